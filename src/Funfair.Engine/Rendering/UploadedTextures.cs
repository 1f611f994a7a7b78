using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// Every texture on the GPU, by a weak reference beside its GPU handle. Scenes drop their textures without
/// disposing them (a map unloaded, a sprite repainted), and a collected texture can no longer free its own copy,
/// so the render pass frees those now and then on its own thread, as it does for meshes.
/// </summary>
internal static class UploadedTextures
{
    static readonly List<(WeakReference<Texture> Owner, Texture2D Gpu)> live = new();

    internal static int Count => live.Count;

    internal static void Add(Texture texture, Texture2D gpu) => live.Add((new WeakReference<Texture>(texture), gpu));

    /// <summary>Forgets a texture that frees its own copy (it was disposed).</summary>
    internal static void Remove(Texture texture)
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (!live[i].Owner.TryGetTarget(out var t) || !ReferenceEquals(t, texture)) continue;
            RemoveAt(i);
            return;
        }
    }

    /// <summary>Frees the GPU copies of textures that were dropped and collected without being disposed.</summary>
    internal static void ReleaseCollected()
    {
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].Owner.TryGetTarget(out _)) continue;
            if (WindowHost.IsOpen) Raylib.UnloadTexture(live[i].Gpu);
            RemoveAt(i);
        }
    }

    /// <summary>Frees every copy before the GL context goes; the textures upload again if a new window draws them.</summary>
    internal static void ReleaseAll()
    {
        foreach (var (owner, gpu) in live)
        {
            if (WindowHost.IsOpen) Raylib.UnloadTexture(gpu);
            if (owner.TryGetTarget(out var texture)) texture.ForgetGpu();
        }
        live.Clear();
    }

    static void RemoveAt(int i)
    {
        live[i] = live[^1];
        live.RemoveAt(live.Count - 1);
    }
}
