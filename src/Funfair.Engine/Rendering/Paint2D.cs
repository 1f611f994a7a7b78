using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>The colour a <see cref="SpriteCanvas"/> fills a shape with: solid, or a linear or radial gradient.</summary>
public abstract class Paint2D
{
    /// <summary>The colour the paint gives at point <paramref name="p"/> of the canvas.</summary>
    public abstract Color At(Vector2 p);

    /// <summary>A plain colour as paint.</summary>
    public static implicit operator Paint2D(Color c) => new SolidPaint(c);

    /// <summary>From <paramref name="c0"/> at (x0, y0) to <paramref name="c1"/> at (x1, y1), clamped beyond the ends.</summary>
    public static Paint2D Linear(float x0, float y0, Color c0, float x1, float y1, Color c1) =>
        new LinearPaint(new Vector2(x0, y0), new Vector2(x1, y1), c0, c1);

    /// <summary>A top-to-bottom gradient, the most common light-from-above look.</summary>
    public static Paint2D Vertical(float top, Color cTop, float bottom, Color cBottom) => Linear(0, top, cTop, 0, bottom, cBottom);

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="r"/>.</summary>
    public static Paint2D Radial(float cx, float cy, float r, Color inner, Color outer) => new RadialPaint(new Vector2(cx, cy), r, inner, outer);

    sealed class SolidPaint(Color c) : Paint2D
    {
        public override Color At(Vector2 p) => c;
    }

    sealed class LinearPaint(Vector2 a, Vector2 b, Color c0, Color c1) : Paint2D
    {
        readonly Vector2 ab = b - a;
        public override Color At(Vector2 p)
        {
            float len2 = ab.LengthSquared();
            float t = len2 < 1e-8f ? 0f : Vector2.Dot(p - a, ab) / len2;
            return Color.Lerp(c0, c1, t);
        }
    }

    sealed class RadialPaint(Vector2 c, float r, Color inner, Color outer) : Paint2D
    {
        public override Color At(Vector2 p) => Color.Lerp(inner, outer, Vector2.Distance(p, c) / MathF.Max(1e-4f, r));
    }
}
