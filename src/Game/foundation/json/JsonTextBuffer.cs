namespace Game.Foundation.Json;

/// <summary>
/// The own text sink of a writer made without one: text is kept in fixed-size chunks, so growing
/// never copies and large outputs stay off the large-object heap until the final string.
/// </summary>
internal sealed class JsonTextBuffer : TextWriter
{
    private const int CHUNK_SIZE = 16 * 1024;

    private readonly List<char[]> _full = [];
    private char[] _chunk = new char[256];
    private int _used;
    private int _fullLength;

    public int Length => _fullLength + _used;

    public override System.Text.Encoding Encoding => System.Text.Encoding.Unicode;

    public override void Write(char value)
    {
        if (_used == _chunk.Length) NextChunk();
        _chunk[_used++] = value;
    }

    public override void Write(ReadOnlySpan<char> buffer)
    {
        while (true)
        {
            var room = _chunk.Length - _used;
            if (buffer.Length <= room)
            {
                buffer.CopyTo(_chunk.AsSpan(_used));
                _used += buffer.Length;
                return;
            }
            buffer[..room].CopyTo(_chunk.AsSpan(_used));
            _used += room;
            buffer = buffer[room..];
            NextChunk();
        }
    }

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(string? value) => Write(value.AsSpan());

    public void Clear()
    {
        _full.Clear();
        _fullLength = 0;
        _used = 0;
    }

    public override string ToString() => string.Create(Length, this, static (span, self) =>
    {
        foreach (var chunk in self._full)
        {
            chunk.CopyTo(span);
            span = span[chunk.Length..];
        }
        self._chunk.AsSpan(0, self._used).CopyTo(span);
    });

    private void NextChunk()
    {
        if (_chunk.Length < CHUNK_SIZE)
        {
            // Small outputs grow one buffer; large ones move on to full-size chunks.
            var bigger = new char[_chunk.Length * 4];
            _chunk.AsSpan(0, _used).CopyTo(bigger);
            _chunk = bigger;
            return;
        }
        _full.Add(_chunk);
        _fullLength += _used;
        _chunk = new char[CHUNK_SIZE];
        _used = 0;
    }
}
