/*
 * Paints the four story scenes and the caption's dark band from shapes and gradients. Sprites
 * calls Register, which gives SpriteBuilder one painter per name, and then looks the scenes up in
 * story order. A scene painter works from back to front, since each fill covers what lies under
 * it, and ends with Vignette so that the darkening falls over everything. The helpers draw in the
 * same picture coordinates, with y growing downwards. Random details come from fixed seeds, so a
 * scene looks the same whenever it is painted.
 */
using System.Numerics;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.Scenes;

/// <summary>
/// The four pictures of the story, painted in code: the park gate at midnight, the service lift falling, the
/// bear waiting in its kennel, and Deep rising over the bumper-car floor. Each is a 16:9 sprite that fills the
/// screen.
/// </summary>
public static class IntroPictures
{
    /// <summary>
    /// The scenes are laid out with literal coordinates for this size, such as the gate centred on
    /// x = 480. Changing these constants alone would resize the canvas and the backgrounds but
    /// leave the objects where they are.
    /// </summary>
    public const int Width = 960, Height = 540;

    /// <summary>Sprite names, in story order.</summary>
    public static readonly string[] Names = { "intro_gate", "intro_lift", "intro_bear", "intro_deep" };

    /// <summary>A band that darkens towards the bottom of the screen, under the caption.</summary>
    public const string Band = "intro_band";

    /// <summary>
    /// Silhouette is shared by the wheel, tent and coaster so that they merge into one unlit
    /// skyline. DeadBulb serves both the gate's arch and the dome over the cars.
    /// </summary>
    static readonly Color NightTop = new(0.02f, 0.02f, 0.07f), NightLow = new(0.13f, 0.06f, 0.2f);
    static readonly Color Silhouette = new(0.06f, 0.04f, 0.11f);
    static readonly Color Warm = new(1f, 0.82f, 0.45f);
    static readonly Color DeadBulb = new(0.2f, 0.18f, 0.2f);

    /// <summary>Adds the recipes once; the pictures are painted the first time they are asked for.</summary>
    public static void Register()
    {
        // The first name answers for the whole set, band included, because all five are registered
        // together below. A new sprite belongs after this test, with the others.
        if (SpriteBuilder.Has(Names[0])) return;
        SpriteBuilder.Register(Names[0], Width, Height, Gate);
        SpriteBuilder.Register(Names[1], Width, Height, Lift);
        SpriteBuilder.Register(Names[2], Width, Height, Bear);
        SpriteBuilder.Register(Names[3], Width, Height, Deep);
        // Colour changes only from top to bottom, so eight pixels of width are enough and the band
        // can be stretched sideways without showing it. The black reaches its full 0.82 at row
        // 110, a little above the lower edge at 128.
        SpriteBuilder.Register(Band, 8, 128, c => c.Fill(Shape2D.Rect(0, 0, 8, 128), Paint2D.Vertical(0, new Color(0, 0, 0, 0f), 110, new Color(0, 0, 0, 0.82f))));
    }

    public static Sprite[] Sprites()
    {
        // Registering here lets a caller ask for the pictures without any set-up call; repeats
        // cost only the test in Register. The result is a new array in the order of Names, and
        // Band is not in it.
        Register();
        return Names.Select(SpriteBuilder.Get).ToArray();
    }

    // ---- the park gate at midnight ----

