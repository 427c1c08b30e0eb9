namespace Game.Client.Modules;

/// <summary>An item record with an amount.</summary>
public class ItemInfo
{
    public ItemData? Data;
    public int Amount;

    /// <summary>The item of an id with its initial amount.</summary>
    public ItemInfo(int id)
    {
        Data = Client.Ins?.Item?.Item(id);
        Amount = Data?.InitAmount ?? 0;
    }

    /// <summary>The item of an id with an amount.</summary>
    public ItemInfo(int id, int amount)
    {
        Data = Client.Ins?.Item?.Item(id);
        Amount = amount;
    }

    /// <summary>A record with an amount.</summary>
    public ItemInfo(ItemData? data, int amount)
    {
        Data = data;
        Amount = amount;
    }

    /// <summary>A copy.</summary>
    public ItemInfo(ItemInfo other)
    {
        Data = other.Data;
        Amount = other.Amount;
    }
}
