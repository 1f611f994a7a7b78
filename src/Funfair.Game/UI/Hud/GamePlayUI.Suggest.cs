namespace Funfair.Game.UI.Hud;

public partial class GamePlayUI
{
    /// <summary>The suggestion's label with its keys and touch texts, so a map can put its own words in it.</summary>
    public HintText? m_suggestHint;

    /// <summary>
    /// Shows the suggestion with a map's own texts. The label switches between the two as the player changes
    /// between keys and touch, so both are swapped in, and the one showing now follows the input in use.
    /// </summary>
    public void ShowSuggest(string keysKey, string touchKey)
    {
        var hint = m_suggestHint;
        if (hint != null)
        {
            bool showingKeys = hint.label == null || hint.label.Key == hint.keysKey;
            hint.keysKey = keysKey;
            hint.touchKey = touchKey;
            if (hint.label != null) hint.label.Key = showingKeys ? keysKey : touchKey;
        }
        ShowSuggest();
    }
}
