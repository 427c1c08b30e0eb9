using Engine;
using Game.Foundation.Widgets;
using Game.Puzzle.Board;
using Game.Puzzle.Board.Templates;
using Game.Puzzle.Results;
using Game.Puzzle.Results.Templates;

namespace Game.Screens.Boot;

/// <summary>The game's one entry: registers the screen templates and the scene "Menu", and loads it.</summary>
public static class GameBoot
{
    /// <summary>Registers what the game needs on <paramref name="runtime"/> and loads the first scene at the end of the frame.</summary>
    public static void Start(Runtime runtime, BootOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Register(runtime, options);
        runtime.Scenes.Load(MenuScene.NAME);
    }

    /// <summary>Registers the templates and the scene without loading it (for a host that loads the scene itself).</summary>
    public static void Register(Runtime runtime, BootOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        UiGrey.Init(runtime.Platform);
        ScreenTemplates.RegisterAll();
        PuzzleTemplates.RegisterAll();
        ResultsTemplates.RegisterAll();
        var chosen = options ?? new BootOptions();
        runtime.Scenes.Register(MenuScene.NAME, context => MenuScene.Build(context.Runtime, chosen));
    }
}
