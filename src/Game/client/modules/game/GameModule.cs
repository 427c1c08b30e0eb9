using Engine;
using Engine.Scene;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Foundation.Tables;
using Game.Puzzle.Board;
using Game.Services.Prefs;

namespace Game.Client.Modules;

/// <summary>
/// The player's progress: level, journeys and themes, box counters, golden ladder, saving pot, gift package, daily
/// results, plants, sound switches, pending rewards and the day change. Saved as "ModGame".
/// </summary>
public sealed partial class GameModule : Component, BaseModule
{
    public const int MAX_COLLECTION_AREA_BLOCK_NUM = BarRules.MAX_COLLECTION_NUM;
    public const int UNLOCK_JOURNEY_BOX_MULTIPLES = 5;
    public const int STORE_GOLD_MAX = 150;

    /// <summary>The vibration that stands for the game's default (10, 1); the developer console changes it.</summary>
    public int VibrationDuration = 10;
    public int VibrationAmplitude = 1;

    // Level play.
    public int CurrentLevel = 1;
    public LevelData? CurrentLevelData;
    public readonly Dictionary<int, int> RandomLevelToCurrentLevel = new();
    public GameState CurGameState = GameState.NotPlay;
    public DateTime CurGameDailyDate;
    public int PlayNum;
    public int LevelPlayNumInter;

    // Journeys and themes.
    public int CurrentJourneyID = 2;
    public readonly SortedDictionary<int, JourneyInfo> JourneyInfos = new();
    public int CurrentLevelBG = 1;
    public int CurrentThemeColorID = 1;
    public int CompleteAllJourneyLevelID;
    public int CurRewardThemeID;
    public List<int> CurRewardBlock = new();

    // Boxes.
    public int LevelBoxProgress;
    public int UnlockLevelBoxTimes;
    public int JourneyBoxProgress;
    public int UnlockJourneyBoxTimes;

    // Rewards.
    public readonly Dictionary<ItemType, int> RewardList = new();
    public int GoldenBlockRewardProgress;
    public readonly Dictionary<ItemType, int> GoldenBlockRewardList = new();
    public Action? ActionGoldenReward;

    /// <summary>Golden steps paid at wins and not yet shown by a reward dialog, oldest first (step id, ladder progress after it); not saved.</summary>
    public readonly Queue<(int Step, int Progress)> UnshownGoldenSteps = new();
    private int _currentStoreGold;

    // Daily challenge and plants.
    public readonly List<DailyInfo> DailyInfos = new();
    public readonly List<PlantInfo> PlantInfos = new();

    // Switches.
    public bool IsSoundOn = true;
    public bool IsShakeOn;
    public bool IsMusicOn = true;

    // Other saved and shared state.
    public int playedDate = 1;
    public long TodayTime235959;
    public bool IsFirstPraise;
    public bool IsAlreadyPraise;
    public string FirstOpenGameTime = "";
    public bool isPropToday;
    public bool isHaveFullProp;
    public long GiftPackageStartTime;
    public bool IsGetGiftPackage;
    public bool isLevelUp;
    public bool canProp;
    public PageType CurPage;
    public object? CurSelectTheme;

    /// <summary>Gift package length and period in seconds, fixed from the settings' defaults when the module is made.</summary>
    public long GiftPackageCountDown;
    public long RefreshGiftPackageTimeStamp;

