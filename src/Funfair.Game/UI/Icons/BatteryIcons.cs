/*
 * Paints the toy battery at five fill levels and once more with a charging bolt, and picks the
 * picture for a given charge. Register names six recipes that all end in Paint, and For builds one
 * of the level names, so it relies on Register having run. For rounds to the nearest step: 0.6
 * times 4 is 2.4, which gives "battery_2".
 */
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using static Funfair.Engine.UI.SpriteStyle;

namespace Funfair.Game.UI.Icons;

/// <summary>The toys' battery in steps from empty to full, and on its charger.</summary>
public static class BatteryIcons
{
    /// <summary>Number of segments ("battery_0" is empty, "battery_4" full).</summary>
    public const int Levels = 4;

    /// <summary>The name of the icon on the charger.</summary>
    public const string Charging = "battery_charging";

    internal static void Register()
    {
        for (int level = 0; level <= Levels; level++)
        {
            // Lambdas share a for loop's variable, so without this copy a recipe run after the
            // loop would see level 5.
            int l = level;
            SpriteBuilder.Register("battery_" + l, 128, 128, c => Paint(c, l, charging: false));
        }
        SpriteBuilder.Register(Charging, 128, 128, c => Paint(c, 0, charging: true));
    }

    /// <summary>The battery icon whose fill is nearest to <paramref name="fraction"/> (0..1).</summary>
    public static Sprite For(float fraction) =>
        SpriteBuilder.Get("battery_" + Math.Clamp((int)MathF.Round(MathUtil.Clamp01(fraction) * Levels), 0, Levels));

    static void Paint(SpriteCanvas c, int level, bool charging)
    {
        var body = Shape2D.Rect(8, 34, 102, 60, 12);
        var nub = Shape2D.Rect(108, 50, 12, 28, 5);
        Item(c, body.Union(nub), new Color(0.16f, 0.16f, 0.22f));
        c.Fill(nub, Down(nub, SteelTop, SteelBottom));
        var fill = level <= 1 ? new Color(1f, 0.3f, 0.28f) : level == 2 ? new Color(1f, 0.72f, 0.15f) : new Color(0.4f, 0.92f, 0.3f);
        // Segments start 23.5 apart, so the fourth spans 86.5 to 106, inside the body's right edge
        // at 110; more levels would need narrower segments.
        const float x0 = 16f, w = 19.5f, gap = 4f;
        for (int i = 0; i < Levels; i++)
        {
            var seg = Shape2D.Rect(x0 + i * (w + gap), 42, w, 44, 4);
            c.Fill(seg, i < level ? Down(seg, Color.Lerp(fill, Color.White, 0.35f), fill) : new Color(0.28f, 0.28f, 0.36f));
        }
        if (charging)
        {
            var bolt = Shape2D.Polygon((66, 30), (44, 68), (60, 68), (54, 98), (78, 58), (62, 58), (72, 30));
            c.Fill(bolt.Expand(4), Ink);
            c.Fill(bolt, Down(bolt, new Color(1f, 0.97f, 0.5f), new Color(1f, 0.62f, 0.05f)));
        }
        c.Fill(Shape2D.Rect(16, 38, 86, 3, 1.5f), new Color(1, 1, 1, 0.25f));
    }
}
