using System.Text;

namespace Game.Client.Modules;

/// <summary>
/// Finds listed words in a text as subsequences with at most a given number of foreign characters between
/// consecutive letters, and masks each find from its first to its last letter.
/// </summary>
public static class WordMatcher
{
    /// <summary>Checks and optionally masks <paramref name="text"/> against <paramref name="words"/>.</summary>
    /// <returns>True when a word was found (and, unless <paramref name="checkOnly"/>, masked).</returns>
    public static bool Filter(IReadOnlyList<string>? words, string text, out string result, int filterDeep, bool checkOnly, bool trim, string replace)
    {
        text ??= "";
        if (trim) text = text.Trim();
        result = text;
        if (words is null || words.Count == 0) return false;

        replace ??= "";
        var buffer = new StringBuilder(text);
        // Characters written by the mask are never matched again, so a mask that could spell the word ends too.
        var masked = new List<bool>(new bool[text.Length]);
        bool found = false;
        foreach (string raw in words)
        {
            if (string.IsNullOrEmpty(raw)) continue;
            // Removed without regard to case, as letters are matched, so the mask never spells the word itself.
            string word = replace.Length > 0 ? raw.Replace(replace, "", StringComparison.OrdinalIgnoreCase) : raw;
            if (word.Length == 0) continue;

            while (TryPlace(buffer, masked, word, filterDeep, out int first, out int last))
            {
                if (checkOnly)
                {
                    result = buffer.ToString();
                    return true;
                }

                found = true;
                int length = last - first + 1;
                var mask = new StringBuilder();
                for (int i = 0; i < length; i++) mask.Append(replace);
                buffer.Remove(first, length).Insert(first, mask.ToString());
                masked.RemoveRange(first, length);
                for (int i = 0; i < mask.Length; i++) masked.Insert(first, true);
            }
        }

        result = buffer.ToString();
        return found;
    }

    /// <summary>
    /// Places the word's letters from the earliest possible first letter; when a later letter falls too far, the
    /// search starts again from the next occurrence of the first letter, so an earlier stray letter hides no find.
    /// </summary>
    private static bool TryPlace(StringBuilder text, List<bool> masked, string word, int filterDeep, out int first, out int last)
    {
        first = -1;
        last = -1;
        for (int start = IndexOf(text, masked, word[0], 0); start >= 0; start = IndexOf(text, masked, word[0], start + 1))
        {
            int prev = start;
            bool placed = true;
            for (int k = 1; k < word.Length && placed; k++)
            {
                int next = IndexOf(text, masked, word[k], prev + 1);
                placed = next >= 0 && next - prev <= filterDeep + 1;
                prev = next;
            }

            if (!placed) continue;
            first = start;
            last = prev;
            return true;
        }

        return false;
    }

    private static int IndexOf(StringBuilder text, List<bool> masked, char letter, int from)
    {
        for (int i = from; i < text.Length; i++)
        {
            if (!masked[i] && char.ToUpperInvariant(text[i]) == char.ToUpperInvariant(letter)) return i;
        }

        return -1;
    }
}
