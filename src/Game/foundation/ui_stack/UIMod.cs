using Engine;
using Engine.Scene;
using Game.Foundation.Localization;

namespace Game.Foundation.UiStack;

/// <summary>A screen stack that opens screens by resource path ("UI/MainBoard") through the language-aware loader.</summary>
public class UIMod : UIStack
{
    /// <summary>A free-standing pooled instance of a screen, put on no page (a tip, for example); null when the template does not load.</summary>
    public virtual GameObject? Spawn(string name)
    {
        var template = GetTemplate(name);
        return template is null ? null : Spawn(template);
    }

    /// <summary>Covers the current page with the screens of <paramref name="names"/> as one group.</summary>
    public virtual UIGroup Cover(string[] names, bool destroyBefore, params object?[]? args) =>
        Cover(Templates(names), destroyBefore, args);

    /// <summary>Lays the screens of <paramref name="names"/> as one group over the current page.</summary>
    public virtual UIGroup Overlay(string[] names, params object?[]? args) => Overlay(Templates(names), args);

    /// <summary>The screen template at a resource path, or null.</summary>
    public GameObject? GetTemplate(string name) => LResources.Load<GameObject>(name);

    private List<GameObject> Templates(string[] names)
    {
        var templates = new List<GameObject>(names.Length);
        foreach (var name in names)
        {
            var template = GetTemplate(name);
            if (template is null) throw new ArgumentException("no screen template at \"" + name + "\"", nameof(names));
            templates.Add(template);
        }
        return templates;
    }
}
