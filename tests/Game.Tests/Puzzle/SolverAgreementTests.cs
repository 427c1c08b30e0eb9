using System.Runtime.CompilerServices;
using ContentGen.Tables.Solver;
using Game.Client.Modules;
using Game.Puzzle.Results;

namespace Game.Tests.Puzzle;

/// <summary>Real levels dealt on the board and replayed tap for tap by the content tool's rule board.</summary>
public class SolverAgreementTests
{
    static string DataText([CallerFilePath] string source = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(source)!); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "Data.json");
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")) && File.Exists(path)) return File.ReadAllText(path);
        }
        throw new InvalidOperationException("assets/Data.json is missing: run tools/ContentGen (./test.sh does) first");
    }

    [Theory]
    [InlineData(3, 11)]
    [InlineData(20, 12)]
    [InlineData(47, 13)]
    [InlineData(120, 14)]
    [InlineData(333, 15)]
    public void The_board_and_the_solver_agree_tap_for_tap(int level, int seed)
    {
        using var scene = new BoardScene(DataText(), level: level, seed: seed);
        scene.FinishOpening();
        var tiles = scene.DealOrder();
        var row = scene.Client.Game.CurrentLevelData!;
        var floors = row.FloorData.Select(f => (IReadOnlyList<GridCell>)(f?.BlockData ?? []).Select(b => new GridCell(b.X, b.Y)).ToList()).ToList();
        var piles = (row.AreaData?.BlockData ?? []).Select(p => new PileSpec(p.X, p.Y, p.OverlayNum, (int)p.Direction)).ToList();
        var rules = new RuleBoard(new LevelLayout(floors, piles), tiles.Select(t => t.Data.IconID).ToList());
        var policy = new GreedyPolicy();
        var rng = new DetRandom(level, seed);
        var tappable = new List<int>();
        var onBoard = new HashSet<Game.Puzzle.Board.BlockItem>();

        while (!rules.IsOver)
        {
            rules.GetTappable(tappable);
            onBoard.Clear();
            onBoard.UnionWith(scene.Board.BlockList);
            foreach (var pile in scene.Board.BottomAreaBlockList) onBoard.UnionWith(pile);
            var boardTappable = Enumerable.Range(0, tiles.Count).Where(i => onBoard.Contains(tiles[i]) && tiles[i].IsCanClick);
            Assert.Equal(tappable.Order(), boardTappable);
            var pick = policy.Choose(rules, rng);
            rules.Tap(pick);
            scene.TapAndLand(tiles[pick]);
            Assert.Equal(rules.BarCount, scene.Board.CollectionBlockList.Count);
        }
        scene.Run(0.6f);
        if (rules.IsWon)
            Assert.True(scene.Screen<GameWinBoard>() is not null || scene.Board.CurChapter == ChapterType.Part2);
        else
            Assert.True(scene.Screen<GameLoseView>()!.isNonSpaceLeft);
    }
}
