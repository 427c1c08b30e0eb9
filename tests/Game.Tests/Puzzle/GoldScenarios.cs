/*
 * Plays two-part levels on a simulated BoardScene to check gold tiles: where they appear, how
 * other taps crack them, and when collected ones are counted and paid. Tapping the three tiles of
 * part 1 wins it and brings up part 2, where odd levels from 15 hold three gold tiles. Animations
 * need frames, so a test runs the scene after a tap before it reads the board. Collected gold
 * stays on the board's own counter until the win adds it to Player.GoldBlockNum, the total that
 * golden steps are paid from.
 */
using Game.Puzzle.Board;
using Game.Puzzle.Results;

namespace Game.Tests.Puzzle;

public class GoldScenarios
{
    // Part 1: three open tiles. Part 2: nine tiles, one of them under a tile of floor 2.
    private static FixtureData TwoParts(int level) => new FixtureData()
        .Level(level, 1, [[(1, 1), (1, 5), (1, 9)]], 1)
        .Level(level, 2, [[(5, 5), (1, 1), (1, 5), (1, 9), (1, 13), (9, 1), (9, 5), (9, 9)], [(6, 6)]], 3);

    /// <summary>
    /// Returns with part 2 built and open for input. The caller owns the scene and must dispose it.
    /// </summary>
    private static BoardScene WinFirstPart(int level)
    {
        var scene = new BoardScene(TwoParts(level), level: level);
        scene.FinishOpening();
        foreach (var t in scene.DealOrder()) scene.TapAndLand(t);
        Assert.True(scene.RunUntil(() => scene.Board.CurChapter == Game.Client.Modules.ChapterType.Part2, 2f));
        // The second part has an opening of its own, which must end before its tiles can be
        // tapped.
        scene.FinishOpening();
        return scene;
    }

    [Fact]
    public void A_part_win_pays_every_golden_step_the_counted_tiles_complete()
    {
        // Steps of 5 and 10 tiles: 15 counted tiles complete both at the first part's win.
        using var scene = new BoardScene(TwoParts(15), level: 15, beforeShow: client => client.Player.GoldBlockNum = 15);
        var bag = scene.Client.Bag;
        // Taken before the win, so the checks below measure what was paid, whatever the bag held
        // at the start.
        int crystals = bag.AcquireItemInfo(Game.Client.Modules.ItemType.Crustal)!.Amount;
        int separates = bag.AcquireItemInfo(Game.Client.Modules.ItemType.Separate)!.Amount;
        scene.FinishOpening();
        foreach (var t in scene.DealOrder()) scene.TapAndLand(t);
        Assert.True(scene.RunUntil(() => scene.Board.CurChapter == Game.Client.Modules.ChapterType.Part2, 2f));

        // Step 1 uses 5 of the 15 tiles and step 2 the other 10, so nothing is left over. Each
        // step pays one item here, and both wait in UnshownGoldenSteps to be shown.
        Assert.Equal(0, scene.Client.Player.GoldBlockNum);
        Assert.Equal(2, scene.Client.Game.GoldenBlockRewardProgress);
        Assert.Equal(crystals + 1, bag.AcquireItemInfo(Game.Client.Modules.ItemType.Crustal)!.Amount);
        Assert.Equal(separates + 1, bag.AcquireItemInfo(Game.Client.Modules.ItemType.Separate)!.Amount);
        Assert.Equal([1, 2], scene.Client.Game.UnshownGoldenSteps.Select(s => s.Step));
    }

    /// <summary>
    /// 15 is the lowest level that qualifies and 17 the next odd one; 16 fails for being even and
    /// 13 for being too low, though odd.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(17, true)]
    [InlineData(16, false)]
    [InlineData(13, false)]
    public void Gold_tiles_appear_only_in_the_second_part_of_odd_levels_from_15(int level, bool gold)
    {
        using var scene = new BoardScene(TwoParts(level), level: level);
        // Part 1 must be free of gold even on a level that qualifies, so this holds in all four
        // cases.
        Assert.False(scene.Board.ObjGoldBlock.ActiveSelf);
        Assert.DoesNotContain(scene.Board.GetAllBlock(), t => t.IsGoldBlock);
        scene.FinishOpening();
        foreach (var t in scene.DealOrder()) scene.TapAndLand(t);
        Assert.True(scene.RunUntil(() => scene.Board.CurChapter == Game.Client.Modules.ChapterType.Part2, 2f));
        Assert.Equal(gold, scene.Board.ObjGoldBlock.ActiveSelf);
        var golden = scene.Board.GetAllBlock().Where(t => t.IsGoldBlock).ToList();
        Assert.Equal(gold ? 3 : 0, golden.Count);
        if (gold)
        {
            // The three gold tiles share one icon, so they can form a triple, and each overlay
            // must lie on its own tile.
            Assert.All(golden, t => Assert.Equal(scene.Board.GoldIconID, t.Data.IconID));
            Assert.All(golden, t => Assert.True((t.Transform.Position - t.GoldOverlay!.Transform.Position).Length() < 0.01f));
            Assert.Equal("0/3", scene.Board.TxtGoldBlock.Text);
        }
    }

