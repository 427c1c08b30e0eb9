/*
 * Keeps the player's stamina, stamina-video limits, promotion window, gold-tile period and
 * cloud-upload flags, and turns them to and from one section of the save. Periods are stored as
 * end or start stamps and compared with the current clock on request, so nothing here runs a
 * timer. The constructor takes limits from the configuration, Init then loads the section and
 * settles whatever ran out in the meantime, and Destroy undoes the event registration made by
 * Init. Among the stamina and period methods, only ChangeStamina and AddUnlimitStaminaTime ask the
 * client to save; the others change memory alone.
 */
using Engine;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Services.Prefs;

namespace Game.Client.Modules;

/// <summary>
/// Stamina with its timed refill, unlimited time, stamina videos, the shop's promotion, gold tiles with their periodic
/// reset, the account id and the automatic cloud save. Saved as "ModPlayer".
/// </summary>
public sealed partial class PlayerModule : BaseModule
{
    /// <summary>
    /// In seconds, one short of three days (3 * 86400 - 1).
    /// </summary>
    public const int GOLDBLOCK_EXIST_TIME = 259199;
    public const int MAX_COUNT_PLAY_STAMINA_VIDEO_ONE_DAY = 5;
    public const int INTERVAL_PLAY_STAMINA_VIDEO = 1800;

    public string UID = "";
    public bool IsAutoUpload;
    public bool IsUpLoadSuccess;
    public int RewardVideoTimes;
    private Strength _strength;
    public readonly int StrengthMax;
    public long UnlimitStaminaFinishTimeStamp;
    public long LastGetStaminaByVideoTimeStamp;
    public int GetStaminaTimesByVideo;
    public DateTime? LastRefreshStaminaVideoTimesDate;
    /// <summary>
    /// Both durations are kept in seconds while the configuration gives hours: the fallbacks of 8
    /// and 72 become 28800 and 259200.
    /// </summary>
    public readonly int PROMOTION_DURATION;
    public readonly int PROMOTION_COOLDOWN;
    public bool IsPromotionEnd;
    public long PromotionEndTime;
    public long PromotionRestartTime;
    public int GoldBlockNum;
    public long GoldBlockResetTime;

    public PlayerModule()
    {
        var config = Client.Ins?.Config;
        StrengthMax = config?.life_recover_limit ?? 5;
        PROMOTION_DURATION = (config?.sale_time ?? 8) * 3600;
        PROMOTION_COOLDOWN = (config?.sale_Interval_time ?? 72) * 3600;
        _strength = new Strength(true, StrengthMax, config?.life_recover_time ?? 1800);
    }

    /// <summary>
    /// The same clock that AutoRestoreValue reads, so stamina and period stamps share one origin.
    /// LastUploadTime holds the cloud's stamps and must not be compared with it.
    /// </summary>
    private static long Now => DateTimeExt.Now;

    /// <summary>The stamina counter.</summary>
    public Strength Stamina => _strength;

    /// <summary>The cloud's time stamp of the last successful upload (enciphered preference "LastUploadTime").</summary>
    public static long LastUploadTime
    {
        // Kept in the preferences and not in "ModPlayer", so loading another save does not change
        // it.
        get => PlayerPrefsAES.GetLong("LastUploadTime", 0);
        set => PlayerPrefsAES.SetLong("LastUploadTime", value);
    }

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        // A missing section becomes an empty object, so a new player passes through the same reads
        // and gets each default.
        var data = json["ModPlayer"] as JObject ?? new JObject();
        UID = data["UID"].OptString("") ?? "";
        IsAutoUpload = data["IsAutoUpload"].OptBool(false);
        IsUpLoadSuccess = data["IsUpLoadSuccess"].OptBool(false);
        RewardVideoTimes = SavedNumber.Count(data, "RewardVideoTimes", "PlayerModule");

        // Replaces the counter built by the constructor; a reference taken from Stamina before
        // Init no longer follows the player's stamina.
        _strength = new Strength(true, StrengthMax, Client.Ins?.Config.life_recover_time ?? 1800);
        if (data["Strength"] is JObject strength && strength.Count > 0) LoadStrength(strength);
        else _strength.SetValue(StrengthMax, 0, true);

