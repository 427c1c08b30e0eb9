using Engine;

namespace Game.Foundation.Templates;

/// <summary>The colours of the screens: warm paper panels, brown ink, white captions on coloured buttons.</summary>
public static class Palette
{
    /// <summary>Main text on light panels.</summary>
    public static readonly Color Ink = Color.FromHex("#6B4A32");

    /// <summary>Secondary text on light panels.</summary>
    public static readonly Color SoftInk = Color.FromHex("#9A7A60");

    /// <summary>Captions on coloured buttons.</summary>
    public static readonly Color Caption = Color.White;

    /// <summary>Outline of captions on green buttons.</summary>
    public static readonly Color GreenEdge = Color.FromHex("#3E7F3A");

    /// <summary>Outline of captions on yellow buttons.</summary>
    public static readonly Color YellowEdge = Color.FromHex("#A8701C");

    /// <summary>Outline of captions on red buttons.</summary>
    public static readonly Color RedEdge = Color.FromHex("#A3383C");

    /// <summary>Outline of captions on blue buttons.</summary>
    public static readonly Color BlueEdge = Color.FromHex("#2F6FA3");

    /// <summary>Counter text in the currency pills.</summary>
    public static readonly Color Counter = Color.FromHex("#5A3B24");

    /// <summary>The dark backdrop behind dialogs.</summary>
    public static readonly Color Backdrop = new(0.09f, 0.06f, 0.04f, 0.62f);

    /// <summary>The doors' colour where their picture is missing.</summary>
    public static readonly Color Wood = Color.FromHex("#B07A4A");

    /// <summary>Toast background.</summary>
    public static readonly Color ToastBack = new(0.16f, 0.11f, 0.08f, 0.86f);
}
