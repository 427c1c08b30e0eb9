namespace Game.Foundation.Framework.Messaging;

public static partial class Messenger
{
    public static void AddListener(uint eventType, Callback handler)
    {
        OnListenerAdding(eventType, handler);
        EventListenTable[eventType] = (Callback?)EventListenTable[eventType] + handler;
    }

    /// <exception cref="ListenerException">The id's chain is empty or of another signature.</exception>
    public static void RemoveListener(uint eventType, Callback handler)
    {
        if (!OnListenerRemoving(eventType, handler)) return;
        OnListenerRemoved(eventType, (Callback?)EventListenTable[eventType] - handler);
    }

    /// <summary>Queues the message for the next pass.</summary>
    public static void Broadcast(uint eventType) => BroadcastAsync(eventType);

    /// <summary>Queues the message for the next pass.</summary>
    public static void BroadcastAsync(uint eventType) => Queue(Record(eventType));

    /// <summary>Delivers the message now.</summary>
    public static void BroadcastSync(uint eventType) => Deliver(Record(eventType));

    private static AsyncMsgInfo? Record(uint eventType)
    {
        if (Chain(eventType) is not Callback chain) return null;
        var info = Take<AsyncMsgInfo>(eventType);
        info.SetParam(chain);
        return info;
    }

    public static void AddListener<T>(uint eventType, Callback<T> handler)
    {
        OnListenerAdding(eventType, handler);
        EventListenTable[eventType] = (Callback<T>?)EventListenTable[eventType] + handler;
    }

    /// <exception cref="ListenerException">The id's chain is empty or of another signature.</exception>
    public static void RemoveListener<T>(uint eventType, Callback<T> handler)
    {
        if (!OnListenerRemoving(eventType, handler)) return;
        OnListenerRemoved(eventType, (Callback<T>?)EventListenTable[eventType] - handler);
    }

    /// <summary>Queues the message for the next pass.</summary>
    public static void Broadcast<T>(uint eventType, T arg1) => BroadcastAsync<T>(eventType, arg1);

    /// <summary>Queues the message for the next pass.</summary>
    public static void BroadcastAsync<T>(uint eventType, T arg1) => Queue(Record<T>(eventType, arg1));

    /// <summary>Delivers the message now.</summary>
    public static void BroadcastSync<T>(uint eventType, T arg1) => Deliver(Record<T>(eventType, arg1));

    private static AsyncMsgInfo<T>? Record<T>(uint eventType, T arg1)
    {
        if (Chain(eventType) is not Callback<T> chain) return null;
        var info = Take<AsyncMsgInfo<T>>(eventType);
        info.SetParam(chain, arg1);
        return info;
    }

    public static void AddListener<T1, T2>(uint eventType, Callback<T1, T2> handler)
    {
        OnListenerAdding(eventType, handler);
        EventListenTable[eventType] = (Callback<T1, T2>?)EventListenTable[eventType] + handler;
    }

    /// <exception cref="ListenerException">The id's chain is empty or of another signature.</exception>
    public static void RemoveListener<T1, T2>(uint eventType, Callback<T1, T2> handler)
    {
        if (!OnListenerRemoving(eventType, handler)) return;
        OnListenerRemoved(eventType, (Callback<T1, T2>?)EventListenTable[eventType] - handler);
    }

    /// <summary>Queues the message for the next pass.</summary>
    public static void Broadcast<T1, T2>(uint eventType, T1 arg1, T2 arg2) => BroadcastAsync<T1, T2>(eventType, arg1, arg2);

    /// <summary>Queues the message for the next pass.</summary>
    public static void BroadcastAsync<T1, T2>(uint eventType, T1 arg1, T2 arg2) => Queue(Record<T1, T2>(eventType, arg1, arg2));

    /// <summary>Delivers the message now.</summary>
    public static void BroadcastSync<T1, T2>(uint eventType, T1 arg1, T2 arg2) => Deliver(Record<T1, T2>(eventType, arg1, arg2));

    private static AsyncMsgInfo<T1, T2>? Record<T1, T2>(uint eventType, T1 arg1, T2 arg2)
    {
        if (Chain(eventType) is not Callback<T1, T2> chain) return null;
        var info = Take<AsyncMsgInfo<T1, T2>>(eventType);
        info.SetParam(chain, arg1, arg2);
        return info;
    }

    public static void AddListener<T1, T2, T3>(uint eventType, Callback<T1, T2, T3> handler)
    {
        OnListenerAdding(eventType, handler);
        EventListenTable[eventType] = (Callback<T1, T2, T3>?)EventListenTable[eventType] + handler;
    }

    /// <exception cref="ListenerException">The id's chain is empty or of another signature.</exception>
    public static void RemoveListener<T1, T2, T3>(uint eventType, Callback<T1, T2, T3> handler)
    {
        if (!OnListenerRemoving(eventType, handler)) return;
        OnListenerRemoved(eventType, (Callback<T1, T2, T3>?)EventListenTable[eventType] - handler);
    }

    /// <summary>Queues the message for the next pass.</summary>
    public static void Broadcast<T1, T2, T3>(uint eventType, T1 arg1, T2 arg2, T3 arg3) => BroadcastAsync<T1, T2, T3>(eventType, arg1, arg2, arg3);

    /// <summary>Queues the message for the next pass.</summary>
    public static void BroadcastAsync<T1, T2, T3>(uint eventType, T1 arg1, T2 arg2, T3 arg3) => Queue(Record<T1, T2, T3>(eventType, arg1, arg2, arg3));

    /// <summary>Delivers the message now.</summary>
    public static void BroadcastSync<T1, T2, T3>(uint eventType, T1 arg1, T2 arg2, T3 arg3) => Deliver(Record<T1, T2, T3>(eventType, arg1, arg2, arg3));

    private static AsyncMsgInfo<T1, T2, T3>? Record<T1, T2, T3>(uint eventType, T1 arg1, T2 arg2, T3 arg3)
    {
        if (Chain(eventType) is not Callback<T1, T2, T3> chain) return null;
        var info = Take<AsyncMsgInfo<T1, T2, T3>>(eventType);
        info.SetParam(chain, arg1, arg2, arg3);
        return info;
    }
}
