namespace Game.Services.Bridge;

/// <summary>Where the bridge finds the host application; the executable registers its host before the client starts.</summary>
public static class NativeHostRegistry
{
    /// <summary>The host in use, or null.</summary>
    public static INativeHost? Current { get; set; }
}
