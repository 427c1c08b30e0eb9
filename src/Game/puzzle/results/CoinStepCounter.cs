using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Routines;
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
    public static Routine Play(Component owner, RectTransform? icon, Label label, int steps, int start, int step)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(label);
        return owner.StartRoutine(Count(icon, label, steps, start, step));
    }

    private static IEnumerator Count(RectTransform? icon, Label label, int steps, int start, int step)
    {
        for (int i = 1; i <= steps; i++)
        {
            icon?.ScaleTo(1.1f, BUMP_SECONDS).Then(icon.ScaleTo(1f, BUMP_SECONDS));
            yield return Wait.Seconds(2 * BUMP_SECONDS);
            label.Text = (start + step * i).ToString(CultureInfo.InvariantCulture);
        }
    }
}
