namespace Game.Services.Purchases;

/// <summary>The kinds of bought goods, as the catalogue's [kind, amount] pairs name them.</summary>
public enum ItemTypeIAP
{
    Gold = 1000,
    PropRefresh = 2000,
    PropRevoke = 2001,
    PropSeparate = 2002,
    UnlimitedStamina = 5000,
    GoldReserve = 7000,
    LuckyBundle = 8000,
}
