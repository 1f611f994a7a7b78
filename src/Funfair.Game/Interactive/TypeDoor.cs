
namespace Funfair.Game.Interactive;

/// <summary>The kind of door, read only when the object's status is <see cref="StatusItem.ANIM"/>.</summary>
public enum TypeDoor
{
    NONE = 0,
    /// <summary>A swinging door: use swings it.</summary>
    CANOPENROT = 1,
    /// <summary>A sliding door: use slides its parts.</summary>
    CANOPENPOS = 2,
    /// <summary>A door marked as not opening; use still reaches the swing, and the door's own data decides.</summary>
    CANTOPEN = 3,
}
