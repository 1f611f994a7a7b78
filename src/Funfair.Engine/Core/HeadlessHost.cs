namespace Funfair.Engine;

/// <summary>
/// Runs the real engine without a window at a fixed frame time, so runs repeat exactly. Tests build scenes,
/// step frames and read the results through it; <c>--headless</c> runs the game on it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>A host whose frames each last <paramref name="frameTime"/> seconds; tests want faults to leave the frame, a shipped run logs them.</summary>
    public HeadlessHost(float frameTime = 1f / 60f, bool rethrowExceptions = true)
    {
        FrameTime = frameTime;
        Runtime = new Runtime { RethrowExceptions = rethrowExceptions };
    }

    /// <summary>The engine the host steps.</summary>
    public Runtime Runtime { get; }
    /// <summary>Real seconds each frame lasts.</summary>
    public float FrameTime { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames, rendering each through the (headless) render systems.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Frame(FrameTime);
            Runtime.Render();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Builds a registered scene at once, as the only scene (or on top with additive).</summary>
    public Scene Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Runtime.Scenes.LoadNow(name, mode);

    /// <summary>Ends the runtime: scenes unloaded, systems shut down.</summary>
    public void Dispose() => Runtime.Dispose();
}
