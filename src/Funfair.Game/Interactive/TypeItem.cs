
namespace Funfair.Game.Interactive;

/// <summary>Counted or individual: which operation the use action picks for a pick-up or a release.</summary>
public enum TypeItem
{
    NONE = 0,
    /// <summary>Handled exactly like <see cref="ITEMNOTNUMBER"/>.</summary>
    ITEMTUTORIALS = 1,
    /// <summary>One unit of a counted item kind of the map (keys, tickets, tennis balls, screwdrivers).</summary>
    ITEMNUMBER = 2,
    /// <summary>An object handled on its own: carried in the hand, or operated where it stands.</summary>
    ITEMNOTNUMBER = 3,
}
