/*
 * Reads and writes a long under Name; for a missing key the constructor assigns defaultValue,
 * which AutoSave also writes.
 */
using Game.Services.Prefs;

namespace Game.Foundation.Util.Persisted;

/// <summary>A persisted long.</summary>
public sealed class ESLong(string name, long defaultValue = 0, bool autoSave = true) : ESData<long>(name, defaultValue, autoSave)
{
    public override void Save() => PlayerPrefsAES.SetLong(Name, Value);

    public override long Load() => PlayerPrefsAES.GetLong(Name, 0);
}
