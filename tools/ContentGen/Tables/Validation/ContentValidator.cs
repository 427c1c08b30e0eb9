using System.Text.Json;

namespace ContentGen.Tables.Validation;

/// <summary>
/// Checks a folder of written table content against every rule the game puts on it: the data asset's container and
/// tables, the level rules, the settings asset, the purchase catalogue, the word filter and the text tables.
/// Reads only the written files (and the key asset), so broken copies are caught as well as generator faults.
/// </summary>
public static class ContentValidator
{
    public const string DATA = "Data.json";
    public const string SETTINGS = "ClientConfig.bytes";
    public const string CATALOGUE = "OfflineIAP.json";
    public const string WORD_FILTER = "WordFilter.txt";

    public static readonly string[] TableNames =
        ["Floor", "Area", "Level", "LevelDaily", "LevelBox", "JourneyBox", "Journey", "GoldenBlockProgress", "Item", "RoomInfo", "RoadRichesBox", "Plant"];

    /// <summary>Every broken rule, one message each; empty when the content is sound.</summary>
    /// <param name="iconArtCount">tile icons the art provides (journeys may unlock at most this many)</param>
    public static IReadOnlyList<string> Validate(string assetsDir, int iconArtCount = 60)
    {
        var errors = new List<string>();
        var settings = SettingsRules.Check(assetsDir, errors);
        var texts = TextRules.Check(assetsDir, errors);
        var tables = ReadTables(assetsDir, errors);
        if (tables is not null)
        {
            var journeys = DataRules.CheckJourneys(tables["Journey"], iconArtCount, errors);
            DataRules.CheckItems(tables["Item"], errors);
            DataRules.CheckRewardBoxes(tables["LevelBox"], 1, errors);
            DataRules.CheckRewardBoxes(tables["RoadRichesBox"], 4, errors);
            DataRules.CheckIdsOnly(tables["JourneyBox"], errors);
            DataRules.CheckGoldenLadder(tables["GoldenBlockProgress"], errors);
            DataRules.CheckRooms(tables["RoomInfo"], texts, errors);
            DataRules.CheckPlants(tables["Plant"], texts, errors);
            if (journeys is not null)
            {
                foreach (var j in journeys)
                    TextRules.RequireKey(texts, $"UI_JOURNEY_NAME_{j.Id}", errors);
                new LevelRules(tables, journeys, settings, errors).Check();
            }
        }
        CatalogueRules.Check(assetsDir, errors);
        return errors;
    }

    private static Dictionary<string, TableView>? ReadTables(string assetsDir, List<string> errors)
    {
        var path = Path.Combine(assetsDir, DATA);
        if (!File.Exists(path)) { errors.Add($"{DATA} is missing"); return null; }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(File.ReadAllText(path)); }
        catch (JsonException e) { errors.Add($"{DATA} is not JSON: {e.Message}"); return null; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { errors.Add($"{DATA}: the root is not an object"); return null; }
            var tables = new Dictionary<string, TableView>(StringComparer.Ordinal);
            foreach (var member in doc.RootElement.EnumerateObject())
                if (!tables.TryAdd(member.Name, new TableView(member.Name, member.Value.Clone(), errors)))
                    errors.Add($"{DATA}: table {member.Name} appears twice");
            var missing = TableNames.Where(n => !tables.ContainsKey(n)).ToList();
            foreach (var name in missing) errors.Add($"{DATA}: table {name} is missing");
            return missing.Count == 0 ? tables : null;
        }
    }
}
