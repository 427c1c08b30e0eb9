using Engine.Scene;

namespace Game.Foundation.Framework.Messaging;

/// <summary>Delivers the queued messages every frame; disabling it clears every listener that is not permanent.</summary>
public sealed class MessengerHelper : Component
{
    public void CleanMessenger() => Messenger.Cleanup();

    protected override void Update() => Messenger.Update();

    protected override void OnDisable() => Messenger.Cleanup();
}
