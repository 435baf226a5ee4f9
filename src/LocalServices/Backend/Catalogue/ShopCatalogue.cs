namespace LocalServices.Backend.Catalogue;

/// <summary>
/// The backend's item shops and offers, shipped with the services as JSON: the daily shop, the soul-stone item shop,
/// the currency shop, the best-offer shop with its layers, the event bundles, the in-game-currency packages whose
/// first purchase pays double, and the hero offered for each rarity. Prices, currencies, daily counts and sale periods are the
/// catalogue's; an entry paid through a store purchase carries its store package.
/// </summary>
public sealed class ShopCatalogue
{
    private const string ResourceName = "LocalServices.ShopCatalogue.json";

    public List<ShopEntry> Daily { get; init; } = [];

    public List<ShopEntry> Items { get; init; } = [];

    public List<CurrencyEntry> Currency { get; init; } = [];

    public List<OfferEntry> Offers { get; init; } = [];

    /// <summary>The layers of the best-offer shop, in ascending order of the rank points that reach them.</summary>
    public List<OfferLayer> OfferLayers { get; init; } = [];

    public List<BundleEvent> Bundles { get; init; } = [];

    /// <summary>Store packages of in-game currency whose first purchase by an account pays double.</summary>
    public List<string> FirstPurchaseDoubles { get; init; } = [];

    /// <summary>The card offered for each hero rarity, C 0 to SSR 3.</summary>
    public List<HeroOfferEntry> HeroOffers { get; init; } = [];

    /// <summary>The last offer layer whose rank points the value reaches; none below the first.</summary>
    public OfferLayer? OfferLayerAt(int rankPoints) => OfferLayers.FindLast(layer => layer.RankPoints <= rankPoints);

    /// <summary>What the offer gives in the layer: the layer's rewards for it, else the offer's own.</summary>
    public List<CatalogueReward> OfferRewards(int layerId, OfferEntry offer) =>
        OfferLayers.Find(layer => layer.Id == layerId)?.Offers.GetValueOrDefault(offer.Id) ?? offer.Rewards;

    /// <summary>The hero offer of the id; none when no offer has it.</summary>
    public HeroOfferEntry? HeroOffer(string id) => HeroOffers.Find(offer => offer.Id == id);

    /// <summary>The catalogue shipped inside the services.</summary>
    public static ShopCatalogue Shipped() => ShippedCatalogue.Read<ShopCatalogue>(ResourceName, "shop catalogue");
}

/// <summary>
/// The price of an entry, in a price currency (-1 for none, 3 for a store purchase through the package); at most
/// <see cref="MaxQuantityDay"/> purchases a shop day when above 0; on sale from <see cref="FromDate"/> up to
/// <see cref="ToDate"/> when they are set.
/// </summary>
public interface IShopPrice
{
    string Id { get; }

    int Price { get; }

    int Currency { get; }

    string PackageId { get; }

    int MaxQuantityDay { get; }

    DateTimeOffset? FromDate { get; }

    DateTimeOffset? ToDate { get; }
}

/// <summary>An entry of the daily or the item shop: one reward for its price; a watched entry is free for watching an advert.</summary>
public sealed record ShopEntry(string Id, CatalogueReward Item, int Price, int Currency, int MaxQuantityDay, string PackageId = "",
    int TypePull = 0, DateTimeOffset? FromDate = null, DateTimeOffset? ToDate = null, bool Watch = false) : IShopPrice;

/// <summary>
/// An entry of the currency shop: an amount of in-game currency (0) or soul stones (22) for its price; a store-paid
/// pack may also be sold, during its promotion, through the promotion's store package.
/// </summary>
public sealed record CurrencyEntry(string Id, int ItemId, int Amount, int Price, int Currency, string PackageId = "",
    string PromotionPackageId = "") : IShopPrice
{
    /// <summary>Whether a purchase of the store product buys this pack: its package or its promotion's.</summary>
    public bool SoldFor(string productId) =>
        productId.Length > 0 && (PackageId == productId || PromotionPackageId == productId);

    public int MaxQuantityDay => 0;

    public DateTimeOffset? FromDate => null;

    public DateTimeOffset? ToDate => null;
}

/// <summary>
/// An offer of the best-offer shop: its rewards for its price and, when it has <see cref="RandomOnActive"/>
/// candidates, one of them drawn once for an account's offer of the shop day.
/// </summary>
public sealed record OfferEntry(string Id, string OfferName, List<CatalogueReward> Rewards, int Price, int Currency, int MaxQuantityDay,
    string PackageId = "", string UrlImg = "", DateTimeOffset? FromDate = null, DateTimeOffset? ToDate = null,
    List<CatalogueReward>? RandomOnActive = null) : IShopPrice
{
    /// <summary>Whether the offer gives an item drawn for the account.</summary>
    public bool Rolls => RandomOnActive is { Count: > 0 };
}

/// <summary>
/// A layer of the best-offer shop, reached at <see cref="RankPoints"/>: the rewards that replace those of the offers
/// it names (by offer id); the offers it does not name keep their own.
/// </summary>
public sealed record OfferLayer(int Id, string Name, int RankPoints, Dictionary<string, List<CatalogueReward>> Offers);

/// <summary>An event bundle, sold through its store package, with the contents and rewards its detail shows.</summary>
public sealed record BundleEvent(string Id, string EventName, string EventDisplayName, int LimitBuy, int Tag, string Banner,
    DateTimeOffset FromDate, DateTimeOffset ToDate, string PackageIAP, List<CatalogueReward> Contents, List<CatalogueReward> Rewards,
    List<int> Currency);

/// <summary>The hero offered at a rarity (C 0 to SSR 3) under its offer id, sold through its store package.</summary>
public sealed record HeroOfferEntry(string Id, int Rarity, int HeroId, string PackageId);
