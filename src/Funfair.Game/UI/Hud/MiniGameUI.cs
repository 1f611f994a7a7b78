using Funfair.Engine;

namespace Funfair.Game;

/// <summary>A mini-game's HUD panel and its name.</summary>
[Serializable]
public class MiniGameUI
{
    public string nameGame = "";
    public GameObject ui = null!;
}
