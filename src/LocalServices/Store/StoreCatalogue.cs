using System.Text.Json;

namespace LocalServices.Store;

/// <summary>The products the local store sells, shipped with the services as JSON: id, title and price text.</summary>
public sealed class StoreCatalogue
{
    private const string ResourceName = "LocalServices.StoreCatalogue.json";

    private static readonly JsonSerializerOptions s_reading = new() { PropertyNameCaseInsensitive = true };

    public List<StoreProduct> Products { get; init; } = [];

    public static StoreCatalogue Shipped()
    {
        using var stream = typeof(StoreCatalogue).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The store catalogue is not shipped with the services.");
        return JsonSerializer.Deserialize<StoreCatalogue>(stream, s_reading)
            ?? throw new InvalidOperationException("The shipped store catalogue is empty.");
    }

    public StoreProduct? Find(string id) => Products.Find(product => product.Id == id);
}

public sealed record StoreProduct(string Id, string Title, string Price);
