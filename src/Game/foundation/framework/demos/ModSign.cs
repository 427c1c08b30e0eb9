using System.Globalization;
using Engine;
using Game.Client.Modules;
using Game.Foundation.Util;
using Game.Foundation.Util.ModCtrl;
using Game.Services.Prefs;

namespace Game.Foundation.Framework.Demos;

/// <summary>
/// The sign-in sample: when loaded it reads the day of the last sign-in from the enciphered preferences and
/// stores today there, both as "yyyy-M-d". A missing entry means no sign-in yet; an unreadable one is logged and
/// read the same way.
/// </summary>
public sealed class ModSign : Singleton<ModSign>, IMod
{
    public const string KEY = "last_saved_time_signIn";
    public const string FORMAT = "yyyy-M-d";

    /// <summary>The day of the sign-in before this one, if any.</summary>
    public DateTime? LastSignIn { get; private set; }

    /// <summary>The day this load stored.</summary>
    public DateTime Today { get; private set; }

    public void Load()
    {
        string? stored = PlayerPrefsAES.GetString(KEY, null);
        LastSignIn = null;
        if (!string.IsNullOrEmpty(stored))
        {
            if (DateTime.TryParseExact(stored, FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)) LastSignIn = day;
            else Log.Warn("ModSign: the stored sign-in day \"" + stored + "\" is not a date");
        }
        Today = WallClock.Now.Date;
        PlayerPrefsAES.SetString(KEY, Today.ToString(FORMAT, CultureInfo.InvariantCulture));
    }

    public void Save()
    {
    }
}
