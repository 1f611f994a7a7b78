/*
 * Paints the pictures of carried items and toy heads from simple shapes and registers them under
 * the names by which sprites are requested. Coordinates belong to a 128 by 128 canvas with y
 * growing downwards, and arc angles start at the top and run clockwise, so 90 points right. Later
 * fills cover earlier ones, which makes the order of calls part of each drawing: silhouette first,
 * then parts, then details. The painters keep no state between them; the two heads share Eyes.
 */
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using static Funfair.Engine.UI.SpriteStyle;

namespace Funfair.Game.UI.Icons;

/// <summary>The pictures of the things the player carries and uses: keys, tickets, tools, the toys' heads.</summary>
internal static class ItemIcons
{
    public static void Register()
    {
        Add("key", Key);
        Add("screwdriver", Screwdriver);
        Add("ticket", Ticket);
        Add("tennis_ball", TennisBall);
        Add("bear_head", BearHead);
        Add("rabbit_head", RabbitHead);
        Add("crowbar", Crowbar);
        Add("extinguisher", Extinguisher);
        Add("toolbox", Toolbox);
        Add("film", Film);
        Add("padlock", Padlock);
    }

    /// <summary>
    /// The fixed size matches the coordinates written into the painters, so another size here would
    /// mean redrawing them, including the turns about the centre (64, 64).
    /// </summary>
    static void Add(string name, Action<SpriteCanvas> paint) => SpriteBuilder.Register(name, 128, 128, paint);

    static void Key(SpriteCanvas c)
    {
        // The key is laid out level and turned as a last step, so its measures stay easy to read.
        // Details added later must go through R too, or they would lie off the tilted key.
        static Shape2D R(Shape2D s) => s.Rotate(-40f, 64, 64);
        var bow = Shape2D.Circle(34, 64, 24);
        var hole = Shape2D.Circle(34, 64, 10);
        var shaft = Shape2D.Rect(52, 57, 64, 14, 4);
        // The teeth start at y 66, inside the shaft that ends at 71, so the union leaves no gap.
        var teeth = Shape2D.Rect(90, 66, 10, 20, 2).Union(Shape2D.Rect(104, 66, 10, 15, 2));
        var key = R(bow.Union(shaft).Union(teeth).Subtract(hole));
        Item(c, key, Down(key, GoldTop, GoldBottom));
        c.Fill(R(Shape2D.Arc(34, 64, 17, 290, 360, 4)), Highlight);
        c.Fill(R(Shape2D.Rect(58, 60, 50, 3, 1.5f)), Highlight);
    }

    static void Screwdriver(SpriteCanvas c)
    {
        static Shape2D R(Shape2D s) => s.Rotate(-45f, 64, 64);
        var handle = Shape2D.Rect(6, 48, 54, 32, 14);
        var ferrule = Shape2D.Rect(56, 55, 10, 18, 3);
        var shaft = Shape2D.Rect(64, 59, 46, 10, 2);
        var tip = Shape2D.Polygon((108, 57), (122, 61), (122, 67), (108, 71));
        var all = R(handle.Union(ferrule).Union(shaft).Union(tip));
        c.Shadow(all.Expand(Rim), 0, 3, 6, 0.35f);
        // The ink goes behind the union of the parts, giving one outline around the tool and none
        // between handle, ferrule and shaft.
        c.Fill(all.Expand(Rim), Ink);
        // The gradient is measured on the shaft alone, although the tip is filled with it as well.
        // Ferrule and handle follow, since they overlap this end and must cover it.
        c.Fill(R(shaft.Union(tip)), Down(R(shaft), SteelTop, SteelBottom));
        c.Fill(R(ferrule), new Color(0.45f, 0.47f, 0.52f));
        c.Fill(R(handle), Down(R(handle), new Color(1f, 0.42f, 0.35f), new Color(0.75f, 0.1f, 0.12f)));
        // Three grooves at y 56, 64 and 72, evenly placed about the middle of the handle, which
        // spans 48 to 80.
        for (int i = 0; i < 3; i++) c.Fill(R(Shape2D.Line(16, 56 + i * 8, 48, 56 + i * 8, 3)), new Color(0.45f, 0.03f, 0.06f, 0.7f));
        c.Fill(R(Shape2D.Rect(12, 51, 40, 4, 2)), Highlight);
    }

