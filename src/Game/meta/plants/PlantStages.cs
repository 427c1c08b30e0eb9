namespace Game.Meta.Plants;

/// <summary>
/// The monthly plant's four stages, reached at 0, 3 and 10 completed days and at the days of the month, and the
/// progress bar's width, which runs through 185, 397 and 640 at those marks.
/// </summary>
public static class PlantStages
{
    /// <summary>Stages of a plant.</summary>
    public const int COUNT = 4;

    /// <summary>Height of the progress bar.</summary>
    public const float BAR_HEIGHT = 25;

    /// <summary>Completed days that reach the second and third stage.</summary>
    public const int SECOND = 3, THIRD = 10;

    private static readonly float[] PhaseWidths = [185, 397, 640];

    /// <summary>The completed days each stage needs: 0, 3, 10 and <paramref name="daysInMonth"/>.</summary>
    public static List<int> Thresholds(int daysInMonth) => [0, SECOND, THIRD, daysInMonth];

    /// <summary>Whether stage <paramref name="stage"/> (0 to 3) is reached with <paramref name="completed"/> days done.</summary>
    public static bool IsReached(int stage, int completed, int daysInMonth) => completed >= Threshold(stage, daysInMonth);

    /// <summary>
    /// The bar's width with <paramref name="completed"/> days done: linear within each phase between its marks; a count
    /// past the month's days (a month shorter than ten days cannot be) stays at the full width.
    /// </summary>
    public static float BarWidth(int completed, int daysInMonth)
    {
        if (completed <= 0) return 0;
        for (int k = 0; k < PhaseWidths.Length; k++)
        {
            int end = Threshold(k + 1, daysInMonth);
            if (end < completed) continue;
            if (k == 0) return completed / (float)SECOND * PhaseWidths[0];
            int start = Threshold(k, daysInMonth);
            return (completed - start) / (float)(end - start) * (PhaseWidths[k] - PhaseWidths[k - 1]) + PhaseWidths[k - 1];
        }

        return PhaseWidths[^1];
    }

    private static int Threshold(int stage, int daysInMonth) => stage switch
    {
        0 => 0,
        1 => SECOND,
        2 => THIRD,
        _ => daysInMonth,
    };
}
