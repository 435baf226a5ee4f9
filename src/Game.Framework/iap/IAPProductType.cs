namespace kolra.iap;

/// <summary>The kind of a store product: used up on purchase, owned for good, or renewed each period.</summary>
public enum IAPProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
