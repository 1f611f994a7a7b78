/*
 * Registers the basic shapes, panels and buttons of the UI. RegisterPanels is the entry point and
 * holds the palette, while the helpers hold the geometry. Panel and Button register a nine-slice
 * sprite under the given name; RoundButton only paints a canvas, so its callers wrap it in Add. A
 * new colour variant therefore needs just one more line in RegisterPanels.
 */
using System.Numerics;
using Funfair.Engine.Rendering;

using static Funfair.Engine.UI.SpriteStyle;

namespace Funfair.Engine.UI;

public static partial class SpriteBuilder
{
    static void RegisterPanels()
    {
        Add("white", 8, c => c.Fill(Shape2D.Rect(0, 0, 8, 8), Color.White));
        Add("circle", 128, c => c.Fill(Shape2D.Circle(64, 64, 62), Color.White));
        Add("ring", 128, c => c.Fill(Shape2D.Circle(64, 64, 56).Outline(10), Color.White));
        // The radius stops at 40 of the available 64 px to leave room for the wide soft edge.
        Add("soft_circle", 128, c => c.Fill(Shape2D.Circle(64, 64, 40), Color.White, softness: 48));

        Panel("panel", new Color(0.12f, 0.11f, 0.19f, 0.94f), new Color(0.07f, 0.06f, 0.11f, 0.96f), new Color(1f, 1f, 1f, 0.22f));
        Panel("panel_light", new Color(0.99f, 0.96f, 0.89f), new Color(0.92f, 0.86f, 0.74f), new Color(0.55f, 0.42f, 0.28f));
        // Equal top and bottom colours give a flat fill, and the rim's zero alpha makes Panel skip
        // the outline.
        Panel("panel_dim", new Color(0f, 0f, 0f, 0.55f), new Color(0f, 0f, 0f, 0.55f), new Color(1f, 1f, 1f, 0f));

        Button("button", new Color(1f, 0.76f, 0.28f), new Color(0.96f, 0.47f, 0.12f));
        Button("button_green", new Color(0.5f, 0.9f, 0.35f), new Color(0.18f, 0.62f, 0.2f));
        Button("button_blue", new Color(0.45f, 0.75f, 1f), new Color(0.18f, 0.4f, 0.9f));
        Button("button_red", new Color(1f, 0.45f, 0.42f), new Color(0.82f, 0.16f, 0.2f));
        Button("button_gray", new Color(0.78f, 0.78f, 0.82f), new Color(0.5f, 0.5f, 0.56f));
        Add("button_round", 128, c => RoundButton(c, new Color(1f, 0.76f, 0.28f), new Color(0.96f, 0.47f, 0.12f)));
        Add("button_round_dark", 128, c => RoundButton(c, new Color(0.32f, 0.32f, 0.42f, 0.9f), new Color(0.14f, 0.14f, 0.2f, 0.9f)));
    }

    /// <summary>A 96 px rounded panel with a 32 px nine-slice border.</summary>
    static void Panel(string name, Color top, Color bottom, Color rim)
    {
        Register(name, 96, 96, c =>
        {
            // The corners end at 2 + 26 = 28 px, inside the 32 px border, so only straight edges
            // and the middle stretch.
            var body = Shape2D.Rect(2, 2, 92, 92, 26);
            c.Fill(body, Paint2D.Vertical(2, top, 94, bottom));
            if (rim.A > 0f) c.Fill(body.Expand(-1.5f).Outline(3), rim);
        }, new Vector4(32));
    }

    /// <summary>A 128x96 pill button with a darker lip underneath and a shine on top; nine-slice 40 px at the sides.</summary>
    static void Button(string name, Color top, Color bottom)
    {
        Register(name, 128, 96, c =>
        {
            // The lip reaches down to y 92 and the face to 84, which leaves 8 px of lip visible
            // below. Expanded by 3 for the ink, the lip ends at 95, still within the 96 px height.
            var lip = Shape2D.Rect(4, 10, 120, 82, 30);
            var face = Shape2D.Rect(4, 4, 120, 80, 30);
            c.Shadow(lip, 0, 3, 5, 0.3f);
            c.Fill(lip.Expand(3), Ink);
            // Derived from the bottom colour, 35% of the way to black, so a channel of 0.96
            // becomes about 0.62 and each variant gets a matching lip.
            c.Fill(lip, Color.Lerp(bottom, Color.Black, 0.35f));
            c.Fill(face, Paint2D.Vertical(4, top, 84, bottom));
            c.Fill(Shape2D.Rect(20, 10, 88, 22, 11), Paint2D.Vertical(10, new Color(1, 1, 1, 0.55f), 32, new Color(1, 1, 1, 0.1f)));
        }, new Vector4(40, 44, 40, 40));
    }

    /// <summary>
    /// Stacks three discs to give the same raised look as Button. The ink and the lip both end at y
    /// 124 and the face at 118, so a 6 px crescent of lip shows at the bottom. The discs must be
    /// painted in this order, since each covers most of the one before.
    /// </summary>
    static void RoundButton(SpriteCanvas c, Color top, Color bottom)
    {
        c.Shadow(Shape2D.Circle(64, 66, 56), 0, 3, 6, 0.35f);
        c.Fill(Shape2D.Circle(64, 64, 60), Ink);
        c.Fill(Shape2D.Circle(64, 68, 56), Color.Lerp(bottom, Color.Black, 0.35f));
        c.Fill(Shape2D.Circle(64, 62, 56), Paint2D.Vertical(8, top, 118, bottom));
        c.Fill(Shape2D.Ellipse(64, 34, 34, 16), Paint2D.Vertical(18, new Color(1, 1, 1, 0.5f), 50, new Color(1, 1, 1, 0.05f)));
    }
}
