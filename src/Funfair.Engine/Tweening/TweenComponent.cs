using System.Numerics;

namespace Funfair.Engine.Tweening;

/// <summary>Which part of its own transform a <see cref="TweenComponent"/> animates.</summary>
public enum TweenProperty { LocalPosition, Position, LocalRotation, Rotation, LocalScale }

/// <summary>
/// A tween set up in the scene (a carousel turning for ever about Y): it starts the first time the component is
/// enabled, pauses while the component or its object is disabled, and carries on from there when enabled again.
/// </summary>
public sealed class TweenComponent : Behaviour
{
    public TweenProperty Property = TweenProperty.LocalRotation;
    /// <summary>The end value (Euler degrees for rotations); a change from the start when <see cref="Relative"/>.</summary>
    public Vector3 To;
    public float Duration = 1f;
    public Ease Ease = Ease.Linear;
    public float Delay;
    /// <summary>Passes in all; -1 loops for ever.</summary>
    public int Loops = -1;
    public LoopType LoopType = LoopType.Restart;
    public bool Relative;
    /// <summary>For rotations: <see cref="RotateMode.FullAngle"/> lets a turn of 360 or more happen.</summary>
    public RotateMode RotateMode = RotateMode.FullAngle;
    public bool Realtime;
    public string? Id;

    Tween tween;

    /// <summary>The running tween (inert before the first enable).</summary>
    public Tween Tween => tween;

    protected internal override void OnEnable()
    {
        if (tween.IsActive) tween.Play();
        else tween = Create();
    }

    protected internal override void OnDisable() => tween.Pause();

    protected internal override void OnDestroy() => tween.Kill();

    protected internal override void OnCopied(Component original) => tween = default;

    Tween Create()
    {
        var t = Transform;
        var made = Property switch
        {
            TweenProperty.Position => t.MoveTo(To, Duration),
            TweenProperty.LocalRotation => t.LocalRotateTo(To, Duration, RotateMode),
            TweenProperty.Rotation => t.RotateTo(To, Duration, RotateMode),
            TweenProperty.LocalScale => t.ScaleTo(To, Duration),
            _ => t.LocalMoveTo(To, Duration),
        };
        made.SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType).SetRelative(Relative).SetUpdate(Realtime);
        if (Id != null) made.SetId(Id);
        return made;
    }
}
