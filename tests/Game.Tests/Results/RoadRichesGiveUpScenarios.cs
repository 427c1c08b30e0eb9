using Game.Puzzle.Board;
using Game.Puzzle.Results;
using Game.Screens;
using Game.Screens.Shop;

namespace Game.Tests.Results;

/// <summary>Giving up during a win streak: the streak's dialog, and the streak ending however the player leaves.</summary>
public sealed class RoadRichesGiveUpScenarios
{
    private sealed class Streak : IRoadRichesStreak
    {
        public int Progress { get; set; }
        public int Index { get; set; }
        public long RemainTime { get; set; } = 3700;
        public int Resets { get; private set; }
        public bool IsUnlock() => true;
        public int GetCurIndex() => Index;
        public string GetTimeStr(long seconds) => seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + "s";
        public void ReSet() => Resets++;
    }

    private static GameLoseRoadRichesDialog GiveUp(ResultsWorld world, Streak streak)
    {
        world.Runtime.Services.GetOrAdd<PendingScreens>().RoadRichesStreak = streak;
        world.OpenBoard();
        GameLoseView.Show(true, GameType.Normal, 1);
        world.Screen<GameLoseView>()!.OnGiveUp();
        return world.Screen<GameLoseRoadRichesDialog>() ?? throw new InvalidOperationException("the streak dialog did not open");
    }

    [Fact]
    public void A_streak_of_four_shows_wins_4_to_6_with_the_first_step_done()
    {
        using var world = new ResultsWorld();
        var dialog = GiveUp(world, new Streak { Progress = 4, Index = 1 });
        Assert.Equal(["4", "5", "6"], dialog.ProgressNumArr.Select(l => l.Text));
        Assert.Equal(138.4f, dialog.progressImg.Transform.Size.X, 2);
        Assert.Equal([true, false, false], dialog.CompletedPoints.Select(p => p.GameObject.ActiveSelf));
        Assert.Equal("3700s", dialog.RemainTimeTxt.Text);
    }

    [Fact]
    public void The_time_left_is_redrawn_as_it_runs_down()
    {
        using var world = new ResultsWorld();
        var streak = new Streak { Progress = 1, Index = 1 };
        var dialog = GiveUp(world, streak);
        streak.RemainTime = 3699;
        world.Step();
        Assert.Equal("3699s", dialog.RemainTimeTxt.Text);
    }

    [Fact]
    public void Restart_without_stamina_opens_the_shop_and_still_ends_the_streak()
    {
        using var world = new ResultsWorld();
        world.Player.SetStamina(0, false);
        var streak = new Streak { Progress = 2, Index = 2 };
        GiveUp(world, streak).OnClickRestart();
        Assert.NotNull(world.Screen<StaminaShopDialog>());
        Assert.Equal(1, streak.Resets);
    }

    [Fact]
    public void Home_takes_a_stamina_point_and_ends_the_streak()
    {
        using var world = new ResultsWorld();
        int stamina = world.Player.GetStamina();
        var streak = new Streak { Progress = 2, Index = 2 };
        GiveUp(world, streak).BackToHome();
        Assert.Equal(stamina - 1, world.Player.GetStamina());
        Assert.Equal(1, streak.Resets);
        Assert.True(world.RunUntil(() => ReferenceEquals(world.Stack.TopGroup, world.Home), 5));
    }

    [Fact]
    public void Close_goes_straight_back_to_the_lose_view()
    {
        using var world = new ResultsWorld();
        GiveUp(world, new Streak { Progress = 3, Index = 3 }).Close();
        world.Step();
        Assert.Null(world.Screen<GameLoseRoadRichesDialog>());
        Assert.NotNull(world.Screen<GameLoseView>());
        world.Run(0.5);
        Assert.NotNull(world.Screen<GameLoseView>());
    }

    [Fact]
    public void Without_a_running_streak_the_ordinary_give_up_dialog_opens()
    {
        using var world = new ResultsWorld();
        world.Runtime.Services.GetOrAdd<PendingScreens>().RoadRichesStreak = new Streak { Progress = 0 };
        world.OpenBoard();
        GameLoseView.Show(true, GameType.Normal, 1);
        world.Screen<GameLoseView>()!.OnGiveUp();
        Assert.Null(world.Screen<GameLoseRoadRichesDialog>());
        Assert.NotNull(world.Screen<GameGiveUpDialog>());
    }
}
