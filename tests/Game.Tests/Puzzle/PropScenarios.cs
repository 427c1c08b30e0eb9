/*
 * Uses the three props, Separate, Revoke and Refresh, on an open board and checks what they move,
 * what they cost and when they are refused, then restarts a level. Open builds a scene, lets the
 * opening finish and can fix the icons; the tests call the board's click handlers directly. A prop
 * changes the bag and the lists at once, while the tiles need frames to arrive, so tests read
 * amounts first and run the scene before they check whether a tile can be tapped.
 */
using Game.Client.Modules;
using Game.Puzzle.Board;

namespace Game.Tests.Puzzle;

public class PropScenarios
{
    /// <summary>
    /// Icon IDs for SetIcons, named so that a deal can be read as a pattern.
    /// </summary>
    private const int A = 1, B = 2, C = 3, D = 4;

    /// <summary>
    /// Icons are given in DealOrder, one for each tile; without them the dealt icons stay. The
    /// usual pattern of A, B, C, D in turn keeps neighbours different, so a few taps in a row
    /// complete no triple. Tile 0 lies under (2, 2), which is why tests tap from index 1.
    /// </summary>
    private static BoardScene Open(FixtureData? data = null, params int[] icons)
    {
        var scene = new BoardScene(data ?? Level());
        scene.FinishOpening();
        if (icons.Length > 0) scene.SetIcons(icons);
        return scene;
    }

    // Floor 1: twelve open tiles; floor 2: one tile over the first of them.
    private static FixtureData Level(int startProps = 2, int startGold = 500) => new FixtureData { StartProps = startProps, StartGold = startGold }
        .Level(1, 1, [[(1, 1), (1, 5), (1, 9), (1, 13), (5, 1), (5, 5), (5, 9), (5, 13), (9, 1), (9, 5), (9, 9), (9, 13)],
            [(2, 2), (13, 5), (13, 9)]], 5);

    /// <summary>
    /// The bag must have an entry for the item even when its amount is 0, since a missing one would
    /// fail here.
    /// </summary>
    private static int Amount(BoardScene scene, ItemType type) => scene.Client.Bag.AcquireItemInfo(type)!.Amount;

    [Fact]
    public void Separate_moves_the_rightmost_tiles_one_per_area_and_they_can_be_tapped_again()
    {
        using var scene = Open(null, A, B, C, D, A, B, C, D, A, B, C, D, A, B, C);
        var tiles = scene.DealOrder();
        scene.TapAndLand(tiles[1]);
        scene.TapAndLand(tiles[2]);
        scene.Board.OnClickPropSeparate();
        Assert.Equal(1, Amount(scene, ItemType.Separate));
        Assert.Empty(scene.Board.CollectionBlockList);
        // The bar held tiles 1 and 2 from left to right. Separation starts at the right end, so
        // tile 2 goes to area 0 and tile 1 to area 1.
        Assert.Same(scene.Board.TransSeparateAreas[0].GameObject, tiles[2].GameObject.Parent);
        Assert.Same(scene.Board.TransSeparateAreas[1].GameObject, tiles[1].GameObject.Parent);
        // A tile in flight cannot be tapped; it opens again once it has landed in its area.
        Assert.False(tiles[2].IsCanClick);
        scene.Run(0.6f);
        Assert.True(tiles[2].IsCanClick);
        // Separating also empties the undo history, so earlier taps can no longer be revoked.
        Assert.Empty(scene.Board.BlockItemCommandList);

        // Revoke has nothing left to undo: refused, and nothing is spent
        scene.Board.OnClickPropRevoke();
        Assert.Equal(2, Amount(scene, ItemType.Revoke));

        scene.TapAndLand(tiles[2]);
        Assert.Single(scene.Board.CollectionBlockList);
        Assert.DoesNotContain(tiles[2], scene.Board.SeparateBlockList);
    }