    static void Ticket(SpriteCanvas c)
    {
        static Shape2D R(Shape2D s) => s.Rotate(-14f, 64, 64);
        // Circles centred on the short edges bite a half-round notch out of either side.
        var body = Shape2D.Rect(10, 34, 108, 60, 8)
            .Subtract(Shape2D.Circle(10, 64, 11)).Subtract(Shape2D.Circle(118, 64, 11));
        var t = R(body);
        Item(c, t, Down(t, new Color(1f, 0.45f, 0.45f), new Color(0.85f, 0.14f, 0.28f)));
        c.Fill(R(Shape2D.Rect(17, 41, 94, 46, 5).Outline(2.5f)), new Color(1f, 0.92f, 0.7f, 0.8f));
        // The perforation is six dots from y 42 to 86, a step of 8.8 apart, which keeps them
        // within the ticket's 34 to 94.
        for (int i = 0; i < 6; i++) c.Fill(R(Shape2D.Circle(44, 42 + i * 8.8f, 2.2f)), new Color(0.5f, 0.05f, 0.12f, 0.8f));
        var star = R(Shape2D.Star(80, 64, 19, 8).Expand(1.5f));
        c.FillOutlined(star, Paint2D.Vertical(44, GoldTop, 84, GoldBottom), new Color(0.5f, 0.05f, 0.12f), 2.5f);
    }

    static void TennisBall(SpriteCanvas c)
    {
        var ball = Shape2D.Circle(64, 64, 52);
        Item(c, ball, Paint2D.Radial(48, 44, 80, new Color(0.95f, 1f, 0.45f), new Color(0.55f, 0.75f, 0.02f)));
        // The seams are rings centred outside the canvas; their radius of 62 brings the curves in
        // to about x 48 and 80. The intersection cuts off what lies beyond the ball, one unit
        // inside its edge.
        var seams = Shape2D.Circle(-14, 64, 62).Outline(7).Union(Shape2D.Circle(142, 64, 62).Outline(7)).Intersect(ball.Expand(-1));
        c.Fill(seams, new Color(1f, 1f, 0.96f));
        c.Fill(Shape2D.Ellipse(46, 38, 14, 8).Rotate(-30, 46, 38), new Color(1, 1, 1, 0.4f), softness: 4);
    }

    static void BearHead(SpriteCanvas c)
    {
        var fur = Paint2D.Vertical(16, new Color(0.78f, 0.52f, 0.3f), 118, new Color(0.52f, 0.31f, 0.16f));
        var light = new Color(0.95f, 0.82f, 0.64f);
        var ears = Shape2D.Circle(28, 36, 20).Union(Shape2D.Circle(100, 36, 20));
        var head = Shape2D.Circle(64, 70, 46);
        Item(c, head.Union(ears), fur);
        c.Fill(Shape2D.Circle(28, 36, 10), light);
        c.Fill(Shape2D.Circle(100, 36, 10), light);
        c.Fill(head.Outline(Rim * 2).Intersect(head.Expand(Rim)).Intersect(Shape2D.Rect(0, 40, 128, 20)), Ink); // ink line where the ears meet the head
        // The head is filled a second time to cover the inner part of the ink line just drawn,
        // leaving the part over the ears. The fur gradient uses canvas positions, so this fill
        // matches the first. The face must come after it.
        c.Fill(head, fur);
        c.Fill(Shape2D.Ellipse(64, 88, 24, 18), light);
        c.Fill(Shape2D.Ellipse(64, 79, 10, 7), Ink);
        c.Fill(Shape2D.Ellipse(61, 77, 3.5f, 2), new Color(1, 1, 1, 0.6f));
        c.Fill(Shape2D.Line(64, 84, 64, 91, 3), Ink);
        // Two lower half circles, centred 12 apart with radius 6, meet at x 64 under the nose line
        // to form the mouth.
        c.Fill(Shape2D.Arc(58, 90, 6, 90, 270, 3), Ink);
        c.Fill(Shape2D.Arc(70, 90, 6, 90, 270, 3), Ink);
        Eyes(c, 45, 82, 64, 7);
        c.Fill(Shape2D.Ellipse(34, 80, 8, 5), new Color(1f, 0.45f, 0.45f, 0.35f), softness: 3);
        c.Fill(Shape2D.Ellipse(94, 80, 8, 5), new Color(1f, 0.45f, 0.45f, 0.35f), softness: 3);
    }

    /// <summary>
    /// Draws a pair of eyes at height y. The glint scales with r and sits up and to the right in
    /// both eyes, so the light seems to come from one side: for r 7 it is moved by 2.1 and 2.45.
    /// </summary>
    static void Eyes(SpriteCanvas c, float xl, float xr, float y, float r)
    {
        foreach (var x in new[] { xl, xr })
        {
            c.Fill(Shape2D.Circle(x, y, r), Ink);
            c.Fill(Shape2D.Circle(x + r * 0.3f, y - r * 0.35f, r * 0.35f), Color.White);
        }
    }

