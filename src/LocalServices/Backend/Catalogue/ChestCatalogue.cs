namespace LocalServices.Backend.Catalogue;

/// <summary>The chests the backend sells: each with its price and the amount range of every kind it holds; the shipped catalogue until one is written.</summary>
public sealed class ChestCatalogue
{
    private const string ResourceName = "LocalServices.ChestCatalogue.json";

    public List<ShopChest> Chests { get; set; } = [];

    public static ChestCatalogue Shipped() => ShippedCatalogue.Read<ChestCatalogue>(ResourceName, "chest catalogue");

    public ShopChest? Chest(int id) => Chests.Find(chest => chest.Id == id);
}

/// <summary>A chest sold for <see cref="Price"/>: opening it draws a whole amount of each content within its range.</summary>
public sealed record ShopChest(int Id, CatalogueReward Price, List<ChestContentRange> Contents);

/// <summary>One kind a chest holds, with the smallest and largest amount it may give, both included.</summary>
public sealed record ChestContentRange(int ItemId, int Min, int Max);
