
namespace Funfair.Game.Interactive;

/// <summary>How an object's moving parts open: a slide along one local axis, or a swing about local Y.</summary>
public enum MovePosition
{
    NONE = 0,
    MOVEX = 1,
    MOVEY = 2,
    MOVEZ = 3,
    /// <summary>Swings by the distance in degrees (only the swing reads it, never the slide).</summary>
    ROTATIONY = 4,
}
