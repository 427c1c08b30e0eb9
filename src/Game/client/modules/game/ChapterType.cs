namespace Game.Client.Modules;

/// <summary>Which part of a level a row describes.</summary>
public enum ChapterType
{
    Part1 = 1,
    Part2 = 2,
    End = 3,
}
