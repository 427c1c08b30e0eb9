using Game.Foundation.Framework.Messaging;
using Game.Services.Prefs;

namespace Game.Foundation.Util.Persisted;

/// <summary>
/// An observable value kept in the enciphered preference store under <see cref="Name"/>. A stored entry is read at
/// creation without writing; otherwise the default is set as any value is, and so written at once when
/// <see cref="AutoSave"/> is on.
/// </summary>
public abstract class ESData<T> : EventData<T>
{
    protected ESData(string name, T defaultValue, bool autoSave = true)
    {
        Name = name;
        AutoSave = autoSave;
        if (PlayerPrefsAES.hasKey(name)) SetValue(Load());
        else Value = defaultValue;
    }

    /// <summary>The preference key.</summary>
    public string Name { get; }

    /// <summary>Whether every write goes to the store.</summary>
    public bool AutoSave { get; set; }

    public override T Value
    {
        get => base.Value;
        set
        {
            SetValue(value);
            if (AutoSave) Save();
        }
    }

    public abstract void Save();

    public abstract T Load();
}
