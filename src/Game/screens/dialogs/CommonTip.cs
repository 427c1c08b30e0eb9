using Engine.Animation;
using Engine.UI;
using Game.Foundation.Util;
using Game.Screens.Boot;

namespace Game.Screens.Dialogs;

/// <summary>The toast: a short text that fades in, stays 1.2 s and fades out; a new one replaces the running one.</summary>
public sealed class CommonTip : Singleton<CommonTip>
{
    /// <summary>The toast's template on the tip stack.</summary>
    public const string TEMPLATE = "UI/CommonTip";

    public Group FadeGroup = null!;
    public Label Content = null!;

    /// <summary>The running fade.</summary>
    public Sequence? se;

    /// <summary>Shows a toast, spawning the toast on the tip stack the first time.</summary>
    public static void Show(string text)
    {
        var tip = Ins;
        if (tip is null || tip.IsDestroyed)
        {
            ModTip.Ins?.Spawn(TEMPLATE);
            tip = Ins;
        }
        if (tip is null)
        {
            Engine.Log.Warn("[CommonTip] no tip stack; toast: " + text);
            return;
        }
        tip.Play(text);
    }

    private void Play(string text)
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        Content.Text = text;
        se?.Kill();
        FadeGroup.Alpha = 0;
        var fade = Tween.Sequence();
        fade.Append(FadeGroup.FadeTo(1, 0.2f))
            .AppendInterval(1.2f)
            .Append(FadeGroup.FadeTo(0, 0.6f))
            .AppendCallback(() => GameObject.SetActive(false));
        fade.LinkTo(GameObject);
        se = fade;
    }
}
