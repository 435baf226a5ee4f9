using LocalServices.Ads;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Backend.State;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Backend.Shops;

/// <summary>
/// The purchases of the item shops: an entry on sale with purchases left in the shop day is bought for its price,
/// through the ledger, in one unit of work with what it gives, the count of the day and the purchase quest count. An
/// entry paid through a store purchase is refused by <see cref="Buy"/>: purchase verification takes those through
/// <see cref="GrantStorePurchase"/>, which counts and gives the same way and charges nothing. The item an offer draws
/// for an account is drawn from the seeded source on first need in the shop day and kept in the account's shop state,
/// so every showing and the purchase of that day's offer read the same item. The offer layer is taken the same way:
/// from the account's rank points on first need in the shop day, so the day's showings and purchases give one layer.
/// </summary>
public sealed class ShopPurchases
{
    public const int NoPrice = -1;
    public const int StorePurchase = 3;

    private readonly ServiceDatabase _database;
    private readonly BackendDocuments _documents;
    private readonly BackendLedger _ledger;
    private readonly AccountStore _accounts;
    private readonly RewardGranter _rewards;
    private readonly QuestProgress _quests;
    private readonly TimeProvider _clock;
    private readonly int _seed;
    private readonly AdViewTickets _adTickets;

    internal ShopPurchases(ServiceDatabase database, BackendDocuments documents, BackendLedger ledger, AccountStore accounts,
        RewardGranter rewards, QuestProgress quests, AdViewTickets adTickets, TimeProvider clock, int seed)
    {
        _accounts = accounts;
        _seed = seed;
        _adTickets = adTickets;
        _database = database;
        _documents = documents;
        _ledger = ledger;
        _rewards = rewards;
        _quests = quests;
        _clock = clock;
    }

    public ShopCatalogue Catalogue { get; } = ShopCatalogue.Shipped();

    /// <summary>The balance kind of the ledger a price currency is paid from; none for a currency paid elsewhere.</summary>
    public static int? LedgerKind(int currency) => currency switch
    {
        0 => BackendLedger.Igc,
        1 => BackendLedger.Cgc,
        2 => BackendLedger.Zek,
        BackendLedger.Soulstone => BackendLedger.Soulstone,
        BackendLedger.TokenEvent => BackendLedger.TokenEvent,
        _ => null,
    };

    public static bool StorePaid(IShopPrice entry) => entry.Currency == StorePurchase || entry.PackageId.Length > 0;

    /// <summary>The player's purchases in the shop day under way.</summary>
    public ShopState Of(string userId) => Change(userId, state => state);

    /// <summary>The store packages whose first purchase pays double and which the account has not bought yet.</summary>
    public List<string> FirstPurchaseDoubles(string userId)
    {
        var bought = _documents.Player<ShopState>(userId).StorePackages;
        return [.. Catalogue.FirstPurchaseDoubles.Where(package => !bought.Contains(package))];
    }

    /// <summary>Purchases left in the shop day; -1 for an entry without a daily limit.</summary>
    public static int Left(ShopState state, IShopPrice entry) =>
        entry.MaxQuantityDay > 0 ? Math.Max(0, entry.MaxQuantityDay - state.Bought.GetValueOrDefault(entry.Id)) : -1;

    public bool OnSale(IShopPrice entry)
    {
        var now = _clock.GetUtcNow();
        return (entry.FromDate is not { } from || from <= now) && (entry.ToDate is not { } to || now < to);
    }

    /// <summary>Whether the entry can be bought now: on sale with purchases left.</summary>
    public bool Active(ShopState state, IShopPrice entry) => OnSale(entry) && Left(state, entry) != 0;

    /// <summary>The item drawn for the account's offer of the shop day, drawn and kept on first need; none for an offer that draws none.</summary>
    public CatalogueReward? Rolled(string userId, OfferEntry offer) => offer.RandomOnActive is not { Count: > 0 } candidates ? null : Change(userId, state =>
    {
        if (!state.Rolled.TryGetValue(offer.Id, out var item))
        {
            var day = (int)(state.Day.Ticks / TimeSpan.TicksPerDay);
            item = candidates[new Random(DrawSeed.Of(_seed, userId + offer.Id, day)).Next(candidates.Count)];
            state.Rolled[offer.Id] = item;
        }
        return item;
    });

    /// <summary>The account's offer layer of the shop day, taken from its rank points on first need in the day; -1 for none.</summary>
    public int OfferLayer(string userId)
    {
        var rankPoints = _accounts.Find(userId)?.RankingPoint ?? 0;
        return Change(userId, state => state.OfferLayer ??= Catalogue.OfferLayerAt(rankPoints)?.Id ?? -1);
    }

    /// <summary>The rewards of the account's offer in its layer of the shop day.</summary>
    public List<CatalogueReward> OfferRewards(string userId, OfferEntry offer) => Catalogue.OfferRewards(OfferLayer(userId), offer);

    /// <summary>What the account's offer of the shop day gives: its rewards in the day's layer and the item drawn for it.</summary>
    public List<CatalogueReward> OfferGives(string userId, OfferEntry offer) =>
        Rolled(userId, offer) is { } item ? [.. OfferRewards(userId, offer), item] : OfferRewards(userId, offer);

    public void Buy(string userId, IShopPrice entry, IEnumerable<CatalogueReward> gives) => Take(userId, entry, gives, storePaid: false);

    /// <summary>Buys the offer with what it gives; its layer and drawn item are taken in the buy's unit of work, so a refused buy keeps neither.</summary>
    public void BuyOffer(string userId, OfferEntry offer) => _database.InTransaction(() =>
    {
        Buy(userId, offer, OfferGives(userId, offer));
        return 0;
    });

    /// <summary>A verified store purchase of a store-paid entry: counted and given like a buy; an entry sold for a balance is refused.</summary>
    public void GrantStorePurchase(string userId, IShopPrice entry, IEnumerable<CatalogueReward> gives) => Take(userId, entry, gives, storePaid: true);

    private void Take(string userId, IShopPrice entry, IEnumerable<CatalogueReward> gives, bool storePaid) => _database.InTransaction(() =>
    {
        if (StorePaid(entry) != storePaid)
        {
            throw CallRefusedException.BadInput(storePaid ? "the entry is not sold through a store purchase" : "the entry is paid through a store purchase");
        }
        Change(userId, state =>
        {
            if (!OnSale(entry))
            {
                throw CallRefusedException.Conflict("the entry is not on sale");
            }
            if (Left(state, entry) == 0)
            {
                throw CallRefusedException.Conflict("the entry is sold out for the day");
            }
            state.Bought[entry.Id] = state.Bought.GetValueOrDefault(entry.Id) + 1;
            return 0;
        });
        if (entry is ShopEntry { Watch: true })
        {
            _adTickets.Redeem(userId);
        }
        if (!storePaid && entry.Currency != NoPrice && entry.Price > 0)
        {
            var kind = LedgerKind(entry.Currency) ?? throw new InvalidOperationException($"no balance pays the currency {entry.Currency}");
            _ledger.Apply(userId, (kind, -entry.Price));
        }
        _rewards.Grant(userId, gives);
        _quests.Count(userId, QuestGoals.Purchase);
        return 0;
    });

    private T Change<T>(string userId, Func<ShopState, T> change)
    {
        var day = ShopDays.Current(_clock).Date;
        var result = default(T)!;
        _documents.UpdatePlayer<ShopState>(userId, state =>
        {
            if (state.Day != day)
            {
                state.Day = day;
                state.Bought = [];
                state.Rolled = [];
                state.OfferLayer = null;
            }
            result = change(state);
        });
        return result;
    }
}
