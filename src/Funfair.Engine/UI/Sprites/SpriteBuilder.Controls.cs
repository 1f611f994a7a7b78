/*
 * Draws the sprites for on-screen controls from vector shapes: crosshair, joystick, bars, slider
 * handle, toggles, checkboxes and lightbulb. RegisterControls is the entry point; it runs
 * RegisterSymbols and RegisterWidgets, then adds its own sprites. Each sprite pairs a name and
 * pixel size with a callback that paints a canvas. Layers are painted back to front, so the order
 * of calls inside a callback matters, and y grows downwards. Sprites meant to stretch also pass a
 * nine-slice border.
 */
using System.Numerics;
using Funfair.Engine.Rendering;

using static Funfair.Engine.UI.SpriteStyle;

namespace Funfair.Engine.UI;

public static partial class SpriteBuilder
{
    static void RegisterControls()
    {
        RegisterSymbols();
        RegisterWidgets();
        Add("crosshair", 32, c =>
        {
            // The soft dark disc behind keeps the white dot readable on bright backgrounds.
            c.Fill(Shape2D.Circle(16, 16, 8), new Color(0, 0, 0, 0.5f), softness: 3);
            c.Fill(Shape2D.Circle(16, 16, 4.5f), Color.White);
        });
        Add("joystick_base", 128, c =>
        {
            c.Fill(Shape2D.Circle(64, 64, 62), new Color(0.05f, 0.05f, 0.1f, 0.38f));
            c.Fill(Shape2D.Circle(64, 64, 59).Outline(4), new Color(1, 1, 1, 0.55f));
            c.Fill(Shape2D.Circle(64, 64, 30).Outline(2), new Color(1, 1, 1, 0.18f));
            // A triangle with its tip at the top; quarter turns about the centre (64, 64) place
            // one arrow on each side.
            var chevron = Shape2D.Polygon((64, 10), (76, 22), (52, 22)).Expand(1.5f);
            for (int i = 0; i < 4; i++) c.Fill(chevron.Rotate(i * 90f, 64, 64), new Color(1, 1, 1, 0.6f));
        });
        Add("joystick_handle", 96, c =>
        {
            // Centred 2 px above the middle to leave room for the shadow: the knob ends at y 84,
            // and its shadow, moved down by 4, at 88 before it fades.
            var knob = Shape2D.Circle(48, 46, 38);
            c.Shadow(knob, 0, 4, 8, 0.45f);
            c.Fill(knob.Expand(3), new Color(0.09f, 0.07f, 0.13f, 0.8f));
            c.Fill(knob, Paint2D.Radial(38, 32, 60, Color.White, new Color(0.68f, 0.72f, 0.82f)));
            c.Fill(Shape2D.Ellipse(40, 28, 16, 9), new Color(1, 1, 1, 0.6f), softness: 4);
        });
    }

