namespace Funfair.Game.Puzzles;

/// <summary>What follows once a scan-code door has opened.</summary>
public enum CompletedOpenDoor
{
    NONE = 0,
    CONVANGACTIVEMAP2 = 1,
    DOORMAP4 = 2,
}
