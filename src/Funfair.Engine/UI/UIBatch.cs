using System.Numerics;
using Funfair.Engine.Rendering;
using Raylib_cs;

namespace Funfair.Engine.UI;

/// <summary>
/// Draws textured quads and triangles for UI graphics. Graphics give corners in their own local units (origin at
/// the pivot, y up); the batch carries them through the graphic's world matrix onto the screen and into
/// Raylib's top-left pixel space, so turned and scaled rectangles draw exactly as they hit-test.
/// </summary>
public sealed class UIBatch
{
    Matrix4x4 m = Matrix4x4.Identity;
    float screenHeight;

    /// <summary>The texture id that samples as plain white, for solid shapes.</summary>
    public static uint WhiteTexture => Rlgl.GetTextureIdDefault();

    /// <summary>Local-to-screen matrix of the graphic being drawn (row-vector form, y up).</summary>
    public Matrix4x4 Matrix { get => m; set => m = value; }

    /// <summary>Where a texture's UVs land in the texture actually bound (uv' = offset + uv * scale).</summary>
    public Vector2 UvOffset { get; set; }
    /// <summary>How a texture's UVs are scaled into the texture actually bound.</summary>
    public Vector2 UvScale { get; set; } = Vector2.One;

    /// <summary>
    /// The texture id to draw <paramref name="texture"/> with: its place in the shared UI page when it fits there
    /// (setting <see cref="UvOffset"/> and <see cref="UvScale"/>), else its own texture.
    /// </summary>
    public uint Bind(Texture texture)
    {
        uint id = UIAtlas.Resolve(texture, out var offset, out var scale);
        UvOffset = offset;
        UvScale = scale;
        return id;
    }

    /// <summary>A texture id that samples white everywhere, with <see cref="UvOffset"/> and <see cref="UvScale"/> set for it.</summary>
    public uint BindWhite()
    {
        uint id = UIAtlas.White(out var offset, out var scale);
        UvOffset = offset;
        UvScale = scale;
        return id;
    }

    internal void ResetUv()
    {
        UvOffset = Vector2.Zero;
        UvScale = Vector2.One;
    }

    internal void Begin(int screenH)
    {
        screenHeight = screenH;
        Rlgl.DrawRenderBatchActive();
        // Mirrored rectangles (negative scale) flip the winding; the UI is flat, so draw both faces.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    internal void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>An axis-aligned local rectangle with a texture region given as UV min (top-left) and max.</summary>
    public void Rect(Rect local, Vector2 uvMin, Vector2 uvMax, Color color, uint texture)
    {
        Quad(new Vector2(local.XMin, local.YMin), new Vector2(local.XMin, local.YMax),
             new Vector2(local.XMax, local.YMax), new Vector2(local.XMax, local.YMin),
             new Vector2(uvMin.X, uvMax.Y), uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, color, texture);
    }

    /// <summary>A solid local rectangle.</summary>
    public void SolidRect(Rect local, Color color) => Rect(local, Vector2.Zero, Vector2.One, color, WhiteTexture);

    /// <summary>A quad given by its local corners bottom-left, top-left, top-right, bottom-right and their UVs.</summary>
    public void Quad(Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br,
                     Vector2 uvBl, Vector2 uvTl, Vector2 uvTr, Vector2 uvBr, Color color, uint texture)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        Vertex(tl, uvTl);
        Vertex(bl, uvBl);
        Vertex(br, uvBr);
        Vertex(tr, uvTr);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One triangle in local units.</summary>
    /// <remarks>
    /// Drawn as a quad with its last corner repeated: Raylib's batch forgets the texture when the draw mode
    /// changes, so everything the UI draws stays in quad mode.
    /// </remarks>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color, uint texture)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        Vertex(a, uvA);
        Vertex(b, uvB);
        Vertex(c, uvC);
        Vertex(c, uvC);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void SetColor(Color c) => Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>A colour as the batch rounds its vertex colours, for drawing that must match it exactly.</summary>
    internal static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Blending off until <see cref="EndOpaque"/>: opaque graphics then skip reading what is behind them.</summary>
    internal void BeginOpaque()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
    }

    internal void EndOpaque()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    void Vertex(Vector2 p, Vector2 uv)
    {
        float x = p.X * m.M11 + p.Y * m.M21 + m.M41;
        float y = p.X * m.M12 + p.Y * m.M22 + m.M42;
        Rlgl.TexCoord2f(UvOffset.X + uv.X * UvScale.X, UvOffset.Y + uv.Y * UvScale.Y);
        Rlgl.Vertex2f(x, screenHeight - y);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
