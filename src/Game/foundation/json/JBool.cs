/*
 * Holds one immutable truth value; reads as a bool ignore any default, and text reads give the
 * .NET spelling.
 */
namespace Game.Foundation.Json;

/// <summary>A true or false value.</summary>
public sealed class JBool : JValue
{
    private readonly bool _value;

    public JBool(bool value) : base(JType.Bool) => _value = value;

    public override object Value => _value;

    public override bool AsBool() => _value;
    public override bool? GetBool() => _value;
    public override bool OptBool(bool def) => _value;
    /// <summary>
    /// Capitalised, yet JString.OptBool can read it back because bool.TryParse ignores case.
    /// </summary>
    public override string? OptString(string? def) => _value ? "True" : "False";

    public override JToken Copy() => new JBool(_value) { Name = Name };

    public override void Write(JsonWriter writer) => writer.Write(_value);

    public override string ToString() => _value ? "True" : "False";

    /// <summary>
    /// Compares only the value, so tokens with different names can be equal.
    /// </summary>
    public override bool Equals(object? obj) => obj is JBool other && other._value == _value;

    public override int GetHashCode() => _value ? 1 : 0;
}
