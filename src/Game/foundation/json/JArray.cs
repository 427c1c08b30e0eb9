using System.Collections;
using System.Globalization;

namespace Game.Foundation.Json;

/// <summary>A list of tokens.</summary>
public sealed class JArray : JCollection, IList<JToken>
{
    private JToken[] _items = [];
    private int _count;
    private int _version;

    public JArray() : base(JType.Array) { }

    /// <summary>An array of every element of <paramref name="values"/> passed through <see cref="JToken.Create"/>.</summary>
    public JArray(IEnumerable? values) : this() => AddRange(values);

    /// <summary>An array holding exactly <paramref name="items"/> (the parser's path).</summary>
    internal JArray(ReadOnlySpan<JToken> items) : base(JType.Array)
    {
        _items = items.ToArray();
        _count = _items.Length;
    }

    public override int Count => _count;

    public bool IsReadOnly => false;

    /// <summary>The first element, or null when empty.</summary>
    public JToken? First => _count > 0 ? _items[0] : null;

    /// <summary>The last element, or null when empty.</summary>
    public JToken? Last => _count > 0 ? _items[_count - 1] : null;

    public override JToken this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new JIndexOutOfRangeException(this, index);
            return _items[index];
        }
        set
        {
            if ((uint)index >= (uint)_count) throw new JIndexOutOfRangeException(this, index);
            _items[index] = value ?? new JNull();
            _version++;
        }
    }

    /// <summary>The element whose index is the integer text <paramref name="name"/>.</summary>
    public override JToken this[string name]
    {
        get => int.TryParse(name, NumberStyles.Integer, CultureInfo.CurrentCulture, out var i) ? this[i] : base[name];
        set
        {
            if (int.TryParse(name, NumberStyles.Integer, CultureInfo.CurrentCulture, out var i)) this[i] = value;
            else base[name] = value;
        }
    }

    public override JArray AsArray() => this;
    public override JArray? GetArray() => this;
    public override JArray? OptArray(JArray? def) => this;

    public void Add(JToken? item) => Insert(_count, item);

    /// <summary>Appends every element of <paramref name="values"/> through <see cref="JToken.Create"/>; null adds nothing.</summary>
    public void AddRange(IEnumerable? values)
    {
        if (values is null) return;
        foreach (var value in values) Add(Create(value));
    }

    public void Insert(int index, JToken? item)
    {
        if ((uint)index > (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        if (_count == _items.Length) Array.Resize(ref _items, _count == 0 ? 4 : _count * 2);
        if (index < _count) Array.Copy(_items, index, _items, index + 1, _count - index);
        _items[index] = item ?? new JNull();
        _count++;
        _version++;
    }

    public int IndexOf(JToken item)
    {
        for (var i = 0; i < _count; i++)
        {
            if (Equals(_items[i], item)) return i;
        }
        return -1;
    }

    public bool Contains(JToken item) => IndexOf(item) >= 0;

    public bool Remove(JToken item)
    {
        var i = IndexOf(item);
        if (i < 0) return false;
        RemoveAt(i);
        return true;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        _count--;
        if (index < _count) Array.Copy(_items, index + 1, _items, index, _count - index);
        _items[_count] = null!;
        _version++;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        _version++;
    }

    public void CopyTo(JToken[] array, int arrayIndex) => Array.Copy(_items, 0, array, arrayIndex, _count);

    public override JToken Copy()
    {
        var copy = new JArray { Name = Name, _items = new JToken[_count], _count = _count };
        for (var i = 0; i < _count; i++) copy._items[i] = _items[i].Copy();
        return copy;
    }

    /// <summary>Deep-merges <paramref name="other"/> element by element; longer input appends, nothing is removed.</summary>
    public JArray Merge(JArray other)
    {
        if (ReferenceEquals(other, this)) return this;
        for (var i = 0; i < other._count; i++)
        {
            var incoming = other._items[i];
            var mine = i < _count ? _items[i] : null;
            if (mine is JObject mineObject && incoming.Type == JType.Object) mineObject.Merge((JObject)incoming);
            else if (mine is JArray mineArray && incoming.Type == JType.Array) mineArray.Merge((JArray)incoming);
            else if (mine is not null) this[i] = incoming.Copy();
            else Add(incoming.Copy());
        }
        return this;
    }

    /// <summary>An array of the converted elements; without a converter, default values.</summary>
    public T[] ToArray<T>(Func<JToken, T>? convert)
    {
        var result = new T[_count];
        if (convert is null) return result;
        for (var i = 0; i < result.Length; i++) result[i] = convert(_items[i]);
        return result;
    }

    /// <summary>A list of the converted elements; without a converter, an empty list.</summary>
    public List<T> ToList<T>(Func<JToken, T>? convert)
    {
        var result = new List<T>(convert is null ? 0 : _count);
        if (convert is null) return result;
        for (var i = 0; i < _count; i++) result.Add(convert(_items[i]));
        return result;
    }

    /// <summary>A new array of <paramref name="convert"/> applied to every item.</summary>
    public static JArray From<T>(IEnumerable<T> sequence, Func<T, JToken> convert)
    {
        var array = new JArray();
        foreach (var item in sequence) array.Add(convert(item));
        return array;
    }

    /// <summary>A new array of every item's <see cref="IToJson.ToJson"/>.</summary>
    public static JArray From<T>(IEnumerable<T> sequence) where T : IToJson
    {
        var array = new JArray();
        foreach (var item in sequence) array.Add(item.ToJson());
        return array;
    }

    public override void Write(JsonWriter writer)
    {
        writer.WriteArrayStart();
        for (var i = 0; i < _count; i++) _items[i].Write(writer);
        writer.WriteArrayEnd();
    }

    /// <summary>Parses an array; null when the text is empty or its root is not an array.</summary>
    public static new JArray? Parse(string text) => JToken.Parse(text) as JArray;

    /// <summary>The parsed array, or a new empty array when parsing fails or gives no array.</summary>
    public static JArray OptParse(string? text) => OptParse(text, null) ?? new JArray();

    /// <summary>The parsed array, or <paramref name="def"/>.</summary>
    public static JArray? OptParse(string? text, JArray? def) => JToken.OptParse(text, def) as JArray ?? def;

    /// <summary>Enumerates the elements in order without allocating; fails if the array changes meanwhile.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<JToken> IEnumerable<JToken>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override IEnumerator<JToken> GetTokenEnumerator() => GetEnumerator();

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public struct Enumerator : IEnumerator<JToken>
    {
        private readonly JArray _array;
        private readonly int _version;
        private int _index;

        internal Enumerator(JArray array)
        {
            _array = array;
            _version = array._version;
            _index = -1;
        }

        public readonly JToken Current => _array._items[_index];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != _array._version) throw new InvalidOperationException("The array was changed during enumeration.");
            return ++_index < _array._count;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
