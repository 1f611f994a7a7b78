namespace Funfair.Engine;

/// <summary>
/// Frame timing. <see cref="DeltaTime"/> is scaled by <see cref="TimeScale"/> (and reads as the fixed step inside a
/// physics step); <see cref="UnscaledDeltaTime"/> and <see cref="RealtimeSinceStartup"/> ignore the scale.
/// </summary>
public static class Time
{
    static Clock C => Runtime.Current.Clock;

    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;
    /// <summary>Real seconds the last frame took, whatever the time scale.</summary>
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    /// <summary>Scaled seconds since the start.</summary>
    public static float TimeSinceStart => (float)C.ScaledTime;
    /// <summary>Real seconds since the start (frame-stepped in the headless host).</summary>
    public static float RealtimeSinceStartup => (float)C.RealTime;
    /// <summary>Seconds of one physics step.</summary>
    public static float FixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }
    /// <summary>True while physics-step callbacks run.</summary>
    public static bool InFixedStep => C.InFixedStep;
    /// <summary>Frames run since the start.</summary>
    public static int FrameCount => C.FrameCount;

    /// <summary>0 freezes scaled waits, scaled tweens and physics; per-frame steps still run.</summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value < 0f ? 0f : value;
    }

    /// <summary>Frames per second the window host aims for; 0 or less means as fast as the display allows.</summary>
    public static int TargetFrameRate { get => C.TargetFrameRate; set => C.TargetFrameRate = value; }
}

/// <summary>The runtime's clock; <see cref="Time"/> is its public face.</summary>
public sealed class Clock
{
    /// <summary>Scaled seconds of this frame (the fixed step inside a physics step).</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the start.</summary>
    public double ScaledTime { get; private set; }
    /// <summary>Real seconds since the start.</summary>
    public double RealTime { get; private set; }
    /// <summary>How fast scaled time runs: 1 normal, 0 frozen.</summary>
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds of one physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Frames a second the window host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Frames run since the start.</summary>
    public int FrameCount { get; private set; }
    /// <summary>True while physics-step callbacks run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Longest frame the clock accepts, so that a stall never turns into a burst of catch-up.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Most physics steps run in one frame; the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    internal double fixedAccumulator;

    /// <summary>
    /// How far scaled time has run into the next physics step, from 0 (a step just ended) towards 1. Moving bodies
    /// are shown this far between their last two physics poses, so they glide at any frame rate.
    /// </summary>
    public float FixedStepFraction =>
        FixedDeltaTime > 0f ? (float)Math.Clamp(fixedAccumulator / FixedDeltaTime, 0.0, 1.0) : 0f;

    /// <summary>True when enough scaled time has gathered for a physics step of <paramref name="step"/> seconds.</summary>
    internal bool StepDue(float step) => fixedAccumulator + 1e-7 >= step;

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f) unscaledDelta = 0f;
        RealTime += unscaledDelta;
        float clamped = MathF.Min(unscaledDelta, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        DeltaTime = clamped * TimeScale;
        ScaledTime += DeltaTime;
        fixedAccumulator += DeltaTime;
        FrameCount++;
    }
}
