/*
 * Checks where anchored rectangles end up on screen, in pixels, after the window size, the parent,
 * the local position or the rotation changes. The tests place rectangles in canvas units under a
 * UiBed's root, call Host.Step() so the layout runs, and then read GetScreenRect() or cast a hit
 * test. Expected edges are canvas distances multiplied by ScaleFor, measured from the bottom-left
 * of the screen. A step has to come between a change and the reading of a screen rectangle.
 */
using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;

namespace Funfair.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Allows 0.05 of a pixel either way, since the scale is a float computed through logarithms.
    /// </summary>
    static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.05f, expected + 0.05f);

    /// <summary>
    /// Averages the two ratios to 1920x1080 in log space, which gives their geometric mean.
    /// 1280x720 gives 2/3; 1920x1200 has ratios 1 and 1.111, so the scale is about 1.054.
    /// </summary>
    static float ScaleFor(int w, int h) =>
        MathF.Pow(2f, (MathF.Log2(w / 1920f) + MathF.Log2(h / 1080f)) * 0.5f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    [InlineData(1920, 1080)]
    public void CornerAndStretchedRectsKeepTheirPlaces(int width, int height)
    {
        using var bed = new UiBed(width, height);
        float s = ScaleFor(width, height);
        // The anchor doubles as the point of the rectangle that is placed, so the offset (-20,
        // -30) sets its top-right corner. At 1280x720 the right edge lands at 1280 - 20 * 2/3,
        // about 1266.7, and the top at 700.
        var corner = UIFactory.CreateRect(bed.Root, "TopRight").Place(new Vector2(1, 1), new Vector2(-20, -30), new Vector2(200, 100));
        var stretched = UIFactory.CreateRect(bed.Root, "Fill").Stretch();
        // On a stretched rectangle the offsets are insets from the parent's edges: positive at the
        // bottom left, negative at the top right.
        stretched.OffsetMin = new Vector2(10, 10);
        stretched.OffsetMax = new Vector2(-10, -40);
        bed.Host.Step();

        Near(s, bed.Canvas.ScaleFactor);
        var c = corner.GetScreenRect();
        Near(width - 20 * s, c.XMax);
        Near(height - 30 * s, c.YMax);
        Near(200 * s, c.Width);
        Near(100 * s, c.Height);

        var f = stretched.GetScreenRect();
        Near(10 * s, f.XMin);
        Near(10 * s, f.YMin);
        Near(width - 10 * s, f.XMax);
        Near(height - 40 * s, f.YMax);
    }

    [Fact]
    public void ResizingTheWindowLaysOutAgain()
    {
        using var bed = new UiBed(1280, 720);
        var corner = UIFactory.CreateRect(bed.Root, "BottomRight").Place(new Vector2(1, 0), new Vector2(-50, 50), new Vector2(100, 100));
        var child = UIFactory.CreateRect(corner, "Inner").Place(new Vector2(0, 1), Vector2.Zero, new Vector2(10, 10));
        bed.Host.Step();
        // The aspect ratio changes along with the size, so the scale goes from 2/3 to about 1.054
        // and old pixel positions cannot pass by chance.
        Screen.Width = 1920;
        Screen.Height = 1200;
        bed.Host.Step();
        float s = ScaleFor(1920, 1200);
        Near(1920 - 50 * s, corner.GetScreenRect().XMax);
        // The child hangs from the corner's top-left, wherever that went.
        var outer = corner.GetScreenRect();
        var inner = child.GetScreenRect();
        Near(outer.XMin, inner.XMin);
        Near(outer.YMax, inner.YMax);
    }

    [Fact]
    public void LocalPositionWritesAndReparentingStayConsistent()
    {
        using var bed = new UiBed();
        var panel = UIFactory.CreateRect(bed.Root, "Panel").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 600));
        var item = UIFactory.CreateRect(panel, "Item").Place(new Vector2(0, 1), new Vector2(30, -30), new Vector2(50, 50));
        bed.Host.Step();

        // A tween or animator moves the local position; the anchored position follows.
        item.LocalPosition += new Vector3(100, 0, 0);
        Assert.Equal(new Vector2(130, -30), item.AnchoredPosition);

        // Growing the panel keeps the item at its anchor (top-left) with the same offset.
        panel.SizeDelta = new Vector2(1000, 700);
        // The centred panel now spans 460 to 1460 across and reaches up to 890, so the item's
        // top-left corner belongs at (590, 860).
        bed.Host.Step();
        var p = panel.GetScreenRect();
        var i = item.GetScreenRect();
        Near(p.XMin + 130, i.XMin);
        Near(p.YMax - 30, i.YMax);

        // Moving to another parent without keeping world placement keeps the anchored layout there.
        var other = UIFactory.CreateRect(bed.Root, "Other").Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 400));
        // The offset (130, -30) now counts from the top-left of a square spanning 100 to 500,
        // giving x 230 and y 470.
        item.SetParent(other, worldPositionStays: false);
        bed.Host.Step();
        Near(100 + 130, item.GetScreenRect().XMin);
        Near(500 - 30, item.GetScreenRect().YMax);
    }

    [Fact]
    public void TurnedRectangleHitTestsItsOwnShape()
    {
        using var bed = new UiBed();
        var wheel = bed.Box("Wheel", bed.Root, 960, 540, 200, 200);
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        bed.Host.Step();
        // The unturned square's corner is outside the diamond; a point along the diagonal axis reaches farther.
        Assert.False(wheel.Raycast(new Vector2(960 + 95, 540 + 95)));
        // Half the diagonal of a 200-unit square is about 141, so 135 straight along an axis is
        // inside although the unturned half width is 100. The point (95, 95) fails because 95 + 95
        // exceeds 141.
        Assert.True(wheel.Raycast(new Vector2(960 + 135, 540)));
        Assert.Same(wheel, UISystem.Current.RaycastUI(new Vector2(960, 540 + 135)));
    }

    [Fact]
    public void CopiesOfATemplateAreLaidOutInTheirNewParent()
    {
        using var bed = new UiBed();
        var template = GameObject.CreateTemplate("Ticket", new RectTransform());
        var rt = (RectTransform)template.Transform;
        rt.Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(40, 40));
        template.AddComponent<Image>();
        // The template is placed before it has a canvas, so the copy's edges can be right only if
        // its layout is worked out under bed.Root.
        var copy = GameObject.Instantiate(template, bed.Root);
        bed.Host.Step();
        var r = ((RectTransform)copy.Transform).GetScreenRect();
        Near(1910, r.XMax);
        Near(1070, r.YMax);
        Assert.Contains(copy.GetComponent<Image>()!, UISystem.Current.Graphics);
    }
}
