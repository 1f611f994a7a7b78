using System.Numerics;

namespace Funfair.Engine.Tweening;

/// <summary>
/// Tweens of a transform's placement: <c>door.Transform.LocalMoveY(0.064f, 0.5f).SetEase(Ease.OutQuad)</c>.
/// Each reads its start values when it starts (after its delay) and writes only what it animates.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 to, float duration) => Vector(t, TweenKind.Position, to, duration);
    /// <summary>Moves along world X to <paramref name="to"/>.</summary>
    public static Tween MoveX(this Transform t, float to, float duration) => Axis(t, TweenKind.PositionAxis, 0, to, duration);
    /// <summary>Moves along world Y to <paramref name="to"/>.</summary>
    public static Tween MoveY(this Transform t, float to, float duration) => Axis(t, TweenKind.PositionAxis, 1, to, duration);
    /// <summary>Moves along world Z to <paramref name="to"/>.</summary>
    public static Tween MoveZ(this Transform t, float to, float duration) => Axis(t, TweenKind.PositionAxis, 2, to, duration);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tween LocalMoveTo(this Transform t, Vector3 to, float duration) => Vector(t, TweenKind.LocalPosition, to, duration);
    /// <summary>Moves the local X position to <paramref name="to"/>.</summary>
    public static Tween LocalMoveX(this Transform t, float to, float duration) => Axis(t, TweenKind.LocalPositionAxis, 0, to, duration);
    /// <summary>Moves the local Y position to <paramref name="to"/>.</summary>
    public static Tween LocalMoveY(this Transform t, float to, float duration) => Axis(t, TweenKind.LocalPositionAxis, 1, to, duration);
    /// <summary>Moves the local Z position to <paramref name="to"/>.</summary>
    public static Tween LocalMoveZ(this Transform t, float to, float duration) => Axis(t, TweenKind.LocalPositionAxis, 2, to, duration);

    /// <summary>
    /// Turns the world rotation to Euler angles (degrees): the shortest way with <see cref="RotateMode.Fast"/>, or
    /// angle by angle without wrapping with <see cref="RotateMode.FullAngle"/> (0 to 720 turns twice).
    /// </summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Vector(t, mode == RotateMode.Fast ? TweenKind.Rotation : TweenKind.EulerAngles, euler, duration);

    /// <summary>Turns the world rotation to <paramref name="to"/> the shortest way.</summary>
    public static Tween RotateTo(this Transform t, Quaternion to, float duration) => Turn(t, TweenKind.Rotation, to, duration);

    /// <summary>Turns the local rotation to Euler angles; see <see cref="RotateTo(Transform, Vector3, float, RotateMode)"/>.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Vector(t, mode == RotateMode.Fast ? TweenKind.LocalRotation : TweenKind.LocalEulerAngles, euler, duration);

    /// <summary>Turns the local rotation to <paramref name="to"/> along the shortest arc.</summary>
    public static Tween LocalRotateTo(this Transform t, Quaternion to, float duration) => Turn(t, TweenKind.LocalRotation, to, duration);

    /// <summary>Scales the local scale to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 to, float duration) => Vector(t, TweenKind.LocalScale, to, duration);
    /// <summary>Scales evenly to <paramref name="to"/> on every axis.</summary>
    public static Tween ScaleTo(this Transform t, float to, float duration) => Vector(t, TweenKind.LocalScale, new Vector3(to), duration);

    /// <summary>
    /// Moves to a world position in <paramref name="numJumps"/> hops that rise <paramref name="power"/> above the
    /// straight path; the ease shapes the travel, the hops keep an even beat.
    /// </summary>
    public static Tween JumpTo(this Transform t, Vector3 target, float power, int numJumps, float duration) =>
        Jump(t, TweenKind.Jump, target, power, numJumps, duration);

    /// <summary>Hops in local space to <paramref name="target"/> in <paramref name="numJumps"/> arcs of <paramref name="power"/> height.</summary>
    public static Tween LocalJumpTo(this Transform t, Vector3 target, float power, int numJumps, float duration) =>
        Jump(t, TweenKind.LocalJump, target, power, numJumps, duration);

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> units, <paramref name="vibrato"/> swings a
    /// second, each swing turned up to <paramref name="randomness"/> degrees off the last; back at rest at the end.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenKind.ShakePosition, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>A position shake with a strength per axis (0 keeps an axis still).</summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenKind.ShakePosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenKind.ShakeRotation, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the rotation by up to <paramref name="strength"/> degrees, <paramref name="vibrato"/> times a second, dying away unless <paramref name="fadeOut"/> is off.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenKind.ShakeRotation, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/>.</summary>
    public static Tween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenKind.ShakeScale, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the scale by up to <paramref name="strength"/>, <paramref name="vibrato"/> times a second, dying away unless <paramref name="fadeOut"/> is off.</summary>
    public static Tween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, TweenKind.ShakeScale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Kills every tween aimed at this transform.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.KillTarget(t, complete);

    /// <summary>Rewinds every tween aimed at this transform: start values back, stopped.</summary>
    public static int RewindTweens(this Transform t) => Tweens.RewindTarget(t);

    // ---- makers ----

    static TweenCore Make(Transform t, TweenKind kind, float duration)
    {
        ArgumentNullException.ThrowIfNull(t);
        var system = TweenSystem.Current;
        var c = system.Create(kind, duration);
        c.transform = t;
        system.SetTarget(c, t);
        return c;
    }

    static Tween Vector(Transform t, TweenKind kind, Vector3 to, float duration)
    {
        var c = Make(t, kind, duration);
        c.input = new Vector4(to, 0);
        return new Tween(c);
    }

    static Tween Axis(Transform t, TweenKind kind, int axis, float to, float duration)
    {
        var c = Make(t, kind, duration);
        c.axis = axis;
        c.input = new Vector4(to, 0, 0, 0);
        return new Tween(c);
    }

    static Tween Turn(Transform t, TweenKind kind, Quaternion to, float duration)
    {
        var c = Make(t, kind, duration);
        c.quaternionInput = true;
        c.qInput = Quaternion.Normalize(to);
        return new Tween(c);
    }

    static Tween Jump(Transform t, TweenKind kind, Vector3 target, float power, int numJumps, float duration)
    {
        var c = Make(t, kind, duration);
        c.input = new Vector4(target, 0);
        c.power = power;
        c.count = Math.Max(1, numJumps);
        return new Tween(c);
    }

    static Tween Shake(Transform t, TweenKind kind, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var c = Make(t, kind, duration);
        c.PrepareShake(duration, strength, vibrato, randomness, fadeOut);
        return new Tween(c);
    }
}
