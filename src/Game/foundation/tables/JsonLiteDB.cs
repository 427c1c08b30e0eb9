using Game.Foundation.Json;

namespace Game.Foundation.Tables;

/// <summary>
/// The read-only game tables of the data asset: one JSON object whose members are tables, each with
/// "Columes" (column names) and "Values" (rows of cells in column order).
/// </summary>
public sealed partial class JsonLiteDB
{
    private readonly Dictionary<string, Table> _tables = new(StringComparer.Ordinal);

    /// <summary>True after a successful load.</summary>
    public bool Inited { get; private set; }

    /// <summary>The table names in load order.</summary>
    public IEnumerable<string> TableNames => _tables.Keys;

    /// <summary>The table of that name; null before a load or when there is no such table.</summary>
    public Table? this[string name] => Inited && _tables.TryGetValue(name, out var table) ? table : null;

    /// <summary>Loads every table of <paramref name="root"/>; on failure keeps the tables built so far, not inited.</summary>
    public void Load(JObject? root)
    {
        Reset();
        if (root is null) throw new JsonException("The data tables' root is missing or is not a JSON object");
        foreach (var member in root.Members) _tables.Add(member.Key, new Table(member.Value.AsObject()));
        Inited = true;
    }

    /// <summary>Parses <paramref name="text"/> and loads it.</summary>
    public void Load(string text) => Load(JObject.Parse(text));

    /// <summary>Removes every table.</summary>
    public void Reset()
    {
        _tables.Clear();
        Inited = false;
    }
}
