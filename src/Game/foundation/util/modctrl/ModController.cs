using Engine;

namespace Game.Foundation.Util.ModCtrl;

/// <summary>
/// Loads the <see cref="IMod"/> components on its object and its children (found when it is created) at its start,
/// in the order found, and saves them all when it is destroyed, when the application quits and when it goes to the
/// background, but never before they were loaded.
/// </summary>
public sealed class ModController : Singleton<ModController>
{
    private readonly List<IMod> _mods = [];
    private bool _isLoad;

    public bool IsLoaded => _isLoad;

    public int ModCount => _mods.Count;

    protected override void Awake()
    {
        base.Awake();
        GameObject.GetComponentsInChildren(_mods, includeInactive: true);
    }

    protected override void Start()
    {
        foreach (var mod in _mods) mod.Load();
        Log.Info("ModLoad_Finish");
        _isLoad = true;
    }

    protected override void OnDestroy()
    {
        SaveAll();
        base.OnDestroy();
    }

    protected override void OnApplicationQuit() => SaveAll();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveAll();
    }

    private void SaveAll()
    {
        if (!_isLoad) return;
        foreach (var mod in _mods) mod.Save();
    }
}
