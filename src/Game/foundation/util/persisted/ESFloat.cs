/*
 * Persists a float under Name; calling Load directly only returns the stored number and leaves
 * Value as it was.
 */
using Game.Services.Prefs;

namespace Game.Foundation.Util.Persisted;

/// <summary>A persisted float.</summary>
public sealed class ESFloat(string name, float defaultValue = 0, bool autoSave = true) : ESData<float>(name, defaultValue, autoSave)
{
    public override void Save() => PlayerPrefsAES.SetFloat(Name, Value);

    public override float Load() => PlayerPrefsAES.GetFloat(Name, 0);
}
