using Funfair.Engine.Rendering;

namespace Funfair.Engine.Input;

/// <summary>
/// Feeds a recording back frame by frame as the game's input. After the last recorded frame every input is
/// released and <see cref="Finished"/> turns true.
/// </summary>
public sealed class ReplayInputSource : IInputSource, ICursorLock
{
    readonly InputRecording recording;
    readonly InputFrame state = new();
    int frame, nextEntry;

    /// <summary>Plays <paramref name="recording"/> back frame by frame.</summary>
    public ReplayInputSource(InputRecording recording) => this.recording = recording;

    /// <summary>
    /// Loads <paramref name="path"/>, restores the recorded random seed and screen size, and makes the replay the
    /// current runtime's input. The host must run every frame at <c>Header.FrameTime</c>.
    /// Throws <see cref="InputRecordingException"/> for a bad or truncated file.
    /// </summary>
    public static ReplayInputSource Start(string path) => Start(InputRecording.Load(path));

    /// <summary>Plays <paramref name="recording"/> back, seeding the random numbers as the recorded run was.</summary>
    public static ReplayInputSource Start(InputRecording recording)
    {
        Rand.Reseed(recording.Header.Seed);
        Screen.Width = recording.Header.ScreenWidth;
        Screen.Height = recording.Header.ScreenHeight;
        var source = new ReplayInputSource(recording);
        Runtime.Current.GetSystem<InputSystem>().Source = source;
        return source;
    }

    /// <summary>What the recording was made with.</summary>
    public InputRecordingHeader Header => recording.Header;

    /// <summary>Frames fed so far.</summary>
    public int FramesPlayed => frame;

    /// <summary>True once every recorded frame has been fed.</summary>
    public bool Finished => frame >= recording.FrameCount;

    // The recording already holds where a locked cursor was; nothing to do with the real one.
    /// <inheritdoc/>
    public bool CursorLocked { get; set; }

    /// <inheritdoc/>
    public void Poll(InputFrame output)
    {
        if (Finished)
        {
            frame++;
            return;
        }
        // Motion, wheel and presses belong to one frame only.
        state.MouseDelta = state.MouseWheel = default;
        state.KeysPressed.Clear();
        for (var b = MouseButton.Left; b <= MouseButton.Middle; b++) state.SetPressed(b, false);
        var frames = recording.Frames;
        if (nextEntry < frames.Count && frames[nextEntry].Frame == frame)
        {
            foreach (var e in frames[nextEntry].Events) e.ApplyTo(state);
            nextEntry++;
        }
        output.CopyFrom(state);
        frame++;
    }
}
