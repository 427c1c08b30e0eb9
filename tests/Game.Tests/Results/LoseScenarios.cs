/*
 * Plays through what follows a lost level: paying to continue, giving up and restarting. Lose
 * opens the play board if there is none, waits for its opening to end and shows the lose view on
 * top. From there a test calls the view's handlers and checks gold, stamina, the screen stack, the
 * save file or the analytics log. The first argument of Lose tells a full collection bar from a
 * time-out, and the lose count raises the price in daily levels.
 */
using Game.Client.Modules;
using Game.Puzzle.Board;
using Game.Puzzle.Results;
using Game.Screens.Shop;

namespace Game.Tests.Results;

/// <summary>A lost level: the lose view's paid continue and the give-up dialogs behind it.</summary>
public sealed class LoseScenarios
{
    /// <summary>The lose view over the play board, opened once the board's opening has ended.</summary>
    private static GameLoseView Lose(ResultsWorld world, bool fullBar = true, GameType type = GameType.Normal, int loseTime = 1)
    {
        // A second call in the same test reuses the open board, so state such as the countdown
        // carries over from one loss to the next. The extra second after the mask has gone lets
        // the board come to rest before the view covers it.
        if (world.Board is null)
        {
            world.OpenBoard();
            Assert.True(world.RunUntil(() => !GameBoard.Ins!.ObjMask.ActiveSelf, 5), "the board's opening did not end");
            world.Run(1);
        }
        GameLoseView.Show(fullBar, type, loseTime);
        return world.Screen<GameLoseView>()!;
    }

