using System.Numerics;

namespace Funfair.Engine.UI;

/// <summary>
/// The placement of a UI element: a rectangle laid out against its parent's rectangle by anchors, pivot, size
/// and offsets, in reference-canvas units. It is still a <see cref="Transform"/>: local rotation and scale turn
/// and grow the rectangle, and tweens or animators that write the local position move it.
/// </summary>
/// <remarks>
/// Under a root canvas the world space is the screen in pixels (origin bottom-left, y up), so
/// <see cref="Transform.Position"/> of any element is its pivot on screen. The anchored position is the stored
/// truth; the local position is derived from it whenever the parent's rectangle changes, and a direct write of
/// the local position is taken back into the anchored position at the next layout.
/// </remarks>
public class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    Vector2 sizeDelta = new(100f, 100f);
    Vector2 anchoredPosition;

    // Layout cache. 'drivenLocal' is the local x/y this rectangle last wrote itself; any other value found in
    // the local position was written from outside (a tween, an animator, a world-space move).
    Rect rect;
    Vector2 drivenLocal;
    Vector2 anchorRefUsed;
    Transform? laidOutParent;
    bool laidOut;
    int stamp = -1;

    // Set by the UI system's pass: where this rectangle starts in the draw order, and which pass saw it.
    internal int drawOrder;
    internal int builtId = -1;

    // Any rectangle whose size or offset changed bumps the epoch, so descendants anywhere re-read their parents.
    static int epoch;

    // Cached lookup of a canvas on this object, refreshed when the component list changes.
    Canvas? canvasHere;
    int componentCountSeen = -1;

    /// <summary>Where the lower-left corner is anchored in the parent rectangle, 0..1 on each axis.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => SetLayoutInput(ref anchorMin, value); }

    /// <summary>Where the upper-right corner is anchored in the parent rectangle, 0..1 on each axis.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => SetLayoutInput(ref anchorMax, value); }

    /// <summary>The point the rectangle turns and scales about, 0..1 inside its own rectangle.</summary>
    public Vector2 Pivot { get => pivot; set => SetLayoutInput(ref pivot, value); }

    /// <summary>Size beyond the distance between the anchors; equals the size when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetLayoutInput(ref sizeDelta, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            EnsureLayout();
            SyncFromLocal();
            return anchoredPosition;
        }
        set
        {
            EnsureLayout();
            anchoredPosition = value;
            WriteLocal(anchorRefUsed + value);
        }
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { var a = AnchoredPosition; return a - sizeDelta * pivot; }
        set
        {
            var offset = value - OffsetMin;
            var a = AnchoredPosition;
            SizeDelta = sizeDelta - offset;
            AnchoredPosition = a + offset * (Vector2.One - pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { var a = AnchoredPosition; return a + sizeDelta * (Vector2.One - pivot); }
        set
        {
            var offset = value - OffsetMax;
            var a = AnchoredPosition;
            SizeDelta = sizeDelta + offset;
            AnchoredPosition = a + offset * pivot;
        }
    }

    /// <summary>The rectangle in its own local space (origin at the pivot), in canvas units.</summary>
    public Rect Rect
    {
        get { EnsureLayout(); return rect; }
    }

    /// <summary>The pivot's screen position in pixels (bottom-left origin).</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            EnsureLayout();
            var p = Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (0 = horizontal, 1 = vertical).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect().Size;
        var s = SizeDelta;
        if (axis == 0) s.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else s.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = s;
    }

    /// <summary>
    /// Anchors and pivots the rectangle at one point of its parent (0..1, e.g. (1, 1) the top-right corner), then
    /// sets its offset from there and its size, in canvas units.
    /// </summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Makes the rectangle fill its parent exactly (anchors at the corners, no offsets).</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>
    /// Writes the four corners in world space (screen pixels under a root canvas), in the order
    /// bottom-left, top-left, top-right, bottom-right.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        EnsureLayout();
        var m = WorldMatrix;
        var r = rect;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The smallest screen-aligned rectangle holding the (possibly turned) rectangle, in pixels.</summary>
    public Rect GetScreenRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)),
                              MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)),
                              MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// The point of this rectangle's plane under a screen pixel, in local units (origin at the pivot); false when
    /// the rectangle is seen edge-on. Works for turned and scaled rectangles.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        EnsureLayout();
        if (!Matrix4x4.Invert(WorldMatrix, out var inv)) { local = default; return false; }
        // The screen looks along +z; intersect that ray with the local z = 0 plane.
        var origin = Vector3.Transform(new Vector3(screen.X, screen.Y, -1f), inv);
        var dir = Vector3.TransformNormal(Vector3.UnitZ, inv);
        if (MathF.Abs(dir.Z) < 1e-8f) { local = default; return false; }
        float t = -origin.Z / dir.Z;
        local = new Vector2(origin.X + dir.X * t, origin.Y + dir.Y * t);
        return true;
    }

    /// <summary>True when the screen pixel lies inside the (possibly turned) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var local) && rect.Contains(local);

    // ---- layout ----

    /// <summary>Brings this rectangle and its ancestors up to date, in any order of access.</summary>
    internal void EnsureLayout()
    {
        (Parent as RectTransform)?.EnsureLayout();
        LayoutSelf();
    }

    /// <summary>Brings this rectangle up to date, assuming its parent already is (top-down passes).</summary>
    internal void LayoutSelf()
    {
        var canvas = RootCanvas();
        bool fresh = stamp == epoch && Parent == laidOutParent && (canvas == null || !canvas.ScreenChanged());
        if (fresh) return;
        if (canvas != null) LayoutAsCanvas(canvas);
        else Recompute();
        stamp = epoch;
    }

    /// <summary>Marks every rectangle as needing a fresh look at its parent (canvas settings changed).</summary>
    internal static void InvalidateAll() => epoch++;

    void Recompute()
    {
        var parentRect = ParentRect();
        var size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var anchorRef = parentRect.Min + parentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

        var lp = LocalPosition;
        bool external = lp.X != drivenLocal.X || lp.Y != drivenLocal.Y;
        if (external)
        {
            // A write from outside: keep where it put us, measured from the reference it was aimed at.
            bool sameFrame = laidOut && Parent == laidOutParent;
            anchoredPosition = new Vector2(lp.X, lp.Y) - (sameFrame ? anchorRefUsed : anchorRef);
        }

        SetRect(new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
        anchorRefUsed = anchorRef;
        laidOutParent = Parent;
        laidOut = true;
        WriteLocal(anchorRef + anchoredPosition);
    }

    void LayoutAsCanvas(Canvas canvas)
    {
        float scale = canvas.ComputeScaleFactor();
        var size = new Vector2(Rendering.Screen.Width / scale, Rendering.Screen.Height / scale);
        anchorMin = anchorMax = Vector2.Zero;
        pivot = new Vector2(0.5f);
        sizeDelta = size;
        SetRect(new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y));
        var s = new Vector3(scale, scale, 1f);
        if (LocalScale != s) LocalScale = s;
        var centre = new Vector2(Rendering.Screen.Width * 0.5f, Rendering.Screen.Height * 0.5f);
        anchoredPosition = centre;
        anchorRefUsed = Vector2.Zero;
        laidOutParent = Parent;
        laidOut = true;
        WriteLocal(centre);
        canvas.MarkLaidOut(scale);
    }

    void SetRect(Rect value)
    {
        if (rect == value) return;
        rect = value;
        epoch++;
    }

    void WriteLocal(Vector2 xy)
    {
        drivenLocal = xy;
        var lp = LocalPosition;
        if (lp.X != xy.X || lp.Y != xy.Y) LocalPosition = new Vector3(xy.X, xy.Y, lp.Z);
    }

    /// <summary>Takes a direct local-position write back into the anchored position.</summary>
    void SyncFromLocal()
    {
        if (!laidOut || Parent != laidOutParent) return;
        var lp = LocalPosition;
        if (lp.X == drivenLocal.X && lp.Y == drivenLocal.Y) return;
        anchoredPosition = new Vector2(lp.X, lp.Y) - anchorRefUsed;
        drivenLocal = new Vector2(lp.X, lp.Y);
    }

    void SetLayoutInput(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        EnsureLayout();
        SyncFromLocal();
        field = value;
        stamp = -1;
        LayoutSelf();
    }

    Rect ParentRect() => Parent is RectTransform p ? p.FreshRect() : default;

    Rect FreshRect()
    {
        EnsureLayout();
        return rect;
    }

    /// <summary>The canvas on this object when it is the root of a UI tree (its parent is no rectangle).</summary>
    internal Canvas? RootCanvas()
    {
        if (Parent is RectTransform) return null;
        var comps = GameObject.components;
        if (comps.Count != componentCountSeen)
        {
            canvasHere = null;
            foreach (var c in comps) if (c is Canvas cv && !cv.IsDestroyed) { canvasHere = cv; break; }
            componentCountSeen = comps.Count;
        }
        return canvasHere;
    }

    /// <inheritdoc/>
    protected internal override void CopyFrom(Transform source)
    {
        if (source is RectTransform r)
        {
            anchorMin = r.anchorMin;
            anchorMax = r.anchorMax;
            pivot = r.pivot;
            sizeDelta = r.sizeDelta;
            anchoredPosition = r.anchoredPosition;
            drivenLocal = r.drivenLocal;
            anchorRefUsed = r.anchorRefUsed;
            rect = r.rect;
            stamp = -1;
        }
        base.CopyFrom(source);
    }

    /// <inheritdoc/>
    protected internal override Transform CreateSibling() => new RectTransform();

    /// <inheritdoc/>
    public override string ToString() => $"RectTransform({Name})";
}
