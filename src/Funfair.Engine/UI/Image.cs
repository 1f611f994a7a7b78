using System.Numerics;
using Funfair.Engine.Rendering;

namespace Funfair.Engine.UI;

/// <summary>
/// A sprite (or a plain coloured rectangle when there is none) drawn in a UI rectangle: stretched, nine-sliced
/// so rounded panels keep their corners, or filled part way (bars, timers, radial cool-downs).
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    /// <summary>The picture drawn; null draws the colour alone.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> while set (a button's pressed or disabled look).</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>Simple, nine-sliced or filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;
    /// <summary>How a filled image fills.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Where filling starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right,
    /// 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Radial fills turn clockwise from the origin when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite pixels per canvas unit for slice borders and native size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The sprite being drawn now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        var s = ActiveSprite;
        if (s == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = s.Size / Math.Max(0.0001f, PixelsPerUnitMultiplier);
    }

    /// <inheritdoc/>
    protected internal override void Draw(UIBatch batch)
    {
        var rect = RectTransform.Rect;
        var color = DrawColor;
        var sprite = ActiveSprite;
        uint tex;
        Vector2 uvMin, uvMax;
        if (sprite != null)
        {
            tex = batch.Bind(sprite.Texture);
            var r = sprite.Region;
            float w = sprite.Texture.Width, h = sprite.Texture.Height;
            uvMin = new Vector2(r.X / w, r.Y / h);
            uvMax = new Vector2(r.XMax / w, r.YMax / h);
        }
        else
        {
            tex = batch.BindWhite();
            uvMin = Vector2.Zero;
            uvMax = Vector2.One;
        }

        if (PreserveAspect && sprite != null && Type != ImageType.Sliced) rect = FitAspect(rect, sprite.Size);

        switch (Type)
        {
            case ImageType.Sliced when sprite != null && sprite.HasBorder:
                DrawSliced(batch, rect, sprite, uvMin, uvMax, color, tex);
                break;
            case ImageType.Filled when fillAmount < 1f:
                if (fillAmount <= 0f) break;
                if (FillMethod == FillMethod.Radial360) DrawRadial(batch, rect, uvMin, uvMax, color, tex);
                else DrawLinear(batch, rect, uvMin, uvMax, color, tex);
                break;
            default:
                batch.Rect(rect, uvMin, uvMax, color, tex);
                break;
        }
    }

    internal override bool HidesScreen(float width, float height)
    {
        if (DrawColor.A < 0.999f || PreserveAspect) return false;
        if (Type == ImageType.Filled && fillAmount < 1f) return false;
        var sprite = ActiveSprite;
        if (sprite != null && !sprite.IsOpaque) return false;
        // Turned rectangles leave corners open; only a straight one that reaches past every edge will do.
        var m = RectTransform.WorldMatrix;
        if (MathF.Abs(m.M12) > 1e-5f || MathF.Abs(m.M21) > 1e-5f) return false;
        var r = RectTransform.Rect;
        var a = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        var b = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        const float slack = 0.5f;
        return MathF.Min(a.X, b.X) <= slack && MathF.Min(a.Y, b.Y) <= slack
            && MathF.Max(a.X, b.X) >= width - slack && MathF.Max(a.Y, b.Y) >= height - slack;
    }

    Rect FitAspect(Rect rect, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float spriteRatio = spriteSize.X / spriteSize.Y, rectRatio = rect.Width / rect.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            float h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        float w = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }

    void DrawSliced(UIBatch batch, Rect rect, Sprite sprite, Vector2 uvMin, Vector2 uvMax, Color color, uint tex)
    {
        // Border is left, bottom, right, top in sprite pixels.
        var b = sprite.Border / Math.Max(0.0001f, PixelsPerUnitMultiplier);
        float shrinkX = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? rect.Width / (b.X + b.Z) : 1f;
        float shrinkY = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + b.X * shrinkX, rect.XMax - b.Z * shrinkX, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + b.Y * shrinkY, rect.YMax - b.W * shrinkY, rect.YMax };
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var border = sprite.Border;
        Span<float> us = stackalloc float[] { uvMin.X, uvMin.X + border.X / tw, uvMax.X - border.Z / tw, uvMax.X };
        // v grows downwards in the texture: the bottom row of the rectangle samples the bottom of the region.
        Span<float> vs = stackalloc float[] { uvMax.Y, uvMax.Y - border.Y / th, uvMin.Y + border.W / th, uvMin.Y };
        for (int yi = 0; yi < 3; yi++)
        {
            if (ys[yi + 1] - ys[yi] <= 0f) continue;
            for (int xi = 0; xi < 3; xi++)
            {
                if (xs[xi + 1] - xs[xi] <= 0f) continue;
                var local = new Rect(xs[xi], ys[yi], xs[xi + 1] - xs[xi], ys[yi + 1] - ys[yi]);
                batch.Rect(local, new Vector2(us[xi], vs[yi + 1]), new Vector2(us[xi + 1], vs[yi]), color, tex);
            }
        }
    }

    void DrawLinear(UIBatch batch, Rect rect, Vector2 uvMin, Vector2 uvMax, Color color, uint tex)
    {
        float f = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * f, du = (uvMax.X - uvMin.X) * f;
            if (FillOrigin == 1)
                batch.Rect(new Rect(rect.XMax - w, rect.Y, w, rect.Height), new Vector2(uvMax.X - du, uvMin.Y), uvMax, color, tex);
            else
                batch.Rect(new Rect(rect.X, rect.Y, w, rect.Height), uvMin, new Vector2(uvMin.X + du, uvMax.Y), color, tex);
        }
        else
        {
            float h = rect.Height * f, dv = (uvMax.Y - uvMin.Y) * f;
            if (FillOrigin == 1)
                batch.Rect(new Rect(rect.X, rect.YMax - h, rect.Width, h), uvMin, new Vector2(uvMax.X, uvMin.Y + dv), color, tex);
            else
                batch.Rect(new Rect(rect.X, rect.Y, rect.Width, h), new Vector2(uvMin.X, uvMax.Y - dv), uvMax, color, tex);
        }
    }

    void DrawRadial(UIBatch batch, Rect rect, Vector2 uvMin, Vector2 uvMax, Color color, uint tex)
    {
        // A fan from the centre along the rectangle's edge, from the origin direction through the filled angle.
        float startDeg = FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = 360f * fillAmount * (FillClockwise ? -1f : 1f);
        var c = rect.Center;
        float hw = rect.Width * 0.5f, hh = rect.Height * 0.5f;
        Span<Vector2> pts = stackalloc Vector2[6];
        int n = 0;
        pts[n++] = EdgePoint(startDeg, hw, hh);
        // The rectangle's corners lie at these angles; each one the sweep passes bends the fan's edge.
        float cornerDeg = MathF.Atan2(hh, hw) * MathUtil.Rad2Deg;
        Span<float> rel = stackalloc float[4];
        int rc = 0;
        float dir = MathF.Sign(sweep), total = MathF.Abs(sweep);
        foreach (var cd in stackalloc float[] { cornerDeg, 180f - cornerDeg, 180f + cornerDeg, 360f - cornerDeg })
        {
            float r = MathUtil.Repeat((cd - startDeg) * dir, 360f);
            if (r > 1e-3f && r < total - 1e-3f) rel[rc++] = r;
        }
        rel[..rc].Sort();
        for (int i = 0; i < rc; i++) pts[n++] = EdgePoint(startDeg + rel[i] * dir, hw, hh);
        pts[n++] = EdgePoint(startDeg + sweep, hw, hh);

        var centreUv = UvAt(Vector2.Zero, hw, hh, uvMin, uvMax);
        for (int i = 0; i + 1 < n; i++)
        {
            var a = pts[i];
            var b = pts[i + 1];
            batch.Triangle(c, c + a, c + b, centreUv, UvAt(a, hw, hh, uvMin, uvMax), UvAt(b, hw, hh, uvMin, uvMax), color, tex);
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="deg"/> leaves the rectangle, relative to the centre.</summary>
    static Vector2 EdgePoint(float deg, float hw, float hh)
    {
        float rad = deg * MathUtil.Deg2Rad;
        float cx = MathF.Cos(rad), cy = MathF.Sin(rad);
        float tx = MathF.Abs(cx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(cx);
        float ty = MathF.Abs(cy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(cy);
        float t = MathF.Min(tx, ty);
        return new Vector2(cx * t, cy * t);
    }

    static Vector2 UvAt(Vector2 rel, float hw, float hh, Vector2 uvMin, Vector2 uvMax)
    {
        float fx = hw <= 0 ? 0.5f : (rel.X + hw) / (2f * hw);
        float fy = hh <= 0 ? 0.5f : (rel.Y + hh) / (2f * hh);
        return new Vector2(uvMin.X + (uvMax.X - uvMin.X) * fx, uvMax.Y - (uvMax.Y - uvMin.Y) * fy);
    }
}
