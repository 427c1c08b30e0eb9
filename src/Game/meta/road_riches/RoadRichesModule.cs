using Engine;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Meta.RoadRiches;

/// <summary>
/// The win streak above level 75: wins in a row within a three-day period, a box from the table "RoadRichesBox" on
/// every third, and the save section "RoadRiches". Periods run back to back, each starting when the last is noticed over.
/// </summary>
public sealed class RoadRichesModule : BaseModule
{
    public const string SECTION = "RoadRiches";
    public const string TABLE = "RoadRichesBox";

    /// <summary>The streak is open above this level.</summary>
    public const int UNLOCKLEVEL = 75;

    /// <summary>Seconds of a period: three days.</summary>
    public readonly long DurationTime = 259200;

#pragma warning disable IDE1006 // the box rows' name as the screens know it
    /// <summary>The box rows by ID.</summary>
    public readonly Dictionary<int, RoadRichesBoxData> roadRichesBoxData = new();
#pragma warning restore IDE1006

    /// <summary>Start of the running period (wall-clock stamp); 0 while none has started.</summary>
    public long StartTime;

    /// <summary>The main board's play button has already offered the dialog since the last level was shown. Not saved.</summary>
    public bool IsShowDialogInMainBoard;

    /// <summary>Run once by the reward view's Get after the streak's box, then cleared.</summary>
    public Action? RoadRichesBoxClosedCallBack;

    private int _progress;

    /// <summary>Wins in the current streak; setting it starts a period when none has started, and never moves a running one.</summary>
    public int Progress
    {
        get => _progress;
        set
        {
            _progress = value;
            if (StartTime == 0) StartTime = DateTimeExt.Now;
        }
    }

    /// <summary>Seconds left in the period; negative once over, far below zero before the first.</summary>
    public long RemainTime => StartTime + DurationTime - DateTimeExt.Now;

    /// <summary>Whether the current level is above the unlock level.</summary>
    public bool IsUnlock() => Client.Client.Ins?.Game is { } game && game.CurrentLevel > UNLOCKLEVEL;

    /// <summary>The step within the set of three: 0 … 2, and 3 for a set just completed.</summary>
    public int GetCurIndex()
    {
        if (_progress <= 0) return 0;
        int step = _progress % 3;
        return step == 0 ? 3 : step;
    }

    /// <summary>The box of the set the counter has reached; rows are paid in turn 1 … n, then 1 again.</summary>
    public RoadRichesBoxData? GetRoadRichesBoxData()
    {
        int n = roadRichesBoxData.Count;
        if (n == 0)
        {
            Log.Error("[RoadRichesModule] the table \"" + TABLE + "\" has no rows; no box to pay");
            return null;
        }

        int key = _progress / 3 % n;
        if (key == 0) key = n;
        if (roadRichesBoxData.TryGetValue(key, out var row)) return row;
        Log.Error("[RoadRichesModule] the table \"" + TABLE + "\" has no row " + key);
        return null;
    }

    /// <summary>Above the unlock level, a period that is over ends the streak and the next period starts now.</summary>
    public void CheckRemainTime()
    {
        if (!IsUnlock() || RemainTime > 0) return;
        _progress = 0;
        StartTime = DateTimeExt.Now;
    }

    /// <summary>Ends the streak; the period runs on.</summary>
    public void ReSet() => _progress = 0;

    /// <summary>A count-down: hours and minutes above an hour, else minutes and seconds.</summary>
    public static string GetTimeStr(long time) => GameModule.GetTimeStr(time);

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        ReadSave(json[SECTION]);
        ReadTable(db);
        done?.Invoke();
    }

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => SECTION;

    /// <inheritdoc />
    public JObject? ToJsonValue()
    {
        var json = new JObject();
        json["Progress"] = _progress;
        json["StartTime"] = StartTime;
        return json;
    }

    private void ReadSave(JToken section)
    {
        _progress = 0;
        StartTime = 0;
        // A section of the wrong kind has been set aside by the client already.
        if (section is not JObject data) return;

        int progress = data["Progress"].OptInt(0);
        if (progress < 0)
        {
            Log.Warn("[RoadRichesModule] the saved streak " + progress + " is negative; read as 0");
            progress = 0;
        }

        Progress = progress;
        StartTime = data["StartTime"].OptLong(0);
    }

    private void ReadTable(JsonLiteDB db)
    {
        roadRichesBoxData.Clear();
        if (db[TABLE] is not { } table)
        {
            Log.Warn("[RoadRichesModule] there is no table \"" + TABLE + "\"; completed sets pay nothing");
            return;
        }

        var reader = table.GetReader();
        while (reader.Read())
        {
            var row = RoadRichesBoxData.Read(reader);
            if (!roadRichesBoxData.TryAdd(row.ID, row)) throw new InvalidDataException("id " + row.ID + " appears twice in table \"" + TABLE + "\"");
        }
    }
}
