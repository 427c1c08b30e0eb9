/*
 * Plays whole levels twice in step, once on the client's board scene and once on the content
 * tool's rule model, and demands that both hold the same state around each tap. The scene deals
 * first and its icons, in deal order, are handed to the rules, so one index names the same tile on
 * both sides. A greedy policy picks each tap from the rules alone, and the board has to follow
 * until the rules call the level over.
 */
using System.Runtime.CompilerServices;
using ContentGen.Tables.Solver;
using Game.Client.Modules;
using Game.Puzzle.Board;
using Game.Puzzle.Results;

namespace Game.Tests.Puzzle;

/// <summary>Real levels dealt on the board and replayed tap for tap, with the content tool's player, on the board's rules.</summary>
public class SolverAgreementTests
{
    private static string DataText([CallerFilePath] string source = "")
    {
        // Climbs from the folder of this source file, whose path the compiler fills in, so the
        // working directory does not matter. A folder counts only when it holds both the solution
        // file and the data.
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(source)!); dir is not null; dir = dir.Parent)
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
    public void The_board_and_its_rules_agree_tap_for_tap(int level, int seed)
    {
        using var scene = new BoardScene(DataText(), level: level, seed: seed);
        scene.FinishOpening();
        var tiles = scene.DealOrder();
        var row = scene.Client.Game.CurrentLevelData!;
        var rules = new RuleBoard(row.FloorData.Select(f => (IReadOnlyList<BlockData>)(f?.BlockData ?? [])).ToList(),
            row.AreaData?.BlockData ?? []);
        rules.Deal(tiles.Select(t => t.Data.IconID).ToList());
        var policy = new GreedyPolicy();
        var rng = new SeededRandom(level, seed);
        var tappable = new List<int>();
        var bar = new List<int>();
        var onBoard = new HashSet<BlockItem>();

        while (!rules.IsOver)
        {
            rules.GetTappable(tappable);
            onBoard.Clear();
            onBoard.UnionWith(scene.Board.BlockList);
            foreach (var pile in scene.Board.BottomAreaBlockList) onBoard.UnionWith(pile);
            // IsCanClick is read only for tiles still on the floors or in a bottom pile. The
            // indexes come out ascending, hence the sort on the rules' side.
            var boardTappable = Enumerable.Range(0, tiles.Count).Where(i => onBoard.Contains(tiles[i]) && tiles[i].IsCanClick);
            Assert.Equal(tappable.Order(), boardTappable);
            var pick = policy.Choose(rules, rng);
            var slot = rules.Tap(pick).Slot;
            scene.Tap(tiles[pick]);
            Assert.Equal(slot, scene.Board.CollectionBlockList.IndexOf(tiles[pick]));
            // The rules move a tile at once while the board flies it, so the flight has to end
            // before the bars and the next tappable set are compared.
            scene.Run(BlockItem.FLY_TIME + 0.1f);
            rules.GetBar(bar);
            Assert.Equal(bar.Select(i => tiles[i]), scene.Board.CollectionBlockList);
        }
        scene.Run(0.6f);
        if (rules.IsWon)
            Assert.True(scene.Screen<GameWinBoard>() is not null || scene.Board.CurChapter == ChapterType.Part2);
        else
            Assert.True(scene.Screen<GameLoseView>()!.isNonSpaceLeft);
    }
}
