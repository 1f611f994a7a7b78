using System.Numerics;
using Funfair.Engine.Physics;

namespace Funfair.Engine.Navigation;

/// <summary>Reads the static colliders of the loaded scenes as solids for the grid bake.</summary>
internal static class NavGeometry
{
    /// <summary>The solids of <paramref name="scene"/>, or of every loaded scene when it is null.</summary>
    public static void Collect(Runtime runtime, Scene? scene, NavBakeSettings settings, List<NavSolid> into)
    {
        if (scene != null)
        {
            CollectScene(scene, settings, into);
            return;
        }
        CollectScene(runtime.Scenes.Persistent, settings, into);
        foreach (var s in runtime.Scenes.Loaded) CollectScene(s, settings, into);
    }

    static void CollectScene(Scene scene, NavBakeSettings settings, List<NavSolid> into)
    {
        if (scene.IsUnloading) return;
        foreach (var root in scene.Roots)
            foreach (var collider in root.GetComponentsInChildren<Collider>())
                if (IsLevelGeometry(collider, settings, out var owner)) into.Add(FromCollider(collider, settings, owner));
    }

    /// <summary>The solids that <paramref name="obstacle"/> stands for now; none while it is switched off or passable.</summary>
    public static void CollectObstacle(NavObstacle obstacle, NavBakeSettings settings, List<NavSolid> into)
    {
        if (!obstacle.IsActiveAndEnabled || obstacle.Breakable) return;
        foreach (var collider in obstacle.GetComponentsInChildren<Collider>())
            if (IsLevelGeometry(collider, settings, out var owner) && owner == obstacle) into.Add(FromCollider(collider, settings, owner));
    }

    static bool IsLevelGeometry(Collider c, NavBakeSettings settings, out NavObstacle? owner)
    {
        owner = null;
        if (!c.IsActiveAndEnabled || c.IsTrigger || c.AttachedRigidbody != null) return false;
        if (LayerMask.Contains(settings.IgnoredLayers, c.GameObject.Layer)) return false;
        // An agent's own collider moves with it; it must not wall itself in.
        if (c.GetComponentInParent<NavAgent>() != null) return false;
        // A door's leaves count while their obstacle does; a panel a monster breaks through never cuts the way.
        owner = c.GetComponentInParent<NavObstacle>();
        return owner == null || (owner.IsActiveAndEnabled && !owner.Breakable);
    }

    static NavSolid FromCollider(Collider c, NavBakeSettings settings, NavObstacle? owner)
    {
        var t = c.Transform;
        c.Describe(Vector3.Abs(t.LossyScale), out var kind, out var half, out float radius, out float halfLength, out var centre, out var turn);
        var center = t.TransformPoint(centre);
        var rotation = t.Rotation * turn;
        bool walkable = LayerMask.Contains(settings.WalkableLayers, c.GameObject.Layer);
        var solid = kind switch
        {
            ShapeKind.Box => NavSolid.Box(center, rotation, half, walkable),
            ShapeKind.Sphere => NavSolid.Sphere(center, radius, walkable),
            ShapeKind.Cylinder => NavSolid.Cylinder(center, rotation, radius, halfLength, walkable),
            _ => NavSolid.Capsule(center, rotation, radius, halfLength, walkable),
        };
        solid.Owner = owner;
        return solid;
    }
}
