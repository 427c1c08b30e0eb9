using Engine;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Services.GameCenter;
using Game.Services.Prefs;
using Game.Services.Updates;

namespace Game.Client;

/// <summary>
/// The merged settings: build facts from the enciphered asset "ClientConfig", tuning values from three overlays
/// (remote configuration over game centre over host), each key falling back to its default while no overlay has it.
/// </summary>
public class ClientConfig
{
    // Asset fields.
    public string Version = "";
    public int VersionCode;
    public bool TVMode;
    public bool Log;
    public bool ShowFPS;
    public string KGameAppID = "";

    /// <summary>The game-centre service's base address; empty: no service.</summary>
    public string GameCenterURL = "";

    /// <summary>The account service's base address; empty: no account service.</summary>
    public string QNPassURL = "";

    /// <summary>The publisher's web front holding the user centre; empty: none.</summary>
    public string UserCenterURL = "";

    /// <summary>The overseas publisher's site holding "/privacy" and "/terms"; empty: none.</summary>
    public string PublisherURL = "";

    /// <summary>The network-time address for Chinese-language players (an overlay may replace it).</summary>
    public string NetTimeURL_CN = "";

    /// <summary>The network-time address for all other players (an overlay may replace it).</summary>
    public string NetTimeURL = "";

    /// <summary>The house-ad service's base address; empty: every house-ad request fails at once.</summary>
    public string QuarnAdURL = "";

    // Overlay fields.
    public string TypeName = "test";
    public bool CanAutoLogin, SupportPay, SupportReview, SupportQuit, UseQuarn;
    public string QuarnAppID = "";
    public bool IsDeviduza, IsConnectSNS;
    public bool SupportIAP, SupportCDKey, SupportLeaderboard, SupportSNS, SupportMoreGame, SupportScan, SupportQRCode;
    public bool SupportFeedback = true, SupportUserCenter = true, SupportShare = true;
    public string ShareURL = "";
    /// <summary>
    /// Null unless the overlay that wins for this key holds an array, so readers need a null check.
    /// </summary>
    public JArray? AdHideTime;
    /// <summary>
    /// These initialisers are the defaults: Update passes each field's present value as the
    /// fallback of its own key.
    /// </summary>
    public float cd_Time = 28800f;
    public float cd_Time2 = 300f;
    public int finADInterval = 1;
    public bool Quick;
    public bool is_show_facebook = true;
    public int is_time = 240;
    public int is_level = 3;
    public int is_safe_level = 5;
    public int life_recover_limit = 5;
    public int life_recover_time = 1800;
    public int reward_limit = -1;
    public int sale_time = 8;
    public int sale_Interval_time = 72;
    public int reserve_unlock_level = 1;
    public int double_unlock_level = 6;
    public int daily_unlock_level = 11;
    public int gold_unlock_level = 15;
    public int welfare_get_time = 8;
    public int welfare_refresh_time = 72;

    // From the game-centre client.
    public string CheckUpdateURL = "";
    public string FeedbackURL = "";

    /// <summary>The host application's overlay.</summary>
    public JObject NativeConfig { get; } = new();

    /// <summary>The game-centre service's overlay.</summary>
    public JObject ServerConfig { get; } = new();

    /// <summary>The remote-configuration overlay.</summary>
    public JObject ThirdConfig { get; } = new();

    /// <summary>Called after every overlay update.</summary>
    public Action? OnChange;

    /// <summary>Defaults, then the deciphered settings asset.</summary>
    public static ClientConfig Load()
    {
        // Load does not run Update itself, so the overlay fields keep their initialisers until an
        // overlay arrives.
        var config = new ClientConfig();
        config.Set(ReadAsset());
        return config;
    }

    private static JObject ReadAsset()
    {
        var asset = UResources.Load<TextAsset>("ClientConfig");
        if (asset is null)
        {
            // Written as Engine.Log because the bool field Log hides the logger's short name
            // inside this class.
            Engine.Log.Warn("[ClientConfig] settings asset \"ClientConfig\" missing; defaults used");
            return new JObject();
        }

        // These three exception kinds end in an empty object, from which Set reads "", 0 and
        // false, so a damaged asset does not stop the start. Any other exception passes on to the
        // caller of Load.
        try
        {
            // Trim drops white space around the asset text, such as a final line break, before it
            // is deciphered.
            return JObject.OptParse(DESUtil.DefaultDecrypt(asset.text.Trim()));
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or InvalidDataException)
        {
            Engine.Log.Error("[ClientConfig] settings asset cannot be deciphered; defaults used: " + e.Message);
            return new JObject();
        }
    }

    /// <summary>Reads the asset fields, then follows the game-centre settings.</summary>
    public virtual void Set(JObject data)
    {
        Version = data["Version"].OptString("") ?? "";
        VersionCode = data["VersionCode"].OptInt(0);
        TVMode = data["TVMode"].OptBool(false);
        Log = data["Log"].OptBool(false);
        ShowFPS = data["ShowFPS"].OptBool(false);
        KGameAppID = data["KGameAppID"].OptString("") ?? "";
        NetTimeURL_CN = data["NetTimeURL_CN"].OptString("") ?? "";
        NetTimeURL = data["NetTimeURL"].OptString("") ?? "";
        GameCenterURL = data["GameCenterURL"].OptString("") ?? "";
        QNPassURL = data["QNPassURL"].OptString("") ?? "";
        UserCenterURL = data["UserCenterURL"].OptString("") ?? "";
        PublisherURL = data["PublisherURL"].OptString("") ?? "";
        QuarnAdURL = data["QuarnAdURL"].OptString("") ?? "";
    }

