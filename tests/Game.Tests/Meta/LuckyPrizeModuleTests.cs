/*
 * Checks the LuckyPrize module on a started client: which prize is next, when a period starts and
 * restarts, how a deal is made, and how tapped blocks fill and clear the bar. In the bar,
 * SlotBlock chooses and reserves a cell, Hold puts the block in, and EliminateBlocks marks three
 * alike, closes gaps and checks for failure. A removal ends only when the block's view calls back,
 * so the tests decide when that happens. The nested Bar class wires this up and replaces the
 * module's Delay, so postponed actions run only when a test calls them. The remaining tests cover
 * saving, granting and the flight path.
 */
using System.Numerics;
using Game.Client;
using Game.Client.Modules;
using Game.Meta.LuckyPrize;
using Game.Tests.Client;

namespace Game.Tests.Meta;

/// <summary>The lucky prize's ladder, period and game rules, driven without a screen.</summary>
public sealed class LuckyPrizeModuleTests
{
    /// <summary>
    /// Icon ids that match their letters: adding the id to '@' gives 'A' for 1, which is how the
    /// bar strings are read and written.
    /// </summary>
    private const int A = 1, B = 2, C = 3;

    // A block on screen that records its moves and finishes its removal only when told.
    private sealed class FakeView : ILuckyPrizeBlockView
    {
        public readonly List<SlotFieldGrid> Moves = [];
        /// <summary>
        /// Set by Eliminate; calling it plays the end of the removal animation. Null means that no
        /// removal was asked for.
        /// </summary>
        public Action? PendingRemoval;

        public void MoveToCell(SlotFieldGrid cell) => Moves.Add(cell);

        public void Eliminate(Action removed) => PendingRemoval = removed;
    }

    // A module whose bar holds landed blocks with these icons (0 = free cell), in a world with a started client.
    private sealed class Bar : IDisposable
    {
        public readonly TestWorld World = new(startClient: true);
        public readonly List<Action> Delayed = [];
        public int Failed, Succeeded;
        /// <summary>
        /// Kept in fields because Remove needs the same delegates that were registered.
        /// </summary>
        private readonly Action<ClientEvent, object[]> _onFail, _onSuccess;

        public Bar(params int[] icons)
        {
            // The requested time is ignored and the action kept, so a test can look between the
            // moment of scheduling and the moment of running.
            Module.Delay = (action, _) => Delayed.Add(action);
            _onFail = (_, _) => Failed++;
            _onSuccess = (_, _) => Succeeded++;
            LuckyPrizeModule.OnLuckyPrizeFailed.Register(_onFail);
            LuckyPrizeModule.OnLuckyPrizeSuccess.Register(_onSuccess);
            // The client has already set up its module, so the cells and blocks are cleared before
            // the test's own bar is built.
            Module.SlotFieldGrids.Clear();
            Module.Blocks.Clear();
            foreach (int icon in icons)
            {
                var cell = new SlotFieldGrid(null);
                if (icon != 0) cell.Hold(Landed(icon));
                Module.SlotFieldGrids.Add(cell);
            }
        }

        public LuckyPrizeModule Module => World.Client.LuckyPrize;

        /// <summary>
        /// A block that has finished its flight; only the state slot counts towards a run of three
        /// or a failure.
        /// </summary>
        public static LuckyPrizeBlock Landed(int icon) =>
            new() { BlockID = icon, State = LuckyPrizeBlockState.slot, IsInSlotField = true, BlockItem = new FakeView() };

        public string Icons()
        {
            var parts = new List<string>();
            // A letter is a block, "_" a free cell, and "?" a cell that is reserved but has no
            // block yet. The block is tested first, so a flying or dying one still shows its
            // letter.
            foreach (var cell in Module.SlotFieldGrids)
                parts.Add(cell._luckyPrizeBlock is { } b ? ((char)('@' + b.BlockID)).ToString() : cell.IsEmpty ? "_" : "?");
            return string.Concat(parts);
        }

