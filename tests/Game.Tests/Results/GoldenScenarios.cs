/*
 * Checks the golden-tile ladder from the payment at the win to the dialogs that announce it. The
 * first step needs 5 tiles, the second 10 and the third 15, and tiles beyond a completed step
 * carry over to the next. WinPart raises the player's tile count and runs the reward rule, which
 * fills the bag and remembers the paid steps in UnshownGoldenSteps. The progress animation then
 * walks the same steps on a bar built by Progress and opens a dialog for a filled step, so payment
 * must come before animation.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Templates;
using Game.Puzzle.Effects;
using Game.Puzzle.Results;

namespace Game.Tests.Results;

/// <summary>The golden-tile ladder: every completed step is paid at the win, and each reward dialog shows a paid step.</summary>
public sealed class GoldenScenarios
{
    /// <summary>The golden progress: a text reading cur/max and a fill whose parent is the full bar (400 wide).</summary>
    private static (Label Text, Image Fill, RectTransform Icon) Progress(string text)
    {
        var bar = new GameObject("GoldenProgress");
        bar.Transform.Size = new Vector2(400, 40);
        var fill = new GameObject("Fill", bar).AddComponent<Image>();
        // Both anchors sit on one point of the bar's left edge, so Size.X is the fill's own width
        // and can be compared with a share of 400.
        fill.Transform.AnchorMin = fill.Transform.AnchorMax = new Vector2(0, 0.5f);
        fill.Transform.Size = new Vector2(0, 30);
        var label = new GameObject("Text", bar).AddComponent<Label>();
        label.Text = text;
        var icon = new GameObject("Icon", bar);
        var parts = bar.AddComponent<ProgressBar>();
        parts.Fill = fill;
        parts.Count = label;
        return (label, fill, icon.Transform);
    }

    /// <summary>The board's win step: the part's tiles are counted, then the ladder rule runs.</summary>
    private static int WinPart(ResultsWorld world, int collected)
    {
        // The count must be raised first: the rule measures the ladder against GoldBlockNum, while
        // its argument is the amount entered under Golden in RewardList. Its result is the number
        // of steps paid.
        world.Player.GoldBlockNum += collected;
        return GoldenReward.GetGoldenReward(collected);
    }

    /// <summary>
    /// With 16 tiles the first step takes 5 and the second 10, so two steps are paid and 16 - 15 =
    /// 1 tile stays on the count. The rewards, 2 Crustal and 1 Separate, are in the bag and the
    /// save at once, before any dialog is opened.
    /// </summary>
    [Fact]
    public void A_win_pays_every_step_its_tiles_complete()
    {
        using var world = new ResultsWorld();
        int separate = world.Amount(ItemType.Separate);
        Assert.Equal(2, WinPart(world, 16));
        Assert.Equal(1, world.Player.GoldBlockNum);
        Assert.Equal(2, world.Game.GoldenBlockRewardProgress);
        Assert.Equal(2, world.Amount(ItemType.Crustal));
        Assert.Equal(separate + 1, world.Amount(ItemType.Separate));
        Assert.Equal(16, world.Game.RewardList[ItemType.Golden]);
        Assert.Equal(2, world.OnDisk()["ModBag"]["3"]["Amount"].AsInt());
        var save = world.Saved();
        Assert.Equal(1, save["ModPlayer"]["GoldBlockNum"].AsInt());
        Assert.Equal(2, save["ModGame"]["GoldenBlockRewardProgress"].AsInt());
    }

    /// <summary>
    /// The boundary is inclusive: 5 tiles complete the 5-tile step and leave 0, while 4 pay nothing
    /// and stay on the count. With 0 tiles no Golden entry is made at all, not even one of zero.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0)]
    [InlineData(4, 0, 4)]
    [InlineData(0, 0, 0)]
    public void A_step_is_paid_when_its_count_is_reached(int collected, int paid, int left)
    {
        using var world = new ResultsWorld();
        Assert.Equal(paid, WinPart(world, collected));
        Assert.Equal(left, world.Player.GoldBlockNum);
        Assert.Equal(collected != 0, world.Game.RewardList.ContainsKey(ItemType.Golden));
    }

    [Fact]
    public void No_tiles_fill_nothing()
    {
        using var world = new ResultsWorld();
        var (text, fill, _) = Progress("3/5");
        Assert.False(GoldenProgress.GoldenLevelUpAnim(0, text, fill));
        // The animation gets 0.6 seconds of play, so a late change to the text would show up too.
        world.Run(0.6);
        Assert.Equal("3/5", text.Text);
    }

    /// <summary>
    /// Two of five tiles fill no step, so the animation returns false, and with the pot at
    /// STORE_GOLD_MAX the store dialog may open instead. isHaveFullProp limits that offer: it ends
    /// up true in both cases and blocks the dialog when it was true beforehand.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_fill_short_of_a_step_offers_a_full_pot_once(bool offeredAlready, bool opens)
    {
        using var world = new ResultsWorld();
        world.Game.CurrentStoreGold = GameModule.STORE_GOLD_MAX;
        world.Game.isHaveFullProp = offeredAlready;
        var (text, fill, _) = Progress("0/5");
        Assert.False(GoldenProgress.GoldenLevelUpAnim(2, text, fill));
        world.Run(0.6);
        Assert.Equal(opens, world.Screen<Game.Screens.Shop.GoldStoreDialog>() is not null);
        Assert.True(world.Game.isHaveFullProp);
    }

    [Fact]
    public void A_pot_collected_over_the_play_board_flies_home_when_the_main_board_comes_back()
    {
        using var world = new ResultsWorld();
        // The play board has to be on top while the pot is paid, because the 45 coins are then
        // kept in RewardList until the main board returns to fly them home.
        world.OpenBoard();
        world.Run(0.1);
        world.Game.CurrentStoreGold = 45;
        Game.Screens.Shop.GoldStoreDialog.Show();
        world.Run(0.6);
        world.Screen<Game.Screens.Shop.GoldStoreDialog>()!.OnBuyBtnClicked();
        Assert.True(world.RunUntil(() => world.Game.CurrentStoreGold == 0, 1), "the video did not pay the pot");
        world.Run(0.6);
        Assert.Null(world.Screen<Game.Screens.Shop.GoldStoreDialog>());
        Assert.Equal(45, world.Game.RewardList[ItemType.Gold]);

        world.Stack.BackTo(world.Home, true);
        Assert.True(world.RunUntil(() => world.Game.RewardList.Count == 0, 5), "the coins did not fly home");
    }

    [Fact]
    public void Tiles_that_fill_two_steps_open_two_dialogs_each_showing_a_paid_reward()
    {
        using var world = new ResultsWorld();
        WinPart(world, 16);
        // Emptying the list after the win means that the entries checked below were added by the
        // animation and its dialogs, not by the payment.
        world.Game.RewardList.Clear();
        var (text, fill, icon) = Progress("0/5");
        bool done = false;
        // The effect carries all 16 tiles, but its callback comes after the first step is filled.
        // The text then reads 0/10, and isLevelUp stays true until the reward is taken.
        EffectManager.Ins!.PlayEffect(EffectType.Gold, icon, null, 16, () => done = true);
        Assert.True(world.RunUntil(() => done, 2));
        Assert.True(world.Game.isLevelUp);
        world.Run(0.55);

        var first = world.Screen<GoldenRewardDialog>()!;
        Assert.Equal(ItemType.Crustal, first.itemType);
        Assert.Equal(2, first.lastCount);
        Assert.Equal("0/10", text.Text);
        first.OnGetBtnClick();
        world.Step();
        Assert.False(world.Game.isLevelUp);
        Assert.Equal(2, world.Game.RewardList[ItemType.Crustal]);
        // The SeparateReward entry goes ahead of the second dialog, which shows Separate; taking
        // that one adds RevokeReward in the same way.
        Assert.Equal(1, world.Game.RewardList[ItemType.SeparateReward]);

        // The rest of the animation waits in ActionGoldenReward. Clearing the field before the
        // call proves that the action invoked after the second dialog was stored anew.
        var next = world.Game.ActionGoldenReward!;
        world.Game.ActionGoldenReward = null;
        next();
        Assert.True(world.Game.isLevelUp);
        world.Run(0.55);
        var second = world.Screen<GoldenRewardDialog>()!;
        Assert.Equal(ItemType.Separate, second.itemType);
        Assert.Equal(1, second.lastCount);
        Assert.Equal("0/15", text.Text);
        second.OnGetBtnClick();
        world.Step();
        Assert.Equal(1, world.Game.RewardList[ItemType.RevokeReward]);

        // The last leg has 1 tile for a 15-tile step: no dialog opens, and the fill ends at 400 *
        // 1 / 15, about 26.7 wide.
        world.Game.ActionGoldenReward!();
        world.Run(0.55);
        Assert.Equal("1/15", text.Text);
        Assert.Null(world.Screen<GoldenRewardDialog>());
        Assert.Equal(400f / 15, fill.Transform.Size.X, 1);
    }

    [Fact]
    public void The_information_dialog_names_the_current_level()
    {
        using var world = new ResultsWorld();
        world.Game.CurrentLevel = 12;
        CheckGoldenBlockDialog.Show();
        var dialog = world.Screen<CheckGoldenBlockDialog>()!;
        Assert.Contains("12", dialog.btnLevelTxt.Text, StringComparison.Ordinal);
        // The level button leaves the dialog open here, with no play board behind it.
        dialog.OnClickBtnLevel();
        Assert.NotNull(world.Screen<CheckGoldenBlockDialog>());
    }

    [Fact]
    public void After_the_ladder_is_reset_a_dialog_shows_the_step_before_the_current_one()
    {
        using var world = new ResultsWorld();
        WinPart(world, 16);
        // Two paid steps are still waiting for a dialog when the ladder is reset. The dialog shows
        // neither Crustal nor Separate, the rewards of those steps, but Revoke, and the waiting
        // list is empty afterwards.
        world.Player.ResetGoldBlock();
        GoldenRewardDialog.Show(null);
        var dialog = world.Screen<GoldenRewardDialog>()!;
        Assert.Equal(ItemType.Revoke, dialog.itemType);
        Assert.Empty(world.Game.UnshownGoldenSteps);
    }

    [Fact]
    public void A_restart_forgets_the_paid_steps_no_dialog_has_shown()
    {
        using var world = new Game.Tests.Screens.ScreenWorld();
        var before = world.Client;
        // Setting the count to exactly the step's MaxNum and passing 0 collected tiles still pays
        // one step, since the ladder reads the player's count.
        before.Player.GoldBlockNum = before.Game.GoldenBlockRewardDatas[before.Game.CurGoldenRewardLevel].MaxNum;
        Assert.Equal(1, GoldenReward.GetGoldenReward(0));
        Assert.Single(before.Game.UnshownGoldenSteps);
        before.Save();

        before.RestartGame();
        // The old client would satisfy a plain null check at once, so the wait insists on a
        // different instance that has finished its initialization.
        Assert.True(world.RunUntil(() => Game.Client.Client.Ins is { } client && client != before && Game.Client.Client.IsInited, 10), "the game did not start again");
        var game = world.Client.Game;
        // The progress of 1 comes back from the save, while the list of unshown steps starts
        // empty, so a step paid before the restart gets no dialog afterwards.
        Assert.Equal(1, game.GoldenBlockRewardProgress);
        Assert.Empty(game.UnshownGoldenSteps);
    }
}
