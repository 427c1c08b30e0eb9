using Engine.Scene;
using Engine.UI;

namespace Game.Foundation.Localization;

/// <summary>Puts the text of <see cref="Key"/> into the label on its object when it is created.</summary>
public sealed class TextHelper : Component
{
    /// <summary>The localisation key of the label's text.</summary>
    public string? Key;

    /// <summary>The text the template was made with (kept for <see cref="DebugRecover"/>).</summary>
    public string? OriginStringValue;

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(Key)) return;
        var label = GetComponent<Label>();
        if (label is not null) label.Text = LocalizedUtil.ToLocalized(Key);
    }

    /// <summary>
    /// Editing aid: empties the label's text. Labels here carry no font of their own (every label draws with the
    /// platform's one font), so there is no font to remove.
    /// </summary>
    public void DebugClean()
    {
        var label = GetComponent<Label>();
        if (label is not null) label.Text = string.Empty;
    }

    /// <summary>Editing aid: puts <see cref="OriginStringValue"/> back when the text is empty.</summary>
    public void DebugRecover()
    {
        var label = GetComponent<Label>();
        if (label is not null && string.IsNullOrEmpty(label.Text)) label.Text = OriginStringValue ?? string.Empty;
    }
}
