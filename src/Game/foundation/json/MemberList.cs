/*
 * Keeps names and values in two parallel arrays whose first Count slots are in use, in insertion
 * order. TryGet, Set and Remove go through Find, which scans the names until a ninth member makes
 * Set build a dictionary from name to slot. From then on the dictionary has to match the arrays,
 * so Set extends it, Remove rebuilds it and Clear drops it. Version rises whenever content is
 * written, removed or cleared.
 */
namespace Game.Foundation.Json;

/// <summary>
/// Insertion-ordered name/token storage of an object. Small objects are searched linearly;
/// a hash index is built once they grow.
/// </summary>
internal sealed class MemberList
{
    private const int INDEX_THRESHOLD = 8;

    private string[] _names = [];
    private JToken[] _values = [];
    private Dictionary<string, int>? _index;

    public int Count { get; private set; }

    public int Version { get; private set; }

    public string NameAt(int i) => _names[i];

    public JToken ValueAt(int i) => _values[i];

    public bool TryGet(string name, out JToken value)
    {
        var i = Find(name);
        if (i < 0)
        {
            value = null!;
            return false;
        }
        value = _values[i];
        return true;
    }

    public void Set(string name, JToken value)
    {
        var i = Find(name);
        if (i >= 0)
        {
            _values[i] = value;
            Version++;
            return;
        }
        if (Count == _names.Length) Grow();
        _names[Count] = name;
        _values[Count] = value;
        // Count is still the new member's slot here, so the index entry has to be added before the
        // increment.
        _index?.Add(name, Count);
        Count++;
        Version++;
        if (_index is null && Count > INDEX_THRESHOLD) BuildIndex();
    }

    public bool Remove(string name)
    {
        var i = Find(name);
        if (i < 0) return false;
        Count--;
        // Count is already lowered: with five members and i = 1 it is 4, so the three later
        // entries move down one slot.
        Array.Copy(_names, i + 1, _names, i, Count - i);
        Array.Copy(_values, i + 1, _values, i, Count - i);
        _names[Count] = null!;
        _values[Count] = null!;
        Version++;
        // Later members have changed slots, so their indexed positions are stale. The index is
        // kept even when few members remain.
        if (_index is not null) BuildIndex();
        return true;
    }

    public void Clear()
    {
        Array.Clear(_names, 0, Count);
        Array.Clear(_values, 0, Count);
        Count = 0;
        _index = null;
        Version++;
    }

    public string[] NamesSnapshot() => _names.AsSpan(0, Count).ToArray();

    private int Find(string name)
    {
        if (_index is not null) return _index.TryGetValue(name, out var i) ? i : -1;
        for (var j = 0; j < Count; j++)
        {
            if (string.Equals(_names[j], name, StringComparison.Ordinal)) return j;
        }
        return -1;
    }

    private void Grow()
    {
        var size = _names.Length == 0 ? 4 : _names.Length * 2;
        Array.Resize(ref _names, size);
        Array.Resize(ref _values, size);
    }

    private void BuildIndex()
    {
        _index = new Dictionary<string, int>(Count, StringComparer.Ordinal);
        for (var j = 0; j < Count; j++) _index[_names[j]] = j;
    }
}
