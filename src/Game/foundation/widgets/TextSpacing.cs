/*
 * Spreads the glyphs of each laid-out line in place, then shifts the line so that it keeps its
 * alignment. Setting the spacing marks the label's layout dirty, which is how a new value reaches
 * the glyphs.
 */
using Engine.Scene;
using Engine.Text;
using Engine.UI;

namespace Game.Foundation.Widgets;

/// <summary>Adds <see cref="Spacing"/> between neighbouring characters of each line of the label beside it.</summary>
public sealed class TextSpacing : Component, ITextModifier
{
    private float _spacing;

    public float Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            GetComponent<Label>()?.SetLayoutDirty();
        }
    }

    public void ModifyLayout(TextLayout layout)
    {
        if (_spacing == 0) return;
        var alignment = GetComponent<Label>()?.Alignment ?? TextAnchor.UpperLeft;
        var glyphs = layout.Glyphs;
        foreach (var line in layout.Lines)
        {
            if (line.GlyphCount < 2) continue;
            // Four glyphs at spacing 2 widen the line by 6; centred, the shift is -3 and the
            // glyphs move by -3, -1, 1 and 3.
            var extra = _spacing * (line.GlyphCount - 1);
            var shift = alignment switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => -extra / 2,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => -extra,
                _ => 0f,
            };
            for (var k = 0; k < line.GlyphCount; k++) glyphs[line.FirstGlyph + k].X += shift + k * _spacing;
        }
    }
}
