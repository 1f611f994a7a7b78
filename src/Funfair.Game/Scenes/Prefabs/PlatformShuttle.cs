using System.Numerics;
using Funfair.Engine;

namespace Funfair.Game.Scenes.Prefabs;

/// <summary>
/// Shuttles its object by <see cref="Travel"/> and back, easing in and out of each leg and then standing still
/// at each end for <see cref="Dwell"/> seconds, so a player has a fair moment to step on or off.
/// </summary>
public sealed class PlatformShuttle : Behaviour
{
    /// <summary>From the start position to the far end, in the parent's space.</summary>
    public Vector3 Travel;
    /// <summary>Seconds a leg takes.</summary>
    public float LegTime = 3f;
    /// <summary>Seconds it stands still at each end.</summary>
    public float Dwell = 1.5f;

    Vector3 home;
    bool homed;
    float clock;

    /// <summary>The time of one round trip, both stops included.</summary>
    public float Period => 2f * (LegTime + Dwell);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // A loss disables the platform and a revive enables it again: it carries on from where it stood.
        if (homed) return;
        home = Transform.LocalPosition;
        homed = true;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        clock = (clock + Time.DeltaTime) % Period;
        Transform.LocalPosition = home + Travel * Along(clock);
    }

    /// <summary>How far along the travel it stands (0 at home, 1 at the far end) at <paramref name="t"/> into a round trip.</summary>
    float Along(float t)
    {
        if (t < Dwell) return 0f;
        t -= Dwell;
        if (t < LegTime) return Ease(t / LegTime);
        t -= LegTime;
        if (t < Dwell) return 1f;
        t -= Dwell;
        return 1f - Ease(t / LegTime);
    }

    static float Ease(float u) => 0.5f * (1f - MathF.Cos(MathF.PI * u));
}
