/*
 * Stores a bool through PlayerPrefsAES; ESData's constructor calls Load only for an existing key
 * and otherwise assigns defaultValue.
 */
using Game.Services.Prefs;

namespace Game.Foundation.Util.Persisted;

/// <summary>A persisted bool.</summary>
public sealed class ESBool(string name, bool defaultValue = false, bool autoSave = true) : ESData<bool>(name, defaultValue, autoSave)
{
    public override void Save() => PlayerPrefsAES.SetBool(Name, Value);

    public override bool Load() => PlayerPrefsAES.GetBool(Name, false);
}
