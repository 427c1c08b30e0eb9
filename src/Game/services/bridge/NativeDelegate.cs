using System.Collections;
using Engine;
using Game.Client;
using Game.Foundation.Json;

namespace Game.Services.Bridge;

/// <summary>
/// Routes the host's replies (by callback id, once each, one frame after they reach the main thread) and events
/// (to every listener in registration order, at once).
/// </summary>
public sealed class NativeDelegate
{
    /// <summary>Listeners by host event name.</summary>
    public readonly Dictionary<string, List<Action<JObject?>>> evtList = new();

    /// <summary>Pending reply callbacks by id.</summary>
    public readonly Dictionary<int, Action<JObject?>> cbList = new();

    /// <summary>The last callback id issued.</summary>
    public int cbID;

    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>-1 for no callback; otherwise the next id, under which the callback waits for its reply.</summary>
    public int WrapCallback(Action<JObject?>? cb)
    {
        if (cb is null) return -1;
        cbID++;
        cbList[cbID] = cb;
        return cbID;
    }

    /// <summary>A reply from the host, on any thread.</summary>
    public void OnCallback(int id, string? content) => OnMainThread(() => DeliverReply(id, content));

    /// <summary>An event from the host, on any thread; on the main thread it is delivered at once.</summary>
    public void OnEvent(string evt, string? content) => OnMainThread(() => DeliverEvent(evt, content));

    /// <summary>Adds a listener of a host event.</summary>
    public void RegisterEvent(string evt, Action<JObject?> cb)
    {
        if (!evtList.TryGetValue(evt, out var list))
        {
            list = new List<Action<JObject?>>();
            evtList[evt] = list;
        }

        list.Add(cb);
    }

    /// <summary>Removes the last registration of a listener; the event's list stays, possibly empty.</summary>
    public void RemoveEvent(string evt, Action<JObject?> cb)
    {
        if (!evtList.TryGetValue(evt, out var list)) return;
        int index = list.LastIndexOf(cb);
        if (index >= 0) list.RemoveAt(index);
    }

    private void OnMainThread(Action action)
    {
        var runtime = Runtime.Current;
        if (Environment.CurrentManagedThreadId == _mainThread || runtime is null) action();
        else runtime.Post(action);
    }

    private void DeliverReply(int id, string? content)
    {
        if (!cbList.Remove(id, out var cb)) return;
        var owner = Client.Client.Ins;
        if (owner is null || owner.IsDestroyed) return;
        owner.StartRoutine(DeliverNextFrame(cb, content));
    }

    private static IEnumerator DeliverNextFrame(Action<JObject?> cb, string? content)
    {
        yield return null;
        cb(Parse(content));
    }

    private void DeliverEvent(string evt, string? content)
    {
        if (!evtList.TryGetValue(evt, out var list) || list.Count == 0) return;
        var parsed = Parse(content);
        foreach (var listener in list.ToArray()) listener(parsed);
    }

    /// <summary>The content as a JSON object, or null when it is not one.</summary>
    public static JObject? Parse(string? content)
    {
        if (string.IsNullOrWhiteSpace(content)) return null;
        return JToken.OptParse(content, null) as JObject;
    }
}
