using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Quests;
using LocalServices.Backend.Shops;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The item shops: the day's gold reward, claimed once a server day; the daily shop and the soul-stone item shop,
/// whose entries count their purchases per shop day; and the currency shop. Every buy goes through the shop purchases.
/// </summary>
internal sealed class ItemShopHandlers(BackendUnitOfWork unitOfWork, BackendOptions options, TimeProvider clock, BackendDocuments documents,
    BackendLedger ledger, RewardGranter rewards, ShopPurchases shops)
{
    /// <summary>Longest entry id a buy may name; the catalogue's ids are far shorter.</summary>
    private const int MaxIdLength = 64;

    private ShopPurchases Shops => shops;

    internal ShopCatalogue Catalogue => Shops.Catalogue;

    /// <summary>The id the buy form names; the purchase-id key of every buy.</summary>
    public static string PurchaseId(BackendCall call) =>
        call.FormValue(FormFields.IdBuy, MaxIdLength) is { Length: > 0 } id ? id : throw CallRefusedException.BadInput("idBuy is missing");

    /// <summary>The reward of the stand-in's current day; the first read of a new day starts that day's reward unclaimed.</summary>
    internal BackendAnswer DailyReward(BackendCall call)
    {
        var reward = TodaysReward(call.UserId, _ => { });
        return BackendAnswer.Ok(new DailyIGCRewardResult
        {
            data = new DailyIGCRewardData
            {
                dateCreate = reward.DateCreate,
                dateClaim = reward.DateClaim,
                igc = reward.Igc,
                status = reward.Status,
                userID = call.UserId,
            },
        });
    }

    internal BackendAnswer ClaimDailyReward(BackendCall call)
    {
        var reward = unitOfWork.InTransaction(() =>
        {
            var claimed = TodaysReward(call.UserId, state =>
            {
                if (state.Status != 0)
                {
                    throw CallRefusedException.Conflict("today's reward is claimed");
                }
                state.Status = 1;
                state.DateClaim = clock.GetLocalNow().DateTime;
            });
            ledger.Apply(call.UserId, (BackendLedger.Igc, claimed.Igc));
            return claimed;
        });
        return BackendAnswer.Ok(new ClaimDailyIGCRewardResult { igc = reward.Igc });
    }

    private DailyIgcRewardState TodaysReward(string userId, Action<DailyIgcRewardState> change)
    {
        var today = ServerDays.Today(clock);
        return documents.UpdatePlayer<DailyIgcRewardState>(userId, state =>
        {
            if (state.DateCreate != today)
            {
                state.DateCreate = today;
                state.DateClaim = default;
                state.Igc = options.DailyIgcReward;
                state.Status = 0;
            }
            change(state);
        });
    }

    /// <summary>A shop's entries with the player's purchases left today, and the shop day as ISO 8601 text.</summary>
    internal BackendAnswer List(BackendCall call, List<ShopEntry> entries)
    {
        var state = Shops.Of(call.UserId);
        return BackendAnswer.Ok(new ShopDailyResult
        {
            data = [.. entries.Select(entry => new ShopDailyData
            {
                _id = entry.Id,
                watch = entry.Watch,
                isActive = Shops.Active(state, entry),
                packageID = entry.PackageId,
                typePull = entry.TypePull,
                itemId = entry.Item.ItemId,
                data = rewards.Data(entry.Item),
                price = entry.Price,
                currency = entry.Currency,
                maxQuantityDay = entry.MaxQuantityDay,
                countBuyDay = ShopPurchases.Left(state, entry),
            })],
            currentDay = ShopDays.Current(clock).ToString("yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture),
        });
    }

    internal BackendAnswer Buy(BackendCall call, List<ShopEntry> entries)
    {
        var id = PurchaseId(call);
        var entry = entries.Find(each => each.Id == id) ?? throw CallRefusedException.BadInput("the shop has no such entry");
        Shops.Buy(call.UserId, entry, [entry.Item]);
        return BackendAnswer.Done();
    }

    /// <summary>The currency shop's entries of the item kind sold for the price currency, marked when they pay double for this account.</summary>
    internal BackendAnswer CurrencyList(BackendCall call)
    {
        var itemId = call.QueryNumber(FormFields.ItemId, int.MinValue, int.MaxValue);
        var currency = call.QueryNumber(FormFields.Currency, int.MinValue, int.MaxValue);
        var doubles = Shops.FirstPurchaseDoubles(call.UserId);
        return BackendAnswer.Ok(new ShopCurrencyResult
        {
            data = [.. Catalogue.Currency.Where(entry => entry.ItemId == itemId && entry.Currency == currency).Select(entry => new ShopCurrencyData
            {
                packageID = entry.PackageId,
                _id = entry.Id,
                itemId = entry.ItemId,
                data = entry.Amount,
                price = entry.Price,
                currency = entry.Currency,
                X2Value = doubles.Contains(entry.PackageId),
            })],
        });
    }

    internal BackendAnswer CurrencyBuy(BackendCall call)
    {
        var id = PurchaseId(call);
        var entry = Catalogue.Currency.Find(each => each.Id == id) ?? throw CallRefusedException.BadInput("the shop has no such entry");
        Shops.Buy(call.UserId, entry, [new CatalogueReward(entry.ItemId, entry.Amount)]);
        return BackendAnswer.Done();
    }
}