    public GameModule()
    {
        var config = Client.Ins?.Config;
        GiftPackageCountDown = (config?.welfare_get_time ?? 8) * 3600L;
        RefreshGiftPackageTimeStamp = (config?.welfare_refresh_time ?? 72) * 3600L;
    }

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        LoadTables(db);
        ReadSave(json["ModGame"] as JObject ?? new JObject());
        if (Utility.Ins is { } utility) utility.AddUpdateTimer(2, CheckDayChange);
        else Log.Warn("[GameModule] no client utilities in the scene; the day change is checked only on pause and quit");
        done();
    }

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy()
    {
        Utility.Ins?.RemoveUpdateTimer(2, CheckDayChange);
        EventOnTomorrow.Remove(OnRefreshInfo);
    }

    /// <inheritdoc />
    public string? ToJsonKey() => "ModGame";

    private void CheckDayChange() => isTomorrow();

    // Journeys.
    public int GetJourneyCount() => JourneyDatas.Count;

    public bool IsAllJourneyComplete() => CurrentJourneyID > JourneyDatas.Count;

    public List<JourneyInfo> GetAllJourneyInfo() => new(JourneyInfos.Values);

    /// <summary>The info of an id; for an unknown id, that of the last journey (null without journeys).</summary>
    public JourneyInfo? GetJourneyInfo(int id)
    {
        if (JourneyInfos.TryGetValue(id, out var info)) return info;
        JourneyInfo? last = null;
        foreach (var value in JourneyInfos.Values) last = value;
        return last;
    }

    /// <summary>Hands out the current journey's next theme, makes it the background and runs the completion check.</summary>
    /// <exception cref="InvalidOperationException">No current journey, or its themes are used up (an error of the data).</exception>
    public int GetJourneyBoxRewardTheme()
    {
        var info = CurrentJourney();
        if (info.GotThemeNum >= info.Data.ThemeIndexList.Count)
            throw new InvalidOperationException("journey " + info.JourneyIndex + " has no theme left to reward");
        int theme = info.Data.ThemeIndexList[info.GotThemeNum];
        info.GotThemeNum++;
        CurrentLevelBG = theme;
        CheckJourneyComplete();
        CurRewardThemeID = theme;
        return theme;
    }

    /// <summary>Hands out the current journey's next icon (two for the first of journey 2) and runs the completion check.</summary>
    /// <exception cref="InvalidOperationException">No current journey, or its icons are used up (an error of the data).</exception>
    public List<int> GetJourneyBoxRewardBlock()
    {
        var info = CurrentJourney();
        var list = new List<int>();
        int count = info.GotBlockNum == 0 && info.JourneyIndex == 2 ? 2 : 1;
        if (info.GotBlockNum + count > info.BlockIndexList.Count)
            throw new InvalidOperationException("journey " + info.JourneyIndex + " has no icon left to reward");
        for (int i = 0; i < count; i++) list.Add(info.BlockIndexList[info.GotBlockNum + i]);
        info.GotBlockNum += count;
        CheckJourneyComplete();
        CurRewardBlock = list;
        return list;
    }

    private JourneyInfo CurrentJourney() =>
        JourneyInfos.TryGetValue(CurrentJourneyID, out var info)
            ? info
            : throw new InvalidOperationException("no current journey (id " + CurrentJourneyID + ")");

    private void CheckJourneyComplete()
    {
        if (!JourneyInfos.TryGetValue(CurrentJourneyID, out var info) || !info.IsComplete) return;
        CurrentJourneyID++;
        if (CurrentJourneyID > JourneyDatas.Count) CompleteAllJourneyLevelID = CurrentLevel;
        else if (JourneyInfos.TryGetValue(CurrentJourneyID, out var next)) next.IsUnlock = true;
    }

    /// <summary>Tile icons obtained over all journeys.</summary>
    public int GetUnlockBlockNum()
    {
        int sum = 0;
        foreach (var info in JourneyInfos.Values) sum += info.GotBlockNum;
        return sum;
    }

    // Boxes and ladders.
    private static T? Cycle<T>(Dictionary<int, T> rows, int times) where T : class
    {
        if (rows.Count == 0) return null;
        int id = times % rows.Count;
        if (id == 0) id = rows.Count;
        return rows.GetValueOrDefault(id);
    }

    /// <summary>The level box row of the current unlock count, in the cycle 1 ... n, 1 ...</summary>
    public LevelBoxData? GetLevelBoxData() => Cycle(LevelBoxDatas, UnlockLevelBoxTimes);

    /// <summary>The journey box row of the current unlock count, in the same cycle.</summary>
    public JourneyBoxData? GetJourneyBoxData() => Cycle(JourneyBoxDatas, UnlockJourneyBoxTimes);

    /// <summary>The id of the next golden ladder step.</summary>
    public int CurGoldenRewardLevel
    {
        get
        {
            int rows = GoldenBlockRewardDatas.Count;
            if (rows == 0) return 0;
            int id = (GoldenBlockRewardProgress + 1) % rows;
            return id == 0 ? rows : id;
        }
    }

    // Rewards.
    /// <summary>Adds a reward waiting to fly home; nothing for 0.</summary>
    public void AddReward(ItemType type, int count)
    {
        if (count == 0) return;
        RewardList.TryGetValue(type, out int had);
        RewardList[type] = had + count;
    }

    /// <summary>Coins in the saving pot, capped at 150.</summary>
    public int CurrentStoreGold
    {
        get => _currentStoreGold;
        set
        {
            _currentStoreGold = Math.Min(value, STORE_GOLD_MAX);
            EventRefreshStoreBox.Trigger();
        }
    }

    /// <summary>Empty at 0, full at 150, otherwise not yet buyable.</summary>
    public GoldStoreState GoldStoreState => _currentStoreGold == 0 ? GoldStoreState.Empty
        : _currentStoreGold == STORE_GOLD_MAX ? GoldStoreState.Full
        : GoldStoreState.CantBuy;

    // New player.
    /// <summary>True until the player has won <c>is_safe_level</c> levels in one run; then false for good.</summary>
    public bool IsNewPlayer
    {
        get => UpdateNewPlayer();
        set => UpdateNewPlayer();
    }

    private bool UpdateNewPlayer()
    {
        if (!PlayerPrefsAES.GetBool("IsNewPlayer", true)) return false;
        var client = Client.Ins;
        if (client is null) return true;
        if (PlayNum >= client.Config.is_safe_level)
        {
            PlayerPrefsAES.SetBool("IsNewPlayer", false);
            return false;
        }

        return true;
    }

    /// <summary>Counts won levels for the new-player bound and the interstitial rule.</summary>
    public void AddPlayNum(int n)
    {
        PlayNum += n;
        LevelPlayNumInter += n;
    }

    // Daily results.
    /// <summary>The entries of a month, in list order.</summary>
    public List<DailyInfo> GetDailyInfoByMonth(int month, int year)
    {
        var list = new List<DailyInfo>();
        foreach (var info in DailyInfos)
        {
            if (info.Date.Month == month && info.Date.Year == year) list.Add(info);
        }

        return list;
    }

    /// <summary>Records the day being played (creating its entry).</summary>
    public void SaveDailyInfo(bool isCompleted)
    {
        DailyInfo? found = null;
        for (int i = DailyInfos.Count - 1; i >= 0; i--)
        {
            if (DailyInfos[i].Date == CurGameDailyDate.Date)
            {
                found = DailyInfos[i];
                break;
            }
        }

        if (found is null)
        {
            found = new DailyInfo(CurGameDailyDate, false);
            DailyInfos.Add(found);
        }

        found.IsCompleted = isCompleted;
    }

    // Plants.
    /// <summary>The record of a date's month, created from its plant row when missing.</summary>
    public PlantInfo GetPlantInfoByDate(DateTime date)
    {
        foreach (var info in PlantInfos)
        {
            if (info.Year == date.Year && info.Month == date.Month) return info;
        }

        var created = new PlantInfo { Year = date.Year, Month = date.Month };
        created.InitData();
        PlantInfos.Add(created);
        return created;
    }

    /// <summary>The unlocked records, newest first.</summary>
    public List<PlantInfo> GetUnlockPlantInfo()
    {
        var list = new List<PlantInfo>();
        foreach (var info in PlantInfos)
        {
            if (info.IsUnlock) list.Add(info);
        }

        list.Sort((a, b) => b.Date.CompareTo(a.Date));
        return list;
    }

    // Gift package.
    /// <summary>Above level 5 with no period yet, starts one now; true when the gift package dialog should open.</summary>
    public bool CheckGiftPackage()
    {
        if (CurrentLevel <= 5 || GiftPackageStartTime != 0) return false;
        GiftPackageStartTime = DateTimeExt.Now;
        return true;
    }

    /// <summary>Restarts a period that is over (80 h by default), then whether the offer may be shown now.</summary>
    public bool CanShowGiftPackageDialog()
    {
        long now = DateTimeExt.Now;
        if (GiftPackageStartTime != 0 && now - GiftPackageStartTime > RefreshGiftPackageTimeStamp + GiftPackageCountDown)
        {
            GiftPackageStartTime = now;
            IsGetGiftPackage = false;
        }

        return CurrentLevel > 5 && now < GiftPackageStartTime + GiftPackageCountDown && !IsGetGiftPackage;
    }

    /// <summary>The offer's remaining time as text.</summary>
    public string GiftPackageCountDownText() => GetTimeStr(GiftPackageStartTime + GiftPackageCountDown - DateTimeExt.Now);

    /// <summary>Hours and minutes above an hour, else minutes and seconds, in the localised formats.</summary>
    public static string GetTimeStr(long t)
    {
        return t > 3600
            ? LocalizedUtil.T("UI_MAINBOARD_COUNTDOWN_HOUR", t / 3600, t % 3600 / 60)
            : LocalizedUtil.T("UI_MAINBOARD_COUNTDOWN_MINUTE", t / 60, t % 60);
    }

    // Day change.
