using System.Globalization;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;

namespace Game.Puzzle.Results;

/// <summary>A coin reward counting up in steps, the coin icon bumping at each (the tripled win coins).</summary>
public static class CoinStepCounter
{
    public const float BUMP_SECONDS = 0.06f;

    /// <summary>
    /// <paramref name="steps"/> steps from <paramref name="start"/>: each bumps <paramref name="icon"/> (1.1 and back) and
    /// then writes the next value, <paramref name="step"/> more, into <paramref name="label"/>.
    /// </summary>
    public static Tween Play(RectTransform? icon, Label label, int steps, int start, int step)
    {
        ArgumentNullException.ThrowIfNull(label);
        var count = Tween.Sequence();
        for (int i = 1; i <= steps; i++)
        {
            if (icon is null) count.AppendInterval(2 * BUMP_SECONDS);
            else count.Append(icon.ScaleTo(1.1f, BUMP_SECONDS)).Append(icon.ScaleTo(1f, BUMP_SECONDS));
            string value = (start + step * i).ToString(CultureInfo.InvariantCulture);
            count.AppendCallback(() => label.Text = value);
        }

        count.LinkTo(label.GameObject);
        return count;
    }
}
