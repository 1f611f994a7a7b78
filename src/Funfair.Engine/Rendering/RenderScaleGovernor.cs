namespace Funfair.Engine.Rendering;

/// <summary>
/// Watches the real frame time and steps the picture down only while the frame rate the game asks for cannot be
/// held: first automatic multisampling goes, then the render scale drops a step at a time. Now and then it tries a
/// step back up; a try that misses again is undone, and the next try waits twice as long, so a machine that just
/// cannot hold the better step does not flicker between the two.
/// </summary>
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

    float windowTime;
    int windowFrames;
    int misses;
    float settle = 2f;
    float sinceChange;
    float retryAfter = FirstRetry;
    bool trying;

    /// <summary>Automatic multisampling has been given up for frame rate.</summary>
    internal bool DropMultisampling { get; private set; }

    /// <summary>Index into <see cref="RenderQuality.AutoScales"/>.</summary>
    internal int ScaleStep { get; private set; }

    internal void Observe(float seconds, int targetFrameRate, bool autoMultisampling, bool autoScale)
    {
        if (seconds <= 0f || seconds >= Hitch || float.IsNaN(seconds)) return;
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
        if (mean > budget) Missed(autoMultisampling, autoScale);
        else KeptUp(autoMultisampling, autoScale);
    }

    void Missed(bool autoMultisampling, bool autoScale)
    {
        if (++misses < MissesToStepDown) return;
        misses = 0;
        if (trying)
        {
            // The step up did not hold: back down, and wait longer before the next try.
            trying = false;
            retryAfter = Math.Min(retryAfter * 2f, LongestRetry);
        }
        if (autoMultisampling && !DropMultisampling) DropMultisampling = true;
        else if (autoScale && ScaleStep < RenderQuality.AutoScales.Length - 1) ScaleStep++;
        else return;
        Changed();
    }

    void KeptUp(bool autoMultisampling, bool autoScale)
    {
        misses = 0;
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
