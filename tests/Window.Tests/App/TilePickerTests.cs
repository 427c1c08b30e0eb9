using Game.App.Automation;

namespace Window.Tests.App;

/// <summary>The automatic player's choice of tile, from the bar's icons and the tappable tiles' icons.</summary>
public sealed class TilePickerTests
{
    [Theory]
    // Winning: a three first, then a pair, then the icon with most in reach.
    [InlineData(new[] { 1, 2, 2 }, new[] { 1, 3, 2 }, AutoplayMode.Win, 2)]
    [InlineData(new[] { 1, 2, 2 }, new[] { 3, 1 }, AutoplayMode.Win, 1)]
    [InlineData(new int[0], new[] { 3, 4, 4, 5 }, AutoplayMode.Win, 1)]
    // Never the tap that fills the bar without a three; none left: -1.
    [InlineData(new[] { 1, 1, 2, 2, 3, 4 }, new[] { 5, 3, 2 }, AutoplayMode.Win, 2)]
    [InlineData(new[] { 1, 1, 2, 2, 3, 4 }, new[] { 5, 6 }, AutoplayMode.Win, -1)]
    // Losing: new icons first, then singles, a three only when nothing else is left.
    [InlineData(new[] { 1, 1, 2 }, new[] { 1, 2, 3 }, AutoplayMode.Lose, 2)]
    [InlineData(new[] { 1, 1, 2 }, new[] { 1, 2 }, AutoplayMode.Lose, 1)]
    [InlineData(new[] { 1, 1 }, new[] { 1 }, AutoplayMode.Lose, 0)]
    [InlineData(new[] { 1 }, new int[0], AutoplayMode.Lose, -1)]
    public void Picks_the_tile_the_policy_wants(int[] bar, int[] tiles, AutoplayMode mode, int expected)
    {
        Assert.Equal(expected, TilePicker.Pick(bar, tiles, 7, 3, mode));
    }
}
