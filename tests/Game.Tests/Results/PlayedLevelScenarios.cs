/*
 * Plays small levels on the real board until it opens a result screen by itself. Open lays out the
 * tiles, ends the opening and assigns the icons; the tests then tap tiles in deal order, so the
 * order of the icons decides between a win and a loss. Finally the result screen's continue
 * handler is called and the board must be back in play.
 */
using Game.Client.Modules;
using Game.Puzzle.Board;
using Game.Puzzle.Results;
using Game.Puzzle.Results.Templates;
using Game.Screens;
using Game.Tests.Puzzle;

namespace Game.Tests.Results;

/// <summary>The real board played to its end, and the result screens it opens.</summary>
public sealed class PlayedLevelScenarios
{
    private const int A = 1, B = 2, C = 3, D = 4, E = 5, F = 6, G = 7;

    private static BoardScene Open(params int[] icons)
    {
        var cells = new List<(int, int)>();
        // Cells fill column by column on odd coordinates: three icons give (1,1), (1,3) and (1,5),
        // and nine fill the column x = 1. The grid holds 9 * 9 = 81 cells.
        for (var x = 1; x <= 17 && cells.Count < icons.Length; x += 2)
        for (var y = 1; y <= 17 && cells.Count < icons.Length; y += 2)
            cells.Add((x, y));
        var scene = new BoardScene(new FixtureData().Level(1, 1, [cells.ToArray()], 7));
        scene.FinishOpening();
        scene.SetIcons(icons);
        return scene;
    }

    [Fact]
    public void A_won_level_opens_the_win_board_which_pays_and_continues_to_the_next_level()
    {
        using var scene = Open(A, A, A);
        var bag = scene.Client.Bag;
        int gold = bag.AcquireItemInfo(ItemType.Gold)!.Amount;
        // Three equal icons form one match, which empties the board and wins the level.
        foreach (var tile in scene.DealOrder()) scene.TapAndLand(tile);
        Assert.True(scene.RunUntil(() => scene.Screen<GameWinBoard>() is not null, 2));
        var board = scene.Screen<GameWinBoard>()!;

        Assert.Equal(gold + 10, bag.AcquireItemInfo(ItemType.Gold)!.Amount);
        Assert.Equal(2, scene.Client.Game.CurrentLevel);
        Assert.Equal(1, scene.Client.Game.LevelBoxProgress);
        Assert.True(scene.RunUntil(() => board.BtnContinue.GameObject.ActiveSelf, 8));

        board.OnBtnContinue();
        // The wait has two stages: the win board goes once the doors are closed, and the play
        // board is on top only after they open again.
        Assert.True(scene.RunUntil(() => scene.Screen<GameWinBoard>() is null, 2), "the doors did not close over the win board");
        Assert.True(scene.RunUntil(() => scene.BoardOnTop, 3), "the doors did not open on the board");
        Assert.Empty(scene.Client.Game.RewardList);
        Assert.Equal(GameState.Playing, scene.Client.Game.CurGameState);
    }

    [Fact]
    public void A_lost_level_continued_for_60_gold_plays_on_with_a_free_separate()
    {
        // The first seven icons all differ, so no three match and the seven slots fill up. The two
        // extra A tiles keep the board from being empty.
        using var scene = Open(A, B, C, D, E, F, G, A, A);
        var bag = scene.Client.Bag;
        var tiles = scene.DealOrder();
        for (int i = 0; i < 7; i++) scene.TapAndLand(tiles[i]);
        Assert.True(scene.RunUntil(() => scene.Screen<GameLoseView>() is not null, 3));
        var view = scene.Screen<GameLoseView>()!;
        Assert.True(view.isNonSpaceLeft);
        int gold = bag.AcquireItemInfo(ItemType.Gold)!.Amount;

        view.OnContinueGame();
        scene.Run(1.5f);
        Assert.Null(scene.Screen<GameLoseView>());
        Assert.Equal(gold - 60, bag.AcquireItemInfo(ItemType.Gold)!.Amount);
        // Fewer than 7 collected tiles means that the free separate made room, without which play
        // could not go on.
        Assert.True(scene.Board.CollectionBlockList.Count < 7);
        Assert.Equal(GameState.Playing, scene.Client.Game.CurGameState);
    }
}
