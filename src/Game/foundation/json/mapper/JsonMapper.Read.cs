/*
 * Builds .NET objects from a JsonReader by recursive descent over its tokens. ReadValue moves the
 * reader one token on and, by that token, returns null, lets ConvertValue fit a scalar to the
 * target type, or hands over to ReadArray or ReadObject, which call ReadValue again for their
 * elements and members. A finished value leaves the reader on its own last token, so the next Read
 * starts at whatever follows. Type descriptions and conversion operators come from the cached
 * lookups AddArrayMetadata, AddObjectMetadata and GetConvOp.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Game.Foundation.Json.Mapper;

public static partial class JsonMapper
{
    /// <summary>
    /// Only a public constructor is used, and an exception it throws reaches the caller itself, not
    /// inside a TargetInvocationException.
    /// </summary>
    private const BindingFlags NEW_INSTANCE = BindingFlags.Public | BindingFlags.Instance | BindingFlags.CreateInstance | BindingFlags.DoNotWrapExceptions;

    // Null means "no value": the reader stood at an array's end, at the end of the input, or on a JSON null.
    private static object? ReadValue(Type instType, JsonReader reader)
    {
        reader.Read();
        if (reader.Token == JsonToken.ArrayEnd) return null;

        // For int? the conversions work on int, while instType still tells that null is allowed.
        Type? underlying = Nullable.GetUnderlyingType(instType);
        Type valueType = underlying ?? instType;

        switch (reader.Token)
        {
            case JsonToken.Null:
                if (!instType.IsValueType || underlying is not null) return null;
                throw new JsonException($"Can't assign null to an Instance of type {instType}");
            case JsonToken.Double or JsonToken.Float or JsonToken.Int or JsonToken.Long or JsonToken.String or JsonToken.Boolean:
                return ConvertValue(reader.Value!, valueType, instType);
            case JsonToken.ArrayStart:
                return ReadArray(instType, reader);
            case JsonToken.ObjectStart:
                return ReadObject(instType, valueType, reader);
            default:
                return null;
        }
    }

    /// <summary>
    /// Tries the cheapest and most specific route first: direct assignment, custom importer,
    /// built-in importer, enumeration, implicit operator. An importer is therefore not consulted
    /// when the JSON value already fits the target, as an int does for an object member.
    /// </summary>
    private static object ConvertValue(object value, Type valueType, Type instType)
    {
        Type jsonType = value.GetType();
        if (valueType.IsAssignableFrom(jsonType)) return value;

        if (FindImporter(CustomImportersTable, jsonType, valueType) is { } custom) return custom(value);
        if (FindImporter(BaseImportersTable, jsonType, valueType) is { } builtIn) return builtIn(value);

        if (valueType.IsEnum)
        {
            // Enumerations are filled from whole numbers, and the number need not belong to a
            // named member. Names in text need a registered importer, which would have been found
            // above.
            if (value is not (int or long or ulong))
                throw new ArgumentException($"The value '{Text(value)}' is not a number of the enumeration {valueType}");
            return Enum.ToObject(valueType, value);
        }

        if (GetConvOp(valueType, jsonType) is { } op) return op.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [value], null)!;

        throw new JsonException($"Can't assign value '{Text(value)}' (type {jsonType}) to type {instType}");
    }

    private static ImporterFunc? FindImporter(Dictionary<Type, Dictionary<Type, ImporterFunc>> table, Type jsonType, Type valueType) =>
        table.TryGetValue(jsonType, out var inner) && inner.TryGetValue(valueType, out var importer) ? importer : null;

    private static object ReadArray(Type instType, JsonReader reader)
    {
        ArrayMetadata meta = AddArrayMetadata(instType);
        if (!meta.IsArray && !meta.IsList) throw new JsonException($"Type {instType} can't act as an array");

        Type elemType;
        IList list;
        if (meta.IsArray)
        {
            elemType = instType.GetElementType()!;
            // The length is unknown until the closing bracket, so array elements are collected in
            // a list first and copied at the end.
            list = new List<object?>();
        }
        else
        {
            elemType = meta.ElementType ?? typeof(object);
            list = (IList)Activator.CreateInstance(instType, NEW_INSTANCE, null, null, null)!;
        }

        while (true)
        {
            object? item = ReadValue(elemType, reader);
            // Both tests are needed. A JSON null also gives a null item, but with the Null token;
            // a nested array also leaves the reader on ArrayEnd, but with an item. So [[1], null]
            // yields two elements before the outer bracket ends the loop.
            if (item is null && reader.Token == JsonToken.ArrayEnd) break;
            list.Add(item);
        }

        if (!meta.IsArray) return list;
        var array = Array.CreateInstance(elemType, list.Count);
        for (int i = 0; i < list.Count; i++) array.SetValue(list[i], i);
        return array;
    }

    private static object ReadObject(Type instType, Type valueType, JsonReader reader)
    {
        ObjectMetadata meta = AddObjectMetadata(valueType);
        // The instance stays boxed while it is filled, so reflection writes into the same copy of
        // a struct that is returned.
        object instance = Activator.CreateInstance(valueType, NEW_INSTANCE, null, null, null)!;

        while (true)
        {
            // Each pass begins at a member name or the closing brace, because the branches below
            // consume the whole value. A branch that left part of it unread would make the next
            // pass take a value for a name.
            reader.Read();
            if (reader.Token == JsonToken.ObjectEnd) return instance;
            string property = (string)reader.Value!;

            if (meta.Properties.TryGetValue(property, out var member))
            {
                object? value = ReadValue(member.Type, reader);
                if (member.IsField)
                {
                    ((FieldInfo)member.Info).SetValue(instance, value);
                }
                else
                {
                    var info = (PropertyInfo)member.Info;
                    // Without a public setter the value is dropped, but it has been read already,
                    // which keeps the reader in step.
                    if (info.GetSetMethod() is not null) info.SetValue(instance, value, BindingFlags.DoNotWrapExceptions, null, null, null);
                }
            }
            else if (meta.IsDictionary)
            {
                // JSON names are text, so the key is converted before it is added. Add, unlike the
                // indexer, makes a Dictionary throw on a repeated key.
                object key = DictionaryKey(valueType, property);
                object? value = ReadValue(meta.ElementType ?? typeof(object), reader);
                ((IDictionary)instance).Add(key, value);
            }
            else if (reader.SkipNonMembers)
            {
                SkipValue(reader);
            }
            else
            {
                throw new JsonException($"The type {instType} doesn't have the property '{property}'");
            }
        }
    }

    private static object DictionaryKey(Type dictionaryType, string name)
    {
        Type keyType = DictionaryKeyType(dictionaryType);
        if (keyType.IsEnum) return Enum.Parse(keyType, name);
        return Convert.ChangeType(name, keyType, CultureInfo.InvariantCulture);
    }

    // A type derived from a generic dictionary has no type arguments of its own; its dictionary interface still names the key.
    private static Type DictionaryKeyType(Type dictionaryType)
    {
        // Dictionary<int, string> gives int directly, a class derived from it gives int through
        // its interface, and a non-generic Hashtable falls through to string.
        if (dictionaryType.IsGenericType) return dictionaryType.GetGenericArguments()[0];
        foreach (var face in dictionaryType.GetInterfaces())
        {
            if (face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IDictionary<,>)) return face.GetGenericArguments()[0];
        }
        return typeof(string);
    }

    /// <summary>
    /// Reads past one value of any shape. For {"a":[1]} depth goes 1, 2, 1, 0, which leaves the
    /// reader on the outer closing brace; a scalar takes a single Read. The loop also stops when
    /// the input ends.
    /// </summary>
    private static void SkipValue(JsonReader reader)
    {
        if (!reader.Read()) return;
        if (reader.Token is not (JsonToken.ObjectStart or JsonToken.ArrayStart)) return;
        int depth = 1;
        while (depth > 0 && reader.Read())
        {
            if (reader.Token is JsonToken.ObjectStart or JsonToken.ArrayStart) depth++;
            else if (reader.Token is JsonToken.ObjectEnd or JsonToken.ArrayEnd) depth--;
        }
    }

    private static string Text(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
