using Engine;
using Game.App.Cli;

namespace Game.App;

/// <summary>Where the app hands the running engine to the game.</summary>
public static class GameEntry
{
    /// <summary>Builds what the first frame shows.</summary>
    public static void Start(Runtime runtime, AppOptions options) => Showcase.ShowcaseScene.Start(runtime, options);
}
