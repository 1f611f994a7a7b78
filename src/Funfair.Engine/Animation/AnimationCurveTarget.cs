namespace Funfair.Engine.Animation;

/// <summary>
/// Writes an animated number into anything that is not a transform channel (an image's alpha, a fill amount,
/// a light's intensity). <paramref name="part"/> is the animated part the track's path named.
/// </summary>
public delegate void AnimationCurveTarget(Transform part, float value);
