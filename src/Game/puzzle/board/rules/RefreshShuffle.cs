namespace Game.Puzzle.Board;

/// <summary>The Refresh prop's new deal: the same icons and gold cracks, redrawn over the same tiles.</summary>
public static class RefreshShuffle
{
    /// <summary>Marks a tile that is not gold after the shuffle.</summary>
    public const int NOT_GOLD = -1;

    /// <summary>
    /// Redraws <paramref name="icons"/> (pool order, in place) uniformly from their own multiset. With
    /// <paramref name="crackCounts"/> (the crack counts of the pool's gold tiles; consumed), a tile that draws
    /// <paramref name="goldIconId"/> takes a random remaining count while any remain; <paramref name="gold"/>[k] is
    /// the count of tile k, or <see cref="NOT_GOLD"/>.
    /// </summary>
    public static void Shuffle(int[] icons, int count, List<int>? crackCounts, int goldIconId, int[] gold)
    {
        var bag = new List<int>(count);
        for (var k = 0; k < count; k++) bag.Add(icons[k]);
        for (var k = 0; k < count; k++)
        {
            var i = PuzzleRandom.Index(bag.Count);
            icons[k] = bag[i];
            bag.RemoveAt(i);
            gold[k] = NOT_GOLD;
            if (crackCounts is null || icons[k] != goldIconId || crackCounts.Count == 0) continue;
            var c = PuzzleRandom.Index(crackCounts.Count);
            gold[k] = crackCounts[c];
            crackCounts.RemoveAt(c);
        }
    }
}
