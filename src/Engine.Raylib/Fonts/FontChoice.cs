namespace Engine.Raylib.Fonts;

/// <summary>
/// The font file the text is drawn with: its path, the face inside a collection (null: pick the Chinese
/// face by name), whether it is expected to cover Chinese and where the choice came from (for the log).
/// </summary>
public sealed record FontChoice(string Path, int? Face, bool CoversChinese, string Source);
