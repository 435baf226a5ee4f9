namespace LocalServices.Store;

/// <summary>The products the local store sells, shipped with the services as JSON: id, title and price text.</summary>
public sealed class StoreCatalogue
{
    private const string ResourceName = "LocalServices.StoreCatalogue.json";

    public List<StoreProduct> Products { get; init; } = [];

    public static StoreCatalogue Shipped() => ShippedCatalogue.Read<StoreCatalogue>(ResourceName, "store catalogue");

    public StoreProduct? Find(string id) => Products.Find(product => product.Id == id);
}

public sealed record StoreProduct(string Id, string Title, string Price);
