using System.Text;

namespace Game.Foundation.Util.Tools;

/// <summary>Line breaking for mixed Chinese and Latin text, where a Chinese character is twice as wide.</summary>
public static class StringUtility
{
    public static bool IsChinese(char c) => c >= '\u4e00' && c <= '\u9fa5';

#pragma warning disable IDE1006 // the library's call name
    /// <summary>
    /// Where to break so that no line is wider than <paramref name="maxLen"/>: the first character is not counted,
    /// and the character at a break starts the next line uncounted.
    /// </summary>
    public static List<int> buildInsertIndexList(string str, int maxLen)
#pragma warning restore IDE1006
    {
        var breaks = new List<int>();
        int width = 0;
        for (int i = 1; i < str.Length; i++)
        {
            width += IsChinese(str[i]) ? 2 : 1;
            if (width > maxLen)
            {
                breaks.Add(i);
                width = 0;
            }
        }
        return breaks;
    }

    /// <summary>The text with <paramref name="symbol"/> inserted before every break.</summary>
    public static string BreakLongString(string SubjectString, int lineLength, string symbol)
    {
        var text = new StringBuilder(SubjectString);
        int inserted = 0;
        foreach (int index in buildInsertIndexList(SubjectString, lineLength))
        {
            text.Insert(index + inserted * symbol.Length, symbol);
            inserted++;
        }
        return text.ToString();
    }

    public static string Replace(string ori_str, string before, string after) => ori_str.Replace(before, after, StringComparison.Ordinal);
}