        // The tap's hand-over: the block goes to the cell the rules chose and lands at once.
        public SlotFieldGrid? Tap(int icon)
        {
            var cell = Module.SlotBlock(icon);
            // Null means that the bar has no free cell; nothing is held or eliminated then.
            if (cell is null) return null;
            var block = Landed(icon);
            cell.Hold(block);
            // Must follow Hold, or the new block would be missing from the run it completes.
            Module.EliminateBlocks();
            return cell;
        }

        public void Dispose()
        {
            // The events are static, so handlers left registered would go on counting in later
            // tests.
            LuckyPrizeModule.OnLuckyPrizeFailed.Remove(_onFail);
            LuckyPrizeModule.OnLuckyPrizeSuccess.Remove(_onSuccess);
            World.Dispose();
        }
    }

    private static void Win(LuckyPrizeModule module, params PrizeType[] won)
    {
        // Sets the flag directly, without goods or a save, so the ladder can be tested apart from
        // GrantPrize.
        foreach (var type in won) module.GetPrizeInfo(type)!.IsGet = true;
    }

    /// <summary>
    /// Two rows mark the edges: with all five won the answer stays at Separate, the last rung, and
    /// with only Revoke won it goes back to Refresh, so a gap is filled first.
    /// </summary>
    public static TheoryData<PrizeType[], PrizeType> WonSets => new()
    {
        { [], PrizeType.Refresh },
        { [PrizeType.Refresh], PrizeType.Revoke },
        { [PrizeType.Refresh, PrizeType.Revoke], PrizeType.Box },
        { [PrizeType.Refresh, PrizeType.Revoke, PrizeType.Box], PrizeType.Gold },
        { [PrizeType.Refresh, PrizeType.Revoke, PrizeType.Box, PrizeType.Gold], PrizeType.Separate },
        { [PrizeType.Refresh, PrizeType.Revoke, PrizeType.Box, PrizeType.Gold, PrizeType.Separate], PrizeType.Separate },
        { [PrizeType.Revoke], PrizeType.Refresh },
    };

    [Theory]
    [MemberData(nameof(WonSets))]
    public void The_current_prize_is_the_first_of_the_ladder_not_yet_won(PrizeType[] won, PrizeType current)
    {
        using var world = new TestWorld(startClient: true);
        var module = world.Client.LuckyPrize;
        Win(module, won);
        Assert.Equal(current, module.GetCurPrize());
        Assert.Equal(won.Length == 5, module.IsGetAllRewards);
    }

    [Fact]
    public void The_ladder_and_a_missing_section_give_a_fresh_period()
    {
        using var world = new TestWorld(startClient: true);
        var module = world.Client.LuckyPrize;
        Assert.Equal([PrizeType.Refresh, PrizeType.Revoke, PrizeType.Box, PrizeType.Gold, PrizeType.Separate], module.prizeInfos.Select(i => i.Type));
        // Box carries 0 here since its goods are a fixed mix, checked with the grants below.
        Assert.Equal([1, 1, 0, 50, 1], module.prizeConfigs.Select(e => e.Value));
        Assert.All(module.prizeInfos, i => Assert.False(i.IsGet));
        // A start time of 0 means that no period has begun yet.
        Assert.Equal(0, module.startTime);
        Assert.False(module.isNewActivity);
    }

    [Fact]
    public void The_section_reads_back_and_saves_in_the_same_shape()
    {
        // Compared as text after saving, so the order of the keys and the compact layout matter,
        // not just the values. The flag and the start time must pass through loading unchanged.
        const string SECTION = """{"PrizeInfos":[{"Type":0,"IsGet":true},{"Type":1,"IsGet":true},{"Type":2,"IsGet":false},{"Type":3,"IsGet":false},{"Type":4,"IsGet":false}],"startTime":123456,"isNewActivity":true}""";
        using var world = new TestWorld(saveText: "{\"PrizeData\":" + SECTION + "}", startClient: true);
        var module = world.Client.LuckyPrize;
        Assert.Equal(PrizeType.Box, module.GetCurPrize());
        Assert.Equal(123456, module.startTime);
        world.Client.SaveData();
        Assert.Equal(SECTION, world.ReadSave()["PrizeData"].ToString());
    }

