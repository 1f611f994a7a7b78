namespace Funfair.Game.Puzzles;

/// <summary>Which part of the rabbit's ticket machine an object is.</summary>
public enum NameObjInteract
{
    NONE = 0,
    /// <summary>The machine body with the rabbit's seat.</summary>
    TICKETMACHINE = 1,
    /// <summary>The wiper handle: it keeps the ticket count and drops the tickets.</summary>
    WIPERS = 2,
    /// <summary>A plus or minus button of the count.</summary>
    BUTTONCHANGEPERCENT = 3,
}
