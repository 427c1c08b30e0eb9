namespace Engine.Text;

/// <summary>
/// A component beside a label that moves its glyphs after every layout (letter spacing, vertical text). Call
/// <see cref="UI.Label.SetLayoutDirty"/> when its own settings change.
/// </summary>
public interface ITextModifier
{
    /// <summary>Moves glyphs of the fresh layout in place.</summary>
    void ModifyLayout(TextLayout layout);
}
