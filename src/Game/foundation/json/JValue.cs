/*
 * Serves the three untyped reads of a token from one boxed payload, which each subclass supplies
 * through Value; the implicit operators wrap native values in the matching subclass.
 */
namespace Game.Foundation.Json;

/// <summary>A token that carries a single value.</summary>
public abstract class JValue : JToken
{
    protected JValue(JType type) : base(type) { }

    /// <summary>The payload as a boxed native value.</summary>
    public abstract object? Value { get; }

    public override object AsValue() => Value!;
    public override object? GetValue() => Value;
    /// <summary>
    /// The default is ignored, even when Value is null.
    /// </summary>
    public override object? OptValue(object? def) => Value;

    public static implicit operator JValue(bool value) => new JBool(value);
    public static implicit operator JValue(int value) => new JInt(value);
    public static implicit operator JValue(long value) => new JLong(value);
    public static implicit operator JValue(float value) => new JFloat(value);
    public static implicit operator JValue(double value) => new JDouble(value);
    /// <summary>
    /// A null string also becomes a JString, whereas JToken.Create maps null to JNull.
    /// </summary>
    public static implicit operator JValue(string? value) => new JString(value);
}
