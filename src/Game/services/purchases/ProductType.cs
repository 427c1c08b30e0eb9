namespace Game.Services.Purchases;

/// <summary>Which shop list a product belongs to (its "ptype").</summary>
public enum ProductType
{
    Gold = 0,
    Bundle = 1,
    PromotionGold = 2,
    PromotionBundle = 3,
    GoldReserve = 5,
    LuckyBundle = 6,
}
