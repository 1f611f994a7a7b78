/*
 * Registers the interface's symbols as recipes, each a name with a paint function that runs only
 * when the picture is wanted. A recipe joins simple shapes into one outline, passes it to Item or
 * Symbol for shadow, rim and shading, then lays flat details over it with Fill, so the order of
 * calls decides what covers what. Helpers that return a Shape2D leave the painting to the caller,
 * which lets pairs such as lock and unlock share a drawing. Coordinates are pixels from the top
 * left with y growing downwards, and angles start at the top and run clockwise.
 */
using System.Numerics;
using Funfair.Engine.Rendering;

using static Funfair.Engine.UI.SpriteStyle;

namespace Funfair.Engine.UI;

public static partial class SpriteBuilder
{
    static readonly Color Paper = new(0.97f, 0.97f, 1f), PaperShade = new(0.8f, 0.82f, 0.9f);

    /// <summary>A white symbol with an ink rim, so the UI can tint it.</summary>
    static void Symbol(SpriteCanvas c, Shape2D shape) => Item(c, shape, Down(shape, Paper, PaperShade));

    /// <summary>
    /// The order of the Add calls is the order of Names and of the contact sheet. Shapes made
    /// outside a lambda are built at registration and shared by the recipes that capture them, so a
    /// recipe must only derive new shapes from them. Recipes may run on a worker thread through
    /// PaintAhead and must not ask the builder for other sprites.
    /// </summary>
    static void RegisterSymbols()
    {
        var star = Shape2D.Star(64, 70, 50, 22).Expand(4);
        Add("star", 128, c =>
        {
            Item(c, star, Down(star, new Color(1f, 0.95f, 0.45f), new Color(1f, 0.6f, 0.08f)));
            // The cut at y 62 keeps only the upper part of the smaller star, so the gloss ends in
            // a straight edge.
            c.Fill(Shape2D.Star(64, 70, 34, 15).Intersect(Shape2D.Rect(0, 0, 128, 62)), new Color(1, 1, 1, 0.35f));
        });
        Add("star_empty", 128, c =>
        {
            Item(c, star, new Color(0.2f, 0.2f, 0.28f, 0.92f));
            c.Fill(star.Expand(-3).Outline(3), new Color(0.62f, 0.62f, 0.72f));
        });

        var heart = HeartShape(64, 62, 3.3f);
        Add("heart", 128, c =>
        {
            Item(c, heart, Down(heart, new Color(1f, 0.45f, 0.5f), new Color(0.82f, 0.08f, 0.2f)));
            c.Fill(Shape2D.Ellipse(42, 42, 12, 8).Rotate(-30, 42, 42), new Color(1, 1, 1, 0.5f), softness: 3);
        });
        Add("heart_empty", 128, c =>
        {
            Item(c, heart, new Color(0.2f, 0.2f, 0.28f, 0.92f));
            c.Fill(heart.Expand(-3).Outline(3), new Color(0.62f, 0.62f, 0.72f));
        });

        var arrow = Shape2D.Polygon((64, 10), (114, 62), (86, 62), (86, 114), (42, 114), (42, 62), (14, 62)).Expand(2);
        Add("arrow_up", 128, c => Symbol(c, arrow));
        // The shape is turned before it is painted, so light still falls from above and the shadow
        // still drops downwards. Rotating a finished picture would turn both.
        Add("arrow_right", 128, c => Symbol(c, arrow.Rotate(90, 64, 64)));
        Add("arrow_down", 128, c => Symbol(c, arrow.Rotate(180, 64, 64)));
        Add("arrow_left", 128, c => Symbol(c, arrow.Rotate(270, 64, 64)));

        Add("hand", 128, Hand);
        Add("clock", 128, Clock);
        Add("pause", 128, c => Symbol(c, Shape2D.Rect(32, 22, 24, 84, 7).Union(Shape2D.Rect(72, 22, 24, 84, 7))));
        Add("play", 128, c => Symbol(c, Shape2D.Polygon((40, 22), (106, 64), (40, 106)).Expand(5)));
        Add("close", 128, c => Symbol(c, Shape2D.Line(30, 30, 98, 98, 22).Union(Shape2D.Line(98, 30, 30, 98, 22))));
        Add("check", 128, c =>
        {
            // Both strokes meet at (52, 94) and are joined before painting, so no rim is drawn
            // across the corner.
            var tick = Shape2D.Line(24, 66, 52, 94, 22).Union(Shape2D.Line(52, 94, 104, 34, 22));
            Item(c, tick, Down(tick, new Color(0.55f, 1f, 0.45f), new Color(0.15f, 0.65f, 0.2f)));
        });
        Add("home", 128, c =>
        {
            // The door reaches y 116, past the foot of the walls at 114 (112 plus the expansion of
            // 2), so the cut opens at the bottom and leaves no strip under it.
            var house = Shape2D.Polygon((64, 14), (116, 62), (102, 62), (102, 112), (26, 112), (26, 62), (12, 62)).Expand(2)
                .Subtract(Shape2D.Rect(52, 76, 24, 40, 5));
            Symbol(c, house);
        });
        Add("replay", 128, Replay);
        Add("gear", 128, Gear);
        Add("lightning", 128, c =>
        {
            var bolt = Shape2D.Polygon((74, 8), (28, 72), (58, 72), (48, 120), (100, 50), (68, 50), (86, 8)).Expand(1.5f);
            Item(c, bolt, Down(bolt, new Color(1f, 0.97f, 0.5f), new Color(1f, 0.62f, 0.05f)));
        });
        Add("speaker_on", 128, c =>
        {
            Symbol(c, SpeakerBody());
            // Each wave is its own Symbol, with its own rim and full shading. The span of 40 to
            // 140 degrees is centred on 90, which points right, away from the cone.
            Symbol(c, Shape2D.Arc(62, 64, 22, 40, 140, 9));
            Symbol(c, Shape2D.Arc(62, 64, 42, 40, 140, 9));
        });
        Add("speaker_off", 128, c =>
        {
            Symbol(c, SpeakerBody());
            Symbol(c, Shape2D.Line(80, 48, 112, 80, 10).Union(Shape2D.Line(112, 48, 80, 80, 10)));
        });
        Add("music_on", 128, c => Symbol(c, Note()));
        Add("music_off", 128, c =>
        {
            Symbol(c, Note());
            var slash = Shape2D.Line(18, 18, 110, 110, 10);
            // The wide ink band goes down first and parts the red stroke from the note: 8 pixels
            // on each side, from Rim 5 plus 3.
            c.Fill(slash.Expand(Rim + 3), Ink);
            c.Fill(slash, new Color(1f, 0.35f, 0.35f));
        });
        Add("lock", 128, c => Symbol(c, LockShape(open: false)));
        Add("unlock", 128, c => Symbol(c, LockShape(open: true)));
        Add("video", 128, c =>
        {
            var screen = Shape2D.Rect(12, 26, 104, 76, 16);
            Item(c, screen, Down(screen, new Color(0.7f, 0.5f, 1f), new Color(0.4f, 0.2f, 0.85f)));
            c.Fill(Shape2D.Polygon((52, 44), (84, 64), (52, 84)).Expand(3), Color.White);
        });
        Add("globe", 128, c =>
        {
            var ball = Shape2D.Circle(64, 64, 50);
            Item(c, ball, Paint2D.Radial(50, 46, 80, new Color(0.5f, 0.85f, 1f), new Color(0.12f, 0.4f, 0.85f)));
            // The flat ellipses are the parallels. At 26 pixels from the centre the ball is about
            // 42.7 wide to each side, so their half-width of 44 runs just past its edge, and the
            // final Intersect trims every line to the ball.
            var lines = Shape2D.Ellipse(64, 64, 22, 50).Outline(4).Union(Shape2D.Line(14, 64, 114, 64, 4))
                .Union(Shape2D.Ellipse(64, 38, 44, 2).Outline(4)).Union(Shape2D.Ellipse(64, 90, 44, 2).Outline(4))
                .Union(Shape2D.Line(64, 14, 64, 114, 4)).Intersect(ball);
            c.Fill(lines, new Color(1, 1, 1, 0.8f));
        });
    }