#pragma warning disable IDE1006 // the day check, named as its callers know it
    /// <summary>When today's start has passed the stored end of day: a new end of day, the event and a save.</summary>
    public bool isTomorrow()
    {
        if (SUtility.Stamp_Today_00_00_00 < TodayTime235959) return false;
        TodayTime235959 = SUtility.Stamp_Today_23_59_59;
        EventOnTomorrow.Trigger();
        Client.Ins?.Save();
        return true;
    }
#pragma warning restore IDE1006

    /// <summary>The day check, then the end of the current day stored whatever the clock did.</summary>
    public void CheckTomorrow()
    {
        isTomorrow();
        TodayTime235959 = SUtility.Stamp_Today_23_59_59;
    }

    private void OnRefreshInfo(ClientEvent evt, object[] args)
    {
        PlayerPrefsAES.SetBool("FirstInEachTime", true);
        IsFirstPraise = false;
        isPropToday = false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || !Client.IsInited) return;
        CheckTomorrow();
        Client.Ins!.Save();
    }

    protected override void OnApplicationQuit()
    {
        if (!Client.IsInited) return;
        CheckTomorrow();
        if (CurGameState == GameState.Playing) Client.Ins!.Player?.ChangeStamina(-1);
        Client.Ins!.Save();
    }
}
