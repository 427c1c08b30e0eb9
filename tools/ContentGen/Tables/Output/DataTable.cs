namespace ContentGen.Tables.Output;

/// <summary>One table of the data asset: column names and rows of cells (int, long, double, string or null).</summary>
public sealed class DataTable(string name, params string[] columns)
{
    private readonly List<object?[]> _rows = [];

    public string Name { get; } = name;
    public IReadOnlyList<string> Columns { get; } = columns;
    public IReadOnlyList<object?[]> Rows => _rows;

    public void Add(params object?[] cells)
    {
        if (cells.Length > Columns.Count)
            throw new ArgumentException($"table {Name}: a row of {cells.Length} cells for {Columns.Count} columns");
        _rows.Add(cells);
    }
}