    /// <summary>The classic heart curve as one polygon, so its outline has no seams inside.</summary>
    static Shape2D HeartShape(float cx, float cy, float scale)
    {
        var pts = new Vector2[72];
        // Steps of 5 degrees go once round; the last point stops short of the first, which the
        // polygon closes. At i = 0 the curve's y is 5, the notch; at i = 36 it is -17, the tip.
        // With cy 62 and scale 3.3 these land at y 45.5 and 118.1, since the minus sign flips the
        // curve for a canvas whose y grows downwards.
        for (int i = 0; i < pts.Length; i++)
        {
            float t = MathF.Tau * i / pts.Length;
            float s = MathF.Sin(t);
            float x = 16f * s * s * s;
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts[i] = new Vector2(cx + x * scale, cy - y * scale);
        }
        return Shape2D.Polygon(pts);
    }

    static void Hand(SpriteCanvas c)
    {
        var palm = Shape2D.Rect(34, 64, 62, 54, 20);
        var index = Shape2D.Line(48, 72, 48, 16, 20);
        var middle = Shape2D.Line(65, 72, 65, 60, 18);
        var ring = Shape2D.Line(80, 74, 80, 64, 17);
        var little = Shape2D.Line(93, 80, 93, 72, 15);
        var thumb = Shape2D.Line(38, 98, 20, 78, 18);
        var hand = palm.Union(index).Union(middle).Union(ring).Union(little).Union(thumb);
        Symbol(c, hand);
        var crease = new Color(0.55f, 0.57f, 0.68f);
        // Each crease is the upper half circle (270 to 450 degrees) around a folded finger's end,
        // with half that finger's width as radius: middle 18 gives 9, ring 17 gives 8.5, little 15
        // gives 7.5. Move or resize a finger and its crease must follow.
        c.Fill(Shape2D.Arc(65, 60, 9, 270, 450, 2.5f), crease);
        c.Fill(Shape2D.Arc(80, 64, 8.5f, 270, 450, 2.5f), crease);
        c.Fill(Shape2D.Arc(93, 72, 7.5f, 270, 450, 2.5f), crease);
        c.Fill(Shape2D.Line(42, 22, 42, 40, 3), new Color(1, 1, 1, 0.9f));
    }