    /// <summary>The member of the first overlay that holds a valid value: remote, then game centre, then host.</summary>
    public JToken this[string name]
    {
        get
        {
            // With is_time 180 in the remote overlay and 300 in the host's, 180 is returned and
            // the host's value is not looked at.
            var third = ThirdConfig[name];
            if (third.IsValid) return third;
            var server = ServerConfig[name];
            if (server.IsValid) return server;
            // Returned without a validity check: when no overlay has the key, the caller's Opt
            // method supplies the fallback.
            return NativeConfig[name];
        }
    }

    /// <summary>Re-reads every overlay field; a key no overlay has keeps the field's value.</summary>
    public void Update()
    {
        TypeName = this["TypeName"].OptString(TypeName) ?? TypeName;
        CanAutoLogin = this["CanAutoLogin"].OptBool(CanAutoLogin);
        SupportPay = this["SupportPay"].OptBool(SupportPay);
        SupportReview = this["SupportReview"].OptBool(SupportReview);
        SupportQuit = this["SupportQuit"].OptBool(SupportQuit);
        UseQuarn = this["UseQuarn"].OptBool(UseQuarn);
        QuarnAppID = this["QuarnAppID"].OptString(QuarnAppID) ?? QuarnAppID;
        IsDeviduza = this["IsDeviduza"].OptBool(IsDeviduza);
        IsConnectSNS = this["IsConnectSNS"].OptBool(IsConnectSNS);
        SupportIAP = this["SupportIAP"].OptBool(SupportIAP);
        SupportCDKey = this["SupportCDKey"].OptBool(SupportCDKey);
        SupportLeaderboard = this["SupportLeaderboard"].OptBool(SupportLeaderboard);
        SupportSNS = this["SupportSNS"].OptBool(SupportSNS);
        SupportMoreGame = this["SupportMoreGame"].OptBool(SupportMoreGame);
        SupportScan = this["SupportScan"].OptBool(SupportScan);
        SupportQRCode = this["SupportQRCode"].OptBool(SupportQRCode);
        SupportFeedback = this["SupportFeedback"].OptBool(SupportFeedback);
        SupportUserCenter = this["SupportUserCenter"].OptBool(SupportUserCenter);
        SupportShare = this["SupportShare"].OptBool(SupportShare);
        ShareURL = this["share_url"].OptString(ShareURL) ?? ShareURL;
        AdHideTime = this["AdHideTime"] as JArray;
        cd_Time = this["cd_Time"].OptFloat(cd_Time);
        cd_Time2 = this["cd_Time2"].OptFloat(cd_Time2);
        finADInterval = this["finADInterval"].OptInt(finADInterval);
        Quick = this["Quick"].OptBool(Quick);
        is_show_facebook = this["is_show_facebook"].OptBool(is_show_facebook);
        is_time = this["is_time"].OptInt(is_time);
        is_level = this["is_level"].OptInt(is_level);
        is_safe_level = this["is_safe_level"].OptInt(is_safe_level);
        life_recover_limit = this["Life_max"].OptInt(life_recover_limit);
        life_recover_time = this["life_recover_time"].OptInt(life_recover_time);
        reward_limit = this["reward_limit"].OptInt(reward_limit);
        sale_time = this["sale_time"].OptInt(sale_time);
        sale_Interval_time = this["sale_Interval_time"].OptInt(sale_Interval_time);
        reserve_unlock_level = this["reserve_unlock_level"].OptInt(reserve_unlock_level);
        double_unlock_level = this["double_unlock_level"].OptInt(double_unlock_level);
        daily_unlock_level = this["daily_unlock_level"].OptInt(daily_unlock_level);
        gold_unlock_level = this["gold_unlock_level"].OptInt(gold_unlock_level);
        welfare_get_time = this["welfare_get_time"].OptInt(welfare_get_time);
        welfare_refresh_time = this["welfare_refresh_time"].OptInt(welfare_refresh_time);
        NetTimeURL_CN = this["NetTimeURL_CN"].OptString(NetTimeURL_CN) ?? NetTimeURL_CN;
        NetTimeURL = this["NetTimeURL"].OptString(NetTimeURL) ?? NetTimeURL;
        CheckUpdateURL = KGameCenter.CheckUpdateURL;
        FeedbackURL = KGameCenter.Ins?.FeedBackURL ?? "";
    }

    /// <summary>Merges the host's settings and re-reads.</summary>
    public void UpdateNativeConfig(JObject? config)
    {
        // A null object skips the merge, yet OnChange still runs, so a listener cannot take the
        // call as proof that a value changed.
        if (config is not null)
        {
            NativeConfig.Merge(config);
            Update();
        }

        OnChange?.Invoke();
    }

    /// <summary>Merges the game-centre settings and re-reads.</summary>
    public void UpdateServerConfig(JObject? config)
    {
        if (config is not null)
        {
            ServerConfig.Merge(config);
            // Runs before OnChange so that listeners already see the new field values.
            Update();
        }

        OnChange?.Invoke();
    }

    /// <summary>Merges the remote configuration and re-reads; reports whether it arrived.</summary>
    public void UpdateThirdConfig(JObject? config)
    {
        if (config is not null)
        {
            ThirdConfig.Merge(config);
            Update();
            // Sent once the fields are up to date and before OnChange; the other two overlays
            // report no such event.
            StatEvent.Firebase_Remote_GetSuccess.Trigger();
        }
        else
        {
            StatEvent.Firebase_Remote_GetFail.Trigger();
        }

        OnChange?.Invoke();
    }

    /// <summary>The asset fields that describe the build.</summary>
    public virtual JObject ToJson()
    {
        // Version and VersionCode are left out, so this object does not round-trip through Set.
        var json = new JObject();
        json["TVMode"] = TVMode;
        json["Log"] = Log;
        json["ShowFPS"] = ShowFPS;
        json["KGameAppID"] = KGameAppID;
        return json;
    }
}
