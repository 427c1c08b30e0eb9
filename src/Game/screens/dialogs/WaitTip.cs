using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Util;

namespace Game.Screens.Dialogs;

/// <summary>The busy indicator: it appears only when a wait lasts longer than a second of real time.</summary>
public sealed class WaitTip : Singleton<WaitTip>
{
    /// <summary>Real seconds before the indicator shows.</summary>
    public const float SHOW_DELAY = 1f;

    public Group FadeGroup = null!;

    /// <summary>Shows the indicator after the delay.</summary>
    public static void Show() => Ins?.onShow();

    /// <summary>Hides it at once.</summary>
    public static void Hide() => Ins?.onHide();

    protected override void Awake()
    {
        base.Awake();
        GameObject.SetActive(false);
    }

#pragma warning disable IDE1006 // the instance operations keep their names
    public void onShow()
    {
        GameObject.SetActive(true);
        StopAllRoutines();
        StartRoutine(FadeInLater());
    }

    public void onHide()
    {
        GameObject.SetActive(false);
        Reset();
    }
#pragma warning restore IDE1006

    protected override void OnDisable() => Reset();

    private void Reset()
    {
        StopAllRoutines();
        Tween.KillAll(FadeGroup);
        FadeGroup.Alpha = 0;
    }

    private IEnumerator FadeInLater()
    {
        yield return Wait.RealSeconds(SHOW_DELAY);
        FadeGroup.FadeTo(1, 0.1f);
    }
}
