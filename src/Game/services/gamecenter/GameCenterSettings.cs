using Game.Client;
using Game.Foundation.Json;

namespace Game.Services.GameCenter;

/// <summary>Connects the game-centre client to the analytics module's start and to the settings' service overlay.</summary>
public sealed class GameCenterSettings : IGameCenterSettings
{
    private static readonly GameCenterSettings Shared = new();

    /// <inheritdoc />
    public string CheckUpdateURL => KGameCenter.CheckUpdateURL;

    /// <inheritdoc />
    public string FeedbackURL => KGameCenter.Ins?.FeedBackURL ?? "";

    /// <summary>Gives the settings the game-centre client; called when the client is made.</summary>
    public static void Install() => ClientConfig.GameCenter = Shared;

    /// <inheritdoc />
    public void SubscribeConfig(Action<JObject> onConfig) => KGameCenter.OnConfigInited = onConfig;
}
