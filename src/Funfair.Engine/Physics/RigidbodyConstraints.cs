namespace Funfair.Engine.Physics;

/// <summary>World axes along or about which a rigid body may not move; <see cref="None"/> releases them all.</summary>
[Flags]
public enum RigidbodyConstraints
{
    /// <summary>Free to move and turn every way.</summary>
    None = 0,
    /// <summary>No moving along world X.</summary>
    FreezePositionX = 1 << 1,
    /// <summary>No moving along world Y.</summary>
    FreezePositionY = 1 << 2,
    /// <summary>No moving along world Z.</summary>
    FreezePositionZ = 1 << 3,
    /// <summary>No turning about world X.</summary>
    FreezeRotationX = 1 << 4,
    /// <summary>No turning about world Y.</summary>
    FreezeRotationY = 1 << 5,
    /// <summary>No turning about world Z.</summary>
    FreezeRotationZ = 1 << 6,
    /// <summary>No moving at all.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    /// <summary>No turning at all.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    /// <summary>Held in place: no moving, no turning.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
