namespace Funfair.Game.Puzzles;

/// <summary>Which map an end-game elevator stands in (the second map's has a chase to end).</summary>
public enum ElevatorMap
{
    NONE = 0,
    MAP2 = 1,
}
