using Funfair.Engine.Localization;

namespace Funfair.Game.UI.Hud;

/// <summary>A hint label with its text for keys and mouse and its text for touch.</summary>
[Serializable]
public class HintText
{
    public LocalizedLabel? label;
    public string keysKey = "";
    public string touchKey = "";
}