    static void RabbitHead(SpriteCanvas c)
    {
        var fur = Paint2D.Vertical(4, Color.White, 120, new Color(0.8f, 0.8f, 0.88f));
        var pink = new Color(1f, 0.62f, 0.72f);
        // The ear turns about a point near its base, so the tip swings outwards while the base
        // stays behind the head. The pink inner ear below uses the same pivot and angle to stay
        // inside it.
        var earL = Shape2D.Ellipse(44, 36, 13, 33).Rotate(-12, 44, 66);
        var earR = Shape2D.Ellipse(84, 36, 13, 33).Rotate(12, 84, 66);
        var head = Shape2D.Ellipse(64, 84, 44, 36);
        Item(c, head.Union(earL).Union(earR), fur);
        c.Fill(Shape2D.Ellipse(44, 38, 6, 23).Rotate(-12, 44, 66), pink);
        c.Fill(Shape2D.Ellipse(84, 38, 6, 23).Rotate(12, 84, 66), pink);
        c.Fill(head.Outline(Rim * 2).Intersect(Shape2D.Rect(0, 46, 128, 16)).Intersect(head.Expand(Rim)), Ink);
        // As on the bear, this second fill hides the inner part of the ink line and leaves it
        // showing across the ears.
        c.Fill(head, fur);
        Eyes(c, 47, 81, 80, 6.5f);
        // The teeth come before the nose and mouth, so the mouth's ink lies on top of their upper
        // edge.
        c.Fill(Shape2D.Rect(59, 99, 10, 10, 2).Expand(1.5f), Ink);
        c.Fill(Shape2D.Rect(59, 99, 10, 10, 2), Color.White);
        c.Fill(Shape2D.Line(64, 99, 64, 108, 1.5f), new Color(0.6f, 0.6f, 0.7f));
        c.Fill(Shape2D.Ellipse(64, 94, 7, 5), pink);
        c.Fill(Shape2D.Ellipse(64, 94, 7, 5).Outline(2), Ink);
        c.Fill(Shape2D.Arc(58, 98, 6, 90, 200, 2.5f), Ink);
        c.Fill(Shape2D.Arc(70, 98, 6, 160, 270, 2.5f), Ink);
        var whisker = new Color(0.35f, 0.33f, 0.45f, 0.8f);
        // Whiskers end at x 16 and 112, past the head's own span of 20 to 108, so they stick out
        // at the sides.
        c.Fill(Shape2D.Line(42, 94, 16, 90, 2), whisker);
        c.Fill(Shape2D.Line(42, 99, 16, 102, 2), whisker);
        c.Fill(Shape2D.Line(86, 94, 112, 90, 2), whisker);
        c.Fill(Shape2D.Line(86, 99, 112, 102, 2), whisker);
        c.Fill(Shape2D.Ellipse(34, 92, 7, 4.5f), new Color(1f, 0.45f, 0.55f, 0.35f), softness: 3);
        c.Fill(Shape2D.Ellipse(94, 92, 7, 4.5f), new Color(1f, 0.45f, 0.55f, 0.35f), softness: 3);
    }

    static void Crowbar(SpriteCanvas c)
    {
        var bar = Shape2D.Line(30, 108, 84, 34, 13);
        // The hook runs from the lower left, over the top, to the right side at (113, 40). Its
        // left side passes x 83, where it overlaps the bar's end at (84, 34).
        var hook = Shape2D.Arc(98, 40, 15, 230, 450, 13);
        var claw = Shape2D.Polygon((22, 104), (36, 118), (14, 122));
        var all = bar.Union(hook).Union(claw);
        // One diagonal gradient covers bar, hook and claw together, so no seam shows between them.
        Item(c, all, Paint2D.Linear(20, 30, new Color(1f, 0.4f, 0.35f), 110, 110, new Color(0.6f, 0.08f, 0.1f)));
        c.Fill(Shape2D.Line(36, 98, 80, 38, 3), Highlight);
    }

    static void Extinguisher(SpriteCanvas c)
    {
        var body = Shape2D.Rect(38, 40, 48, 80, 20);
        var valve = Shape2D.Rect(52, 22, 20, 20, 4);
        var lever = Shape2D.Line(58, 20, 96, 14, 8);
        // The arc bends round the right side and ends near (80, 56), where the straight piece
        // takes over. The body is filled later and hides the part of the hose that lies behind it.
        var hose = Shape2D.Arc(80, 40, 16, 10, 175, 7).Union(Shape2D.Line(80, 56, 100, 100, 7));
        var nozzle = Shape2D.Polygon((94, 96), (108, 96), (112, 116), (90, 116));
        var outline = body.Union(valve).Union(lever).Union(hose).Union(nozzle);
        c.Shadow(outline.Expand(Rim), 0, 3, 6, 0.35f);
        c.Fill(outline.Expand(Rim), Ink);
        c.Fill(lever, Down(lever, SteelTop, SteelBottom));
        c.Fill(valve, new Color(0.25f, 0.25f, 0.3f));
        c.Fill(hose.Union(nozzle), new Color(0.18f, 0.18f, 0.22f));
        // The gradient runs from left to right, light to dark, which makes the flat rectangle look
        // like a cylinder.
        c.Fill(body, Paint2D.Linear(38, 0, new Color(1f, 0.38f, 0.32f), 86, 0, new Color(0.72f, 0.06f, 0.08f)));
        c.Fill(Shape2D.Rect(38, 66, 48, 20).Intersect(body), new Color(1f, 0.97f, 0.9f));
        c.Fill(Shape2D.Rect(44, 48, 6, 64, 3), Highlight);
    }