    static void RegisterWidgets()
    {
        // Bars stretch sideways: 16 px ends, for loading bars, battery meters and slider tracks.
        Register("bar_track", 64, 32, c =>
        {
            // The rounded end starts at x 1 with radius 15, so it finishes at 16, just inside the
            // 16 px border, and is not distorted when the bar widens.
            c.Fill(Shape2D.Rect(1, 1, 62, 30, 15), Ink);
            c.Fill(Shape2D.Rect(4, 4, 56, 24, 12), Paint2D.Vertical(4, new Color(0.16f, 0.15f, 0.22f), 28, new Color(0.28f, 0.27f, 0.36f)));
        }, new Vector4(16, 14, 16, 14));
        Register("bar_fill", 64, 32, c =>
        {
            // Same rectangle as the inner groove of bar_track, so a fill laid over a track of
            // equal size leaves the dark edge showing.
            var bar = Shape2D.Rect(4, 4, 56, 24, 12);
            c.Fill(bar, Paint2D.Vertical(4, new Color(1f, 0.82f, 0.35f), 28, new Color(0.96f, 0.45f, 0.1f)));
            c.Fill(Shape2D.Rect(10, 7, 44, 6, 3), new Color(1, 1, 1, 0.45f));
        }, new Vector4(16, 14, 16, 14));
        Add("slider_handle", 64, c =>
        {
            var knob = Shape2D.Circle(32, 31, 25);
            c.Shadow(knob, 0, 3, 5, 0.4f);
            c.FillOutlined(knob, Paint2D.Radial(26, 24, 36, Color.White, new Color(0.75f, 0.78f, 0.86f)), Ink, 4);
        });
        Register("toggle_on", 128, 64, c => Toggle(c, on: true));
        Register("toggle_off", 128, 64, c => Toggle(c, on: false));
        Add("checkbox", 64, c => Item(c, Shape2D.Rect(8, 8, 48, 48, 10), new Color(0.97f, 0.97f, 1f)));
        Add("checkbox_on", 64, c =>
        {
            // Repeats the box of "checkbox" exactly, so switching between the two sprites moves
            // nothing but the tick. Keep both in step.
            Item(c, Shape2D.Rect(8, 8, 48, 48, 10), new Color(0.97f, 0.97f, 1f));
            c.Fill(Shape2D.Line(18, 33, 28, 43, 8).Union(Shape2D.Line(28, 43, 48, 20, 8)), new Color(0.15f, 0.65f, 0.2f));
        });
        Add("lightbulb", 128, c =>
        {
            var glass = Shape2D.Circle(64, 50, 36).Union(Shape2D.Polygon((42, 70), (86, 70), (78, 92), (50, 92)));
            var cap = Shape2D.Rect(48, 92, 32, 24, 6);
            // The glow comes first so that it shows only around the bulb.
            c.Fill(Shape2D.Circle(64, 50, 50), new Color(1f, 0.9f, 0.4f, 0.35f), softness: 30);
            c.Shadow(glass.Union(cap).Expand(Rim), 0, 3, 6, 0.3f);
            // One outline for glass and cap together; the fills that follow cover its middle and
            // leave a border Rim wide, with no ink line where the two parts join.
            c.Fill(glass.Union(cap).Expand(Rim), Ink);
            c.Fill(cap, Paint2D.Vertical(92, SteelTop, 116, SteelBottom));
            c.Fill(Shape2D.Line(50, 100, 78, 100, 3).Union(Shape2D.Line(50, 108, 78, 108, 3)), new Color(0.4f, 0.42f, 0.5f));
            c.Fill(glass, Paint2D.Radial(56, 40, 60, new Color(1f, 1f, 0.8f), new Color(1f, 0.78f, 0.2f)));
            c.Fill(Shape2D.Arc(64, 50, 24, 280, 340, 6), new Color(1, 1, 1, 0.7f));
        });
    }

    /// <summary>
    /// Paints both toggle states on the same track, changing only the colours and the knob's side.
    /// </summary>
    static void Toggle(SpriteCanvas c, bool on)
    {
        var track = Shape2D.Rect(6, 6, 116, 52, 26);
        Item(c, track, on ? Paint2D.Vertical(6, new Color(0.5f, 0.9f, 0.35f), 58, new Color(0.18f, 0.62f, 0.2f))
                          : Paint2D.Vertical(6, new Color(0.35f, 0.35f, 0.42f), 58, new Color(0.22f, 0.22f, 0.28f)));
        // The track spans x 6 to 122, so 32 and 96 each lie 26 px from an end, and radius 20
        // leaves a 6 px gap around the knob.
        var knob = Shape2D.Circle(on ? 96 : 32, 32, 20);
        c.Shadow(knob, 0, 2, 4, 0.4f);
        // The highlight sits 6 px left of and above the knob's centre, and must move with it.
        c.Fill(knob, Paint2D.Radial(on ? 90 : 26, 26, 30, Color.White, new Color(0.8f, 0.82f, 0.9f)));
    }
}
