using System.Numerics;
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;

namespace Funfair.Game.Services;

/// <summary>
/// The pictures of the studio's other games, painted in code as their store art would be: a claw machine full of
/// sweets, balloons over a fair at dusk, a ghost train under the moon. 16:9, bright, busy, readable small.
/// </summary>
public static class LocalAdArt
{
    /// <summary>
    /// The painters' coordinates are written for exactly this size; changing it would crop the
    /// pictures or leave them part empty, not scale them.
    /// </summary>
    public const int Width = 640, Height = 360;

    /// <summary>
    /// Register pairs these with painters by index, and LocalAdProvider shows them in turn. A new
    /// entry needs its own registration there, or its turn would come with no picture behind the
    /// name.
    /// </summary>
    public static readonly LocalAdCreative[] Creatives =
    {
        new("Candy Claw", "AD_CANDY_CLAW", "ad_candy_claw", new Color(0.38f, 0.08f, 0.3f), new Color(1f, 0.42f, 0.7f), 4.8f),
        new("Balloon Pop Party", "AD_BALLOON_POP", "ad_balloon_pop", new Color(0.07f, 0.2f, 0.42f), new Color(0.3f, 0.8f, 1f), 4.7f),
        new("Ghost Train Run", "AD_GHOST_TRAIN", "ad_ghost_train", new Color(0.1f, 0.06f, 0.22f), new Color(0.6f, 1f, 0.55f), 4.6f),
    };

    /// <summary>The pictures of the ad's own frame, besides the creative it shows.</summary>
    public static readonly string[] ViewPictures =
        { "bar_track", "button", "button_green", "button_round_dark", "circle", "close", "panel", "soft_circle", "star", "white" };

    public static void Register()
    {
        if (SpriteBuilder.Has(Creatives[0].Picture)) return;
        SpriteBuilder.Register(Creatives[0].Picture, Width, Height, CandyClaw);
        SpriteBuilder.Register(Creatives[1].Picture, Width, Height, BalloonPop);
        SpriteBuilder.Register(Creatives[2].Picture, Width, Height, GhostTrain);
        // Each is a large picture: in a window they are painted on a worker while the loading bar runs, so
        // neither the first frame nor the first ad shown waits for one. The ad's own frame (its panel, close
        // button, countdown ring, stars) goes with them: painted when the app-open ad first showed, it held that
        // frame up on the main thread.
        if (WindowHost.IsOpen) SpriteBuilder.PaintAhead([.. Creatives.Select(c => c.Picture), .. ViewPictures]);
    }

    // ---- Candy Claw: a glass cabinet heaped with sweets, the claw coming down on a lollipop ----