        UnlimitStaminaFinishTimeStamp = data["UnlimitStaminaFinishTimeStamp"].OptLong(0);
        GoldBlockNum = SavedNumber.Count(data, "GoldBlockNum", "PlayerModule");
        GoldBlockResetTime = data["GoldBlockResetTime"].OptLong(0);
        // Only the integer 1 counts as ended, matching the 1 or 0 that ToJsonValue writes.
        IsPromotionEnd = data["IsPromotionEnd"] is JInt flag && flag.AsInt() == 1;
        // Without a saved end, the first promotion starts at this load.
        PromotionEndTime = data["PromotionEndTime"].OptLong(Now + PROMOTION_DURATION);
        PromotionRestartTime = data["PromotionRestartTime"].OptLong(0);
        LastGetStaminaByVideoTimeStamp = data["LastGetStaminaByVideoTimeStamp"].OptLong(0);
        GetStaminaTimesByVideo = SavedNumber.Count(data, "GetStaminaTimesByVideo", "PlayerModule");
        LastRefreshStaminaVideoTimesDate = ReadDate(data["LastRefreshStaminaVideoTimesDate"].OptString("") ?? "");

        // The end is settled before the restart so that a long absence passes through both steps.
        // With the fallback durations, an end at 1000 gives a restart at 260200; a load at 300000
        // marks the end, then at once opens a new promotion until 328800.
        if (!IsPromotionEnd && Now >= PromotionEndTime)
        {
            IsPromotionEnd = true;
            PromotionRestartTime = PromotionEndTime + PROMOTION_COOLDOWN;
        }

        if (IsPromotionEnd && Now >= PromotionRestartTime) PromotionReStart();

        GameModule.EventOnTomorrow.Register(OnTomorrow);
        // AutoCloudSave hands over the save file by its path, so the save is requested first.
        Client.Ins?.Save();
        AutoCloudSave();
        var today = WallClock.Now.Date;
        // Any other date, an unreadable or missing one (null) included, gives a fresh daily count.
        if (LastRefreshStaminaVideoTimesDate != today)
        {
            GetStaminaTimesByVideo = 0;
            LastRefreshStaminaVideoTimesDate = today;
        }

