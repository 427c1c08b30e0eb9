using System.Collections.Concurrent;
using System.Reflection;
using Engine;
using Engine.Scene;
using Engine.Widgets;

namespace Game.Foundation.Templates;

/// <summary>
/// A click handler set in a template: when a copy of the template wakes, the button on this object calls the named
/// method of <see cref="Target"/> (which Instantiate points at the copy's component). The method takes nothing, or,
/// for one of a row of buttons bound to one method, the whole number <see cref="Index"/>.
/// </summary>
public sealed class ClickBinding : Component
{
    private const BindingFlags INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Methods = new();

    /// <summary>The component whose method runs; null only while the template itself is being built.</summary>
    public Component? Target;

    /// <summary>The method's name.</summary>
    public string Method = "";

    /// <summary>The number the method is called with, or null for a method that takes nothing.</summary>
    public int? Index;

    protected override void Awake()
    {
        // The template's own object wakes when the binding is added, before its target is set.
        var button = GetComponent<Button>();
        if (button is null || Target is null) return;
        var method = Find(Target.GetType(), Method, Index is not null);
        if (method is null)
        {
            Log.Error("[ClickBinding] " + Target.GetType().Name + " has no method " + Signature(Method, Index is not null));
            return;
        }
        if (Index is not { } index)
        {
            button.OnClick.AddListener(method.CreateDelegate<Action>(Target));
            return;
        }
        var call = method.CreateDelegate<Action<int>>(Target);
        button.OnClick.AddListener(() => call(index));
    }

    /// <summary>The method of that name, taking nothing or (<paramref name="withIndex"/>) one whole number, on the type or a base type, or null.</summary>
    public static MethodInfo? Find(Type type, string name, bool withIndex = false) => Methods.GetOrAdd((type, name, withIndex), static key =>
    {
        Type[] parameters = key.Item3 ? [typeof(int)] : Type.EmptyTypes;
        for (var t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, INSTANCE | BindingFlags.DeclaredOnly, parameters);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    });

    /// <summary>How the method is named in messages: "Close()" or "OnClickStar(int)".</summary>
    public static string Signature(string name, bool withIndex) => name + (withIndex ? "(int)" : "()");
}
