namespace Game.Foundation.Json;

/// <summary>
/// The largest magnitude the writer prints for a double. Rounded to its printed digits, the largest double
/// lies just past the double range; the reader takes numbers up to this as the largest double so that
/// whatever the writer prints reads back.
/// </summary>
internal static class PrintedDoubleLimit
{
    /// <summary>Exponents are saturated here: far past the double range, and no int overflow.</summary>
    private const int EXPONENT_CAP = 1_000_000;

    private static readonly (string Digits, int Exponent) Limit =
        Normalize(double.MaxValue.ToString(JsonFormat.DOUBLE_FORMAT, JsonFormat.Numbers));

    /// <summary>Whether a JSON number's magnitude is at most the printed largest double.</summary>
    public static bool Covers(ReadOnlySpan<char> number)
    {
        var (digits, exponent) = Normalize(number);
        if (exponent != Limit.Exponent) return exponent < Limit.Exponent;
        return string.CompareOrdinal(digits, Limit.Digits) <= 0;
    }

    /// <summary>
    /// A number as 0.DIGITS × 10^exponent with no leading or trailing zero digit; the text is already a
    /// valid JSON number. Zero gives no digits.
    /// </summary>
    private static (string Digits, int Exponent) Normalize(ReadOnlySpan<char> number)
    {
        if (number.Length > 0 && number[0] == '-') number = number[1..];
        int mark = number.IndexOfAny('e', 'E');
        ReadOnlySpan<char> mantissa = mark < 0 ? number : number[..mark];
        int exponent = mark < 0 ? 0 : ReadExponent(number[(mark + 1)..]);
        int point = mantissa.IndexOf('.');
        ReadOnlySpan<char> whole = point < 0 ? mantissa : mantissa[..point];
        ReadOnlySpan<char> fraction = point < 0 ? [] : mantissa[(point + 1)..];
        string all = string.Concat(whole, fraction);
        string significant = all.TrimStart('0');
        if (significant.Length == 0) return ("", int.MinValue);
        int leadingZeros = all.Length - significant.Length;
        return (significant.TrimEnd('0'), whole.Length - leadingZeros + exponent);
    }

    private static int ReadExponent(ReadOnlySpan<char> text)
    {
        bool negative = text[0] == '-';
        if (text[0] is '-' or '+') text = text[1..];
        int value = 0;
        foreach (char c in text)
            value = Math.Min(value * 10 + (c - '0'), EXPONENT_CAP);
        return negative ? -value : value;
    }
}
