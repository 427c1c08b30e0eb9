using System.Reflection;

namespace Benchmarks.Harness;

/// <summary>Every <see cref="IBenchmark"/> of this assembly, by name.</summary>
public static class BenchmarkRegistry
{
    /// <summary>All benchmarks, sorted by name.</summary>
    public static IReadOnlyList<IBenchmark> All { get; } = Discover();

    /// <summary>The benchmark of a name, or null.</summary>
    public static IBenchmark? Find(string name)
    {
        foreach (IBenchmark b in All)
            if (string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase)) return b;
        return null;
    }

    private static IReadOnlyList<IBenchmark> Discover()
    {
        var list = new List<IBenchmark>();
        foreach (Type t in Assembly.GetExecutingAssembly().GetTypes())
        {
            if (t.IsAbstract || t.IsInterface || !typeof(IBenchmark).IsAssignableFrom(t)) continue;
            if (t.GetConstructor(Type.EmptyTypes) is null) continue;
            list.Add((IBenchmark)Activator.CreateInstance(t)!);
        }
        list.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return list;
    }
}
