namespace LocalServices.Store;

/// <summary>The products the local store sells, shipped with the services as JSON: id, title, price text and product type.</summary>
public sealed class StoreCatalogue
{
    private const string ResourceName = "LocalServices.StoreCatalogue.json";

    public List<StoreProduct> Products { get; init; } = [];

    public static StoreCatalogue Shipped() => ShippedCatalogue.Read<StoreCatalogue>(ResourceName, "store catalogue");

    public StoreProduct? Find(string id) => Products.Find(product => product.Id == id);
}

/// <summary>
/// A product of the store; <see cref="Type"/> is 0 consumable, 1 non-consumable, 2 subscription, and a subscription
/// runs <see cref="PeriodDays"/> days from its purchase.
/// </summary>
public sealed record StoreProduct(string Id, string Title, string Price, int Type = 0, int PeriodDays = 0)
{
    public const int NonConsumable = 1;
    public const int Subscription = 2;
}
