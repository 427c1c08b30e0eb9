/*
 * Describes the static Messenger bus, the script facade over it and EventData. Broadcast and
 * BroadcastAsync put a message in a queue that Messenger.Update delivers, called directly by a
 * test or by a helper object during a world frame; BroadcastSync reaches the listeners at once.
 * Listeners and queue outlive a test instance, so the constructor cleans the bus and Dispose takes
 * out the id that a test may have made permanent.
 */
using Engine.Scene;
using Game.Foundation.Framework.Messaging;

namespace Game.Tests.Foundation.Framework;

public sealed class MessengerTests : IDisposable
{
    private const uint ID = 9001;
    private const uint OTHER = 9002;
    /// <summary>
    /// The id marked permanent in one test. Cleanup spares it from then on, so Dispose has to
    /// remove it explicitly.
    /// </summary>
    private const uint KEPT = 9003;
    private readonly FoundationWorld _world = new();
    private readonly List<string> _heard = [];

    public MessengerTests() => Messenger.Cleanup();

    public void Dispose()
    {
        _world.Dispose();
        Messenger.Remove(KEPT);
    }

    [Fact]
    public void Queued_messages_arrive_on_the_next_frame_through_the_helper()
    {
        Messenger.AddListener<int>(ID, n => _heard.Add("got " + n));
        Messenger.Broadcast(ID, 1);
        Messenger.BroadcastAsync(ID, 2);
        Assert.Empty(_heard);
        Assert.Equal(2, Messenger.QueuedCount);

        // No test code calls Messenger.Update here; the helper object in the scene does it during
        // the frame.
        _world.Step();
        Assert.Equal(["got 1", "got 2"], _heard);
        Assert.Equal(0, Messenger.QueuedCount);
        Assert.NotNull(FindRoot("[MessengerHelper]"));
    }

    private GameObject? FindRoot(string name)
    {
        foreach (var root in _world.Runtime.Scenes.Roots)
        {
            if (root.Name == name) return root;
        }
        return null;
    }

    [Fact]
    public void A_synchronous_broadcast_delivers_at_once_and_messages_sent_by_listeners_wait_a_pass()
    {
        Messenger.AddListener(ID, () =>
        {
            _heard.Add("first");
            // A broadcast made inside a listener is only queued, even while a synchronous delivery
            // is running, so "later" has to wait for the Update below.
            Messenger.Broadcast(OTHER, "later");
        });
        Messenger.AddListener<string>(OTHER, s => _heard.Add(s));
        Messenger.BroadcastSync(ID);
        Assert.Equal(["first"], _heard);
        Messenger.Update();
        Assert.Equal(["first", "later"], _heard);
    }

    [Fact]
    public void Listeners_chain_and_are_removed_one_by_one()
    {
        Callback<int, string> a = (n, s) => _heard.Add("a" + n + s);
        Callback<int, string> b = (n, s) => _heard.Add("b" + n + s);
        Messenger.AddListener(ID, a);
        Messenger.AddListener(ID, b);
        Messenger.BroadcastSync(ID, 1, "x");
        Messenger.RemoveListener(ID, a);
        Messenger.BroadcastSync(ID, 2, "y");
        Messenger.RemoveListener(ID, b);
        Assert.False(Messenger.HasListeners(ID));
        // Removing a listener from an id that has none left is accepted silently.
        Messenger.RemoveListener(ID, b);
        Messenger.BroadcastSync(ID, 3, "z");
        Assert.Equal(["a1x", "b1x", "b2y"], _heard);
    }

    [Fact]
    public void A_message_to_a_listener_removed_in_the_same_frame_is_dropped()
    {
        Callback only = () => _heard.Add("late");
        Messenger.AddListener(ID, only);
        Messenger.Broadcast(ID);
        // Listeners are looked up on delivery, not when the message is queued. The frame still
        // takes the message out of the queue.
        Messenger.RemoveListener(ID, only);
        _world.Step();
        Assert.Empty(_heard);
        Assert.Equal(0, Messenger.QueuedCount);
    }

    /// <summary>
    /// Argument types must match the listener's exactly: a long does not reach an int listener, so
    /// only the last call is heard.
    /// </summary>
    [Fact]
    public void Messages_of_another_signature_are_dropped_silently()
    {
        Messenger.AddListener<int>(ID, n => _heard.Add("n" + n));
        Messenger.Broadcast(ID);
        Messenger.BroadcastSync(ID, "text");
        Messenger.BroadcastSync(ID, 1, 2);
        Messenger.BroadcastSync(OTHER, 1);
        // No Update has run, so the mismatched Broadcast above has left nothing waiting.
        Assert.Equal(0, Messenger.QueuedCount);
        Messenger.BroadcastSync<long>(ID, 4L);
        Messenger.BroadcastSync(ID, 5);
        Assert.Equal(["n5"], _heard);
    }

