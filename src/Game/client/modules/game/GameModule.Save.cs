/*
 * Moves the player's progress between the module's fields and the "ModGame" section of the save.
 * Init calls ReadSave after LoadTables, because the journeys are first rebuilt from their table
 * rows and the saved progress is then laid over them. ToJsonValue builds the section again from
 * the live fields. The two methods share nothing but the member names, written as literals in
 * both, so a new or renamed member has to change in both places. State such as PlayNum and
 * RewardList is not written and starts afresh.
 */
using System.Globalization;
using Engine;
using Game.Foundation.Json;
using Game.Puzzle.Effects;

namespace Game.Client.Modules;

public sealed partial class GameModule
{
    private void ReadSave(JObject data)
    {
        // Paired with the Remove in Destroy; EventModule keeps duplicates, so a second ReadSave
        // without a Destroy between would run OnRefreshInfo twice per day change.
        EventOnTomorrow.Register(OnRefreshInfo);
        playedDate = data["PlayedData"].OptInt(1);
        // Without a saved value today counts as already begun: the default lies after today's
        // start, so isTomorrow returns false until the next day.
        TodayTime235959 = data["TodayTime235959"].OptLong(SUtility.Stamp_Today_23_59_59);
        IsFirstPraise = data["IsFirstPraise"].OptBool(false);
        IsAlreadyPraise = data["IsAlreadyPraise"].OptBool(false);
        FirstOpenGameTime = data["FirstOpenGameTime"].OptString("") ?? "";
        if (FirstOpenGameTime.Length == 0) FirstOpenGameTime = WallClock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // The setter ignores the value and only reruns UpdateNewPlayer, whose answer comes from
        // the "IsNewPlayer" preference and PlayNum. The member of that name in the save is
        // therefore not read back.
        IsNewPlayer = true;

        var savedLevel = data["CurrentLevel"];
        // An absent member passes without a report, since a fresh save has none.
        if (!savedLevel.IsNone && savedLevel is not JInt && savedLevel is not JLong)
        {
            // A level of the wrong kind would silently restart the player at level 1.
            string problem = "member \"CurrentLevel\" is not a whole number";
            if (Client.Ins is { } client) client.ReportDamagedSection("ModGame", problem);
            else Log.Error("[GameModule] save section \"ModGame\" " + problem);
        }

        // Out-of-range levels are clamped with a warning: 0 becomes 1, and 2000000 becomes
        // 1000000.
        CurrentLevel = SavedNumber.Read(savedLevel, 1, 1, MAX_SAVED_LEVEL, "GameModule", "CurrentLevel");
        CurrentLevelBG = data["CurrentLevelBG"].OptInt(1);
        CompleteAllJourneyLevelID = SavedNumber.Read(data["CompleteAllJourneyLevelID"], 0, 0, MAX_SAVED_LEVEL, "GameModule", "CompleteAllJourneyLevelID");
        CurrentJourneyID = data["CurrentJourneyID"].OptInt(2);
        CurrentThemeColorID = data["CurrentThemeColorID"].OptInt(1);

        // Every journey gets a fresh info before saved data is applied, so locked journeys, which
        // the save leaves out, exist too. CurrentJourneyID must already be read: with 2, journeys
        // 1 and 2 start unlocked.
        JourneyInfos.Clear();
        int nextIcon = 1;
        for (int id = 1; id <= JourneyDatas.Count; id++)
        {
            if (!JourneyDatas.TryGetValue(id, out var row)) continue;
            var info = new JourneyInfo(row) { IsUnlock = id <= CurrentJourneyID };
            info.InitBlockIDList(nextIcon);
            // Gives each journey its own run of icon numbers: with BlockNum 6 and 4, the first
            // three journeys start at 1, 7 and 11. Changing an earlier row's BlockNum shifts all
            // later starts.
            nextIcon += row.BlockNum;
            JourneyInfos[id] = info;
        }

        if (data["JourneyInfo"] is JObject journeys)
        {
            foreach (string name in journeys.Keys)
            {
                // Names that are not numbers, or have no journey row, are passed over without a
                // log and are missing from the next save.
                if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && JourneyInfos.TryGetValue(id, out var info))
                    info.Load(journeys[name]);
            }
        }

        PlantInfos.Clear();
        if (data["PlantInfo"] is JArray plants)
        {
            foreach (var element in plants)
            {
                if (element is not JObject plant)
                {
                    // Only this record is lost, but for good once the game saves again, as the
                    // list is written from PlantInfos.
                    Log.Warn("[GameModule] a saved plant record is not an object; skipped");
                    continue;
                }

                var info = new PlantInfo();
                info.InitInfo(plant);
                PlantInfos.Add(info);
            }
        }

        IsSoundOn = data["IsSoundOn"].OptBool(true);
        IsShakeOn = data["IsShakeOn"].OptBool(false);
        IsMusicOn = data["IsMusicOn"].OptBool(true);
        ApplySoundSwitches();

