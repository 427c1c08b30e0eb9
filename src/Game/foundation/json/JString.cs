/*
 * Wraps a text that may be null and parses it afresh on each Opt number or bool read, falling back
 * to the caller's default when parsing fails.
 */
using System.Globalization;

namespace Game.Foundation.Json;

/// <summary>A text value; its Opt number and bool forms parse the text in the current culture.</summary>
public sealed class JString : JValue
{
    /// <summary>
    /// When null, the string reads return null, even OptString with a default, while ToString gives
    /// an empty string.
    /// </summary>
    private readonly string? _value;

    public JString(string? value) : base(JType.String) => _value = value;

    public override object? Value => _value;

    public override string AsString() => _value!;
    public override string? GetString() => _value;
    public override string? OptString(string? def) => _value;

    /// <summary>
    /// Accepts "true" and "false" in any case; "1" gives the default.
    /// </summary>
    public override bool OptBool(bool def) => bool.TryParse(_value, out var v) ? v : def;

    /// <summary>
    /// Surrounding spaces and a leading sign are allowed; "12.5" or a number beyond int's range
    /// gives the default.
    /// </summary>
    public override int OptInt(int def) =>
        int.TryParse(_value, NumberStyles.Integer, CultureInfo.CurrentCulture, out var v) ? v : def;

    public override long OptLong(long def) =>
        long.TryParse(_value, NumberStyles.Integer, CultureInfo.CurrentCulture, out var v) ? v : def;

    /// <summary>
    /// Group separators are accepted: under en-US, "1,234.5" reads as 1234.5.
    /// </summary>
    public override float OptFloat(float def) =>
        float.TryParse(_value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var v) ? v : def;

    public override double OptDouble(double def) =>
        double.TryParse(_value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var v) ? v : def;

    public override JToken Copy() => new JString(_value) { Name = Name };

    public override void Write(JsonWriter writer) => writer.Write(_value);

    public override string ToString() => _value ?? string.Empty;

    public override bool Equals(object? obj) => obj is JString other && string.Equals(other._value, _value, StringComparison.Ordinal);

    /// <summary>
    /// Ordinal like Equals, so equal texts share a hash; null hashes to 0.
    /// </summary>
    public override int GetHashCode() => _value?.GetHashCode(StringComparison.Ordinal) ?? 0;
}
