using Engine;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Client;

/// <summary>
/// Delivers client events: a map from event id to its listeners. A failing listener is logged and ends that trigger;
/// the caller never sees the error. Changes made during a trigger apply from the next trigger.
/// </summary>
public sealed class EventModule : BaseModule
{
    private static readonly Action<ClientEvent, object[]>[] NoListeners = [];
    private readonly Dictionary<int, Action<ClientEvent, object[]>[]> _evtMap = new();

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done) => done();

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => null;

    /// <inheritdoc />
    public JObject? ToJsonValue() => null;

    /// <summary>Appends a listener; registering twice runs it twice.</summary>
    public void Register(ClientEvent evt, Action<ClientEvent, object[]> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _evtMap.TryGetValue(evt.ID, out var list);
        list ??= NoListeners;
        var grown = new Action<ClientEvent, object[]>[list.Length + 1];
        Array.Copy(list, grown, list.Length);
        grown[^1] = listener;
        _evtMap[evt.ID] = grown;
    }

    /// <summary>Takes out the last registration of an equal listener; the entry stays, possibly empty.</summary>
    public void Remove(ClientEvent evt, Action<ClientEvent, object[]> listener)
    {
        if (!_evtMap.TryGetValue(evt.ID, out var list)) return;
        for (int i = list.Length - 1; i >= 0; i--)
        {
            if (!list[i].Equals(listener)) continue;
            var shrunk = new Action<ClientEvent, object[]>[list.Length - 1];
            Array.Copy(list, 0, shrunk, 0, i);
            Array.Copy(list, i + 1, shrunk, i, list.Length - i - 1);
            _evtMap[evt.ID] = shrunk;
            return;
        }
    }

    /// <summary>Calls the listeners in order; a failure is logged and stops this trigger.</summary>
    public void Trigger(ClientEvent evt, object[]? args)
    {
        if (!_evtMap.TryGetValue(evt.ID, out var list)) return;
        args ??= [];
        foreach (var listener in list)
        {
            try
            {
                listener(evt, args);
            }
            catch (Exception e)
            {
                Log.Error("[EventModule] listener of event " + evt.ID + " failed", e);
                return;
            }
        }
    }

    /// <summary>Number of listeners registered on an event.</summary>
    public int ListenerCount(ClientEvent evt) => _evtMap.TryGetValue(evt.ID, out var list) ? list.Length : 0;

    /// <summary>Removes the entry of an event.</summary>
    public void RemoveAll(ClientEvent evt) => _evtMap.Remove(evt.ID);

    /// <summary>Empties the map.</summary>
    public void RemoveAll() => _evtMap.Clear();
}
