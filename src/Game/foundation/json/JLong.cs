/*
 * Keeps an integer in full 64-bit form and converts it on each read. Int reads may wrap and
 * floating reads may round, so only the long forms are exact for the whole range.
 */
namespace Game.Foundation.Json;

/// <summary>A 64-bit signed integer.</summary>
public sealed class JLong : JValue
{
    private readonly long _value;

    public JLong(long value) : base(JType.Number) => _value = value;

    public override object Value => _value;

    /// <summary>
    /// Keeps the low 32 bits without an overflow error: 4294967297 reads as 1, and 2147483648 as
    /// -2147483648.
    /// </summary>
    public override int AsInt() => unchecked((int)_value);
    public override long AsLong() => _value;
    /// <summary>
    /// A float has 24 significant bits, so 16777217 reads as 16777216.
    /// </summary>
    public override float AsFloat() => _value;
    public override double AsDouble() => _value;
    public override int? GetInt() => unchecked((int)_value);
    public override long? GetLong() => _value;
    public override float? GetFloat() => _value;
    public override double? GetDouble() => _value;
    public override int OptInt(int def) => unchecked((int)_value);
    public override long OptLong(long def) => _value;
    public override float OptFloat(float def) => _value;
    public override double OptDouble(double def) => _value;
    public override string? OptString(string? def) => _value.ToString();

    public override JToken Copy() => new JLong(_value) { Name = Name };

    public override void Write(JsonWriter writer) => writer.Write(_value);

    public override string ToString() => _value.ToString();

    public override bool Equals(object? obj) => obj is JLong other && other._value == _value;

    /// <summary>
    /// Folds the high half into the low one, so values differing only above bit 31 still hash
    /// apart.
    /// </summary>
    public override int GetHashCode() => unchecked((int)_value ^ (int)(_value >> 32));
}
