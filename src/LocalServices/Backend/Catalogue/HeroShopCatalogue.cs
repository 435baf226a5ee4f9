namespace LocalServices.Backend.Catalogue;

/// <summary>
/// The backend's hero shops, shipped with the services as JSON: the daily gold shop (code 3) and the soul-stone shop
/// (code 4), each drawn per player from its hero pool and rarity table; the price of each shop's rarities, in a price
/// currency or through a store package; the premium heroes and the flash sale (code 5), each sold through a store
/// package; the gold price of a first refresh; and the heroes offered for rent, of which a player sees
/// <see cref="RentSlots"/> at a time.
/// </summary>
public sealed class HeroShopCatalogue
{
    public const int DailyShop = 3;
    public const int SoulstoneShop = 4;
    public const int FlashSaleShop = 5;

    private const string ResourceName = "LocalServices.HeroShopCatalogue.json";

    public List<DrawnHeroShop> Shops { get; init; } = [];

    public List<HeroShopPrice> Prices { get; init; } = [];

    public List<PremiumHero> Premium { get; init; } = [];

    public FlashSaleEntry FlashSale { get; init; } = new();

    public int IgcRefreshPrice { get; init; }

    public List<State.HeroOffer> RentPool { get; init; } = [];

    public int RentSlots { get; init; }

    public static HeroShopCatalogue Shipped() => ShippedCatalogue.Read<HeroShopCatalogue>(ResourceName, "hero shop catalogue");

    public DrawnHeroShop? Shop(int shopCode) => Shops.Find(shop => shop.ShopCode == shopCode);

    /// <summary>The first price entry of the shop for the rarity; none when the shop does not sell it.</summary>
    public HeroShopPrice? Price(int shopCode, int gen) => Prices.Find(price => price.ShopCode == shopCode && price.Gen == gen);
}

/// <summary>
/// A shop whose slots are drawn from its hero pool, each slot's rarity from its rarity table, and each of a slot's three
/// equipment and three rune places from the equipment and rune keys (or left empty).
/// </summary>
public sealed record DrawnHeroShop(int ShopCode, int Slots, List<int> Heroes, List<int> Gens, List<int>? Equipment = null, List<int>? Runes = null);

/// <summary>The price of a shop's heroes of one rarity: in a price currency, or through the store package when it has one.</summary>
public sealed record HeroShopPrice(string Id, int ShopCode, int Gen, int Price, int Currency, string PackageId = "")
{
    public bool StorePaid => PackageId.Length > 0;
}

/// <summary>A hero of the premium shop or of the flash sale with its equipment and rune keys; a premium hero names its store package.</summary>
public sealed record PremiumHero(string Id, int HeroId, int Gen, string PackageId = "", int[]? Items = null, int[]? Runes = null);

/// <summary>
/// The flash sale: its banner picture's name, its period and its heroes, priced by the flash sale's price entries.
/// Within the period the sale runs again and again, each run <see cref="RunDays"/> long from <see cref="FromDate"/> on
/// (one run over the whole period when it is 0 or less); the last run ends with the period.
/// </summary>
public sealed class FlashSaleEntry
{
    public string Banner { get; init; } = string.Empty;

    public DateTimeOffset FromDate { get; init; }

    public DateTimeOffset ToDate { get; init; }

    public int RunDays { get; init; }

    public List<PremiumHero> Heroes { get; init; } = [];

    /// <summary>The start and end of the run under way at the moment; none outside the period.</summary>
    public (DateTimeOffset From, DateTimeOffset To)? RunAt(DateTimeOffset now)
    {
        if (now < FromDate || now >= ToDate)
        {
            return null;
        }
        if (RunDays <= 0)
        {
            return (FromDate, ToDate);
        }
        var length = TimeSpan.FromDays(RunDays);
        var from = FromDate + length * Math.Floor((now - FromDate) / length);
        var to = from + length;
        return (from, to < ToDate ? to : ToDate);
    }
}
