/*
 * Plays turns on a real board in a headless scene and checks the bar through taps, flights and
 * matches. Open waits out the opening and then overwrites the dealt icons, so tile i of DealOrder
 * carries the i-th argument. TapAndLand waits for the flight to end, while Tap returns with the
 * tile still in flight, which the timing tests rely on.
 */
using Game.Puzzle.Board;
using Game.Puzzle.Results;

namespace Game.Tests.Puzzle;

public class BarScenarios
{
    private const int A = 1, B = 2, C = 3, D = 4, E = 5, F = 6, G = 7;

    // One floor of 21 tiles that do not overlap, so every tile is tappable.
    private static FixtureData OpenLevel(int tiles = 21, int level = 1)
    {
        // Cells fill one x at a time in steps of two: 21 tiles take nine at x = 1, nine at x = 3
        // and three at x = 5. The 9 by 9 grid caps a level at 81 tiles.
        var cells = new List<(int, int)>();
        for (var x = 1; x <= 17 && cells.Count < tiles; x += 2)
        for (var y = 1; y <= 17 && cells.Count < tiles; y += 2)
            cells.Add((x, y));
        return new FixtureData().Level(level, 1, [cells.ToArray()], 7);
    }

    private static BoardScene Open(params int[] icons)
    {
        // The level has at least three tiles even for fewer icons; SetIcons changes just the first
        // icons.Length of them.
        var scene = new BoardScene(OpenLevel(Math.Max(3, icons.Length)));
        scene.FinishOpening();
        scene.SetIcons(icons);
        return scene;
    }

    private static int[] BarIcons(BoardScene scene) => scene.Board.CollectionBlockList.Select(t => t.Data.IconID).ToArray();

    [Fact]
    public void A_tile_goes_after_the_tiles_of_its_icon_and_the_rest_slide_right()
    {
        using var scene = Open(A, A, B, A, C, C, B, B, C);
        var tiles = scene.DealOrder();
        scene.TapAndLand(tiles[0]);
        scene.TapAndLand(tiles[1]);
        scene.TapAndLand(tiles[2]);
        Assert.Equal([A, A, B], BarIcons(scene));

        // Tap leaves the third A in flight, so its slot can be read before the match clears: it
        // takes slot 2 and B moves from 2 to 3. Once the three A's are gone, B slides back to slot
        // 0.
        scene.Tap(tiles[3]);
        Assert.Equal(2, scene.Board.CollectionBlockList.IndexOf(tiles[3]));
        Assert.Equal(3, scene.Board.CollectionBlockList.IndexOf(tiles[2]));
        scene.Run(1f);
        Assert.DoesNotContain(scene.Board.CollectionBlockList, t => t.Data.IconID == A);
        Assert.Equal(scene.Board.GetCollectionAreaBlockPos(0).X, tiles[2].Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void A_new_icon_goes_to_the_end()
    {
        using var scene = Open(A, B, C, A, B, C, A, B, C);
        var tiles = scene.DealOrder();
        scene.TapAndLand(tiles[0]);
        scene.TapAndLand(tiles[1]);
        scene.Tap(tiles[2]);
        Assert.Equal(2, scene.Board.CollectionBlockList.IndexOf(tiles[2]));
    }

    [Fact]
    public void A_seventh_tile_that_makes_three_alike_does_not_lose()
    {
        using var scene = Open(A, A, B, C, D, E, A, B, C, D, E, B, C, D, E, F, F, F, G, G, G);
        var tiles = scene.DealOrder();
        for (var i = 0; i < 6; i++) scene.TapAndLand(tiles[i]);
        Assert.Equal(6, scene.Board.CollectionBlockList.Count);
        // The bar holds A A B C D E. The third A makes seven, and the match takes three away,
        // which leaves four.
        scene.TapAndLand(tiles[6]);
        Assert.True(scene.BoardOnTop);
        Assert.Equal(4, scene.Board.CollectionBlockList.Count);
    }

    [Fact]
    public void A_full_bar_loses_when_the_last_flight_lands_not_at_the_tap()
    {
        using var scene = Open(A, B, C, D, E, F, G, A, A, B, B, C, C, D, D, E, E, F, F, G, G);
        var tiles = scene.DealOrder();
        for (var i = 0; i < 5; i++) scene.TapAndLand(tiles[i]);
        // The last two are tapped without waiting, so the bar counts seven tiles while flights are
        // still under way.
        scene.Tap(tiles[5]);
        scene.Tap(tiles[6]);
        Assert.Equal(7, scene.Board.CollectionBlockList.Count);
        Assert.True(scene.BoardOnTop);
        scene.Run(BlockItem.FLY_TIME - 0.1f);
        Assert.True(scene.BoardOnTop);
        scene.Run(0.2f);
        Assert.True(scene.Screen<GameLoseView>()!.isNonSpaceLeft);
        Assert.Equal(1, scene.Board.LoseTimes);

        // the bar is full: the lose view covers the board, and the tile itself refuses a further tap
        tiles[7].OnTap();
        scene.Run(0.1f);
        Assert.Equal(7, scene.Board.CollectionBlockList.Count);
        Assert.True(tiles[7].IsCanClick);
    }

    [Fact]
    public void Three_alike_wait_for_the_last_of_them_to_land()
    {
        using var scene = Open(A, A, A, B, B, B, C, C, C);
        var tiles = scene.DealOrder();
        scene.TapAndLand(tiles[0]);
        scene.Tap(tiles[1]);
        scene.Tap(tiles[2]);
        // At 0.2 s after the last tap the three still stand in the bar; by 0.6 s they have landed
        // and gone.
        scene.Run(0.2f);
        Assert.Equal(3, scene.Board.CollectionBlockList.Count);
        scene.Run(0.4f);
        Assert.Empty(scene.Board.CollectionBlockList);
    }

    [Fact]
    public void The_win_board_opens_0_4_s_after_the_last_three_land()
    {
        using var scene = Open(A, A, A);
        var tiles = scene.DealOrder();
        scene.TapAndLand(tiles[0]);
        scene.TapAndLand(tiles[1]);
        scene.Tap(tiles[2]);
        // The condition is checked between frames, so the moment is known to within 1/60 s; the
        // range of 0.39 to 0.43 below leaves room for that.
        Assert.True(scene.RunUntil(() => scene.Board.CollectionBlockList.Count == 0, 1f));
        var landed = scene.Now;
        Assert.Equal(GameState.Win, scene.Client.Game.CurGameState);
        Assert.True(scene.RunUntil(() => scene.Screen<GameWinBoard>() is not null, 1f));
        Assert.InRange(scene.Now - landed, 0.39, 0.43);
        Assert.Equal(2, scene.Client.Game.CurrentLevel);
        Assert.Equal(15, scene.Client.Game.CurrentStoreGold);
        Assert.Equal(0, scene.Board.BlockLeftNum);
    }
}