    [Fact]
    public void An_uncovered_gold_tile_cracks_at_every_other_tap_and_is_plain_after_four()
    {
        using var scene = WinFirstPart(15);
        var board = scene.Board;
        // Strips the dealt gold so that the two tiles marked below, one covered and one open, are
        // the only ones that can crack.
        foreach (var t in board.GetAllBlock()) t.DestroyGoldBlock();
        var covered = scene.Tile(1, 5, 5);
        var top = scene.Tile(2, 6, 6);
        var watched = scene.Tile(1, 1, 1);
        Assert.False(covered.IsCanClick);
        covered.SetGoldBlock();
        watched.SetGoldBlock();
        var others = new[] { scene.Tile(1, 9, 1), scene.Tile(1, 9, 5), scene.Tile(1, 9, 9) };
        scene.SetIcons(1, 1, 1, 2, 2, 2, 3, 3, 3);

        scene.TapAndLand(others[0]);
        Assert.Equal(1, watched.GoldSplitTimes);
        Assert.Equal(0, covered.GoldSplitTimes);

        // This tap frees the covered tile, yet that tile does not crack from it: cover is judged
        // as it stood when the tap was made.
        scene.TapAndLand(top);
        Assert.True(covered.IsCanClick);
        Assert.Equal(2, watched.GoldSplitTimes);
        Assert.Equal(0, covered.GoldSplitTimes);

        scene.TapAndLand(others[1]);
        scene.TapAndLand(others[2]);
        // Four taps on other tiles have cracked the open tile four times and made it plain. The
        // covered one was open for the last two, so it stands at 2 and stays gold.
        Assert.Equal(4, watched.GoldSplitTimes);
        Assert.False(watched.IsGoldBlock);
        Assert.Equal(2, covered.GoldSplitTimes);
        Assert.True(covered.IsGoldBlock);
        // Cracking a tile back to plain leaves the part's gold total at 3.
        Assert.Equal(3, board.GoldBlockTotalNum);

        // tapping a gold tile collects it and does not crack it
        scene.TapAndLand(covered);
        Assert.False(covered.IsGoldBlock);
        Assert.Equal(2, covered.GoldSplitTimes);
    }

    [Fact]
    public void A_collected_gold_tile_flies_to_the_counter_and_counts_at_the_part_win()
    {
        using var scene = WinFirstPart(15);
        var board = scene.Board;
        var before = scene.Client.Player.GoldBlockNum;
        var gold = board.GetAllBlock().Where(t => t.IsGoldBlock && t.IsCanClick).ToList();
        Assert.NotEmpty(gold);
        scene.TapAndLand(gold[0]);
        Assert.False(gold[0].IsGoldBlock);
        Assert.Null(gold[0].GoldOverlay);
        // The counter goes up when the overlay lands, so the flight needs these frames first.
        scene.Run(0.3f);
        Assert.Equal(1, board.GetGoldBlockNum());
        Assert.StartsWith("1/", board.TxtGoldBlock.Text);
        // The player's total must not move yet; it changes at the part win.
        Assert.Equal(before, scene.Client.Player.GoldBlockNum);

        // clear the rest of the part: the collected tiles are handed to the player at the win
        while (board.BlockLeftNum > 0)
        {
            // Tiles in the bar are skipped because they are already collected. Nine tiles that
            // vanish in threes have at most three icons, so the bar holds at most six before a
            // triple completes, and any tap order wins.
            var next = board.GetAllBlock().FirstOrDefault(t => t.IsCanClick && !board.CollectionBlockList.Contains(t));
            if (next is null) break;
            scene.TapAndLand(next);
        }
        Assert.True(scene.RunUntil(() => scene.Screen<GameWinBoard>() is not null, 2f));
        // Compared with the board's count and not with 3, because gold left uncollected may crack
        // to plain during the loop.
        Assert.Equal(before + board.GetGoldBlockNum(), scene.Client.Player.GoldBlockNum);
        Assert.Equal(board.GetGoldBlockNum(), scene.Client.Game.RewardList[Game.Client.Modules.ItemType.Golden]);
    }
}
