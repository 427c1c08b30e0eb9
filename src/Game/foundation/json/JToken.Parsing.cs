namespace Game.Foundation.Json;

public abstract partial class JToken
{
    /// <summary>Parses the first complete value of <paramref name="text"/>; null for an empty text.</summary>
    public static JToken? Parse(string text)
    {
        var reader = new JsonReader(text);
        return reader.Read() ? ParseToken(reader) : null;
    }

    /// <summary><see cref="Parse"/>, or <paramref name="def"/> when anything fails.</summary>
    public static JToken? OptParse(string? text, JToken? def)
    {
        if (text is null) return def;
        try
        {
            return Parse(text);
        }
        catch (Exception)
        {
            return def;
        }
    }

    /// <summary>Builds the token that starts at the reader's current token.</summary>
    public static JToken? ParseToken(JsonReader reader) => ParseToken(reader, new List<JToken>());

    /// <summary>
    /// Builds a token; array elements are gathered on <paramref name="pending"/> (shared by all
    /// levels) so every array is made once at its final size.
    /// </summary>
    private static JToken? ParseToken(JsonReader reader, List<JToken> pending)
    {
        switch (reader.Token)
        {
            case JsonToken.Null: return new JNull();
            case JsonToken.String: return new JString(reader.StringValue);
            case JsonToken.Boolean: return new JBool(reader.BoolValue);
            case JsonToken.Int: return new JInt(reader.IntValue);
            case JsonToken.Float: return new JFloat(reader.FloatValue);
            case JsonToken.Double: return new JDouble(reader.DoubleValue);
            case JsonToken.Long:
                if (reader.IsUnsignedLong)
                    throw new JsonException($"Integer {reader.UnsignedLongValue} is too large: the document model holds 64-bit signed integers only");
                return new JLong(reader.LongValue);
            case JsonToken.ArrayStart: return ParseArray(reader, pending);
            case JsonToken.ObjectStart: return ParseObject(reader, pending);
            default: return null;
        }
    }

    private static JArray ParseArray(JsonReader reader, List<JToken> pending)
    {
        var first = pending.Count;
        while (reader.Read() && reader.Token != JsonToken.ArrayEnd)
        {
            var element = ParseToken(reader, pending);
            if (element is null) break;
            pending.Add(element);
        }
        var array = new JArray(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pending)[first..]);
        pending.RemoveRange(first, pending.Count - first);
        return array;
    }

    private static JObject ParseObject(JsonReader reader, List<JToken> pending)
    {
        var obj = new JObject();
        while (reader.Read() && reader.Token != JsonToken.ObjectEnd)
        {
            if (reader.Token != JsonToken.PropertyName) continue;
            var name = reader.StringValue;
            if (!reader.Read()) break;
            var value = ParseToken(reader, pending);
            if (value is null) break;
            obj[name] = value;
        }
        return obj;
    }
}
