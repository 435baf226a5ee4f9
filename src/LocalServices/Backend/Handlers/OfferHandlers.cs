using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Pictures;
using LocalServices.Backend.Shops;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The offers: the hero card offered for a rarity, the currency packages that still pay double for this account,
/// the event bundles and their contents, and the best-offer shop, whose offers show and give the rewards of the
/// caller's layer of the shop day and are bought through the shop purchases.
/// </summary>
internal sealed class OfferHandlers(HeroCollections heroes, RewardGranter rewards, ShopPurchases shops)
{
    private ShopCatalogue Catalogue => shops.Catalogue;

    /// <summary>
    /// The card of the rarity's offer (C 0 to SSR 3) as a hero record whose id is the offer's, the id its store
    /// purchase names; another rarity is refused.
    /// </summary>
    internal BackendAnswer FirstPurchaseDoubles(BackendCall call) =>
        BackendAnswer.Ok(new IGCX2Result { package = shops.FirstPurchaseDoubles(call.UserId) });

    internal BackendAnswer HeroOffer(BackendCall call)
    {
        var rarity = call.ArgumentNumber(0, "rarity", 0, 3);
        var offer = Catalogue.HeroOffers.Find(entry => entry.Rarity == rarity) ?? throw CallRefusedException.BadInput("no hero is offered at that rarity");
        var card = heroes.Template(offer.HeroId, rarity);
        card.Id = offer.Id;
        return BackendAnswer.Ok(new HeroCardResult { hero = HeroRecords.Of(card) });
    }

    internal BackendAnswer Bundles(BackendCall call)
    {
        var bought = shops.Of(call.UserId).StorePackages;
        return BackendAnswer.Data(Catalogue.Bundles.Select(bundle => new
        {
            _id = bundle.Id,
            limitBuy = bundle.LimitBuy,
            buyCount = bought.Count(package => package == bundle.PackageIAP),
            eventDisplayName = bundle.EventDisplayName,
            eventName = bundle.EventName,
            tag = bundle.Tag,
            banner = BannerPictures.Address(call, bundle.Banner),
            fromDate = bundle.FromDate,
            toDate = bundle.ToDate,
            packageIAP = bundle.PackageIAP,
        }));
    }

    internal BackendAnswer BundleDetail(BackendCall call)
    {
        var bundle = Catalogue.Bundles.Find(entry => entry.EventName == call.Arguments[0])
            ?? throw CallRefusedException.BadInput("no bundle event has that name");
        return BackendAnswer.Ok(new BundleEventDetailResult
        {
            data = new BundleEventDetailData
            {
                _id = bundle.Id,
                eventName = bundle.EventName,
                contentID = [.. bundle.Contents.Select(reward => reward.ItemId)],
                contentData = [.. bundle.Contents.Select(rewards.Data)],
                rewardID = [.. bundle.Rewards.Select(reward => reward.ItemId)],
                rewardData = [.. bundle.Rewards.Select(rewards.Data)],
                currency = bundle.Currency,
            },
        });
    }

    internal BackendAnswer Offers(BackendCall call)
    {
        var state = shops.Of(call.UserId);
        return BackendAnswer.Data(Catalogue.Offers.Select(offer => new
        {
            packageID = offer.PackageId,
            _id = offer.Id,
            offerName = offer.OfferName,
            currency = offer.Currency,
            price = offer.Price,
            reward = rewards.Records(shops.OfferRewards(call.UserId, offer), offer.Id),
            urlImg = offer.UrlImg,
            fromDate = offer.FromDate,
            toDate = offer.ToDate,
            isActive = shops.Active(state, offer),
            maxQuantityDay = offer.MaxQuantityDay,
            countBuyDay = ShopPurchases.Left(state, offer),
            randomOnActive = offer.Rolls,
            rolled = state.Rolled.TryGetValue(offer.Id, out var item) ? [rewards.Record(item, offer.Id)] : new List<ServerReward>(),
        }));
    }

    internal BackendAnswer BuyOffer(BackendCall call)
    {
        var offer = Offer(call);
        shops.BuyOffer(call.UserId, offer);
        return BackendAnswer.Done();
    }

    /// <summary>The item drawn for the caller's offer of the shop day, drawn on the first call; 400 for an offer that draws none, 409 off sale.</summary>
    internal BackendAnswer RollOffer(BackendCall call)
    {
        var offer = Offer(call);
        if (!offer.Rolls)
        {
            throw CallRefusedException.BadInput("the offer draws no item");
        }
        if (!shops.OnSale(offer))
        {
            throw CallRefusedException.Conflict("the offer is not on sale");
        }
        return BackendAnswer.Ok(new OfferRollResult { reward = rewards.Record(shops.Rolled(call.UserId, offer)!, offer.Id) });
    }

    private OfferEntry Offer(BackendCall call)
    {
        var id = ItemShopHandlers.PurchaseId(call);
        return Catalogue.Offers.Find(entry => entry.Id == id) ?? throw CallRefusedException.BadInput("the shop has no such offer");
    }
}
