using Funfair.Engine.UI;

namespace Funfair.Game.UI.Options;

/// <summary>
/// One line of the options panel, worked by the mouse on its own widgets or by the keys through the panel:
/// left and right change it, Enter acts on it.
/// </summary>
public abstract class OptionRow
{
    /// <summary>The row's area; the focus mark sits behind it.</summary>
    public RectTransform rect = null!;

    /// <summary>Left (-1) or right (+1); false when the row has nothing more that way (focus then goes to the tabs).</summary>
    public abstract bool Adjust(int step);

    /// <summary>Enter or the gamepad's A.</summary>
    public abstract void Activate();

    /// <summary>Shows the saved value again.</summary>
    public abstract void Refresh();

    /// <summary>What the focus mark frames: the row, or the part of it the keys work on.</summary>
    public virtual RectTransform FocusRect => rect;
}
