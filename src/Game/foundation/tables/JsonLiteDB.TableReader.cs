using Game.Foundation.Json;

namespace Game.Foundation.Tables;

public sealed partial class JsonLiteDB
{
    /// <summary>A cursor over a table's rows that reads cells by column name.</summary>
    public sealed class TableReader
    {
        private readonly Table _table;
        private int _index = -1;

        public TableReader(Table table) => _table = table;

        /// <summary>Moves to the next row; true while that row exists.</summary>
        public bool Read()
        {
            if (_index < _table.RowsCount) _index++;
            return _index < _table.RowsCount;
        }

        /// <summary>The current row's cell of that column; null (not a JNone) when absent.</summary>
        public JToken? this[string column] => _table.GetValue(_index, _table.GetColumeOrdinal(column));

        /// <summary>The compact JSON text of the current row; empty outside the rows.</summary>
        public override string ToString() => _table.GetRow(_index)?.ToString() ?? string.Empty;
    }
}
