using System.Collections.Concurrent;
using System.Reflection;
using Engine;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Foundation.Templates;

/// <summary>
/// A click handler set in a template: when a copy of the template wakes, the button on this object calls the named
/// parameterless method of <see cref="Target"/> (which Instantiate points at the copy's component).
/// </summary>
public sealed class ClickBinding : Component
{
    private const BindingFlags INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>The component whose method runs; null only while the template itself is being built.</summary>
    public Component? Target;

    /// <summary>The method's name.</summary>
    public string Method = "";

    protected override void Awake()
    {
        // The template's own object wakes when the binding is added, before its target is set.
        var button = GetComponent<Button>();
        if (button is null || Target is null) return;
        var method = Find(Target.GetType(), Method);
        if (method is null)
        {
            Log.Error("[ClickBinding] " + Target.GetType().Name + " has no parameterless method " + Method);
            return;
        }
        button.OnClick.AddListener(method.CreateDelegate<Action>(Target));
    }

    /// <summary>The parameterless method of that name, on the type or a base type, or null.</summary>
    public static MethodInfo? Find(Type type, string name) => Methods.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, INSTANCE | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    });
}
