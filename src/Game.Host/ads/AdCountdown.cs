using System.Globalization;
using Engine;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client.Modules;
using Game.Foundation.Localization;

namespace Game.Host;

/// <summary>Counts a simulated ad down on the unscaled clock and ends it once.</summary>
public sealed class AdCountdown : Component
{
    private float _left;
    private Label? _text;
    private Button? _finish;
    private Action<bool>? _onEnd;

    /// <summary>Starts the countdown of an ad of <paramref name="seconds"/>.</summary>
    public void Begin(float seconds, Label text, Button finish, Action<bool> onEnd)
    {
        _left = seconds;
        _text = text;
        _finish = finish;
        _onEnd = onEnd;
        Show();
    }

    /// <summary>Ends the ad: watched (Finish) or skipped.</summary>
    public void End(bool watched)
    {
        var onEnd = _onEnd;
        _onEnd = null;
        onEnd?.Invoke(watched);
    }

    protected override void Update()
    {
        if (_onEnd is null || _left <= 0) return;
        _left = Math.Max(0, _left - GameTime.UnscaledDeltaTime);
        Show();
    }

    private void Show()
    {
        if (_text is null || _finish is null) return;
        bool done = _left <= 0;
        _finish.Interactable = done;
        _text.Text = done ? ((Localization.Language is LanguageEnum.zh or LanguageEnum.zht) ? "感谢观看" : "Thanks for watching") : Math.Ceiling(_left).ToString(CultureInfo.InvariantCulture) + " s";
    }
}
