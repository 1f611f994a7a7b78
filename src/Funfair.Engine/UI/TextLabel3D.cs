using System.Numerics;
using Funfair.Engine.Localization;
using Funfair.Engine.Rendering;
using Raylib_cs;

namespace Funfair.Engine.UI;

/// <summary>
/// Text in the world: digit displays, battery percentages, counters. It either turns to face the camera
/// (<see cref="FaceCamera"/>) or lies in its object's local XY plane, read from the side its forward points away
/// from. Sizes are world units; glyphs come from the same baked fonts as the UI, picked by how big the text
/// is on screen.
/// </summary>
public sealed class TextLabel3D : Renderer, ITextTarget
{
    string text = "";
    float fontSize = 0.25f, maxWidth, maxHeight, lineSpacing = 1f, resolvedSize = 0.25f;
    TextAnchor alignment = TextAnchor.MiddleCenter;
    bool richText = true;
    FontStyle fontStyle;
    TextLayout layout = new();
    bool textDirty = true, layoutDirty = true;
    int laidOutFontVersion = -1;

    /// <summary>The string shown (rich-text tags allowed).</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value) return;
            text = value;
            textDirty = true;
        }
    }

    /// <summary>The colour of the letters.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units (before the object's scale).</summary>
    public float FontSize { get => fontSize; set { fontSize = Math.Max(1e-4f, value); layoutDirty = true; } }

    /// <summary>Where the object's position sits on the text block.</summary>
    public TextAnchor Alignment { get => alignment; set { alignment = value; layoutDirty = true; } }

    /// <summary>Wrap width in world units; 0 keeps each line whole.</summary>
    public float MaxWidth { get => maxWidth; set { maxWidth = Math.Max(0f, value); layoutDirty = true; } }

    /// <summary>
    /// Height in world units the wrapped block must keep within (a sign's board); the letters shrink, down to
    /// <see cref="SmallestFit"/> of <see cref="FontSize"/>, until it does. 0 lets the block be as tall as it is.
    /// </summary>
    public float MaxHeight { get => maxHeight; set { maxHeight = Math.Max(0f, value); layoutDirty = true; } }

    /// <summary>The smallest share of <see cref="FontSize"/> a text shrinks to to fit <see cref="MaxHeight"/>.</summary>
    public const float SmallestFit = 0.4f;

    /// <summary>The line height the text is drawn at: <see cref="FontSize"/>, or less where it shrank to fit.</summary>
    public float ResolvedFontSize { get { EnsureLayout(); return resolvedSize; } }

    /// <summary>Distance between lines as a multiple of the font's line height.</summary>
    public float LineSpacing { get => lineSpacing; set { lineSpacing = value; layoutDirty = true; } }
    /// <summary>True when tags such as &lt;b&gt; and &lt;color&gt; in the text style it.</summary>
    public bool RichText { get => richText; set { richText = value; textDirty = true; } }
    /// <summary>The style of the whole text.</summary>
    public FontStyle FontStyle { get => fontStyle; set { fontStyle = value; textDirty = true; } }

    /// <summary>
    /// The least height a line may take on screen, as a share of the screen's height (0.03 is about 22 pixels at
    /// 720): a label on something small seen from afar (a toy's battery in a machine) is drawn larger about its
    /// anchor rather than shrinking to an unreadable smudge. 0 keeps it at its world size.
    /// </summary>
    public float MinHeightOnScreen { get; set; }

    /// <summary>Turn to face the camera every frame (a billboard) instead of lying on the object's surface.</summary>
    public bool FaceCamera { get; set; }

    /// <inheritdoc/>
    public override bool IsTransparent => true;

    /// <summary>Size of the text block in world units, scale included.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            var s = Transform.LossyScale;
            return new Vector2(layout.Width * MathF.Abs(s.X), layout.Height * MathF.Abs(s.Y));
        }
    }

    /// <inheritdoc/>
    public override Bounds WorldBounds
    {
        get
        {
            EnsureLayout();
            var r = BlockRect();
            if (FaceCamera)
            {
                // Any turn keeps the block inside the sphere around the anchor that holds its farthest corner.
                var s = Transform.LossyScale;
                float scale = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
                float reach = MathF.Max(MathF.Max(MathF.Abs(r.XMin), MathF.Abs(r.XMax)), MathF.Max(MathF.Abs(r.YMin), MathF.Abs(r.YMax)));
                return new Bounds(Transform.Position, new Vector3(2f * reach * scale * MathF.Sqrt(2f)));
            }
            return Bounds.Transform(new Bounds(new Vector3(r.Center, 0f), new Vector3(r.Width, r.Height, 0.001f)), Transform.WorldMatrix);
        }
    }

    UIFont Font => FontLibrary.Default;
    UIFont? BoldFont => HasBold() ? FontLibrary.DefaultBold : null;

    bool HasBold()
    {
        foreach (var c in layout.Chars) if (c.Bold) return true;
        return false;
    }

    // The layout rectangle: zero-sized at the anchor, so the alignment decides which part of the block sits there.
    Rect LayoutRect()
    {
        int col = (int)alignment % 3;
        float w = maxWidth;
        return new Rect(-w * col * 0.5f, 0f, w, 0f);
    }

    Rect BlockRect()
    {
        int row = (int)alignment / 3, col = (int)alignment % 3;
        float w = layout.Width, h = layout.Height;
        float x = maxWidth > 0 ? -maxWidth * col * 0.5f + (maxWidth - w) * col * 0.5f : -w * col * 0.5f;
        float top = h * row * 0.5f;
        return new Rect(x, top - h, w, h);
    }

    void EnsureLayout()
    {
        if (textDirty)
        {
            layout.SetText(text, richText, fontStyle);
            textDirty = false;
            layoutDirty = true;
        }
        var font = Font;
        if (!layoutDirty && laidOutFontVersion == font.Version) return;
        var settings = new TextSettings
        {
            FontSize = fontSize,
            Alignment = alignment,
            Wrap = maxWidth > 0f,
            LineSpacing = lineSpacing,
        };
        layout.Arrange(font, BoldFont, settings, LayoutRect());
        resolvedSize = fontSize;
        // Too tall for its board, or a word wider than the board: smaller letters, in steps, until it fits.
        while (maxHeight > 0f && (layout.Height > maxHeight || (maxWidth > 0f && layout.Width > maxWidth + 1e-4f))
               && settings.FontSize > fontSize * SmallestFit)
        {
            settings.FontSize *= 0.92f;
            layout.Arrange(font, BoldFont, settings, LayoutRect());
            resolvedSize = settings.FontSize;
        }
        laidOutFontVersion = font.Version;
        layoutDirty = false;
    }

    /// <inheritdoc/>
    protected internal override void Draw(RenderContext context)
    {
        if (Color.A <= 0f || text.Length == 0) return;
        EnsureLayout();
        var cam = context.Camera;
        var world = Transform.WorldMatrix;
        var origin = Transform.Position;
        Vector3 right, up;
        if (FaceCamera)
        {
            var s = Transform.LossyScale;
            right = cam.Transform.Right * s.X;
            up = cam.Transform.Up * s.Y;
        }
        else
        {
            right = new Vector3(world.M11, world.M12, world.M13);
            up = new Vector3(world.M21, world.M22, world.M23);
        }

        // Screen pixels per layout unit where the label stands, to pick the baked size.
        float distance = MathF.Max(cam.NearClip, Vector3.Dot(origin - context.CameraPosition, cam.Transform.Forward));
        float pixelsPerWorld = Screen.Height / (2f * distance * MathF.Tan(cam.FieldOfView * 0.5f * MathUtil.Deg2Rad));
        float pixelsPerUnit = pixelsPerWorld * up.Length();
        float least = MinHeightOnScreen * Screen.Height;
        if (least > 0f && pixelsPerUnit * resolvedSize < least && pixelsPerUnit > 0f)
        {
            float grow = least / (pixelsPerUnit * resolvedSize);
            right *= grow;
            up *= grow;
            pixelsPerUnit *= grow;
        }

        var font = Font;
        var bold = BoldFont;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < layout.GlyphCount; i++)
        {
            ref var g = ref layout.Glyphs[i];
            var c = g.HasColor ? g.Color : Color;
            if (g.HasColor) c.A *= Color.A;
            int passes = g.Bold && bold == null ? 2 : 1;
            for (int pass = 0; pass < passes; pass++)
            {
                if (!TextLayout.GetQuad(g, font, bold, pixelsPerUnit, pass, out var q)) break;
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(q.Texture);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(B(c.R), B(c.G), B(c.B), B(c.A));
                Vertex(origin, right, up, q.TL, q.UvMin.X, q.UvMin.Y);
                Vertex(origin, right, up, q.BL, q.UvMin.X, q.UvMax.Y);
                Vertex(origin, right, up, q.BR, q.UvMax.X, q.UvMax.Y);
                Vertex(origin, right, up, q.TR, q.UvMax.X, q.UvMin.Y);
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(Vector3 origin, Vector3 right, Vector3 up, Vector2 p, float u, float v)
    {
        var w = RenderContext.ToRaylib(origin + right * p.X + up * p.Y);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(w.X, w.Y, w.Z);
    }

    static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        layout = new TextLayout();
        textDirty = layoutDirty = true;
    }
}
