/*
 * Sends both Read overloads through one running total, so a file that grows after
 * DataFile.OpenRead has checked its length still hits the limit during the read.
 */
namespace Funfair.Engine.Storage;

/// <summary>A read-only view of a stream that fails once more than a set number of bytes have come through.</summary>
internal sealed class CappedStream(Stream inner, long cap) : Stream
{
    long read;

    public override int Read(byte[] buffer, int offset, int count) => Count(inner.Read(buffer, offset, count));

    public override int Read(Span<byte> buffer) => Count(inner.Read(buffer));

    /// <summary>
    /// Counts after the inner read, so a total equal to the cap passes and one byte more throws:
    /// with a cap of 67108864, byte 67108865 fails. End of stream adds 0.
    /// </summary>
    int Count(int n)
    {
        read += n;
        if (read > cap) throw new DataFileException($"the file is larger than {cap / (1024 * 1024)} MB");
        return n;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => read; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <summary>
    /// This wrapper owns the inner stream; OpenRead keeps no other reference, so disposing here is
    /// what closes the file.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
