using Engine.Rendering;
using Engine.Scene;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Text drawn in its object's rectangle: size, colour, alignment, wrapping (Latin by words, Chinese and
/// Japanese by characters), line spacing, best fit and colour tags (<c>&lt;color=#RRGGBB&gt;..&lt;/color&gt;</c>).
/// The layout is redone only when the text, a setting or the rectangle's size changes.
/// </summary>
public class Label : Graphic
{
    // A copy lays out on its own: the layout and what it was made from are never shared.
    [NotCloned] private readonly TextLayout _layout = new();
    private string _text = "";
    [NotCloned] private TextSettings _laidOutWith;
    [NotCloned] private string? _laidOutText;
    [NotCloned] private ITextBackend? _laidOutFont;

    /// <summary>A label takes no pointer hits unless asked (text over a tile or a picture must not swallow taps).</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in design units.</summary>
    public int FontSize { get; set; } = 32;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Wrapping at the right edge.</summary>
    public HorizontalOverflow HorizontalOverflow { get; set; } = HorizontalOverflow.Wrap;

    /// <summary>Cutting at the bottom edge.</summary>
    public VerticalOverflow VerticalOverflow { get; set; } = VerticalOverflow.Overflow;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Whether colour tags are read as tags (otherwise shown as typed).</summary>
    public bool RichText { get; set; } = true;

    /// <summary>With wrapping, breaks the lines at the narrowest width that keeps their number (no lone last word).</summary>
    public bool BalanceLines { get; set; }

    /// <summary>Picks the largest size between <see cref="BestFitMinSize"/> and <see cref="BestFitMaxSize"/> that fits the rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>Smallest size for best fit.</summary>
    public int BestFitMinSize { get; set; } = 10;

    /// <summary>Largest size for best fit.</summary>
    public int BestFitMaxSize { get; set; } = 40;

    /// <summary>Colour of the outline drawn around every glyph (used when <see cref="OutlineWidth"/> is above 0).</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Width of the outline in design units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How many characters are shown from the start (typing effects); -1 shows all.</summary>
    public int MaxVisibleCharacters { get; set; } = -1;

    /// <summary>Width the text needs on one line per paragraph.</summary>
    public float PreferredWidth => Layout.PreferredWidth;

    /// <summary>Height the text needs wrapped at the current width.</summary>
    public float PreferredHeight => Layout.PreferredHeight;

    /// <summary>The current layout (redone first when out of date).</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout(GameObject.Runtime.Platform.Text);
            return _layout;
        }
    }

    /// <summary>Lays the text out again before it is next drawn or measured (a modifier's settings changed).</summary>
    public void SetLayoutDirty() => _laidOutText = null;

    /// <summary>Lets a subclass move glyphs after layout (vertical text, letter spacing).</summary>
    protected virtual void ModifyLayout(TextLayout layout) { }

    /// <inheritdoc />
    protected internal override void Draw(DrawContext context)
    {
        EnsureLayout(context.Text);
        float scale = context.Scale;
        float size = _layout.FontSize;
        if (OutlineWidth > 0f)
        {
            // Eight offset copies under the text make an outline that reads on any background.
            Color outline = OutlineColor with { A = OutlineColor.A * Color.A };
            for (int d = 0; d < 8; d++)
            {
                float angle = d * (MathF.PI / 4f);
                DrawGlyphs(context, size, scale, MathF.Cos(angle) * OutlineWidth, MathF.Sin(angle) * OutlineWidth, outline);
            }
        }
        DrawGlyphs(context, size, scale, 0f, 0f, null);
    }

    private void DrawGlyphs(DrawContext context, float size, float scale, float dx, float dy, Color? only)
    {
        var glyphs = _layout.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly LaidGlyph g = ref glyphs[i];
            if (!context.Text.TryGetGlyph(g.CodePoint, size, scale, out GlyphQuad q)) continue;
            Color color = only ?? (g.HasColor ? g.Color with { A = g.Color.A * Color.A } : Color);
            context.AddRect(new Rect(g.X + q.Left + dx, g.Y + q.Bottom + dy, q.Right - q.Left, q.Top - q.Bottom),
                new System.Numerics.Vector2(q.U0, q.V0), new System.Numerics.Vector2(q.U1, q.V1), color, q.Texture);
        }
    }

    private void EnsureLayout(ITextBackend font)
    {
        Rect rect = Transform.Rect;
        var settings = new TextSettings
        {
            FontSize = FontSize,
            X = rect.X,
            Y = rect.Y,
            Width = rect.Width,
            Height = rect.Height,
            Alignment = Alignment,
            HorizontalOverflow = HorizontalOverflow,
            VerticalOverflow = VerticalOverflow,
            LineSpacing = LineSpacing,
            RichText = RichText,
            BalanceLines = BalanceLines,
            BestFit = BestFit,
            MinSize = BestFitMinSize,
            MaxSize = BestFitMaxSize,
            MaxVisibleCharacters = MaxVisibleCharacters,
        };
        if (string.Equals(_laidOutText, _text, StringComparison.Ordinal) && ReferenceEquals(_laidOutFont, font) && settings == _laidOutWith) return;
        _layout.Layout(_text, settings, font);
        ModifyLayout(_layout);
        for (int i = 0; i < GameObject.ComponentCount; i++)
            if (GameObject.GetComponentAt(i) is ITextModifier modifier && GameObject.GetComponentAt(i).Enabled) modifier.ModifyLayout(_layout);
        _laidOutText = _text;
        _laidOutWith = settings;
        _laidOutFont = font;
    }
}
