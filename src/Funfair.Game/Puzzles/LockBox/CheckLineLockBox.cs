using Funfair.Engine;

namespace Funfair.Game.Puzzles;

/// <summary>A line of the lock box's board and the pair of taps that draws it: "13" is point 1, then point 3.</summary>
public sealed class CheckLineLockBox
{
    public string nameClick = "";
    public GameObject? line;
}
