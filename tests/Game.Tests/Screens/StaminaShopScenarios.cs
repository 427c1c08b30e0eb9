/*
 * Drives the stamina shop on a headless game: the coin refill, the rewarded videos with their
 * daily limit and waiting time, and the loans of the shared currency bar. Open sets stamina and
 * coins first and then shows the dialog, after which tests call its handlers or tap its buttons
 * and run frames. Time matters throughout, because restoring stamina and the wait between videos
 * depend on the world's clock, which tests advance by hand. Reaching full stamina makes the shop
 * close itself.
 */
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.Widgets;
using Game.Host;
using Game.Screens.Dialogs;
using Game.Screens.Main;
using Game.Screens.Shop;

namespace Game.Tests.Screens;

public class StaminaShopScenarios
{
    /// <summary>A video the player leaves before its end.</summary>
    private sealed class SkippedAds : IAdPresenter
    {
        public bool IsShowing => false;

        /// <summary>
        /// Posts the answer to the runtime instead of calling back at once, so the caller has
        /// returned from Show before it learns that the video was not finished.
        /// </summary>
        public void Show(string kind, string placement, Action<bool> onEnd) => Engine.Runtime.Current!.Post(() => onEnd(false));
    }

    /// <summary>
    /// Stamina must be below the maximum, since a full one closes the shop. The defaults leave it
    /// low with no coins, so the refill cannot be paid.
    /// </summary>
    private static StaminaShopDialog Open(ScreenWorld world, int stamina = 2, int coins = 0)
    {
        world.Client.Player.SetStamina(stamina, false);
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.SetAmount(coins);
        StaminaShopDialog.Show();
        world.Run(0.6);
        return world.Menu.Screen<StaminaShopDialog>() ?? throw new InvalidOperationException("the stamina shop did not open");
    }

    /// <summary>
    /// The group's first instance is the black background, so the dialog is at index 1. A null
    /// group fails here at once.
    /// </summary>
    private static StaminaShopDialog Shop(Game.Foundation.UiStack.UIGroup? group) =>
        group![1].Instance.GetComponent<StaminaShopDialog>()!;

    private static bool IsOpen(ScreenWorld world) => world.Menu.Screen<StaminaShopDialog>() is not null;

    // The grey input must be set even when in colour: the shader keeps the value of the last picture drawn with it.
    private static float Grey(Image image)
    {
        var material = image.Material!;
        for (int i = 0; i < material.InputCount; i++)
            if (material.GetInput(i).Name == UiGrey.GRAY_INPUT) return material.GetFloat(UiGrey.GRAY_INPUT);
        // Returning 0 instead would look like a picture in colour and hide the missing input.
        throw new InvalidOperationException(image.GameObject.Name + " leaves the grey input unset");
    }

    /// <summary>
    /// One frame runs before the file is read. The file must exist by then, so this suits only
    /// tests that have already caused an event.
    /// </summary>
    private static string Analytics(ScreenWorld world)
    {
        world.Step();
        return File.ReadAllText(world.World.Host.AnalyticsPath);
    }

