using System.Globalization;
using System.Reflection;
using Engine;
using Engine.Scene;

namespace Game.Foundation.Widgets;

/// <summary>
/// At creation asks a method of another component (by name, without arguments) whether to show its
/// targets: they are active exactly when the answer equals <see cref="Show"/>.
/// </summary>
public sealed class ShowByFunc : Component
{
    private const BindingFlags ANY_INSTANCE = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public Component? InvokeTarget;
    public string? FuncName;
    public bool Show = true;

    /// <summary>The objects to show or hide; empty means this object.</summary>
    public List<GameObject> Targets = [];

    protected override void Awake()
    {
        if (InvokeTarget is null || string.IsNullOrEmpty(FuncName)) return;
        var type = InvokeTarget.GetType();
        var method = FindMethod(type, FuncName);
        if (method is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ShowByFunc: {0}.{1} not found!", type.Name, FuncName));
            return;
        }
        if (method.Invoke(InvokeTarget, null) is not bool result)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "ShowByFunc: {0}.{1} should return bool!", type.Name, FuncName));
            return;
        }
        var active = result == Show;
        if (Targets.Count == 0) GameObject.SetActive(active);
        foreach (var target in Targets)
        {
            if (target is { IsDestroyed: false }) target.SetActive(active);
        }
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(name, ANY_INSTANCE | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (method is not null) return method;
        }
        return null;
    }
}
