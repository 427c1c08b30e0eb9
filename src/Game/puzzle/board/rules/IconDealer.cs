using Engine;

namespace Game.Puzzle.Board;

/// <summary>Chooses a level's icon set and deals the icons to the tiles in threes.</summary>
public static class IconDealer
{
    /// <summary>True when a new journey's icons are forced into the level.</summary>
    public static bool IsJourneyForcing(int unlockJourneyBoxTimes, int journeyBoxProgress, bool isAllJourneyComplete,
        int currentLevel, int completeAllJourneyLevelId)
        => unlockJourneyBoxTimes > 0 && journeyBoxProgress < 10
            && (!isAllJourneyComplete || currentLevel < completeAllJourneyLevelId + 10);

    /// <summary>
    /// Fills <paramref name="set"/> with <paramref name="typeNum"/> icons out of 1 … <paramref name="unlocked"/>, in the
    /// order chosen: forced journey icons first (the two newest for the first journey unlock, else the newest), the rest
    /// at random without repetition.
    /// </summary>
    public static void ChooseIconSet(int unlocked, int typeNum, bool forcing, int unlockJourneyBoxTimes, List<int> set)
    {
        set.Clear();
        var rest = new List<int>(unlocked);
        for (var icon = 1; icon <= unlocked; icon++) rest.Add(icon);
        if (forcing)
        {
            Take(rest, unlocked, set);
            if (unlockJourneyBoxTimes == 1) Take(rest, unlocked - 1, set);
        }
        if (typeNum > unlocked)
            Log.Info($"IconTypeNum {typeNum} exceeds the {unlocked} unlocked icons; dealing {unlocked}");
        while (set.Count < typeNum && rest.Count > 0)
        {
            var i = PuzzleRandom.Index(rest.Count);
            set.Add(rest[i]);
            rest.RemoveAt(i);
        }
    }

    /// <summary>
    /// Deals <paramref name="totalNum"/> / 3 threes over <paramref name="tileCount"/> tiles: triple i takes icon
    /// set[i mod |set|] and three tiles drawn from <paramref name="random"/> among those not dealt yet (a drawn tile's
    /// place in the pool goes to the last one). <paramref name="icons"/>[k] is the icon of tile k (0 for a tile left
    /// without one when the table's count is short).
    /// </summary>
    public static void DealTriples(int tileCount, int totalNum, IReadOnlyList<int> set, int[] icons, SeededRandom random)
    {
        Array.Clear(icons, 0, tileCount);
        if (set.Count == 0) return;
        var pool = new int[tileCount];
        for (var k = 0; k < tileCount; k++) pool[k] = k;
        var left = tileCount;
        var triples = totalNum / BarRules.ELIMINATE_NUM;
        if (triples * BarRules.ELIMINATE_NUM != tileCount)
            Log.Warn($"level TotalNum {totalNum} does not match its {tileCount} tiles");
        for (var t = 0; t < triples && left >= BarRules.ELIMINATE_NUM; t++)
        {
            var icon = set[t % set.Count];
            for (var j = 0; j < BarRules.ELIMINATE_NUM; j++)
            {
                var i = random.Next(left);
                icons[pool[i]] = icon;
                pool[i] = pool[--left];
            }
        }
    }

    private static void Take(List<int> rest, int icon, List<int> set)
    {
        if (!rest.Remove(icon)) return;
        set.Add(icon);
    }
}
