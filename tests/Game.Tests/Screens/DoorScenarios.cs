/*
 * Checks the door transition of ChangePageView: when its action runs, how the doors move, and
 * which groups it may close. The transition has two halves, a closing one of about a second and an
 * opening one, with the action in between. The doors are themselves a group on the menu's stack,
 * so the scenarios open or close other groups during both halves and compare the resulting stack.
 */
using Game.Screens.Dialogs;
using Game.Screens.Transition;

namespace Game.Tests.Screens;

public class DoorScenarios
{
    [Fact]
    public void The_action_runs_once_behind_closed_doors_and_the_whole_transition_takes_two_and_a_half_seconds()
    {
        using var world = new ScreenWorld();
        int runs = 0;
        List<string>? groupsDuringAction = null;
        double ranAt = -1;
        double start = world.Now;
        ChangePageView.Show(() =>
        {
            runs++;
            ranAt = world.Now - start;
            // Taken inside the action, this shows that the doors are off the stack at that moment;
            // they are back on it once the action has returned.
            groupsDuringAction = world.Groups();
        }, true);
        world.Step();
        Assert.Equal(["MainBoard", "ChangePageView"], world.Groups());
        world.Run(0.9);
        Assert.Equal(0, runs);
        world.Run(0.2);
        Assert.Equal(1, runs);
        Assert.InRange(ranAt, 0.95, 1.1);
        Assert.Equal(["MainBoard"], groupsDuringAction);
        Assert.Equal(["MainBoard", "ChangePageView"], world.Groups());
        world.Run(1.3);
        // About 2.4 seconds in, the doors are still there exactly once; 0.3 seconds later they are
        // gone.
        Assert.Single(world.Groups(), "ChangePageView");
        world.Run(0.3);
        Assert.Equal(["MainBoard"], world.Groups());
        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_doors_slide_from_the_edges_to_the_middle_and_away()
    {
        using var world = new ScreenWorld();
        ChangePageView.Show(null, true);
        world.Step();
        var closing = world.Open<ChangePageView>().Single();
        Assert.InRange(closing.leftDoor.LocalPosition.X, -540f, -400f);
        Assert.InRange(closing.rightDoor.LocalPosition.X, 400f, 540f);
        world.Run(1.1);
        var opening = world.Open<ChangePageView>().Single();
        // The opening half is a new object, so a reference kept from the closing half does not
        // lead to the doors now on screen.
        Assert.NotSame(closing, opening);
        Assert.Equal(0f, opening.leftDoor.LocalPosition.X);
        world.Run(1.0);
        Assert.InRange(opening.leftDoor.LocalPosition.X, -800f, -500f);
        Assert.InRange(opening.rightDoor.LocalPosition.X, 500f, 800f);
    }

    [Fact]
    public void A_dialog_opened_while_the_doors_move_is_never_closed_by_them()
    {
        using var world = new ScreenWorld();
        ChangePageView.Show(null, true);
        // Opens the dialog in the closing half; the second part below does the same at 1.7
        // seconds, in the opening half. Either way the dialog lies above the doors when they have
        // to go.
        world.Run(0.5);
        ExitDialog.Show();
        world.Run(2.5);
        Assert.Equal(["MainBoard", "BlackBg+ExitDialog"], world.Groups());

        ChangePageView.Show(null, true);
        world.Run(1.7);
        CheckItemsDialog.Show();
        world.Run(1.5);
        Assert.Equal(["MainBoard", "BlackBg+ExitDialog", "BlackBg+CheckItemsDialog"], world.Groups());
    }

    [Fact]
    public void An_action_that_steps_back_closes_the_screen_under_the_doors_not_the_doors()
    {
        using var world = new ScreenWorld();
        CheckItemsDialog.Show();
        world.Run(0.6);
        // Back closes the top group. It reaches the dialog only because the doors leave the stack
        // before the action runs.
        ChangePageView.Show(() => world.Menu.Back(true), true);
        world.Run(1.1);
        Assert.Equal(["MainBoard", "ChangePageView"], world.Groups());
        world.Run(1.5);
        Assert.Equal(["MainBoard"], world.Groups());
    }

    [Fact]
    public void Closing_a_group_below_the_top_leaves_the_others_in_place()
    {
        using var world = new ScreenWorld();
        ExitDialog.Show();
        // Taken before the second dialog opens, while the exit dialog is still the top group.
        var exit = world.TopGroup!;
        CheckItemsDialog.Show();
        world.Step();
        Assert.True(world.Menu.Close(exit, true));
        world.Step();
        Assert.Equal(["MainBoard", "BlackBg+CheckItemsDialog"], world.Groups());
        // Closing a group that has already gone returns false and leaves the stack alone.
        Assert.False(world.Menu.Close(exit, true));
    }
}
