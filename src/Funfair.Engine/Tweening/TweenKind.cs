namespace Funfair.Engine.Tweening;

/// <summary>What a tween drives; chosen at creation so that stepping needs no delegates for transform tweens.</summary>
internal enum TweenKind
{
    Sequence,
    Callback,
    Interval,
    Float,
    Vector2,
    Vector3,
    Color,
    Position,
    LocalPosition,
    PositionAxis,
    LocalPositionAxis,
    Rotation,
    LocalRotation,
    EulerAngles,
    LocalEulerAngles,
    LocalScale,
    Jump,
    LocalJump,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
}
