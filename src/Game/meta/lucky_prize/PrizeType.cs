namespace Game.Meta.LuckyPrize;

/// <summary>The prizes of the lucky-prize ladder, in ladder order.</summary>
public enum PrizeType
{
    Refresh = 0,
    Revoke = 1,
    Box = 2,
    Gold = 3,
    Separate = 4,
}
