using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;
using Funfair.Game.Interactive;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A fat bounce cushion on a short drum: stepping onto it throws the player up under a lighter gravity,
    /// <paramref name="jumpHeight"/> times a normal jump's height factor (2 gives a 10 m/s launch, a 5 m apex).
    /// </summary>
    public static BoxFlyPlayer BounceCushion(Transform? parent, string name, Vector3 position, float jumpHeight = 2f, float diameter = 2.4f,
        Color? color = null)
    {
        var root = Blocks.Empty(parent, name, position).Transform;
        var violet = color ?? new Color(0.65f, 0.3f, 0.95f);
        Blocks.Cylinder(root, "Drum", Vector3.Zero, diameter, 0.4f, new Color(0.2f, 0.2f, 0.25f));
        Blocks.Shape(root, "Cushion", PrimitiveType.Sphere, new Vector3(0, 0.5f, 0), new Vector3(diameter, 0.4f, diameter), violet, solid: false,
            emission: violet * 0.25f);
        var bounce = Blocks.Trigger<BoxFlyPlayer>(root, "BounceZone", new Vector3(0, 0.9f, 0), new Vector3(diameter * 0.8f, 0.8f, diameter * 0.8f));
        bounce.m_jumpHeight = jumpHeight;
        return bounce;
    }
}
