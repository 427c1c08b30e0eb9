using Engine.Scene;

namespace Engine.Resources;

/// <summary>
/// The registry of screen templates: C# builders by resource path ("UI/GameBoard"). A builder makes the
/// template's object tree and returns its root; <see cref="Assets.LoadTemplate"/> runs it once per
/// runtime and keeps the result (inactive) to be instantiated.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<GameObject>> Builders = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Registers (or replaces) the builder of a path.</summary>
    public static void Register(string path, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        lock (Gate) Builders[path] = build;
    }

    /// <summary>Removes the builder of a path.</summary>
    public static bool Unregister(string path)
    {
        lock (Gate) return Builders.Remove(path);
    }

    /// <summary>Whether a builder is registered for a path.</summary>
    public static bool IsRegistered(string path)
    {
        lock (Gate) return Builders.ContainsKey(path);
    }

    /// <summary>Every registered path, sorted.</summary>
    public static IReadOnlyList<string> Paths
    {
        get
        {
            lock (Gate)
            {
                var list = new List<string>(Builders.Keys);
                list.Sort(StringComparer.Ordinal);
                return list;
            }
        }
    }

    internal static Func<GameObject>? Find(string path)
    {
        lock (Gate) return Builders.GetValueOrDefault(path);
    }
}
