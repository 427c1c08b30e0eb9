/*
 * Turns one JSON table, a "Columes" array of names and a "Values" array of rows, into cells
 * addressed by row index and column name. The constructor reports structural faults to the
 * caller's error list and keeps what it could read, so a view always exists but may have no
 * columns or rows. The typed readers all go through Cell and answer null instead of throwing when
 * a cell is absent or of another kind.
 */
using System.Text.Json;

namespace ContentGen.Tables.Validation;

/// <summary>A table of the written data asset, read back for checking: columns by name and rows of cells.</summary>
public sealed class TableView
{
    private readonly Dictionary<string, int> _columns = new(StringComparer.Ordinal);
    /// <summary>
    /// The cells still point into the JsonDocument behind the table, so unless that element was
    /// cloned, the document must stay undisposed while the view is in use.
    /// </summary>
    private readonly List<JsonElement[]> _rows = [];

    public TableView(string name, JsonElement table, List<string> errors)
    {
        Name = name;
        if (table.ValueKind != JsonValueKind.Object) { errors.Add($"{name}: not an object"); return; }
        if (!table.TryGetProperty("Columes", out var columns) || columns.ValueKind != JsonValueKind.Array)
        {
            errors.Add($"{name}: no \"Columes\" array");
            return;
        }
        var i = 0;
        foreach (var c in columns.EnumerateArray())
        {
            if (c.ValueKind != JsonValueKind.String) errors.Add($"{name}: column {i} is not a string");
            else if (!_columns.TryAdd(c.GetString()!, i)) errors.Add($"{name}: column {c.GetString()} appears twice");
            // Advances for rejected columns too, keeping later names aligned with their cells: in
            // ["a", 5, "b"], b stays at index 2.
            i++;
        }
        if (!table.TryGetProperty("Values", out var values) || values.ValueKind != JsonValueKind.Array)
        {
            errors.Add($"{name}: no \"Values\" array");
            return;
        }
        foreach (var row in values.EnumerateArray())
        {
            // A skipped row takes no index, so later rows move up by one against the source array.
            if (row.ValueKind != JsonValueKind.Array) { errors.Add($"{name}: a row is not an array"); continue; }
            _rows.Add(row.EnumerateArray().ToArray());
        }
    }

    public string Name { get; }
    public int RowCount => _rows.Count;
    public bool HasColumn(string column) => _columns.ContainsKey(column);

    /// <summary>The cell, or none when the column is absent or the row is shorter.</summary>
    public JsonElement? Cell(int row, string column)
        => _columns.TryGetValue(column, out var c) && c < _rows[row].Length ? _rows[row][c] : null;

    /// <summary>
    /// A fraction such as 2.5 or a number outside the int range gives null, just like a missing
    /// cell.
    /// </summary>
    public int? Int(int row, string column)
        => Cell(row, column) is { ValueKind: JsonValueKind.Number } e && e.TryGetInt32(out var v) ? v : null;

    public double? Number(int row, string column)
        => Cell(row, column) is { ValueKind: JsonValueKind.Number } e ? e.GetDouble() : null;

    public string? Text(int row, string column)
        => Cell(row, column) is { ValueKind: JsonValueKind.String } e ? e.GetString() : null;
}