    [Fact]
    public void A_saved_prize_of_an_unknown_kind_is_ignored_with_a_warning()
    {
        using var world = new TestWorld(saveText: """{"PrizeData":{"PrizeInfos":[{"Type":9,"IsGet":true},{"Type":0,"IsGet":true}]}}""", startClient: true);
        // The entry with kind 9 is skipped but the one after it still applies: Refresh is won, so
        // Revoke is next. Prizes missing from the list count as not won.
        Assert.Equal(PrizeType.Revoke, world.Client.LuckyPrize.GetCurPrize());
        Assert.True(world.Logged(Engine.LogLevel.Warn, "kind 9 is not on the ladder"));
    }

    /// <summary>(level, period starts).</summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void The_first_period_starts_on_the_first_check_above_level_thirty(int level, bool starts)
    {
        using var world = new TestWorld(startClient: true);
        var module = world.Client.LuckyPrize;
        world.Client.Game.CurrentLevel = level;
        int told = 0;
        Action<ClientEvent, object[]> onTold = (_, _) => told++;
        // Despite its name, this event is also raised when a period starts, which is what the
        // count checks.
        LuckyPrizeModule.OnEventLuckyPrizeDialogClosed.Register(onTold);
        module.CheckLuckyPrize();
        LuckyPrizeModule.OnEventLuckyPrizeDialogClosed.Remove(onTold);
        // The clock is the world's own and moves only when advanced, so Now still equals the time
        // at which the period began.
        Assert.Equal(starts ? DateTimeExt.Now : 0, module.startTime);
        Assert.Equal(starts, module.isNewActivity);
        Assert.Equal(starts ? 1 : 0, told);
        if (starts) Assert.Equal(LuckyPrizeModule.RefreshTime, module.RemainTime);
    }

    [Fact]
    public void The_period_restarts_with_nothing_won_once_its_day_is_over()
    {
        using var world = new TestWorld(startClient: true);
        var module = world.Client.LuckyPrize;
        world.Client.Game.CurrentLevel = 40;
        module.CheckLuckyPrize();
        long first = module.startTime;
        // Cleared so that finding it set at the end proves that the restart set it again.
        module.isNewActivity = false;
        Win(module, PrizeType.Refresh, PrizeType.Revoke);

        // One second short of the day of 86400: one second remains, the start is unchanged and
        // both prizes are still won, so Box is next.
        world.Clock.Advance(86399);
        module.CheckLuckyPrize();
        Assert.Equal(first, module.startTime);
        Assert.Equal(1, module.RemainTime);
        Assert.Equal(PrizeType.Box, module.GetCurPrize());

        // At exactly 86400 seconds nothing remains and the check starts a new period, so the end
        // of the day already belongs to the next one.
        world.Clock.Advance(1);
        module.CheckLuckyPrize();
        Assert.Equal(first + 86400, module.startTime);
        Assert.True(module.isNewActivity);
        Assert.Equal(PrizeType.Refresh, module.GetCurPrize());
    }

    [Fact]
    public void A_deal_holds_nine_ids_of_two_collected_icons_one_three_times_and_the_other_six()
    {
        using var world = new TestWorld(startClient: true);
        var module = world.Client.LuckyPrize;
        int collected = world.Client.Game.GetUnlockBlockNum();
        // With only two collected the choice of icons is forced, a case tested separately below.
        Assert.True(collected > 2);
        // A fixed seed makes the 200 deals the same on each run, so the check that each icon turns
        // up cannot fail by chance.
        module.Random = new Random(7);
        var counts = new HashSet<string>();
        for (int deal = 0; deal < 200; deal++)
        {
            module.SetBlockIDList();
            Assert.Equal(9, module.BlockIconIDList.Count);
            // Ordered by size, so the first group is the icon dealt three times. Nine ids split 3
            // and 6 can be cleared entirely in threes.
            var groups = module.BlockIconIDList.GroupBy(id => id).OrderBy(g => g.Count()).ToList();
            Assert.Equal([3, 6], groups.Select(g => g.Count()));
            Assert.All(module.BlockIconIDList, id => Assert.InRange(id, 1, collected));
            counts.Add(groups[0].Key + "x3");
        }
        // Every collected icon can be the one dealt three times.
        Assert.Equal(collected, counts.Count);
    }

