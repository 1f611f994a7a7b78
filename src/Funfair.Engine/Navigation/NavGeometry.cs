/*
 * Gathers the colliders of the persistent and loaded scenes into the flat list of world-space
 * solids that NavGrid.Bake reads. Collect visits the scenes, IsLevelGeometry filters their
 * colliders, and FromCollider turns each one kept into a NavSolid.
 */
using System.Numerics;
using Funfair.Engine.Physics;

namespace Funfair.Engine.Navigation;

/// <summary>Reads the static colliders of the loaded scenes as solids for the grid bake.</summary>
internal static class NavGeometry
{
    /// <summary>
    /// Appends without clearing, so a caller reusing a list must empty it first.
    /// </summary>
    public static void Collect(Runtime runtime, NavBakeSettings settings, List<NavSolid> into)
    {
        CollectScene(runtime.Scenes.Persistent, settings, into);
        foreach (var scene in runtime.Scenes.Loaded) CollectScene(scene, settings, into);
    }

    static void CollectScene(Scene scene, NavBakeSettings settings, List<NavSolid> into)
    {
        if (scene.IsUnloading) return;
        foreach (var root in scene.Roots)
            foreach (var collider in root.GetComponentsInChildren<Collider>())
                if (IsLevelGeometry(collider, settings)) into.Add(FromCollider(collider, settings));
    }

    static bool IsLevelGeometry(Collider c, NavBakeSettings settings)
    {
        // A body can move after the bake, which would leave its old place blocked in the grid.
        if (!c.IsActiveAndEnabled || c.IsTrigger || c.AttachedRigidbody != null) return false;
        if (LayerMask.Contains(settings.IgnoredLayers, c.GameObject.Layer)) return false;
        // An agent's own collider moves with it; it must not wall itself in.
        return c.GetComponentInParent<NavAgent>() == null;
    }

    static NavSolid FromCollider(Collider c, NavBakeSettings settings)
    {
        var t = c.Transform;
        // Absolute scale keeps sizes positive on mirrored objects: -2 counts as 2. The centre and
        // turn are still relative to the object.
        c.Describe(Vector3.Abs(t.LossyScale), out var kind, out var half, out float radius, out float halfLength, out var centre, out var turn);
        var center = t.TransformPoint(centre);
        var rotation = t.Rotation * turn;
        bool walkable = LayerMask.Contains(settings.WalkableLayers, c.GameObject.Layer);
        // Any kind not named here becomes a capsule, so a new ShapeKind needs its own arm.
        return kind switch
        {
            ShapeKind.Box => NavSolid.Box(center, rotation, half, walkable),
            ShapeKind.Sphere => NavSolid.Sphere(center, radius, walkable),
            ShapeKind.Cylinder => NavSolid.Cylinder(center, rotation, radius, halfLength, walkable),
            _ => NavSolid.Capsule(center, rotation, radius, halfLength, walkable),
        };
    }
}
