/*
 * Passes analytics events to the host and counts play time, clear speed and prop use per day. Init
 * loads the saved values before OnEnterGame compares their day with the current one. After that,
 * exits, wins and prop uses each call RefreshData first, so elapsed time and a day change are
 * settled before the new event is counted. The today_ fields are running totals, and a rollover
 * moves them to the front of the everyDay_ lists, newest day first.
 */
using Engine;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Services.GameCenter;

namespace Game.Services.Analytics;

/// <summary>
/// Forwards analytics events to the host and keeps a small daily play statistic ("ModAnalytcs") that rolls over to a
/// new day when the game starts on a later day. The name keeps its old spelling: the save section is "ModAnalytcs".
/// </summary>
public sealed partial class AnalytcsModule : BaseModule
{
    /// <summary>
    /// The day number that the today_ fields belong to; a rollover must reset those fields and this
    /// one together.
    /// </summary>
    public int lastSaveDay;
    public readonly List<int> everyDay_PlayTime = new();
    public int today_PlayTime;
    /// <summary>
    /// Average use time per cleared model for each past day, or 0 for a day without any.
    /// </summary>
    public readonly List<float> everyDay_ClearSpeed = new();
    public float today_GameUseTime;
    public int today_ClearModelNum;
    public readonly List<int> everyDay_PropTimes = new();
    public int today_PropTimes;
    /// <summary>
    /// Start of the stretch not yet added to today_PlayTime. It is not saved; OnEnterGame sets it
    /// and RefreshData moves it forward.
    /// </summary>
    public long enterGameTime;

