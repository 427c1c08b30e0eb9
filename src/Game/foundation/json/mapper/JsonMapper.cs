using System.Globalization;

namespace Game.Foundation.Json.Mapper;

/// <summary>
/// Turns plain objects into JSON text and back by their public properties and fields. Each type is described once,
/// at its first use, and the description is kept for the life of the process. The description caches take locks, so
/// any thread may convert; register importers and exporters before conversions run on other threads.
/// </summary>
public static partial class JsonMapper
{
    private const int MAX_NESTING_DEPTH = 100;

    private static readonly DateTimeFormatInfo DatetimeFormat = DateTimeFormatInfo.InvariantInfo;

    private static readonly Dictionary<Type, ExporterFunc> BaseExportersTable = [];
    private static readonly Dictionary<Type, ExporterFunc> CustomExportersTable = [];
    private static readonly Dictionary<Type, Dictionary<Type, ImporterFunc>> BaseImportersTable = [];
    private static readonly Dictionary<Type, Dictionary<Type, ImporterFunc>> CustomImportersTable = [];

    private static readonly JsonWriter StaticWriter = new();
    private static readonly Lock StaticWriterLock = new();

    static JsonMapper()
    {
        RegisterBaseExporters();
        RegisterBaseImporters();
    }

    /// <summary>The value as JSON text, compact or pretty, written through one shared writer.</summary>
    /// <exception cref="ArgumentNullException">The value is null.</exception>
    /// <exception cref="JsonException">The value nests deeper than 100 levels (a cycle ends here too).</exception>
    public static string ToJson(object obj, bool pretty = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        lock (StaticWriterLock)
        {
            StaticWriter.Reset();
            StaticWriter.PrettyPrint = pretty;
            WriteValue(obj, StaticWriter, 0);
            return StaticWriter.ToString();
        }
    }

    /// <summary>Writes the value into the caller's writer; null writes a JSON null.</summary>
    public static void ToJson(object? obj, JsonWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        WriteValue(obj, writer, 0);
    }

    /// <summary>Reads one value of type <typeparamref name="T"/> from JSON text; empty text gives the default.</summary>
    public static T? ToObject<T>(string json) => ToObject<T>(new JsonReader(json));

    /// <summary>Reads one value of type <typeparamref name="T"/> from a text source.</summary>
    public static T? ToObject<T>(TextReader reader) => ToObject<T>(new JsonReader(reader));

    /// <summary>Reads the next value of type <typeparamref name="T"/> from the caller's reader.</summary>
    public static T? ToObject<T>(JsonReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        object? value = ReadValue(typeof(T), reader);
        return value is null ? default : (T)value;
    }

    /// <summary>Writes every value of exact type <typeparamref name="T"/> with <paramref name="exporter"/>, replacing an earlier one.</summary>
    public static void RegisterExporter<T>(ExporterFunc<T> exporter)
    {
        ArgumentNullException.ThrowIfNull(exporter);
        CustomExportersTable[typeof(T)] = (obj, writer) => exporter((T)obj, writer);
    }

    /// <summary>Converts JSON values of type <typeparamref name="TJson"/> into <typeparamref name="TValue"/> targets, replacing an earlier importer.</summary>
    public static void RegisterImporter<TJson, TValue>(ImporterFunc<TJson, TValue> importer)
    {
        ArgumentNullException.ThrowIfNull(importer);
        RegisterImporter(CustomImportersTable, typeof(TJson), typeof(TValue), input => importer((TJson)input)!);
    }

    /// <summary>Drops every registered exporter; the built-in ones stay.</summary>
    public static void UnregisterExporters() => CustomExportersTable.Clear();

    /// <summary>Drops every registered importer; the built-in ones stay.</summary>
    public static void UnregisterImporters() => CustomImportersTable.Clear();

    private static void RegisterImporter(Dictionary<Type, Dictionary<Type, ImporterFunc>> table, Type jsonType, Type valueType, ImporterFunc importer)
    {
        if (!table.TryGetValue(jsonType, out var inner)) table[jsonType] = inner = [];
        inner[valueType] = importer;
    }

    private static void RegisterBaseExporters()
    {
        BaseExportersTable[typeof(byte)] = (obj, writer) => writer.Write((int)(byte)obj);
        BaseExportersTable[typeof(char)] = (obj, writer) => writer.Write(((char)obj).ToString());
        BaseExportersTable[typeof(DateTime)] = (obj, writer) => writer.Write(((DateTime)obj).ToString(DatetimeFormat));
        BaseExportersTable[typeof(decimal)] = (obj, writer) => writer.Write((decimal)obj);
        BaseExportersTable[typeof(sbyte)] = (obj, writer) => writer.Write((int)(sbyte)obj);
        BaseExportersTable[typeof(short)] = (obj, writer) => writer.Write((int)(short)obj);
        BaseExportersTable[typeof(ushort)] = (obj, writer) => writer.Write((int)(ushort)obj);
        BaseExportersTable[typeof(uint)] = (obj, writer) => writer.Write((ulong)(uint)obj);
        BaseExportersTable[typeof(ulong)] = (obj, writer) => writer.Write((ulong)obj);
    }

    private static void RegisterBaseImporters()
    {
        var inv = CultureInfo.InvariantCulture;
        RegisterImporter(BaseImportersTable, typeof(int), typeof(byte), input => Convert.ToByte((int)input));
        RegisterImporter(BaseImportersTable, typeof(int), typeof(ulong), input => Convert.ToUInt64((int)input));
        RegisterImporter(BaseImportersTable, typeof(int), typeof(long), input => (long)(int)input);
        RegisterImporter(BaseImportersTable, typeof(int), typeof(sbyte), input => Convert.ToSByte((int)input));
        RegisterImporter(BaseImportersTable, typeof(int), typeof(short), input => Convert.ToInt16((int)input));
        RegisterImporter(BaseImportersTable, typeof(int), typeof(ushort), input => Convert.ToUInt16((int)input));
        RegisterImporter(BaseImportersTable, typeof(int), typeof(uint), input => Convert.ToUInt32((int)input));
        RegisterImporter(BaseImportersTable, typeof(int), typeof(float), input => (float)(int)input);
        RegisterImporter(BaseImportersTable, typeof(int), typeof(double), input => (double)(int)input);
        RegisterImporter(BaseImportersTable, typeof(double), typeof(decimal), input => Convert.ToDecimal((double)input));
        RegisterImporter(BaseImportersTable, typeof(long), typeof(uint), input => Convert.ToUInt32((long)input));
        RegisterImporter(BaseImportersTable, typeof(string), typeof(char), input => Convert.ToChar((string)input, inv));
        RegisterImporter(BaseImportersTable, typeof(string), typeof(DateTime), input => DateTime.Parse((string)input, DatetimeFormat));

        // The reader hands most fractions out as floats; through the float's shortest text they fill double and
        // decimal members with the number the JSON text wrote (0.1, not 0.100000001).
        RegisterImporter(BaseImportersTable, typeof(float), typeof(double), input => double.Parse(((float)input).ToString("R", inv), inv));
        RegisterImporter(BaseImportersTable, typeof(float), typeof(decimal), input => decimal.Parse(((float)input).ToString("R", inv), NumberStyles.Float, inv));
    }
}