    static void Clock(SpriteCanvas c)
    {
        var face = Shape2D.Circle(64, 64, 54);
        Item(c, face, new Color(0.85f, 0.2f, 0.25f));
        c.Fill(Shape2D.Circle(64, 64, 45), Paint2D.Vertical(20, Color.White, 108, new Color(0.86f, 0.87f, 0.93f)));
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * MathUtil.Deg2Rad;
            float inner = i % 3 == 0 ? 32f : 36f;
            // Unit direction for an angle measured clockwise from the top. For i = 3 it is (1, 0),
            // so the longer quarter mark runs from (96, 64) to (104, 64).
            var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
            c.Fill(Shape2D.Line(64 + d.X * inner, 64 + d.Y * inner, 64 + d.X * 40, 64 + d.Y * 40, i % 3 == 0 ? 5 : 3), Ink);
        }
        // The hands show ten past ten: 300 / 30 is hour 10 and 60 / 6 is minute 10. The hub is
        // painted after them to cover their meeting ends.
        Hand(c, 300f, 22f, 7f);
        Hand(c, 60f, 34f, 5f);
        c.Fill(Shape2D.Circle(64, 64, 6), new Color(0.85f, 0.2f, 0.25f));
        c.Fill(Shape2D.Circle(64, 64, 6).Outline(2), Ink);

