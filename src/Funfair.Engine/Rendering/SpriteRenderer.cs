using System.Numerics;
using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// A sprite shown in the world as a flat quad in the object's local XY plane, centred on the object and visible
/// from both sides (an icon on a scanner, a sign). Simple mode uses the sprite's own size; sliced mode stretches a
/// nine-slice sprite to <see cref="Size"/> in world units.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    readonly SpriteQuad[] quads = new SpriteQuad[9];

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;
    /// <summary>Drawn size in world units for <see cref="SpriteDrawMode.Sliced"/> (simple mode reports the sprite's own size).</summary>
    public Vector2 Size
    {
        get => DrawMode == SpriteDrawMode.Sliced || Sprite == null ? size : NativeSize(Sprite);
        set => size = Vector2.Max(Vector2.Zero, value);
    }
    Vector2 size = Vector2.One;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override bool IsTransparent => true;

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

    protected internal override void Draw(RenderContext context)
    {
        if (Sprite == null || Color.A <= 0f) return;
        var list = BuildQuads();
        var world = Transform.WorldMatrix;
        var texture = Sprite.Texture.GetGpuTexture();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(texture.Id);
        foreach (var q in list)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(Raylib_cs.DrawMode.Quads);
            Rlgl.Color4ub(B(Color.R), B(Color.G), B(Color.B), B(Color.A));
            Vertex(world, q.Min.X, q.Min.Y, q.UvMin.X, q.UvMin.Y);
            Vertex(world, q.Max.X, q.Min.Y, q.UvMax.X, q.UvMin.Y);
            Vertex(world, q.Max.X, q.Max.Y, q.UvMax.X, q.UvMax.Y);
            Vertex(world, q.Min.X, q.Max.Y, q.UvMin.X, q.UvMax.Y);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(Matrix4x4 world, float x, float y, float u, float v)
    {
        var p = RenderContext.ToRaylib(Vector3.Transform(new Vector3(x, y, 0f), world));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
