/*
 * Types out a label's text: Capture sets the whole text with none of it visible, and Apply raises
 * the visible-character limit with the progress.
 */
using Engine.UI;

namespace Engine.Animation;

/// <summary>Shows a label's text character by character.</summary>
internal sealed class TypeTextTween : Tween
{
    private readonly Label _label;
    private readonly string _text;

    public TypeTextTween(Label label, string text, float seconds)
        : base(seconds, label ?? throw new ArgumentNullException(nameof(label)), label.GameObject, TweenChannels.Text)
    {
        _label = label;
        _text = text ?? throw new ArgumentNullException(nameof(text));
    }

    protected override void Capture()
    {
        _label.Text = _text;
        _label.MaxVisibleCharacters = 0;
    }

    protected override void Apply(float progress)
    {
        int count = _label.Layout.CharacterCount;
        int shown = (int)MathF.Round(Math.Clamp(progress, 0f, 1f) * count);
        // Rounds half to even: 10 characters at progress 0.25 give 2. At the full count, or with
        // no characters, -1 lifts the limit.
        _label.MaxVisibleCharacters = shown >= count ? -1 : shown;
    }
}
