/*
 * Covers the traffic between the game and the native side. Replies are matched to callbacks by
 * number and wait for a frame; events go by name to their listeners, at once on the main thread
 * and later from other threads. The tests drive the router or module directly, or send through the
 * test host, and use world.Step to let queued work run. The last ones cover function lookup, the
 * device id and the tracking request.
 */
using Game.Foundation.Json;
using Game.Services.Bridge;
using Game.Tests.Client;

namespace Game.Tests.Services;

public class BridgeTests
{
    [Fact]
    public void CallbackIdsStartAtOneAndAMissingCallbackIsMinusOne()
    {
        var router = new NativeDelegate();
        // No callback means nothing is stored and no number is used up: the next one still gets 1,
        // and the list ends with two entries.
        Assert.Equal(-1, router.WrapCallback(null));
        Assert.Equal(1, router.WrapCallback(_ => { }));
        Assert.Equal(2, router.WrapCallback(_ => { }));
        Assert.Equal(2, router.cbList.Count);
    }

    [Fact]
    public void RepliesArriveOneFrameAfterTheyReachTheMainThreadAndOnlyOnce()
    {
        using var world = new TestWorld(startClient: true);
        var router = world.Client.Native.nativeDelegate!;
        var replies = new List<JObject?>();
        int id = router.WrapCallback(replies.Add);
        router.OnCallback(id, "{\"Status\":true}");
        // A second reply to the same number before the frame runs. The first one wins, and the
        // three further steps below show that this one isn't merely late.
        router.OnCallback(id, "{\"Status\":false}");
        Assert.Empty(replies);
        world.Step();
        Assert.Single(replies);
        Assert.True(replies[0]!["Status"].AsBool());
        world.Step(3);
        Assert.Single(replies);
    }

    [Fact]
    public void TextThatIsNotAnObjectArrivesAsNone()
    {
        using var world = new TestWorld(startClient: true);
        var router = world.Client.Native.nativeDelegate!;
        // Starts as an object, so the null found at the end must have come from the callback.
        JObject? reply = new JObject();
        bool called = false;
        int id = router.WrapCallback(r => { reply = r; called = true; });
        // This is valid JSON but an array, so the callback still runs and receives null.
        router.OnCallback(id, "[1,2]");
        world.Step(2);
        Assert.True(called);
        Assert.Null(reply);
    }

    [Fact]
    public void EventsReachEveryListenerAtOnceOnTheMainThread()
    {
        using var world = new TestWorld(startClient: true);
        var native = world.Client.Native;
        var calls = new List<string>();
        // Kept in a variable because removal has to be given the same delegate; a second lambda
        // with the same body would be a different one.
        Action<JObject?> a = _ => calls.Add("a");
        native.RegisterEvent("Test.Event", a);
        native.RegisterEvent("Test.Event", _ => calls.Add("b"));
        native.OnEvent("Test.Event", "{}");
        Assert.Equal(new[] { "a", "b" }, calls);
        native.RemoveEvent("Test.Event", a);
        native.OnEvent("Test.Event", "{}");
        // An event without listeners passes without an exception and without a call.
        native.OnEvent("Nobody.Listens", "{}");
        Assert.Equal(new[] { "a", "b", "b" }, calls);
    }

    [Fact]
    public void AnEventFromAnotherThreadWaitsForTheMainThread()
    {
        using var world = new TestWorld(startClient: true);
        int calls = 0;
        world.Client.Native.RegisterEvent("Test.Event", _ => calls++);
        var thread = new Thread(() => world.Client.Native.nativeDelegate!.OnEvent("Test.Event", "{}"));
        thread.Start();
        // Waiting for the thread to end proves that the event was already handed over, so the zero
        // below means it is queued and not still on its way.
        thread.Join();
        Assert.Equal(0, calls);
        world.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheRemoteConfigurationEventBecomesTheTopOverlay()
    {
        using var world = new TestWorld(startClient: true);
        world.Host.SendEvent("Config.Update", JObject.Parse("{\"is_time\":30}"));
        // Read without a step: a host event sent on the main thread takes effect before SendEvent
        // returns.
        Assert.Equal(30, world.Client.Config.is_time);
    }

    [Fact]
    public void UnknownFunctionsFailWithTheirNames()
    {
        using var world = new TestWorld(startClient: true);
        var e = Assert.Throws<KeyNotFoundException>(() => NativeModule.getFunc("teleport"));
        Assert.Equal("NativeFunc teleport not found in dict", e.Message);
    }

    [Fact]
    public void TheDeviceIdIsFixedOnFirstUseWithoutSpaces()
    {
        using var world = new TestWorld(startClient: true);
        string id = world.Client.Native.GetDeviceID();
        Assert.Equal(world.Host.DeviceId(), id);
        Assert.DoesNotContain(" ", id);
        // The id must come back unchanged after the shared state is reset; the last check finds it
        // stored under "UDID".
        NativeModule.ResetShared();
        Assert.Equal(id, world.Client.Native.GetDeviceID());
        Assert.Equal(id, Game.Services.Prefs.PlayerPrefsAES.GetString("UDID", ""));
    }

    [Fact]
    public void TrackingAnswersAtOnce()
    {
        using var world = new TestWorld(startClient: true);
        JObject? reply = null;
        world.Client.Native.RequestTracking(r => reply = r);
        // No step comes before this, so a reply that waited for a frame would still be null here.
        Assert.Equal(1, reply!["Status"].AsInt());
    }
}
