/*
 * Supplies ESData with the double read and write; while AutoSave is on, assigning Value runs Save
 * at once.
 */
using Game.Services.Prefs;

namespace Game.Foundation.Util.Persisted;

/// <summary>A persisted double.</summary>
public sealed class ESDouble(string name, double defaultValue = 0, bool autoSave = true) : ESData<double>(name, defaultValue, autoSave)
{
    public override void Save() => PlayerPrefsAES.SetDouble(Name, Value);

    public override double Load() => PlayerPrefsAES.GetDouble(Name, 0);
}
