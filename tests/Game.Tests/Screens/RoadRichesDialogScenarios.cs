/*
 * Opens the road-riches dialog in a world saved at level 80 and compares its labels, points and
 * progress bar with the module's Progress and the clock. OpenFromPlay taps the play button, waits
 * 0.5 s and throws if no dialog came up; the last test enters through the home page's own button
 * instead. The later tests press the dialog's level button, which leads either to the stamina shop
 * or through the doors to the game board.
 */
using Game.Meta.RoadRiches;
using Game.Puzzle.Board;
using Game.Screens.Shop;

namespace Game.Tests.Screens;

/// <summary>The road-riches dialog a play tap above level 75 opens: the current set, the time left and the next level.</summary>
public sealed class RoadRichesDialogScenarios
{
    private static RoadRichesDialog OpenFromPlay(ScreenWorld world)
    {
        world.Tap(world.Board.btnPlay);
        world.Run(0.5);
        return world.Menu.Screen<RoadRichesDialog>() ?? throw new InvalidOperationException("the road-riches dialog did not open");
    }

    [Fact]
    public void A_fresh_streak_shows_the_first_set_empty_the_level_and_a_full_period()
    {
        using var world = new ScreenWorld(saveText: "{\"ModGame\":{\"CurrentLevel\":80}}");
        var dialog = OpenFromPlay(world);
        Assert.Equal(["1", "2", "3"], dialog.ProgressNumArr.Select(l => l.Text));
        Assert.All(dialog.CompletedPoints, p => Assert.False(p.GameObject.ActiveSelf));
        // Without a win the bar keeps a width of 0.01 instead of zero.
        Assert.Equal(0.01f, dialog.progressImg.Transform.Size.X, 3);
        Assert.Equal("第80关", dialog.BtnLevelTxt.Text);
        // The first main-board frame above the unlock level started the period.
        Assert.Equal("72小时0分", dialog.RemainTimeTxt.Text);
        // The label follows the clock on the next frame: 72 hours less 60 seconds reads 71 hours
        // and 59 minutes.
        world.World.Clock.Advance(60);
        world.Step();
        Assert.Equal("71小时59分", dialog.RemainTimeTxt.Text);
    }

    [Fact]
    public void A_streak_of_five_shows_its_two_wins_of_the_second_set()
    {
        using var world = new ScreenWorld(saveText: "{\"ModGame\":{\"CurrentLevel\":80}}");
        // A set has three levels, so 5 wins are one full set plus two: the numbers run from 4 to 6
        // and the first two points are lit.
        world.Client.RoadRiches.Progress = 5;
        var dialog = OpenFromPlay(world);
        Assert.Equal(["4", "5", "6"], dialog.ProgressNumArr.Select(l => l.Text));
        Assert.Equal([true, true, false], dialog.CompletedPoints.Select(p => p.GameObject.ActiveSelf));
        Assert.Equal(380f, dialog.progressImg.Transform.Size.X, 2);
    }

    [Fact]
    public void Play_without_stamina_opens_the_stamina_shop_and_starts_no_level()
    {
        using var world = new ScreenWorld(saveText: "{\"ModGame\":{\"CurrentLevel\":80}}");
        // The dialog still opens with no stamina left; it is its level button that turns the
        // player away.
        world.Client.Player.SetStamina(0, false);
        var dialog = OpenFromPlay(world);
        dialog.OnBtnLevel();
        world.Run(0.5);
        Assert.NotNull(world.Menu.Screen<StaminaShopDialog>());
        Assert.DoesNotContain("ChangePageView", world.Groups());
        Assert.DoesNotContain("GameBoard", world.Groups());
    }

    [Fact]
    public void Play_starts_the_level_behind_the_doors_and_the_shown_board_lets_the_next_play_tap_offer_the_dialog_again()
    {
        using var world = new ScreenWorld(saveText: "{\"ModGame\":{\"CurrentLevel\":80}}");
        var module = world.Client.RoadRiches;
        world.Tap(world.HomePage.BtnRoadRiches.GetComponent<Engine.UI.Image>()!);
        world.Run(0.5);
        Assert.True(module.IsShowDialogInMainBoard);
        var dialog = world.Menu.Screen<RoadRichesDialog>()!;
        // The board builds a level the fixture tables have.
        world.Client.Game.CurrentLevel = 2;
        dialog.OnBtnLevel();
        world.Step();
        Assert.Contains("ChangePageView", world.Groups());
        // One frame after the press only the doors are there. The board follows within 3 s, and
        // the flag raised by opening the dialog is down by then.
        Assert.DoesNotContain("GameBoard", world.Groups());
        Assert.True(world.RunUntil(() => GameBoard.Ins is { IsDestroyed: false }, 3));
        Assert.False(module.IsShowDialogInMainBoard);
    }
}
