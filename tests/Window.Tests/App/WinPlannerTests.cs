/*
 * Compares WinPlanner with the greedy TilePicker on numbered deals of one fixed layout. Layout
 * builds the board, Deal makes the icons for a number, GreedyWins plays them tap by tap, and
 * Replays taps out a plan, so a plan counts only if the board itself says it is won. The tests
 * reuse one board for many plays, so each play must begin with board.Deal.
 */
using Game.App.Automation;
using Game.Puzzle.Board;

namespace Window.Tests.App;

/// <summary>The automatic player's look-ahead, on a three-floor layout with two piles dealt many ways.</summary>
public sealed class WinPlannerTests
{
    private const int DEALS = 60;

    // Floor 1 a 5 x 4 grid, floor 2 a 4 x 3 grid offset by one step, floor 3 a 3 x 2 grid offset again; piles of 4 and 3: 45 tiles.
    private static RuleBoard Layout()
    {
        var floors = new List<IReadOnlyList<BlockData>>();
        for (int f = 0; f < 3; f++)
        {
            var cells = new List<BlockData>();
            // Cells are 2 apart and each floor shifts by 1, so x runs 3, 5, 7, 9, 11 on the first
            // floor and 4, 6, 8, 10 on the second, halfway between the cells below.
            for (int x = 0; x < 5 - f; x++)
                for (int y = 0; y < 4 - f; y++)
                    cells.Add(new BlockData(3 + 2 * x + f, 3 + 2 * y + f));
            floors.Add(cells);
        }
        // OverlayNum counts the tiles beyond the first: 3 makes a pile of 4. With 20 + 12 + 6 grid
        // tiles the total is 45, which divides into threes.
        var piles = new List<BlockData> { new(4, 15) { OverlayNum = 3 }, new(12, 15) { OverlayNum = 2 } };
        return new RuleBoard(floors, piles);
    }

    private static int[] Deal(RuleBoard board, int deal)
    {
        var icons = new int[board.TileCount];
        // The deal number is part of the seed, so a deal named in a failure message can be dealt
        // again.
        IconDealer.DealTriples(icons.Length, icons.Length, [1, 2, 3, 4, 5, 6, 7, 8], icons, new SeededRandom(7, deal));
        return icons;
    }

    private static bool GreedyWins(RuleBoard board, int[] icons)
    {
        board.Deal(icons);
        var tappable = new List<int>();
        var bar = new List<int>();
        var barIcons = new List<int>();
        var tileIcons = new List<int>();
        while (!board.IsOver)
        {
            board.GetTappable(tappable);
            board.GetBar(bar);
            barIcons.Clear();
            foreach (int t in bar) barIcons.Add(board.IconOf(t));
            tileIcons.Clear();
            foreach (int t in tappable) tileIcons.Add(board.IconOf(t));
            // The pick is an index into tileIcons, which is filled in the order of tappable, so
            // the same index finds the tile to tap.
            int pick = TilePicker.Pick(barIcons, tileIcons, BarRules.MAX_COLLECTION_NUM, BarRules.ELIMINATE_NUM, AutoplayMode.Win);
            // No tap is left that avoids filling the bar, which counts as a loss although the
            // board is not over.
            if (pick < 0) return false;
            board.Tap(tappable[pick]);
        }
        return board.IsWon;
    }

    private static bool Replays(RuleBoard board, int[] icons, IEnumerable<int> taps)
    {
        board.Deal(icons);
        foreach (int t in taps) board.Tap(t);
        return board.IsWon;
    }

    [Fact]
    public void Every_plan_clears_the_board_and_it_wins_every_deal_the_greedy_choice_wins_and_more()
    {
        var board = Layout();
        int greedy = 0, planned = 0;
        for (int deal = 0; deal < DEALS; deal++)
        {
            int[] icons = Deal(board, deal);
            bool greedyWon = GreedyWins(board, icons);
            var plan = new WinPlanner(board, icons).Plan([]);
            if (greedyWon) Assert.True(plan is not null, "deal " + deal + ": the greedy choice wins but no plan was found");
            if (plan is not null) Assert.True(Replays(board, icons, plan), "deal " + deal + ": the plan does not clear the board");
            greedy += greedyWon ? 1 : 0;
            planned += plan is null ? 0 : 1;
        }
        // Equal counts fail too: the look-ahead has to win at least one deal that the greedy
        // choice loses.
        Assert.True(planned > greedy, "planned " + planned + ", greedy " + greedy + " of " + DEALS);
    }

    [Fact]
    public void A_plan_goes_on_from_the_taps_already_made()
    {
        var board = Layout();
        int[] icons = Deal(board, 3);
        var planner = new WinPlanner(board, icons);
        var whole = planner.Plan([])!;
        // The second plan holds only the taps after the first ten, so both parts are joined before
        // the replay.
        var rest = planner.Plan(whole.Take(10).ToList())!;
        Assert.True(Replays(board, icons, whole.Take(10).Concat(rest)));
    }

    [Fact]
    public void A_search_out_of_budget_gives_no_plan()
    {
        var board = Layout();
        Assert.Null(new WinPlanner(board, Deal(board, 3), budget: 10).Plan([]));
    }
}
