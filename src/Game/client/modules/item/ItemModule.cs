using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Client.Modules;

/// <summary>The item table: one record per row, made by the record type registered for its kind.</summary>
public sealed class ItemModule : BaseModule, IEnumerable<ItemData>
{
    private static readonly Dictionary<ItemType, Func<ItemData>> RecordTypes = new();
    private readonly Dictionary<int, ItemData> _itemList = new();
    private readonly List<ItemData> _ordered = new();

    /// <summary>Registers a specialised record type for a kind (the game registers none).</summary>
    public static void RegisterRecordType(ItemType type, Func<ItemData> create) => RecordTypes[type] = create;

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        var table = db["Item"];
        if (table is not null)
        {
            var reader = table.GetReader();
            while (reader.Read())
            {
                var kind = (ItemType)Cells.Required(reader, "ItemType").AsInt();
                var record = RecordTypes.TryGetValue(kind, out var create) ? create() : new ItemData();
                record.Load(reader);
                if (_itemList.TryAdd(record.ID, record)) _ordered.Add(record);
                else throw new InvalidDataException("item id " + record.ID + " appears twice in the item table");
            }
        }

        done();
    }

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => "";

    /// <inheritdoc />
    public JObject? ToJsonValue() => null;

    /// <summary>The record of an id, or null.</summary>
    public ItemData? Item(int id) => _itemList.TryGetValue(id, out var data) ? data : null;

    /// <summary>The records of a kind in table order.</summary>
    public List<ItemData> GetItems(ItemType type)
    {
        var list = new List<ItemData>();
        foreach (var item in _ordered)
        {
            if (item.ItemType == type) list.Add(item);
        }

        return list;
    }

    /// <summary>The first record of a kind in table order, or null.</summary>
    public ItemData? FindItemByType(ItemType type)
    {
        foreach (var item in _ordered)
        {
            if (item.ItemType == type) return item;
        }

        return null;
    }

    /// <summary>Coins a prop costs: 90, whatever the prop.</summary>
    public int GetBuyPropCost(int type) => 90;

    /// <inheritdoc />
    public IEnumerator<ItemData> GetEnumerator() => _ordered.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
