/*
 * Checks the bridge between the game and its host. Calls go out through the client's Native module
 * to the current INativeHost; answers come back through NativeDelegate, either as a reply to a
 * numbered callback or as a named event. A routed reply waits for the next frame, while an event
 * runs its listeners at once on the main thread and waits when raised on another.
 * NativeHostRegistry.Current is shared state, so tests that need a special host wrap the world's
 * own host and swap it in after the client has started.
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
        // A missing callback gets -1 and uses up no id, so the first real one is still 1 and the
        // list holds two.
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
        // The first reply uses up the id, so this second one must be dropped; the later check for
        // true shows which of the two arrived.
        router.OnCallback(id, "{\"Status\":false}");
        Assert.Empty(replies);
        world.Step();
        Assert.Single(replies);
        Assert.True(replies[0]!["Status"].AsBool());
        // Further frames show that the second reply is gone and not merely late.
        world.Step(3);
        Assert.Single(replies);
    }

    [Fact]
    public void TextThatIsNotAnObjectArrivesAsNone()
    {
        using var world = new TestWorld(startClient: true);
        var router = world.Client.Native.nativeDelegate!;
        // Starts as an object, so the null checked below must have been passed in by the callback.
        JObject? reply = new JObject();
        bool called = false;
        int id = router.WrapCallback(r => { reply = r; called = true; });
        // An array is valid JSON but not an object, so the callback still runs and gets null.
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
        // Kept in a variable because RemoveEvent needs the same delegate; writing the lambda again
        // would create a different one and remove nothing.
        Action<JObject?> a = _ => calls.Add("a");
        native.RegisterEvent("Test.Event", a);
        native.RegisterEvent("Test.Event", _ => calls.Add("b"));
        native.OnEvent("Test.Event", "{}");
        Assert.Equal(new[] { "a", "b" }, calls);
        native.RemoveEvent("Test.Event", a);
        native.OnEvent("Test.Event", "{}");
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
        // Waits until the event has been raised, so the zero below means it is queued and not that
        // the thread has yet to run.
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
        // No step is needed, because an event sent on the main thread is handled before SendEvent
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

    /// <summary>The host's id as the data folder keeps it, and the id the game then uses.</summary>
    [Theory]
    [InlineData("ab12 cd34 ef56", "ab12cd34ef56")]
    [InlineData(" 1f2e3d4c-0000-4b5a-9c8d-7e6f5a4b3c2d ", "1f2e3d4c-0000-4b5a-9c8d-7e6f5a4b3c2d")]
    public void TheDeviceIdIsFixedOnFirstUseWithoutSpaces(string hostId, string gameId)
    {
        using var world = new TestWorld();
        // The id file must be in place before the client starts, and the machine id is made
        // unavailable so that the host takes its id from this file.
        File.WriteAllText(Path.Combine(world.DataDir, Game.Host.DesktopHost.DEVICE_ID_FILE), hostId);
        world.Host.Options.ReadMachineId = () => null;
        world.StartClient();
        // The host trims just the outer spaces; the game also removes the inner ones before it
        // keeps the id.
        Assert.Equal(hostId.Trim(), world.Host.DeviceId());
        string id = world.Client.Native.GetDeviceID();
        Assert.Equal(gameId, id);
        // Drops the module's shared state and changes the host's file, so the same id can now come
        // from nowhere but the stored UDID preference.
        NativeModule.ResetShared();
        File.WriteAllText(Path.Combine(world.DataDir, Game.Host.DesktopHost.DEVICE_ID_FILE), "another");
        Assert.Equal(id, world.Client.Native.GetDeviceID());
        Assert.Equal(id, Game.Services.Prefs.PlayerPrefsAES.GetString("UDID", ""));
    }

    [Fact]
    public void TheAllZeroHostIdIsNeverStored()
    {
        const string zero = "00000000-0000-0000-0000-000000000000";
        using var world = new TestWorld();
        File.WriteAllText(Path.Combine(world.DataDir, Game.Host.DesktopHost.DEVICE_ID_FILE), zero);
        world.StartClient();
        string id = world.Client.Native.GetDeviceID();
        Assert.NotEqual(zero, id);
        // The zero id is replaced by a generated GUID, and that replacement is what gets stored.
        Assert.True(Guid.TryParse(id, out _), id);
        Assert.Equal(id, Game.Services.Prefs.PlayerPrefsAES.GetString("UDID", ""));
    }

    [Fact]
    public void AHostThatNamesNoMethodMakesTheOperationFailWithItsName()
    {
        using var world = new TestWorld(startClient: true);
        NativeHostRegistry.Current = new RecordingHost(world.Host, unnamed: "review");
        var e = Assert.Throws<KeyNotFoundException>(() => world.Client.Native.Review());
        Assert.Equal("NativeFunc review not found", e.Message);
    }

    [Fact]
    public void AnEventWithoutParametersSendsAnEmptyMap()
    {
        using var world = new TestWorld(startClient: true);
        var host = new RecordingHost(world.Host);
        NativeHostRegistry.Current = host;
        world.Client.Native.ReportEvent("", "Rate_Game_Good", null);
        // Single also proves that nothing else was called since the recording host was put in
        // place.
        var (method, args) = Assert.Single(host.Calls);
        Assert.Equal("reportEvent", method);
        var map = Assert.IsType<Dictionary<string, object>>(args[2]);
        Assert.Empty(map);
        // EnsureCapacity(0) returns the current capacity, so 0 shows that the map was created
        // without reserving any room.
        Assert.Equal(0, map.EnsureCapacity(0));
    }

    /// <summary>The desktop host, recording every call with its arguments, and naming no method for one function.</summary>
    private sealed class RecordingHost(INativeHost inner, string? unnamed = null) : INativeHost
    {
        public List<(string Method, object?[] Args)> Calls { get; } = [];

        /// <summary>
        /// An empty name is how this host says that it has no method for the id; other ids are
        /// answered by the inner host.
        /// </summary>
        public string? GetFunc(int id) =>
            unnamed is not null && NativeFunctions.funcIdMap[unnamed] == id ? "" : inner.GetFunc(id);

        public object? Call(string method, object?[] args)
        {
            // Recorded before forwarding, so a call that throws in the inner host is still listed.
            Calls.Add((method, args));
            return inner.Call(method, args);
        }
    }

    [Fact]
    public void TrackingAnswersAtOnce()
    {
        using var world = new TestWorld(startClient: true);
        JObject? reply = null;
        // The reply is there when the call returns, without a step, unlike replies routed through
        // NativeDelegate.
        world.Client.Native.RequestTracking(r => reply = r);
        Assert.Equal(1, reply!["Status"].AsInt());
    }
}
