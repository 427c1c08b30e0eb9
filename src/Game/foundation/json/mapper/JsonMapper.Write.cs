/*
 * Writes an object graph to a JsonWriter by recursion. WriteValue first matches null, the common
 * scalars, lists and dictionaries, then looks for an exporter of the exact type, then treats
 * enumerations as numbers, and finally writes the members listed by AddTypeProperties as a JSON
 * object. Elements and members go back through WriteValue one level deeper.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Game.Foundation.Json.Mapper;

public static partial class JsonMapper
{
    private static void WriteValue(object? obj, JsonWriter writer, int depth)
    {
        // The root has depth 0, so depth 100 is still written and 101 throws. This turns a
        // reference cycle into an exception instead of a stack overflow.
        if (depth > MAX_NESTING_DEPTH)
            throw new JsonException($"Max allowed object depth reached while trying to export from type {obj?.GetType().ToString() ?? "null"}");

        // These cases return before the exporter tables are consulted, and a type that is both a
        // list and a dictionary is written as an array.
        switch (obj)
        {
            case null:
                writer.Write((string?)null);
                return;
            case string text:
                writer.Write(text);
                return;
            case float f:
                writer.Write(f);
                return;
            case double d:
                writer.Write(d);
                return;
            case int i:
                writer.Write(i);
                return;
            case bool b:
                writer.Write(b);
                return;
            case long l:
                writer.Write(l);
                return;
            case IList list:
                writer.WriteArrayStart();
                foreach (object? item in list) WriteValue(item, writer, depth + 1);
                writer.WriteArrayEnd();
                return;
            case IDictionary dictionary:
                writer.WriteObjectStart();
                foreach (DictionaryEntry entry in dictionary)
                {
                    // The invariant culture keeps keys the same on every machine. An enumeration
                    // key is written by name, which DictionaryKey parses back, whereas an
                    // enumeration value becomes a number.
                    writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    WriteValue(entry.Value, writer, depth + 1);
                }
                writer.WriteObjectEnd();
                return;
        }

        Type type = obj.GetType();
        // The lookup is by exact runtime type, so an exporter for a base class does not apply to
        // derived ones. A custom exporter wins over a built-in one.
        if (CustomExportersTable.TryGetValue(type, out var custom) || BaseExportersTable.TryGetValue(type, out custom))
        {
            custom(obj, writer);
            return;
        }

        // A boxed enumeration does not match the int or long cases above, so it arrives here.
        if (type.IsEnum)
        {
            WriteEnum(obj, Enum.GetUnderlyingType(type), writer);
            return;
        }

        writer.WriteObjectStart();
        foreach (var member in AddTypeProperties(type))
        {
            if (member.IsField)
            {
                writer.WritePropertyName(member.Info.Name);
                WriteValue(((FieldInfo)member.Info).GetValue(obj), writer, depth + 1);
            }
            else
            {
                var info = (PropertyInfo)member.Info;
                // This check has to come before the name is written, or the name would be left
                // without a value.
                if (info.GetGetMethod() is null) continue;
                writer.WritePropertyName(info.Name);
                WriteValue(info.GetValue(obj, BindingFlags.DoNotWrapExceptions, null, null, null), writer, depth + 1);
            }
        }
        writer.WriteObjectEnd();
    }

    // A negative value of a long-based enumeration keeps its sign; the wide unsigned ones are written unsigned.
    private static void WriteEnum(object obj, Type underlying, JsonWriter writer)
    {
        // The remaining underlying types fit an int. A uint value such as 4000000000 exceeds
        // int.MaxValue, and ToInt32 would throw on it.
        if (underlying == typeof(long)) writer.Write(Convert.ToInt64(obj, CultureInfo.InvariantCulture));
        else if (underlying == typeof(uint) || underlying == typeof(ulong)) writer.Write(Convert.ToUInt64(obj, CultureInfo.InvariantCulture));
        else writer.Write(Convert.ToInt32(obj, CultureInfo.InvariantCulture));
    }
}
