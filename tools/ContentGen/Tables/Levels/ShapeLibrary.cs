/*
 * Splits the source into named blocks and turns each into a checked Shape. A header closes the
 * block before it, and rows collect until the next header or the end of the text.
 */
namespace ContentGen.Tables.Levels;

/// <summary>Reads the shape source: "[name]" headers, each followed by rows of '#' and '.'; any other line is a comment.</summary>
public static class ShapeLibrary
{
    public const int MAX_SIDE = 9;

    public static IReadOnlyList<Shape> Parse(string text)
    {
        var shapes = new List<Shape>();
        string? name = null;
        var rows = new List<string>();
        void Flush()
        {
            // No name means no header has been read yet, so there is nothing to close.
            if (name is null) return;
            if (rows.Count == 0) throw new FormatException($"shape {name} has no rows");
            // The shape keeps the list it is given, so it needs a copy that survives the Clear
            // below.
            var shape = new Shape(name, rows.ToList());
            if (shape.Height > MAX_SIDE || shape.Width > MAX_SIDE)
                throw new FormatException($"shape {name} is larger than {MAX_SIDE} x {MAX_SIDE}");
            if (shape.Cells.Count == 0) throw new FormatException($"shape {name} has no tiles");
            shapes.Add(shape);
            rows.Clear();
        }
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r', ' ');
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                Flush();
                name = line[1..^1];
            }
            else if (name is not null && line.Length > 0 && line.All(ch => ch is '#' or '.'))
                rows.Add(line);
        }
        // No header follows the last shape, so it is closed here.
        Flush();
        return shapes;
    }
}
