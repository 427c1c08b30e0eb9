using Game.Client;
using Game.Foundation.Tables;

namespace Game.Client.Modules;

/// <summary>One row of the item table.</summary>
public class ItemData
{
    public int ID;
    public ItemType ItemType;
    public int InitAmount;

    /// <summary>The most the bag holds; 0 or less means no limit.</summary>
    public int MaxAmount;
    public string Name = "";
    public int ItemCost;

    /// <summary>Reads the row under the reader's cursor; required cells fail when missing.</summary>
    public virtual void Load(JsonLiteDB.TableReader reader)
    {
        ID = Cells.Required(reader, "ID").AsInt();
        ItemType = (ItemType)Cells.Required(reader, "ItemType").AsInt();
        InitAmount = Cells.Required(reader, "InitAmount").AsInt();
        MaxAmount = Cells.Required(reader, "MaxAmount").AsInt();
        Name = Cells.Required(reader, "Name").AsString() ?? "";
        ItemCost = reader["ItemCost"]?.OptInt(0) ?? 0;
    }

    /// <summary>This item's bag entry, or null.</summary>
    public BagItemInfo? MyInfo => Client.Ins?.Bag?.Item(ID);

    /// <summary>The owned amount; 0 without a bag entry.</summary>
    public int NowAmount => MyInfo?.Amount ?? 0;

    /// <summary>Changes the owned amount (not animated), creating the bag entry.</summary>
    public void ChangeAmount(int delta) => Client.Ins?.Bag?.AcquireItemInfo(ID)?.ChangeAmount(delta, false);

    /// <summary>Adds a reward's amount; without a bag entry only a positive amount creates one.</summary>
    public virtual void Sync(int amount)
    {
        var bag = Client.Ins?.Bag;
        if (bag is null) return;
        var info = bag.Item(ID);
        if (info is null)
        {
            if (amount <= 0) return;
            info = bag.AcquireItemInfo(ID);
        }

        info?.ChangeAmount(amount, false);
    }

    /// <summary>Shown as a reward: nothing for plain items.</summary>
    public virtual void OnUIGet(RewardItemInfo reward) { }

    /// <summary>Used: plain items cannot be used.</summary>
    public virtual void OnUse(int amount, object[] args, Action<bool> onDone) => onDone(false);
}
