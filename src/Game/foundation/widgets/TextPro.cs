using Engine;
using Engine.Text;
using Engine.UI;

namespace Game.Foundation.Widgets;

/// <summary>
/// A label that can run vertically: lines become columns from right to left and characters run
/// downward, one glyph cell (line spacing × font size) apart.
/// </summary>
public sealed class TextPro : Label
{
#pragma warning disable IDE1006 // template field names
    public bool m_Virtical; // "Virtical": vertical; true runs the text in columns
    public float lineSpace = 1;
    public float textSpace = 1;
    public float xOffset;
    public float yOffset;
#pragma warning restore IDE1006

    protected override void ModifyLayout(TextLayout layout)
    {
        if (!m_Virtical || !IsActiveAndEnabled) return;
        var fontSize = FontSize;
        var rect = Transform.Rect;
        lineSpace = textSpace = LineSpacing * fontSize;
        xOffset = rect.Width / 2 - fontSize / 2;
        yOffset = rect.Height / 2 - fontSize / 2;
        var centreX = rect.X + rect.Width / 2;
        var centreY = rect.Y + rect.Height / 2;
        var font = Runtime.Current?.Platform.Text;
        var glyphMiddle = font is null ? fontSize * 0.35f : font.Ascent(fontSize) - font.LineHeight(fontSize) / 2;

        var glyphs = layout.Glyphs;
        var lines = layout.Lines;
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            for (var k = 0; k < line.GlyphCount; k++)
            {
                ref var g = ref glyphs[line.FirstGlyph + k];
                var x = centreX + xOffset - l * lineSpace;
                var y = centreY + yOffset - k * textSpace;
                g.X = x - g.Advance / 2;
                g.Y = y - glyphMiddle;
            }
        }
    }
}
