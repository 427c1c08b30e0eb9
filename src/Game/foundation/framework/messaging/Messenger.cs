using System.Text;
using Engine;
using Engine.Scene;

namespace Game.Foundation.Framework.Messaging;

/// <summary>
/// A message bus keyed by unsigned ids. Each id has one chain of listeners of one signature (zero to three
/// arguments). <c>Broadcast</c> and <c>BroadcastAsync</c> queue a message for the next pass of <see cref="Update"/>,
/// which a <see cref="MessengerHelper"/> runs every frame; <c>BroadcastSync</c> delivers at once. A message whose
/// arguments do not match its id's chain, or whose id has no listeners, is dropped silently.
/// </summary>
public static partial class Messenger
{
    private static readonly Dictionary<uint, Delegate?> EventListenTable = [];
    private static readonly List<uint> PermanentMessages = [];
    private static readonly List<AsyncMsgInfoBase> EventTypeAsyncList = [];
    private static readonly List<AsyncMsgInfoBase> EventForUpdate = [];
    private static readonly Dictionary<uint, AsyncMsgInfoBase> EventTypeListPool = [];
    private static readonly List<uint> Doomed = [];
    private static MessengerHelper? _messengerHelper;

    /// <summary>Messages waiting for the next pass.</summary>
    public static int QueuedCount => EventTypeAsyncList.Count;

    /// <summary>Whether an id has listeners.</summary>
    public static bool HasListeners(uint eventType) => EventListenTable.ContainsKey(eventType);

    /// <summary>Keeps the listeners of an id through <see cref="Cleanup"/>.</summary>
    public static void MarkAsPermanent(uint eventType) => PermanentMessages.Add(eventType);

    /// <summary>Removes the listeners of every id that is not permanent, and their queued messages.</summary>
    public static void Cleanup()
    {
        Doomed.Clear();
        foreach (var id in EventListenTable.Keys)
        {
            if (!PermanentMessages.Contains(id)) Doomed.Add(id);
        }
        foreach (var id in Doomed) Remove(id);
        Doomed.Clear();
    }

    /// <summary>Drops the queued messages of an id, then its listeners.</summary>
    public static void Remove(uint eventType)
    {
        for (int i = EventTypeAsyncList.Count - 1; i >= 0; i--)
        {
            if (EventTypeAsyncList[i].EventType == eventType) EventTypeAsyncList.RemoveAt(i);
        }
        EventListenTable.Remove(eventType);
    }

    /// <summary>
    /// Delivers the messages queued before this pass, in order, to ids that still have listeners. Messages queued
    /// by the listeners wait for the next pass.
    /// </summary>
    public static void Update()
    {
        EventForUpdate.AddRange(EventTypeAsyncList);
        EventTypeAsyncList.Clear();
        try
        {
            foreach (var info in EventForUpdate)
            {
                if (!EventListenTable.ContainsKey(info.EventType)) continue;
                info.Execute();
                ReturnToPool(info);
            }
        }
        finally
        {
            EventForUpdate.Clear();
        }
    }

    private static void OnListenerAdding(uint eventType, Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        EnsureHelper();
        if (!EventListenTable.TryGetValue(eventType, out var chain)) EventListenTable.Add(eventType, null);
        if (chain is not null && chain.GetType() != listener.GetType())
        {
            throw new ListenerException(
                $"Attempting to add listener with inconsistent signature for event type {eventType}. Current listeners have type {TypeName(chain.GetType())} and listener being added has type {TypeName(listener.GetType())}");
        }
    }

    // False when the id has no entry, which is ignored.
    private static bool OnListenerRemoving(uint eventType, Delegate listener)
    {
        if (!EventListenTable.TryGetValue(eventType, out var chain)) return false;
        if (chain is null)
            throw new ListenerException($"Attempting to remove listener with for event type \"{eventType}\" but current listener is null.");
        if (chain.GetType() != listener.GetType())
        {
            throw new ListenerException(
                $"Attempting to remove listener with inconsistent signature for event type {eventType}. Current listeners have type {TypeName(chain.GetType())} and listener being removed has type {TypeName(listener.GetType())}");
        }
        return true;
    }

    private static void OnListenerRemoved(uint eventType, Delegate? rest)
    {
        if (rest is null) Remove(eventType);
        else EventListenTable[eventType] = rest;
    }

    private static TInfo Take<TInfo>(uint eventType) where TInfo : AsyncMsgInfoBase, new()
    {
        if (EventTypeListPool.TryGetValue(eventType, out var pooled) && pooled is TInfo same)
        {
            EventTypeListPool.Remove(eventType);
            return same;
        }
        return new TInfo { EventType = eventType };
    }

    private static void Queue(AsyncMsgInfoBase? info)
    {
        if (info is not null) EventTypeAsyncList.Add(info);
    }

    private static void Deliver(AsyncMsgInfoBase? info)
    {
        if (info is null) return;
        info.Execute();
        ReturnToPool(info);
    }

    private static void ReturnToPool(AsyncMsgInfoBase info) => EventTypeListPool.TryAdd(info.EventType, info);

    private static Delegate? Chain(uint eventType)
    {
        EnsureHelper();
        return EventListenTable.TryGetValue(eventType, out var chain) ? chain : null;
    }

    // The helper lives on a scene object, so it is made again for each runtime (tests make many).
    private static void EnsureHelper()
    {
        if (_messengerHelper is { IsDestroyed: false } || Runtime.Current is null) return;
        var go = new GameObject("[MessengerHelper]");
        GameObject.DontDestroyOnLoad(go);
        _messengerHelper = go.AddComponent<MessengerHelper>();
    }

    private static string TypeName(Type type)
    {
        if (!type.IsGenericType) return type.Name;
        var text = new StringBuilder(type.Name, 0, type.Name.IndexOf('`'), 32).Append('<');
        var args = type.GetGenericArguments();
        for (int i = 0; i < args.Length; i++) text.Append(i == 0 ? "" : ", ").Append(TypeName(args[i]));
        return text.Append('>').ToString();
    }
}
