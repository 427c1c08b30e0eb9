/*
 * Lets callers use MessageId names in place of raw ids: each method casts the id and calls its
 * uint overload, where the checks, queueing and delivery happen. The enum is backed by uint, so
 * the cast keeps the number and both forms share one listener chain: a listener added under
 * TouchBlock also hears Broadcast(5u).
 */
namespace Game.Foundation.Framework.Messaging;

public static partial class Messenger
{
    /// <summary>
    /// The mark only guards against Cleanup; an explicit Remove still drops the listeners.
    /// </summary>
    public static void MarkAsPermanent(MessageId eventType) => MarkAsPermanent((uint)eventType);

    public static void Remove(MessageId eventType) => Remove((uint)eventType);

    public static void AddListener(MessageId eventType, Callback handler) => AddListener((uint)eventType, handler);

    /// <summary>
    /// An id without an entry is ignored. Taking out the last listener also drops the id's queued
    /// messages, because the emptied chain goes through Remove.
    /// </summary>
    public static void RemoveListener(MessageId eventType, Callback handler) => RemoveListener((uint)eventType, handler);

    public static void Broadcast(MessageId eventType) => Broadcast((uint)eventType);

    public static void BroadcastAsync(MessageId eventType) => BroadcastAsync((uint)eventType);

    /// <summary>
    /// Listeners run before this returns, so an exception from one reaches the caller.
    /// </summary>
    public static void BroadcastSync(MessageId eventType) => BroadcastSync((uint)eventType);

    public static void AddListener<T>(MessageId eventType, Callback<T> handler) => AddListener((uint)eventType, handler);

    public static void RemoveListener<T>(MessageId eventType, Callback<T> handler) => RemoveListener((uint)eventType, handler);

    /// <summary>
    /// T comes from the argument's compile-time type and must equal the listeners' T exactly: a
    /// string sent to a Callback&lt;object&gt; chain is dropped.
    /// </summary>
    public static void Broadcast<T>(MessageId eventType, T arg1) => Broadcast((uint)eventType, arg1);

    public static void BroadcastAsync<T>(MessageId eventType, T arg1) => BroadcastAsync((uint)eventType, arg1);

    public static void BroadcastSync<T>(MessageId eventType, T arg1) => BroadcastSync((uint)eventType, arg1);

    public static void AddListener<T1, T2>(MessageId eventType, Callback<T1, T2> handler) => AddListener((uint)eventType, handler);

    public static void RemoveListener<T1, T2>(MessageId eventType, Callback<T1, T2> handler) => RemoveListener((uint)eventType, handler);

    public static void Broadcast<T1, T2>(MessageId eventType, T1 arg1, T2 arg2) => Broadcast((uint)eventType, arg1, arg2);

    public static void BroadcastAsync<T1, T2>(MessageId eventType, T1 arg1, T2 arg2) => BroadcastAsync((uint)eventType, arg1, arg2);

    public static void BroadcastSync<T1, T2>(MessageId eventType, T1 arg1, T2 arg2) => BroadcastSync((uint)eventType, arg1, arg2);

    public static void AddListener<T1, T2, T3>(MessageId eventType, Callback<T1, T2, T3> handler) => AddListener((uint)eventType, handler);

    public static void RemoveListener<T1, T2, T3>(MessageId eventType, Callback<T1, T2, T3> handler) => RemoveListener((uint)eventType, handler);

    public static void Broadcast<T1, T2, T3>(MessageId eventType, T1 arg1, T2 arg2, T3 arg3) => Broadcast((uint)eventType, arg1, arg2, arg3);

    public static void BroadcastAsync<T1, T2, T3>(MessageId eventType, T1 arg1, T2 arg2, T3 arg3) => BroadcastAsync((uint)eventType, arg1, arg2, arg3);

    public static void BroadcastSync<T1, T2, T3>(MessageId eventType, T1 arg1, T2 arg2, T3 arg3) => BroadcastSync((uint)eventType, arg1, arg2, arg3);
}
