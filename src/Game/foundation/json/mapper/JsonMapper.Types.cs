/*
 * Describes types by reflection for the reading and writing halves of the mapper and caches the
 * results for the life of the process. AddArrayMetadata and AddObjectMetadata serve reading,
 * AddTypeProperties serves writing, and GetConvOp finds implicit conversion operators. Each has
 * its own table and lock: it looks in the table, does the reflection without the lock, then stores
 * the result or takes the one stored meanwhile. The cached collections are shared between threads,
 * so they must not be changed once stored.
 */
using System.Collections;
using System.Reflection;

namespace Game.Foundation.Json.Mapper;

public static partial class JsonMapper
{
    /// <summary>
    /// Static members are included, so a type's own public static properties and fields are mapped
    /// along with those of the instance.
    /// </summary>
    private const BindingFlags MEMBERS = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Dictionary<Type, ArrayMetadata> ArrayMetadataTable = [];
    private static readonly Lock ArrayMetadataLock = new();
    private static readonly Dictionary<Type, ObjectMetadata> ObjectMetadataTable = [];
    private static readonly Lock ObjectMetadataLock = new();
    private static readonly Dictionary<Type, List<PropertyMetadata>> TypePropertiesTable = [];
    private static readonly Lock TypePropertiesLock = new();
    private static readonly Dictionary<Type, Dictionary<Type, MethodInfo?>> ConvOpsTable = [];
    private static readonly Lock ConvOpsLock = new();

    // Descriptions are built outside the lock; when another thread stored one first, that one stays.
    private static ArrayMetadata AddArrayMetadata(Type type)
    {
        lock (ArrayMetadataLock)
        {
            if (ArrayMetadataTable.TryGetValue(type, out var known)) return known;
        }

        Type? elementType = null;
        foreach (var indexer in type.GetProperties(MEMBERS))
        {
            if (Ignored(indexer)) continue;
            var parameters = indexer.GetIndexParameters();
            // The int indexer names the element type: List<string> gives string. A real array has
            // no such property and leaves this null; ReadArray asks the array type itself instead.
            if (parameters.Length == 1 && parameters[0].ParameterType == typeof(int)) elementType = indexer.PropertyType;
        }

        var meta = new ArrayMetadata(elementType, type.IsArray, typeof(IList).IsAssignableFrom(type));
        lock (ArrayMetadataLock)
        {
            return ArrayMetadataTable.TryAdd(type, meta) ? meta : ArrayMetadataTable[type];
        }
    }

    private static ObjectMetadata AddObjectMetadata(Type type)
    {
        lock (ObjectMetadataLock)
        {
            if (ObjectMetadataTable.TryGetValue(type, out var known)) return known;
        }

        Type? elementType = null;
        var properties = new Dictionary<string, PropertyMetadata>();
        foreach (var property in type.GetProperties(MEMBERS))
        {
            if (Ignored(property)) continue;
            var parameters = property.GetIndexParameters();
            // The indexer's parameter may have any type here, so Dictionary<string, int> gives int
            // as its value type.
            if (parameters.Length == 1) elementType = property.PropertyType;
            // TryAdd keeps the first member of a name where Add would throw, as a property
            // redeclared with another type can show up twice.
            if (parameters.Length == 0) properties.TryAdd(property.Name, new PropertyMetadata(property, false, property.PropertyType));
        }
        foreach (var field in type.GetFields(MEMBERS))
        {
            if (Ignored(field)) continue;
            // Properties were entered first, so a field with the same name as a property is left
            // out.
            properties.TryAdd(field.Name, new PropertyMetadata(field, true, field.FieldType));
        }

        var meta = new ObjectMetadata(elementType, typeof(IDictionary).IsAssignableFrom(type), properties);
        lock (ObjectMetadataLock)
        {
            return ObjectMetadataTable.TryAdd(type, meta) ? meta : ObjectMetadataTable[type];
        }
    }

    /// <summary>
    /// The order of this list is the order of the written JSON members: properties first, then
    /// fields. Properties without a public getter stay in it, and WriteValue passes over them.
    /// </summary>
    private static List<PropertyMetadata> AddTypeProperties(Type type)
    {
        lock (TypePropertiesLock)
        {
            if (TypePropertiesTable.TryGetValue(type, out var known)) return known;
        }

        var list = new List<PropertyMetadata>();
        foreach (var property in type.GetProperties(MEMBERS))
        {
            if (Ignored(property) || property.GetIndexParameters().Length > 0) continue;
            list.Add(new PropertyMetadata(property, false, property.PropertyType));
        }
        foreach (var field in type.GetFields(MEMBERS))
        {
            if (Ignored(field)) continue;
            list.Add(new PropertyMetadata(field, true, field.FieldType));
        }

        lock (TypePropertiesLock)
        {
            return TypePropertiesTable.TryAdd(type, list) ? list : TypePropertiesTable[type];
        }
    }

    // Misses are cached too, so a type without a conversion is searched once.
    private static MethodInfo? GetConvOp(Type target, Type source)
    {
        Dictionary<Type, MethodInfo?> inner;
        lock (ConvOpsLock)
        {
            // The inner table is created under the lock and never replaced, so the reference is
            // still the shared one when the lock is taken again below.
            if (!ConvOpsTable.TryGetValue(target, out inner!)) ConvOpsTable[target] = inner = [];
            // A hit may carry null, which means the search was done and found no operator.
            if (inner.TryGetValue(source, out var cached)) return cached;
        }

        MethodInfo? op = null;
        foreach (var method in target.GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            // Only operators declared on the target count, and the return type rules out those
            // converting away from it. An int read for a decimal member ends up here and finds
            // decimal's operator taking int. The parameter test does no numeric widening, so an
            // operator taking long does not match an int.
            if (method.Name != "op_Implicit" || method.ReturnType != target) continue;
            var parameters = method.GetParameters();
            if (parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(source))
            {
                op = method;
                break;
            }
        }

        lock (ConvOpsLock)
        {
            return inner.TryAdd(source, op) ? op : inner[source];
        }
    }

    private static bool Ignored(MemberInfo member) => member.IsDefined(typeof(JsonIgnoreAttribute), true);
}
