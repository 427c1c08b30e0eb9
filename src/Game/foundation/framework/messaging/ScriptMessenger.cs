/*
 * Passes calls from an instance on to the static Messenger, so script and typed code share its
 * table and queue. Arguments are declared as object, which fixes the type arguments to object:
 * broadcasting 5 here reaches a Callback<object> chain, while a Callback<int> chain under the same
 * id drops it. The numbered AddListener methods wrap script callbacks in lambdas of that object
 * signature, so they match these broadcasts.
 */
namespace Game.Foundation.Framework.Messaging;

/// <summary>
/// The bus as a scripting layer reaches it: untyped arguments, forwarded to <see cref="Messenger"/> as objects.
/// </summary>
public sealed class ScriptMessenger
{
    private static ScriptMessenger? _instance;

    public delegate void MsgCallback1(object? arg1);

    public delegate void MsgCallback2(object? arg1, object? arg2);

    public delegate void MsgCallback3(object? arg1, object? arg2, object? arg3);

    /// <summary>The shared facade, made at first use; a scripting host may replace it.</summary>
    public static ScriptMessenger Instance
    {
        get => _instance ??= new ScriptMessenger();
        // Setting null makes the next read create a fresh facade; listeners are unaffected, since
        // they live in Messenger.
        set => _instance = value;
    }

    public void Broadcast(uint eventType) => Messenger.Broadcast(eventType);

    /// <summary>
    /// A null argument still counts as one argument, so it reaches one-argument listeners as null.
    /// </summary>
    public void Broadcast(uint eventType, object? arg1) => Messenger.Broadcast(eventType, arg1);

    public void Broadcast(uint eventType, object? arg1, object? arg2) => Messenger.Broadcast(eventType, arg1, arg2);

    public void Broadcast(uint eventType, object? arg1, object? arg2, object? arg3) => Messenger.Broadcast(eventType, arg1, arg2, arg3);

    public void BroadcastSync(uint eventType) => Messenger.BroadcastSync(eventType);

    public void BroadcastSync(uint eventType, object? arg1) => Messenger.BroadcastSync(eventType, arg1);

    public void BroadcastSync(uint eventType, object? arg1, object? arg2) => Messenger.BroadcastSync(eventType, arg1, arg2);

    public void BroadcastSync(uint eventType, object? arg1, object? arg2, object? arg3) => Messenger.BroadcastSync(eventType, arg1, arg2, arg3);

    public void BroadcastAsync(uint eventType) => Messenger.BroadcastAsync(eventType);

    public void BroadcastAsync(uint eventType, object? arg1) => Messenger.BroadcastAsync(eventType, arg1);

    public void BroadcastAsync(uint eventType, object? arg1, object? arg2) => Messenger.BroadcastAsync(eventType, arg1, arg2);

    public void BroadcastAsync(uint eventType, object? arg1, object? arg2, object? arg3) => Messenger.BroadcastAsync(eventType, arg1, arg2, arg3);

    /// <summary>
    /// The handler goes through unwrapped, so null throws here.
    /// </summary>
    public void AddListener(uint eventType, Callback handler) => Messenger.AddListener(eventType, handler);

    /// <summary>Listens for messages of one object argument; a null callback listens and does nothing.</summary>
    public void AddListener1(uint eventType, MsgCallback1? callback) =>
        Messenger.AddListener<object?>(eventType, a => callback?.Invoke(a));

    /// <summary>
    /// Each call builds a new wrapper, so adding the same callback twice makes it run twice per
    /// message.
    /// </summary>
    public void AddListener2(uint eventType, MsgCallback2? callback) =>
        Messenger.AddListener<object?, object?>(eventType, (a, b) => callback?.Invoke(a, b));

    /// <summary>
    /// Even with a null callback the wrapper takes the id: HasListeners turns true, and adding a
    /// listener of another signature throws ListenerException.
    /// </summary>
    public void AddListener3(uint eventType, MsgCallback3? callback) =>
        Messenger.AddListener<object?, object?, object?>(eventType, (a, b, c) => callback?.Invoke(a, b, c));
}
