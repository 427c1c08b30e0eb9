/*
 * Checks the coin and stamina labels on the TopPanel bar and the main board, with the number
 * format, the count-up and the coins that fly into the bar. OpenBar puts a bar straight under the
 * menu, and SetGold changes the stored amount and then raises the coin event that both labels
 * follow. Scenarios about number format switch to a culture with decimal commas before the labels
 * are written.
 */
using System.Globalization;
using Engine.Scene;
using Game.Client.Modules;
using Game.Puzzle.Effects;
using Game.Screens.Boot;
using Game.Screens.Main;
using Game.Screens.Shop;
using Game.Tests.Foundation.Json;

namespace Game.Tests.Screens;

public class CurrencyBarScenarios
{
    // A bar of its own, outside any dialog, so its labels can be read at any stamina.
    private static TopPanel OpenBar(ScreenWorld world)
    {
        // The instance is activated and stepped once before use, so its labels are filled when the
        // caller reads them.
        var bar = GameObject.Instantiate(world.Runtime.Assets.LoadTemplate(TopPanel.TEMPLATE)!, world.Menu.GameObject);
        bar.SetActive(true);
        world.Step();
        return bar.GetComponent<TopPanel>()!;
    }

    private static void SetGold(ScreenWorld world, int amount)
    {
        // The order matters: the event makes the labels read the bag, so raising it first would
        // show the old amount.
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.SetAmount(amount);
        GameModule.EventOnRefreshCoin.Trigger();
    }

    // A culture that writes decimals with a comma: the counters must not follow it.
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0k")]
    [InlineData(2500, "2.5k")]
    [InlineData(999_999, "1000.0k")]
    [InlineData(1_200_000, "1.2M")]
    public void Coin_counters_are_short_and_invariant_whatever_the_language(int amount, string text)
    {
        using var world = new ScreenWorld();
        var bar = OpenBar(world);
        // Under this culture 2500 would come out as "2,5k" if the format followed it. The 999,999
        // row stays in thousands because it is below a million, and rounds up to "1000.0k".
        using var culture = new CultureScope("de-DE");
        SetGold(world, amount);
        Assert.Equal(text, bar.TxtGold.Text);
        Assert.Equal(text, world.Board.CoinLabel.Text);
        Assert.Equal(text, CoinRollUp.NumbToString(amount));
    }

    [Fact]
    public void A_coin_label_in_thousands_is_read_back_as_written_when_it_counts_up()
    {
        using var world = new ScreenWorld();
        using var culture = new CultureScope("fr-FR");
        SetGold(world, 1000);
        var label = world.Board.CoinLabel;
        Assert.Equal("1.0k", label.Text);
        // Changes the amount without raising the event, so the label still reads "1.0k" when the
        // count-up begins.
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.SetAmount(1500);
        CoinRollUp.CoinNumberRollUpAnim(label, 1000, 1500);
        world.Run(CoinRollUp.ROLL_SECONDS / 2);
        // Read with the invariant culture, a label such as "1,2k" would parse as 12, the comma
        // being taken for a group separator, and fall outside the range below.
        float halfway = float.Parse(label.Text.TrimEnd('k'), CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 1.0f, 1.5f);
        world.Run(CoinRollUp.ROLL_SECONDS);
        Assert.Equal("1.5k", label.Text);
    }

    public enum StaminaState { Counting, Full, UnlimitedHour, UnlimitedLastHour }

    [Theory]
    [InlineData(StaminaState.Counting, "3", "09:05", 40)]
    [InlineData(StaminaState.Full, "5", "Full", 40)]
    [InlineData(StaminaState.UnlimitedHour, "∞", "01:00:00", 26)]
    [InlineData(StaminaState.UnlimitedLastHour, "∞", "59:59", 40)]
    public void The_stamina_counter_and_clock_read_the_same_on_the_bar_and_the_board(StaminaState state, string count, string clock, int size)
    {
        using var world = new ScreenWorld(options: new BootOptions { Language = "en" });
        var player = world.Client.Player;
        switch (state)
        {
            case StaminaState.Counting:
                // Dates the last restore so that 545 seconds of the interval remain, which reads
                // 09:05. Full needs no case here, as a fresh world starts with full stamina.
                player.Stamina.SetValue(3, DateTimeExt.Now - (player.Stamina.RestoreTime - 545), false);
                break;
            case StaminaState.UnlimitedHour:
                // A full hour needs the longer 01:00:00 and gets font size 26; one second less
                // reads 59:59 at size 40.
                player.UnlimitStaminaFinishTimeStamp = DateTimeExt.Now + 3600;
                break;
            case StaminaState.UnlimitedLastHour:
                player.UnlimitStaminaFinishTimeStamp = DateTimeExt.Now + 3599;
                break;
        }
        var bar = OpenBar(world);
        world.Step();
        Assert.Equal((count, clock, size), (bar.TxtStamina.Text, bar.TxtStaminaLeftTime.Text, bar.TxtStaminaLeftTime.FontSize));
        var board = world.Board;
        Assert.Equal((count, clock, size), (board.StaminaLabel.Text, board.StaminaRecoverTimeLabel.Text, board.StaminaRecoverTimeLabel.FontSize));
    }

    [Fact]
    public void The_bar_follows_the_coins_until_it_is_gone()
    {
        using var world = new ScreenWorld();
        var bar = OpenBar(world);
        SetGold(world, 120);
        Assert.Equal("120", bar.TxtGold.Text);
        GameObject.Destroy(bar.GameObject);
        world.Step();
        Assert.Null(TopPanel.Ins);
        // Raises the coin event with the bar gone: its handler must not get in the way of the
        // board's label.
        SetGold(world, 130);
        Assert.Equal("130", world.Board.CoinLabel.Text);
    }

    [Fact]
    public void The_loan_count_never_falls_below_nothing()
    {
        using var world = new ScreenWorld();
        var bar = OpenBar(world);
        // Starts with a surplus return. If the count went to -1 here, the two loans and one return
        // below would end at 0 instead of 1.
        bar.MinusShowCount();
        Assert.Equal(0, bar.ShowCount);
        bar.AddShowCount();
        bar.AddShowCount();
        bar.MinusShowCount();
        Assert.Equal(1, bar.ShowCount);
    }

    [Fact]
    public void Bought_coins_fly_into_the_bar()
    {
        using var world = new ScreenWorld();
        var bar = OpenBar(world);
        SetGold(world, 100);
        // Adds the coins to the bag without the coin event; the label is read only after the
        // effect has landed.
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.ChangeAmount(100, true);
        int landed = 0;
        EffectManager.Ensure().PlayPaySuccessfulEffect(bar.GameObject, [(EffectManager.IAP_GOLD, 100)], [() => landed++]);
        // The callback has to run twice before the wait ends, and the message appears if the time
        // limit passes first.
        Assert.True(world.RunUntil(() => landed == 2, 5), "the coins did not land");
        world.Run(1);
        Assert.Equal("200", bar.TxtGold.Text);
    }
}
