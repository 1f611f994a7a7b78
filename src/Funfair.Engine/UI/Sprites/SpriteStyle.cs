using Funfair.Engine.Rendering;

namespace Funfair.Engine.UI;

/// <summary>
/// The look every painted sprite shares, for the engine's own recipes and the game's: a dark ink rim around warm
/// fairground colours, a soft drop shadow, shading from top to bottom and a light streak.
/// </summary>
public static class SpriteStyle
{
    /// <summary>The dark rim and line colour.</summary>
    public static readonly Color Ink = new(0.09f, 0.07f, 0.13f);
    /// <summary>A translucent white streak laid over a shape to make it look glossy.</summary>
    public static readonly Color Highlight = new(1f, 1f, 1f, 0.35f);
    /// <summary>Width of the ink rim, in pixels of a 128-pixel icon.</summary>
    public const float Rim = 5f;

    /// <summary>Brass: the top and bottom of its shading.</summary>
    public static readonly Color GoldTop = new(1f, 0.9f, 0.42f), GoldBottom = new(0.86f, 0.55f, 0.1f);
    /// <summary>Steel: the top and bottom of its shading.</summary>
    public static readonly Color SteelTop = new(0.92f, 0.94f, 0.98f), SteelBottom = new(0.55f, 0.58f, 0.66f);

    /// <summary>Shadow, ink rim and fill: the base of every icon.</summary>
    public static void Item(SpriteCanvas c, Shape2D shape, Paint2D paint)
    {
        c.Shadow(shape.Expand(Rim), 0, 3, 6, 0.35f);
        c.FillOutlined(shape, paint, Ink, Rim);
    }

    /// <summary>Shading from <paramref name="top"/> at the shape's top edge to <paramref name="bottom"/> at its bottom.</summary>
    public static Paint2D Down(Shape2D s, Color top, Color bottom) => Paint2D.Vertical(s.Bounds.YMin, top, s.Bounds.YMax, bottom);
}
