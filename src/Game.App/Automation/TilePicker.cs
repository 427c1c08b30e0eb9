namespace Game.App.Automation;

/// <summary>
/// The automatic player's choice of the next tile, from the icons in the bar and those of the tappable tiles.
/// To win it completes a three where it can, then adds to a pair, then to a single, preferring icons with
/// more of their kind in reach, and never makes the tap that fills the bar without a three. To lose it
/// adds icons the bar does not hold yet, so the bar fills.
/// </summary>
public static class TilePicker
{
    /// <summary>The index in <paramref name="candidates"/> to tap, or −1 when every tap would lose (winning) or none is left.</summary>
    public static int Pick(IReadOnlyList<int> bar, IReadOnlyList<int> candidates, int capacity, int three, AutoplayMode mode)
    {
        int best = -1;
        long bestScore = long.MinValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            int icon = candidates[i];
            int inBar = Count(bar, icon);
            bool completes = inBar == three - 1;
            long score;
            if (mode == AutoplayMode.Win)
            {
                if (!completes && bar.Count + 1 >= capacity) continue;
                score = (long)inBar * 1000 + Count(candidates, icon);
            }
            else score = completes ? -1 : three - inBar;
            if (score > bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private static int Count(IReadOnlyList<int> icons, int icon)
    {
        int n = 0;
        for (int i = 0; i < icons.Count; i++)
            if (icons[i] == icon) n++;
        return n;
    }
}