    static void CandyClaw(SpriteCanvas c)
    {
        c.Fill(Shape2D.Rect(0, 0, Width, Height), Paint2D.Vertical(0, new Color(1f, 0.55f, 0.78f), Height, new Color(0.55f, 0.12f, 0.45f)));
        // The rays' centre lies 40 below the canvas's bottom edge, so only their upward fan shows,
        // from behind the cabinet.
        Rays(c, 320, 400, new Color(1f, 1f, 1f, 0.09f));
        // The cabinet: frame, glass, and the heap of sweets inside.
        c.Shadow(Shape2D.Rect(170, 20, 300, 330, 24), 0, 8, 14, 0.4f);
        c.Fill(Shape2D.Rect(170, 20, 300, 330, 24), Paint2D.Linear(170, 0, new Color(0.98f, 0.85f, 0.2f), 470, 0, new Color(0.95f, 0.55f, 0.1f)));
        c.Fill(Shape2D.Rect(190, 60, 260, 200, 12), Paint2D.Vertical(60, new Color(0.75f, 0.95f, 1f), 260, new Color(0.45f, 0.7f, 0.95f)));
        var sweets = new[] { new Color(1f, 0.3f, 0.35f), new Color(0.35f, 0.85f, 0.4f), new Color(0.3f, 0.55f, 1f), new Color(1f, 0.85f, 0.25f), new Color(0.85f, 0.4f, 1f) };
        // The fixed seed gives the same heap at every painting.
        var rng = new Random(11);
        for (int i = 0; i < 34; i++)
        {
            // Centres fall between x 200 and 440 and y 184 and 255; the i % 3 step lifts two of
            // every three sweets by 8 or 16, to pile them up.
            float x = 200 + (float)rng.NextDouble() * 240, y = 200 + (float)rng.NextDouble() * 55 - (i % 3) * 8;
            var col = sweets[i % sweets.Length];
            // Every fourth sweet gets twisted wrapper ends, whose points meet the edge of the
            // 12-pixel disc painted after them.
            if (i % 4 == 0)
            {
                c.Fill(Shape2D.Polygon((x - 22, y - 8), (x - 12, y), (x - 22, y + 8)), col);
                c.Fill(Shape2D.Polygon((x + 22, y - 8), (x + 12, y), (x + 22, y + 8)), col);
            }
            c.FillOutlined(Shape2D.Circle(x, y, 12), col, new Color(1, 1, 1, 0.7f), 2);
            c.Fill(Shape2D.Circle(x - 4, y - 4, 3.5f), new Color(1, 1, 1, 0.75f));
        }
        // The claw on its cable, holding a swirled lollipop.
        c.Fill(Shape2D.Line(320, 60, 320, 125, 5), new Color(0.35f, 0.35f, 0.4f));
        c.Fill(Shape2D.Rect(300, 120, 40, 18, 6), new Color(0.7f, 0.72f, 0.78f));
        c.Fill(Shape2D.Line(304, 136, 288, 170, 6), new Color(0.7f, 0.72f, 0.78f));
        c.Fill(Shape2D.Line(336, 136, 352, 170, 6), new Color(0.7f, 0.72f, 0.78f));
        // The stick starts at y 175, inside the disc that reaches down to 182 and is painted next,
        // so no gap shows between them.
        c.Fill(Shape2D.Line(320, 175, 320, 205, 5), new Color(1f, 1f, 1f));
        c.FillOutlined(Shape2D.Circle(320, 160, 22), new Color(1f, 0.35f, 0.55f), Color.White, 4);
        c.Fill(Shape2D.Arc(320, 160, 12, 0, 270, 5), Color.White);
        // Glass shine, the slot and the big button.
        c.Fill(Shape2D.Polygon((200, 70), (240, 70), (200, 150)), new Color(1, 1, 1, 0.35f));
        c.Fill(Shape2D.Rect(200, 280, 240, 50, 10), new Color(0.55f, 0.15f, 0.1f));
        c.FillOutlined(Shape2D.Circle(400, 305, 17), new Color(1f, 0.2f, 0.25f), new Color(0.5f, 0.05f, 0.08f), 3);
        c.Fill(Shape2D.Rect(225, 295, 90, 20, 6), new Color(0.15f, 0.05f, 0.05f));
        Sparkles(c, new[] { (120f, 80f), (520f, 60f), (560f, 220f), (90f, 260f), (480f, 320f) });
    }

    // ---- Balloon Pop Party: a bunch of balloons over the fair at dusk, one bursting ----

