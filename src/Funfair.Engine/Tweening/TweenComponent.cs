using System.Numerics;

namespace Funfair.Engine.Tweening;

/// <summary>Which part of its own transform a <see cref="TweenComponent"/> animates.</summary>
public enum TweenProperty
{
    /// <summary>Position relative to the parent.</summary>
    LocalPosition,
    /// <summary>Position in the world.</summary>
    Position,
    /// <summary>Rotation relative to the parent.</summary>
    LocalRotation,
    /// <summary>Rotation in the world.</summary>
    Rotation,
    /// <summary>Scale relative to the parent.</summary>
    LocalScale,
}

/// <summary>
/// A tween set up in the scene (a carousel turning for ever about Y): it starts the first time the component is
/// enabled, pauses while the component or its object is disabled, and carries on from there when enabled again.
/// </summary>
public sealed class TweenComponent : Behaviour
{
    /// <summary>What the tween moves.</summary>
    public TweenProperty Property = TweenProperty.LocalRotation;
    /// <summary>The end value (Euler degrees for rotations); a change from the start when <see cref="Relative"/>.</summary>
    public Vector3 To;
    /// <summary>Seconds of one pass.</summary>
    public float Duration = 1f;
    /// <summary>The shape of each pass.</summary>
    public Ease Ease = Ease.Linear;
    /// <summary>Seconds before the first pass.</summary>
    public float Delay;
    /// <summary>Passes in all; -1 loops for ever.</summary>
    public int Loops = -1;
    /// <summary>Whether each loop starts over or plays back the other way.</summary>
    public LoopType LoopType = LoopType.Restart;
    /// <summary>Treats <see cref="To"/> as a change from the start.</summary>
    public bool Relative;
    /// <summary>For rotations: <see cref="RotateMode.FullAngle"/> lets a turn of 360 or more happen.</summary>
    public RotateMode RotateMode = RotateMode.FullAngle;
    /// <summary>Counts real seconds and keeps going at time scale 0.</summary>
    public bool Realtime;
    /// <summary>An id to kill the tween by, or null.</summary>
    public string? Id;

    Tween tween;

    /// <summary>The running tween (inert before the first enable).</summary>
    public Tween Tween => tween;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (tween.IsActive) tween.Play();
        else tween = Create();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => tween.Pause();

    /// <inheritdoc/>
    protected internal override void OnDestroy() => tween.Kill();

    /// <inheritdoc/>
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
