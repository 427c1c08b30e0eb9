using Engine.Scene;

namespace Game.Screens.Shop;

/// <summary>One goods entry of the shop, drawn in its normal or its promotion form.</summary>
public sealed class ShopGoods : Component
{
    public GameObject ObjPromotion = null!, ObjNormal = null!, ObjPromotionTag = null!;

    /// <summary>The promotion form (with its tag) when true, the normal form when false.</summary>
    public void SetPromotion(bool promotion)
    {
        ObjPromotion.SetActive(promotion);
        ObjPromotionTag.SetActive(promotion);
        ObjNormal.SetActive(!promotion);
    }
}
