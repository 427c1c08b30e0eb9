/*
 * Serialises tables to JSON text in a fixed layout, in the order given. Write places the brackets,
 * commas and line breaks itself and leaves the escaping and formatting of names and cells to
 * JsonText.
 */
using System.Text;

namespace ContentGen.Tables.Output;

/// <summary>The data asset container: one object of tables, each with "Columes" and "Values" (a row a line).</summary>
public static class DataAssetWriter
{
    public static string Write(IEnumerable<DataTable> tables)
    {
        var sb = new StringBuilder("{");
        var firstTable = true;
        foreach (var table in tables)
        {
            sb.Append(firstTable ? "\n" : ",\n");
            firstTable = false;
            JsonText.String(sb, table.Name);
            sb.Append(": {\"Columes\": [");
            for (var c = 0; c < table.Columns.Count; c++)
            {
                if (c > 0) sb.Append(", ");
                JsonText.String(sb, table.Columns[c]);
            }
            sb.Append("], \"Values\": [");
            for (var r = 0; r < table.Rows.Count; r++)
            {
                sb.Append(r == 0 ? "\n  [" : ",\n  [");
                var row = table.Rows[r];
                // Runs over the row's own length, since DataTable accepts rows shorter than its
                // columns; these are written short, without padding.
                for (var c = 0; c < row.Length; c++)
                {
                    if (c > 0) sb.Append(", ");
                    JsonText.Value(sb, row[c]);
                }
                sb.Append(']');
            }
            // A table without rows closes on the same line, as "Values": []}.
            sb.Append(table.Rows.Count > 0 ? "\n]}" : "]}");
        }
        return sb.Append("\n}\n").ToString();
    }
}
