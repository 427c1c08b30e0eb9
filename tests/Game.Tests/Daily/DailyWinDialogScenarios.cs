/*
 * Opens the daily win dialog for 5 March 2025 and follows its rewards from payment to the flight
 * home. Opening the dialog pays at once; the coins, the crystals and the buttons appear only after
 * the title and light animation, so scenarios wait for that before they look or tap. Balances are
 * read before Open and compared afterwards, with the client's RewardList showing what is still to
 * be presented.
 */
using Game.Client.Modules;
using Game.Meta.Daily;
using Game.Screens.Boot;
using Game.Screens.Main;
using Game.Tests.Screens;

namespace Game.Tests.Daily;

/// <summary>The daily win dialog over the main board, as the board opens it after a won daily level.</summary>
public class DailyWinDialogScenarios
{
    /// <summary>
    /// The dialog joins month text, day, a space and the completed text. The English month carries
    /// its own trailing space, giving "March 5 Complete", while the Chinese one has none and gives
    /// "3月5 完成".
    /// </summary>
    private const string TEXTS_ZH = """{"UI_DATE_MONTH_3":"3月","UI_DAILY_COMPLETE":"完成"}""";
    private const string TEXTS_EN = """{"UI_DATE_MONTH_3":"March ","UI_DAILY_COMPLETE":"Complete"}""";

    /// <summary>
    /// The text files are written before the boot so that the client finds these texts when it
    /// starts in the chosen language.
    /// </summary>
    private static ScreenWorld Boot(string language = "en") =>
        new(options: new BootOptions { Language = language }, beforeBoot: w =>
        {
            File.WriteAllText(Path.Combine(w.AssetsDir, "zh", "ScriptText.json"), TEXTS_ZH);
            File.WriteAllText(Path.Combine(w.AssetsDir, "en", "ScriptText.json"), TEXTS_EN);
        });

    private static int Amount(ScreenWorld world, ItemType type) => world.Client.Bag.AcquireItemInfo(type)!.Amount;

    private static GameDailyWinDialog Open(ScreenWorld world)
    {
        // The date must be set before Show, since the dialog takes the day it names from the
        // client's state.
        world.Client.Game.CurGameDailyDate = new DateTime(2025, 3, 5);
        GameDailyWinDialog.Show();
        world.Step();
        return world.Menu.Screen<GameDailyWinDialog>() ?? throw new InvalidOperationException("the daily win dialog did not open");
    }

    [Theory]
    [InlineData("zh", "3月5 完成")]
    [InlineData("en", "March 5 Complete")]
    public void The_win_of_5_march_pays_10_coins_and_2_crystals_and_names_the_day(string language, string date)
    {
        using var world = Boot(language);
        var game = world.Client.Game;
        // The balances are read before the dialog opens, because opening it already pays the
        // rewards.
        int gold = Amount(world, ItemType.Gold), crystals = Amount(world, ItemType.Crustal);
        var dialog = Open(world);

        Assert.Equal(date, dialog.DateTxt.Text);
        Assert.Equal(gold + 10, Amount(world, ItemType.Gold));
        Assert.Equal(crystals + 2, Amount(world, ItemType.Crustal));
        Assert.Equal(10, game.RewardList[ItemType.Gold]);
        Assert.Equal(2, game.RewardList[ItemType.Crustal]);
        Assert.Equal(("10", "2"), (dialog.CoinRewardLabel.Text, dialog.CrystalRewardLabel.Text));
        Assert.Equal("BlackBg+GameDailyWinDialog", world.Groups()[^1]);
        // The rewards are in the bag by now but not yet shown, so a hidden coin does not mean an
        // unpaid one.
        Assert.False(dialog.Coin.GameObject.ActiveSelf);
        Assert.False(dialog.BtnBack.GameObject.ActiveSelf);
        Assert.False(dialog.RoadRichesProgress.ActiveSelf);

        // The extra second after the two animation times lets the last objects appear.
        world.Run(GameDailyWinDialog.TITLE_WAIT + GameDailyWinDialog.LIGHT_SECONDS + 1);
        Assert.True(dialog.Coin.GameObject.ActiveSelf);
        Assert.True(dialog.Crystal.GameObject.ActiveSelf);
        Assert.True(dialog.BtnBack.GameObject.ActiveSelf);
        Assert.Contains(dialog.TitleWord, dialog.titleStr);
        Assert.False(dialog.RoadRichesProgress.ActiveSelf);
    }