    /// <summary>
    /// The two cases sit on either side of the price: 400 coins fall to 0 and fill stamina, while
    /// 399 are left untouched with stamina still at 1.
    /// </summary>
    [Theory]
    [InlineData(400, true)]
    [InlineData(399, false)]
    public void The_refill_costs_400_coins(int coins, bool pays)
    {
        using var world = new ScreenWorld();
        var player = world.Client.Player;
        var shop = Open(world, stamina: 1, coins: coins);
        Assert.Equal(pays, shop.BtnRecover.Interactable);
        Assert.Equal(pays ? 0 : 1, Grey(shop.Coin));
        Assert.Equal(0, Grey(shop.Stamina));
        // Calling the handler directly bypasses the disabled button, so with 399 coins this checks
        // that the handler refuses by itself.
        shop.OnClickRecover();
        world.Run(1);
        Assert.Equal(pays ? 0 : coins, world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.Amount);
        Assert.Equal(pays ? player.StrengthMax : 1, player.GetStamina());
        Assert.Equal(!pays, IsOpen(world));
        string analytics = Analytics(world);
        Assert.Contains("Refill_Lives_Click", analytics);
        Assert.Equal(pays, analytics.Contains("Refill_Lives_Finish", StringComparison.Ordinal));
        // The refused refill leaves its own entry in the analytics, and a paid one must not.
        Assert.Equal(!pays, analytics.Contains("OnClickRecover", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shop_brings_the_bar_without_its_shop_entry_and_takes_it_away()
    {
        using var world = new ScreenWorld();
        world.Client.Player.SetStamina(2, false);
        world.Board.OnClickBtnStaminaShop();
        world.Run(0.6);
        Assert.Equal("BlackBg+StaminaShopDialog+TopPanel", world.Groups()[^1]);
        Assert.Same(StaminaShopDialog.Group, world.TopGroup);
        Assert.False(TopPanel.Ins!.TransShop.GameObject.ActiveSelf);
        Assert.False(world.Board.TopPanel.ActiveSelf);
        // Taps the real close button, so the click also passes through the pointer and the layout.
        world.Tap(world.Menu.Screen<StaminaShopDialog>()!.Panel.Find("BtnClose")!.GameObject.GetComponent<Image>()!);
        world.Run(1);
        Assert.Equal(["MainBoard"], world.Groups());
        Assert.Null(TopPanel.Ins);
        Assert.True(world.Board.TopPanel.ActiveSelf);
    }

    [Fact]
    public void A_shop_over_a_shop_borrows_the_bar_and_closing_it_twice_gives_the_loan_back_once()
    {
        using var world = new ScreenWorld();
        var first = Open(world);
        var bar = TopPanel.Ins!;
        // Two more shops open over the first without a frame between them. Each borrows the bar
        // the first one brought, which gives a count of 2 and a top group without a bar of its
        // own.
        var second = Shop(StaminaShopDialog.Show());
        var third = Shop(StaminaShopDialog.Show());
        world.Run(0.6);
        Assert.Equal("BlackBg+StaminaShopDialog", world.Groups()[^1]);
        Assert.Equal(2, bar.ShowCount);
        third.OnClickClose();
        // The repeated close must not return a second loan: the count goes from 2 to 1, not to 0.
        third.OnClickClose();
        world.Run(1);
        Assert.Equal(1, bar.ShowCount);
        Assert.True(bar.GameObject.ActiveSelf);
        second.OnClickClose();
        world.Run(1);
        Assert.Equal(0, bar.ShowCount);
        Assert.True(bar.GameObject.ActiveSelf);
        // The main board and the first shop remain. That shop owns the bar, which therefore stays
        // active with no loans left.
        Assert.Equal(2, world.Groups().Count);
        first.OnClickClose();
        world.Run(1);
        Assert.Equal(["MainBoard"], world.Groups());
    }

    [Fact]
    public void The_refill_clock_filling_stamina_closes_the_shop()
    {
        using var world = new ScreenWorld();
        var player = world.Client.Player;
        var shop = Open(world, stamina: player.StrengthMax - 1);
        // Dates the restore back so that all but 2 seconds of it have passed, which makes the
        // clock read 00:02 and the last point arrive after an advance of 2.
        player.Stamina.SetValue(player.StrengthMax - 1, DateTimeExt.Now - (player.Stamina.RestoreTime - 2), false);
        world.Step();
        Assert.Equal("00:02", shop.CountDown.Text);
        Assert.False(shop.IsFullStamina);
        world.World.Clock.Advance(2);
        world.Step();
        // The full state shows within one frame, while the shop itself takes until the run below
        // to close.
        Assert.True(shop.IsFullStamina);
        Assert.False(shop.BtnStaminaVideo.Interactable);
        Assert.Equal(1, Grey(shop.Stamina));
        world.Run(1);
        Assert.False(IsOpen(world));
    }

    [Fact]
    public void The_fifth_video_of_the_day_is_the_last()
    {
        using var world = new ScreenWorld();
        var player = world.Client.Player;
        // Four videos are already used, so the tap below spends the fifth.
        player.GetStaminaTimesByVideo = 4;
        var shop = Open(world, stamina: 1);
        Assert.True(shop.BtnStaminaVideo.Interactable);
        Assert.True(shop.ContentEnable.ActiveSelf);
        world.Tap(shop.BtnStaminaVideo);
        // The count and the time stamp change with the tap, before the video has paid, so the
        // stamina point is awaited separately.
        Assert.Equal(5, player.GetStaminaTimesByVideo);
        Assert.Equal(DateTimeExt.Now, player.LastGetStaminaByVideoTimeStamp);
        Assert.True(world.RunUntil(() => player.GetStamina() == 2, 2), "the video paid no stamina");
        // Only the day's limit stands in the way now.
        player.LastGetStaminaByVideoTimeStamp -= PlayerModule.INTERVAL_PLAY_STAMINA_VIDEO;
        world.Step();
        Assert.True(shop.ContentComplete.ActiveSelf);
        Assert.False(shop.ContentEnable.ActiveSelf || shop.ContentDisable.ActiveSelf);
        Assert.False(shop.BtnStaminaVideo.Interactable);
        Assert.Equal(1, Grey(shop.BtnStaminaVideo.GetComponent<Image>()!));
        // Called past the disabled button: the handler must refuse too, leaving the count at 5 and
        // stamina at 2.
        shop.OnGetStamina();
        world.Run(1);
        Assert.Equal(5, player.GetStaminaTimesByVideo);
        Assert.Equal(2, player.GetStamina());
    }

    [Fact]
    public void After_a_video_the_button_waits_with_its_clock()
    {
        using var world = new ScreenWorld();
        var player = world.Client.Player;
        var shop = Open(world, stamina: 1);
        shop.OnGetStamina();
        world.Run(0.5);
        Assert.True(shop.ContentDisable.ActiveSelf);
        Assert.False(shop.BtnStaminaVideo.Interactable);
        Assert.Equal("30:00", shop.CountDownStaminaVideo.Text);
        // Leaves 605 seconds of the wait, which reads as 10:05. Advancing by the same 605 then
        // lands exactly on its end, where the button must already work.
        world.World.Clock.Advance(PlayerModule.INTERVAL_PLAY_STAMINA_VIDEO - 605);
        world.Step();
        Assert.Equal("10:05", shop.CountDownStaminaVideo.Text);
        world.World.Clock.Advance(605);
        world.Step();
        Assert.True(shop.ContentEnable.ActiveSelf);
        Assert.True(shop.BtnStaminaVideo.Interactable);
    }

    [Fact]
    public void A_video_watched_one_point_below_the_maximum_closes_the_shop()
    {
        using var world = new ScreenWorld();
        var player = world.Client.Player;
        // The single point a video pays fills the stamina, and that closes the shop.
        Open(world, stamina: player.StrengthMax - 1).OnGetStamina();
        world.Run(1);
        Assert.Equal(player.StrengthMax, player.GetStamina());
        Assert.False(IsOpen(world));
    }

    [Fact]
    public void A_skipped_video_still_counts_and_pays_nothing()
    {
        using var world = new ScreenWorld();
        world.World.Host.Ads = new SkippedAds();
        var player = world.Client.Player;
        var shop = Open(world, stamina: 1);
        shop.OnGetStamina();
        world.Run(0.5);
        // The video counts and its wait starts although it was left early; only the reward is
        // withheld.
        Assert.Equal(1, player.GetStaminaTimesByVideo);
        Assert.Equal(1, player.GetStamina());
        Assert.Equal(LocalizedUtil.T("AD_NOT_FINISH"), CommonTip.Ins!.Content.Text);
        Assert.True(shop.ContentDisable.ActiveSelf);
    }

    [Fact]
    public void With_no_video_ready_nothing_is_counted_and_no_wait_starts()
    {
        using var world = new ScreenWorld();
        world.World.Host.Options.AddFailures("ads");
        var player = world.Client.Player;
        var shop = Open(world, stamina: 1);
        // The wait is measured from this stamp, so finding it unchanged afterwards shows that no
        // wait was started.
        long stamp = player.LastGetStaminaByVideoTimeStamp;
        shop.OnGetStamina();
        world.Run(0.5);
        Assert.Equal(LocalizedUtil.T("AD_NOT_READY"), CommonTip.Ins!.Content.Text);
        Assert.Equal(0, player.GetStaminaTimesByVideo);
        Assert.Equal(stamp, player.LastGetStaminaByVideoTimeStamp);
        Assert.True(player.CanGetStaminaByVideo());
        Assert.True(shop.BtnStaminaVideo.Interactable);
        Assert.Equal(1, player.GetStamina());
    }

    /// <summary>
    /// Minutes are not turned into hours, so 6000 seconds read 100:00, and negative time reads as
    /// zero. 545 is 9 × 60 + 5, which checks the padding of both parts.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(545, "09:05")]
    [InlineData(605, "10:05")]
    [InlineData(6000, "100:00")]
    [InlineData(-3, "00:00")]
    public void Shop_clocks_read_minutes_and_seconds(long seconds, string text)
    {
        var clock = new SecondsText();
        Assert.Equal(text, clock.Format(seconds));
        // Repeating a value must return the very same string, so a clock refreshed every frame
        // does not create a new one each time.
        Assert.Same(clock.Format(seconds), clock.Format(seconds));
    }
}
