/*
 * Keeps an int in PlayerPrefsAES; with AutoSave off, a changed Value stays in memory until Save is
 * called.
 */
using Game.Services.Prefs;

namespace Game.Foundation.Util.Persisted;

/// <summary>A persisted int.</summary>
public sealed class ESInt(string name, int defaultValue = 0, bool autoSave = true) : ESData<int>(name, defaultValue, autoSave)
{
    public override void Save() => PlayerPrefsAES.SetInt(Name, Value);

    public override int Load() => PlayerPrefsAES.GetInt(Name, 0);
}
