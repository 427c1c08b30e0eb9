/*
 * Keeps a number in double precision and answers each numeric read from that one immutable field.
 * Integer reads go through NumberCasts, float reads narrow by a cast, and the Opt forms never use
 * their default.
 */
namespace Game.Foundation.Json;

/// <summary>A 64-bit IEEE float.</summary>
public sealed class JDouble : JValue
{
    private readonly double _value;

    public JDouble(double value) : base(JType.Number) => _value = value;

    public override object Value => _value;

    public override int AsInt() => NumberCasts.ToInt(_value);
    public override long AsLong() => NumberCasts.ToLong(_value);
    /// <summary>
    /// Narrowing rounds to the nearest float; a magnitude beyond float's range, such as 1e300,
    /// becomes infinity.
    /// </summary>
    public override float AsFloat() => (float)_value;
    public override double AsDouble() => _value;
    public override int? GetInt() => NumberCasts.ToInt(_value);
    public override long? GetLong() => NumberCasts.ToLong(_value);
    public override float? GetFloat() => (float)_value;
    public override double? GetDouble() => _value;
    public override int OptInt(int def) => NumberCasts.ToInt(_value);
    public override long OptLong(long def) => NumberCasts.ToLong(_value);
    public override float OptFloat(float def) => (float)_value;
    public override double OptDouble(double def) => _value;
    /// <summary>
    /// Formats in the current culture, so 1.5 may read "1,5".
    /// </summary>
    public override string? OptString(string? def) => _value.ToString();

    public override JToken Copy() => new JDouble(_value) { Name = Name };

    public override void Write(JsonWriter writer) => writer.Write(_value);

    public override string ToString() => _value.ToString();

    /// <summary>
    /// double.Equals, unlike ==, makes NaN equal to NaN. A JLong or JFloat of the same number is
    /// not equal.
    /// </summary>
    public override bool Equals(object? obj) => obj is JDouble other && other._value.Equals(_value);

    public override int GetHashCode()
    {
        var bits = BitConverter.DoubleToInt64Bits(_value);
        return unchecked((int)bits ^ (int)(bits >> 32));
    }
}
