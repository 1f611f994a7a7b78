using Funfair.Engine;

namespace Funfair.Game.UI.Hud;

/// <summary>A mini-game's HUD panel and its name.</summary>
[Serializable]
public class MiniGameUI
{
    public string nameGame = "";
    public GameObject ui = null!;
}
