namespace Game.Services.Purchases;

/// <summary>How the store sells a product.</summary>
public enum IAPProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
