using Game.Foundation.Json;

namespace Game.Client;

/// <summary>What the settings take from the game-centre client: its two addresses and its settings objects.</summary>
public interface IGameCenterSettings
{
    /// <summary>The update service's address.</summary>
    string CheckUpdateURL { get; }

    /// <summary>The feedback page's address.</summary>
    string FeedbackURL { get; }

    /// <summary>Calls <paramref name="onConfig"/> with every settings object the service sends.</summary>
    void SubscribeConfig(Action<JObject> onConfig);
}