    static void Gate(SpriteCanvas c)
    {
        // The sky comes first and the layers follow by distance: stars, moon, skyline, ground,
        // fence, gate, figure and fog. The ground starts at y = 388 and so covers the feet of the
        // skyline shapes, which reach down to 392.
        c.Fill(Shape2D.Rect(0, 0, Width, Height), Paint2D.Vertical(0, NightTop, 390, NightLow));
        Stars(c, 90, 330, seed: 7);
        Moon(c, 790, 92, 36);

        // The park behind the fence: a big wheel, a tent and the hills of a coaster, all unlit.
        FerrisWheel(c, 190, 235, 128);
        c.Fill(Shape2D.Polygon((395, 392), (440, 318), (485, 392)), Silhouette);
        c.Fill(Shape2D.Rect(404, 360, 72, 32), Silhouette);
        c.Fill(Shape2D.Line(440, 318, 440, 300, 3), Silhouette);
        Coaster(c);

        // Ground and the path in.
        c.Fill(Shape2D.Rect(0, 388, Width, Height - 388), Paint2D.Vertical(388, new Color(0.06f, 0.05f, 0.09f), 540, new Color(0.015f, 0.015f, 0.03f)));
        c.Fill(Shape2D.Polygon((420, 430), (540, 430), (760, 540), (200, 540)), Paint2D.Vertical(430, new Color(0.14f, 0.11f, 0.16f), 540, new Color(0.08f, 0.07f, 0.1f)));
        // This glow goes in before the fence and the gate so that their ironwork stands dark in
        // front of it.
        c.Fill(Shape2D.Ellipse(480, 380, 200, 70), new Color(1f, 0.55f, 0.3f, 0.16f), softness: 90); // lights left on inside
        Fence(c);

        // The gate: two posts, an arch of bulbs (half of them dead) and the leaves swung open.
        var post = new Color(0.3f, 0.09f, 0.12f);
        // The posts stand at 480 - 130 and 480 + 130, exactly under the two ends of the arch,
        // whose radius is 130. Moving a post means changing the arch, the bulbs and the hinges as
        // well.
        foreach (var x in new[] { 350f, 610f })
        {
            c.Fill(Shape2D.Rect(x - 20, 175, 40, 258, 4), Paint2D.Linear(x - 20, 0, post, x + 20, 0, new Color(0.16f, 0.04f, 0.07f)));
            c.Fill(Shape2D.Rect(x - 27, 165, 54, 18, 4), new Color(0.55f, 0.4f, 0.2f));
            c.Fill(Shape2D.Circle(x, 150, 14), new Color(0.55f, 0.4f, 0.2f));
        }
        c.Fill(Shape2D.Arc(480, 250, 130, 270, 450, 26), Paint2D.Vertical(110, new Color(0.5f, 0.14f, 0.18f), 260, post));
        c.Fill(Shape2D.Arc(480, 250, 130, 270, 450, 26).Outline(2), new Color(0.75f, 0.55f, 0.25f, 0.8f));
        for (int i = 0; i <= 14; i++)
        {
            // Fifteen bulbs share the arch's centre, radius and sweep. i = 0 gives 270 degrees and
            // the point (350, 250), i = 7 gives 360 and the top at (480, 120), and i = 14 gives
            // 450 and (610, 250).
            float a = (270f + i * 180f / 14f) * MathUtil.Deg2Rad;
            var p = new Vector2(480 + MathF.Sin(a) * 130, 250 - MathF.Cos(a) * 130);
            // Bulbs 1, 4, 7, 10 and 13 are dark by the remainder, and 9 is added to break the
            // regular pattern, which leaves nine of the fifteen lit.
            bool lit = i % 3 != 1 && i != 9;
            // The soft halo goes under the bulb, and dead bulbs get none.
            if (lit) c.Fill(Shape2D.Circle(p.X, p.Y, 14), Warm.WithAlpha(0.35f), softness: 14);
            c.Fill(Shape2D.Circle(p.X, p.Y, 5), lit ? Warm : DeadBulb);
        }
        var board = Shape2D.Rect(405, 132, 150, 44, 8);
        c.Fill(Shape2D.Line(430, 120, 430, 134, 3).Union(Shape2D.Line(530, 120, 530, 134, 3)), new Color(0.55f, 0.4f, 0.2f));
        c.FillOutlined(board, Paint2D.Vertical(132, new Color(0.62f, 0.16f, 0.22f), 176, new Color(0.4f, 0.08f, 0.14f)), new Color(0.8f, 0.6f, 0.25f), 3);
        for (int i = 0; i < 3; i++) c.Fill(Shape2D.Star(445 + i * 35, 154, 11, 5), i == 1 ? Warm : new Color(0.85f, 0.7f, 0.35f));
        // Hinges sit on the inner edges of the posts, 350 + 20 and 610 - 20. The second leaf has
        // its tip left of its hinge, which GateLeaf mirrors by itself, and the way between 430 and
        // 530 stays open.
        GateLeaf(c, 370, 430);
        GateLeaf(c, 590, 530);

        // You, at the gate, with a torch.
        c.Fill(Shape2D.Polygon((492, 452), (430, 392), (540, 392)), Paint2D.Vertical(452, new Color(1f, 0.95f, 0.7f, 0.32f), 392, new Color(1f, 0.95f, 0.7f, 0f)));
        // At scale 1 the figure's right arm ends at (494, 454), next to the point (492, 452) where
        // the torch beam starts. The beam does not follow the figure, so the two must be moved
        // together.
        Person(c, 480, 520, 1f);
        Fog(c, 420, seed: 3);
        Vignette(c);
    }

