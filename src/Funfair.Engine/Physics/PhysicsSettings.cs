using System.Numerics;

namespace Funfair.Engine.Physics;

/// <summary>World-wide physics settings: gravity and which layers collide with which.</summary>
public static class PhysicsSettings
{
    static PhysicsSystem System => Runtime.Current.GetSystem<PhysicsSystem>();

    /// <summary>Gravity in units per second squared; (0, -9.81, 0) unless changed.</summary>
    public static Vector3 Gravity
    {
        get => System.Gravity;
        set => System.Gravity = value;
    }

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or not).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => System.IgnoreLayerCollision(a, b, ignore);

    /// <summary>True when colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => System.GetIgnoreLayerCollision(a, b);
}