        // Inside Clock this local function hides the outer Hand that paints the hand symbol.
        static void Hand(SpriteCanvas c, float degrees, float length, float width)
        {
            float a = degrees * MathUtil.Deg2Rad;
            c.Fill(Shape2D.Line(64, 64, 64 + MathF.Sin(a) * length, 64 - MathF.Cos(a) * length, width), Ink);
        }
    }

    static void Replay(SpriteCanvas c)
    {
        const float r = 36f, end = 320f;
        var arc = Shape2D.Arc(64, 66, r, 20, end, 16);
        float a = end * MathUtil.Deg2Rad;
        // The arrowhead is placed from the arc's end angle, so changing end moves both. At 320
        // degrees radial is about (-0.64, -0.77), putting p near (40.9, 38.4), and tangent points
        // on clockwise into the gap. The head's base lies 4 pixels behind p so that it overlaps
        // the arc.
        var radial = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var tangent = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var p = new Vector2(64, 66) + radial * r;
        var head = Shape2D.Polygon(p + tangent * 22, p - tangent * 4 + radial * 22, p - tangent * 4 - radial * 22);
        Symbol(c, arc.Union(head.Expand(1)));
    }

    static void Gear(SpriteCanvas c)
    {
        Shape2D gear = Shape2D.Circle(64, 64, 38);
        // Each tooth starts at the top, centred on x 64, and is turned about the gear's centre. It
        // spans y 10 to 36 while the disc begins at 26, so 10 pixels overlap and 16 stand out.
        for (int i = 0; i < 8; i++) gear = gear.Union(Shape2D.Rect(55, 10, 18, 26, 4).Rotate(i * 45f, 64, 64));
        gear = gear.Subtract(Shape2D.Circle(64, 64, 15));
        Item(c, gear, Down(gear, SteelTop, SteelBottom));
        c.Fill(Shape2D.Circle(64, 64, 15).Outline(4), new Color(0.4f, 0.42f, 0.5f));
    }

    static Shape2D SpeakerBody() =>
        Shape2D.Rect(14, 46, 24, 36, 4).Union(Shape2D.Polygon((32, 46), (64, 20), (64, 108), (32, 82))).Expand(1);

    static Shape2D Note()
    {
        var heads = Shape2D.Ellipse(38, 96, 16, 12).Rotate(-20, 38, 96).Union(Shape2D.Ellipse(92, 84, 16, 12).Rotate(-20, 92, 84));
        // Each stem ends at its note head's centre height, and the beam covers both stem tops.
        var stems = Shape2D.Rect(46, 26, 8, 70).Union(Shape2D.Rect(100, 14, 8, 70));
        var beam = Shape2D.Polygon((46, 24), (108, 10), (108, 30), (46, 44));
        return heads.Union(stems).Union(beam);
    }

    static Shape2D LockShape(bool open)
    {
        // Opening raises the arc by 14 and ends the left leg at y 42, clear of the body's top at
        // 60. The right leg still runs to 66, inside the body, so the shackle stays attached on
        // that side.
        float lift = open ? 14f : 0f;
        var shackle = Shape2D.Arc(64, 50 - lift, 24, 270, 450, 13)
            .Union(Shape2D.Line(40, 50 - lift, 40, open ? 42 : 66, 13))
            .Union(Shape2D.Line(88, 50 - lift, 88, 66, 13));
        var body = Shape2D.Rect(22, 60, 84, 58, 14);
        var keyhole = Shape2D.Circle(64, 84, 8).Union(Shape2D.Polygon((59, 86), (69, 86), (67, 104), (61, 104)));
        // The keyhole is cut after the union, so it is a real hole in the finished outline.
        return shackle.Union(body).Subtract(keyhole);
    }
}
