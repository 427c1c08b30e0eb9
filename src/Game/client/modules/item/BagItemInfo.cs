using Game.Foundation.Json;

namespace Game.Client.Modules;

/// <summary>The owned amount of one item; every change is written to the save file at once.</summary>
public class BagItemInfo : ItemInfo
{
    public BagItemInfo(ItemData? data, int amount)
        : base(data, amount)
    {
    }

    /// <summary>Stores the amount clamped to 0 and the item's maximum; saves when it changed and the client is ready.</summary>
    public void SetAmount(int amount)
    {
        if (amount < 0) amount = 0;
        int max = Data?.MaxAmount ?? 0;
        if (max > 0 && amount > max) amount = max;
        if (amount == Amount) return;
        Amount = amount;
        if (Client.IsInited) Client.Ins!.SaveData();
    }

    /// <summary>Changes the amount; refused (false) for 0 or when it would fall below 0.</summary>
    public bool ChangeAmount(int delta, bool isAnim)
    {
        if (delta == 0) return false;
        if ((long)Amount + delta < 0) return false;
        SetAmount((int)Math.Clamp((long)Amount + delta, int.MinValue, int.MaxValue));
        if (!isAnim) GameModule.EventOnRefreshCoin.Trigger();
        return true;
    }

    /// <summary>Uses some of the item when enough is owned.</summary>
    public void Use(int amount, object[] args, Action<bool> onDone)
    {
        if (Amount >= amount && Data is not null) Data.OnUse(amount, args, onDone);
        else onDone(false);
    }

    /// <summary>{"Amount": int}.</summary>
    public JObject ToJson()
    {
        var json = new JObject();
        json["Amount"] = Amount;
        return json;
    }
}
