namespace Funfair.Game.Puzzles;

/// <summary>What a ticket put into a ticket machine starts.</summary>
public enum ConditionTicketVending
{
    NONE = 0,
    BUMPERCARMAP1 = 1,
    JUMPMAP3 = 2,
    HORSECAROUSELMAP4 = 3,
}
