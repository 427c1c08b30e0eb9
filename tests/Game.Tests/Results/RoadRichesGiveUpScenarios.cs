/*
 * Plays a give-up on a lost normal level through a started client and checks which dialog opens
 * and what each way out does to the stored progress. Each test builds its own ResultsWorld from a
 * small save text, sets the progress with Streak, and then gives up through LoseAndGiveUp or
 * GiveUp. The progress has to be set before the give-up, since the choice of dialog depends on it.
 */
using Game.Client.Modules;
using Game.Meta.RoadRiches;
using Game.Puzzle.Board;
using Game.Puzzle.Results;
using Game.Screens.Shop;

namespace Game.Tests.Results;

/// <summary>Giving up during a win streak: the streak's dialog, and the streak ending however the player leaves.</summary>
public sealed class RoadRichesGiveUpScenarios
{
    /// <summary>
    /// Level 80 lies above the unlock level; the last test shows that 75 does not.
    /// </summary>
    private const string ABOVE_UNLOCK = "{\"ModGame\":{\"CurrentLevel\":80}}";

    private static RoadRichesModule Streak(ResultsWorld world, int progress)
    {
        var module = world.Client.RoadRiches;
        module.Progress = progress;
        return module;
    }

    // The lose view's give-up on a normal level; the board is opened on a level the fixture has.
    private static void LoseAndGiveUp(ResultsWorld world)
    {
        // The fixture has only levels 1 to 12, so the board opens on level 2. The saved level is
        // put back before the lose view shows, because the streak dialog needs a level above the
        // unlock level.
        int level = world.Game.CurrentLevel;
        world.Game.CurrentLevel = 2;
        world.OpenBoard();
        world.Game.CurrentLevel = level;
        GameLoseView.Show(true, GameType.Normal, 1);
        world.Screen<GameLoseView>()!.OnGiveUp();
    }

    /// <summary>
    /// Throws when the ordinary dialog opened instead, so a test fails here and not on a later
    /// null.
    /// </summary>
    private static GameLoseRoadRichesDialog GiveUp(ResultsWorld world)
    {
        LoseAndGiveUp(world);
        return world.Screen<GameLoseRoadRichesDialog>() ?? throw new InvalidOperationException("the streak dialog did not open");
    }

    [Fact]
    public void A_streak_of_four_shows_wins_4_to_6_with_the_first_step_done_and_both_pulsing()
    {
        using var world = new ResultsWorld(ABOVE_UNLOCK);
        var module = Streak(world, 4);
        // Started DurationTime - 3700 seconds ago, which leaves 3700 seconds: 1 hour, 1 minute and
        // 40 seconds, drawn without the seconds as "1h 1m".
        module.StartTime = DateTimeExt.Now - (module.DurationTime - 3700);
        var dialog = GiveUp(world);
        Assert.Equal(["4", "5", "6"], dialog.ProgressNumArr.Select(l => l.Text));
        Assert.Equal(138.4f, dialog.progressImg.Transform.Size.X, 2);
        Assert.Equal([true, false, false], dialog.CompletedPoints.Select(p => p.GameObject.ActiveSelf));
        Assert.Equal("1h 1m", dialog.RemainTimeTxt.Text);
        Assert.NotNull(dialog.progressImg.GetComponent<RoadRichesProgressPulse>()?.Pulse);
        Assert.NotNull(dialog.CompletedPoints[0].GetComponent<RoadRichesProgressPulse>()?.Pulse);
        Assert.Null(dialog.CompletedPoints[1].GetComponent<RoadRichesProgressPulse>());
    }

    [Fact]
    public void The_time_left_is_redrawn_as_it_runs_down()
    {
        using var world = new ResultsWorld(ABOVE_UNLOCK);
        var module = Streak(world, 1);
        // 61 seconds are left, drawn as "1m 1s"; two seconds later 59 are left, and the zero
        // minutes are still written.
        module.StartTime = DateTimeExt.Now - (module.DurationTime - 61);
        var dialog = GiveUp(world);
        Assert.Equal("1m 1s", dialog.RemainTimeTxt.Text);
        world.Clock.Advance(2);
        world.Step();
        Assert.Equal("0m 59s", dialog.RemainTimeTxt.Text);
    }

    [Fact]
    public void Restart_without_stamina_opens_the_shop_and_still_ends_the_streak()
    {
        using var world = new ResultsWorld(ABOVE_UNLOCK);
        world.Player.SetStamina(0, false);
        var module = Streak(world, 2);
        GiveUp(world).OnClickRestart();
        Assert.NotNull(world.Screen<StaminaShopDialog>());
        Assert.Equal(0, module.Progress);
    }

    [Fact]
    public void Home_takes_a_stamina_point_ends_the_streak_and_keeps_the_period()
    {
        using var world = new ResultsWorld(ABOVE_UNLOCK);
        int stamina = world.Player.GetStamina();
        var module = Streak(world, 2);
        // Kept to show that giving up clears the progress but does not restart the period.
        long start = module.StartTime;
        GiveUp(world).BackToHome();
        Assert.Equal(stamina - 1, world.Player.GetStamina());
        Assert.Equal(0, module.Progress);
        Assert.Equal(start, module.StartTime);
        Assert.True(world.RunUntil(() => ReferenceEquals(world.Stack.TopGroup, world.Home), 5));
        Assert.Equal(0, world.Saved()["RoadRiches"]["Progress"].AsInt());
    }

    [Fact]
    public void Close_goes_straight_back_to_the_lose_view_and_keeps_the_streak()
    {
        using var world = new ResultsWorld(ABOVE_UNLOCK);
        var module = Streak(world, 3);
        GiveUp(world).Close();
        world.Step();
        Assert.Null(world.Screen<GameLoseRoadRichesDialog>());
        Assert.NotNull(world.Screen<GameLoseView>());
        // The second look, half a second later, shows that the lose view stays and was not just on
        // its way out.
        world.Run(0.5);
        Assert.NotNull(world.Screen<GameLoseView>());
        Assert.Equal(3, module.Progress);
    }

    /// <summary>
    /// Each case breaks one condition: the first has the level but no progress, the second has
    /// progress 2 but stands at level 75.
    /// </summary>
    [Theory]
    [InlineData(ABOVE_UNLOCK, 0)]
    [InlineData("{\"ModGame\":{\"CurrentLevel\":75}}", 2)]
    public void Without_a_running_unlocked_streak_the_ordinary_give_up_dialog_opens(string save, int progress)
    {
        using var world = new ResultsWorld(save);
        Streak(world, progress);
        LoseAndGiveUp(world);
        Assert.Null(world.Screen<GameLoseRoadRichesDialog>());
        Assert.NotNull(world.Screen<GameGiveUpDialog>());
        Assert.Equal(progress, world.Client.RoadRiches.Progress);
    }
}
