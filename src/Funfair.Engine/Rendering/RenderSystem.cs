using System.Numerics;
using System.Runtime.InteropServices;
using Funfair.Engine.UI;
using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// Draws the 3D pass (Render phase, order 0) through the main camera: sky, then the visible opaque renderers
/// front to back (instanced by mesh and state), highlight outlines, then transparent renderers back to front.
/// Without a window it draws nothing and never calls Raylib, so headless runs and tests keep the same scene code.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    readonly List<Renderer> renderers = new();
    readonly List<Light> lights = new();
    readonly RenderContext context = new();
    readonly FrameLighting frameLighting = new();
    // Room for a busy view from the start, so the first look at one does not grow them in the middle of play.
    readonly List<Visible> opaque = new(512);
    readonly List<Visible> transparent = new(128);
    // What the player holds: drawn after the world, over it.
    readonly HashSet<Transform> overWorldRoots = new();
    readonly List<Visible> overOpaque = new(32);
    readonly List<Visible> overTransparent = new(8);
    readonly List<(Light light, float reach, float distance)> lightCandidates = new();
    readonly Sky sky = new();
    readonly SceneTarget target = new();
    LitShader? shader;
    bool shaderFailed;
    int frame;

    record struct Visible(Renderer Renderer, float Distance);

    static readonly Comparison<Visible> NearFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    static readonly Comparison<Visible> FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    static readonly Comparison<(Light light, float reach, float distance)> NearLightFirst = static (a, b) => a.distance.CompareTo(b.distance);

    /// <inheritdoc/>
    public override int Order => 0;

    /// <summary>Ambient light, fog and sky of the running world.</summary>
    public RenderSettings Settings { get; } = new();

    /// <summary>
    /// The player's brightness: every light on the world (ambient, moon, lamps) is multiplied by it, so dark maps
    /// can be lifted on a dim screen; 1 draws the world as its builders lit it. Glowing surfaces keep their own.
    /// </summary>
    public float Brightness { get => brightness; set => brightness = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 4f) : 1f; }

    float brightness = 1f;

    /// <summary>Multisampling and render scale of the 3D pass.</summary>
    public RenderQuality Quality { get; } = new();

    /// <summary>Enabled renderers of all loaded scenes.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Enabled lights of all loaded scenes.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Instanced draw calls of the last frame.</summary>
    public int DrawCalls => context.Batcher.DrawCalls;

    /// <summary>Renderers drawn in the last frame (after culling).</summary>
    public int DrawnRenderers { get; private set; }

    internal void Add(Renderer r) => AddTo(renderers, r, ref r.renderSlot);
    internal void Remove(Renderer r) => RemoveFrom(renderers, r, ref r.renderSlot, static (x, i) => x.renderSlot = i);
    internal void AddOverWorld(Transform t) => overWorldRoots.Add(t);
    internal void RemoveOverWorld(Transform t) => overWorldRoots.Remove(t);

    /// <summary>
    /// Whether <paramref name="r"/> is drawn in the pass over the world (it lies under a
    /// <see cref="DrawnOverWorld"/>), after everything else and never hidden by it.
    /// </summary>
    public bool IsDrawnOverWorld(Renderer r)
    {
        if (overWorldRoots.Count == 0) return false;
        for (var t = r.Transform; t != null; t = t.Parent)
            if (overWorldRoots.Contains(t)) return true;
        return false;
    }

    internal void AddLight(Light l) => AddTo(lights, l, ref l.lightSlot);
    internal void RemoveLight(Light l) => RemoveFrom(lights, l, ref l.lightSlot, static (x, i) => x.lightSlot = i);

    static void AddTo<T>(List<T> list, T item, ref int slot)
    {
        if (slot >= 0) return;
        slot = list.Count;
        list.Add(item);
    }

    // Swap-remove keeps removal O(1); draw order never depends on list order (everything is sorted).
    static void RemoveFrom<T>(List<T> list, T item, ref int slot, Action<T, int> setSlot) where T : class
    {
        int i = slot;
        if (i < 0 || i >= list.Count || list[i] != item) return;
        var last = list[^1];
        list[i] = last;
        setSlot(last, i);
        list.RemoveAt(list.Count - 1);
        slot = -1;
    }

    /// <summary>
    /// The renderers <paramref name="camera"/> sees: enabled, on a layer of its culling mask and touching its view
    /// volume. Works without a window.
    /// </summary>
    public void CollectVisible(Camera camera, float aspect, List<Renderer> into)
    {
        var frustum = Frustum.FromCamera(camera, aspect);
        foreach (var r in renderers)
            if (IsVisible(r, frustum, camera.CullingMask)) into.Add(r);
    }

    static bool IsVisible(Renderer r, in Frustum frustum, int mask) =>
        r.IsActiveAndEnabled && LayerMask.Contains(mask, r.GameObject.Layer) && frustum.Intersects(r.WorldBounds);

    /// <inheritdoc/>
    public override void Render()
    {
        if (!WindowHost.IsOpen) return;
        // Under a full-screen opaque panel (the loading screen, a black fade) the world cannot show.
        if (Runtime.Current.TryGetSystem<UISystem>() is { HidesWorld: true }) return;
        var camera = Camera.Main;
        if (camera == null)
        {
            Gl.ClearAll(Raylib_cs.Color.Black);
            return;
        }
        if (shader == null && !shaderFailed)
        {
            shader = new LitShader();
            if (!shader.Load()) { shader = null; shaderFailed = true; }
        }

        Quality.SoftwareRenderer = WindowHost.SoftwareRenderer;
        // In framebuffer pixels, which a high-density display has more of than window units.
        bool offscreen = target.Begin(Quality, Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
        try { DrawWorld(camera); }
        finally { if (offscreen) target.End(); }
    }

    void DrawWorld(Camera camera)
    {
        var settings = Settings;
        var background = settings.GradientSky ? settings.SkyHorizonColor : camera.BackgroundColor;
        Gl.ClearAll(ToRaylibColor(background));
        if (shader == null) return;

        // Now and then, free the GPU copies of meshes and textures that were made at run time and dropped.
        if (++frame % 300 == 0)
        {
            MeshGpu.ReleaseCollected();
            UploadedTextures.ReleaseCollected();
        }
        BeginCamera(camera);
        GatherLights(camera);
        context.Batcher.BeginFrame(shader, frameLighting);
        Rlgl.DrawRenderBatchActive();
        shader.BeginFrame();

        DrawOpaque(camera);
        DrawOutlines();
        // The sky goes in after the opaque pass: the depth test then skips every pixel already covered.
        if (settings.GradientSky) sky.Draw(context, settings, camera);
        DrawTransparent(transparent);
        DrawOverWorld();

        InstanceBatcher.RestoreState();
        Raylib.EndMode3D();
    }

    void BeginCamera(Camera camera)
    {
        var t = camera.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        context.Camera = camera;
        context.CameraPosition = position;
        context.CameraForward = Vector3.Transform(Vector3.UnitZ, rotation);
        context.CameraRight = Vector3.Transform(Vector3.UnitX, rotation);
        context.CameraUp = Vector3.Transform(Vector3.UnitY, rotation);
        context.Frustum = Frustum.FromCamera(camera, Screen.Aspect);
        context.ViewProjection = ViewProjection(position, rotation, camera, Screen.Aspect);

        var eye = RenderContext.ToRaylib(position);
        var view = new Camera3D(eye, eye + RenderContext.ToRaylib(context.CameraForward),
            RenderContext.ToRaylib(context.CameraUp), camera.FieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        // Use exactly Raylib's matrices, so our draws and Raylib's own 3D calls line up to the pixel.
        frameLighting.ViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        frameLighting.ViewPosition = eye;
    }

    /// <summary>World to clip (row vectors), matching the projection Raylib sets up for the same camera.</summary>
    static Matrix4x4 ViewProjection(Vector3 position, Quaternion rotation, Camera camera, float aspect)
    {
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var view);
        float f = 1f / MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        float n = camera.NearClip, far = camera.FarClip;
        // Left-handed view space (+Z ahead) into OpenGL's -1..1 depth.
        var projection = new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + n) / (far - n), 1,
            0, 0, -2f * far * n / (far - n), 0);
        return view * projection;
    }

    void GatherLights(Camera camera)
    {
        var s = Settings;
        var f = frameLighting;
        var eye = camera.Transform.Position;
        lightCandidates.Clear();
        Light? moon = null;
        foreach (var l in lights)
        {
            if (l.Type == LightType.Directional) { moon ??= l; continue; }
            if (l.Intensity <= 0f || l.Range <= 0f) continue;
            float reach = l.VisibleRange;
            var p = l.Transform.Position;
            if (reach <= 0f || !context.Frustum.Intersects(p, reach)) continue;
            lightCandidates.Add((l, reach, Vector3.Distance(p, eye) - reach));
        }
        // More lights than the shader holds: keep the ones that matter most to what the camera sees.
        if (lightCandidates.Count > LitShader.MaxFrameLights) CollectionsMarshal.AsSpan(lightCandidates).Sort(NearLightFirst);
        int count = Math.Min(lightCandidates.Count, LitShader.MaxFrameLights);
        for (int i = 0; i < count; i++)
        {
            var (l, reach, _) = lightCandidates[i];
            var p = l.Transform.Position;
            context.lightSpheres[i] = new Vector4(p, reach);
            var rp = RenderContext.ToRaylib(p);
            f.LightPositions[i] = new Vector4(rp, 1f / (l.Range * l.Range));
            var c = l.Radiance;
            f.LightColors[i] = new Vector4(c.R * brightness, c.G * brightness, c.B * brightness, 1f);
        }
        context.lightCount = count;

        if (moon != null)
        {
            f.MoonDirection = RenderContext.ToRaylib(-moon.Transform.Forward);
            var c = moon.Radiance;
            f.MoonColor = new Vector3(c.R, c.G, c.B) * brightness;
        }
        else f.MoonColor = Vector3.Zero;

        f.AmbientSky = Rgb(s.AmbientColor) * brightness;
        f.AmbientGround = Rgb(s.AmbientGroundColor) * brightness;
        f.FogColor = Rgb(s.FogColor);
        f.Fog = new Vector4((int)s.FogMode, s.FogDensity, s.FogStart, s.FogEnd);
    }

    // Floors and ceilings are drawn after what stands on them, so the depth test skips the pixels props cover
    // instead of lighting them twice.
    const float GroundBias = 1e7f;

    static bool IsGroundLike(in Bounds b) => b.Extents.Y < 0.25f && b.Extents.X > 2f && b.Extents.Z > 2f;

    void DrawOpaque(Camera camera)
    {
        opaque.Clear();
        transparent.Clear();
        overOpaque.Clear();
        overTransparent.Clear();
        var eye = camera.Transform.Position;
        var frustum = context.Frustum;
        int mask = camera.CullingMask;
        foreach (var r in renderers)
        {
            if (!IsVisible(r, frustum, mask)) continue;
            var b = r.WorldBounds;
            float d = Vector3.DistanceSquared(b.Center, eye);
            if (IsDrawnOverWorld(r)) (r.IsTransparent ? overTransparent : overOpaque).Add(new Visible(r, d));
            else if (r.IsTransparent) transparent.Add(new Visible(r, d));
            else opaque.Add(new Visible(r, IsGroundLike(b) ? d + GroundBias : d));
        }
        DrawnRenderers = opaque.Count + transparent.Count + overOpaque.Count + overTransparent.Count;
        CollectionsMarshal.AsSpan(opaque).Sort(NearFirst);
        context.IsTransparentPass = false;
        context.Batcher.Grouping = true;
        context.outlines.Clear();
        foreach (var v in opaque) v.Renderer.Draw(context);
        context.Batcher.FlushGrouped();
    }

    void DrawOutlines()
    {
        if (context.outlines.Count == 0) return;
        foreach (var o in context.outlines)
            context.DrawWithFlags(o.Mesh, OutlineMatrix(o.Mesh, o.World, o.Width), o.Color, DrawFlags.CullFront | DrawFlags.NoFog);
        context.Batcher.FlushGrouped();
    }

    /// <summary>The mesh grown by <paramref name="width"/> world units on every side, about its own centre.</summary>
    static Matrix4x4 OutlineMatrix(Mesh mesh, in Matrix4x4 world, float width)
    {
        var b = mesh.Bounds;
        var axisX = new Vector3(world.M11, world.M12, world.M13).Length();
        var axisY = new Vector3(world.M21, world.M22, world.M23).Length();
        var axisZ = new Vector3(world.M31, world.M32, world.M33).Length();
        var size = b.Size * new Vector3(axisX, axisY, axisZ);
        var grow = new Vector3(
            size.X > 1e-4f ? 1f + 2f * width / size.X : 1f,
            size.Y > 1e-4f ? 1f + 2f * width / size.Y : 1f,
            size.Z > 1e-4f ? 1f + 2f * width / size.Z : 1f);
        return Matrix4x4.CreateTranslation(-b.Center) * Matrix4x4.CreateScale(grow) * Matrix4x4.CreateTranslation(b.Center) * world;
    }

    /// <summary>
    /// The held things, on a fresh depth buffer over the finished world: near the eye they would dip into what
    /// the player stands against. The lights are the frame's, so they are lit like the room around them.
    /// </summary>
    void DrawOverWorld()
    {
        if (overOpaque.Count == 0 && overTransparent.Count == 0) return;
        context.Batcher.FlushGrouped();
        context.Batcher.FlushStream();
        Rlgl.DrawRenderBatchActive();
        Gl.ClearDepth();
        CollectionsMarshal.AsSpan(overOpaque).Sort(NearFirst);
        context.IsTransparentPass = false;
        context.Batcher.Grouping = true;
        context.outlines.Clear();
        foreach (var v in overOpaque) v.Renderer.Draw(context);
        context.Batcher.FlushGrouped();
        DrawOutlines();
        DrawTransparent(overTransparent);
    }

    void DrawTransparent(List<Visible> transparent)
    {
        if (transparent.Count == 0) return;
        CollectionsMarshal.AsSpan(transparent).Sort(FarFirst);
        context.IsTransparentPass = true;
        context.Batcher.Grouping = false;
        foreach (var v in transparent)
        {
            // Renderers that draw with Raylib's own calls land after what is already queued.
            if (v.Renderer is not MeshRenderer) context.Batcher.FlushStream();
            v.Renderer.Draw(context);
        }
        context.Batcher.FlushStream();
        context.Batcher.Grouping = true;
        context.IsTransparentPass = false;
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    static Raylib_cs.Color ToRaylibColor(Color c) =>
        new((byte)Math.Clamp(c.R * 255f, 0, 255), (byte)Math.Clamp(c.G * 255f, 0, 255), (byte)Math.Clamp(c.B * 255f, 0, 255), (byte)255);

    /// <summary>Frees GPU copies before the window closes.</summary>
    internal void ReleaseGpu()
    {
        context.Batcher.Release();
        target.Release();
        MeshGpu.ReleaseAll();
        UploadedTextures.ReleaseAll();
        shader?.Unload();
        shader = null;
    }
}
