using Game.Foundation.Json;

namespace Game.Foundation.Tables;

public sealed partial class JsonLiteDB
{
    /// <summary>One table: column ordinals by name and rows shared with the loaded document.</summary>
    public sealed class Table
    {
        private readonly Dictionary<string, int> _columes = new(StringComparer.Ordinal);
        private readonly List<JArray> _values = [];

        /// <summary>Builds a table from its JSON object; fails on a missing or mistyped member.</summary>
        public Table(JObject table)
        {
            var columes = table["Columes"].AsArray();
            for (var i = 0; i < columes.Count; i++) _columes.Add(columes[i].AsString(), i);
            foreach (var row in table["Values"].AsArray()) _values.Add(row.AsArray());
        }

        /// <summary>Column ordinals by column name.</summary>
        public IReadOnlyDictionary<string, int> Columes => _columes;

        /// <summary>The rows in table order.</summary>
        public IReadOnlyList<JArray> Values => _values;

        public int RowsCount => _values.Count;

        /// <summary>The ordinal of a column, or -1.</summary>
        public int GetColumeOrdinal(string name) => _columes.TryGetValue(name, out var i) ? i : -1;

        /// <summary>The cell, or null when the row or column lies outside the table or the row.</summary>
        public JToken? GetValue(int row, int column)
        {
            if ((uint)row >= (uint)_values.Count) return null;
            var cells = _values[row];
            return (uint)column < (uint)cells.Count ? cells[column] : null;
        }

        /// <summary>The row, or null when it lies outside the table.</summary>
        public JArray? GetRow(int row) => (uint)row < (uint)_values.Count ? _values[row] : null;

        /// <summary>A cursor before the first row.</summary>
        public TableReader GetReader() => new(this);
    }
}