    /// <summary>
    /// Messages with the same id are neither merged nor overwritten, and a later pass does not
    /// repeat those already delivered.
    /// </summary>
    [Fact]
    public void Repeated_queued_messages_of_one_id_all_arrive_in_order()
    {
        Messenger.AddListener<int, int, int>(ID, (a, b, c) => _heard.Add($"{a}{b}{c}"));
        Messenger.Broadcast(ID, 1, 2, 3);
        Messenger.Broadcast(ID, 4, 5, 6);
        Messenger.Update();
        Messenger.Broadcast(ID, 7, 8, 9);
        Messenger.Update();
        Assert.Equal(["123", "456", "789"], _heard);
    }

    /// <summary>
    /// The test adds an int listener first, and each case then tries another signature on the same
    /// id. Adding and removing are both refused, unlike a mismatched broadcast, which is dropped
    /// without an error.
    /// </summary>
    public static TheoryData<Action, string> ListenerErrors => new()
    {
        { () => Messenger.AddListener<string>(ID, _ => { }),
            $"Attempting to add listener with inconsistent signature for event type {ID}. Current listeners have type Callback<Int32> and listener being added has type Callback<String>" },
        { () => Messenger.AddListener(ID, () => { }),
            $"Attempting to add listener with inconsistent signature for event type {ID}. Current listeners have type Callback<Int32> and listener being added has type Callback" },
        { () => Messenger.RemoveListener<int, int>(ID, (_, _) => { }),
            $"Attempting to remove listener with inconsistent signature for event type {ID}. Current listeners have type Callback<Int32> and listener being removed has type Callback<Int32, Int32>" },
    };

    [Theory]
    [MemberData(nameof(ListenerErrors))]
    public void Listeners_of_another_signature_are_refused(Action act, string message)
    {
        Messenger.AddListener<int>(ID, n => _heard.Add("n" + n));
        Assert.Equal(message, Assert.Throws<ListenerException>(act).Message);
        // The refused call must leave the existing listener in place, and registered just once.
        Messenger.BroadcastSync(ID, 1);
        Assert.Equal(["n1"], _heard);
    }

    [Fact]
    public void Cleanup_keeps_permanent_ids_and_drops_the_queued_messages_of_the_rest()
    {
        Messenger.AddListener(KEPT, () => _heard.Add("kept"));
        Messenger.AddListener(ID, () => _heard.Add("gone"));
        // Marks the same id through both overloads; marking it twice does no harm.
        Messenger.MarkAsPermanent((MessageId)KEPT);
        Messenger.MarkAsPermanent(KEPT);
        Messenger.Broadcast(ID);
        Messenger.Broadcast(KEPT);
        // Cleanup also drops the message waiting for the ordinary id, while the one for the
        // permanent id stays queued and is delivered next.
        Messenger.Cleanup();
        Messenger.Update();
        Assert.Equal(["kept"], _heard);
        Assert.False(Messenger.HasListeners(ID));
    }

    [Fact]
    public void Disabling_the_helper_cleans_the_bus()
    {
        Messenger.AddListener(ID, () => _heard.Add("x"));
        // The helper is found without stepping the world first, and disabling it is enough to
        // remove the listeners.
        FindRoot("[MessengerHelper]")!.SetActive(false);
        Assert.False(Messenger.HasListeners(ID));
    }

    /// <summary>
    /// HintOn has the number 4, so the enum and the plain number reach the same listener in either
    /// direction.
    /// </summary>
    [Fact]
    public void Named_ids_are_their_numbers()
    {
        Messenger.AddListener<bool>(MessageId.HintOn, on => _heard.Add("hint " + on));
        Messenger.BroadcastSync(4u, true);
        Messenger.Broadcast(MessageId.HintOn, false);
        Messenger.Update();
        Messenger.Remove(MessageId.HintOn);
        Assert.Equal(["hint True", "hint False"], _heard);
        Assert.False(Messenger.HasListeners(4));
    }

    [Fact]
    public void The_script_facade_forwards_untyped_arguments()
    {
        var script = ScriptMessenger.Instance;
        Assert.Same(script, ScriptMessenger.Instance);
        script.AddListener2(ID, (a, b) => _heard.Add(a + "+" + b));
        // A null listener is accepted, and the later message to this id is simply heard by nobody.
        script.AddListener1(OTHER, null);
        script.AddListener3(KEPT, (a, b, c) => _heard.Add($"{a}{b}{c}"));
        script.BroadcastSync(ID, 1, "two");
        script.Broadcast(ID, null, 3);
        script.BroadcastAsync(OTHER, "nobody");
        script.BroadcastSync(KEPT, 'a', 'b', 'c');
        Messenger.Update();
        // The two synchronous calls come first and the queued one last. Its null argument joins as
        // empty text, which gives "+3".
        Assert.Equal(["1+two", "abc", "+3"], _heard);
    }

    /// <summary>
    /// Writing 3 over 3 must notify as well, so the value is not compared before the callback runs
    /// with the old and the new value.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(3, 4)]
    public void Event_data_reports_every_write(int first, int second)
    {
        var data = new EventData<int>(first);
        data.OnValueChange = (old, now) => _heard.Add(old + "->" + now);
        data.Value = second;
        Assert.Equal([first + "->" + second], _heard);
        Assert.Equal(second, data.Value);
    }
}
