/*
 * Lets native values stand where a token is expected and lets tokens be cast back. Wrapping is
 * implicit and picks the token class from the static type of the value, while unwrapping must be
 * written as a cast because it can fail or give null.
 */
namespace Game.Foundation.Json;

public abstract partial class JToken
{
    public static implicit operator JToken(bool value) => new JBool(value);
    public static implicit operator JToken(int value) => new JInt(value);
    public static implicit operator JToken(long value) => new JLong(value);
    public static implicit operator JToken(float value) => new JFloat(value);
    public static implicit operator JToken(double value) => new JDouble(value);
    /// <summary>
    /// Null becomes a JNull token, not a null reference, so the result can be stored or written
    /// like other tokens.
    /// </summary>
    public static implicit operator JToken(string? value) => value is null ? new JNull() : new JString(value);
    public static implicit operator JToken(bool? value) => value.HasValue ? new JBool(value.Value) : new JNull();
    public static implicit operator JToken(int? value) => value.HasValue ? new JInt(value.Value) : new JNull();
    public static implicit operator JToken(long? value) => value.HasValue ? new JLong(value.Value) : new JNull();
    public static implicit operator JToken(float? value) => value.HasValue ? new JFloat(value.Value) : new JNull();
    public static implicit operator JToken(double? value) => value.HasValue ? new JDouble(value.Value) : new JNull();

    /// <summary>
    /// Casts to plain types go through the As methods, whose base versions throw
    /// JInvalidTypeException: (int) on a JObject throws.
    /// </summary>
    public static explicit operator bool(JToken token) => token.AsBool();
    public static explicit operator int(JToken token) => token.AsInt();
    public static explicit operator long(JToken token) => token.AsLong();
    public static explicit operator float(JToken token) => token.AsFloat();
    public static explicit operator double(JToken token) => token.AsDouble();
    public static explicit operator string(JToken token) => token.AsString();
    /// <summary>
    /// Nullable casts go through the Get methods, whose base versions return null: (int?) on a
    /// JObject gives null. A null token reference still throws.
    /// </summary>
    public static explicit operator bool?(JToken token) => token.GetBool();
    public static explicit operator int?(JToken token) => token.GetInt();
    public static explicit operator long?(JToken token) => token.GetLong();
    public static explicit operator float?(JToken token) => token.GetFloat();
    public static explicit operator double?(JToken token) => token.GetDouble();
}
