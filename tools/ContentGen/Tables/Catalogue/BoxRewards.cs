using System.Text.Json;

namespace ContentGen.Tables.Catalogue;

/// <summary>A reward box source ({"Gold": 50, "Refresh": 1}) as the two cells "RewardItems" and "Num".</summary>
public static class BoxRewards
{
    public static (string Items, string Nums) Cells(JsonElement box)
    {
        var members = box.EnumerateObject().ToList();
        return (string.Join(",", members.Select(m => m.Name)), string.Join(",", members.Select(m => m.Value.GetInt32())));
    }
}
