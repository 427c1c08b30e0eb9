using Game.Client.Modules;

namespace Game.Tests.Screens;

/// <summary>
/// Taps on the main board's counters, options and tab bar where the player sees them, so a button that is covered or
/// bound to nothing fails here. The home and room pages' own buttons have their scenarios beside their pages.
/// </summary>
public class BoardButtonScenarios
{
    /// <summary>(button's path under the board, the screen it opens on top).</summary>
    [Theory]
    [InlineData("TopPanel/Stamina", "BlackBg+StaminaShopDialog+TopPanel")]
    [InlineData("TopPanel/Crystal", "BlackBg+CheckItemsDialog")]
    [InlineData("BtnOption/Gear", "BlackBg+GameOptionDialog")]
    public void A_counter_or_the_options_button_opens_its_dialog(string path, string opened)
    {
        using var world = new ScreenWorld();
        world.Client.Player.SetStamina(2, false);
        world.Tap(world.Board.Transform.Find(path)!);
        world.Run(0.6);
        Assert.Equal(opened, world.Groups()[^1]);
    }

    /// <summary>(tabs tapped in order, the page they end on).</summary>
    [Theory]
    [InlineData(new[] { "BtnRoom" }, PageType.Room)]
    [InlineData(new[] { "BtnCollect" }, PageType.Collect)]
    [InlineData(new[] { "BtnRoom", "BtnHome" }, PageType.Home)]
    public void The_tabs_turn_to_their_pages(string[] tabs, PageType page)
    {
        using var world = new ScreenWorld();
        world.Step();
        foreach (var tab in tabs)
        {
            world.Tap(world.Board.Transform.Find("HomePage/BottomPanel/" + tab)!);
            world.Run(0.9);
        }
        Assert.Equal(page, world.Client.Game.CurPage);
    }
}
