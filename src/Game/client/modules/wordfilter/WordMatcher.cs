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
        bool found = false;
        foreach (string raw in words)
        {
            if (string.IsNullOrEmpty(raw)) continue;
            string word = replace.Length > 0 ? raw.Replace(replace, "", StringComparison.Ordinal) : raw;
            if (word.Length == 0) continue;

            while (TryPlace(buffer, word, filterDeep, out int first, out int last))
            {
                if (checkOnly)
                {
                    result = buffer.ToString();
                    return true;
                }

                found = true;
                var mask = new StringBuilder();
                for (int i = first; i <= last; i++) mask.Append(replace);
                buffer.Remove(first, last - first + 1).Insert(first, mask.ToString());
            }
        }

        result = buffer.ToString();
        return found;
    }

    private static bool TryPlace(StringBuilder text, string word, int filterDeep, out int first, out int last)
    {
        first = IndexOf(text, word[0], 0, text.Length);
        last = first;
        if (first < 0) return false;
        for (int k = 1; k < word.Length; k++)
        {
            int next = IndexOf(text, word[k], last + 1, text.Length);
            if (next < 0 || next - last > filterDeep + 1) return false;
            last = next;
        }

        return true;
    }

    private static int IndexOf(StringBuilder text, char letter, int from, int until)
    {
        for (int i = from; i < until; i++)
        {
            if (char.ToUpperInvariant(text[i]) == char.ToUpperInvariant(letter)) return i;
        }

        return -1;
    }
}
