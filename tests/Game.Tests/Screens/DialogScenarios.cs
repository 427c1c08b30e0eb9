/*
 * Checks dialogs, toasts and waiting indicators against the clock: pop-in and pop-out, the back
 * key, leaving for home or a level behind the doors, and delayed buttons. Each scenario opens a
 * dialog through its static Show, runs the world for a measured time and compares world.Groups(),
 * the open screens from bottom to top, with the expected stack. A dialog and its backdrop form one
 * group, written as BlackBg+Name. The times sit just before and just after each change, so
 * altering an animation's length means revisiting them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Puzzle.Board;
using Game.Screens.Dialogs;
using Game.Screens.Main;

namespace Game.Tests.Screens;

public class DialogScenarios
{
    [Fact]
    public void A_dialog_pops_in_over_half_a_second()
    {
        using var world = new ScreenWorld();
        CheckItemsDialog.Show();
        var dialog = world.Open<CheckItemsDialog>().Single();
        var panel = dialog.Panel;
        Assert.Equal(Vector2.Zero, panel.LocalScale);
        world.Run(0.3);
        // At 0.3 seconds the panel has grown past its final size by up to about five percent; by
        // 0.55 it must have settled at 1.
        Assert.InRange(panel.LocalScale.X, 1.0f, 1.051f);
        world.Run(0.25);
        Assert.Equal(1f, panel.LocalScale.X, 3);
        Assert.Equal("第1关", dialog.btnLevelTxt.Text);
    }

    [Fact]
    public void Close_pops_out_then_closes_backdrop_and_dialog_only()
    {
        using var world = new ScreenWorld();
        CheckItemsDialog.Show();
        world.Run(0.6);
        var dialog = world.Open<CheckItemsDialog>().Single();
        dialog.Close();
        // A second call during the pop-out must not close another group when the animation ends,
        // which the extra second below would reveal.
        dialog.Close();
        world.Run(0.3);
        // The group stays on the stack while the pop-out plays and leaves it between 0.3 and 0.5
        // seconds.
        Assert.Equal(["MainBoard", "BlackBg+CheckItemsDialog"], world.Groups());
        world.Run(0.2);
        Assert.Equal(["MainBoard"], world.Groups());
        world.Run(1);
        Assert.Equal(["MainBoard"], world.Groups());
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void A_dialog_closed_by_other_means_mid_pop_out_pops_nothing_more()
    {
        using var world = new ScreenWorld();
        ExitDialog.Show();
        world.Run(0.6);
        var dialog = world.Open<ExitDialog>().Single();
        dialog.Close();
        world.Run(0.2);
        // Removes the group while its pop-out is still running. The dialog opened next is then on
        // top when that animation would have ended, so a leftover close would take away the wrong
        // one.
        world.Menu.Back(true);
        CheckItemsDialog.Show();
        world.Run(1);
        Assert.Equal(["MainBoard", "BlackBg+CheckItemsDialog"], world.Groups());
    }

    [Theory]
    [InlineData(GameState.NotPlay, "ExitDialog_panel_Text")]
    [InlineData(GameState.Playing, "UI_EXIT_IN_LEVEL_TEXT")]
    public void The_exit_dialog_says_that_leaving_during_a_level_costs_a_life(GameState state, string key)
    {
        using var world = new ScreenWorld();
        // Set before Show, so the dialog finds the state when it chooses its text.
        world.Client.Game.CurGameState = state;
        ExitDialog.Show();
        world.Run(0.6);
        // The fixture's tables hold no texts for these keys, so the key shows.
        Assert.Equal(key, world.Open<ExitDialog>().Single().TxtContent.Text);
    }

    [Fact]
    public void Back_to_home_closes_everything_above_the_main_board_behind_the_doors_and_reports_it()
    {
        using var world = new ScreenWorld();
        ExitDialog.Show();
        CheckItemsDialog.Show();
        world.Run(0.6);
        world.Open<CheckItemsDialog>().Single().BackToHome();
        // After 1.1 seconds the doors have met and both dialogs are gone; after 2.7 the doors are
        // gone too.
        world.Run(1.1);
        Assert.Equal(["MainBoard", "ChangePageView"], world.Groups());
        world.Run(1.6);
        Assert.Equal(["MainBoard"], world.Groups());
        // A missing file becomes empty text, so the scenario fails on the expected event names and
        // not on reading the file.
        string analytics = File.Exists(world.World.Host.AnalyticsPath) ? File.ReadAllText(world.World.Host.AnalyticsPath) : "";
        Assert.Contains("Ad_Is_Play", analytics);
        Assert.Contains("Ad_Is_Back_Play", analytics);
        Assert.Contains("Back", analytics);
    }

    [Fact]
    public void The_level_button_closes_the_dialog_before_the_doors_start_and_the_level_starts_behind_them()
    {
        using var world = new ScreenWorld();
        CheckItemsDialog.Show();
        world.Run(0.6);
        // The label sits inside the button, so the tap goes to the Image on its parent.
        world.Tap(world.Open<CheckItemsDialog>().Single().btnLevelTxt.Transform.Parent!.GameObject.GetComponent<Image>()!);
        // Long enough for the pop-out to finish, but well before the doors have closed, so no
        // level is open yet.
        world.Run(0.45);
        Assert.Equal(["MainBoard", "ChangePageView"], world.Groups());

        world.Run(2.5);
        Assert.Equal(["MainBoard", "GameBoard"], world.Groups());
        var board = Game.Puzzle.Board.GameBoard.Ins!;
        Assert.Equal(Game.Puzzle.Board.GameType.Normal, board.GameType);
        Assert.Equal("第1关", board.TxtLevel.Text);
        Assert.Contains("\"Level_Start\"", File.ReadAllText(world.World.Host.AnalyticsPath));
    }

    [Fact]
    public void The_back_key_opens_the_exit_dialog_and_closes_it_again()
    {
        using var world = new ScreenWorld();
        world.PressKey(Key.Escape);
        // Lets the pop-in finish before the key is pressed again.
        world.Run(0.6);
        Assert.Equal(["MainBoard", "BlackBg+ExitDialog"], world.Groups());
        world.PressKey(Key.Escape);
        world.Run(0.6);
        Assert.Equal(["MainBoard"], world.Groups());
    }

    [Fact]
    public void The_back_key_does_nothing_while_loading_or_while_the_doors_move()
    {
        using var world = new ScreenWorld(toMainBoard: false);
        // Waits only until the client is ready, so the key press falls between that moment and the
        // opening of the main board.
        Assert.True(world.RunUntil(() => Game.Client.Client.IsInited, 2));
        world.PressKey(Key.Escape);
        Assert.True(world.RunUntil(() => ScreenWorld.BoardOpen, 10));
        Assert.Equal(["MainBoard"], world.Groups());
        Game.Screens.Transition.ChangePageView.Show(null, true);
        world.Run(0.3);
        world.PressKey(Key.Escape);
        // Together with the 0.3 seconds above this outlasts the doors, so a dialog opened by the
        // key would still be on the stack.
        world.Run(2.5);
        Assert.Equal(["MainBoard"], world.Groups());
    }

    [Fact]
    public void Confirming_the_exit_dialog_quits()
    {
        using var world = new ScreenWorld();
        ExitDialog.Show();
        world.Run(0.6);
        world.Open<ExitDialog>().Single().OnClickConfirm();
        Assert.True(world.Runtime.IsQuitting);
    }

    [Fact]
    public void Two_quick_toasts_show_only_the_second_for_the_full_two_seconds()
    {
        using var world = new ScreenWorld();
        CommonTip.Show("first");
        world.Run(0.5);
        CommonTip.Show("second");
        var tip = CommonTip.Ins!;
        Assert.Equal("second", tip.Content.Text);
        // The second toast starts its fade from zero again, although the first was already
        // showing.
        Assert.Equal(0f, tip.FadeGroup.Alpha);
        world.Run(1.3);
        Assert.Equal(1f, tip.FadeGroup.Alpha, 3);
        Assert.True(tip.GameObject.ActiveSelf);
        // This is 1.9 seconds after the second toast and 2.4 after the first. Had the first one's
        // two seconds still counted, the tip would have gone 1.5 seconds after the second Show.
        world.Run(0.6);
        Assert.True(tip.GameObject.ActiveSelf);
        world.Run(0.2);
        Assert.False(tip.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_busy_indicator_hidden_within_a_second_never_shows()
    {
        using var world = new ScreenWorld();
        var tip = WaitTip.Ins!;
        float highest = 0;
        WaitTip.Show();
        for (int i = 0; i < 50; i++)
        {
            world.Step();
            // Keeps the highest alpha over all frames, so that even a brief flash is caught.
            highest = MathF.Max(highest, tip.FadeGroup.Alpha);
        }
        WaitTip.Hide();
        // Runs on past the delay, to show that Hide also cancels the pending appearance.
        world.Run(2);
        Assert.Equal(0f, highest);
        Assert.False(tip.GameObject.ActiveSelf);

        // The counterpart: left alone for 1.2 seconds, the indicator does appear.
        WaitTip.Show();
        world.Run(1.2);
        Assert.True(tip.FadeGroup.Alpha > 0.9f);
    }

    [Fact]
    public void The_waiting_dialog_offers_its_quit_button_after_ten_seconds_and_calls_back_once()
    {
        using var world = new ScreenWorld();
        int calls = 0;
        WaitingDialog.Show(() => calls++);
        world.Step();
        var dialog = WaitingDialog.Ins!;
        // Checks both sides of the ten seconds: hidden at about 9.9, offered at about 10.1.
        world.Run(9.9);
        Assert.False(dialog.closeBtn.ActiveSelf);
        world.Run(0.2);
        Assert.True(dialog.closeBtn.ActiveSelf);
        dialog.OnQuitBtnClick();
        // A double click must not run the callback twice.
        dialog.OnQuitBtnClick();
        world.Step();
        Assert.Equal(1, calls);
        // This dialog lives on ModTip's own stack, so its closing is checked there and not in
        // world.Groups().
        Assert.Empty(Game.Screens.Boot.ModTip.Ins!.Pages);
    }

    [Fact]
    public void A_waiting_dialog_closed_early_drops_its_pending_quit_button()
    {
        using var world = new ScreenWorld();
        WaitingDialog.Show(null);
        world.Step();
        Game.Screens.Boot.ModTip.Ins!.Back(true);
        // Goes beyond the ten seconds, when the pending button would have come up for a dialog
        // that no longer exists.
        world.Run(11);
        Assert.Empty(Game.Screens.Boot.ModTip.Ins.Pages);
        Assert.Equal(["MainBoard"], world.Groups());
    }
}
