using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A ceiling lamp: the light with its glowing bulb and a dark shade over it, hung on a cord when
    /// <paramref name="cord"/> is longer than zero. The bulb is a child of the light's object, so switching the
    /// lamp off (an activation list, a power cut) darkens both together.
    /// </summary>
    public static Light Lamp(Transform? parent, string name, Vector3 position, Color color, float intensity = 2.4f, float range = 10f,
        float cord = 0.5f)
    {
        var light = Blocks.PointLight(parent, name, position, color, intensity, range);
        var t = light.Transform;
        Blocks.Glow(t, "Bulb", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.22f), color);
        Blocks.Shape(t, "Shade", PrimitiveType.Cone, new Vector3(0, 0.2f, 0), new Vector3(0.55f, 0.3f, 0.55f), new Color(0.12f, 0.12f, 0.13f), solid: false);
        if (cord > 0f)
            Blocks.Cylinder(t, "Cord", new Vector3(0, 0.3f, 0), 0.02f, cord, new Color(0.08f, 0.08f, 0.08f), solid: false);
        return light;
    }
}
