using Funfair.Engine;
using Funfair.Engine.Input;

namespace Funfair;

/// <summary>
/// Where a run's input comes from: the player (the window's source), a recording being written as the player
/// plays (<c>--record</c>), or a recording played back (<c>--replay</c>). Recorded and replayed runs step at the
/// recording's fixed frame time and start the random numbers from its seed, so a replay reaches the same frame
/// in the same state. Start it before the first scene is built: builders may draw random numbers too.
/// </summary>
sealed class InputSession : IDisposable
{
    /// <summary>Frame time of recorded runs: the game's own 60 frames per second.</summary>
    const float RecordFrameTime = 1f / 60f;

    readonly Runtime runtime;
    readonly IInputSource? live;
    readonly RecordingInputSource? recorder;
    ReplayInputSource? replay;

    InputSession(Runtime runtime, IInputSource? live, RecordingInputSource? recorder, ReplayInputSource? replay)
    {
        this.runtime = runtime;
        this.live = live;
        this.recorder = recorder;
        this.replay = replay;
    }

    /// <summary>
    /// Installs the run's input. <paramref name="live"/> is the window's source (null headless, where the
    /// simulated source stays); <paramref name="replayed"/> was loaded and checked before anything started.
    /// </summary>
    public static InputSession Start(Runtime runtime, CommandLineOptions options, InputRecording? replayed, IInputSource? live)
    {
        var input = runtime.GetSystem<InputSystem>();
        if (live != null) input.Source = live;
        if (replayed != null)
            return new InputSession(runtime, live, null, ReplayInputSource.Start(replayed));
        if (options.Record == null)
            return new InputSession(runtime, live, null, null);

        // Restart the generator so the stored seed alone gives the numbers of this run.
        Rand.Reseed(Rand.Seed);
        RecordingInputSource recorder;
        try { recorder = RecordingInputSource.Start(options.Record, RecordFrameTime); }
        catch (IOException e)
        {
            // The file was checked before the start; a disk full by now costs the recording, not the run.
            Log.Warning($"cannot record input to {Path.GetFullPath(options.Record)}: {e.Message}; the run goes on unrecorded");
            return new InputSession(runtime, live, null, null);
        }
        Log.Info($"recording input to {Path.GetFullPath(options.Record)} (seed {Rand.Seed})");
        return new InputSession(runtime, live, recorder, null);
    }

    /// <summary>Loads the recording named by <c>--replay</c>; a bad file throws <see cref="InputRecordingException"/>.</summary>
    public static InputRecording? LoadReplay(CommandLineOptions options) =>
        options.Replay == null ? null : InputRecording.Load(options.Replay);

    /// <summary>The frame time every frame must step by, or null for real time.</summary>
    public float? FixedFrameTime => replay?.Header.FrameTime ?? recorder?.Header.FrameTime;

    /// <summary>A replay has fed its last frame (and, with a window, handed the controls to the player).</summary>
    public bool ReplayFinished { get; private set; }

    /// <summary>Called after each frame: ends a finished replay.</summary>
    public void AfterFrame()
    {
        if (replay == null || !replay.Finished) return;
        Log.Info($"replay finished after {replay.FramesPlayed} frames");
        ReplayFinished = true;
        replay = null;
        if (live != null) runtime.GetSystem<InputSystem>().Source = live;
    }

    public void Dispose()
    {
        if (recorder == null) return;
        recorder.Dispose();
        Log.Info($"recorded {recorder.FramesRecorded} frames of input");
    }
}