    static void Toolbox(SpriteCanvas c)
    {
        // The cut-out reaches y 62, below the handle's end at 52, so it opens downwards and leaves
        // an arch with two legs. The box starts at 46 and is filled later, covering their feet.
        var handle = Shape2D.Rect(40, 22, 48, 30, 10).Subtract(Shape2D.Rect(50, 32, 28, 30, 4));
        var box = Shape2D.Rect(10, 46, 108, 66, 10);
        Item(c, box.Union(handle), new Color(0.3f, 0.3f, 0.36f));
        c.Fill(handle, Down(handle, SteelTop, SteelBottom));
        c.Fill(box, Down(box, new Color(1f, 0.42f, 0.3f), new Color(0.75f, 0.12f, 0.1f)));
        c.Fill(Shape2D.Rect(10, 66, 108, 6), new Color(0.45f, 0.05f, 0.05f, 0.8f));
        // The latch spans y 60 to 78, across the dark lid line at 66 to 72, so it has to be drawn
        // after that line.
        c.Fill(Shape2D.Rect(56, 60, 16, 18, 3).Expand(2), Ink);
        c.Fill(Shape2D.Rect(56, 60, 16, 18, 3), Paint2D.Vertical(60, GoldTop, 78, GoldBottom));
        c.Fill(Shape2D.Rect(18, 52, 92, 5, 2.5f), Highlight);
    }

    static void Film(SpriteCanvas c)
    {
        var strip = Shape2D.Rect(8, 28, 112, 72, 6).Rotate(-10, 64, 64);
        Item(c, strip, new Color(0.16f, 0.15f, 0.2f));
        for (int i = 0; i < 7; i++)
        {
            // Seven holes 15.5 apart run from x 14 to 115, leaving about the same margin at both
            // ends of the strip. They take the strip's own turn, so the rows stay parallel to its
            // edges.
            float x = 14 + i * 15.5f;
            c.Fill(Shape2D.Rect(x, 33, 8, 7, 2).Rotate(-10, 64, 64), new Color(0.9f, 0.9f, 0.95f));
            c.Fill(Shape2D.Rect(x, 88, 8, 7, 2).Rotate(-10, 64, 64), new Color(0.9f, 0.9f, 0.95f));
        }
        // Three frames 30 wide start 35 apart, at x 14, 49 and 84, between the two rows of holes.
        for (int i = 0; i < 3; i++)
            c.Fill(Shape2D.Rect(14 + i * 35, 45, 30, 38, 3).Rotate(-10, 64, 64),
                Paint2D.Vertical(45, new Color(0.55f, 0.8f, 1f), 83, new Color(0.25f, 0.45f, 0.85f)));
    }

    static void Padlock(SpriteCanvas c)
    {
        // The arc is the upper half circle from (39, 48) to (89, 48), and the two lines carry it
        // down to y 64. The body begins at 58 and is filled later, so the legs seem to go into it.
        var shackle = Shape2D.Arc(64, 48, 25, 270, 450, 12).Union(Shape2D.Line(39, 48, 39, 64, 12)).Union(Shape2D.Line(89, 48, 89, 64, 12));
        var body = Shape2D.Rect(22, 58, 84, 62, 16);
        c.Shadow(shackle.Union(body).Expand(Rim), 0, 3, 6, 0.35f);
        c.Fill(shackle.Union(body).Expand(Rim), Ink);
        c.Fill(shackle, Paint2D.Linear(30, 20, SteelTop, 100, 70, SteelBottom));
        c.Fill(body, Down(body, GoldTop, GoldBottom));
        c.Fill(Shape2D.Rect(30, 64, 68, 6, 3), Highlight);
        // The slot starts at y 86, inside the round hole that reaches 92, so both join into one
        // shape; it narrows from 10 to 6 units.
        var keyhole = Shape2D.Circle(64, 84, 8).Union(Shape2D.Polygon((59, 86), (69, 86), (67, 106), (61, 106)));
        c.Fill(keyhole, Ink);
    }
}