        LevelBoxProgress = SavedNumber.Count(data, "LevelBoxProgress", "GameModule");
        UnlockLevelBoxTimes = SavedNumber.Count(data, "UnlockLevelBoxTimes", "GameModule");
        JourneyBoxProgress = SavedNumber.Count(data, "JourneyBoxProgress", "GameModule");
        UnlockJourneyBoxTimes = SavedNumber.Count(data, "UnlockJourneyBoxTimes", "GameModule");

        DailyInfos.Clear();
        if (data["DailyInfos"] is JArray days)
        {
            foreach (var element in days)
            {
                try
                {
                    // A date such as 2023/2/30 ends as a FormatException from ParseDate and drops
                    // just this entry.
                    DailyInfos.Add(new DailyInfo(element["Date"].OptString("") ?? "", element["IsCompleted"].OptBool(false)));
                }
                catch (Exception e) when (e is FormatException or JsonException)
                {
                    Log.Warn("[GameModule] a saved daily result cannot be read; skipped: " + e.Message);
                }
            }
        }

        GoldenBlockRewardProgress = SavedNumber.Count(data, "GoldenBlockRewardProgress", "GameModule");
        // Sets the field, not the property, so EventRefreshStoreBox is not triggered during
        // loading. The clamp matters to GoldStoreState, which tests for exactly 0 and 150: a saved
        // 200 becomes 150 and reads as Full.
        _currentStoreGold = SavedNumber.Read(data["currentStoreGold"], 0, 0, STORE_GOLD_MAX, "GameModule", "currentStoreGold");
        isPropToday = data["isPropToday"].OptBool(false);
        isHaveFullProp = data["isHaveFullProp"].OptBool(false);
        // 0 means no period has started; CheckGiftPackage starts one only from 0.
        GiftPackageStartTime = data["GiftPackageStartTime"].OptLong(0);
        IsGetGiftPackage = data["IsGetGiftPackage"].OptBool(false);
    }

    /// <summary>Sets the sound-effect and music players' volumes to 1 or 0 by the switches.</summary>
    public void ApplySoundSwitches()
    {
        var audio = AudioManager.Ins;
        if (audio is null) return;
        if (audio.SfxPlayer is not null) audio.SfxPlayer.Vol = IsSoundOn ? 1 : 0;
        if (audio.MusicPlayer is not null) audio.MusicPlayer.Vol = IsMusicOn ? 1 : 0;
    }

    /// <inheritdoc />
    public JObject? ToJsonValue()
    {
        var json = new JObject();
        json["PlayedData"] = playedDate;
        json["TodayTime235959"] = TodayTime235959;
        json["IsFirstPraise"] = IsFirstPraise;
        json["IsAlreadyPraise"] = IsAlreadyPraise;
        json["FirstOpenGameTime"] = FirstOpenGameTime;
        // Reading this property can itself write the preference, when PlayNum has reached
        // is_safe_level.
        json["IsNewPlayer"] = IsNewPlayer;
        json["CurrentLevel"] = CurrentLevel;
        json["CurrentLevelBG"] = CurrentLevelBG;
        json["CompleteAllJourneyLevelID"] = CompleteAllJourneyLevelID;
        json["CurrentJourneyID"] = CurrentJourneyID;
        json["CurrentThemeColorID"] = CurrentThemeColorID;
        if (JourneyInfos.Count > 0)
        {
            var journeys = new JObject();
            foreach (var pair in JourneyInfos)
            {
                // Locked journeys are left out because ReadSave recreates them from the tables.
                if (pair.Value.IsUnlock) journeys[pair.Key.ToString(CultureInfo.InvariantCulture)] = pair.Value.ToJson();
            }

            json["JourneyInfo"] = journeys;
        }

        if (PlantInfos.Count > 0)
        {
            var plants = new JArray();
            foreach (var info in PlantInfos)
            {
                // Locked records can be dropped: GetPlantInfoByDate creates a month's record again
                // when asked for it.
                if (info.IsUnlock) plants.Add(info.ToJson());
            }

            json["PlantInfo"] = plants;
        }

        json["IsSoundOn"] = IsSoundOn;
        json["IsShakeOn"] = IsShakeOn;
        json["IsMusicOn"] = IsMusicOn;
        json["LevelBoxProgress"] = LevelBoxProgress;
        json["UnlockLevelBoxTimes"] = UnlockLevelBoxTimes;
        json["JourneyBoxProgress"] = JourneyBoxProgress;
        json["UnlockJourneyBoxTimes"] = UnlockJourneyBoxTimes;
        if (DailyInfos.Count > 0)
        {
            var days = new JArray();
            foreach (var info in DailyInfos) days.Add(info.ToJson());
            json["DailyInfos"] = days;
        }

        json["GoldenBlockRewardProgress"] = GoldenBlockRewardProgress;
        json["currentStoreGold"] = _currentStoreGold;
        json["isPropToday"] = isPropToday;
        json["isHaveFullProp"] = isHaveFullProp;
        json["GiftPackageStartTime"] = GiftPackageStartTime;
        json["IsGetGiftPackage"] = IsGetGiftPackage;
        return json;
    }

    /// <summary>The highest level a save may hold: far beyond any play, and no win can overflow it.</summary>
    public const int MAX_SAVED_LEVEL = 1_000_000;
}
