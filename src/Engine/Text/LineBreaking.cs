namespace Engine.Text;

/// <summary>Where lines may break: after spaces, and around Chinese and Japanese characters except before closing or after opening punctuation.</summary>
internal static class LineBreaking
{
    private const string NO_BREAK_BEFORE = "，。、：；！？）】》」』〉〕｝”’…—・ー々～,.!?;:)]}%'\"";
    private const string NO_BREAK_AFTER = "（【《「『〈〔｛“‘([{$";

    public static bool IsSpace(int cp) => cp == ' ' || cp == '\t' || cp == 0x3000;

    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0x20000;

    /// <summary>Whether a line may break between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after)) return false;
        if (IsSpace(before)) return true;
        if (!IsWide(before) && !IsWide(after)) return before == '-' && after < 0x80 && char.IsLetter((char)after);
        if (after < 0x10000 && NO_BREAK_BEFORE.Contains((char)after)) return false;
        if (before < 0x10000 && NO_BREAK_AFTER.Contains((char)before)) return false;
        return true;
    }
}
