/*
 * Keeps a number in single precision, so reading it as a double widens the rounded float and
 * restores no lost digits. Integer reads go through NumberCasts, and the Opt forms never use their
 * default.
 */
namespace Game.Foundation.Json;

/// <summary>A 32-bit IEEE float.</summary>
public sealed class JFloat : JValue
{
    private readonly float _value;

    public JFloat(float value) : base(JType.Number) => _value = value;

    public override object Value => _value;

    public override int AsInt() => NumberCasts.ToInt(_value);
    public override long AsLong() => NumberCasts.ToLong(_value);
    public override float AsFloat() => _value;
    /// <summary>
    /// Widening is exact but exposes the float's rounding: 0.1f reads as about 0.10000000149.
    /// </summary>
    public override double AsDouble() => _value;
    public override int? GetInt() => NumberCasts.ToInt(_value);
    public override long? GetLong() => NumberCasts.ToLong(_value);
    public override float? GetFloat() => _value;
    public override double? GetDouble() => _value;
    public override int OptInt(int def) => NumberCasts.ToInt(_value);
    public override long OptLong(long def) => NumberCasts.ToLong(_value);
    public override float OptFloat(float def) => _value;
    public override double OptDouble(double def) => _value;
    public override string? OptString(string? def) => _value.ToString();

    public override JToken Copy() => new JFloat(_value) { Name = Name };

    public override void Write(JsonWriter writer) => writer.Write(_value);

    public override string ToString() => _value.ToString();

    public override bool Equals(object? obj) => obj is JFloat other && other._value.Equals(_value);

    /// <summary>
    /// 0f and -0f are equal under Equals but differ in their sign bit, so both must hash to 0.
    /// </summary>
    public override int GetHashCode() => _value == 0f ? 0 : BitConverter.SingleToInt32Bits(_value);
}
