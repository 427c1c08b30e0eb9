using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scene;

/// <summary>The fields Instantiate copies for a component type, sorted into plain values and references; built once per type.</summary>
internal sealed class CloneFieldTable
{
    private static readonly ConcurrentDictionary<Type, CloneFieldTable> Cache = new();

    private CloneFieldTable(Type type)
    {
        var values = new List<FieldInfo>();
        var references = new List<FieldInfo>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (FieldInfo f in t.GetFields(flags))
            {
                if (f.IsDefined(typeof(NotClonedAttribute), false)) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType) || typeof(IRuntimeHandle).IsAssignableFrom(f.FieldType)) continue;
                if (IsPlainValue(f.FieldType)) values.Add(f);
                else references.Add(f);
            }
        }
        Values = values.ToArray();
        References = references.ToArray();
    }

    /// <summary>Fields copied as they are (primitives, enums, strings, structs).</summary>
    public FieldInfo[] Values { get; }

    /// <summary>Fields whose value may point into the copied tree or be a collection.</summary>
    public FieldInfo[] References { get; }

    public static CloneFieldTable Of(Type type) => Cache.GetOrAdd(type, static t => new CloneFieldTable(t));

    private static bool IsPlainValue(Type t) => t.IsValueType || t == typeof(string);
}
