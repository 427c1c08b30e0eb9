using System.Globalization;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Client.Modules;

/// <summary>Reading table cells: required cells, and lists of decimal integers packed into one text.</summary>
public static class Cells
{
    /// <summary>The cell of a column in the current row.</summary>
    /// <exception cref="InvalidDataException">The table lacks the column or the row is short.</exception>
    public static JToken Required(JsonLiteDB.TableReader reader, string column) =>
        reader[column] ?? throw new InvalidDataException("missing cell \"" + column + "\" in row " + reader);

    /// <summary>The pieces of a text split on <paramref name="separator"/>, each a decimal integer; "" gives none.</summary>
    /// <exception cref="FormatException">A piece that is not a decimal integer (an empty piece included).</exception>
    public static List<int> IntList(string? text, char separator)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (string piece in text.Split(separator)) list.Add(ParseInt(piece));
        return list;
    }

    /// <summary>A decimal integer.</summary>
    /// <exception cref="FormatException">Not a decimal integer.</exception>
    public static int ParseInt(string piece) =>
        int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new FormatException("\"" + piece + "\" is not a decimal integer");
}
