/*
 * Checks that ClientEventListeners registers its handlers as one set, at most once, and only while
 * the client's events exist.
 */
using Game.Client;

namespace Game.Tests.Client;

public class ClientEventListenersTests
{
    [Fact]
    public void Listeners_register_once_together_and_go_together()
    {
        using var world = new TestWorld(startClient: true);
        var first = new ClientEvent();
        var second = new ClientEvent();
        int heard = 0;
        // The handlers add 1 and 10, so the sum shows which ran and how often: 11 means once each,
        // even after Listen(true) was called twice.
        var listeners = new ClientEventListeners().On(first, (_, _) => heard++).On(second, (_, _) => heard += 10);

        listeners.Listen(true);
        listeners.Listen(true);
        first.Trigger();
        second.Trigger();
        Assert.Equal(11, heard);

        listeners.Listen(false);
        first.Trigger();
        second.Trigger();
        Assert.Equal(11, heard);
        Assert.False(listeners.IsListening);
    }

    [Fact]
    public void Without_the_client_s_events_nothing_registers_until_they_exist()
    {
        // No client is started yet, so Listen(true) does nothing and raises no error. The caller
        // asks again once the client is up.
        using var world = new TestWorld();
        var listeners = new ClientEventListeners().On(new ClientEvent(), (_, _) => { });
        listeners.Listen(true);
        Assert.False(listeners.IsListening);
        world.StartClient();
        listeners.Listen(true);
        Assert.True(listeners.IsListening);
    }
}