    /// <summary>
    /// A daily price is 60 + 30 * (loseTime - 1), so a third loss costs 60 + 60 = 120. A normal
    /// level ignores the count and stays at 60 even for a fifth loss. The same number must appear
    /// in the view's field and in its caption.
    /// </summary>
    [Theory]
    [InlineData(GameType.Daily, 1, 60)]
    [InlineData(GameType.Daily, 2, 90)]
    [InlineData(GameType.Daily, 3, 120)]
    [InlineData(GameType.Normal, 1, 60)]
    [InlineData(GameType.Normal, 5, 60)]
    public void The_continue_costs_60_and_in_a_daily_level_30_more_per_earlier_loss(GameType type, int loseTime, int price)
    {
        Assert.Equal(price, ContinuePrice.For(type, loseTime));
        using var world = new ResultsWorld();
        var view = Lose(world, true, type, loseTime);
        Assert.Equal(price, view.continueNeedGoldNum);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), view.CoinNum.Text);
    }

    /// <summary>
    /// Checks the first frame and the end of the animation. The tip falls from 1000 to 150, and the
    /// give-up button, inactive at first, ends at 140 opposite the continue button at -501. The
    /// caption has to be active in both states, as the button slides in with it.
    /// </summary>
    [Fact]
    public void The_tip_drops_in_and_the_buttons_slide_in_whole_with_their_captions()
    {
        using var world = new ResultsWorld();
        var view = Lose(world);
        Assert.False(view.BtnGiveUp.ActiveSelf);
        Assert.Equal(1000, view.Tip.Transform.LocalPosition.Y);
        // The continue button waits off the screen, its caption on it from the first frame.
        Assert.Equal(GameLoseView.CONTINUE_FROM, view.BtnContinue.Transform.LocalPosition.X, 2);
        Assert.True(view.BtnTxt.GameObject.ActiveInHierarchy);
        Assert.NotEqual("", view.BtnTxt.Text);
        world.Run(0.9 + 0.6);
        Assert.Equal(150, view.Tip.Transform.LocalPosition.Y, 2);
        Assert.True(view.BtnGiveUp.ActiveSelf);
        Assert.Equal(140, view.BtnGiveUp.Transform.LocalPosition.X, 2);
        Assert.Equal(-501, view.BtnContinue.Transform.LocalPosition.X, 2);
        Assert.Equal(GameLoseView.BUTTON_WIDTH, view.BtnContinue.Transform.Size.X, 2);
        Assert.True(view.BtnTxt.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_paid_continue_takes_60_gold_closes_the_view_and_resumes_the_board()
    {
        using var world = new ResultsWorld();
        int gold = world.Gold;
        var view = Lose(world, fullBar: true);
        var props = GameBoard.Ins!.TransPropArea;
        // The prop bar rests at -690. This is measured before the continue, so the later -1060
        // proves that the bar was moved off and did not merely stay there.
        Assert.Equal(-690, props.LocalPosition.Y, 1);
        view.OnContinueGame();
        world.Step();

        Assert.Equal(gold - 60, world.Gold);
        Assert.Null(world.Screen<GameLoseView>());
        Assert.Same(world.Board, world.Stack.TopGroup);
        // The board resumes: its prop bar slides in again from below the screen.
        Assert.Equal(-1060, props.LocalPosition.Y, 1);
        // Adding 690 gives the distance from the resting place, so the wait ends within half a
        // unit of it.
        Assert.True(world.RunUntil(() => Math.Abs(props.LocalPosition.Y + 690) < 0.5f, 2));
        Assert.Equal(gold - 60, world.OnDisk()["ModBag"]["1"]["Amount"].AsInt());
    }

    [Fact]
    public void Short_of_gold_the_shop_is_asked_for_opens_nothing_and_the_view_stays()
    {
        using var world = new ResultsWorld();
        // The second daily loss costs 90, so 80 gold is 10 short. Nothing is taken, and the view
        // must still be the first entry of the top group.
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.SetAmount(80);
        var view = Lose(world, fullBar: false, GameType.Daily, loseTime: 2);
        view.OnContinueGame();
        world.Step();

        Assert.Equal(80, world.Gold);
        Assert.Same(view, world.Screen<GameLoseView>());
        Assert.Same(view.GameObject, world.Stack.TopGroup![0].Instance);
        // The shop request leaves its trace in the analytics log, which is how the test knows that
        // it was made although no screen opened.
        Assert.Contains("OnContinueGame", File.ReadAllText(Path.Combine(world.Runtime.DataDir, "analytics.jsonl")));
    }

    [Fact]
    public void A_time_out_continue_in_a_daily_level_after_an_earlier_one_costs_90()
    {
        using var world = new ResultsWorld();
        // 500 gold covers both payments, 60 for the first loss and 90 for the second. Gold is read
        // again between them so that the difference is the second price alone.
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.SetAmount(500);
        Lose(world, fullBar: false, GameType.Daily, 1).OnContinueGame();
        world.Step();
        int gold = world.Gold;
        Lose(world, fullBar: false, GameType.Daily, 2).OnContinueGame();
        world.Step();
        Assert.Equal(gold - 90, world.Gold);
        // Each time-out continue gives the board's countdown 50 more seconds.
        Assert.Equal(2 * DailyCountdown.CONTINUE_SECONDS, GameBoard.Ins!.Countdown.TimeLeft);
    }

    [Fact]
    public void The_lose_view_sends_the_level_as_a_number_and_the_daily_day_as_the_boards_date_text()
    {
        using var world = new ResultsWorld();
        // The two paid continues below cost 60 each, so neither may fail for lack of gold and
        // leave its Finish event unsent.
        world.Client.Bag.AcquireItemInfo(ItemType.Gold)!.SetAmount(500);
        world.Game.CurGameDailyDate = new DateTime(2026, 3, 4);
        // Three exits send three families of events: a continue in a normal level sends Playon, a
        // time-out continue in a daily one Moretime, and giving up a daily level Giveup.
        Lose(world, fullBar: true, GameType.Normal, 1).OnContinueGame();
        world.Step();
        Lose(world, fullBar: false, GameType.Daily, 1).OnContinueGame();
        world.Step();
        Lose(world, fullBar: true, GameType.Daily, 1).OnGiveUp();

        var sent = new Dictionary<string, System.Text.Json.JsonElement>();
        foreach (string line in File.ReadAllLines(Path.Combine(world.Runtime.DataDir, "analytics.jsonl")))
        {
            var evt = System.Text.Json.JsonDocument.Parse(line).RootElement;
            // Events are keyed by name, so a repeated name keeps its last parameters. Clone
            // detaches them from the parsed line's document.
            sent[evt.GetProperty("event").GetString()!] = evt.GetProperty("params").Clone();
        }

        foreach (string name in new[] { "Playon_Click", "Playon_Finish" })
            Assert.Equal(world.Game.CurrentLevel, sent[name].GetProperty("id").GetInt32());
        // ToString without a format follows the current culture, so the expected text is made at
        // run time instead of being written out.
        string day = new DateTime(2026, 3, 4).ToString();
        foreach (string name in new[] { "Moretime_Dailypuzzle_Click", "Moretime_Dailypuzzle_Finish", "Giveup_Dailypuzzle_Click" })
            Assert.Equal(day, sent[name].GetProperty("leveldate").GetString());
    }

    /// <summary>
    /// Golden tiles add a warning before the real question. The first dialog shows the 2 tiles, and
    /// confirming it costs nothing but replaces it with a second one showing the broken heart.
    /// Confirming that one takes the stamina point, saved under Strength, and goes home.
    /// </summary>
    [Fact]
    public void Giving_up_with_two_gold_tiles_asks_twice_and_takes_one_stamina_point()
    {
        using var world = new ResultsWorld();
        world.CollectGold(2);
        int stamina = world.Player.GetStamina();
        Lose(world).OnGiveUp();
        var first = world.Screen<GameGiveUpDialog>()!;
        Assert.True(first._isGotGoldBlock);
        Assert.Equal("2", first.GoldenBlockNum.Text);
        Assert.True(first.ImgGoldBrick.GameObject.ActiveSelf);
        Assert.False(first.ImgBreakHeart.GameObject.ActiveSelf);

        first.BackToHome();
        world.Step();
        Assert.Equal(stamina, world.Player.GetStamina());
        var second = world.Screen<GameGiveUpDialog>()!;
        Assert.NotSame(first, second);
        Assert.False(second._isGotGoldBlock);
        Assert.True(second.ImgBreakHeart.GameObject.ActiveSelf);
        Assert.False(second.GoldenBlockNumBase.ActiveSelf);
        Assert.Equal(1, world.Count<GameGiveUpDialog>());

        second.BackToHome();
        Assert.True(world.RunUntil(() => ReferenceEquals(world.Stack.TopGroup, world.Home), 5));
        Assert.Equal(stamina - 1, world.Player.GetStamina());
        Assert.Equal(stamina - 1, world.OnDisk()["ModPlayer"]["Strength"]["Value"].OptInt(-1));
    }

    /// <summary>
    /// The simple dialog has no stamina to warn about: time is unlimited and no golden tiles would
    /// be lost, so going home leaves the stored points as they were.
    /// </summary>
    [Fact]
    public void With_unlimited_stamina_and_no_gold_tiles_the_simple_dialog_goes_home_for_free()
    {
        using var world = new ResultsWorld();
        world.Player.AddUnlimitStaminaTime(1);
        int stamina = world.Player.GetStamina();
        Lose(world).OnGiveUp();
        var dialog = world.Screen<GameGiveUpSimpleDialog>();
        Assert.NotNull(dialog);
        Assert.Null(world.Screen<GameGiveUpDialog>());
        dialog!.BackToHome();
        Assert.True(world.RunUntil(() => ReferenceEquals(world.Stack.TopGroup, world.Home), 5));
        Assert.Equal(stamina, world.Player.GetStamina());
    }

    [Fact]
    public void Restart_takes_a_stamina_point_closes_everything_above_the_board_and_starts_the_level_again()
    {
        using var world = new ResultsWorld();
        int newGames = 0;
        // The event is static and would outlive this world, so the handler is a named function
        // that can be removed again at the end. It is registered before Lose opens the board, so a
        // count of 1 also shows that opening the board does not raise it.
        void OnNewGame(Game.Client.ClientEvent e, object[] a) => newGames++;
        GameModule.EventOnNewGame.Register(OnNewGame);
        int stamina = world.Player.GetStamina();
        Lose(world).OnGiveUp();
        world.Screen<GameGiveUpDialog>()!.OnClickRestart();
        world.Step();

        Assert.Same(world.Board, world.Stack.TopGroup);
        Assert.Null(world.Screen<GameLoseView>());
        Assert.Equal(stamina - 1, world.Player.GetStamina());
        Assert.Equal(1, newGames);
        GameModule.EventOnNewGame.Remove(OnNewGame);
    }

    [Fact]
    public void Restart_without_stamina_opens_the_stamina_shop_and_the_dialog_stays()
    {
        using var world = new ResultsWorld();
        // With no stamina left, the restart is refused: the shop opens and the give-up dialog
        // remains for another try.
        world.Player.SetStamina(0, false);
        Lose(world).OnGiveUp();
        var dialog = world.Screen<GameGiveUpDialog>()!;
        dialog.OnClickRestart();
        world.Step();
        Assert.NotNull(world.Screen<StaminaShopDialog>());
        Assert.Same(dialog, world.Screen<GameGiveUpDialog>());
    }
}
