using System.Numerics;

namespace Funfair.Engine.Rendering;

/// <summary>
/// A 2D shape for <see cref="SpriteCanvas"/>, described by its signed distance in pixels (negative inside), so every
/// edge comes out anti-aliased and shapes combine by union, subtraction, outline and rounding. Coordinates are
/// canvas pixels with y down.
/// </summary>
public abstract class Shape2D
{
    /// <summary>Signed distance from <paramref name="p"/> to the edge; negative inside.</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>A box that holds the shape (painting skips pixels outside it).</summary>
    public abstract Rect Bounds { get; }

    /// <summary>A circle round (<paramref name="cx"/>, <paramref name="cy"/>) of radius <paramref name="r"/>.</summary>
    public static Shape2D Circle(float cx, float cy, float r) => new CircleShape(new Vector2(cx, cy), r);
    /// <summary>An ellipse round (<paramref name="cx"/>, <paramref name="cy"/>) with radii <paramref name="rx"/> and <paramref name="ry"/>.</summary>
    public static Shape2D Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(new Vector2(cx, cy), new Vector2(rx, ry));
    /// <summary>A rectangle from its top-left corner and size, its corners rounded by <paramref name="radius"/>.</summary>
    public static Shape2D Rect(float x, float y, float w, float h, float radius = 0f) => new BoxShape(new Vector2(x + w * 0.5f, y + h * 0.5f), new Vector2(w * 0.5f, h * 0.5f), radius);
    /// <summary>A thick line with round caps.</summary>
    public static Shape2D Line(float x0, float y0, float x1, float y1, float width) => new CapsuleShape(new Vector2(x0, y0), new Vector2(x1, y1), width * 0.5f);
    /// <summary>A polygon through the points, in order.</summary>
    public static Shape2D Polygon(params Vector2[] points) => new PolygonShape(points);
    /// <summary>A polygon through the points, in order.</summary>
    public static Shape2D Polygon(params (float x, float y)[] points) => new PolygonShape(points.Select(p => new Vector2(p.x, p.y)).ToArray());
    /// <summary>A ring arc of <paramref name="width"/> centred on radius <paramref name="r"/>, from angle <paramref name="from"/> to <paramref name="to"/> (degrees, clockwise from 12 o'clock).</summary>
    public static Shape2D Arc(float cx, float cy, float r, float from, float to, float width) => new ArcShape(new Vector2(cx, cy), r, from, to, width * 0.5f);
    /// <summary>A star of <paramref name="points"/> points, the first pointing up.</summary>
    public static Shape2D Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
        }
        return new PolygonShape(pts);
    }
    /// <summary>A regular polygon (a gear's body, a hexagon nut), the first corner pointing up.</summary>
    public static Shape2D Regular(float cx, float cy, float r, int sides, float rotationDegrees = 0f)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides + rotationDegrees * MathUtil.Deg2Rad;
            pts[i] = new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
        }
        return new PolygonShape(pts);
    }

    /// <summary>Everything in either shape.</summary>
    public Shape2D Union(Shape2D other) => new CombinedShape(this, other, CombinedShape.Op.Union);
    /// <summary>This shape less <paramref name="other"/>.</summary>
    public Shape2D Subtract(Shape2D other) => new CombinedShape(this, other, CombinedShape.Op.Subtract);
    /// <summary>What the two shapes have in common.</summary>
    public Shape2D Intersect(Shape2D other) => new CombinedShape(this, other, CombinedShape.Op.Intersect);
    /// <summary>Grows (positive) or shrinks the shape, rounding its corners.</summary>
    public Shape2D Expand(float pixels) => new OffsetShape(this, pixels);
    /// <summary>A band of <paramref name="width"/> centred on the edge.</summary>
    public Shape2D Outline(float width) => new OutlineShape(this, width * 0.5f);
    /// <summary>The shape turned by <paramref name="degrees"/> (clockwise on screen) about a pivot.</summary>
    public Shape2D Rotate(float degrees, float px, float py) => new TransformedShape(this, degrees, new Vector2(px, py), Vector2.Zero);
    /// <summary>The shape moved by (<paramref name="dx"/>, <paramref name="dy"/>) pixels.</summary>
    public Shape2D Move(float dx, float dy) => new TransformedShape(this, 0f, Vector2.Zero, new Vector2(dx, dy));

    static Rect Box(Vector2 min, Vector2 max) => Engine.Rect.FromMinMax(min, max);
    static Rect Union(Rect a, Rect b) => Engine.Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
    static Rect Grow(Rect a, float by) => new(a.X - by, a.Y - by, a.Width + 2 * by, a.Height + 2 * by);

    sealed class CircleShape(Vector2 c, float r) : Shape2D
    {
        public override float Distance(Vector2 p) => Vector2.Distance(p, c) - r;
        public override Rect Bounds => Box(c - new Vector2(r), c + new Vector2(r));
    }

    sealed class EllipseShape(Vector2 c, Vector2 r) : Shape2D
    {
        public override float Distance(Vector2 p)
        {
            // A first-order distance estimate: exact on the axes, close enough for anti-aliasing elsewhere.
            var q = (p - c) / r;
            float k0 = q.Length();
            if (k0 < 1e-6f) return -MathF.Min(r.X, r.Y);
            float k1 = (q / r).Length();
            return k0 * (k0 - 1f) / k1;
        }
        public override Rect Bounds => Box(c - r, c + r);
    }

    sealed class BoxShape(Vector2 c, Vector2 half, float radius) : Shape2D
    {
        public override float Distance(Vector2 p)
        {
            float rr = MathF.Min(radius, MathF.Min(half.X, half.Y));
            var q = Vector2.Abs(p - c) - half + new Vector2(rr);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - rr;
        }
        public override Rect Bounds => Box(c - half, c + half);
    }

    sealed class CapsuleShape(Vector2 a, Vector2 b, float r) : Shape2D
    {
        public override float Distance(Vector2 p)
        {
            var pa = p - a;
            var ba = b - a;
            float h = ba.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / ba.LengthSquared(), 0f, 1f);
            return (pa - ba * h).Length() - r;
        }
        public override Rect Bounds => Box(Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r));
    }

    sealed class PolygonShape : Shape2D
    {
        readonly Vector2[] v;
        readonly Rect bounds;

        public PolygonShape(Vector2[] points)
        {
            if (points.Length < 3) throw new ArgumentException("a polygon needs three points", nameof(points));
            v = points;
            var min = points[0];
            var max = points[0];
            foreach (var p in points) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
            bounds = Box(min, max);
        }

        public override float Distance(Vector2 p)
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            float s = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }

        public override Rect Bounds => bounds;
    }

    sealed class ArcShape(Vector2 c, float r, float from, float to, float halfWidth) : Shape2D
    {
        public override float Distance(Vector2 p)
        {
            var d = p - c;
            // Angle clockwise from 12 o'clock with y down.
            float a = MathF.Atan2(d.X, -d.Y) * MathUtil.Rad2Deg;
            float span = to - from;
            float rel = ((a - from) % 360f + 360f) % 360f;
            if (span >= 360f || rel <= span) return MathF.Abs(d.Length() - r) - halfWidth;
            // Outside the sweep: distance to the nearer end cap.
            float DistTo(float deg)
            {
                float rad = deg * MathUtil.Deg2Rad;
                var end = c + new Vector2(MathF.Sin(rad), -MathF.Cos(rad)) * r;
                return Vector2.Distance(p, end) - halfWidth;
            }
            return MathF.Min(DistTo(from), DistTo(to));
        }
        public override Rect Bounds => Box(c - new Vector2(r + halfWidth), c + new Vector2(r + halfWidth));
    }

    sealed class CombinedShape(Shape2D a, Shape2D b, CombinedShape.Op op) : Shape2D
    {
        public enum Op { Union, Subtract, Intersect }
        public override float Distance(Vector2 p) => op switch
        {
            Op.Union => MathF.Min(a.Distance(p), b.Distance(p)),
            Op.Subtract => MathF.Max(a.Distance(p), -b.Distance(p)),
            _ => MathF.Max(a.Distance(p), b.Distance(p)),
        };
        public override Rect Bounds => op == Op.Union ? Union(a.Bounds, b.Bounds) : a.Bounds;
    }

    sealed class OffsetShape(Shape2D inner, float by) : Shape2D
    {
        public override float Distance(Vector2 p) => inner.Distance(p) - by;
        public override Rect Bounds => Grow(inner.Bounds, MathF.Max(0f, by));
    }

    sealed class OutlineShape(Shape2D inner, float half) : Shape2D
    {
        public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - half;
        public override Rect Bounds => Grow(inner.Bounds, half);
    }

    sealed class TransformedShape(Shape2D inner, float degrees, Vector2 pivot, Vector2 offset) : Shape2D
    {
        readonly float cos = MathF.Cos(-degrees * MathUtil.Deg2Rad), sin = MathF.Sin(-degrees * MathUtil.Deg2Rad);

        Vector2 ToInner(Vector2 p)
        {
            var q = p - offset - pivot;
            return pivot + new Vector2(q.X * cos - q.Y * sin, q.X * sin + q.Y * cos);
        }

        public override float Distance(Vector2 p) => inner.Distance(ToInner(p));

        public override Rect Bounds
        {
            get
            {
                var b = inner.Bounds;
                if (degrees == 0f) return new Rect(b.X + offset.X, b.Y + offset.Y, b.Width, b.Height);
                // Rotate the corners forwards to find the turned box.
                float c = MathF.Cos(degrees * MathUtil.Deg2Rad), s = MathF.Sin(degrees * MathUtil.Deg2Rad);
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var corner in new[] { b.Min, new Vector2(b.XMax, b.YMin), b.Max, new Vector2(b.XMin, b.YMax) })
                {
                    var q = corner - pivot;
                    var r = pivot + new Vector2(q.X * c - q.Y * s, q.X * s + q.Y * c) + offset;
                    min = Vector2.Min(min, r);
                    max = Vector2.Max(max, r);
                }
                return Box(min, max);
            }
        }
    }
}
