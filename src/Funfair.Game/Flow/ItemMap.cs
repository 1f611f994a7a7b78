using Funfair.Engine.Rendering;

namespace Funfair.Game.Flow;

/// <summary>An item kind's name and icon.</summary>
[Serializable]
public class ItemMap
{
    public string name = "";
    public Sprite? spriteItem;
}
