namespace Window.Tests.App;

/// <summary>
/// The finished-screens run (--autoplay screens): the loading screen, the main board, the reward view of the level box
/// and of the journey box, the lose view and the give-up dialog, each caught in a screenshot.
/// </summary>
public sealed class ScreensRun() : AutoplayShots("screens", Shots, static _ => { })
{
    private static readonly AutoplayShot[] Shots =
    [
        new("loading", 2.0, null, "the main board"),
        new("main-board", 6.5, "looking at the main board", "pressing the main board's play button"),
        new("reward-level-box", 20.5, "looking at the level box's rewards", "pressing the level box's Get button"),
        new("reward-journey-box", 26.6, "looking at the journey box's rewards", "pressing the journey box's Get button"),
        new("lose-view", 42.0, "looking at the lose view", "pressing the lose view's give-up button"),
        new("give-up-dialog", 45.8, "looking at the give-up dialog", null),
    ];
}
