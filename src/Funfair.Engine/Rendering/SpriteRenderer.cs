using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// A sprite shown in the world as a flat quad in the object's local XY plane, centred on the object and visible
/// from both sides (an icon on a scanner, a sign). Simple mode uses the sprite's own size; sliced mode stretches a
/// nine-slice sprite to <see cref="Size"/> in world units.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    readonly SpriteQuad[] quads = new SpriteQuad[9];

    /// <summary>The picture drawn; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Tint multiplied into the picture.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Drawn at the sprite's own size, or nine-sliced to <see cref="Size"/>.</summary>
    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;
    /// <summary>Drawn size in world units for <see cref="SpriteDrawMode.Sliced"/> (simple mode reports the sprite's own size).</summary>
    public Vector2 Size
    {
        get => DrawMode == SpriteDrawMode.Sliced || Sprite == null ? size : NativeSize(Sprite);
        set => size = Vector2.Max(Vector2.Zero, value);
    }
    Vector2 size = Vector2.One;
    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX { get; set; }
    /// <summary>Mirrors the picture top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <inheritdoc/>
    public override bool IsTransparent => true;

    /// <inheritdoc/>
    public override Bounds WorldBounds
    {
        get
        {
            var half = Size * 0.5f;
            return Bounds.Transform(new Bounds(Vector3.Zero, new Vector3(half * 2f, 0.001f)), Transform.WorldMatrix);
        }
    }

    static Vector2 NativeSize(Sprite s) => s.Size / MathF.Max(1e-4f, s.PixelsPerUnit);

    /// <summary>The quads to draw (one for simple, up to nine for sliced), in local units.</summary>
    public ReadOnlySpan<SpriteQuad> BuildQuads()
    {
        if (Sprite == null) return ReadOnlySpan<SpriteQuad>.Empty;
        int n = BuildQuads(Sprite, DrawMode, Size, FlipX, FlipY, quads);
        return quads.AsSpan(0, n);
    }

    /// <summary>Lays out a sprite of <paramref name="size"/> world units into <paramref name="into"/>; returns the quad count.</summary>
    public static int BuildQuads(Sprite sprite, SpriteDrawMode mode, Vector2 size, bool flipX, bool flipY, Span<SpriteQuad> into)
    {
        var tex = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var r = sprite.Region;
        var half = size * 0.5f;
        if (mode == SpriteDrawMode.Simple || !sprite.HasBorder)
        {
            into[0] = Flip(new SpriteQuad(-half, half, new Vector2(r.X, r.YMax) / tex, new Vector2(r.XMax, r.Y) / tex), flipX, flipY);
            return 1;
        }

        // Border (left, bottom, right, top) in pixels, turned into world units; shrunk evenly when the size is too small for it.
        var b = sprite.Border;
        float ppu = MathF.Max(1e-4f, sprite.PixelsPerUnit);
        float left = b.X / ppu, bottom = b.Y / ppu, right = b.Z / ppu, top = b.W / ppu;
        float kx = left + right > size.X && left + right > 0f ? size.X / (left + right) : 1f;
        float ky = bottom + top > size.Y && bottom + top > 0f ? size.Y / (bottom + top) : 1f;
        Span<float> xs = stackalloc float[] { -half.X, -half.X + left * kx, half.X - right * kx, half.X };
        Span<float> ys = stackalloc float[] { -half.Y, -half.Y + bottom * ky, half.Y - top * ky, half.Y };
        // Texture rows run downwards, so the sprite's bottom is the region's larger v.
        Span<float> us = stackalloc float[] { r.X / tex.X, (r.X + b.X) / tex.X, (r.XMax - b.Z) / tex.X, r.XMax / tex.X };
        Span<float> vs = stackalloc float[] { r.YMax / tex.Y, (r.YMax - b.Y) / tex.Y, (r.Y + b.W) / tex.Y, r.Y / tex.Y };
        int n = 0;
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 1e-6f || ys[j + 1] - ys[j] <= 1e-6f) continue;
                var q = new SpriteQuad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1]));
                into[n++] = Flip(q, flipX, flipY);
            }
        return n;
    }

    static SpriteQuad Flip(SpriteQuad q, bool flipX, bool flipY)
    {
        var (min, max, uvMin, uvMax) = (q.Min, q.Max, q.UvMin, q.UvMax);
        if (flipX) { (min.X, max.X) = (-max.X, -min.X); (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X); }
        if (flipY) { (min.Y, max.Y) = (-max.Y, -min.Y); (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y); }
        return new SpriteQuad(min, max, uvMin, uvMax);
    }

    // The quads as a small two-sided mesh of its own, rebuilt only when the layout changes.
    Mesh? mesh;
    Material? material;
    (Sprite?, SpriteDrawMode, Vector2, bool, bool) built;

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        mesh = null;
        material = null;
        built = default;
    }

    void EnsureMesh()
    {
        var key = (Sprite, DrawMode, Size, FlipX, FlipY);
        if (mesh != null && key.Equals(built)) return;
        built = key;
        mesh ??= new Mesh("sprite") { Dynamic = true };
        var list = BuildQuads();
        // Always nine quads a side, so the vertex count never changes; unused ones collapse to nothing.
        var vertices = mesh.VertexCount == 72 ? mesh.Vertices : new Vector3[72];
        var normals = mesh.Normals.Length == 72 ? mesh.Normals : new Vector3[72];
        var uv = mesh.UV.Length == 72 ? mesh.UV : new Vector2[72];
        for (int q = 0; q < 9; q++)
        {
            var quad = q < list.Length ? list[q] : default;
            for (int side = 0; side < 2; side++)
            {
                int o = side * 36 + q * 4;
                vertices[o] = new Vector3(quad.Min.X, quad.Min.Y, 0f);
                vertices[o + 1] = new Vector3(quad.Max.X, quad.Min.Y, 0f);
                vertices[o + 2] = new Vector3(quad.Max.X, quad.Max.Y, 0f);
                vertices[o + 3] = new Vector3(quad.Min.X, quad.Max.Y, 0f);
                // Meshes count v from the texture's bottom; sprite quads count it from the top.
                uv[o] = new Vector2(quad.UvMin.X, 1f - quad.UvMin.Y);
                uv[o + 1] = new Vector2(quad.UvMax.X, 1f - quad.UvMin.Y);
                uv[o + 2] = new Vector2(quad.UvMax.X, 1f - quad.UvMax.Y);
                uv[o + 3] = new Vector2(quad.UvMin.X, 1f - quad.UvMax.Y);
                var n = side == 0 ? -Vector3.UnitZ : Vector3.UnitZ;
                for (int k = 0; k < 4; k++) normals[o + k] = n;
            }
        }
        if (mesh.Triangles.Length != 18 * 6)
        {
            var tris = new int[18 * 6];
            for (int q = 0; q < 18; q++)
            {
                int v = q * 4, t = q * 6;
                // Front quads wind counter-clockwise seen from -Z; the back copies the other way.
                if (q < 9) { tris[t] = v; tris[t + 1] = v + 1; tris[t + 2] = v + 2; tris[t + 3] = v; tris[t + 4] = v + 2; tris[t + 5] = v + 3; }
                else { tris[t] = v; tris[t + 1] = v + 2; tris[t + 2] = v + 1; tris[t + 3] = v; tris[t + 4] = v + 3; tris[t + 5] = v + 2; }
            }
            mesh.Triangles = tris;
        }
        mesh.Normals = normals;
        mesh.UV = uv;
        mesh.Vertices = vertices;
    }

    /// <inheritdoc/>
    protected internal override void Draw(RenderContext context)
    {
        if (Sprite == null || Color.A <= 0f) return;
        EnsureMesh();
        material ??= new Material { Name = "sprite", Unlit = true, RenderMode = RenderMode.Transparent };
        material.MainTexture = Sprite.Texture;
        material.Color = Color;
        context.DrawMesh(mesh!, material, Transform.WorldMatrix);
    }
}
