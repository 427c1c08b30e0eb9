namespace Game.DevTools.WindowHost;

/// <summary>Which side of the design area the developer windows keep at full screen size.</summary>
public enum ScreenFixMode
{
    /// <summary>The design width fills the screen width; the height shows more or less.</summary>
    FixedWidth = 0,

    /// <summary>The design height fills the screen height; the width shows more or less.</summary>
    FixedHeight = 1,
}
