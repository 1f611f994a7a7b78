using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>The colour of a signal, kept apart from every map's palette so the code reads the same everywhere.</summary>
    public static Color ColorOf(Signal signal) => signal switch
    {
        Signal.Next => new Color(0.2f, 1f, 0.35f),
        Signal.NotYet => new Color(1f, 0.62f, 0.12f),
        _ => new Color(1f, 0.15f, 0.1f),
    };

    /// <summary>
    /// A signposting light over the thing it marks: a small glowing bulb and the pool of coloured light it
    /// throws. Maps switch it on and off through activation lists, so it is returned as its object.
    /// </summary>
    public static GameObject Signpost(Transform? parent, string name, Vector3 position, Signal signal, float intensity = 2.2f, float range = 5f)
    {
        var color = ColorOf(signal);
        var light = Blocks.PointLight(parent, name, position, color, intensity, range);
        Blocks.Glow(light.Transform, "Bulb", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.16f), color);
        return light.GameObject;
    }
}
