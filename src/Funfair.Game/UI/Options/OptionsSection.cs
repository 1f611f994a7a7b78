using Funfair.Engine.UI;
using Funfair.Engine;

namespace Funfair.Game.UI.Options;

/// <summary>One tab of the options panel: its button on the left and the rows it shows.</summary>
public sealed class OptionsSection
{
    public Button tab = null!;
    public Image tabImage = null!;
    public GameObject content = null!;
    public readonly List<OptionRow> rows = new();
    /// <summary>Shows what the section's values mean right now (the brightness marks, the no-sound note).</summary>
    public Action? refresh;
}
