using System.Globalization;
using System.Text;

namespace Funfair.Engine.Input;

/// <summary>
/// Writes an input recording: the header, then one line for each frame on which input changed, then the
/// closing line with the frame count when disposed.
/// </summary>
public sealed class InputRecordingWriter : IDisposable
{
    readonly TextWriter writer;
    readonly InputFrame last = new();
    readonly StringBuilder line = new();
    bool closed;

    /// <summary>A writer that starts <paramref name="writer"/>'s recording with <paramref name="header"/>.</summary>
    public InputRecordingWriter(TextWriter writer, InputRecordingHeader header)
    {
        this.writer = writer;
        Header = header;
        var inv = CultureInfo.InvariantCulture;
        writer.WriteLine($"{InputRecordingFormat.Magic} {InputRecordingHeader.CurrentVersion}");
        writer.WriteLine($"seed {header.Seed.ToString(inv)}");
        writer.WriteLine($"frame-time {header.FrameTime.ToString(inv)}");
        writer.WriteLine($"screen {header.ScreenWidth.ToString(inv)} {header.ScreenHeight.ToString(inv)}");
        writer.Flush();
    }

    /// <summary>Creates (or replaces) the recording file at <paramref name="path"/>.</summary>
    public static InputRecordingWriter Create(string path, InputRecordingHeader header) =>
        new(new StreamWriter(path, append: false, new UTF8Encoding(false)), header);

    /// <summary>What the recording is made with.</summary>
    public InputRecordingHeader Header { get; }

    /// <summary>Frames written so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Records one frame's input as what changed since the previous frame.</summary>
    public void WriteFrame(InputFrame frame)
    {
        if (closed) throw new ObjectDisposedException(nameof(InputRecordingWriter));
        line.Clear();
        InputRecordingFormat.WriteChanges(line, last, frame);
        if (line.Length > 0)
        {
            writer.Write(FrameCount.ToString(CultureInfo.InvariantCulture));
            writer.WriteLine(line);
            // A run that ends badly still leaves every frame up to that point on disk.
            writer.Flush();
        }
        last.CopyFrom(frame);
        FrameCount++;
    }

    /// <summary>Writes the closing line and closes the file.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        writer.WriteLine($"end {FrameCount.ToString(CultureInfo.InvariantCulture)}");
        writer.Dispose();
    }
}
