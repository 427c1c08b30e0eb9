using System.Globalization;

namespace Game.Foundation.Json;

/// <summary>An ordered map from member name to token. A missing member reads as a <see cref="JNone"/>.</summary>
public sealed class JObject : JCollection, IToJson
{
    private readonly MemberList _members = new();

    public JObject() : base(JType.Object) { }

    public override int Count => _members.Count;

    /// <summary>The member names in member order (a snapshot).</summary>
    public IReadOnlyList<string> Keys => _members.NamesSnapshot();

    /// <summary>The members as name and token pairs in member order.</summary>
    public IEnumerable<KeyValuePair<string, JToken>> Members
    {
        get
        {
            var version = _members.Version;
            for (var i = 0; i < _members.Count; i++)
            {
                if (version != _members.Version) throw new InvalidOperationException("The object was changed during enumeration.");
                yield return new KeyValuePair<string, JToken>(_members.NameAt(i), _members.ValueAt(i));
            }
        }
    }

    /// <summary>The member, or a new unstored <see cref="JNone"/> named <paramref name="name"/>.</summary>
    public override JToken this[string name]
    {
        get => _members.TryGet(name, out var value) ? value : new JNone { Name = name };
        set
        {
            value ??= new JNull();
            _members.Set(name, value);
            value.Name = name;
        }
    }

    /// <summary>The member whose name is the decimal text of <paramref name="index"/>.</summary>
    public override JToken this[int index]
    {
        get => this[index.ToString(CultureInfo.InvariantCulture)];
        set => this[index.ToString(CultureInfo.InvariantCulture)] = value;
    }

    public override JObject AsObject() => this;
    public override JObject? GetObject() => this;
    public override JObject? OptObject(JObject? def) => this;

    /// <summary>Stores a member, like the name setter.</summary>
    public void Add(string name, JToken? value) => this[name] = value!;

    /// <summary>True when the object has a member of that name.</summary>
    public bool ContainsKey(string name) => _members.TryGet(name, out _);

    /// <summary>Removes a member; true when it existed.</summary>
    public bool Remove(string name) => _members.Remove(name);

    public void Clear() => _members.Clear();

    public JToken ToJson() => this;

    public override JToken Copy()
    {
        var copy = new JObject { Name = Name };
        for (var i = 0; i < _members.Count; i++) copy[_members.NameAt(i)] = _members.ValueAt(i).Copy();
        return copy;
    }

    /// <summary>Deep-merges <paramref name="other"/> into this object; nothing is ever removed.</summary>
    public JObject Merge(JObject other)
    {
        if (ReferenceEquals(other, this)) return this;
        for (var i = 0; i < other._members.Count; i++)
        {
            var name = other._members.NameAt(i);
            var incoming = other._members.ValueAt(i);
            _members.TryGet(name, out var mine);
            if (mine is JObject mineObject && incoming.Type == JType.Object) mineObject.Merge((JObject)incoming);
            else if (mine is JArray mineArray && incoming.Type == JType.Array) mineArray.Merge((JArray)incoming);
            else this[name] = incoming.Copy();
        }
        return this;
    }

    public override void Write(JsonWriter writer)
    {
        writer.WriteObjectStart();
        for (var i = 0; i < _members.Count; i++)
        {
            writer.WritePropertyName(_members.NameAt(i));
            _members.ValueAt(i).Write(writer);
        }
        writer.WriteObjectEnd();
    }

    /// <summary>Parses an object; null when the text is empty or its root is not an object.</summary>
    public static new JObject? Parse(string text) => JToken.Parse(text) as JObject;

    /// <summary>The parsed object, or a new empty object when parsing fails or gives no object.</summary>
    public static JObject OptParse(string? text) => OptParse(text, null) ?? new JObject();

    /// <summary>The parsed object, or <paramref name="def"/>.</summary>
    public static JObject? OptParse(string? text, JObject? def) => JToken.OptParse(text, def) as JObject ?? def;

    public static explicit operator JObject?(string text) => Parse(text);

    /// <summary>Enumerates the member tokens in member order.</summary>
    public Enumerator GetEnumerator() => new(_members);

    protected override IEnumerator<JToken> GetTokenEnumerator() => GetEnumerator();

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Enumerates member tokens without allocating; fails if the object changes meanwhile.</summary>
    public struct Enumerator : IEnumerator<JToken>
    {
        private readonly MemberList _list;
        private readonly int _version;
        private int _index;

        internal Enumerator(MemberList list)
        {
            _list = list;
            _version = list.Version;
            _index = -1;
        }

        public readonly JToken Current => _list.ValueAt(_index);

        readonly object System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != _list.Version) throw new InvalidOperationException("The object was changed during enumeration.");
            return ++_index < _list.Count;
        }

        public void Reset() => _index = -1;

        public readonly void Dispose() { }
    }
}
