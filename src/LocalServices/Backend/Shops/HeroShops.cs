using LocalServices.Ads;
using System.Globalization;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Backend.Shops;

/// <summary>
/// The hero shops. The daily and soul-stone shops are drawn per player, shop day and refresh count from the seeded
/// source, so a list stays the same until the day turns or the player refreshes it (the refresh counts are the shop
/// day's, <see cref="ShopRefreshCounts"/>); the premium heroes and the flash
/// sale are the catalogue's. An entry may be had once: it is on sale, its hero is not in the player's collection and
/// the entry was not bought. A buy, a rental and a refresh are paid through the ledger in one unit of work with what
/// they give.
/// </summary>
public sealed class HeroShops
{
    /// <summary>Equipment and rune places of a hero card.</summary>
    private const int GearPlaces = 3;

    /// <summary>Sets the gear draw of a shop day apart from its hero draw.</summary>
    private const int GearDraw = 17;

    /// <summary>Sets the rental draw apart from the shop days' draws.</summary>
    private const int RentDraw = 900_001;

    /// <summary>The energy a rental gives.</summary>
    private const int RentEnergy = 2;

    private readonly ServiceDatabase _database;
    private readonly BackendDocuments _documents;
    private readonly BackendLedger _ledger;
    private readonly HeroCollections _heroes;
    private readonly AccountStore _accounts;
    private readonly BackendOptions _options;
    private readonly TimeProvider _clock;
    private readonly AdViewTickets _adTickets;

    internal HeroShops(ServiceDatabase database, BackendDocuments documents, BackendLedger ledger, HeroCollections heroes,
        AccountStore accounts, AdViewTickets adTickets, BackendOptions options, TimeProvider clock)
    {
        _adTickets = adTickets;
        _database = database;
        _documents = documents;
        _ledger = ledger;
        _heroes = heroes;
        _accounts = accounts;
        _options = options;
        _clock = clock;
    }

    public HeroShopCatalogue Catalogue { get; } = HeroShopCatalogue.Shipped();

    /// <summary>The entries of a drawn shop (daily 3 or soul-stone 4) for the player now; none for another code.</summary>
    public List<ShopHero> Drawn(string userId, int shopCode)
    {
        if (Catalogue.Shop(shopCode) is not { } shop)
        {
            return [];
        }
        var counts = ShopRefreshCounts.Today(_accounts.Find(userId), _clock);
        var refreshes = shopCode == HeroShopCatalogue.DailyShop ? counts.Igc : counts.Iap;
        var day = ShopDays.Current(_clock).Date;
        var draw = unchecked((shopCode * 100_003) + (day.DayOfYear * 1_009) + (day.Year * 7) + refreshes);
        var random = new Random(DrawSeed.Of(_options.Seed, userId, draw));
        var gear = new Random(DrawSeed.Of(_options.Seed, userId, unchecked(draw * 31 + GearDraw)));
        var pool = new List<int>(shop.Heroes);
        var entries = new List<ShopHero>();
        for (var slot = 0; slot < shop.Slots && pool.Count > 0; slot++)
        {
            var index = random.Next(pool.Count);
            var gen = shop.Gens[random.Next(shop.Gens.Count)];
            var id = string.Create(CultureInfo.InvariantCulture, $"h{shopCode}-{day:yyyyMMdd}-{refreshes}-{slot}");
            entries.Add(new ShopHero(id, pool[index], gen, shopCode, Catalogue.Price(shopCode, gen)?.PackageId ?? string.Empty,
                Gear(gear, shop.Equipment), Gear(gear, shop.Runes)));
            pool.RemoveAt(index);
        }
        return entries;
    }

    public List<ShopHero> Premium() =>
        [.. Catalogue.Premium.Select(hero => new ShopHero(hero.Id, hero.HeroId, hero.Gen, HeroShopCatalogue.SoulstoneShop, hero.PackageId, hero.Items, hero.Runes))];

    /// <summary>The flash sale's heroes while it runs, else none.</summary>
    public List<ShopHero> FlashSale()
    {
        var sale = Catalogue.FlashSale;
        return sale.RunAt(_clock.GetUtcNow()) is null
            ? []
            : [.. sale.Heroes.Select(hero => new ShopHero(hero.Id, hero.HeroId, hero.Gen, HeroShopCatalogue.FlashSaleShop,
                Catalogue.Price(HeroShopCatalogue.FlashSaleShop, hero.Gen)?.PackageId ?? string.Empty, hero.Items, hero.Runes))];
    }

    /// <summary>Whether the player bought the entry, in the shop day for a drawn entry.</summary>
    public bool Bought(string userId, ShopHero entry) => Bought(Purchases(userId), entry);

