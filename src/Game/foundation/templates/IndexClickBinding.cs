using System.Collections.Concurrent;
using System.Reflection;
using Engine;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Foundation.Templates;

/// <summary>
/// A click handler set in a template for one of a row of buttons: when a copy of the template wakes, the button on
/// this object calls the named method of <see cref="Target"/> that takes one whole number, with <see cref="Index"/>.
/// </summary>
public sealed class IndexClickBinding : Component
{
    private const BindingFlags INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    /// <summary>The component whose method runs; null only while the template itself is being built.</summary>
    public Component? Target;

    /// <summary>The method's name.</summary>
    public string Method = "";

    /// <summary>The number the method is called with.</summary>
    public int Index;

    protected override void Awake()
    {
        var button = GetComponent<Button>();
        if (button is null || Target is null) return;
        var method = Find(Target.GetType(), Method);
        if (method is null)
        {
            Log.Error("[IndexClickBinding] " + Target.GetType().Name + " has no method " + Method + "(int)");
            return;
        }
        var call = method.CreateDelegate<Action<int>>(Target);
        int index = Index;
        button.OnClick.AddListener(() => call(index));
    }

    /// <summary>The method of that name taking one whole number, on the type or a base type, or null.</summary>
    public static MethodInfo? Find(Type type, string name) => Methods.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, INSTANCE | BindingFlags.DeclaredOnly, [typeof(int)]);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    });
}
