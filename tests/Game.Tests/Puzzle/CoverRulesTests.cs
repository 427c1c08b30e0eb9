/*
 * Checks when a tile counts as covered, using hand-made floors of tile records instead of a board.
 * Floors builds the floor-to-records dictionary that IsBeCovered reads, and the tests ask about
 * one cell at a time.
 */
using Game.Puzzle.Board;

namespace Game.Tests.Puzzle;

public class CoverRulesTests
{
    private static Dictionary<int, List<BlockData>> Floors(params (int floor, int x, int y)[] tiles)
    {
        var floors = new Dictionary<int, List<BlockData>>();
        var top = tiles.Length == 0 ? 0 : tiles.Max(t => t.floor);
        // Floors without tiles get an empty list too, so (1, 5, 5) with (3, x, y) leaves floor 2
        // empty and the search has to go on past it. Floor numbers start at 1; a tile on floor 0
        // would find no list.
        for (var f = 1; f <= top; f++) floors[f] = [];
        foreach (var (floor, x, y) in tiles) floors[floor].Add(new BlockData(x, y) { Floor = floor });
        return floors;
    }

    /// <summary>
    /// An offset of one cell on both axes still overlaps, as (6, 4) does with (5, 5); an offset of
    /// two on either axis does not.
    /// </summary>
    [Theory]
    [InlineData(6, 4, true)]
    [InlineData(7, 5, false)]
    [InlineData(4, 6, true)]
    [InlineData(5, 5, true)]
    [InlineData(5, 7, false)]
    [InlineData(3, 3, false)]
    public void A_tile_is_covered_by_an_overlapping_tile_on_a_higher_floor(int x, int y, bool covered)
    {
        var floors = Floors((1, 5, 5), (3, x, y));
        Assert.Equal(covered, CoverRules.IsBeCovered(floors, 1, 5, 5));
    }

    [Fact]
    public void The_top_floor_is_never_covered_and_lower_floors_do_not_cover()
    {
        var floors = Floors((1, 5, 5), (2, 5, 5), (3, 9, 9));
        Assert.False(CoverRules.IsBeCovered(floors, 3, 9, 9));
        Assert.True(CoverRules.IsBeCovered(floors, 1, 5, 5));
        Assert.False(CoverRules.IsBeCovered(floors, 2, 5, 5));
    }

    [Fact]
    public void A_removed_record_stops_covering()
    {
        var floors = Floors((1, 5, 5), (2, 6, 6));
        floors[2].Clear();
        Assert.False(CoverRules.IsBeCovered(floors, 1, 5, 5));
    }

    [Fact]
    public void Cells_at_the_grid_edge_look_only_inside_the_grid()
    {
        var floors = Floors((1, 1, 17), (2, 2, 16));
        Assert.True(CoverRules.IsBeCovered(floors, 1, 1, 17));
        Assert.False(CoverRules.IsBeCovered(floors, 2, 2, 16));
    }
}
