using Funfair.Engine.Rendering;

namespace Funfair.Game.Flow;

/// <summary>What the HUD's item slots show when a map starts.</summary>
[Serializable]
public class ItemStartInMap
{
    public string nameMap = "";
    public int countItem;
    public List<int> lstNumberStart = new();
    public List<Sprite?> lstSpriteItem = new();
}
