/*
 * Checks the home page's entries: the saving pot, the golden bar, the gift package, the road
 * riches entry and the play button. AtLevel starts a world from a save that holds the level, and
 * the scenarios then change client data and read the labels and visibility. Some changes show at
 * once, some after an event is triggered, and those that depend on the clock after a step. Tapped
 * entries must open their dialogs.
 */
using Game.Client.Modules;
using Game.Meta.RoadRiches;
using Game.Puzzle.Results;
using Game.Screens.Main;
using Game.Screens.Shop;

namespace Game.Tests.Screens;

public class HomePageScenarios
{
    private static ScreenWorld AtLevel(int level, string more = "")
    {
        // The text in more is inserted right after the level number, so it has to begin with a
        // comma for the save to stay valid JSON.
        var world = new ScreenWorld(saveText: "{\"ModGame\":{\"CurrentLevel\":" + level + more + "}}");
        world.Step();
        return world;
    }

    [Theory]
    [InlineData(7, false, false)]
    [InlineData(8, true, false)]
    [InlineData(14, true, false)]
    [InlineData(15, true, true)]
    public void The_saving_pot_shows_from_level_8_and_the_golden_bar_from_level_15(int level, bool pot, bool bar)
    {
        using var world = AtLevel(level);
        var home = world.HomePage;
        Assert.Equal(pot, home.BtnGoldBox.GameObject.ActiveSelf);
        Assert.Equal(bar, home.GoldenBlockProgress.ActiveSelf);
        Assert.Equal("第" + level + "关", home.BtnLevelTxt.Text);
        // The golden tiles' reset clock counts only where the bar shows.
        Assert.Equal(bar ? "2天23小时" : "", home.CountDownTxt.Text);
    }

    [Theory]
    [InlineData(0, false, "", true)]
    [InlineData(45, true, "45", true)]
    [InlineData(150, true, "150", false)]
    public void The_saving_pot_shows_its_coins_and_the_full_pot_once_it_can_be_bought(int coins, bool bubble, string text, bool firstPicture)
    {
        using var world = AtLevel(8);
        // No step or event follows, so the assignment itself must bring the page up to date.
        world.Client.Game.CurrentStoreGold = coins;
        var home = world.HomePage;
        Assert.Equal(bubble, home.coinBase.ActiveSelf);
        // The amount is compared only when the bubble shows; at 0 coins the label is left
        // unchecked.
        if (bubble) Assert.Equal(text, home.storeGoldNumText.Text);
        Assert.Equal(firstPicture, home.GoldBox1.ActiveSelf);
        Assert.Equal(!firstPicture, home.GoldBox2.ActiveSelf);
    }

    [Fact]
    public void The_golden_bar_fills_by_the_share_of_the_next_step_and_no_further()
    {
        using var world = AtLevel(15);
        var home = world.HomePage;
        Assert.Equal("0/5", home.GoldenBlockTxt.Text);
        // The parent's width is the full bar, so 2 of 5 tiles must give two fifths of it.
        float full = home.progressValue.Parent!.Size.X;
        world.Client.Player.GoldBlockNum = 2;
        GameModule.EventOnRefreshGoldBLockProgress.Trigger();
        Assert.Equal("2/5", home.GoldenBlockTxt.Text);
        Assert.Equal(full * 2 / 5, home.progressValue.SizeDelta.X, 2);
        Assert.Equal(MenuView.GOLDEN_FILL_HEIGHT, home.progressValue.SizeDelta.Y);
        world.Client.Player.GoldBlockNum = 9;
        GameModule.EventOnRefreshGoldBLockProgress.Trigger();
        // The label keeps the true count of 9, while the fill is held at the full width and not
        // 9/5 of it.
        Assert.Equal("9/5", home.GoldenBlockTxt.Text);
        Assert.Equal(full, home.progressValue.SizeDelta.X, 2);
    }

    [Fact]
    public void A_golden_tile_period_that_has_run_out_is_reset_by_the_home_page()
    {
        using var world = AtLevel(15);
        var player = world.Client.Player;
        player.GoldBlockNum = 4;
        // Puts the end of the period one second in the past. A single step must then clear the
        // count and start a new period.
        player.GoldBlockResetTime = DateTimeExt.Now - 1;
        world.Step();
        Assert.Equal(0, player.GoldBlockNum);
        Assert.Equal("0/5", world.HomePage.GoldenBlockTxt.Text);
        Assert.Equal("2天23小时", world.HomePage.CountDownTxt.Text);
    }

