namespace Game.Tests;

/// <summary>The fixtures' text tables are absent or hold only the lines their tests read.</summary>
public static class MissingText
{
    /// <summary>
    /// Allows the errors of missing texts; the content tests check that the game's own tables hold every key it names.
    /// </summary>
    public static void AllowMissingText(this ErrorGuard guard)
    {
        guard.Allow("没有找到当前语言对应的资源");
        guard.Allow("没有找到相应的本地化字符串:");
    }
}
