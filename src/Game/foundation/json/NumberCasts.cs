namespace Game.Foundation.Json;

/// <summary>Conversions toward zero that clamp to the target range and map NaN to 0.</summary>
internal static class NumberCasts
{
    public static int ToInt(double value)
    {
        if (double.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }

    public static long ToLong(double value)
    {
        if (double.IsNaN(value)) return 0;
        if (value >= 9.2233720368547758E18) return long.MaxValue;
        if (value <= -9.2233720368547758E18) return long.MinValue;
        return (long)value;
    }
}
