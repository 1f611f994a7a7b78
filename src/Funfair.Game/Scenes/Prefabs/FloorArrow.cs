using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.Tweening;
using Funfair.Engine;

namespace Funfair.Game.Scenes.Prefabs;

public static partial class Prefab
{
    /// <summary>
    /// A glowing arrow painted on the floor at <paramref name="position"/> (the floor's top), pointing along
    /// <paramref name="direction"/>, in the colour and shape of its <paramref name="signal"/>: the way to the next
    /// goal is a solid arrow, a way that opens later a dashed one that pulses slowly, and a way that is shut a
    /// cross on the floor instead of an arrow, so the three read apart without their colours. It has no
    /// collider, so nothing trips on it and no aim is caught by it.
    /// </summary>
    public static GameObject FloorArrow(Transform? parent, string name, Vector3 position, Vector3 direction, Signal signal = Signal.Next,
        float length = 1.2f)
    {
        var flat = new Vector3(direction.X, 0, direction.Z);
        if (flat.LengthSquared() < 1e-8f) throw new ArgumentException($"floor arrow '{name}' points nowhere");
        var c = ColorOf(signal);
        var arrow = Blocks.Empty(parent, name, position + new Vector3(0, 0.015f, 0));
        arrow.Transform.LocalRotation = Rotation.LookRotation(Vector3.Normalize(flat));
        var t = arrow.Transform;
        float shaft = length * 0.6f, head = length * 0.45f, w = length * 0.14f;
        if (signal == Signal.Blocked)
        {
            foreach (var (part, turn) in new[] { ("CrossA", 45f), ("CrossB", -45f) })
                Blocks.Glow(t, part, PrimitiveType.Box, Vector3.Zero, new Vector3(w, 0.02f, length * 0.9f), c).Transform.LocalRotation = Rotation.Euler(0, turn, 0);
            return arrow;
        }
        if (signal == Signal.NotYet)
        {
            // Three dashes where the shaft would be, and the whole arrow breathing like the amber light.
            for (int i = 0; i < 3; i++)
                Blocks.Glow(t, "Dash" + i, PrimitiveType.Box, new Vector3(0, 0, -length / 2 + shaft * (i + 0.5f) / 3f), new Vector3(w, 0.02f, shaft / 5f), c);
            var breath = arrow.AddComponent<TweenComponent>();
            breath.Property = TweenProperty.LocalScale;
            breath.To = new Vector3(1.25f, 1f, 1.25f);
            breath.Duration = 1.1f;
            breath.Ease = Ease.InOutSine;
            breath.LoopType = LoopType.Yoyo;
        }
        else Blocks.Glow(t, "Shaft", PrimitiveType.Box, new Vector3(0, 0, -length / 2 + shaft / 2), new Vector3(w, 0.02f, shaft), c);
        foreach (var (part, turn) in new[] { ("HeadLeft", -40f), ("HeadRight", 40f) })
        {
            var barb = Blocks.Glow(t, part, PrimitiveType.Box, Vector3.Zero, new Vector3(w, 0.02f, head), c);
            var rot = Rotation.Euler(0, 180f + turn, 0);
            barb.Transform.LocalRotation = rot;
            // Each barb runs back from the tip.
            barb.Transform.LocalPosition = new Vector3(0, 0, length / 2) + Vector3.Transform(new Vector3(0, 0, head / 2), rot);
        }
        return arrow;
    }

    /// <summary>
    /// Floor arrows every <paramref name="spacing"/> metres along a route from <paramref name="from"/> to
    /// <paramref name="to"/> (both on the floor), all pointing the way to go, under one object to switch on and off.
    /// </summary>
    public static GameObject FloorArrows(Transform? parent, string name, Vector3 from, Vector3 to, Signal signal = Signal.Next, float spacing = 2.5f)
    {
        var group = Blocks.Empty(parent, name, Vector3.Zero);
        var run = to - from;
        int count = Math.Max(1, (int)MathF.Floor(run.Length() / spacing) + 1);
        for (int i = 0; i < count; i++)
        {
            float f = count == 1 ? 0.5f : (float)i / (count - 1);
            FloorArrow(group.Transform, $"Arrow{i}", from + run * f, run, signal);
        }
        return group;
    }
}
