using System.Globalization;
using System.Text;

namespace ContentGen.Tables.Output;

/// <summary>Writes JSON values by hand so that the bytes are fixed: invariant numbers, raw UTF-8 text, escaped controls.</summary>
public static class JsonText
{
    public static void Value(StringBuilder sb, object? value)
    {
        switch (value)
        {
            case null: sb.Append("null"); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case int i: sb.Append(i.ToString(CultureInfo.InvariantCulture)); break;
            case long l: sb.Append(l.ToString(CultureInfo.InvariantCulture)); break;
            case double d: sb.Append(Number(d)); break;
            case float f: sb.Append(Number(f)); break;
            case string s: String(sb, s); break;
            default: throw new ArgumentException($"cannot write a {value.GetType().Name} as a JSON cell");
        }
    }

    /// <summary>A number with at least one decimal, so that it reads back as a float.</summary>
    public static string Number(double d)
    {
        if (double.IsNaN(d) || double.IsInfinity(d)) throw new ArgumentException("JSON has no NaN or infinity");
        var text = Math.Round(d, 4).ToString("0.0###", CultureInfo.InvariantCulture);
        return text;
    }

    public static void String(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var ch in s)
        {
            switch (ch)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (ch < 0x20) sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(ch);
                    break;
            }
        }
        sb.Append('"');
    }

    /// <summary>One JSON object of text by key, one member a line, in the given order.</summary>
    public static string TextTable(IEnumerable<KeyValuePair<string, string>> entries)
    {
        var sb = new StringBuilder("{\n");
        var first = true;
        foreach (var (key, text) in entries)
        {
            if (!first) sb.Append(",\n");
            first = false;
            sb.Append("  ");
            String(sb, key);
            sb.Append(": ");
            String(sb, text);
        }
        return sb.Append("\n}\n").ToString();
    }
}
