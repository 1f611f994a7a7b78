using System.Numerics;

namespace Funfair.Engine.Physics;

/// <summary>
/// Ray casts, sphere casts and overlap tests against every loaded scene. Masks select layers; trigger colliders
/// are skipped unless asked for; a collider the ray starts inside is not hit. Queries see colliders moved earlier
/// in the same frame.
/// </summary>
public static class PhysicsQuery
{
    /// <summary>Every layer but "Ignore Raycast", the default for casts.</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycast);
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    static PhysicsSystem System => Runtime.Current.GetSystem<PhysicsSystem>();

    /// <summary>The first collider along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        System.Raycast(origin, direction, maxDistance, layerMask, queryTriggers, out hit);

    /// <summary>True when anything lies along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        System.Raycast(origin, direction, maxDistance, layerMask, queryTriggers, out _);

    /// <summary>The first collider along <paramref name="ray"/> within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        System.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggers, out hit);

    /// <summary>Every collider along the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false)
    {
        var hits = new List<RaycastHit>();
        System.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers, hits);
        return hits.ToArray();
    }

    /// <summary>Every collider along the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggers);

    /// <summary>
    /// Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first); the count.
    /// Allocates nothing once the list has grown to the most hits asked of it, for queries made every frame.
    /// </summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false)
    {
        results.Clear();
        System.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers, results);
        return results.Count;
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first); the count.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        RaycastAll(ray.Origin, ray.Direction, results, maxDistance, layerMask, queryTriggers);

    /// <summary>The first collider a sphere of <paramref name="radius"/> meets when moved along the ray.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        System.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggers, out hit);

    /// <summary>Every collider touching the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool queryTriggers = false)
    {
        var list = new List<Collider>();
        System.OverlapSphere(center, radius, layerMask, queryTriggers, list);
        return list.ToArray();
    }

    /// <summary>
    /// Every collider touching the sphere, into <paramref name="results"/> (cleared first); the count. Allocates
    /// nothing once the list has grown to the most colliders asked of it.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool queryTriggers = false)
    {
        results.Clear();
        System.OverlapSphere(center, radius, layerMask, queryTriggers, results);
        return results.Count;
    }

    /// <summary>True when any collider touches the sphere (a ground check).</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, bool queryTriggers = false) =>
        System.CheckSphere(center, radius, layerMask, queryTriggers);
}
