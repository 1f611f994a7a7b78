
namespace Funfair.Game.Interactive;

/// <summary>What using an object does to it.</summary>
public enum StatusItem
{
    NONE = 0,
    PICK = 1,
    /// <summary>Plays the object's own opening (doors); <see cref="TypeDoor"/> says which.</summary>
    ANIM = 2,
    /// <summary>Gives something to the object or operates it (locks, scanners, machines, buttons, baskets).</summary>
    RELEASE = 3,
}
