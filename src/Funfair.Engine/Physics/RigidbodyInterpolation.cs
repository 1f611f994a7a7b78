namespace Funfair.Engine.Physics;

/// <summary>How a simulated body's transform follows the physics steps between frames.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The transform jumps to each new physics pose (moving bodies judder when frames outpace steps).</summary>
    None,
    /// <summary>The transform shows the body blended between its last two physics poses, so it moves every frame.</summary>
    Interpolate,
}