    [Fact]
    public void A_fourth_separated_tile_goes_to_area_0_above_the_first()
    {
        using var scene = Open(null, A, B, C, D, A, B, C, D, A, B, C, D, A, B, C);
        var tiles = scene.DealOrder();
        // The first separation puts tile 3 in area 0, tile 2 in area 1 and tile 1 in area 2, so
        // all three areas are taken when tile 5 follows.
        foreach (var i in new[] { 1, 2, 3 }) scene.TapAndLand(tiles[i]);
        scene.Board.OnClickPropSeparate();
        scene.Run(0.6f);
        scene.TapAndLand(tiles[5]);
        scene.Board.OnClickPropSeparate();
        scene.Run(0.6f);
        var area0 = scene.Board.TransSeparateAreas[0];
        Assert.Equal(2, area0.ChildCount);
        Assert.Same(area0.GameObject, tiles[5].GameObject.Parent);
        // The second tile of an area is stacked 10 units above the first, so both remain visible
        // as a pile.
        Assert.Equal(tiles[3].Transform.LocalPosition.Y + 10, tiles[5].Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void Revoke_returns_the_newest_tap_and_covers_again()
    {
        using var scene = Open(null, A, B, C, D, A, B, C, D, A, B, C, D, A, B, C);
        var top = scene.Tile(2, 2, 2);
        var below = scene.Tile(1, 1, 1);
        Assert.False(below.IsCanClick);
        scene.TapAndLand(top);
        Assert.True(below.IsCanClick);
        scene.Board.OnClickPropRevoke();
        Assert.Equal(1, Amount(scene, ItemType.Revoke));
        Assert.Empty(scene.Board.CollectionBlockList);
        scene.Run(0.6f);
        Assert.True(top.IsCanClick);
        Assert.False(below.IsCanClick);
        // The dictionary counts floors from 1 and TransFloors from 0, so both lines mean the upper
        // floor. The tile's data has to return to it, or the tile below would stay open.
        Assert.Contains(top.Data, scene.Board.FloorBlockDictionary[2]);
        Assert.Same(top.GameObject.Parent!.Parent, scene.Board.TransFloors[1].GameObject);
    }

    [Fact]
    public void No_prop_is_paid_for_while_a_tile_is_flying()
    {
        // With no props in the bag, a click that was accepted would cost gold, so an unchanged 500
        // proves that all three were refused.
        using var scene = Open(Level(startProps: 0), A, B, C, D, A, B, C, D, A, B, C, D, A, B, C);
        var tiles = scene.DealOrder();
        scene.Tap(tiles[1]);
        scene.Board.OnClickPropRefresh();
        scene.Board.OnClickPropSeparate();
        scene.Board.OnClickPropRevoke();
        Assert.Equal(500, Amount(scene, ItemType.Gold));
        scene.Run(0.6f);

        scene.Board.OnClickPropRevoke();
        // Once the tile has landed, the same click buys a Revoke for 90 gold and uses it at once,
        // so the bag still holds none.
        Assert.Equal(410, Amount(scene, ItemType.Gold));
        Assert.Equal(0, Amount(scene, ItemType.Revoke));
    }

    [Fact]
    public void Without_the_prop_or_the_gold_the_shop_is_asked_for_and_nothing_changes()
    {
        // 50 gold is less than the price of 90, so the refresh can be neither used nor bought.
        using var scene = Open(Level(startProps: 0, startGold: 50), A, B, C, D, A, B, C, D, A, B, C, D, A, B, C);
        Assert.True(scene.Board.ObjCostRefresh.ActiveSelf);
        Assert.False(scene.Board.TxtPropRefreshNum.GameObject.Parent!.ActiveSelf);
        Assert.Equal("90", scene.Board.TxtCostRefresh.Text);
        var before = scene.DealOrder().Select(t => t.Data.IconID).ToArray();
        scene.Board.OnClickPropRefresh();
        // The request for the shop is read from the analytics log in the scene's data directory.
        Assert.Contains("Shop_Open", File.ReadAllText(Path.Combine(scene.Runtime.DataDir, "analytics.jsonl")));
        Assert.Equal(50, Amount(scene, ItemType.Gold));
        // A refresh plays for up to about 2.6 s, and running most of that time would show a redeal
        // that starts late.
        scene.Run(2.5f);
        Assert.Equal(before, scene.DealOrder().Select(t => t.Data.IconID).ToArray());
    }

    [Fact]
    public void Refresh_redeals_the_board_but_not_the_bar_and_spins_the_new_icons_in()
    {
        using var scene = Open(null, A, B, C, D, A, B, C, D, A, B, C, D, A, B, C);
        var tiles = scene.DealOrder();
        scene.TapAndLand(tiles[1]);
        var barTile = tiles[1];
        var rest = tiles.Where(t => t != barTile).ToList();
        // Sorted, because a refresh shuffles the same icons among the tiles: their order may
        // change but their number may not.
        var before = rest.Select(t => t.Data.IconID).Order().ToArray();
        var icons = rest.Select(t => t.ImgIcon.Sprite).ToList();
        var home = rest.Select(t => t.Transform.LocalPosition).ToList();

        scene.Board.OnClickPropRefresh();
        Assert.Equal(1, Amount(scene, ItemType.Refresh));
        Assert.Equal(before, rest.Select(t => t.Data.IconID).Order().ToArray());
        Assert.Equal(B, barTile.Data.IconID);
        Assert.True(scene.Board.ObjMask.ActiveSelf);
        scene.Run(1.4f);
        // The icon IDs change at the click, but the old sprites stay until the spin, so the new
        // deal is not shown early.
        Assert.Equal(icons, rest.Select(t => t.ImgIcon.Sprite));
        scene.Run(0.2f);
        Assert.True(rest.All(t => t.IsRotating));
        scene.Run(1f);
        Assert.False(scene.Board.ObjMask.ActiveSelf);
        // After the spin the tiles must be back at their places, with half a unit allowed for the
        // end of the movement.
        for (var i = 0; i < rest.Count; i++)
            Assert.True((home[i] - rest[i].Transform.LocalPosition).Length() < 0.5f);
    }

    [Fact]
    public void Revoke_puts_a_pile_tile_back_on_top_of_its_pile()
    {
        var data = new FixtureData().Level(1, 1, [[(1, 1), (1, 5), (1, 9)]], 2, piles: [(16, 5, 2, 1)]);
        using var scene = new BoardScene(data);
        scene.FinishOpening();
        // A pile is listed from bottom to top, so of its three tiles index 2 is the one that can
        // be tapped.
        var pile = scene.Board.BottomAreaBlockList[0];
        var top = pile[2];
        scene.TapAndLand(top);
        Assert.True(pile[1].IsCanClick);
        scene.Board.OnClickPropRevoke();
        scene.Run(0.6f);
        // The tile must be appended to the list again, not just moved back, because the last entry
        // is what blocks the tile under it.
        Assert.Same(top, pile[^1]);
        Assert.True(top.IsCanClick);
        Assert.False(pile[1].IsCanClick);
    }

    [Fact]
    public void A_restart_builds_the_first_part_again_with_a_new_drop()
    {
        using var scene = Open(null, A, B, C, D, A, B, C, D, A, B, C, D, A, B, C);
        var tiles = scene.DealOrder();
        scene.TapAndLand(tiles[1]);
        scene.TapAndLand(tiles[2]);
        // The restart is requested through the event, and the frame stepped next lets the board
        // rebuild before it is checked.
        Game.Client.Modules.GameModule.EventOnNewGame.Trigger();
        scene.Runtime.Step();
        Assert.Equal(15, scene.Board.BlockLeftNum);
        Assert.Empty(scene.Board.CollectionBlockList);
        Assert.Empty(scene.Board.BlockItemCommandList);
        Assert.True(scene.Board.ObjMask.ActiveSelf);
        Assert.NotEmpty(scene.Board.AllDropList);
        // These are the tiles of the first build, including the two from the bar. They must be
        // destroyed, not reused.
        Assert.All(tiles, t => Assert.True(t.IsDestroyed));
        scene.FinishOpening();
        Assert.Contains(scene.Board.BlockList, t => t.IsCanClick);
    }
}
