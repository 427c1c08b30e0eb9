using System.Text.Json;
using ContentGen.Tables.Output;

namespace ContentGen.Tables.Texts;

/// <summary>
/// The three text tables "QuarnText", "ScriptText" and "UIPrefabText", written per language as
/// "zh/{name}.json" and "en/{name}.json": one JSON object of text by key.
/// </summary>
public static class TextTables
{
    public static readonly string[] Names = ["QuarnText", "ScriptText", "UIPrefabText"];
    public static readonly string[] Languages = ["zh", "en"];

    /// <summary>The tables from their sources; the room, colour and plant names join the script texts.</summary>
    public static IReadOnlyList<TextTable> Build(Func<string, string> readTsv, JsonElement rooms, JsonElement plants)
    {
        var tables = Names.Select(n => TextTable.ParseTsv(n, readTsv(n))).ToList();
        var script = tables[1];
        foreach (var room in rooms.GetProperty("rooms").EnumerateArray())
            script.Add($"UI_ROOM_NAME_{room.GetProperty("room").GetInt32()}", Text(room, "zh"), Text(room, "en"));
        foreach (var colour in rooms.GetProperty("colorNames").EnumerateArray())
            script.Add($"UI_ROOM_COLOR_{colour.GetProperty("id").GetInt32()}", Text(colour, "zh"), Text(colour, "en"));
        foreach (var plant in plants.GetProperty("plants").EnumerateArray())
            script.Add($"UI_DAILY_PLANT_NAME_TEXT_{plant.GetProperty("id").GetInt32()}", Text(plant, "zh"), Text(plant, "en"));
        return tables;
    }

    /// <summary>Relative asset path and content of every written text file.</summary>
    public static IEnumerable<(string Path, string Content)> Files(IReadOnlyList<TextTable> tables)
    {
        foreach (var language in Languages)
            foreach (var table in tables)
                yield return ($"{language}/{table.Name}.json", JsonText.TextTable(table.Entries.Select(e =>
                    new KeyValuePair<string, string>(e.Key, language == "zh" ? e.Zh : e.En))));
    }

    private static string Text(JsonElement e, string language) => e.GetProperty(language).GetString() ?? "";
}
