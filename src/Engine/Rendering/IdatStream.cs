using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// The compressed picture data of a PNG read as one stream: the payloads of consecutive IDAT chunks, over PNG bytes
/// pinned by the caller for the stream's life. Ends at the first chunk that is not IDAT or at a chunk that does not fit.
/// </summary>
internal sealed unsafe class IdatStream : Stream
{
    private readonly byte* _png;
    private readonly int _length;
    private int _next;
    private int _at;
    private int _left;

    /// <summary>A stream from the IDAT chunk starting at <paramref name="firstChunk"/>.</summary>
    public IdatStream(byte* png, int length, int firstChunk)
    {
        _png = png;
        _length = length;
        _next = firstChunk;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        while (_left == 0)
        {
            if (_next < 0) return 0;
            Enter();
        }
        int n = Math.Min(_left, buffer.Length);
        new ReadOnlySpan<byte>(_png + _at, n).CopyTo(buffer);
        _at += n;
        _left -= n;
        return n;
    }

    // Moves onto the chunk at _next, or ends the stream when that is no whole IDAT chunk.
    private void Enter()
    {
        var png = new ReadOnlySpan<byte>(_png, _length);
        int chunk = _next;
        _next = -1;
        if (chunk > _length - 12 || !png.Slice(chunk + 4, 4).SequenceEqual("IDAT"u8)) return;
        uint size = BinaryPrimitives.ReadUInt32BigEndian(png.Slice(chunk));
        if (size > (uint)(_length - chunk - 12)) return;
        _at = chunk + 8;
        _left = (int)size;
        _next = _at + (int)size + 4;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
