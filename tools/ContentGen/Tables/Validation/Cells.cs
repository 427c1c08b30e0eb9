using System.Globalization;

namespace ContentGen.Tables.Validation;

/// <summary>Parsing of the packed list cells, as the game's readers split them.</summary>
public static class Cells
{
    /// <summary>Decimal integers split on <paramref name="separator"/>; none when a piece is not one.</summary>
    public static List<int>? Ints(string? text, char separator)
    {
        if (text is null) return null;
        if (text.Length == 0) return [];
        var list = new List<int>();
        foreach (var piece in text.Split(separator))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)) return null;
            list.Add(v);
        }
        return list;
    }

    /// <summary>"X-Y" as two integers.</summary>
    public static (int X, int Y)? Cell(string piece)
    {
        var parts = piece.Split('-');
        if (parts.Length != 2) return null;
        return int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var y) ? (x, y) : null;
    }

    /// <summary>"x|y" as two decimal numbers.</summary>
    public static bool IsVector(string piece)
    {
        var parts = piece.Split('|');
        return parts.Length == 2 && parts.All(p => double.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out _));
    }
}