    /// <summary>
    /// A limit of 0 offers no video, 1 still offers one at a count of 1, and -1 means no limit, so
    /// 50 watched videos do not matter.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, true)]
    [InlineData(-1, 50, true)]
    public void The_video_is_offered_within_the_limit_and_the_offer_is_not_counted(int limit, int watched, bool offered)
    {
        using var world = Boot();
        world.Client.Config.reward_limit = limit;
        world.Client.Player.RewardVideoTimes = watched;
        var dialog = Open(world);
        world.Run(GameDailyWinDialog.TITLE_WAIT + GameDailyWinDialog.LIGHT_SECONDS + 1);
        Assert.True(dialog.BtnBack.GameObject.ActiveSelf);
        Assert.Equal(offered, dialog.BtnVideo.GameObject.ActiveSelf);
        // Showing the offer must leave the counter alone, or players would use up their limit
        // without watching.
        Assert.Equal(watched, world.Client.Player.RewardVideoTimes);
    }

    [Fact]
    public void The_watched_video_triples_the_coins_and_counts_the_label_up_to_30()
    {
        using var world = Boot();
        int gold = Amount(world, ItemType.Gold);
        var dialog = Open(world);
        world.Run(GameDailyWinDialog.TITLE_WAIT + GameDailyWinDialog.LIGHT_SECONDS + 1);
        dialog.OnGetCoin3x();
        world.Run(2);
        Assert.False(dialog.BtnVideo.GameObject.ActiveSelf);
        // Tripling means 30 in total: the 10 paid on opening plus 20 more. The reward list and the
        // label must show the total too, not the added part.
        Assert.Equal(gold + 30, Amount(world, ItemType.Gold));
        Assert.Equal(30, world.Client.Game.RewardList[ItemType.Gold]);
        Assert.Equal("30", dialog.CoinRewardLabel.Text);
        Assert.Contains("Ad_Reward_TriCoin_Finish", File.ReadAllText(world.World.Host.AnalyticsPath));
    }

    [Fact]
    public void Home_closes_the_dialog_behind_the_doors_and_the_rewards_fly_home()
    {
        using var world = Boot();
        int gold = Amount(world, ItemType.Gold);
        // As after a daily level: the dialog over the play board, which covers the main board.
        world.Client.Game.CurGameDailyDate = new DateTime(2025, 3, 5);
        Game.Puzzle.Board.GameBoard.Show(Game.Puzzle.Board.GameType.Daily);
        world.Run(1);
        var dialog = Open(world);
        world.Run(GameDailyWinDialog.TITLE_WAIT + GameDailyWinDialog.LIGHT_SECONDS + 1);
        // Going home has to remove the play board along with the dialog, or it would go on
        // covering the main board.
        world.Tap(dialog.BtnBack);
        Assert.True(world.RunUntil(() => world.Menu.Screen<GameDailyWinDialog>() is null, 3));
        Assert.DoesNotContain("GameBoard", world.Groups());
        // The reward list empties once the rewards have been shown at home. The flight is display
        // only, so the balance stays at 10 more than before.
        Assert.True(world.RunUntil(() => world.Client.Game.RewardList.Count == 0, 8));
        Assert.Same(MainBoard.Group, world.TopGroup);
        Assert.Equal(gold + 10, Amount(world, ItemType.Gold));
    }
}
