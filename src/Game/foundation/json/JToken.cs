using System.Collections;

namespace Game.Foundation.Json;

/// <summary>
/// A node of a JSON document. Reading comes in three forms: As (fails on a wrong kind),
/// Get (empty result, never fails) and Opt (the caller's default, never fails).
/// </summary>
public abstract partial class JToken
{
    /// <summary>Creates a token of a fixed kind.</summary>
    protected JToken(JType type) => Type = type;

    /// <summary>The member name under which this token was last stored in an object.</summary>
    public string? Name { get; set; }

    /// <summary>The kind of this token.</summary>
    public JType Type { get; }

    public bool IsNone => Type == JType.None;
    public bool IsNull => Type == JType.Null;
    public bool IsValid => Type > JType.Null;
    public bool IsBool => Type == JType.Bool;
    public bool IsNumber => Type == JType.Number;
    public bool IsString => Type == JType.String;
    public bool IsObject => Type == JType.Object;
    public bool IsArray => Type == JType.Array;
    public bool IsValue => this is JValue;

    /// <summary>True when this token has kind <paramref name="type"/>.</summary>
    public bool Is(JType type) => Type == type;

    public virtual JToken this[int index]
    {
        get => throw new JInvalidTypeException(this, "Get[int]");
        set => throw new JInvalidTypeException(this, "Set[int]");
    }

    public virtual JToken this[string name]
    {
        get => throw new JInvalidTypeException(this, "Get[string]");
        set => throw new JInvalidTypeException(this, "Set[string]");
    }

    /// <summary>Looks up a "."-separated path; a token that is no collection gives a <see cref="JNone"/> named after the path.</summary>
    public virtual JToken Get(string path) => new JNone { Name = path };

    /// <summary>The number of children of a collection.</summary>
    public virtual int Count => throw new JInvalidTypeException(this, "Count");

    /// <summary>A deep copy of this token.</summary>
    public abstract JToken Copy();

    /// <summary>Writes this token through <paramref name="writer"/>.</summary>
    public abstract void Write(JsonWriter writer);

    public virtual object AsValue() => throw new JInvalidTypeException(this, "AsValue");
    public virtual bool AsBool() => throw new JInvalidTypeException(this, "AsBool");
    public virtual int AsInt() => throw new JInvalidTypeException(this, "AsInt");
    public virtual long AsLong() => throw new JInvalidTypeException(this, "AsLong");
    public virtual float AsFloat() => throw new JInvalidTypeException(this, "AsFloat");
    public virtual double AsDouble() => throw new JInvalidTypeException(this, "AsDouble");
    public virtual string AsString() => throw new JInvalidTypeException(this, "AsString");
    public virtual JCollection AsCollection() => throw new JInvalidTypeException(this, "AsCollection");
    public virtual JArray AsArray() => throw new JInvalidTypeException(this, "AsArray");
    public virtual JObject AsObject() => throw new JInvalidTypeException(this, "AsObject");

    public virtual object? GetValue() => null;
    public virtual bool? GetBool() => null;
    public virtual int? GetInt() => null;
    public virtual long? GetLong() => null;
    public virtual float? GetFloat() => null;
    public virtual double? GetDouble() => null;
    public virtual string? GetString() => null;
    public virtual JCollection? GetCollection() => null;
    public virtual JArray? GetArray() => null;
    public virtual JObject? GetObject() => null;

    public virtual object? OptValue(object? def) => def;
    public virtual bool OptBool(bool def) => def;
    public virtual int OptInt(int def) => def;
    public virtual long OptLong(long def) => def;
    public virtual float OptFloat(float def) => def;
    public virtual double OptDouble(double def) => def;
    public virtual string? OptString(string? def) => def;
    public virtual JCollection? OptCollection(JCollection? def) => def;
    public virtual JArray? OptArray(JArray? def) => def;
    public virtual JObject? OptObject(JObject? def) => def;

    /// <summary>The text, or the empty text when there is none.</summary>
    public string OptString() => OptString(null) ?? string.Empty;

    /// <summary>The collection, or a new detached empty array.</summary>
    public JCollection OptCollection() => OptCollection(null) ?? new JArray();

    /// <summary>The array, or a new detached empty array.</summary>
    public JArray OptArray() => OptArray(null) ?? new JArray();

    /// <summary>The object, or a new detached empty object.</summary>
    public JObject OptObject() => OptObject(null) ?? new JObject();

    /// <summary>The enumeration value whose number is <see cref="AsInt"/>.</summary>
    public T AsEnum<T>() where T : struct, Enum => (T)Enum.ToObject(typeof(T), AsInt());

    /// <summary>The enumeration value whose number is <c>OptInt(def)</c>.</summary>
    public T OptEnum<T>(T def) where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), OptInt(Convert.ToInt32(def, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>The compact JSON text of this token.</summary>
    public override string ToString() => ToJsonText(false);

    /// <summary>The pretty JSON text of this token (TAB indentation).</summary>
    public string ToFormatString() => ToJsonText(true);

    private string ToJsonText(bool pretty)
    {
        var writer = new JsonWriter { PrettyPrint = pretty, Validate = false };
        Write(writer);
        return writer.ToString();
    }

    /// <summary>Makes a token from a native value; enumerables become arrays.</summary>
    public static JToken Create(object? value)
    {
        switch (value)
        {
            case null: return new JNull();
            case JToken token: return token;
            case string s: return new JString(s);
            case bool b: return new JBool(b);
            case int i: return new JInt(i);
            case float f: return new JFloat(f);
            case long l: return new JLong(l);
            case double d: return new JDouble(d);
            case IEnumerable sequence:
                var array = new JArray();
                foreach (var item in sequence) array.Add(Create(item));
                return array;
            default: throw new JInvalidTypeException(value, typeof(JToken));
        }
    }

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static bool operator ==(JToken? a, JToken? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null || b is null) return false;
        return a.Equals(b);
    }

    public static bool operator !=(JToken? a, JToken? b) => !(a == b);
}
