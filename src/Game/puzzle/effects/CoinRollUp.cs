using System.Globalization;
using Engine.Animation;
using Engine.UI;
using Game.Client;
using Game.Client.Modules;

namespace Game.Puzzle.Effects;

/// <summary>The coin label that counts up to a new amount, written short from a thousand on ("4.8k", "1.2M").</summary>
public static class CoinRollUp
{
    public const float ROLL_SECONDS = 0.8f;

    /// <summary>
    /// Counts <paramref name="text"/> from what it reads to <paramref name="targetNum"/>; an amount that crosses a thousand
    /// counts to 999 first, then reads "1.0k" and counts on in thousands.
    /// </summary>
    public static Tween CoinNumberRollUpAnim(Label text, int curNum, int targetNum)
    {
        ArgumentNullException.ThrowIfNull(text);
        bool crossing = curNum < 1000 && targetNum >= 1000;
        float end = crossing ? 999 : GetCoinNumToFloat(NumbToString(targetNum));
        string suffix = curNum < 1000 ? "" : targetNum > 999999 ? "M" : "k";
        bool decimals = curNum >= 1000;
        float from = GetCoinNumToFloat(text.Text);
        var tween = Tween.Value(from, end, ROLL_SECONDS, x => text.Text = Format(x, decimals, suffix)).LinkTo(text.GameObject);
        if (crossing)
        {
            tween.OnComplete(() =>
            {
                text.Text = "1.0k";
                CoinNumberRollUpAnim(text, 1000, targetNum);
            });
        }

        return tween;
    }

    /// <summary>Below 1000 the number; below a million thousands with one decimal and "k"; else millions and "M".</summary>
    public static string NumbToString(int num)
    {
        if (num < 1000) return num.ToString(CultureInfo.InvariantCulture);
        if (num < 1000000) return (num / 1000.0).ToString("0.0", CultureInfo.InvariantCulture) + "k";
        return (num / 1000000.0).ToString("0.0", CultureInfo.InvariantCulture) + "M";
    }

    /// <summary>The number a coin label reads; with a thousand coins or more its letters are dropped first; 0 when unreadable.</summary>
    public static float GetCoinNumToFloat(string? s)
    {
        s ??= "";
        int gold = Client.Client.Ins?.Bag?.AcquireItemInfo(ItemType.Gold)?.Amount ?? 0;
        if (gold >= 1000)
        {
            var kept = new System.Text.StringBuilder(s.Length);
            foreach (char c in s)
            {
                if (char.IsAsciiDigit(c) || c == '.') kept.Append(c);
            }

            s = kept.ToString();
        }

        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : 0;
    }

    private static string Format(float x, bool decimals, string suffix) =>
        decimals
            ? x.ToString("f1", CultureInfo.InvariantCulture) + suffix
            : ((int)MathF.Floor(x)).ToString(CultureInfo.InvariantCulture) + suffix;
}
