/*
 * Paints the steering wheel and two pedals as named recipes on a 128 by 128 canvas. Both pedals go
 * through Pedal, which takes its layout from the plate's bounds, so the tall gas plate and the
 * wide brake plate need no separate drawing code. Later fills cover earlier ones, so the painters
 * work from shadow and ink outline up to highlights.
 */
using Funfair.Engine;
using Funfair.Engine.Rendering;
using Funfair.Engine.UI;
using static Funfair.Engine.UI.SpriteStyle;

namespace Funfair.Game.UI.Icons;

/// <summary>The bumper car's on-screen controls: the steering wheel and the two pedals.</summary>
internal static class DrivingIcons
{
    public static void Register()
    {
        SpriteBuilder.Register("steering_wheel", 128, 128, SteeringWheel);
        SpriteBuilder.Register("pedal_gas", 128, 128, c => Pedal(c, Shape2D.Rect(34, 8, 60, 112, 14), new Color(0.35f, 0.9f, 0.35f)));
        SpriteBuilder.Register("pedal_brake", 128, 128, c => Pedal(c, Shape2D.Rect(10, 30, 108, 76, 14), new Color(1f, 0.32f, 0.3f)));
    }

    static void SteeringWheel(SpriteCanvas c)
    {
        var rim = Shape2D.Circle(64, 64, 50).Outline(15);
        var hub = Shape2D.Circle(64, 66, 17);
        var spokes = Shape2D.Line(64, 66, 18, 74, 12).Union(Shape2D.Line(64, 66, 110, 74, 12)).Union(Shape2D.Line(64, 66, 64, 112, 12));
        var wheel = rim.Union(hub).Union(spokes);
        c.Shadow(wheel.Expand(Rim), 0, 3, 6, 0.35f);
        // One ink fill behind the joined shape outlines the whole wheel, with no ink line where
        // spokes meet the rim.
        c.Fill(wheel.Expand(Rim), Ink);
        // Spokes go before the rim and hub, which then cover their ends.
        c.Fill(spokes, Paint2D.Vertical(60, SteelTop, 112, SteelBottom));
        c.Fill(rim, Paint2D.Vertical(10, new Color(0.42f, 0.42f, 0.5f), 118, new Color(0.14f, 0.14f, 0.18f)));
        c.Fill(Shape2D.Arc(64, 64, 50, 300, 420, 4), new Color(1, 1, 1, 0.3f));
        c.Fill(hub.Expand(2), Ink);
        c.Fill(hub, Paint2D.Radial(58, 60, 24, new Color(1f, 0.45f, 0.4f), new Color(0.75f, 0.1f, 0.12f)));
    }

    static void Pedal(SpriteCanvas c, Shape2D plate, Color accent)
    {
        var b = plate.Bounds;
        c.Shadow(plate.Expand(Rim), 0, 3, 6, 0.35f);
        c.Fill(plate.Expand(Rim), Ink);
        // The metal frame carries the pedal's colour so gas and brake tell apart at a glance.
        c.Fill(plate, Paint2D.Vertical(b.YMin, Color.Lerp(SteelTop, accent, 0.45f), b.YMax, Color.Lerp(SteelBottom, accent, 0.55f)));
        // A negative expansion shrinks the plate, leaving the coloured frame visible around the
        // rubber.
        var rubber = plate.Expand(-8);
        c.Fill(rubber, Paint2D.Vertical(b.YMin, new Color(0.26f, 0.26f, 0.32f), b.YMax, new Color(0.1f, 0.1f, 0.13f)));
        // Ridges sit 12 apart with 28 kept free: the gas plate, 112 high, gets 7 and the brake, 76
        // high, gets 4. A plate lower than 40 gets none.
        int ridges = (int)((b.Height - 28) / 12);
        // Centres the group of ridges: for the brake, 30 + (76 - 36) / 2 puts the first at 50 and
        // the last at 86, around the middle at 68.
        float top = b.YMin + (b.Height - (ridges - 1) * 12) * 0.5f;
        for (int i = 0; i < ridges; i++)
        {
            float y = top + i * 12;
            c.Fill(Shape2D.Line(b.XMin + 17, y, b.XMax - 17, y, 6), new Color(0.05f, 0.05f, 0.07f));
            c.Fill(Shape2D.Line(b.XMin + 17, y - 1.5f, b.XMax - 17, y - 1.5f, 2.5f), new Color(0.45f, 0.45f, 0.55f));
        }
        c.Fill(Shape2D.Rect(b.XMin + 6, b.YMin + 4, b.Width - 12, 4, 2), Highlight);
    }
}