    static void FerrisWheel(SpriteCanvas c, float cx, float cy, float r)
    {
        // The legs end at y = 392 and spread 70 to each side whatever r is, so only the wheel
        // itself grows with the radius.
        c.Fill(Shape2D.Line(cx, cy, cx - 70, 392, 8).Union(Shape2D.Line(cx, cy, cx + 70, 392, 8)), Silhouette);
        c.Fill(Shape2D.Circle(cx, cy, r).Outline(7), Silhouette);
        c.Fill(Shape2D.Circle(cx, cy, r * 0.55f).Outline(3), Silhouette);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * MathUtil.Deg2Rad;
            // Twelve spokes, 30 degrees apart, with the first pointing up. The cabin is placed
            // straight below the rim point instead of being turned with the spoke, so it hangs
            // level all round the wheel.
            var rim = new Vector2(cx + MathF.Sin(a) * r, cy - MathF.Cos(a) * r);
            c.Fill(Shape2D.Line(cx, cy, rim.X, rim.Y, 3), Silhouette);
            c.Fill(Shape2D.Rect(rim.X - 10, rim.Y + 2, 20, 16, 4), Silhouette);
        }
        c.Fill(Shape2D.Circle(cx, cy, 9), Silhouette);
    }

    static void Coaster(SpriteCanvas c)
    {
        // The track is a sine wave that flattens as it runs right, and subtracting it turns
        // positive values into hills. It starts at y = 300 for x = 600, peaks near y = 251 around
        // x = 710, and dips to about y = 338 around x = 930.
        Vector2 At(float x) => new(x, 300 - 55 * MathF.Sin((x - 600) / 70f) * MathF.Exp(-(x - 600) / 900f));
        for (float x = 600; x < Width; x += 8)
        {
            var a = At(x);
            // The end of one piece is computed just like the start of the next, so the short
            // straight lines join into a curve. The last piece runs from 952 to 960, the edge of
            // the picture.
            var b = At(x + 8);
            c.Fill(Shape2D.Line(a.X, a.Y, b.X, b.Y, 5), Silhouette);
        }
        for (float x = 612; x < Width; x += 36)
        {
            // Supports ask At for their top, so they meet the track wherever the curve puts it.
            var a = At(x);
            c.Fill(Shape2D.Line(a.X, a.Y, a.X, 392, 3), Silhouette);
        }
    }

    static void Fence(SpriteCanvas c)
    {
        var iron = new Color(0.1f, 0.08f, 0.13f);
        // The two stretches stop at 330 and 630, the outer edges of the gate posts, so no bars
        // cross the gateway.
        foreach (var (x0, x1) in new[] { (0f, 330f), (630f, 960f) })
        {
            c.Fill(Shape2D.Rect(x0, 345, x1 - x0, 6), iron);
            c.Fill(Shape2D.Rect(x0, 405, x1 - x0, 6), iron);
            for (float x = x0 + 10; x < x1; x += 22)
            {
                c.Fill(Shape2D.Rect(x - 2, 330, 4, 100), iron);
                c.Fill(Shape2D.Polygon((x - 5, 332), (x, 320), (x + 5, 332)), iron);
            }
        }
    }

    /// <summary>An open leaf of the gate, hinged on its post and swung inwards (narrowed by the turn).</summary>
    static void GateLeaf(SpriteCanvas c, float hinge, float tip)
    {
        var iron = new Color(0.16f, 0.13f, 0.18f);
        // The leaf is 428 - 195 = 233 high at the hinge but 412 - 222 = 190 at the tip, and this
        // shrinking is what makes it look turned away from the viewer.
        float top0 = 195, top1 = 222, bottom0 = 428, bottom1 = 412;
        c.Fill(Shape2D.Line(hinge, top0, tip, top1, 6), iron);
        c.Fill(Shape2D.Line(hinge, bottom0, tip, bottom1, 6), iron);
        c.Fill(Shape2D.Line(hinge, (top0 + bottom0) / 2, tip, (top1 + bottom1) / 2, 4), iron);
        for (int i = 0; i <= 6; i++)
        {
            // t runs from 0 at the hinge to 1 at the tip, and position, top and bottom are all
            // blended with it, so bars follow the slanting rails. For the left leaf, i = 3 gives x
            // = 400, from 200.5 (8 above the rail) down to 420. It works just as well when tip is
            // smaller than hinge.
            float t = i / 6f;
            float x = hinge + (tip - hinge) * t;
            c.Fill(Shape2D.Line(x, top0 + (top1 - top0) * t - 8, x, bottom0 + (bottom1 - bottom0) * t, 4), iron);
        }
    }

    // ---- the lift falling ----

    static void Lift(SpriteCanvas c)
    {
        c.Fill(Shape2D.Rect(0, 0, Width, Height), Paint2D.Vertical(0, new Color(0.06f, 0.07f, 0.1f), 540, new Color(0.01f, 0.01f, 0.02f)));
        // Shaft walls of block, a little lighter where the lift's own light falls.
        for (int row = 0; row < 18; row++)
        {
            // Eighteen rows of 32 reach y = 576, enough to cover the height of 540.
            float y = row * 32f;
            c.Fill(Shape2D.Rect(0, y, Width, 2), new Color(0, 0, 0, 0.35f));
            // Odd rows start 40 further right, half of the 80 wide block, so the upright joints
            // are staggered as in a real wall.
            for (float x = (row % 2) * 40f; x < Width; x += 80f) c.Fill(Shape2D.Rect(x, y, 2, 32), new Color(0, 0, 0, 0.3f));
        }
        c.Fill(Shape2D.Ellipse(480, 320, 360, 260), new Color(1f, 0.75f, 0.4f, 0.12f), softness: 160);
        c.Fill(Shape2D.Circle(90, 60, 120), new Color(1f, 0.1f, 0.1f, 0.22f), softness: 110); // the alarm lamp
        c.Fill(Shape2D.Circle(90, 60, 12), new Color(1f, 0.3f, 0.25f));

        // Guide rails with their brackets.
        foreach (var x in new[] { 290f, 670f })
        {
            c.Fill(Shape2D.Rect(x - 8, 0, 16, Height), Paint2D.Linear(x - 8, 0, new Color(0.5f, 0.52f, 0.58f), x + 8, 0, new Color(0.22f, 0.23f, 0.28f)));
            for (float y = 20; y < Height; y += 90) c.Fill(Shape2D.Rect(x - 20, y, 40, 10, 2), new Color(0.2f, 0.2f, 0.24f));
        }

        // Speed: streaks above the cab.
        var rand = new Random(11);
        // The seed and the order of the draws fix the streaks. An extra NextDouble in the loop
        // would shift the numbers for everything after it and change the whole picture.
        for (int i = 0; i < 22; i++)
        {
            float x = 330 + (float)rand.NextDouble() * 300;
            float y1 = 40 + (float)rand.NextDouble() * 170;
            float len = 60 + (float)rand.NextDouble() * 160;
            // A streak can begin above the picture, since y1 - len may be negative. Its gradient
            // is tied to its own ends, clear at the top and brightest at the bottom, so it reads
            // as a trail behind the falling cab.
            c.Fill(Shape2D.Line(x, y1 - len, x, y1, 2 + (float)rand.NextDouble() * 2), Paint2D.Vertical(y1 - len, new Color(1, 1, 1, 0f), y1, new Color(0.85f, 0.9f, 1f, 0.35f)));
        }

        // The snapped cable whipping above the cab.
        var cable = new Color(0.12f, 0.12f, 0.15f);
        // The cable starts at the middle of the cab's roof line and zigzags up to (492, 44), where
        // the burst of sparks below is placed by the same numbers.
        var pts = new[] { new Vector2(480, 232), new Vector2(468, 180), new Vector2(500, 132), new Vector2(462, 84), new Vector2(492, 44) };
        for (int i = 0; i + 1 < pts.Length; i++) c.Fill(Shape2D.Line(pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y, 6), cable);
        Sparks(c, 492, 44, 26, seed: 5);

        // The cab, tipped as it drops.
        static Shape2D R(Shape2D s) => s.Rotate(-7f, 480, 340);
        // Cab parts are written down upright and then turned by R about one shared pivot, (480,
        // 340), so they keep their places relative to each other. A part added without R would
        // stand straight in a tipped cab.
        var body = R(Shape2D.Rect(338, 232, 284, 226, 8));
        c.Shadow(body, 0, 10, 24, 0.6f);
        c.FillOutlined(body, Paint2D.Vertical(232, new Color(0.62f, 0.64f, 0.7f), 458, new Color(0.3f, 0.31f, 0.37f)), new Color(0.08f, 0.08f, 0.1f), 4);
        c.Fill(R(Shape2D.Rect(330, 226, 300, 16, 4)), new Color(0.24f, 0.25f, 0.3f));
        c.Fill(R(Shape2D.Rect(470, 232, 20, 8)), new Color(0.15f, 0.15f, 0.18f));
        var window = R(Shape2D.Rect(372, 262, 216, 104, 6));
        c.Fill(window, Paint2D.Vertical(262, new Color(1f, 0.9f, 0.6f), 366, new Color(1f, 0.62f, 0.3f)));
        // Someone inside, thrown up by the fall.
        c.Fill(R(Shape2D.Circle(480, 318, 17)), new Color(0.12f, 0.08f, 0.1f));
        c.Fill(R(Shape2D.Rect(462, 334, 36, 40, 10)), new Color(0.12f, 0.08f, 0.1f));
        c.Fill(R(Shape2D.Line(466, 342, 438, 290, 9)), new Color(0.12f, 0.08f, 0.1f));
        c.Fill(R(Shape2D.Line(494, 342, 522, 290, 9)), new Color(0.12f, 0.08f, 0.1f));
        // The frame follows the figure so that it lies over the arms and body and puts the person
        // behind the window.
        c.Fill(window.Outline(5), new Color(0.2f, 0.2f, 0.24f));
        c.Fill(R(Shape2D.Line(480, 372, 480, 456, 3)), new Color(0.15f, 0.15f, 0.18f, 0.8f));
        c.Fill(R(Shape2D.Rect(345, 380, 270, 4)), new Color(1, 1, 1, 0.15f));
        // Sparks where the cab scrapes the rails.
        Sparks(c, 300, 300, 40, seed: 9);
        Sparks(c, 660, 420, 44, seed: 13);

        // Far below, the striped beam it is falling towards.
        for (int i = -2; i < 26; i++)
        {
            // Stripes are 21 wide and repeat every 42, so yellow and gap are equal. The upper
            // corners lie 20 further right than the lower ones, which gives the slant.
            float x = i * 42f;
            c.Fill(Shape2D.Polygon((x, 540), (x + 21, 540), (x + 41, 506), (x + 20, 506)), new Color(0.85f, 0.65f, 0.1f, 0.9f));
        }
        // This dark strip spans 500 to 506 and closes off the upper ends of the stripes.
        c.Fill(Shape2D.Rect(0, 500, Width, 6), new Color(0.05f, 0.05f, 0.05f));
        Vignette(c);
    }

    static void Sparks(SpriteCanvas c, float x, float y, float size, int seed)
    {
        // Each burst has its own generator, so changing one seed alters that burst alone.
        var rand = new Random(seed);
        c.Fill(Shape2D.Circle(x, y, size), new Color(1f, 0.65f, 0.2f, 0.45f), softness: size);
        for (int i = 0; i < 9; i++)
        {
            float a = (float)(rand.NextDouble() * MathF.Tau);
            // A ray ends at 0.6 to 1.5 times size from the centre and starts at 6. Size must
            // therefore stay above 10 for every ray to point outwards; 26, the smallest in use,
            // gives at least 15.6.
            float len = size * (0.6f + (float)rand.NextDouble() * 0.9f);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Fill(Shape2D.Line(x + d.X * 6, y + d.Y * 6, x + d.X * len, y + d.Y * len, 2.5f), new Color(1f, 0.85f, 0.4f));
        }
        c.Fill(Shape2D.Circle(x, y, 5), new Color(1f, 1f, 0.85f));
    }

    // ---- the bear in its kennel ----

    static void Bear(SpriteCanvas c)
    {
        // The wall runs to 392 and the floor begins at 388, so the overlap leaves no seam between
        // them.
        c.Fill(Shape2D.Rect(0, 0, Width, 392), Paint2D.Vertical(0, new Color(0.05f, 0.04f, 0.08f), 392, new Color(0.13f, 0.09f, 0.14f)));
        c.Fill(Shape2D.Rect(0, 388, Width, 152), Paint2D.Vertical(388, new Color(0.11f, 0.07f, 0.08f), 540, new Color(0.03f, 0.02f, 0.03f)));
        // Boards are 60 apart at the wall and 200 apart at the lower edge, which gives the floor
        // its depth. i = 4 is the upright one at x = 480, and i = 0 runs from x = 240 out to -320.
        for (int i = 0; i < 9; i++) c.Fill(Shape2D.Line(480 + (i - 4) * 60, 392, 480 + (i - 4) * 200, 540, 2), new Color(0, 0, 0, 0.35f));

        Shelf(c, 30, 300, seed: 2);
        Shelf(c, 660, 930, seed: 4);

        // The lamp hanging over the kennel and the pool of light it leaves.
        c.Fill(Shape2D.Line(480, 0, 480, 40, 3), new Color(0.08f, 0.07f, 0.1f));
        c.Fill(Shape2D.Polygon((456, 60), (504, 60), (490, 38), (470, 38)), new Color(0.25f, 0.3f, 0.28f));
        // The cone starts from the same two corners as the lampshade's mouth and widens from 48 to
        // 340. It is painted before the kennel, which then stands in front of the light.
        c.Fill(Shape2D.Polygon((456, 60), (504, 60), (650, 470), (310, 470)), Paint2D.Vertical(60, new Color(1f, 0.85f, 0.55f, 0.2f), 470, new Color(1f, 0.85f, 0.55f, 0.02f)));
        c.Fill(Shape2D.Ellipse(480, 62, 18, 7), Warm);
        c.Fill(Shape2D.Ellipse(480, 465, 250, 48), new Color(1f, 0.8f, 0.5f, 0.18f), softness: 30);
        c.Fill(Shape2D.Ellipse(480, 462, 170, 22), new Color(0, 0, 0, 0.5f), softness: 16);

        // The kennel: planks, a red roof, a round door and a bone on the name plate.
        var wood = Paint2D.Vertical(268, new Color(0.6f, 0.36f, 0.2f), 460, new Color(0.36f, 0.19f, 0.1f));
        var box = Shape2D.Rect(338, 268, 284, 192, 4);
        c.FillOutlined(box, wood, new Color(0.12f, 0.06f, 0.04f), 4);
        for (int i = 1; i < 6; i++) c.Fill(Shape2D.Rect(338, 268 + i * 32, 284, 2), new Color(0.2f, 0.1f, 0.05f, 0.6f));
        var roof = Shape2D.Polygon((316, 282), (480, 166), (644, 282), (628, 296), (480, 190), (332, 296));
        c.FillOutlined(roof, Paint2D.Vertical(166, new Color(0.75f, 0.2f, 0.2f), 296, new Color(0.45f, 0.08f, 0.1f)), new Color(0.15f, 0.03f, 0.04f), 4);
        c.Fill(Shape2D.Polygon((332, 296), (480, 190), (628, 296), (622, 300), (480, 200), (338, 300)), new Color(0, 0, 0, 0.3f));
        // The circle's radius of 68 is half the rectangle's width of 136, and its centre lies on
        // the rectangle's top edge. The sides therefore run smoothly into a round arch that peaks
        // at y = 270.
        var door = Shape2D.Rect(412, 338, 136, 122).Union(Shape2D.Circle(480, 338, 68));
        // Growing the same outline by 6 and filling it first leaves an even wooden frame round the
        // dark opening.
        c.Fill(door.Expand(6), new Color(0.3f, 0.16f, 0.08f));
        c.Fill(door, Paint2D.Vertical(270, new Color(0.02f, 0.01f, 0.02f), 460, new Color(0.08f, 0.05f, 0.05f)));
        c.FillOutlined(Shape2D.Rect(440, 232, 80, 26, 6), new Color(0.85f, 0.75f, 0.55f), new Color(0.2f, 0.1f, 0.05f), 2);
        var bone = Shape2D.Rect(458, 242, 44, 6, 3).Union(Shape2D.Circle(458, 242, 4)).Union(Shape2D.Circle(458, 248, 4))
            .Union(Shape2D.Circle(502, 242, 4)).Union(Shape2D.Circle(502, 248, 4));
        c.Fill(bone, new Color(0.35f, 0.22f, 0.12f));

        // The bear, sitting in the doorway, its battery blinking red.
        var fur = Paint2D.Vertical(330, new Color(0.8f, 0.54f, 0.32f), 470, new Color(0.5f, 0.3f, 0.15f));
        var light = new Color(0.95f, 0.82f, 0.64f);
        var ink = new Color(0.09f, 0.07f, 0.13f);
        // The bear is stacked from feet and body to arms, ears, head and face. The fur gradient
        // has its stops at 330 and 470 in the picture, not in each shape, so the separate pieces
        // are shaded as one body.
        c.Fill(Shape2D.Ellipse(445, 452, 18, 12).Union(Shape2D.Ellipse(515, 452, 18, 12)), fur);
        c.Fill(Shape2D.Ellipse(480, 420, 44, 40), fur);
        c.Fill(Shape2D.Ellipse(480, 428, 26, 24), light);
        // The arms lie 42 to either side of x = 480 and turn by opposite angles about their own
        // centres, which mirrors them.
        c.Fill(Shape2D.Ellipse(438, 412, 12, 22).Rotate(20, 438, 412).Union(Shape2D.Ellipse(522, 412, 12, 22).Rotate(-20, 522, 412)), fur);
        c.Fill(Shape2D.Circle(452, 340, 14).Union(Shape2D.Circle(508, 340, 14)), fur);
        c.Fill(Shape2D.Circle(452, 340, 7).Union(Shape2D.Circle(508, 340, 7)), light);
        c.Fill(Shape2D.Circle(480, 370, 36), fur);
        c.Fill(Shape2D.Ellipse(480, 384, 18, 13), light);
        c.Fill(Shape2D.Ellipse(480, 377, 7, 5), ink);
        c.Fill(Shape2D.Circle(466, 364, 4.5f).Union(Shape2D.Circle(494, 364, 4.5f)), ink);
        // Both glints are shifted 1.5 right and up from the pupils rather than mirrored, so the
        // eyes catch the light from the same side.
        c.Fill(Shape2D.Circle(467.5f, 362.5f, 1.6f).Union(Shape2D.Circle(495.5f, 362.5f, 1.6f)), Color.White);
        // Two lower half circles of radius 5, centred at 475 and 485, meet at x = 480 under the
        // nose.
        c.Fill(Shape2D.Arc(475, 386, 5, 90, 270, 2).Union(Shape2D.Arc(485, 386, 5, 90, 270, 2)), ink);
        // The red glow is laid on the belly before the battery, so the light spreads from behind
        // the case.
        c.Fill(Shape2D.Circle(480, 424, 22), new Color(1f, 0.1f, 0.1f, 0.45f), softness: 20);
        var battery = Shape2D.Rect(466, 416, 26, 16, 3);
        c.FillOutlined(battery, new Color(0.15f, 0.12f, 0.15f), ink, 2);
        c.Fill(Shape2D.Rect(492, 420, 4, 8, 1), ink);
        c.Fill(Shape2D.Rect(469, 419, 6, 10, 1), new Color(1f, 0.2f, 0.2f));

        Vignette(c);
    }

    static void Shelf(SpriteCanvas c, float x0, float x1, int seed)
    {
        var plank = new Color(0.18f, 0.12f, 0.12f);
        var rand = new Random(seed);
        var toys = new[] { new Color(0.35f, 0.15f, 0.2f), new Color(0.15f, 0.22f, 0.35f), new Color(0.3f, 0.28f, 0.12f), new Color(0.16f, 0.3f, 0.22f) };
        foreach (var y in new[] { 140f, 260f })
        {
            float x = x0 + 8;
            // w is at least 34 and the gap at least 6, so each pass moves x on by 40 or more and
            // the loop ends.
            while (x < x1 - 40)
            {
                float w = 34 + (float)rand.NextDouble() * 40;
                float h = 30 + (float)rand.NextDouble() * 50;
                var color = toys[rand.Next(toys.Length)];
                // About one toy in three is a ball, which uses w as its diameter and ignores h;
                // its centre lies half of w above the plank, so it rests on it. h is drawn from
                // the generator either way, which keeps the following numbers in step.
                if (rand.Next(3) == 0) c.Fill(Shape2D.Circle(x + w / 2, y - w / 2, w / 2), color);
                else c.Fill(Shape2D.Rect(x, y - h, w, h, 3), Paint2D.Vertical(y - h, color, y, Shade(color, 0.6f)));
                x += w + 6 + (float)rand.NextDouble() * 10;
            }
            c.Fill(Shape2D.Rect(x0, y, x1 - x0, 10, 2), plank);
            c.Fill(Shape2D.Rect(x0, y + 10, x1 - x0, 6), new Color(0, 0, 0, 0.35f), softness: 4);
        }
    }

    // ---- Deep over the bumper-car floor ----

    static void Deep(SpriteCanvas c)
    {
        c.Fill(Shape2D.Rect(0, 0, Width, Height), Paint2D.Vertical(0, new Color(0.02f, 0.01f, 0.05f), 340, new Color(0.08f, 0.04f, 0.12f)));
        Dome(c);

        // The sunken car floor with its side step.
        c.Fill(Shape2D.Polygon((0, 350), (Width, 330), (Width, Height), (0, Height)), Paint2D.Vertical(330, new Color(0.1f, 0.07f, 0.14f), 540, new Color(0.03f, 0.02f, 0.05f)));
        // The strip runs 2 below the floor's upper edge and has the same slope, falling from 352
        // to 332 across the width.
        c.Fill(Shape2D.Line(0, 352, Width, 332, 5), new Color(0.35f, 0.3f, 0.12f, 0.7f));
        for (int i = 0; i < 12; i++) c.Fill(Shape2D.Line(80 * i - 100, 540, 80 * i + 40, 350, 1.5f), new Color(0, 0, 0, 0.3f));
        // Distance is shown by scale and height together: the cars shrink from 1 to 0.75 and 0.55
        // as y goes from 430 up to 395 and 372.
        BumperCar(c, 120, 430, 1f, new Color(0.55f, 0.12f, 0.18f));
        BumperCar(c, 330, 395, 0.75f, new Color(0.12f, 0.32f, 0.5f));
        BumperCar(c, 40, 372, 0.55f, new Color(0.5f, 0.42f, 0.1f));

        // Deep: a worm of stacked spheres leaning out of its pit, the lamp of its eye on the floor.
        c.Fill(Shape2D.Polygon((676, 176), (704, 176), (560, 520), (120, 520)), Paint2D.Vertical(176, new Color(1f, 0.95f, 0.55f, 0.16f), 520, new Color(1f, 0.95f, 0.55f, 0.03f)));
        c.Fill(Shape2D.Ellipse(360, 490, 230, 40), new Color(1f, 0.95f, 0.6f, 0.1f), softness: 40);
        var skin = new Color(0.2f, 0.12f, 0.2f);
        // Listed from the bottom up, so each higher sphere covers part of the one below. The radii
        // shrink from 84 to 62, and the first centre at y = 560 is under the picture's lower edge,
        // so the body seems to come from below.
        var spine = new[] { (840f, 560f, 84f), (830f, 470f, 78f), (800f, 390f, 72f), (765f, 320f, 66f), (735f, 255f, 62f) };
        foreach (var (x, y, r) in spine) Segment(c, x, y, r, skin);
        // The head, and its eye.
        Segment(c, 700, 180, 74, skin);
        // The eye is built from the outside in: glow, dark socket, lit ball, then the slit. All
        // share the centre (690, 176), and only the ball's gradient is moved 6 left and up, to
        // round it.
        c.Fill(Shape2D.Circle(690, 176, 110), new Color(1f, 0.95f, 0.5f, 0.3f), softness: 110);
        c.Fill(Shape2D.Circle(690, 176, 30), new Color(0.1f, 0.06f, 0.1f));
        c.Fill(Shape2D.Circle(690, 176, 24), Paint2D.Radial(684, 170, 26, new Color(1f, 1f, 0.9f), new Color(1f, 0.8f, 0.25f)));
        c.Fill(Shape2D.Ellipse(690, 176, 5, 17), new Color(0.12f, 0.05f, 0.02f));
        // A mouth full of teeth under the eye.
        c.Fill(Shape2D.Ellipse(702, 226, 42, 15), new Color(0.06f, 0.01f, 0.04f));
        for (float x = 672; x <= 732; x += 12)
        {
            // Teeth are longest near the middle of the mouth at x = 702: x = 696 gives 8.28, while
            // x = 672 at the end gives 5.4. The lower ones are 6 further right and a fifth
            // shorter, so they point into the gaps of the upper row.
            float drop = 9 - MathF.Abs(x - 702) * 0.12f;
            c.Fill(Shape2D.Polygon((x - 4.5f, 213), (x + 4.5f, 213), (x, 213 + drop)), new Color(0.92f, 0.88f, 0.75f));
            c.Fill(Shape2D.Polygon((x + 1.5f, 239), (x + 10.5f, 239), (x + 6, 239 - drop * 0.8f)), new Color(0.85f, 0.8f, 0.68f));
        }

        // The railing round the pit, in front of it.
        var rail = new Color(0.4f, 0.38f, 0.45f);
        c.Fill(Shape2D.Line(560, 372, Width, 352, 6), rail);
        c.Fill(Shape2D.Line(560, 408, Width, 392, 5), rail);
        // 0.05 is the slope of the upper rail, 20 of rise over 400 of width, so the tops of the
        // posts stay on it; at x = 570 the top is 371.5. Changing that rail's ends means changing
        // this factor.
        for (float x = 570; x < Width; x += 60) c.Fill(Shape2D.Line(x, 372 - (x - 560) * 0.05f, x, 452 - (x - 560) * 0.05f, 6), rail);

        // You and the bear, small, looking up.
        Person(c, 260, 524, 0.8f);
        c.Fill(Shape2D.Circle(300, 486, 9).Union(Shape2D.Ellipse(300, 502, 9, 11)).Union(Shape2D.Circle(293, 479, 4)).Union(Shape2D.Circle(307, 479, 4)),
            new Color(0.03f, 0.02f, 0.04f));
        Vignette(c);
    }

    static void Dome(SpriteCanvas c)
    {
        var rib = new Color(0.12f, 0.08f, 0.18f);
        // The ribs fan out from a point above the picture, so only their lower parts show.
        // Thirteen feet stand 120 apart at y = 320, from -240 to 1200, and reach well past both
        // sides.
        var hub = new Vector2(480, -140);
        var lit = new[] { new Color(1f, 0.3f, 0.8f), new Color(0.3f, 0.9f, 1f) };
        for (int i = 0; i <= 12; i++)
        {
            float x = -240 + i * 120f;
            c.Fill(Shape2D.Line(hub.X, hub.Y, x, 320, 4), rib);
            for (int k = 1; k <= 5; k++)
            {
                // Dividing by 5.5 keeps the fifth bulb short of the rib's foot, at about y = 278
                // instead of 320.
                float t = k / 5.5f;
                var p = Vector2.Lerp(hub, new Vector2(x, 320), t);
                if (p.X < -10 || p.X > Width + 10) continue;
                // Remainders scatter the few working bulbs without a random generator. i = 5 and k
                // = 3 give 35 + 9 = 44, which is lit, and 5 + 3 is even, so it takes the first
                // colour; the next bulb on that rib gives 47 and stays dark.
                bool on = (i * 7 + k * 3) % 11 == 0;
                if (on)
                {
                    var color = lit[(i + k) % 2];
                    c.Fill(Shape2D.Circle(p.X, p.Y, 14), color.WithAlpha(0.35f), softness: 14);
                    c.Fill(Shape2D.Circle(p.X, p.Y, 4.5f), color);
                }
                else c.Fill(Shape2D.Circle(p.X, p.Y, 4), DeadBulb);
            }
        }
        // The rings share the ribs' hub, and their lowest points fall at y = 0, 100, 200 and 300,
        // so they cross the ribs like hoops.
        for (int k = 1; k <= 4; k++) c.Fill(Shape2D.Ellipse(480, -140, 200 * k + 60, 100 * k + 40).Outline(3), rib);
    }

    static void BumperCar(SpriteCanvas c, float x, float y, float s, Color color)
    {
        // The pole runs up to y = -10, out of the picture, whatever the car's size. It is drawn
        // first and starts 6 * s below the top of the body, which hides its foot.
        c.Fill(Shape2D.Line(x, y - 40 * s, x, -10, 3 * s), new Color(0.15f, 0.12f, 0.2f));
        c.Fill(Shape2D.Ellipse(x, y + 22 * s, 92 * s, 18 * s), new Color(0, 0, 0, 0.5f), softness: 10 * s);
        c.Fill(Shape2D.Rect(x - 88 * s, y - 4 * s, 176 * s, 28 * s, 14 * s), new Color(0.08f, 0.07f, 0.1f));
        var body = Shape2D.Rect(x - 78 * s, y - 46 * s, 156 * s, 52 * s, 22 * s);
        c.Fill(body, Paint2D.Vertical(y - 46 * s, color, y + 6 * s, Shade(color, 0.45f)));
        c.Fill(Shape2D.Rect(x - 60 * s, y - 42 * s, 100 * s, 6 * s, 3 * s), new Color(1, 1, 1, 0.18f));
        c.Fill(Shape2D.Rect(x - 20 * s, y - 66 * s, 36 * s, 24 * s, 8 * s), new Color(0.06f, 0.05f, 0.08f));
    }

    static void Segment(SpriteCanvas c, float x, float y, float r, Color skin)
    {
        c.Fill(Shape2D.Circle(x, y, r), Paint2D.Radial(x - r * 0.35f, y - r * 0.4f, r * 1.6f, Shade(skin, 1.3f), Shade(skin, 0.25f)));
        // Cutting the outline with a rectangle that ends just left of the centre keeps the cyan
        // edge on the left side only, as if lit from there.
        c.Fill(Shape2D.Circle(x, y, r).Outline(2.5f).Intersect(Shape2D.Rect(x - r - 4, y - r - 4, r * 0.9f, r * 2 + 8)), new Color(0.4f, 0.9f, 1f, 0.45f));
        c.Fill(Shape2D.Arc(x, y, r * 0.7f, 200, 340, 3), new Color(0, 0, 0, 0.25f));
    }

    // ---- shared bits ----

    /// <summary>A colour made lighter or darker, keeping its alpha.</summary>
    static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    static void Stars(SpriteCanvas c, int count, float maxY, int seed)
    {
        var rand = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            // Each star takes four numbers in a fixed order: x, y, radius and alpha. A higher
            // count therefore adds stars after the existing ones without moving them.
            float x = (float)rand.NextDouble() * Width, y = (float)rand.NextDouble() * maxY;
            float r = 0.7f + (float)rand.NextDouble() * 1.3f;
            c.Fill(Shape2D.Circle(x, y, r), new Color(1f, 1f, 0.95f, 0.35f + (float)rand.NextDouble() * 0.55f));
        }
    }

    static void Moon(SpriteCanvas c, float x, float y, float r)
    {
        c.Fill(Shape2D.Circle(x, y, r * 2.6f), new Color(0.8f, 0.85f, 1f, 0.18f), softness: r * 2.4f);
        c.Fill(Shape2D.Circle(x, y, r), Paint2D.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, new Color(1f, 0.98f, 0.88f), new Color(0.82f, 0.8f, 0.7f)));
        // The craters have fixed offsets and sizes that do not follow r. They need a radius of
        // about 22 or more to stay on the disc; the scene uses 36.
        c.Fill(Shape2D.Circle(x + 10, y - 8, 7).Union(Shape2D.Circle(x - 12, y + 12, 5)).Union(Shape2D.Circle(x + 6, y + 16, 4)), new Color(0.7f, 0.68f, 0.6f, 0.6f));
    }

    /// <summary>A dark figure seen from behind, feet at (x, feet).</summary>
    static void Person(SpriteCanvas c, float x, float feet, float s)
    {
        var dark = new Color(0.03f, 0.02f, 0.04f);
        c.Fill(Shape2D.Ellipse(x, feet, 30 * s, 7 * s), new Color(0, 0, 0, 0.5f), softness: 6);
        // Measures are multiples of s counted up from the feet, so the figure scales without
        // leaving the ground. The legs reach 6 * s into the torso, and the head's top is at feet -
        // 118 * s.
        c.Fill(Shape2D.Rect(x - 13 * s, feet - 44 * s, 10 * s, 44 * s, 4 * s).Union(Shape2D.Rect(x + 3 * s, feet - 44 * s, 10 * s, 44 * s, 4 * s)), dark);
        c.Fill(Shape2D.Rect(x - 18 * s, feet - 92 * s, 36 * s, 54 * s, 12 * s), dark);
        c.Fill(Shape2D.Line(x - 15 * s, feet - 84 * s, x - 22 * s, feet - 48 * s, 9 * s), dark);
        c.Fill(Shape2D.Line(x + 15 * s, feet - 84 * s, x + 14 * s, feet - 66 * s, 9 * s), dark);
        c.Fill(Shape2D.Circle(x, feet - 104 * s, 14 * s), dark);
    }

    static void Fog(SpriteCanvas c, float y, int seed)
    {
        var rand = new Random(seed);
        for (int i = 0; i < 7; i++)
        {
            float x = (float)rand.NextDouble() * Width;
            // Seven wide, very faint patches lie within 60 below y. Where they overlap their alpha
            // adds up, which makes the fog uneven.
            c.Fill(Shape2D.Ellipse(x, y + (float)rand.NextDouble() * 60, 160, 26), new Color(0.7f, 0.7f, 0.85f, 0.07f), softness: 40);
        }
    }

    /// <summary>Darkens the corners, the way a torch-lit scene falls off.</summary>
    static void Vignette(SpriteCanvas c) =>
        c.Fill(Shape2D.Rect(0, 0, Width, Height), Paint2D.Radial(Width / 2f, Height / 2f, 620, new Color(0, 0, 0, 0f), new Color(0, 0, 0, 0.75f)));
}
