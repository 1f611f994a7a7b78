namespace Funfair.Engine.Physics;

/// <summary>Which parts of a character's capsule touched something during a <see cref="CharacterController.Move"/>.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>Nothing was touched.</summary>
    None = 0,
    /// <summary>Something blocked the move sideways (a wall, a steep slope, a body).</summary>
    Sides = 1,
    /// <summary>The top of the capsule met a ceiling.</summary>
    Above = 2,
    /// <summary>The capsule stands on something.</summary>
    Below = 4,
}
