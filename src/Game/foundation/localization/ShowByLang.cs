using Engine.Scene;

namespace Game.Foundation.Localization;

/// <summary>Shows or hides objects by whether the current language is one of <see cref="langs"/>.</summary>
public sealed class ShowByLang : Component
{
#pragma warning disable IDE1006 // template field names
    /// <summary>The languages that match.</summary>
    public List<LanguageEnum> langs = [];

    /// <summary>True: visible when the language matches; false: hidden when it matches.</summary>
    public bool show;
#pragma warning restore IDE1006

    /// <summary>The objects to show or hide; empty means this object.</summary>
    public List<GameObject> Targets = [];

    protected override void Awake()
    {
        var matches = langs.Contains(Localization.Language);
        var visible = show ? matches : !matches;
        if (Targets.Count == 0)
        {
            GameObject.SetActive(visible);
            return;
        }
        foreach (var target in Targets)
        {
            if (target is { IsDestroyed: false }) target.SetActive(visible);
        }
    }
}
