namespace Funfair.Engine.Tweening;

/// <summary>How a rotation tween gets from its start angles to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round (never more than 180 degrees).</summary>
    Fast,
    /// <summary>Euler angles go straight from start to end without wrapping at 360: 0 to 720 turns twice.</summary>
    FullAngle,
}
