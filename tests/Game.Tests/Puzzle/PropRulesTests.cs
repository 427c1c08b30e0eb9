/*
 * Checks the rules that decide whether the separate and revoke props may run, which bar tiles a
 * separation takes and which area receives a tile. Each test builds a bar of FakeTile objects,
 * flips flags such as IsFlyEnd or IsDuringDestroy and asks PropRules again, so no board scene is
 * needed. The same tiles are reused between asserts, so a flag has to be put back before the next
 * condition is tried.
 */
using Game.Puzzle.Board;

namespace Game.Tests.Puzzle;

public class PropRulesTests
{
    [Fact]
    public void Separate_needs_a_landed_bar_that_is_not_all_vanishing_and_no_tile_flying_to_an_area()
    {
        var none = new List<FakeTile>();
        Assert.False(PropRules.CanSeparate(none, none));

        var bar = FakeTile.Bar(1, 2);
        Assert.True(PropRules.CanSeparate(bar, none));

        bar[1].Data.IsFlyEnd = false;
        Assert.False(PropRules.CanSeparate(bar, none));
        bar[1].Data.IsFlyEnd = true;

        bar.ForEach(t => t.IsDuringDestroy = true);
        Assert.False(PropRules.CanSeparate(bar, none));
        bar[0].IsDuringDestroy = false;
        Assert.True(PropRules.CanSeparate(bar, none));

        var flying = new List<FakeTile> { new(3) { IsSeparateFlying = true } };
        Assert.False(PropRules.CanSeparate(bar, flying));
    }

    [Fact]
    public void Revoke_needs_a_landed_bar_and_a_record_whose_tile_is_still_there()
    {
        var bar = FakeTile.Bar(1, 2);
        Assert.False(PropRules.CanRevoke(bar, null));
        Assert.True(PropRules.CanRevoke(bar, bar[1]));
        bar[1].IsDuringDestroy = true;
        Assert.False(PropRules.CanRevoke(bar, bar[1]));
        bar[1].IsDuringDestroy = false;
        bar[0].Data.IsFlyEnd = false;
        Assert.False(PropRules.CanRevoke(bar, bar[1]));
    }

    [Fact]
    public void Separate_takes_up_to_three_from_the_right_skipping_vanishing_tiles()
    {
        var bar = FakeTile.Bar(1, 1, 2, 3, 3);
        bar[3].IsDuringDestroy = true;
        var taken = new List<FakeTile>();
        PropRules.PickSeparated(bar, taken);
        // Index 3 is vanishing, so the walk from the right takes 4, passes over 3, then takes 2
        // and 1 and stops at three.
        Assert.Equal([bar[4], bar[2], bar[1]], taken);

        // The list still holds the three tiles of the first call, so this also proves that
        // PickSeparated empties it before filling.
        PropRules.PickSeparated(FakeTile.Bar(5, 6), taken);
        Assert.Equal([6, 5], taken.Select(t => t.Data.IconID));
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 1, 0, 0 }, 1)]
    [InlineData(new[] { 1, 1, 0 }, 2)]
    [InlineData(new[] { 1, 1, 1 }, 0)]
    [InlineData(new[] { 2, 1, 1 }, 1)]
    public void A_separated_tile_goes_to_the_emptiest_area_lowest_index_first(int[] counts, int area)
        => Assert.Equal(area, PropRules.LeastFilledArea(counts));
}