    [Fact]
    public void With_two_icons_collected_the_deal_always_uses_icons_one_and_two()
    {
        using var world = new TestWorld(startClient: true);
        var module = world.Client.LuckyPrize;
        foreach (var journey in world.Client.Game.JourneyInfos.Values) journey.GotBlockNum = 0;
        // All journeys were set to 0 first, so this leaves two icons collected in total.
        world.Client.Game.JourneyInfos.Values.First().GotBlockNum = 2;
        module.Random = new Random(3);
        for (int deal = 0; deal < 50; deal++)
        {
            module.SetBlockIDList();
            // Sorted before comparing, because which of the two is dealt three times may vary.
            Assert.Equal([1, 2], module.BlockIconIDList.Distinct().Order());
        }
    }

    /// <summary>(bar before, icon tapped, cell chosen or −1, bar after the hand-over).</summary>
    [Theory]
    [InlineData("AABB___", A, 2, "AAABB__")]
    [InlineData("AB_____", C, 2, "ABC____")]
    [InlineData("AB_C___", A, 1, "AABC___")]
    [InlineData("AB_C__D", A, 1, "AABC__D")]
    [InlineData("ABCD_E_", B, 2, "ABBCDE_")]
    [InlineData("ABCDEF_", A, 1, "AABCDEF")]
    [InlineData("ABCDEFA", B, -1, "ABCDEFA")]
    [InlineData("A_BCDEF", B, 1, "ABBCDEF")]
    [InlineData("ABCDEFG", A, -1, "ABCDEFG")]
    [InlineData("_______", B, 0, "B______")]
    public void A_tapped_block_goes_after_its_kind_and_only_the_run_behind_it_moves(string before, int icon, int chosen, string after)
    {
        using var bar = new Bar(before.Select(ch => ch == '_' ? 0 : ch - '@').ToArray());
        // Tapping A on "AB_C___" picks cell 1: B moves into the gap at 2 and C stays, giving
        // "AABC___". An icon not in the bar takes the first free cell. When the cells behind its
        // kind are all taken, a free one further left serves: B on "A_BCDEF" goes to cell 1 and
        // nothing moves. A full bar gives null, even if it holds the same icon.
        var cell = bar.Module.SlotBlock(icon);
        Assert.Equal(chosen, cell is null ? -1 : bar.Module.SlotFieldGrids.IndexOf(cell));
        if (cell is not null)
        {
            // Reserved for the hand-over and nothing else left without a block.
            Assert.False(cell.IsEmpty);
            Assert.Null(cell._luckyPrizeBlock);
            cell.Hold(Bar.Landed(icon));
        }
        Assert.Equal(after, bar.Icons());
        // A cell is empty exactly when it has no block; a shift that left a cell reserved without
        // one would block it for good.
        Assert.All(bar.Module.SlotFieldGrids, c => Assert.Equal(c.IsEmpty, c._luckyPrizeBlock is null));
    }

    [Fact]
    public void A_shifted_block_is_told_its_new_cell()
    {
        using var bar = new Bar(A, A, B, B, 0, 0, 0);
        // Fetched before the tap, since the shift puts other blocks into these cells.
        var third = bar.Module.SlotFieldGrids[2]._luckyPrizeBlock!;
        var fourth = bar.Module.SlotFieldGrids[3]._luckyPrizeBlock!;
        bar.Module.SlotBlock(A);
        // The A goes to cell 2, so both B blocks move one cell right. Each view is told once, with
        // its final cell, and the first A, which lies ahead of the insertion, is not told at all.
        Assert.Same(bar.Module.SlotFieldGrids[3], Assert.Single(((FakeView)third.BlockItem!).Moves));
        Assert.Same(bar.Module.SlotFieldGrids[4], Assert.Single(((FakeView)fourth.BlockItem!).Moves));
        Assert.Empty(((FakeView)bar.Module.SlotFieldGrids[0]._luckyPrizeBlock!.BlockItem!).Moves);
    }

