/*
 * Checks how icons are chosen, dealt in threes and reshuffled, on bare arrays and lists.
 * ChooseIconSet fills the set that DealTriples then spreads over the tiles. Both steps depend on
 * the shared PuzzleRandom state, so the dealing tests seed it first to be repeatable.
 */
using Game.Puzzle.Board;

namespace Game.Tests.Puzzle;

public class DealingTests
{
    /// <summary>
    /// 21 tiles make 7 threes for 4 icons, which do not divide evenly; counts such as 6, 6, 6, 3
    /// pass. In the last case 9 types from 9 unlocked icons use up the whole range.
    /// </summary>
    [Theory]
    [InlineData(30, 5, 12)]
    [InlineData(21, 4, 20)]
    [InlineData(90, 9, 9)]
    public void Every_icon_is_dealt_a_multiple_of_three_times(int tiles, int typeNum, int unlocked)
    {
        PuzzleRandom.Seed(tiles);
        var set = new List<int>();
        IconDealer.ChooseIconSet(unlocked, typeNum, false, 0, set);
        Assert.Equal(typeNum, set.Distinct().Count());
        Assert.All(set, icon => Assert.InRange(icon, 1, unlocked));

        var icons = new int[tiles];
        IconDealer.DealTriples(tiles, tiles, set, icons, PuzzleRandom.Source);
        Assert.DoesNotContain(0, icons);
        Assert.All(icons.GroupBy(i => i), g => Assert.Equal(0, g.Count() % 3));
        // the first icons of the set come first when the threes do not divide evenly
        var counts = set.Select(icon => icons.Count(i => i == icon)).ToList();
        Assert.True(counts.Zip(counts.Skip(1)).All(p => p.First >= p.Second));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_journey_unlock_forces_the_newest_icons_into_the_level(int unlockTimes)
    {
        // Twenty seeds show that the forced icons do not hang on one lucky draw: 14, the newest,
        // is first in the set, and 13 follows it when unlockTimes is 1.
        for (var seed = 0; seed < 20; seed++)
        {
            PuzzleRandom.Seed(seed);
            var set = new List<int>();
            IconDealer.ChooseIconSet(14, 6, true, unlockTimes, set);
            Assert.Equal(6, set.Distinct().Count());
            Assert.Equal(14, set[0]);
            if (unlockTimes == 1) Assert.Equal(13, set[1]);
        }
    }

    /// <summary>
    /// The last two cases differ only in level: with all journeys done, 50 - 45 = 5 levels still
    /// forces and 55 - 45 = 10 no longer does.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, 50, 0, true)]
    [InlineData(0, 0, false, 50, 0, false)]
    [InlineData(1, 10, false, 50, 0, false)]
    [InlineData(1, 3, true, 50, 45, true)]
    [InlineData(1, 3, true, 55, 45, false)]
    public void Journey_forcing_applies_only_while_a_new_journey_is_fresh(int times, int progress, bool allDone, int level, int doneLevel, bool forced)
        => Assert.Equal(forced, IconDealer.IsJourneyForcing(times, progress, allDone, level, doneLevel));

    [Fact]
    public void The_same_seed_deals_the_same_icons()
    {
        int[] Deal(int seed)
        {
            // Seeding inside Deal restarts the random sequence on each call; otherwise the second
            // Deal(7) would carry on from the first.
            PuzzleRandom.Seed(seed);
            var set = new List<int>();
            IconDealer.ChooseIconSet(12, 5, false, 0, set);
            var icons = new int[45];
            IconDealer.DealTriples(45, 45, set, icons, PuzzleRandom.Source);
            return icons;
        }
        Assert.Equal(Deal(7), Deal(7));
        Assert.NotEqual(Deal(7), Deal(8));
    }

    [Fact]
    public void Refresh_keeps_the_icons_and_the_gold_crack_counts()
    {
        PuzzleRandom.Seed(3);
        var icons = new[] { 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4 };
        var before = icons.OrderBy(i => i).ToArray();
        // One crack count for each of the three tiles of icon 4, the gold icon. Shuffle empties
        // this list and moves the counts into the gold array. Zero is a valid count, so ordinary
        // tiles need the separate NOT_GOLD mark.
        var cracks = new List<int> { 0, 2, 3 };
        var gold = new int[icons.Length];
        RefreshShuffle.Shuffle(icons, icons.Length, cracks, 4, gold);
        Assert.Equal(before, icons.OrderBy(i => i).ToArray());
        Assert.Empty(cracks);
        Assert.Equal([0, 2, 3], gold.Where(g => g != RefreshShuffle.NOT_GOLD).Order());
        for (var k = 0; k < icons.Length; k++)
            if (gold[k] != RefreshShuffle.NOT_GOLD) Assert.Equal(4, icons[k]);
    }

    [Fact]
    public void Refresh_without_gold_marks_no_tile_gold()
    {
        var icons = new[] { 5, 5, 5 };
        // The array starts as zeros, which would read as gold with no cracks, so Shuffle has to
        // write NOT_GOLD into each slot even when the crack list is null.
        var gold = new int[3];
        RefreshShuffle.Shuffle(icons, 3, null, 5, gold);
        Assert.All(gold, g => Assert.Equal(RefreshShuffle.NOT_GOLD, g));
    }
}