        done();
    }

    private void LoadStrength(JObject strength)
    {
        try
        {
            // Both members are read before the counter is touched, so a failed read leaves it as
            // built and the catch block can simply fill it.
            _strength.Init(strength);
        }
        catch (JsonException e)
        {
            // Unreadable stamina is lost progress like any damaged member: the client keeps the save aside first.
            string problem = "member \"Strength\" cannot be read (" + e.Message + "); the stamina starts full";
            if (Client.Ins is { } client) client.ReportDamagedSection("ModPlayer", problem);
            else Log.Error("[PlayerModule] save section \"ModPlayer\" " + problem);
            _strength.SetValue(StrengthMax, 0, true);
        }
    }

    private static DateTime? ReadDate(string text)
    {
        if (text.Length == 0) return null;
        try
        {
            return DailyInfo.ParseDate(text);
        }
        catch (FormatException e)
        {
            Log.Warn("[PlayerModule] saved video date cannot be read: " + e.Message);
            return null;
        }
    }

    private void OnTomorrow(ClientEvent evt, object[] args) => RewardVideoTimes = 0;

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() => GameModule.EventOnTomorrow.Remove(OnTomorrow);

    /// <inheritdoc />
    public string? ToJsonKey() => "ModPlayer";

    /// <inheritdoc />
    public JObject? ToJsonValue()
    {
        var json = new JObject();
        json["UID"] = UID;
        json["IsAutoUpload"] = IsAutoUpload;
        json["IsUpLoadSuccess"] = IsUpLoadSuccess;
        json["RewardVideoTimes"] = RewardVideoTimes;
        // Writes the stored value and its start, not the current value, so time away still
        // restores points. With a maximum of 5 and 1800 seconds a point, value 2 started at 1000
        // reads 2 + 3700 / 1800 = 4 at 4700.
        json["Strength"] = _strength.ToJson();
        json["UnlimitStaminaFinishTimeStamp"] = UnlimitStaminaFinishTimeStamp;
        json["GoldBlockNum"] = GoldBlockNum;
        json["GoldBlockResetTime"] = GoldBlockResetTime;
        json["IsPromotionEnd"] = IsPromotionEnd ? 1 : 0;
        json["PromotionEndTime"] = PromotionEndTime;
        json["PromotionRestartTime"] = PromotionRestartTime;
        json["LastRefreshStaminaVideoTimesDate"] = LastRefreshStaminaVideoTimesDate is { } date ? DailyInfo.FormatDate(date) : "";
        json["LastGetStaminaByVideoTimeStamp"] = LastGetStaminaByVideoTimeStamp;
        json["GetStaminaTimesByVideo"] = GetStaminaTimesByVideo;
        return json;
    }

    // Stamina.
    public int GetStamina() => _strength.NowValue;

    public int GetStaminaRestoreNextTime() => _strength.RestoreNextTime;

    /// <summary>Changes stamina (a fall below 0 is refused), tells the listeners and saves; nothing while unlimited.</summary>
    public void ChangeStamina(int value)
    {
        if (IsUnlimitStaminaState()) return;
        // The result is not checked, so a refused change still triggers the event and saves. Gains
        // may pass StrengthMax because the counter is built to overflow.
        _strength.ChangeValue(value);
        GameModule.EventOnRefreshStamina.Trigger();
        Client.Ins?.Save();
    }

    /// <summary>Stores a stamina value (the shop's refill).</summary>
    public void SetStamina(int value, bool isPlayAni) => _strength.SetValue(value, isPlayAni);

    public long UnlimitStaminaLeftTime() => Math.Max(0, UnlimitStaminaFinishTimeStamp - Now);

    public bool IsUnlimitStaminaState() => UnlimitStaminaLeftTime() > 0;

    /// <summary>Adds unlimited time: from now when none remains, else after the current end.</summary>
    public void GetUnlimitStaminaTime(long seconds)
    {
        if (UnlimitStaminaLeftTime() <= 0) UnlimitStaminaFinishTimeStamp = Now + seconds;
        else UnlimitStaminaFinishTimeStamp += seconds;
    }

    /// <summary>Adds hours of unlimited time, fills the stamina, tells the listeners and saves.</summary>
    public void AddUnlimitStaminaTime(int hour)
    {
        if (hour <= 0) return;
        GetUnlimitStaminaTime(hour * 3600L);
        // Passing false keeps Strength silent on a rise; the trigger below tells the listeners
        // instead.
        _strength.SetValue(StrengthMax, 0, false);
        GameModule.EventOnRefreshStamina.Trigger();
        Client.Ins?.Save();
    }

    // Stamina videos.
    public bool CanGetStaminaByVideo() =>
        Now - LastGetStaminaByVideoTimeStamp >= INTERVAL_PLAY_STAMINA_VIDEO && GetStaminaTimesByVideo < MAX_COUNT_PLAY_STAMINA_VIDEO_ONE_DAY;

    /// <summary>
    /// Zero or negative once the wait is over, and blind to the daily limit; CanGetStaminaByVideo
    /// checks both.
    /// </summary>
    public int GetStaminaVideoLeftTime() => (int)(INTERVAL_PLAY_STAMINA_VIDEO + LastGetStaminaByVideoTimeStamp - Now);

    // Promotion.
    public bool IsPromotion => Now < PromotionEndTime;

    public int GetPromotionLeftTime() => (int)(PromotionEndTime - Now);

    public void PromotionEnd()
    {
        IsPromotionEnd = true;
        // The cooldown counts from the scheduled end, not from the moment of this call, as in
        // Init.
        PromotionRestartTime = PromotionEndTime + PROMOTION_COOLDOWN;
    }

    public void PromotionReStart()
    {
        IsPromotionEnd = false;
        PromotionEndTime = Now + PROMOTION_DURATION;
    }

    // Gold tiles.
    /// <summary>Seconds left in the gold-tile period, starting one when none runs.</summary>
    public int GetGoldBlockResetLeftTime()
    {
        // A stamp of 0 means no period, so this read can change state. A finished period gives a
        // negative result and stays finished until ResetGoldBlock.
        if (GoldBlockResetTime == 0) GoldBlockResetTime = Now + GOLDBLOCK_EXIST_TIME;
        return (int)(GoldBlockResetTime - Now);
    }

    /// <summary>Starts a new gold-tile period from nothing.</summary>
    public void ResetGoldBlock()
    {
        GoldBlockNum = 0;
        var game = Client.Ins?.Game;
        if (game is not null) game.GoldenBlockRewardProgress = 0;
        GoldBlockResetTime = Now + GOLDBLOCK_EXIST_TIME;
        // Triggered last, so listeners see the cleared count and the new period.
        GameModule.EventOnRefreshGoldBLockProgress.Trigger();
    }
}
