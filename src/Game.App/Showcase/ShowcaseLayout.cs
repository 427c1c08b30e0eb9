using System.Numerics;
using Engine;

namespace Game.App.Showcase;

/// <summary>Where the showcase puts things on the design canvas (centres and sizes, y up); the window tests look there.</summary>
public static class ShowcaseLayout
{
    /// <summary>The backdrop colour.</summary>
    public static readonly Color Backdrop = Color.FromHex("#1E2A44");

    /// <summary>The title text's box.</summary>
    public static readonly Rect Title = Box(540, 1700, 1000, 170);

    /// <summary>The empty band above the title.</summary>
    public static readonly Rect EmptyBand = Box(540, 1870, 1000, 50);

    /// <summary>The wrapped bilingual paragraph.</summary>
    public static readonly Rect Paragraph = Box(540, 1480, 940, 220);

    /// <summary>Centres of the animated tiles.</summary>
    public static readonly Vector2[] Tiles = [new(240, 1250), new(420, 1250), new(600, 1250), new(780, 1250)];

    /// <summary>Side of an animated tile.</summary>
    public const float TILE_SIDE = 150;

    /// <summary>The tile drawn in colour.</summary>
    public static readonly Rect ColourSwatch = Box(330, 960, 240, 240);

    /// <summary>The same tile through the grey shader.</summary>
    public static readonly Rect GreySwatch = Box(750, 960, 240, 240);

    /// <summary>The masked panel.</summary>
    public static readonly Rect Mask = Box(540, 600, 800, 170);

    /// <summary>The green bar inside the mask, wider than it on both sides.</summary>
    public static readonly Rect MaskedBar = Box(540, 560, 1000, 50);

    /// <summary>The bar's colour.</summary>
    public static readonly Color BarColour = new(0.1f, 0.85f, 0.3f);

    /// <summary>The button.</summary>
    public static readonly Rect Button = Box(540, 330, 520, 140);

    /// <summary>The click counter under the button.</summary>
    public static readonly Rect Counter = Box(540, 170, 900, 80);

    private static Rect Box(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, w, h);
}
