namespace Funfair.Engine.Input;

/// <summary>
/// A whole input recording read into memory and checked: its header and what changed on each frame. Reading
/// fails with an <see cref="InputRecordingException"/> naming the file, the line and the reason.
/// </summary>
public sealed class InputRecording
{
    readonly List<(int Frame, InputEvent[] Events)> frames;

    InputRecording(InputRecordingHeader header, int frameCount, List<(int, InputEvent[])> frames)
    {
        Header = header;
        FrameCount = frameCount;
        this.frames = frames;
    }

    /// <summary>What the recording was made with: seed, frame time, window size.</summary>
    public InputRecordingHeader Header { get; }

    /// <summary>Number of frames the recorded run lasted.</summary>
    public int FrameCount { get; }

    internal IReadOnlyList<(int Frame, InputEvent[] Events)> Frames => frames;

    /// <summary>Reads a recording file; throws <see cref="InputRecordingException"/> on one that cannot be read.</summary>
    public static InputRecording Load(string path)
    {
        try
        {
            // Only a regular file of a sane size: a FIFO would block and a link to a device would never end.
            using var reader = new StreamReader(Storage.DataFile.OpenRead(path));
            return Parse(reader, path);
        }
        catch (IOException e) { throw new InputRecordingException($"{path}: cannot be read: {e.Message}", e); }
        catch (UnauthorizedAccessException e) { throw new InputRecordingException($"{path}: cannot be read: {e.Message}", e); }
    }

    /// <summary>Reads a recording; <paramref name="name"/> is used in error messages.</summary>
    public static InputRecording Parse(TextReader reader, string name)
    {
        int lineNumber = 0;
        string? Next() { lineNumber++; return InputRecordingFormat.ReadLine(reader); }
        InputRecordingException Bad(string why) => new($"{name}: line {lineNumber}: {why}");

        string? first;
        try { first = Next(); }
        catch (FormatException) { first = null; }
        if (first == null || !first.StartsWith(InputRecordingFormat.Magic + " "))
            throw new InputRecordingException($"{name}: not an input recording (it must start with '{InputRecordingFormat.Magic} <version>')");
        if (first != $"{InputRecordingFormat.Magic} {InputRecordingHeader.CurrentVersion}")
            throw Bad($"recording format '{first[(InputRecordingFormat.Magic.Length + 1)..]}' is not supported (this build reads version {InputRecordingHeader.CurrentVersion})");

        try
        {
            int seed = InputRecordingFormat.ParseInt(HeaderValue(Next(), "seed", 1)[0]);
            float frameTime = InputRecordingFormat.ParseFloat(HeaderValue(Next(), "frame-time", 1)[0]);
            if (frameTime <= 0f || frameTime > 1f) throw new FormatException($"frame time {frameTime} is not between 0 and 1 second");
            var screen = HeaderValue(Next(), "screen", 2);
            int width = InputRecordingFormat.ParseInt(screen[0]), height = InputRecordingFormat.ParseInt(screen[1]);
            // The same limits as the window option: a replay opens its window at this size.
            const int min = Rendering.WindowOptions.MinSide, max = Rendering.WindowOptions.MaxSide;
            if (width is < min or > max || height is < min or > max)
                throw new FormatException($"screen size {width}x{height} is not between {min} and {max} on each side");
            var header = new InputRecordingHeader(seed, frameTime, width, height);

            var frames = new List<(int, InputEvent[])>();
            int lastFrame = -1;
            while (Next() is { } line)
            {
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 0) throw new FormatException("empty line");
                if (parts[0] == "end")
                {
                    if (parts.Length != 2) throw new FormatException("the closing line must be 'end <frame count>'");
                    int count = InputRecordingFormat.ParseInt(parts[1]);
                    if (count <= lastFrame) throw new FormatException($"frame count {count} is not after the last frame {lastFrame}");
                    if (Next() != null) throw new FormatException("text after the closing line");
                    return new InputRecording(header, count, frames);
                }
                int frame = InputRecordingFormat.ParseInt(parts[0]);
                if (frame <= lastFrame) throw new FormatException($"frame {frame} does not come after frame {lastFrame}");
                lastFrame = frame;
                var events = new InputEvent[parts.Length - 1];
                for (int i = 1; i < parts.Length; i++) events[i - 1] = InputRecordingFormat.ParseToken(parts[i]);
                frames.Add((frame, events));
            }
            throw new InputRecordingException(
                $"{name}: cut short: no closing 'end' line after {(lastFrame < 0 ? "the header" : $"frame {lastFrame}")}");
        }
        catch (FormatException e) { throw Bad(e.Message); }
    }

    static string[] HeaderValue(string? line, string key, int count)
    {
        if (line == null) throw new FormatException($"the header ends before its '{key}' line");
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count + 1 || parts[0] != key)
            throw new FormatException($"expected '{key}' with {count} value{(count == 1 ? "" : "s")}, found '{line}'");
        return parts[1..];
    }
}
