using Engine;
using Game.App.Cli;

namespace Game.App;

/// <summary>Where the app hands the running engine to the game.</summary>
public static class GameEntry
{
    /// <summary>Builds what the first frame shows.</summary>
    public static void Start(Runtime runtime, AppOptions options)
    {
        if (options.Developer && (options.PlayLevel is not null || options.PlayDaily is not null))
        {
            if (options.PlayDaily is { } date) Game.Puzzle.Board.PuzzleLauncher.OpenDailyAfterStartUp(date);
            else Game.Puzzle.Board.PuzzleLauncher.OpenLevelAfterStartUp(options.PlayLevel!.Value);
            Game.Host.HostedGame.Start(runtime, new Game.Host.HostOptions { Headless = options.Headless });
            return;
        }
        Showcase.ShowcaseScene.Start(runtime, options);
    }
}
