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
/// is a cost of its own) each step's frame time is written down on the way, and at the lowest the quickest step is
/// kept if it made frames at least <see cref="MinGain"/> quicker than where the steps started; else the full picture
/// is given back. Either way the scale is left alone for a while (<see cref="UselessPause"/> seconds, twice as long
/// after each way down that bought nothing). After that, a scale kept below full while the rate is still missed is
/// tried a step higher, and the step is kept when frames are no slower there: what the scale bought under one load
/// may not be worth it under the next.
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
    /// <summary>A lower step is only preferred to a higher one when it makes frames at least this share quicker.</summary>
    internal const float StepGain = 0.03f;
    /// <summary>Seconds before the scale goes down again after a way down that ended short of the frame rate.</summary>
    internal const float UselessPause = 60f;

    float windowTime;
    int windowFrames;
    int misses;
    float settle = 2f;
    float sinceChange;
    float retryAfter = FirstRetry;
    bool trying;
    float missedTime;
    // The way down since the frame rate was last held: the step it started from, and each step's frame time.
    int descentFrom = -1;
    readonly float[] stepMeans = new float[RenderQuality.AutoScales.Length];
    float pause = UselessPause;
    // A step up tried while the rate is missed, and the frame time before it.
    bool probing;
    // The scale was settled below full at the end of a way down that did not reach the frame rate.
    bool settledLow;
    float probeMean;
    float clock, pausedUntil;
    int heldInRow;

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
        heldInRow = 0;
        missedTime += mean;
        if (++misses < MissesToStepDown) return;
        // Where a way down starts, the latest window: the one before may still hold a scene's first frames, or a
        // lighter view than the one the player has come to.
        float latest = mean;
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
        else if (!autoScale || !(probing ? JudgeProbe(mean) : StepDown(mean, latest, undoingTry))) return;
        Changed();
    }

    /// <summary>The step up tried while missing is kept when frames are no slower, and the next one tried; else undone.</summary>
    bool JudgeProbe(float mean)
    {
        if (mean <= probeMean * (1f + StepGain))
        {
            probeMean = mean;
            if (ScaleStep == 0)
            {
                // Back at the full picture: it is judged afresh only after a pause.
                probing = settledLow = false;
                pausedUntil = clock + pause;
                return false;
            }
            ScaleStep--;
            return true;
        }
        ScaleStep++;
        probing = false;
        pausedUntil = clock + pause;
        return true;
    }

    /// <summary>A step down of the scale, or back to where the steps started when they bought nothing; false when it stays.</summary>
    bool StepDown(float mean, float latest, bool undoingTry)
    {
        int lowest = RenderQuality.AutoScales.Length - 1;
        if (!undoingTry && descentFrom < 0 && settledLow && clock >= pausedUntil && ScaleStep > 0)
        {
            probing = true;
            probeMean = mean;
            ScaleStep--;
            return true;
        }
        if (undoingTry || descentFrom < 0)
        {
            if (ScaleStep >= lowest || (!undoingTry && clock < pausedUntil)) return false;
            if (!undoingTry)
            {
                descentFrom = ScaleStep;
                stepMeans[ScaleStep] = latest;
            }
            ScaleStep++;
            return true;
        }
        // All the way down, each step's frame time written down; at the lowest, the quickest step is kept (a
        // higher one where it is within a hair of it), and only if it is worth the picture against where the steps
        // started. The first step alone can be no quicker (it adds the stretch) while the lowest pays.
        stepMeans[ScaleStep] = mean;
        if (ScaleStep < lowest)
        {
            ScaleStep++;
            return true;
        }
        int best = descentFrom;
        for (int i = descentFrom + 1; i <= lowest; i++)
            if (stepMeans[i] < stepMeans[best] * (1f - StepGain)) best = i;
        bool paid = stepMeans[best] <= stepMeans[descentFrom] * (1f - MinGain);
        if (!paid) best = descentFrom;
        descentFrom = -1;
        pausedUntil = clock + pause;
        settledLow = paid;
        // Each way down that bought nothing waits twice as long for the next.
        pause = paid ? UselessPause : Math.Min(pause * 2f, 4f * UselessPause);
        if (best == ScaleStep) return false;
        ScaleStep = best;
        return true;
    }

    void KeptUp(bool autoMultisampling, bool autoScale)
    {
        misses = 0;
        missedTime = 0f;
        if (descentFrom >= 0)
        {
            // Held at this step: the way down paid once it holds a few windows in a row. A rate that only just
            // misses holds a window now and then at any step, and a slip before that goes on with the way down.
            if (++heldInRow < 3) return;
            descentFrom = -1;
        }
        probing = settledLow = false;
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
