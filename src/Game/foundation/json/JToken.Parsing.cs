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
        if (text == null) return def;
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
    public static JToken? ParseToken(JsonReader reader)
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
            case JsonToken.ArrayStart: return ParseArray(reader);
            case JsonToken.ObjectStart: return ParseObject(reader);
            default: return null;
        }
    }

    private static JArray ParseArray(JsonReader reader)
    {
        var array = new JArray();
        while (reader.Read() && reader.Token != JsonToken.ArrayEnd)
        {
            var element = ParseToken(reader);
            if (element == null) break;
            array.Add(element);
        }
        return array;
    }

    private static JObject ParseObject(JsonReader reader)
    {
        var obj = new JObject();
        while (reader.Read() && reader.Token != JsonToken.ObjectEnd)
        {
            if (reader.Token != JsonToken.PropertyName) continue;
            var name = reader.StringValue;
            if (!reader.Read()) break;
            var value = ParseToken(reader);
            if (value == null) break;
            obj[name] = value;
        }
        return obj;
    }
}
