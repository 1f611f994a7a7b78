namespace Funfair.Engine.Rendering;

/// <summary>
/// Watches the real frame time and steps the picture down only while the frame rate the game asks for cannot be
/// held: first automatic multisampling goes, then the render scale drops a step at a time. Now and then it tries a
/// step back up; a try that misses again is undone, and the next try waits twice as long, so a machine that just
/// cannot hold the better step does not flicker between the two.
/// </summary>
/// <remarks>
/// A lower scale only pays where the frame's cost is its pixels. Where it is not (a software rasterizer under load:
/// the full-resolution UI, the stretch onto the window and the geometry cost the same at any scale, and the stretch
/// is a cost of its own) the steps down are measured against the frame time they started from. The way down ends at
/// a step that bought next to nothing (or at the lowest): if the steps together did not make frames at least
/// <see cref="MinGain"/> quicker, the picture they took is given back; either way the scale goes no lower for
/// <see cref="UselessPause"/> seconds.
/// </remarks>
internal sealed class RenderScaleGovernor
{
    /// <summary>Seconds of frames judged together.</summary>
    internal const float Window = 1f;
    /// <summary>Windows in a row that must miss before a step down.</summary>
    internal const int MissesToStepDown = 2;
    /// <summary>Frames this long are a hitch (a scene load, a window drag), not a frame rate; they are left out.</summary>
    internal const float Hitch = 0.25f;
    /// <summary>Held for this share of the target rate counts as held (a frame now and then waits for the display).</summary>
    internal const float Held = 0.92f;
    internal const float FirstRetry = 10f, LongestRetry = 160f;
    /// <summary>The share by which the frame time must have dropped for the scale steps taken to be kept.</summary>
    internal const float MinGain = 0.08f;
    /// <summary>A step that makes frames less than this share quicker ends the way down.</summary>
    internal const float StepGain = 0.03f;
    /// <summary>Seconds before the scale goes down again after the way down ended short of the frame rate.</summary>
    internal const float UselessPause = 60f;

    float windowTime;
    int windowFrames;
    int misses;
    float settle = 2f;
    float sinceChange;
    float retryAfter = FirstRetry;
    bool trying;
    float missedTime;
    // The steps down since the frame rate was last held: where they started, and its frame time.
    int descentFrom = -1;
    float descentMean, stepMean;
    float clock, pausedUntil;

    /// <summary>Automatic multisampling has been given up for frame rate.</summary>
    internal bool DropMultisampling { get; private set; }

    /// <summary>Index into <see cref="RenderQuality.AutoScales"/>.</summary>
    internal int ScaleStep { get; private set; }

    internal void Observe(float seconds, int targetFrameRate, bool autoMultisampling, bool autoScale)
    {
        if (seconds <= 0f || seconds >= Hitch || float.IsNaN(seconds)) return;
        clock += seconds;
        if (settle > 0f)
        {
            // The first frames after a change (or the start) pay for new buffers and warm caches.
            settle -= seconds;
            return;
        }
        sinceChange += seconds;
        windowTime += seconds;
        windowFrames++;
        if (windowTime < Window) return;

        float mean = windowTime / windowFrames;
        windowTime = 0f;
        windowFrames = 0;
        float budget = 1f / (Math.Max(targetFrameRate > 0 ? targetFrameRate : 60, 1) * Held);
        if (mean > budget) Missed(mean, autoMultisampling, autoScale);
        else KeptUp(autoMultisampling, autoScale);
    }

    void Missed(float mean, bool autoMultisampling, bool autoScale)
    {
        missedTime += mean;
        if (++misses < MissesToStepDown) return;
        mean = missedTime / misses;
        misses = 0;
        missedTime = 0f;
        bool undoingTry = trying;
        if (trying)
        {
            // The step up did not hold: back down, and wait longer before the next try.
            trying = false;
            retryAfter = Math.Min(retryAfter * 2f, LongestRetry);
        }
        if (autoMultisampling && !DropMultisampling) DropMultisampling = true;
        else if (!autoScale || !StepDown(mean, undoingTry)) return;
        Changed();
    }

    /// <summary>A step down of the scale, or back to where the steps started when they bought nothing; false when it stays.</summary>
    bool StepDown(float mean, bool undoingTry)
    {
        int lowest = RenderQuality.AutoScales.Length - 1;
        if (undoingTry || descentFrom < 0)
        {
            if (ScaleStep >= lowest || (!undoingTry && clock < pausedUntil)) return false;
            if (!undoingTry)
            {
                descentFrom = ScaleStep;
                descentMean = stepMean = mean;
            }
            ScaleStep++;
            return true;
        }
        // Measured against where the steps started: slower gives it all back; a step that bought next to nothing
        // ends the way down, kept only when all the steps together were worth the picture.
        bool flat = mean > stepMean * (1f - StepGain) || ScaleStep >= lowest;
        stepMean = mean;
        if (mean >= descentMean || (flat && mean > descentMean * (1f - MinGain)))
        {
            ScaleStep = descentFrom;
            EndDescent();
            return true;
        }
        if (flat)
        {
            EndDescent();
            return false;
        }
        ScaleStep++;
        return true;
    }

    void EndDescent()
    {
        descentFrom = -1;
        pausedUntil = clock + UselessPause;
    }

    void KeptUp(bool autoMultisampling, bool autoScale)
    {
        misses = 0;
        missedTime = 0f;
        // The frame rate holds: the steps that got it here paid.
        descentFrom = -1;
        if (trying && sinceChange >= 3f * Window)
        {
            // The step up held: it stays, and the next one may come as soon.
            trying = false;
            retryAfter = FirstRetry;
        }
        if (trying || sinceChange < retryAfter) return;
        if (autoScale && ScaleStep > 0) ScaleStep--;
        else if (autoMultisampling && DropMultisampling) DropMultisampling = false;
        else return;
        trying = true;
        Changed();
    }

    void Changed()
    {
        sinceChange = 0f;
        settle = 0.5f;
        windowTime = 0f;
        windowFrames = 0;
    }
}
