/*
 * Picks what a run opens with, in a fixed order: the level editor, then a demo scene, then the
 * hosted game with its boot registered first.
 */
using Engine;
using Game.App.Cli;

namespace Game.App;

/// <summary>Where the app hands the running engine to the game.</summary>
public static class GameEntry
{
    /// <summary>Builds what the first frame shows.</summary>
    public static void Start(Runtime runtime, AppOptions options)
    {
        if (options.Developer && options.LevelEditor)
        {
            // Returning here keeps the game's boot from being registered, as the demo branch does
            // too.
            Game.DevTools.LevelEditor.LevelEditorScene.Start(runtime, options.LevelEditorLevel);
            return;
        }

        if (options.Developer && options.Demo is { } demo)
        {
            Game.Foundation.Framework.Demos.DemoScene.Start(runtime, demo, options.Language);
            return;
        }

        Game.Screens.Boot.GameBoot.Register(runtime, new Game.Screens.Boot.BootOptions { Language = options.Language });
        // When both are given the daily date wins over the level; without developer mode both are
        // ignored.
        if (options.Developer && options.PlayDaily is { } date)
            Game.Puzzle.Board.PuzzleLauncher.OpenDailyAfterStartUp(date);
        else if (options.Developer && options.PlayLevel is { } level)
            Game.Puzzle.Board.PuzzleLauncher.OpenLevelAfterStartUp(level);
        var host = new Game.Host.HostOptions { Headless = options.Headless };
        if (options.Developer) host.AddFailures(options.HostFailures);
        Game.Host.HostedGame.Start(runtime, host);
    }
}
