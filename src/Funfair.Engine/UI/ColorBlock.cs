namespace Funfair.Engine.UI;

/// <summary>The tints a selectable fades its target graphic to in each state.</summary>
public struct ColorBlock
{
    /// <summary>Tint at rest.</summary>
    public Color Normal;
    /// <summary>Tint while the pointer is over it.</summary>
    public Color Highlighted;
    /// <summary>Tint while held down.</summary>
    public Color Pressed;
    /// <summary>Tint while not interactable.</summary>
    public Color Disabled;
    /// <summary>Multiplies every state colour (above 1 brightens).</summary>
    public float ColorMultiplier;
    /// <summary>Seconds a change of state takes to fade in.</summary>
    public float FadeDuration;

    /// <summary>White at rest, a little darker over, darker held, greyed out disabled.</summary>
    public static ColorBlock Default => new()
    {
        Normal = Color.White,
        Highlighted = new Color(0.92f, 0.92f, 0.92f),
        Pressed = new Color(0.72f, 0.72f, 0.72f),
        Disabled = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };
}
