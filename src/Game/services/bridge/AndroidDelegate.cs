using Game.Client;

namespace Game.Services.Bridge;

/// <summary>The callback object handed to the host; it forwards replies and events to the bridge module's router.</summary>
public sealed class AndroidDelegate : INativeCallback
{
    /// <inheritdoc />
    public void onCallback(int id, string content) => Client.Client.Ins?.Native?.nativeDelegate?.OnCallback(id, content);

    /// <inheritdoc />
    public void onEvent(string evt, string content) => Client.Client.Ins?.Native?.nativeDelegate?.OnEvent(evt, content);
}
