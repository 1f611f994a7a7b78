using System.Numerics;
using Funfair.Engine;

namespace Funfair;

/// <summary>
/// A fingerprint of the whole world: every object of every loaded scene and of the survivors, with its activity and
/// placement, and the frame count. Headless runs log it at the end, so two runs of the same frames can be compared
/// by their logs: they must repeat exactly.
/// </summary>
static class WorldDigest
{
    const ulong Offset = 14695981039346656037UL;
    const ulong Prime = 1099511628211UL;

    public static string Of(Runtime runtime)
    {
        ulong h = Mix(Offset, (uint)runtime.Clock.FrameCount);
        foreach (var scene in runtime.Scenes.Loaded) h = Add(h, scene);
        h = Add(h, runtime.Scenes.Persistent);
        return h.ToString("x16");
    }

    static ulong Add(ulong h, Scene scene)
    {
        h = Add(h, scene.Name);
        foreach (var root in scene.Roots) h = Add(h, root);
        return h;
    }

    static ulong Add(ulong h, GameObject go)
    {
        var t = go.Transform;
        h = Add(h, go.Name);
        h = Mix(h, go.ActiveInHierarchy ? 1u : 0u);
        h = Add(h, t.LocalPosition);
        var q = t.LocalRotation;
        h = Add(h, new Vector3(q.X, q.Y, q.Z));
        h = Mix(h, Bits(q.W));
        h = Add(h, t.LocalScale);
        foreach (var child in t.Children) h = Add(h, child.GameObject);
        return h;
    }

    static ulong Add(ulong h, Vector3 v) => Mix(Mix(Mix(h, Bits(v.X)), Bits(v.Y)), Bits(v.Z));

    static ulong Add(ulong h, string s)
    {
        foreach (char c in s) h = Mix(h, c);
        return Mix(h, 0xFFFFu);
    }

    // Floats by their bits: "the same" means the very same number, not a close one.
    static uint Bits(float f) => (uint)BitConverter.SingleToInt32Bits(f);

    static ulong Mix(ulong h, uint value)
    {
        for (int i = 0; i < 4; i++)
        {
            h = (h ^ (value & 0xFF)) * Prime;
            value >>= 8;
        }
        return h;
    }
}
