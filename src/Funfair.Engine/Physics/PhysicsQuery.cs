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

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        System.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggers, out hit);

    /// <summary>Every collider along the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        System.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        System.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggers);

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

    /// <summary>True when any collider touches the sphere (a ground check).</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, bool queryTriggers = false) =>
        System.CheckSphere(center, radius, layerMask, queryTriggers);
}
