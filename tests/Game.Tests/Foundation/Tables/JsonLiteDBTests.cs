/*
 * Checks the table database that is filled from one JSON document, in which each member is a table
 * with a list of column names and a list of rows. Load fills the database from text or from a
 * parsed object, and Inited tells whether that succeeded. Rows are then read in sequence through a
 * reader or directly by index, and both ways answer a missing cell with null instead of an
 * exception.
 */
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Tests.Foundation.Tables;

public class JsonLiteDBTests
{
    /// <summary>
    /// The rows of Level are uneven on purpose: one matches the two columns, one is short and one
    /// has a cell too many.
    /// </summary>
    private const string DATA = """
        {
          "Level": { "Columes": ["A", "B"], "Values": [[1, 2], [3], [5, 6, 7]] },
          "Empty": { "Columes": ["X"], "Values": [] }
        }
        """;

    private static JsonLiteDB Load()
    {
        var db = new JsonLiteDB();
        db.Load(DATA);
        return db;
    }

    [Fact]
    public void Short_rows_and_missing_columns_read_as_null_not_none()
    {
        var reader = Load()["Level"]!.GetReader();
        // No row is current before the first Read or after the last, so a valid column name gives
        // null in both places.
        Assert.Null(reader["A"]);
        Assert.True(reader.Read());
        Assert.Equal(2, reader["B"]!.AsInt());
        Assert.True(reader.Read());
        Assert.Equal(3, reader["A"]!.AsInt());
        Assert.Null(reader["B"]);
        Assert.Null(reader["Missing"]);
        Assert.Equal("[3]", reader.ToString());
        Assert.True(reader.Read());
        Assert.False(reader.Read());
        Assert.Null(reader["A"]);
        Assert.False(reader.Read());
    }

    [Fact]
    public void Table_lookups()
    {
        var db = Load();
        Assert.True(db.Inited);
        var table = db["Level"]!;
        Assert.Equal(3, table.RowsCount);
        Assert.Equal(1, table.GetColumeOrdinal("B"));
        Assert.Equal(-1, table.GetColumeOrdinal("C"));
        // The length of the row sets the limit and not the number of columns, so the third cell
        // can be read although only two columns are named. For the same reason cell 1 of the short
        // row [3] is null.
        Assert.Equal(7, table.GetValue(2, 2)!.AsInt());
        Assert.Null(table.GetValue(2, 3));
        Assert.Null(table.GetValue(1, 1));
        Assert.Null(table.GetValue(-1, 0));
        Assert.Null(table.GetValue(0, -1));
        Assert.Equal(7, table.GetRow(2)![2].AsInt());
        Assert.Null(table.GetRow(3));
        Assert.False(db["Empty"]!.GetReader().Read());
        Assert.Null(db["Nope"]);
        Assert.Equal(["Level", "Empty"], db.TableNames);
    }

    [Fact]
    public void Nothing_is_readable_before_load_or_after_reset()
    {
        var db = new JsonLiteDB();
        Assert.Null(db["Level"]);
        db.Load(DATA);
        db.Reset();
        Assert.False(db.Inited);
        Assert.Null(db["Level"]);
    }

    /// <summary>
    /// A missing member shows up as a None token, and the message names the member that was looked
    /// for. Elements of an array have no name, so a bad column or row is reported with an empty
    /// one.
    /// </summary>
    public static TheoryData<string, string> FailureCases => new()
    {
        { "", "The data tables' root is missing or is not a JSON object" },
        { "[1]", "The data tables' root is missing or is not a JSON object" },
        { "{\"T\":1}", "Try to do AsObject() on Number token! (name=\"T\")" },
        { "{\"T\":{\"Values\":[]}}", "Try to do AsArray() on None token! (name=\"Columes\")" },
        { "{\"T\":{\"Columes\":[]}}", "Try to do AsArray() on None token! (name=\"Values\")" },
        { "{\"T\":{\"Columes\":[1],\"Values\":[]}}", "Try to do AsString() on Number token! (name=\"\")" },
        { "{\"T\":{\"Columes\":[],\"Values\":[1]}}", "Try to do AsArray() on Number token! (name=\"\")" },
    };

    [Theory]
    [MemberData(nameof(FailureCases))]
    public void Bad_data_fails_the_load_and_clears_inited(string text, string message)
    {
        var db = new JsonLiteDB();
        Assert.Equal(message, Assert.ThrowsAny<JsonException>(() => db.Load(text)).Message);
        Assert.False(db.Inited);
    }

    [Fact]
    public void Duplicate_column_fails_and_keeps_earlier_tables_unreachable()
    {
        var db = new JsonLiteDB();
        // Tables are stored one at a time, so Good is already listed when the repeated column in
        // Bad raises an ArgumentException. Inited staying false is the sign that the load did not
        // finish.
        Assert.Throws<ArgumentException>(() => db.Load("{\"Good\":{\"Columes\":[],\"Values\":[]},\"Bad\":{\"Columes\":[\"a\",\"a\"],\"Values\":[]}}"));
        Assert.False(db.Inited);
        Assert.Equal(["Good"], db.TableNames);
    }

    [Fact]
    public void Rows_are_shared_with_the_document()
    {
        var root = JObject.Parse(DATA)!;
        var db = new JsonLiteDB();
        db.Load(root);
        // The table holds the same row object as the document and no copy, so a change to one is
        // seen through the other.
        Assert.Same(root["Level"]["Values"][0], db["Level"]!.GetRow(0));
    }
}
