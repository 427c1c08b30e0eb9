/*
 * Exercises ClientEvent handles: listeners are registered on a handle, run in order by Trigger and
 * dropped by Remove, while the running client holds them. Tests that need listeners to run start a
 * client through TestWorld, and the last one makes no world, to show what a handle does without a
 * client.
 */
using Engine;
using Game.Client;

namespace Game.Tests.Client;

public class ClientEventTests
{
    [Fact]
    public void AFailingListenerIsLoggedAndStopsOnlyThatTrigger()
    {
        using var world = new TestWorld(startClient: true);
        world.ExpectError("boom");
        var evt = new ClientEvent();
        var calls = new List<string>();
        Action<ClientEvent, object[]> first = (_, _) => calls.Add("first");
        Action<ClientEvent, object[]> failing = (_, _) => throw new InvalidOperationException("boom");
        Action<ClientEvent, object[]> third = (_, _) => calls.Add("third");
        evt.Register(first);
        evt.Register(failing);
        evt.Register(third);

        evt.Trigger();
        // The throw from the second listener ends this trigger, so "third" is missing here; the
        // listener stays registered until Remove.
        Assert.Equal(new[] { "first" }, calls);
        Assert.True(world.Logged(LogLevel.Error, "boom"));

        evt.Remove(failing);
        evt.Trigger();
        Assert.Equal(new[] { "first", "first", "third" }, calls);
    }

    [Fact]
    public void RegisteringTwiceRunsTwiceAndOneRemoveLeavesOne()
    {
        using var world = new TestWorld(startClient: true);
        var evt = new ClientEvent();
        int runs = 0;
        object?[] seen = [];
        Action<ClientEvent, object[]> listener = (_, args) => { runs++; seen = args; };
        evt.Register(listener);
        evt.Register(listener);
        evt.Trigger(true, 3);
        Assert.Equal(2, runs);
        Assert.Equal(new object?[] { true, 3 }, seen);
        evt.Remove(listener);
        evt.Trigger();
        Assert.Equal(3, runs);
        // This lambda was not registered, so removing it leaves the one remaining registration in
        // place.
        evt.Remove((_, _) => { });
        Assert.Equal(1, world.Client.Event.ListenerCount(evt));
    }

    [Fact]
    public void ChangesDuringATriggerApplyFromTheNextTrigger()
    {
        using var world = new TestWorld(startClient: true);
        var evt = new ClientEvent();
        int late = 0;
        Action<ClientEvent, object[]> lateListener = (_, _) => late++;
        // The first trigger adds lateListener without running it. The second runs it once, though
        // that trigger registers it again.
        evt.Register((_, _) => evt.Register(lateListener));
        evt.Trigger();
        Assert.Equal(0, late);
        evt.Trigger();
        Assert.Equal(1, late);
    }

    [Fact]
    public void WithoutAClientHandlesDoNothing()
    {
        var evt = new ClientEvent();
        var later = new ClientEvent();
        // Handles get rising IDs even with no client to register with.
        Assert.True(later.ID > evt.ID);
        evt.Register((_, _) => throw new InvalidOperationException());
        evt.Trigger();
        evt.Remove((_, _) => { });
    }
}
