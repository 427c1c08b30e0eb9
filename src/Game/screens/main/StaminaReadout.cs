using System.Globalization;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Localization;

namespace Game.Screens.Main;

/// <summary>
/// The stamina counter and its clock, shared by the main board and the currency bar: the stamina (or "∞" while
/// unlimited stamina runs, its time left large in the last hour), the time to the next point, or "Full". The texts
/// change only when what they show changes, so refreshing every frame costs nothing.
/// </summary>
public sealed class StaminaReadout
{
    /// <summary>Unlimited stamina below this many seconds shows its clock large.</summary>
    public const int LARGE_CLOCK_BELOW = 3600;

    public const int LARGE_FONT = 40;
    public const int SMALL_FONT = 26;

    private int _shownStamina = int.MinValue;
    private long _shownClock = long.MinValue;
    private bool _shownUnlimited;

    /// <summary>Writes the stamina into <paramref name="count"/> and its clock into <paramref name="clock"/>.</summary>
    public void Refresh(PlayerModule player, Label count, Label clock)
    {
        bool unlimited = player.IsUnlimitStaminaState();
        int stamina = player.GetStamina();
        long seconds = unlimited ? player.UnlimitStaminaLeftTime()
            : stamina < player.StrengthMax ? player.GetStaminaRestoreNextTime() : -1;
        if (unlimited == _shownUnlimited && stamina == _shownStamina && seconds == _shownClock) return;
        _shownUnlimited = unlimited;
        _shownStamina = stamina;
        _shownClock = seconds;
        count.Text = unlimited ? "∞" : stamina.ToString(CultureInfo.InvariantCulture);
        clock.Text = seconds >= 0 ? SUtility.Kit_NumToTime(seconds) : LocalizedUtil.T("UI_STAMINA_COMPLETE_TXT");
        clock.FontSize = unlimited && seconds >= LARGE_CLOCK_BELOW ? SMALL_FONT : LARGE_FONT;
    }
}
