using Funfair.Engine.Rendering;

namespace Funfair.Game.Flow;

/// <summary>One countable item kind of a map and how many the player carries now.</summary>
[Serializable]
public class ItemsInMap
{
    public string name = "";
    public int numberCurrent;
    public Sprite? spriteItem;
}
