using Funfair.Engine.Rendering;

namespace Funfair.Engine.Input;

/// <summary>
/// Passes another source's input through unchanged and writes every frame of it to a recording, so that a run
/// (a bug report) can be replayed to the same frame. The run must step at the header's fixed frame time.
/// </summary>
public sealed class RecordingInputSource : IInputSource, ICursorLock, IDisposable
{
    readonly IInputSource inner;
    readonly InputRecordingWriter writer;
    bool broken;

    /// <summary>Records every frame <paramref name="inner"/> gives into <paramref name="writer"/>.</summary>
    public RecordingInputSource(IInputSource inner, InputRecordingWriter writer)
    {
        this.inner = inner;
        this.writer = writer;
    }

    /// <summary>
    /// Starts recording the current runtime's input into <paramref name="path"/>, with the random seed in use and
    /// the screen size in the header. The host must then run every frame at <paramref name="frameTime"/>.
    /// </summary>
    public static RecordingInputSource Start(string path, float frameTime)
    {
        var input = Runtime.Current.GetSystem<InputSystem>();
        var header = new InputRecordingHeader(Rand.Seed, frameTime, Screen.Width, Screen.Height);
        var source = new RecordingInputSource(input.Source, InputRecordingWriter.Create(path, header));
        input.Source = source;
        return source;
    }

    /// <summary>What the recording is made with.</summary>
    public InputRecordingHeader Header => writer.Header;
    /// <summary>Frames written so far.</summary>
    public int FramesRecorded => writer.FrameCount;

    /// <inheritdoc/>
    public bool CursorLocked
    {
        get => inner is ICursorLock c && c.CursorLocked;
        set { if (inner is ICursorLock c) c.CursorLocked = value; }
    }

    /// <inheritdoc/>
    public void Poll(InputFrame frame)
    {
        inner.Poll(frame);
        if (broken) return;
        try { writer.WriteFrame(frame); }
        catch (IOException e) { Stop(e); }
    }

    /// <summary>The recording is written no further (a full disk, a removed drive); the game itself goes on.</summary>
    void Stop(IOException e)
    {
        broken = true;
        Log.Warning($"recording stopped after {writer.FrameCount} frames: {e.Message}");
    }

    /// <summary>Finishes the file; a recording is only replayable once this has run.</summary>
    public void Dispose()
    {
        try { writer.Dispose(); }
        catch (IOException e) when (!broken) { Stop(e); }
        catch (IOException) { } // already reported when the writing stopped
    }
}
