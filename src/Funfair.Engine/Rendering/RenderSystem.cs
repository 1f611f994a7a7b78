using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// Draws the 3D pass (Render phase, order 0) through the main camera. Without a window it draws nothing and
/// never calls Raylib, so headless runs and tests keep the same scene code.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    readonly List<Renderer> renderers = new();
    readonly RenderContext context = new();

    public override int Order => 0;

    /// <summary>Enabled renderers of all loaded scenes.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    internal void Add(Renderer r)
    {
        if (r.renderSlot >= 0) return;
        r.renderSlot = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r.renderSlot;
        if (i < 0 || i >= renderers.Count || renderers[i] != r) return;
        var last = renderers[^1];
        renderers[i] = last;
        last.renderSlot = i;
        renderers.RemoveAt(renderers.Count - 1);
        r.renderSlot = -1;
    }

    public override void Render()
    {
        if (!WindowHost.IsOpen) return;
        var camera = Camera.Main;
        if (camera == null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        var bg = camera.BackgroundColor;
        Raylib.ClearBackground(new Raylib_cs.Color((byte)(bg.R * 255), (byte)(bg.G * 255), (byte)(bg.B * 255), (byte)255));
        context.Camera = camera;
        context.CameraPosition = camera.Transform.Position;
        var pos = RenderContext.ToRaylib(camera.Transform.Position);
        var cam3 = new Camera3D(pos, pos + RenderContext.ToRaylib(camera.Transform.Forward),
            RenderContext.ToRaylib(camera.Transform.Up), camera.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(cam3);
        foreach (var r in renderers)
            if (LayerMask.Contains(camera.CullingMask, r.GameObject.Layer)) r.Draw(context);
        Raylib.EndMode3D();
    }

    /// <summary>Frees GPU copies before the window closes.</summary>
    internal void ReleaseGpu() { }
}
