using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Scene;
using Game.Foundation.Localization;
using Game.Foundation.Util;
using Game.Screens.Dialogs;

namespace Game.Client.Modules;

/// <summary>
/// The client utilities: once-a-second timers, the back key, saving on pause and quit, and the one door through
/// which game code shows ads, vibrates, waits and asks for the network time. A component of the boot scene:
/// <see cref="Singleton{T}.Ins"/> is null until the scene has made it.
/// </summary>
public sealed partial class Utility : Singleton<Utility>
{
    private readonly TimerLists _timers = new();

    /// <summary>Seconds between timer passes.</summary>
    public float checkTime = 1f;

    /// <summary>Unscaled seconds of the last timer pass.</summary>
    public float lastUpdateTimer;

    /// <summary>Unix time at which the game last went to the background; 0 when none is recorded.</summary>
    public long ExitTime;

    /// <summary>A banner ad is showing.</summary>
    public static bool isBannerShow;

    /// <summary>The timer lists.</summary>
    public TimerLists Timers => _timers;

    public void AddTimer(long time, Action act) => _timers.AddTimer(time, act);

    public void RemoveTimer(long time, Action act) => _timers.RemoveTimer(time, act);

    public void AddUpdateTimer(float interval, Action act) => _timers.AddUpdateTimer(interval, act);

    public void RemoveUpdateTimer(float interval, Action act) => _timers.RemoveUpdateTimer(interval, act);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public Routine Delay(Action action, float seconds) => StartRoutine(DelayRoutine(action, seconds));

    private static IEnumerator DelayRoutine(Action action, float seconds)
    {
        yield return Wait.Seconds(Math.Max(0f, seconds));
        action();
    }

    protected override void Update()
    {
        if (!Client.IsInited) return;
        float now = (float)GameTime.UnscaledTimeSinceStart;
        if (now - lastUpdateTimer > checkTime)
        {
            lastUpdateTimer = now;
            _timers.RunPass(SUtility.Stamp_NowDateTime, now);
        }

        if (Runtime.Current?.Input.BackPressed == true) OnBackKey();
    }

    private static void OnBackKey()
    {
        var client = Client.Ins!;
        if (client.Config.SupportQuit) client.Native.Quit();
        else ExitDialog.Toggle();
    }

    protected override void OnApplicationPause(bool paused)
    {
        var client = Client.Ins;
        if (client is null) return;
        if (paused)
        {
            ExitTime = SUtility.Stamp_NowDateTime;
            if (client.Game is not null && Client.IsInited)
            {
                client.Game.CheckTomorrow();
                client.Save();
            }
        }
        else if (Client.IsInited)
        {
            client.Ads?.OnGamePauseInterAds(ref ExitTime);
        }
    }

    protected override void OnApplicationQuit()
    {
        var client = Client.Ins;
        if (client?.Game is null || !Client.IsInited) return;
        client.Game.CheckTomorrow();
        client.Save();
    }

    /// <summary>Shows the localised text of a key as a toast.</summary>
    public static void Toast(string key)
    {
        CommonTip.Show(LocalizedUtil.T(key));
    }

    /// <summary>Vibrates through the host when the shake switch is on; (10, 1) stands for the game's defaults.</summary>
    public static void Vibration(int duration, int amplitude)
    {
        var client = Client.Ins;
        if (client?.Game is null) return;
        if (duration == 10 && amplitude == 1)
        {
            duration = client.Game.VibrationDuration;
            amplitude = client.Game.VibrationAmplitude;
        }

        if (client.Game.IsShakeOn) client.Native.Vibrator(duration, amplitude);
    }
}
