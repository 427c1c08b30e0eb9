namespace Engine.Scene;

/// <summary>What a scene's build action gets: the scene's name and the runtime it is built in.</summary>
public sealed class SceneBuilderContext
{
    internal SceneBuilderContext(string sceneName, Runtime runtime)
    {
        SceneName = sceneName;
        Runtime = runtime;
    }

    /// <summary>The scene being built.</summary>
    public string SceneName { get; }

    /// <summary>The runtime the scene is built in.</summary>
    public Runtime Runtime { get; }
}