    /// <summary>
    /// The entry of the id among the lists the kind of purchase may take (drawn shops, premium heroes or the flash
    /// sale) when the player may have it now; else the refusal.
    /// </summary>
    public ShopHero Available(string userId, string id, HeroShopList list)
    {
        var entries = list switch
        {
            HeroShopList.Drawn => [.. Drawn(userId, HeroShopCatalogue.DailyShop), .. Drawn(userId, HeroShopCatalogue.SoulstoneShop)],
            HeroShopList.Daily => Drawn(userId, HeroShopCatalogue.DailyShop),
            HeroShopList.Soulstone => Drawn(userId, HeroShopCatalogue.SoulstoneShop),
            HeroShopList.Premium => Premium(),
            _ => FlashSale(),
        };
        var entry = entries.Find(hero => hero.Id == id) ?? throw CallRefusedException.BadInput("the hero is not on sale");
        if (Bought(userId, entry))
        {
            throw CallRefusedException.Conflict("the hero was bought already");
        }
        if (_heroes.Of(userId).Cards.Exists(card => card.HeroId == entry.HeroId && !card.IsToken))
        {
            throw CallRefusedException.Conflict("the hero is in the collection already");
        }
        return entry;
    }

    /// <summary>Buys an entry of a drawn shop for its in-game price and gives its card.</summary>
    public HeroCard BuyWithCurrency(string userId, string id, HeroShopList list) => _database.InTransaction(() =>
    {
        var entry = Available(userId, id, list);
        var price = Catalogue.Price(entry.ShopCode, entry.Gen) ?? throw CallRefusedException.BadInput("the hero has no price");
        if (price.StorePaid)
        {
            throw CallRefusedException.BadInput("the hero is paid through a store purchase");
        }
        var kind = ShopPurchases.LedgerKind(price.Currency) ?? throw new InvalidOperationException($"no balance pays the currency {price.Currency}");
        _ledger.Apply(userId, (kind, -price.Price));
        return Give(userId, entry);
    });

    /// <summary>Gives the card of an entry the player paid for and marks the entry bought; inside the caller's unit of work.</summary>
    public HeroCard Give(string userId, ShopHero entry)
    {
        ChangePurchases(userId, state => (entry.ShopCode == HeroShopCatalogue.FlashSaleShop || Catalogue.Premium.Exists(hero => hero.Id == entry.Id)
            ? state.BoughtForGood
            : state.BoughtToday).Add(entry.Id));
        return _heroes.Change(userId, state => entry.Equip(_heroes.AddCard(state, entry.HeroId, entry.Gen)));
    }

    /// <summary>
    /// The heroes the player is offered for rent now: the whole pool (the catalogue document, else the shipped pool)
    /// when it fits the rent slots, else that many drawn per player and rental refresh count, in pool order.
    /// </summary>
    public List<HeroOffer> RentList(string userId)
    {
        var pool = _documents.Catalogue(() => new RentShopCatalogue { Heroes = [.. Catalogue.RentPool] }).Heroes;
        if (pool.Count <= Catalogue.RentSlots)
        {
            return pool;
        }
        var refreshes = ShopRefreshCounts.Today(_accounts.Find(userId), _clock).Rent;
        var random = new Random(DrawSeed.Of(_options.Seed, userId, unchecked(RentDraw + refreshes)));
        var picked = new HashSet<int>();
        while (picked.Count < Catalogue.RentSlots)
        {
            picked.Add(random.Next(pool.Count));
        }
        return [.. pool.Where((_, index) => picked.Contains(index))];
    }

    /// <summary>The rent offer the player may hire for the days now, with its ZEK price; else the refusal.</summary>
    public (HeroOffer Offer, int Price) Rentable(string userId, string id, int days)
    {
        var offer = RentList(userId).Find(hero => hero.Id == id)
            ?? throw CallRefusedException.BadInput("the hero is not offered for rent");
        var prices = days switch
        {
            7 => _options.RentPrice7Days,
            14 => _options.RentPrice14Days,
            30 => _options.RentPrice30Days,
            _ => throw CallRefusedException.BadInput("a rent lasts 7, 14 or 30 days"),
        };
        if (offer.Gen < 0 || offer.Gen >= prices.Count)
        {
            throw CallRefusedException.BadInput("the hero's rarity has no rent price");
        }
        if (Purchases(userId).RentEnds.TryGetValue(id, out var end) && end > _clock.GetUtcNow())
        {
            throw CallRefusedException.Conflict("the hero is rented already");
        }
        return (offer, prices[offer.Gen]);
    }

    /// <summary>Rents the offer for the days, paid in ZEK; gives back the ZEK left.</summary>
    public int Rent(string userId, string id, int days) => _database.InTransaction(() =>
    {
        var (offer, price) = Rentable(userId, id, days);
        var account = _ledger.Apply(userId, (BackendLedger.Zek, -price), (BackendLedger.Energy, RentEnergy));
        ChangePurchases(userId, state => state.RentEnds[offer.Id] = _clock.GetUtcNow().AddDays(days));
        _documents.UpdatePlayer<RentShopState>(userId, state =>
        {
            if (!state.Hired.Contains(offer.Id))
            {
                state.Hired.Add(offer.Id);
            }
        });
        return account.Zek;
    });

