namespace Funfair.Game.Puzzles;

/// <summary>Which toy a code scanner accepts.</summary>
public enum StuffedAnimalCanOpen
{
    NONE = 0,
    BREAR = 1,
    RABBIT = 2,
}
