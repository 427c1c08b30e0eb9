using System.Collections;
using System.Globalization;

namespace Game.Foundation.Json;

/// <summary>A list of tokens.</summary>
public sealed class JArray : JCollection, IList<JToken>
{
    private readonly List<JToken> _items;

    public JArray() : base(JType.Array) => _items = [];

    /// <summary>An array of every element of <paramref name="values"/> passed through <see cref="JToken.Create"/>.</summary>
    public JArray(IEnumerable? values) : this() => AddRange(values);

    /// <summary>An array holding exactly <paramref name="items"/> (the parser's path).</summary>
    internal JArray(ReadOnlySpan<JToken> items) : base(JType.Array)
    {
        _items = new List<JToken>(items.Length);
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(_items, items.Length);
        items.CopyTo(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_items));
    }

    public override int Count => _items.Count;

    public bool IsReadOnly => false;

    /// <summary>The first element, or null when empty.</summary>
    public JToken? First => _items.Count > 0 ? _items[0] : null;

    /// <summary>The last element, or null when empty.</summary>
    public JToken? Last => _items.Count > 0 ? _items[^1] : null;

    public override JToken this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_items.Count) throw new JIndexOutOfRangeException(this, index);
            return _items[index];
        }
        set
        {
            if ((uint)index >= (uint)_items.Count) throw new JIndexOutOfRangeException(this, index);
            _items[index] = value ?? new JNull();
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

    public void Add(JToken? item) => _items.Add(item ?? new JNull());

    /// <summary>Appends every element of <paramref name="values"/> through <see cref="JToken.Create"/>; null adds nothing.</summary>
    public void AddRange(IEnumerable? values)
    {
        if (values == null) return;
        foreach (var value in values) _items.Add(Create(value));
    }

    public void Insert(int index, JToken? item) => _items.Insert(index, item ?? new JNull());

    public int IndexOf(JToken item) => _items.IndexOf(item);

    public bool Contains(JToken item) => _items.Contains(item);

    public bool Remove(JToken item) => _items.Remove(item);

    public void RemoveAt(int index) => _items.RemoveAt(index);

    public void Clear() => _items.Clear();

    public void CopyTo(JToken[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public override JToken Copy()
    {
        var copy = new JArray { Name = Name };
        copy._items.Capacity = _items.Count;
        foreach (var item in _items) copy._items.Add(item.Copy());
        return copy;
    }

    /// <summary>Deep-merges <paramref name="other"/> element by element; longer input appends, nothing is removed.</summary>
    public JArray Merge(JArray other)
    {
        if (ReferenceEquals(other, this)) return this;
        for (var i = 0; i < other._items.Count; i++)
        {
            var incoming = other._items[i];
            var mine = i < _items.Count ? _items[i] : null;
            if (mine is JObject mineObject && incoming.Type == JType.Object) mineObject.Merge((JObject)incoming);
            else if (mine is JArray mineArray && incoming.Type == JType.Array) mineArray.Merge((JArray)incoming);
            else if (mine != null) _items[i] = incoming.Copy();
            else _items.Add(incoming.Copy());
        }
        return this;
    }

    /// <summary>An array of the converted elements; without a converter, default values.</summary>
    public T[] ToArray<T>(Func<JToken, T>? convert)
    {
        var result = new T[_items.Count];
        if (convert == null) return result;
        for (var i = 0; i < result.Length; i++) result[i] = convert(_items[i]);
        return result;
    }

    /// <summary>A list of the converted elements; without a converter, an empty list.</summary>
    public List<T> ToList<T>(Func<JToken, T>? convert)
    {
        var result = new List<T>(convert == null ? 0 : _items.Count);
        if (convert == null) return result;
        foreach (var item in _items) result.Add(convert(item));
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
        foreach (var item in _items) item.Write(writer);
        writer.WriteArrayEnd();
    }

    /// <summary>Parses an array; null when the text is empty or its root is not an array.</summary>
    public static new JArray? Parse(string text) => JToken.Parse(text) as JArray;

    /// <summary>The parsed array, or a new empty array when parsing fails or gives no array.</summary>
    public static JArray OptParse(string? text) => OptParse(text, null) ?? new JArray();

    /// <summary>The parsed array, or <paramref name="def"/>.</summary>
    public static JArray? OptParse(string? text, JArray? def) => JToken.OptParse(text, def) as JArray ?? def;

    public List<JToken>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<JToken> IEnumerable<JToken>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    protected override IEnumerator<JToken> GetTokenEnumerator() => _items.GetEnumerator();

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
