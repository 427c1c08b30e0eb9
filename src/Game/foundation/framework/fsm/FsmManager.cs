/*
 * Keeps machines of different owner types in one map through their common base FsmBase, keyed by
 * owner type and optional name. The generic and unnamed overloads reduce to the Type-and-name
 * versions, which build the key with Key. CreateFsm adds a machine without starting it, OnUpdate
 * advances those that are running, and DestroyFsm or Shutdown ends them.
 */
using System.Collections;

namespace Game.Foundation.Framework.StateMachines;

/// <summary>
/// Holds the typed state machines under their full names and updates every one each frame. The update walks a copy
/// from the last machine to the first, so a machine made during the walk waits for the next update and one destroyed
/// during it is skipped.
/// </summary>
public sealed class FsmManager : TallowModule, IFsmManager
{
    private readonly Dictionary<string, FsmBase> _fsms = [];
    /// <summary>
    /// Reused between updates to spare an allocation per frame. The copy is needed because a state
    /// may create a machine while being updated, and adding to a dictionary under enumeration makes
    /// the enumerator throw.
    /// </summary>
    private readonly List<FsmBase> _tempFsms = [];

    public override int Priority => 60;

    public int Count => _fsms.Count;

    public override IEnumerator OnInit()
    {
        yield return null;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        _tempFsms.Clear();
        if (_fsms.Count == 0) return;
        foreach (var fsm in _fsms.Values) _tempFsms.Add(fsm);
        for (int i = _tempFsms.Count - 1; i >= 0; i--)
        {
            var fsm = _tempFsms[i];
            // Fsm.Shutdown sets this flag, so a machine destroyed earlier in this walk is still in
            // the copy but gets no update.
            if (fsm.IsDestroyed) continue;
            fsm.Update(elapseSeconds, realElapseSeconds);
        }
    }

    public override void Shutdown()
    {
        foreach (var fsm in _fsms.Values) fsm.Shutdown();
        _fsms.Clear();
        _tempFsms.Clear();
    }

    public bool HasFsm<T>() where T : class => HasFsm(typeof(T), "");

    public bool HasFsm(Type ownerType) => HasFsm(ownerType, "");

    public bool HasFsm<T>(string name) where T : class => HasFsm(typeof(T), name);

    public bool HasFsm(Type ownerType, string name) => _fsms.ContainsKey(Key(ownerType, name));

    public IFsm<T>? GetFsm<T>() where T : class => (IFsm<T>?)GetFsm(typeof(T), "");

    public FsmBase? GetFsm(Type ownerType) => GetFsm(ownerType, "");

    public IFsm<T>? GetFsm<T>(string name) where T : class => (IFsm<T>?)GetFsm(typeof(T), name);

    public FsmBase? GetFsm(Type ownerType, string name) => _fsms.TryGetValue(Key(ownerType, name), out var fsm) ? fsm : null;

    public FsmBase[] GetAllFsms()
    {
        var all = new FsmBase[_fsms.Count];
        _fsms.Values.CopyTo(all, 0);
        return all;
    }

    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class => CreateFsm("", owner, states);

    /// <exception cref="TallowException">"Already exist FSM '…'." when a machine of that full name exists.</exception>
    public IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class
    {
        // An owner type Game.Hero with name "ai" gives "Game.Hero.ai"; a null or empty name gives
        // "Game.Hero". The owner object is not part of the key, so two owners of one type need
        // distinct names.
        string key = FsmNames.FullName(typeof(T), name);
        if (_fsms.ContainsKey(key)) throw new TallowException($"Already exist FSM '{key}'.");
        // The constructor runs every state's OnInit before the machine is added, so those hooks
        // cannot find it through the manager, and a constructor that throws leaves nothing
        // registered.
        var fsm = new Fsm<T>(name, owner, states);
        _fsms.Add(key, fsm);
        return fsm;
    }

    public bool DestroyFsm<T>() where T : class => DestroyFsm(typeof(T), "");

    public bool DestroyFsm(Type ownerType) => DestroyFsm(ownerType, "");

    public bool DestroyFsm<T>(string name) where T : class => DestroyFsm(typeof(T), name);

    public bool DestroyFsm(Type ownerType, string name)
    {
        string key = Key(ownerType, name);
        // Removed before its shutdown, so during OnLeave and OnDestroy the manager no longer finds
        // the machine and its name is free again.
        if (!_fsms.Remove(key, out var fsm)) return false;
        fsm.Shutdown();
        return true;
    }

    public bool DestroyFsm<T>(IFsm<T> fsm) where T : class
    {
        if (fsm is null) throw new TallowException("FSM is invalid.");
        // The machine is found by owner type and name, not by reference.
        return DestroyFsm(typeof(T), fsm.Name);
    }

    public bool DestroyFsm(FsmBase fsm)
    {
        if (fsm is null) throw new TallowException("FSM is invalid.");
        return DestroyFsm(fsm.OwnerType, fsm.Name);
    }

    private static string Key(Type? ownerType, string? name)
    {
        if (ownerType is null) throw new TallowException("Owner type is invalid.");
        return FsmNames.FullName(ownerType, name);
    }
}
