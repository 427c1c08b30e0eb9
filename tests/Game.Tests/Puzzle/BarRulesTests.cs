/*
 * Checks the bar's placing, matching and landing rules on plain lists of tiles, with no board or
 * frames running. FakeTile.Bar turns icon numbers into landed tiles, and a test clears IsFlyEnd to
 * put chosen ones back in flight.
 */
using Game.Puzzle.Board;

namespace Game.Tests.Puzzle;

public class BarRulesTests
{
    private const int A = 1, B = 2, C = 3;

    [Theory]
    [InlineData(new int[0], A, 0)]
    [InlineData(new[] { A, A, B }, A, 2)]
    [InlineData(new[] { A, B }, C, 2)]
    [InlineData(new[] { A, B }, B, 2)]
    [InlineData(new[] { B, A, C }, A, 2)]
    [InlineData(new[] { B, B, A, A }, B, 2)]
    public void A_tapped_tile_goes_after_the_run_of_its_icon_or_to_the_end(int[] bar, int icon, int slot)
        => Assert.Equal(slot, BarRules.InsertIndex(FakeTile.Bar(bar), icon));

    [Fact]
    public void Only_landed_tiles_count_towards_three_alike_and_at_most_three_are_taken()
    {
        var bar = FakeTile.Bar(A, A, A, A);
        var found = new List<FakeTile>();
        BarRules.CollectLanded(bar, A, found);
        Assert.Equal(bar.Take(3), found);

        // With tile 1 in flight, the fourth A takes its place. The same list is passed again, so
        // CollectLanded has to drop its earlier contents, or six tiles would be found.
        bar[1].Data.IsFlyEnd = false;
        BarRules.CollectLanded(bar, A, found);
        Assert.Equal([bar[0], bar[2], bar[3]], found);

        bar[2].Data.IsFlyEnd = false;
        BarRules.CollectLanded(bar, A, found);
        Assert.Equal(2, found.Count);
    }

    [Fact]
    public void An_empty_bar_has_all_landed()
    {
        Assert.True(BarRules.IsAllFlyEnd(new List<FakeTile>()));
        var bar = FakeTile.Bar(A, B);
        bar[1].Data.IsFlyEnd = false;
        Assert.False(BarRules.IsAllFlyEnd(bar));
    }
}
