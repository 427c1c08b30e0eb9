namespace ContentGen.Tables.Solver;

/// <summary>Deals icons as the board does: triple i takes icon i mod the icon count and three tiles drawn at random.</summary>
public static class IconDeal
{
    /// <summary>Icons 1 … <paramref name="iconTypeNum"/> for <paramref name="tileCount"/> tiles (a multiple of three).</summary>
    public static int[] Deal(int tileCount, int iconTypeNum, DetRandom rng)
    {
        if (tileCount % RuleBoard.ELIMINATE_NUM != 0)
            throw new ArgumentException($"tile count {tileCount} is not a multiple of three", nameof(tileCount));
        if (iconTypeNum <= 0) throw new ArgumentOutOfRangeException(nameof(iconTypeNum), iconTypeNum, "need at least one icon");
        var icons = new int[tileCount];
        var pool = new int[tileCount];
        for (var i = 0; i < tileCount; i++) pool[i] = i;
        var left = tileCount;
        for (var triple = 0; triple < tileCount / RuleBoard.ELIMINATE_NUM; triple++)
        {
            var icon = triple % iconTypeNum + 1;
            for (var j = 0; j < RuleBoard.ELIMINATE_NUM; j++)
            {
                var k = rng.Next(left);
                icons[pool[k]] = icon;
                pool[k] = pool[--left];
            }
        }
        return icons;
    }
}