    [Fact]
    public void Three_landed_alike_are_removed_and_the_bar_closes_up()
    {
        using var bar = new Bar(A, A, B, 0, 0, 0, 0);
        bar.Tap(A);
        // Copied to a list before the callbacks run, because those empty and refill the cells
        // being read.
        var removing = bar.Module.SlotFieldGrids.Take(3).Select(c => c._luckyPrizeBlock!).ToList();
        Assert.All(removing, b => Assert.Equal(LuckyPrizeBlockState.destroy, b.State));
        // The B keeps its place while the three are still being removed; the bar closes up only
        // after their views have reported back.
        Assert.Equal(LuckyPrizeBlockState.slot, bar.Module.SlotFieldGrids[3]._luckyPrizeBlock!.State);
        foreach (var block in removing) ((FakeView)block.BlockItem!).PendingRemoval!();
        Assert.Equal("B______", bar.Icons());
        Assert.Equal(0, bar.Failed);
    }

    [Fact]
    public void A_run_counts_landed_blocks_only_and_passes_over_free_and_flying_ones()
    {
        using var bar = new Bar(A, 0, A, A, 0, 0, 0);
        // Three A blocks are in the bar but one is still flying, so the run has only two landed
        // ones and nothing is removed.
        bar.Module.SlotFieldGrids[2]._luckyPrizeBlock!.State = LuckyPrizeBlockState.move;
        bar.Module.EliminateBlocks();
        Assert.DoesNotContain(bar.Module.SlotFieldGrids, c => c._luckyPrizeBlock?.State == LuckyPrizeBlockState.destroy);
        // The flying block is not pulled left; the landed one after it is.
        Assert.Equal("AAA____", bar.Icons());
        Assert.Equal(LuckyPrizeBlockState.move, bar.Module.SlotFieldGrids[2]._luckyPrizeBlock!.State);

        // Once it lands, the same call finds three in a row, so a landing has to be followed by
        // another EliminateBlocks.
        bar.Module.SlotFieldGrids[2]._luckyPrizeBlock!.State = LuckyPrizeBlockState.slot;
        bar.Module.EliminateBlocks();
        Assert.All(bar.Module.SlotFieldGrids.Take(3), c => Assert.Equal(LuckyPrizeBlockState.destroy, c._luckyPrizeBlock!.State));
    }

    /// <summary>(bar, state of the last block, failure raised).</summary>
    [Theory]
    [InlineData(LuckyPrizeBlockState.slot, true)]
    [InlineData(LuckyPrizeBlockState.move, false)]
    [InlineData(LuckyPrizeBlockState.destroy, false)]
    public void A_full_bar_fails_only_when_every_block_has_landed(LuckyPrizeBlockState last, bool fails)
    {
        // Two each of three icons and a single fourth: seven full cells without three alike, so no
        // removal can make room.
        using var bar = new Bar(A, A, B, B, C, C, 4);
        // A block in flight may still complete a run and a dying one is about to free its cell, so
        // either holds the failure back.
        bar.Module.SlotFieldGrids[6]._luckyPrizeBlock!.State = last;
        bar.Module.EliminateBlocks();
        Assert.Equal(fails ? 1 : 0, bar.Failed);
    }

    [Fact]
    public void A_bar_with_a_free_cell_does_not_fail()
    {
        using var bar = new Bar(A, A, B, B, C, C, 0);
        bar.Module.CheckFail();
        Assert.Equal(0, bar.Failed);
    }

