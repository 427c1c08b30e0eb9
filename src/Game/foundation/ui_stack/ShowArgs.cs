using System.Collections.Concurrent;
using System.Reflection;

namespace Game.Foundation.UiStack;

/// <summary>
/// Delivers the show arguments to a screen's <c>OnUIShowArgs</c> method (any visibility, declared on the
/// screen class or a base class), found once per class by name and cached.
/// </summary>
public static class ShowArgs
{
    public const string METHOD_NAME = "OnUIShowArgs";

    private const BindingFlags DECLARED = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MethodInfo[]> Methods = new();

    /// <summary>True when the class declares an <c>OnUIShowArgs</c> method.</summary>
    public static bool Accepts(Type type) => Find(type).Length > 0;

    /// <summary>
    /// Calls the target's <c>OnUIShowArgs</c> with <paramref name="args"/> spread over its parameters;
    /// nothing when it has none. Arguments that do not fit its parameters are the caller's error.
    /// </summary>
    public static void Deliver(object target, object?[] args)
    {
        var methods = Find(target.GetType());
        if (methods.Length == 0) return;
        foreach (var method in methods)
        {
            if (method.GetParameters().Length != args.Length) continue;
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, args, null);
            return;
        }
        throw new ArgumentException(
            $"{target.GetType().Name}.{METHOD_NAME} takes {methods[0].GetParameters().Length} argument(s), but {args.Length} were given");
    }

    private static MethodInfo[] Find(Type type) => Methods.GetOrAdd(type, static t =>
    {
        for (var c = t; c is not null && c != typeof(object); c = c.BaseType)
        {
            var found = Array.FindAll(c.GetMethods(DECLARED), m => m.Name == METHOD_NAME);
            if (found.Length > 0) return found;
        }
        return [];
    });
}
