/*
 * Checks that a bind-card request made while the game is still booting is held until the main
 * board opens, then shown on top of it.
 */
using Game.Screens.Accounts;
using Game.Screens.Main;
using Game.Services.Accounts;

namespace Game.Tests.Screens.Accounts;

public sealed class StartUpBindCardScenarios
{
    [Fact]
    public void The_bind_card_panel_asked_for_during_start_up_waits_for_the_main_board_and_stays_over_it()
    {
        using var world = new ScreenWorld(toMainBoard: false);
        // Asked for before any board exists, so showing it at once would leave the board to open
        // over it.
        QNPassUI.ShowOverHome("qn-app", QNPassUIType.BindCard);
        Assert.True(world.RunUntil(() => ScreenWorld.BoardOpen, 10));
        world.Run(0.5);

        var screen = Assert.Single(world.Open<QNPassUI>());
        Assert.True(screen.goBindCard.ActiveSelf);
        Assert.NotNull(MainBoard.Group);
        Assert.Same(screen, world.Menu.TopGroup![0].Instance.GetComponent<QNPassUI>());
    }
}