    [Fact]
    public void The_game_is_won_half_a_second_after_a_removal_empties_the_board_and_only_once()
    {
        using var bar = new Bar(A, A, 0, 0, 0, 0, 0);
        // One block left on the board is enough to prevent a win.
        bar.Module.Blocks.Add(new LuckyPrizeBlock { BlockID = B });
        bar.Module.CheckSuccess();
        Assert.Empty(bar.Delayed);

        // The win depends on the Blocks list alone; the two blocks still in the bar cells do not
        // prevent it.
        bar.Module.Blocks.Clear();
        bar.Module.CheckSuccess();
        // The repeated call while the first success is pending must not schedule another, or the
        // event would be raised twice.
        bar.Module.CheckSuccess();
        var delayed = Assert.Single(bar.Delayed);
        Assert.Equal(0, bar.Succeeded);
        delayed();
        Assert.Equal(1, bar.Succeeded);
    }

    [Fact]
    public void A_success_due_for_a_game_dealt_over_is_dropped()
    {
        using var bar = new Bar(0, 0, 0, 0, 0, 0, 0);
        bar.Module.CheckSuccess();
        // Dealing starts a new game. The postponed action still runs but must notice that its game
        // is over and raise nothing.
        bar.Module.SetBlockIDList();
        Assert.Single(bar.Delayed)();
        Assert.Equal(0, bar.Succeeded);
    }

    /// <summary>(prize, gold, revoke, separate, refresh gained).</summary>
    [Theory]
    [InlineData(PrizeType.Refresh, 0, 0, 0, 1)]
    [InlineData(PrizeType.Revoke, 0, 1, 0, 0)]
    [InlineData(PrizeType.Box, 100, 1, 1, 0)]
    [InlineData(PrizeType.Gold, 50, 0, 0, 0)]
    [InlineData(PrizeType.Separate, 0, 0, 1, 0)]
    public void A_prize_is_granted_once_and_the_save_holds_it_won_with_the_goods(PrizeType type, int gold, int revoke, int separate, int refresh)
    {
        using var world = new TestWorld(startClient: true);
        var client = world.Client;
        // Amounts are compared as differences because a new bag may already hold some of each
        // item.
        int Amount(ItemType kind) => (int)client.Bag.AcquireItemInfo(kind)!.Amount;
        int[] before = [Amount(ItemType.Gold), Amount(ItemType.Revoke), Amount(ItemType.Separate), Amount(ItemType.Refresh)];

        Assert.True(client.LuckyPrize.GrantPrize(type));
        // The second grant is refused and adds nothing, which the sums below confirm.
        Assert.False(client.LuckyPrize.GrantPrize(type));

        Assert.Equal([before[0] + gold, before[1] + revoke, before[2] + separate, before[3] + refresh],
            [Amount(ItemType.Gold), Amount(ItemType.Revoke), Amount(ItemType.Separate), Amount(ItemType.Refresh)]);
        // The bag's own save after the grant already marks the prize won: no client save in between.
        world.FlushSave();
        // Indexing by the enum value works because the ladder is saved in the order of the values,
        // 0 to 4. The prize has to be marked won before the bag is filled, or a save made by the
        // bag would hold the goods with the prize still open.
        Assert.True(world.ReadSave()["PrizeData"]["PrizeInfos"][(int)type]["IsGet"].AsBool());
    }

    [Fact]
    public void The_flight_path_has_thirty_points_from_the_start_short_of_the_end()
    {
        var p0 = new Vector3(0, 0, 0);
        var p1 = new Vector3(-300, 200, 0);
        var p2 = new Vector3(100, 400, 0);
        var path = LuckyPrizeModule.GetBezierCurvePath(p0, p1, p2);
        Assert.Equal(30, path.Length);
        Assert.Equal(p0, path[0]);
        // Point i lies at t = i / 30, so the last of the thirty is at 29/30 and the end itself is
        // not part of the path.
        Assert.Equal(LuckyPrizeModule.SecondOrderBezierCurve(29 / 30f, p0, p1, p2), path[29]);
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25: X is -150 + 25 = -125 and Y is 100 + 100
        // = 200. The middle point bends the curve without lying on it.
        Assert.Equal(new Vector3(-125, 200, 0), LuckyPrizeModule.SecondOrderBezierCurve(0.5f, p0, p1, p2));
        Assert.Equal(p2, LuckyPrizeModule.SecondOrderBezierCurve(1, p0, p1, p2));
    }
}
