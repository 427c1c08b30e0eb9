using Game.Client.Modules;
using Game.Foundation.Tables;

namespace Game.DevTools.LevelEditor;

/// <summary>The levels of the tables "Floor", "Area" and "Level", read with the game's own row readers, for the editor to start from.</summary>
public sealed class LevelSource
{
    private readonly Dictionary<string, LevelData> _levels = new(StringComparer.Ordinal);

    /// <summary>Reads the level tables of a loaded table store.</summary>
    public static LevelSource Read(JsonLiteDB db)
    {
        var floors = new Dictionary<int, FloorData>();
        var areas = new Dictionary<int, AreaData>();
        var source = new LevelSource();
        ForEachRow(db, "Floor", r => { var f = FloorData.Read(r); floors[f.ID] = f; });
        ForEachRow(db, "Area", r => { var a = AreaData.Read(r); areas[a.ID] = a; });
        ForEachRow(db, "Level", r =>
        {
            var level = LevelData.Read(r, floors, areas);
            source._levels[GameModule.LevelKey(level.Level, level.Chapter)] = level;
        });
        return source;
    }

    /// <summary>A part of a level, or null.</summary>
    public LevelData? Find(int level, ChapterType chapter) => _levels.GetValueOrDefault(GameModule.LevelKey(level, chapter));

    private static void ForEachRow(JsonLiteDB db, string table, Action<JsonLiteDB.TableReader> read)
    {
        var reader = db[table]?.GetReader();
        while (reader is not null && reader.Read()) read(reader);
    }
}
