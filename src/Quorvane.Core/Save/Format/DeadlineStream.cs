/*
 * Forwards reads and seeks to the inner stream, checking the deadline before each read. A spent
 * deadline throws TimeoutException, which SaveFileDecoder.Read rethrows as InvalidDataException,
 * so a slow decode ends like a damaged file.
 */
namespace Quorvane;

/// <summary>A read-only view of a stream that gives up once the decode's time is up, however the decoder reads it.</summary>
internal sealed class DeadlineStream(Stream inner, DecodeDeadline deadline) : Stream
{
    public override bool CanRead => true;
    public override bool CanSeek => inner.CanSeek;
    public override bool CanWrite => false;
    public override long Length => inner.Length;

    public override long Position
    {
        get => inner.Position;
        set => inner.Position = value;
    }

    /// <summary>
    /// Goes through the span overload, so the deadline check covers array reads too.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        deadline.Check();
        return inner.Read(buffer);
    }

    /// <summary>
    /// Overridden because the base version allocates a one-byte array per call.
    /// </summary>
    public override int ReadByte()
    {
        deadline.Check();
        return inner.ReadByte();
    }

    public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