    /// <summary>
    /// Redraws the daily shop for its gold price, or for a rewarded advert the player watched to its end (one of the
    /// player's ad tickets redeemed; 403 without one); gives back the refreshes made and the gold left.
    /// </summary>
    public (int Count, int Igc) RefreshDaily(string userId, bool byAdvert) => _database.InTransaction(() =>
    {
        var count = ShopRefreshCounts.Today(_accounts.Find(userId), _clock).Igc;
        if (byAdvert)
        {
            _adTickets.Redeem(userId);
        }
        else
        {
            _ledger.Apply(userId, (BackendLedger.Igc, -GoldRefreshPrice(count)));
        }
        var account = _accounts.Update(userId, changed =>
        {
            ShopRefreshCounts.Renew(changed, _clock);
            changed.RefeshIgcShopCount++;
        });
        return (account.RefeshIgcShopCount, account.Igc);
    });

    /// <summary>Redraws the rental list for its gold price; gives back the rental refreshes made and the gold left.</summary>
    public (int Count, int Igc) RefreshRent(string userId) => _database.InTransaction(() =>
    {
        var count = ShopRefreshCounts.Today(_accounts.Find(userId), _clock).Rent;
        var account = _ledger.Apply(userId, (BackendLedger.Igc, -GoldRefreshPrice(count)));
        account = _accounts.Update(userId, changed =>
        {
            ShopRefreshCounts.Renew(changed, _clock);
            changed.RefeshRentShopCount++;
        });
        return (account.RefeshRentShopCount, account.Igc);
    });

    /// <summary>
    /// The gold price of a refresh after the given number: the first costs the catalogue's first-refresh price, each
    /// later one the configured refresh price doubled by the refreshes made, at most the 32-bit maximum.
    /// </summary>
    public long GoldRefreshPrice(int refreshes) => refreshes < 1 ? Catalogue.IgcRefreshPrice : DoubledRefreshPrice(refreshes);

    /// <summary>
    /// Redraws the soul-stone shop for the base price doubled by each refresh made; gives back the refreshes made and
    /// the price of the next one.
    /// </summary>
    public (int Count, int NextPrice) RefreshSoulstone(string userId) => _database.InTransaction(() =>
    {
        var count = ShopRefreshCounts.Today(_accounts.Find(userId), _clock).Iap;
        _ledger.Apply(userId, (BackendLedger.Soulstone, -DoubledRefreshPrice(count)));
        var account = _accounts.Update(userId, changed =>
        {
            ShopRefreshCounts.Renew(changed, _clock);
            changed.RefeshIapShopCount++;
        });
        return (account.RefeshIapShopCount, (int)DoubledRefreshPrice(account.RefeshIapShopCount));
    });

    /// <summary>Three places drawn from the keys, each a key or empty (0); all empty without keys.</summary>
    private static int[] Gear(Random random, List<int>? keys)
    {
        var places = new int[GearPlaces];
        for (var i = 0; i < places.Length && keys is { Count: > 0 }; i++)
        {
            var pick = random.Next(keys.Count + 1);
            places[i] = pick < keys.Count ? keys[pick] : 0;
        }
        return places;
    }

    /// <summary>The configured refresh price doubled by the refreshes made, at most the 32-bit maximum.</summary>
    private long DoubledRefreshPrice(int refreshes) => (long)Math.Min(int.MaxValue, _options.ShopRefreshPrice * Math.Pow(2, refreshes));

    private static bool Bought(HeroShopState state, ShopHero entry) => state.BoughtToday.Contains(entry.Id) || state.BoughtForGood.Contains(entry.Id);

    private HeroShopState Purchases(string userId) => ChangePurchases(userId, _ => { });

    private HeroShopState ChangePurchases(string userId, Action<HeroShopState> change)
    {
        var day = ShopDays.Current(_clock).Date;
        return _documents.UpdatePlayer<HeroShopState>(userId, state =>
        {
            if (state.Day != day)
            {
                state.Day = day;
                state.BoughtToday = [];
            }
            change(state);
        });
    }
}

/// <summary>
/// One hero a shop offers: its entry id, its hero and rarity, its shop, the store package it is sold through, and the
/// equipment and rune keys its card comes with (none: empty places).
/// </summary>
public sealed record ShopHero(string Id, int HeroId, int Gen, int ShopCode, string PackageId, int[]? Items = null, int[]? Runes = null)
{
    /// <summary>Gives the card the entry's equipment and runes; the card itself.</summary>
    public HeroCard Equip(HeroCard card)
    {
        card.Items = [.. Items ?? card.Items];
        card.Runes = [.. Runes ?? card.Runes];
        return card;
    }
}

/// <summary>The lists of hero shop entries a kind of purchase takes.</summary>
public enum HeroShopList
{
    Drawn,
    Daily,
    Soulstone,
    Premium,
    FlashSale,
}