    /// <summary>The identity handed to the game-centre client.</summary>
    public KGameConfig? GameConfig { get; private set; }

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        var native = Client.Client.Ins?.Native;
        native?.RequestTracking(_ => { });
        // Inside this class the name means the nested KGameConfig, not its base type of the same
        // name in GameCenter.
        GameConfig = new KGameConfig();
        KGameCenter.Init(GameConfig);
        native?.GetDeviceID();
        // A missing section reads as an empty object, giving today's day and lists of three zeros,
        // so OnEnterGame finds nothing to roll over.
        InitJson(json["ModAnalytcs"] as JObject ?? new JObject());
        OnEnterGame();
        done();
    }

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    public void OnStart() { }

    public void OnEnd() { }

    public void SetAccount(string id, string name) { }

    /// <inheritdoc />
    public string? ToJsonKey() => "ModAnalytcs";

    /// <summary>Reads the statistic; a bad element of a list gives that list its defaults.</summary>
    public void InitJson(JObject data)
    {
        lastSaveDay = data["LastSaveDay"].OptInt(SUtility.Stamp_NowDateDay);
        ReadList(data["PlayTime"], everyDay_PlayTime, t => t.AsInt(), 0);
        today_PlayTime = SavedNumber.Count(data, "Today_PlayTime", "AnalytcsModule");
        ReadList(data["ClearSpeed"], everyDay_ClearSpeed, t => t.AsFloat(), 0f);
        today_GameUseTime = data["Today_GameUseTime"].OptFloat(0);
        today_ClearModelNum = SavedNumber.Count(data, "Today_ClearModelNum", "AnalytcsModule");
        ReadList(data["PropTimes"], everyDay_PropTimes, t => t.AsInt(), 0);
        today_PropTimes = SavedNumber.Count(data, "Today_PropTimes", "AnalytcsModule");
    }

    /// <summary>
    /// Replaces the list's content. An array that reads cleanly keeps its own length, even zero; a
    /// missing or non-array token gives three zeros.
    /// </summary>
    private static void ReadList<T>(JToken token, List<T> list, Func<JToken, T> read, T zero)
    {
        list.Clear();
        if (token is JArray array)
        {
            try
            {
                foreach (var element in array) list.Add(read(element));
                return;
            }
            catch (JsonException e)
            {
                Log.Warn("[AnalytcsModule] saved list \"" + token.Name + "\" has a bad element; its defaults are used: " + e.Message);
                // Drops the elements read before the bad one, so [5, "x", 7] becomes [0, 0, 0] and
                // not [5, 0, 0, 0].
                list.Clear();
            }
        }

        list.Add(zero);
        list.Add(zero);
        list.Add(zero);
    }

    /// <inheritdoc />
    public JObject? ToJsonValue()
    {
        var json = new JObject();
        json["LastSaveDay"] = lastSaveDay;
        json["PlayTime"] = FirstThree(everyDay_PlayTime, v => v);
        json["Today_PlayTime"] = today_PlayTime;
        json["ClearSpeed"] = FirstThree(everyDay_ClearSpeed, v => v);
        json["Today_GameUseTime"] = today_GameUseTime;
        json["Today_ClearModelNum"] = today_ClearModelNum;
        json["PropTimes"] = FirstThree(everyDay_PropTimes, v => v);
        json["Today_PropTimes"] = today_PropTimes;
        return json;
    }

    /// <summary>
    /// Keeps the three newest days, as the lists run newest first. In memory they may grow longer;
    /// the surplus is gone after the next load.
    /// </summary>
    private static JArray FirstThree<T>(List<T> list, Func<T, JToken> make)
    {
        var array = new JArray();
        for (int i = 0; i < list.Count && i < 3; i++) array.Add(make(list[i]));
        return array;
    }

    /// <summary>Sends one event; values that are not text or numbers go as their text, none as "".</summary>
    public void Event(string id, string? label, Dictionary<string, object?>? param, string platform)
    {
        Dictionary<string, object?>? map = null;
        if (param is not null)
        {
            // A new map is filled so that the caller's dictionary stays unchanged. A bool, for
            // example, goes out as "True".
            map = new Dictionary<string, object?>(param.Count);
            foreach (var pair in param)
            {
                map[pair.Key] = pair.Value switch
                {
                    null => "",
                    string s => s,
                    sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal => pair.Value,
                    _ => pair.Value.ToString() ?? "",
                };
            }
        }

        Client.Client.Ins?.Native?.ReportEvent(platform, id, map);
    }

    /// <summary>Entry: a later day moves today's values to the front of the lists, with zero days in between.</summary>
    public void OnEnterGame()
    {
        Log.Info("Enter/Resume");
        // Set even when the day is unchanged, so time between the last refresh and this entry is
        // not counted as play.
        enterGameTime = SUtility.Stamp_NowDateTime;
        int today = SUtility.Stamp_NowDateDay;
        if (today == lastSaveDay) return;
        Log.Info("Next Day");
        everyDay_PlayTime.Insert(0, today_PlayTime);
        // Must run before the totals are reset. The zero check avoids 0/0, which is NaN for
        // floats; 50 of use time over 10 models gives 5.
        everyDay_ClearSpeed.Insert(0, today_ClearModelNum == 0 ? 0f : today_GameUseTime / today_ClearModelNum);
        everyDay_PropTimes.Insert(0, today_PropTimes);
        today_PlayTime = 0;
        today_GameUseTime = 0;
        today_ClearModelNum = 0;
        today_PropTimes = 0;
        // With lastSaveDay 10 and today 13, two zero days (11 and 12) go in front of day 10. For
        // the very next day the loop adds none.
        for (int i = 0; i < today - lastSaveDay - 1; i++)
        {
            everyDay_PlayTime.Insert(0, 0);
            everyDay_ClearSpeed.Insert(0, 0f);
            everyDay_PropTimes.Insert(0, 0);
        }

        lastSaveDay = today;
    }

    /// <summary>Adds the time played since the last refresh; a new day starts today's count at midnight.</summary>
    public void RefreshData()
    {
        long now = SUtility.Stamp_NowDateTime;
        // A clock set back adds 0 instead of a negative time, and the total is capped at
        // MAX_COUNT. The sum is made in long, so it can't overflow before the cap.
        today_PlayTime = (int)Math.Min(SavedNumber.MAX_COUNT, today_PlayTime + Math.Max(0L, (long)(now - enterGameTime)));
        enterGameTime = now;
        int today = SUtility.Stamp_NowDateDay;
        if (today == lastSaveDay) return;
        Log.Info("Next Day");
        int sinceMidnight = (int)(now - SUtility.Stamp_Today_00_00_00);
        // The total already includes the stretch across midnight, so the part after midnight is
        // taken off the old day. With 600 counted, entry 600 before midnight and a refresh 600
        // after it, the total is 1800: the old day gets 1200 and today 600.
        everyDay_PlayTime.Insert(0, today_PlayTime - sinceMidnight);
        today_PlayTime = sinceMidnight;
        everyDay_ClearSpeed.Insert(0, today_ClearModelNum == 0 ? 0f : today_GameUseTime / today_ClearModelNum);
        everyDay_PropTimes.Insert(0, today_PropTimes);
        today_GameUseTime = 0;
        today_ClearModelNum = 0;
        today_PropTimes = 0;
        lastSaveDay = today;
    }

    public void OnExitGame(bool needSave)
    {
        Log.Info("Pause/Exit");
        // Counts the last stretch of play before the save, which would otherwise miss it.
        RefreshData();
        SaveIf(needSave);
    }

    public void OnGameWin(float useTime, int clearModelNum, bool needSave)
    {
        Log.Info("GameWin");
        // Refreshing first puts a win after midnight into the new day; adding first would roll it
        // into the old one.
        RefreshData();
        today_GameUseTime += useTime;
        today_ClearModelNum += clearModelNum;
        SaveIf(needSave);
    }

    public void OnUseProp(bool needSave)
    {
        Log.Info("UseProp");
        // As for a win, the day is settled before the use is counted.
        RefreshData();
        today_PropTimes++;
        SaveIf(needSave);
    }

    private static void SaveIf(bool needSave)
    {
        // IsInited is tested first because Ins is then used without a null check.
        if (needSave && Client.Client.IsInited) Client.Client.Ins!.SaveData();
    }
}
