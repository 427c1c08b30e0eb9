using Game.Foundation.Json;

namespace Game.Meta.LuckyPrize;

/// <summary>One prize of the ladder and whether it was won in the current period.</summary>
public sealed class PrizeInfo
{
    public PrizeInfo(PrizeType type, bool isGet)
    {
        Type = type;
        IsGet = isGet;
    }

    public PrizeType Type { get; }

    /// <summary>Won in the current period.</summary>
    public bool IsGet { get; set; }

    /// <summary>{"Type": int, "IsGet": bool}.</summary>
    public JObject ToJson()
    {
        var json = new JObject();
        json["Type"] = (int)Type;
        json["IsGet"] = IsGet;
        return json;
    }
}
