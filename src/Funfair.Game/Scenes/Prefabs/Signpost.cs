using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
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
    /// A signposting light over the thing it marks: a small glowing bulb, the pool of coloured light it throws,
    /// and a shape of its own per signal, because colour alone fails the one player in twelve who cannot tell red
    /// from green: the next goal's bulb sits in a steady ring, a "not yet" bulb swells and shrinks slowly, and a
    /// blocked one is struck through by a cross. Maps switch it on and off through activation lists, so it is
    /// returned as its object.
    /// </summary>
    public static GameObject Signpost(Transform? parent, string name, Vector3 position, Signal signal, float intensity = 2.2f, float range = 5f)
    {
        var color = ColorOf(signal);
        var light = Blocks.PointLight(parent, name, position, color, intensity, range);
        var bulb = Blocks.Glow(light.Transform, "Bulb", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.16f), color);
        switch (signal)
        {
            case Signal.Next:
                Ring(light.Transform, 0.2f, color);
                break;
            case Signal.NotYet:
                SlowPulse(bulb.Transform, 1.7f);
                break;
            default:
                Cross(light.Transform, 0.42f, color);
                break;
        }
        return light.GameObject;
    }

    /// <summary>A level ring of short bars round a point, which reads as a circle from any side.</summary>
    static void Ring(Transform around, float radius, Color color)
    {
        const int bars = 10;
        float bar = 2f * MathF.PI * radius / bars * 0.7f;
        for (int i = 0; i < bars; i++)
        {
            float yaw = i * 360f / bars;
            var at = Vector3.Transform(new Vector3(0, 0, radius), Rotation.Euler(0, yaw, 0));
            var piece = Blocks.Glow(around, "Ring" + i, PrimitiveType.Box, at, new Vector3(bar, 0.03f, 0.03f), color);
            piece.Transform.LocalRotation = Rotation.Euler(0, yaw, 0);
        }
    }

    /// <summary>Two bars crossed at the point, doubled at right angles so the cross shows from every side.</summary>
    static void Cross(Transform at, float size, Color color)
    {
        foreach (var (name, yaw, roll) in new[] { ("CrossA", 0f, 45f), ("CrossB", 0f, -45f), ("CrossC", 90f, 45f), ("CrossD", 90f, -45f) })
        {
            var bar = Blocks.Glow(at, name, PrimitiveType.Box, Vector3.Zero, new Vector3(size, 0.045f, 0.045f), color);
            bar.Transform.LocalRotation = Rotation.Euler(0, yaw, roll);
        }
    }

    /// <summary>A slow swell and back, about a breath long: the "wait" of a light that cannot be used yet.</summary>
    static void SlowPulse(Transform part, float scale)
    {
        var pulse = part.GameObject.AddComponent<TweenComponent>();
        pulse.Property = TweenProperty.LocalScale;
        pulse.To = part.LocalScale * scale;
        pulse.Duration = 1.1f;
        pulse.Ease = Ease.InOutSine;
        pulse.LoopType = LoopType.Yoyo;
    }
}
