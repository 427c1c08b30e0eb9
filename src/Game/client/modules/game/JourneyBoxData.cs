using Game.Foundation.Tables;

namespace Game.Client.Modules;

/// <summary>A journey reward box: row "JourneyBox"; only the number of rows matters.</summary>
public sealed class JourneyBoxData
{
    public int ID;

    /// <summary>Reads the current row.</summary>
    public static JourneyBoxData Read(JsonLiteDB.TableReader reader) => new() { ID = Cells.Required(reader, "ID").AsInt() };
}
