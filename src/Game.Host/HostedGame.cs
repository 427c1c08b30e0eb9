using Engine;
using Game.Client;

namespace Game.Host;

/// <summary>The executable's one call: installs the desktop host behind the bridge, then starts the game's client.</summary>
public static class HostedGame
{
    /// <summary>Installs the host for <paramref name="runtime"/> and starts the client's scene.</summary>
    public static DesktopHost Start(Runtime runtime, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        options.Headless |= runtime.Platform.IsHeadless;
        var host = DesktopHost.Install(runtime, options, options.Headless ? null : new LayerAdPresenter(runtime, options.AdSeconds));
        ClientBoot.Start(runtime);
        return host;
    }
}
