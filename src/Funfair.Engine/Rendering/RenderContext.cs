using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// What a <see cref="Renderer"/> needs while drawing: the camera, its axes (for billboards), and calls that draw
/// a mesh lit by the scene's lights or flat. Draws are instanced behind the scenes, so drawing the same mesh
/// many times (particles, repeated props) costs little. Raylib's own 3D calls also work inside the pass; they
/// take Raylib's space, which <see cref="ToRaylib(Vector3)"/> converts to (Z mirrored).
/// </summary>
public sealed class RenderContext
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    internal InstanceBatcher Batcher { get; } = new();
    internal readonly List<OutlineDraw> outlines = new();

    // This frame's point lights in world space (xyz, range), the same order as the shader's uniform arrays.
    internal readonly Vector4[] lightSpheres = new Vector4[LitShader.MaxFrameLights];
    internal int lightCount;

    /// <summary>The camera the frame is drawn from.</summary>
    public Camera Camera { get; internal set; } = null!;
    /// <summary>The camera's position in the world.</summary>
    public Vector3 CameraPosition { get; internal set; }
    /// <summary>The camera's forward axis in the world.</summary>
    public Vector3 CameraForward { get; internal set; }
    /// <summary>The camera's right axis in the world.</summary>
    public Vector3 CameraRight { get; internal set; }
    /// <summary>The camera's up axis in the world.</summary>
    public Vector3 CameraUp { get; internal set; }

    /// <summary>The camera's view volume, for renderers that cull their own parts (particles, labels).</summary>
    public Frustum Frustum { get; internal set; }

    /// <summary>World to clip space in world conventions (row vectors: clip = (p, 1) * matrix).</summary>
    public Matrix4x4 ViewProjection { get; internal set; }

    /// <summary>True while the transparent renderers are drawn (back to front, no depth writes).</summary>
    public bool IsTransparentPass { get; internal set; }

    /// <summary>A world point or direction in Raylib's space.</summary>
    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A world matrix (row-vector form) turned into Raylib's space and layout.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 world)
    {
        // Raylib's Matrix4x4 is column-major in memory and applies to column vectors: transpose.
        return Matrix4x4.Transpose(Mirror * world * Mirror);
    }

    /// <summary>A rotation that turns a quad (facing -Z) toward the camera, upright along the camera's up.</summary>
    public Quaternion Billboard => Rotation.LookRotation(-CameraForward, CameraUp);

    /// <summary>Draws a mesh with a material, lit by the lights nearest to it.</summary>
    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world, int subMesh = 0) =>
        DrawMesh(mesh, subMesh, material, world, Bounds.Transform(mesh.Bounds, world), Color.White, default);

    /// <summary>Draws a mesh with a material tinted by <paramref name="tint"/> (a particle's colour over life).</summary>
    public void DrawMesh(Mesh mesh, Material material, in Matrix4x4 world, Color tint) =>
        DrawMesh(mesh, 0, material, world, Bounds.Transform(mesh.Bounds, world), tint, default);

    /// <summary>Draws a mesh in a flat colour that ignores lights (but not fog).</summary>
    public void DrawUnlit(Mesh mesh, in Matrix4x4 world, Color color, Texture? texture = null, RenderMode mode = RenderMode.Opaque)
    {
        if (mode == RenderMode.Opaque && color.A < 0.999f) mode = RenderMode.Transparent;
        var slot = Batcher.Add(new BatchKey(mesh, 0, texture, mode, DrawFlags.Unlit));
        Write(slot, world, color, default, Vector2.One, Vector2.Zero);
    }

    /// <summary>
    /// Draws everything queued so far. Renderers that draw with Raylib's own calls in the transparent pass call
    /// it first, so their pixels land over what came before them.
    /// </summary>
    public void Flush() => Batcher.Flush();

    internal void DrawMesh(Mesh mesh, int subMesh, Material m, in Matrix4x4 world, in Bounds bounds, Color tint, Color extraEmission)
    {
        var mode = m.RenderMode;
        var color = m.Color * tint;
        if (mode == RenderMode.Opaque && color.A < 0.999f) mode = RenderMode.Transparent;
        var flags = m.Unlit ? DrawFlags.Unlit : DrawFlags.None;
        var slot = Batcher.Add(new BatchKey(mesh, subMesh, m.MainTexture, mode, flags, m.Unlit ? 0u : PickLights(bounds)));
        var e = m.EmissionColor;
        var emission = new Color(e.R + extraEmission.R, e.G + extraEmission.G, e.B + extraEmission.B);
        Write(slot, world, color, emission, m.TextureScale, m.TextureOffset);
    }

    internal void DrawWithFlags(Mesh mesh, in Matrix4x4 world, Color color, DrawFlags flags, RenderMode mode = RenderMode.Opaque)
    {
        var slot = Batcher.Add(new BatchKey(mesh, 0, null, mode, flags | DrawFlags.Unlit));
        Write(slot, world, color, default, Vector2.One, Vector2.Zero);
    }

    /// <summary>Asks for a back-face outline around a mesh, drawn after the opaque pass.</summary>
    internal void QueueOutline(Mesh mesh, in Matrix4x4 world, Color color, float width) =>
        outlines.Add(new OutlineDraw(mesh, world, color, width));

    static void Write(Span<float> slot, in Matrix4x4 world, Color color, Color emission, Vector2 uvScale, Vector2 uvOffset)
    {
        // The model matrix carries the mirror into Raylib's right-handed space; its row-vector memory layout is
        // exactly the column layout the shader's mat4 attribute expects.
        var model = world * Mirror;
        MemoryMarshalCopy(model, slot);
        slot[16] = color.R; slot[17] = color.G; slot[18] = color.B; slot[19] = color.A;
        slot[20] = emission.R; slot[21] = emission.G; slot[22] = emission.B; slot[23] = 0f;
        slot[24] = uvScale.X; slot[25] = uvScale.Y; slot[26] = uvOffset.X; slot[27] = uvOffset.Y;
    }

    static void MemoryMarshalCopy(in Matrix4x4 m, Span<float> into)
    {
        into[0] = m.M11; into[1] = m.M12; into[2] = m.M13; into[3] = m.M14;
        into[4] = m.M21; into[5] = m.M22; into[6] = m.M23; into[7] = m.M24;
        into[8] = m.M31; into[9] = m.M32; into[10] = m.M33; into[11] = m.M34;
        into[12] = m.M41; into[13] = m.M42; into[14] = m.M43; into[15] = m.M44;
    }

    /// <summary>
    /// The (up to) eight lights that reach <paramref name="bounds"/>, nearest relative to their range, as a mask
    /// over this frame's lights.
    /// </summary>
    internal uint PickLights(in Bounds bounds)
    {
        Span<int> best = stackalloc int[LitShader.LightsPerObject];
        Span<float> score = stackalloc float[LitShader.LightsPerObject];
        int n = 0;
        var min = bounds.Min;
        var max = bounds.Max;
        for (int i = 0; i < lightCount; i++)
        {
            var s = lightSpheres[i];
            var p = new Vector3(s.X, s.Y, s.Z);
            float d = Vector3.Distance(Vector3.Clamp(p, min, max), p);
            if (d >= s.W) continue;
            float k = d / s.W;
            int at;
            if (n < best.Length) at = n++;
            else if (k < score[^1]) at = best.Length - 1;
            else continue;
            while (at > 0 && score[at - 1] > k)
            {
                score[at] = score[at - 1];
                best[at] = best[at - 1];
                at--;
            }
            score[at] = k;
            best[at] = i;
        }
        uint mask = 0;
        for (int i = 0; i < n; i++) mask |= 1u << best[i];
        return mask;
    }
}

/// <summary>An outline pass queued by a highlighted renderer.</summary>
internal readonly record struct OutlineDraw(Mesh Mesh, Matrix4x4 World, Color Color, float Width);