    static void BalloonPop(SpriteCanvas c)
    {
        c.Fill(Shape2D.Rect(0, 0, Width, Height), Paint2D.Vertical(0, new Color(0.25f, 0.55f, 0.95f), Height, new Color(1f, 0.72f, 0.5f)));
        c.Fill(Shape2D.Circle(500, 280, 70), new Color(1f, 0.85f, 0.5f, 0.9f), softness: 30);
        // Tents and a big wheel along the bottom.
        var far = new Color(0.2f, 0.15f, 0.35f);
        // A full 360-degree arc makes the wheel's rim. It reaches y 380, so the canvas cuts off
        // its lowest 20 pixels.
        c.Fill(Shape2D.Arc(110, 300, 80, 0, 360, 6), far);
        for (int i = 0; i < 8; i++)
        {
            // Eight spokes, 45 degrees apart; i = 2 points straight down, as y grows downwards.
            float a = i * MathF.PI / 4;
            c.Fill(Shape2D.Line(110, 300, 110 + MathF.Cos(a) * 80, 300 + MathF.Sin(a) * 80, 3), far);
        }
        foreach (var (x, w, col) in new[] { (250f, 110f, new Color(0.9f, 0.25f, 0.3f)), (400f, 140f, new Color(0.98f, 0.8f, 0.25f)), (560f, 100f, new Color(0.3f, 0.75f, 0.5f)) })
        {
            // Each tent stands on the bottom edge and is three quarters as high as it is wide:
            // width 140 puts the peak at y 255. The white stripe shares that peak and takes the
            // middle third of the base.
            c.Fill(Shape2D.Polygon((x - w / 2, 360), (x, 360 - w * 0.75f), (x + w / 2, 360)), col);
            c.Fill(Shape2D.Polygon((x - w / 6, 360), (x, 360 - w * 0.75f), (x + w / 6, 360)), new Color(1, 1, 1, 0.85f));
        }
        // Balloons with their strings, tied low in the middle.
        var colours = new[] { new Color(1f, 0.25f, 0.35f), new Color(1f, 0.8f, 0.2f), new Color(0.3f, 0.85f, 0.45f), new Color(0.35f, 0.5f, 1f), new Color(0.9f, 0.4f, 1f), new Color(1f, 0.55f, 0.2f) };
        var spots = new[] { (230f, 110f), (300f, 70f), (370f, 105f), (270f, 170f), (345f, 165f), (420f, 150f), (195f, 175f) };
        // The strings get a loop of their own before the balloons, so that none crosses in front
        // of a balloon. They start just below each one and meet at (320, 300).
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y) = spots[i];
            c.Fill(Shape2D.Line(x, y + 44, 320, 300, 1.5f), new Color(1, 1, 1, 0.8f));
        }
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, y) = spots[i];
            // Seven balloons share six colours, so the last one is red like the first.
            var col = colours[i % colours.Length];
            c.Shadow(Shape2D.Ellipse(x, y, 34, 42), 3, 5, 8, 0.25f);
            // The gradient's centre sits up and to the left of the balloon's, which makes it look
            // round and lit from there.
            c.Fill(Shape2D.Ellipse(x, y, 34, 42), Paint2D.Radial(x - 10, y - 14, 50, Color.Lerp(col, Color.White, 0.45f), col));
            c.Fill(Shape2D.Polygon((x - 5, y + 46), (x, y + 40), (x + 5, y + 46)), col);
            c.Fill(Shape2D.Ellipse(x - 12, y - 16, 7, 11), new Color(1, 1, 1, 0.6f));
        }
        // The one that pops: a burst star with confetti.
        c.Fill(Shape2D.Star(500, 95, 52, 24, 9), new Color(1f, 0.95f, 0.4f));
        c.Fill(Shape2D.Star(500, 95, 30, 14, 9), Color.White);
        var rng = new Random(5);
        for (int i = 0; i < 26; i++)
        {
            // Confetti lands in a 150-pixel square, x 430 to 580 and y 30 to 180, around the burst
            // at (500, 95).
            float x = 430 + (float)rng.NextDouble() * 150, y = 30 + (float)rng.NextDouble() * 150;
            c.Fill(Shape2D.Rect(x, y, 7, 12, 2), colours[i % colours.Length]);
        }
    }

    // ---- Ghost Train Run: a little train racing over a bridge, a grinning ghost behind it ----

    static void GhostTrain(SpriteCanvas c)
    {
        c.Fill(Shape2D.Rect(0, 0, Width, Height), Paint2D.Vertical(0, new Color(0.08f, 0.05f, 0.25f), Height, new Color(0.35f, 0.15f, 0.45f)));
        var rng = new Random(3);
        // Stars keep to the top 200 rows, clear of the bridge deck at y 250, with radii from 1 to
        // 2.5.
        for (int i = 0; i < 60; i++)
            c.Fill(Shape2D.Circle((float)rng.NextDouble() * Width, (float)rng.NextDouble() * 200, 1 + (float)rng.NextDouble() * 1.5f), new Color(1, 1, 1, 0.8f));
        // The soft halo goes first, then the moon's disc, then its crater.
        c.Fill(Shape2D.Circle(520, 80, 70), new Color(1f, 0.95f, 0.7f, 0.25f), softness: 40);
        c.Fill(Shape2D.Circle(520, 80, 46), new Color(1f, 0.96f, 0.78f));
        c.Fill(Shape2D.Circle(505, 70, 8), new Color(0.9f, 0.85f, 0.65f));
        // Hills and the bridge.
        c.Fill(Shape2D.Ellipse(140, 360, 260, 110), new Color(0.12f, 0.07f, 0.2f));
        c.Fill(Shape2D.Ellipse(520, 370, 240, 90), new Color(0.14f, 0.08f, 0.22f));
        c.Fill(Shape2D.Rect(0, 250, Width, 14), new Color(0.4f, 0.25f, 0.2f));
        // One slanted strut every 60 pixels; the last starts at x 610 and ends at the right edge.
        for (int x = 10; x < Width; x += 60) c.Fill(Shape2D.Line(x, 264, x + 30, 330, 6), new Color(0.3f, 0.18f, 0.15f));
        // The train: engine and two carriages with lit windows.
        void Car(float x, float w, Color body)
        {
            c.Shadow(Shape2D.Rect(x, 190, w, 58, 10), 0, 5, 6, 0.35f);
            c.Fill(Shape2D.Rect(x, 190, w, 58, 10), body);
            // Windows are 20 wide, one every 30, and stop before they would touch the car's end: a
            // width of 110 gets three, 130 gets four.
            for (float wx = x + 12; wx < x + w - 24; wx += 30) c.Fill(Shape2D.Rect(wx, 202, 20, 20, 4), new Color(1f, 0.9f, 0.45f));
            c.FillOutlined(Shape2D.Circle(x + 18, 250, 11), new Color(0.2f, 0.2f, 0.25f), new Color(0.75f, 0.75f, 0.8f), 3);
            c.FillOutlined(Shape2D.Circle(x + w - 18, 250, 11), new Color(0.2f, 0.2f, 0.25f), new Color(0.75f, 0.75f, 0.8f), 3);
        }
        // The cars follow one another with gaps of 10. The engine is the rightmost, and its
        // funnel, lamp and beam below are placed to fit its position.
        Car(120, 110, new Color(0.2f, 0.65f, 0.45f));
        Car(240, 110, new Color(0.85f, 0.35f, 0.3f));
        Car(360, 130, new Color(0.25f, 0.4f, 0.85f));
        c.Fill(Shape2D.Rect(440, 160, 28, 34, 4), new Color(0.15f, 0.2f, 0.5f));
        c.Fill(Shape2D.Circle(470, 120, 16), new Color(1, 1, 1, 0.45f));
        c.Fill(Shape2D.Circle(490, 96, 20), new Color(1, 1, 1, 0.35f));
        c.Fill(Shape2D.Circle(498, 220, 8), new Color(1f, 0.95f, 0.6f));
        c.Fill(Shape2D.Polygon((505, 214), (640, 180), (640, 260), (505, 226)), new Color(1f, 0.95f, 0.6f, 0.25f));
        // The ghost chasing it, arms up.
        var ghost = new Color(0.92f, 0.98f, 1f, 0.92f);
        c.Fill(Shape2D.Circle(60, 150, 46), new Color(0.7f, 1f, 0.8f, 0.25f), softness: 30);
        c.Fill(Shape2D.Circle(60, 140, 36), ghost);
        c.Fill(Shape2D.Rect(24, 140, 72, 60), ghost);
        // Four circles side by side span x 24 to 96, exactly the body's width, and give it a
        // scalloped hem.
        for (int i = 0; i < 4; i++) c.Fill(Shape2D.Circle(33 + i * 18, 200, 9), ghost);
        c.Fill(Shape2D.Line(26, 150, 6, 120, 12), ghost);
        c.Fill(Shape2D.Line(94, 150, 112, 118, 12), ghost);
        c.Fill(Shape2D.Ellipse(48, 136, 7, 10), new Color(0.1f, 0.1f, 0.2f));
        c.Fill(Shape2D.Ellipse(72, 136, 7, 10), new Color(0.1f, 0.1f, 0.2f));
        c.Fill(Shape2D.Ellipse(60, 162, 12, 8), new Color(0.1f, 0.1f, 0.2f));
    }

    /// <summary>
    /// Paints twelve wedges around a centre. Their length of 700 takes them past the canvas's
    /// corners from the centre used here, about 512 from the farthest.
    /// </summary>
    static void Rays(SpriteCanvas c, float cx, float cy, Color colour)
    {
        for (int i = 0; i < 12; i++)
        {
            // Each wedge is 12 degrees wide and starts every 30, leaving gaps of 18: i = 1 covers
            // 30 to 42 degrees.
            float a0 = (i * 30f) * MathUtil.Deg2Rad, a1 = (i * 30f + 12f) * MathUtil.Deg2Rad;
            c.Fill(Shape2D.Polygon(new Vector2(cx, cy), new Vector2(cx + MathF.Cos(a0) * 700, cy + MathF.Sin(a0) * 700),
                new Vector2(cx + MathF.Cos(a1) * 700, cy + MathF.Sin(a1) * 700)), colour);
        }
    }

    static void Sparkles(SpriteCanvas c, (float x, float y)[] at)
    {
        foreach (var (x, y) in at) c.Fill(Shape2D.Star(x, y, 14, 4, 4), new Color(1, 1, 1, 0.9f));
    }
}