    [Theory]
    [InlineData(59, "0分59秒")]
    [InlineData(3600, "60分0秒")]
    [InlineData(3601, "1小时0分")]
    [InlineData(86400, "24小时0分")]
    [InlineData(86401, "1天0小时")]
    public void Clocks_read_in_days_hours_or_minutes(long seconds, string text)
    {
        using var world = AtLevel(1);
        var label = world.HomePage.CountDownTxt;
        // The larger units begin only above their limit: 3600 seconds still read as 60 minutes,
        // 3601 as 1 hour 0 minutes, 86400 as 24 hours and 86401 as 1 day 0 hours. Two units are
        // shown and the rest is dropped.
        MenuView.UpdateTime(seconds, label);
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void The_gift_package_entry_shows_while_its_offer_runs_and_opens_it()
    {
        using var world = AtLevel(6);
        var home = world.HomePage;
        Assert.False(home.BtnGiftPackage.ActiveSelf);
        world.Client.Game.GiftPackageStartTime = DateTimeExt.Now;
        world.Step();
        Assert.True(home.BtnGiftPackage.ActiveSelf);
        Assert.Equal("8小时0分", home.GiftPackageCountDown.Text);
        world.Tap(home.BtnGiftPackage.GetComponent<Engine.UI.Image>()!);
        world.Run(0.5);
        Assert.NotNull(world.Menu.Screen<GiftPackageDialog>());
        // Taking the package hides the entry although the offer's time has not run out.
        world.Client.Game.IsGetGiftPackage = true;
        world.Step();
        Assert.False(home.BtnGiftPackage.ActiveSelf);
    }

    [Fact]
    public void The_road_riches_entry_follows_the_streak_and_opens_its_dialog()
    {
        // The world's clock reads 2024-03-07 10:00; the period started ten minutes short of three days before.
        long start = DateTimeExt.ToTimeStamp(new DateTime(2024, 3, 7, 10, 0, 0)) - 259200 + 600;
        // The start lies 259200 - 600 seconds back, so 600 seconds of the three days remain, shown
        // as 10 minutes 0 seconds.
        using var world = new ScreenWorld(saveText: "{\"ModGame\":{\"CurrentLevel\":80},\"RoadRiches\":{\"Progress\":5,\"StartTime\":" + start + "}}");
        var module = world.Client.RoadRiches;
        world.Step();
        var home = world.HomePage;
        Assert.True(home.BtnRoadRiches.ActiveSelf);
        Assert.True(home.RoadRichesRedPoint.ActiveSelf);
        Assert.Equal("5", home.RoadRichesProgress.Text);
        Assert.Equal("10分0秒", home.RoadRichesRemainTime.Text);
        // The red point shows at progress 5 and must be gone at 6.
        module.Progress = 6;
        // Moves the clock by one second, which leaves 599 and makes the label read 9 minutes 59
        // seconds.
        world.World.Clock.Advance(1);
        world.Step();
        Assert.False(home.RoadRichesRedPoint.ActiveSelf);
        Assert.Equal("6", home.RoadRichesProgress.Text);
        Assert.Equal("9分59秒", home.RoadRichesRemainTime.Text);
        world.Tap(home.BtnRoadRiches.GetComponent<Engine.UI.Image>()!);
        world.Run(0.5);
        Assert.NotNull(world.Menu.Screen<RoadRichesDialog>());
        Assert.True(module.IsShowDialogInMainBoard);
    }

    [Fact]
    public void At_the_unlock_level_the_road_riches_entry_stays_hidden()
    {
        // Level 75 itself is not enough, while the scenario above sees the entry at level 80.
        using var world = AtLevel(75);
        Assert.False(world.HomePage.BtnRoadRiches.ActiveSelf);
    }

    [Fact]
    public void The_saving_pot_and_the_golden_bar_open_their_screens()
    {
        using var world = AtLevel(15);
        world.Tap(world.HomePage.BtnGoldBox);
        world.Run(0.5);
        var store = world.Menu.Screen<GoldStoreDialog>();
        Assert.NotNull(store);
        store.Close();
        // Gives the store time to close; otherwise it could still cover the golden bar when that
        // is tapped.
        world.Run(0.5);
        world.Tap(world.HomePage.GoldenBlockProgress.GetComponent<Engine.UI.Image>()!);
        world.Run(0.5);
        // Looks for the name inside the group's text, because the backdrop's name is joined to it.
        Assert.Contains(world.Groups(), g => g.Contains(nameof(CheckGoldenBlockDialog), StringComparison.Ordinal));
    }

    [Fact]
    public void Back_from_a_level_the_play_button_shows_the_new_level()
    {
        using var world = AtLevel(3);
        world.Client.Game.CurrentLevel = 4;
        // Changing the level is followed by the resume event and no step, so the button text must
        // be rewritten while the event runs.
        GameModule.EventHomePageResume.Trigger();
        Assert.Equal("第4关", world.HomePage.BtnLevelTxt.Text);
    }
}
