namespace Game.DevTools.LevelEditor;

/// <summary>Where a pile's further tiles spread; the numbers of the tables' pile direction.</summary>
public enum BottomBlockGenerateDirection
{
    None = 0,
    Left = 1,
    Right = 2,
    Down = 3,
}
