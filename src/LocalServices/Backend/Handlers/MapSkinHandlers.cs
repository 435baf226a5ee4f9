using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Pictures;
using LocalServices.Backend.Shops;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// Map skins: the shop list, the display data, the skins the player owns and the one in use, every skin with the
/// player's flags, the sale entries of one skin, buys at the catalogue's prices, the choice of the skin in use (an
/// owned one or the default map 0), and the checks that answer from ownership. A skin the catalogue does not know is
/// refused with 400.
/// </summary>
internal sealed class MapSkinHandlers(BackendDocuments documents, RewardGranter rewards, CosmeticSales cosmeticSales)
{
    private const string MapSkinKey = FormFields.MapSkinID;
    private const string CurrencyKey = FormFields.Currency;

    private readonly CosmeticShop<MapSkinOffer> _shop = new(documents, cosmeticSales, CosmeticKinds.MapSkin);

    private MapSkinCatalogue Catalogue => documents.Catalogue(MapSkinCatalogue.Shipped);

    internal BackendAnswer Shop(BackendCall call) => BackendAnswer.Ok(new ShopSkinResult
    {
        data = [.. _shop.Offers.Select(offer => new ShopMapSkinData
        {
            _id = offer.Id,
            mapSkinID = offer.MapSkinId,
            price = offer.Price,
            currency = offer.Currency,
        })],
    });

    /// <summary>The owned skins in the order they were acquired; the default map is not listed.</summary>
    internal BackendAnswer Inventory(BackendCall call)
    {
        var state = documents.Player<MapSkinState>(call.UserId);
        return BackendAnswer.Ok(new InventorySkinResult { data = [.. state.Owned.Select(id => Entry(call.UserId, id, state.InUse))] });
    }

    /// <summary>The skin in use as an inventory entry; none while the default map is in use.</summary>
    internal BackendAnswer Equipped(BackendCall call)
    {
        var state = documents.Player<MapSkinState>(call.UserId);
        return BackendAnswer.Ok(new InventorySkinResult
        {
            data = [.. state.Owned.Where(id => id == state.InUse).Select(id => Entry(call.UserId, id, state.InUse))],
        });
    }

    internal BackendAnswer Configs(BackendCall call) => BackendAnswer.Ok(new ShopSkinConfigResult
    {
        data = [.. Catalogue.Configs.Select(config => new ShopMapSkinConfig
        {
            _id = config.Id,
            mapSkinID = config.MapSkinId,
            img = config.Img.Length > 0 ? BannerPictures.Address(call, config.Img) : string.Empty,
            name = config.Name,
            rarity = config.Rarity,
        })],
    });

    /// <summary>Success while the player does not own the skin; 409 once owned.</summary>
    internal BackendAnswer CheckNotOwned(BackendCall call) =>
        Owns(call.UserId, KnownSkin(call.ArgumentNumber(0, "the map skin id", 0, int.MaxValue)))
            ? throw CallRefusedException.Conflict("the player owns the map skin")
            : BackendAnswer.Done();

    /// <summary>Success when the player owns the skin (the default map always); 400 otherwise.</summary>
    internal BackendAnswer Validate(BackendCall call) =>
        Owns(call.UserId, KnownSkin(call.ArgumentNumber(0, "the map skin id", 0, int.MaxValue)))
            ? BackendAnswer.Done()
            : throw CallRefusedException.BadInput("the player does not own the map skin");

    /// <summary>Buys the skin through its offer in the currency; answers the balances after the purchase.</summary>
    internal BackendAnswer Buy(BackendCall call)
    {
        var currency = call.FormNumber(CurrencyKey, int.MinValue, int.MaxValue);
        var mapSkinId = call.FormNumber(MapSkinKey, 1, int.MaxValue);
        var account = _shop.Buy(call.UserId, mapSkinId, paid => paid == currency);
        return BackendAnswer.Ok(new ShopSkinBuyResult { price = new CurrencyInfo { zek = account.Zek, igc = account.Igc, cgc = account.Cgc } });
    }

    /// <summary>Puts an owned skin, or the default map 0, in use.</summary>
    internal BackendAnswer Equip(BackendCall call)
    {
        var mapSkinId = KnownSkin(call.FormNumber(MapSkinKey, 0, int.MaxValue));
        documents.UpdatePlayer<MapSkinState>(call.UserId, state =>
        {
            if (mapSkinId != 0 && !state.Owned.Contains(mapSkinId))
            {
                throw CallRefusedException.BadInput("only an owned map skin can be put in use");
            }
            state.InUse = mapSkinId;
        });
        return BackendAnswer.Done();
    }

    /// <summary>Every skin of the catalogue but the default map, with whether the player owns it and whether it is in use.</summary>
    internal BackendAnswer PlayerList(BackendCall call)
    {
        var state = documents.Player<MapSkinState>(call.UserId);
        var skins = Catalogue.Configs.Select(config => config.MapSkinId).Concat(Catalogue.Offers.Select(offer => offer.MapSkinId))
            .Where(id => id != 0).Distinct().Order();
        return BackendAnswer.Ok(new MapSkinResult
        {
            data = [.. skins.Select(id => new MapSkinData
            {
                _id = $"{call.UserId}-map-skin-{id}",
                mapSkinID = id,
                isActive = state.Owned.Contains(id),
                ingameStatus = state.Owned.Contains(id) && id == state.InUse ? 1 : 0,
            })],
        });
    }

    internal BackendAnswer Items(BackendCall call)
    {
        var mapSkinId = KnownSkin(call.QueryNumber(MapSkinKey, 1, int.MaxValue));
        return BackendAnswer.Ok(new MapSkinBuyResult
        {
            data = [.. _shop.OffersOf(mapSkinId).Select(offer => new MapSkinBuyData
            {
                _id = offer.Id,
                packageID = offer.PackageId,
                mapSkinID = offer.MapSkinId,
                price = offer.Price,
                currency = offer.Currency,
            })],
        });
    }

    internal BackendAnswer BuyItem(BackendCall call)
    {
        _shop.BuyOffer(call.UserId, ItemShopHandlers.PurchaseId(call));
        return BackendAnswer.Done();
    }

    private int KnownSkin(int mapSkinId) =>
        Catalogue.Knows(mapSkinId) ? mapSkinId : throw CallRefusedException.BadInput("unknown map skin");

    private bool Owns(string userId, int mapSkinId) => mapSkinId == 0 || rewards.Owns(userId, new(RewardGranter.MapSkin, Id: mapSkinId));

    private static InventoryMapSkinData Entry(string userId, int mapSkinId, int inUse) => new()
    {
        _id = $"{userId}-map-{mapSkinId}",
        mapSkinID = mapSkinId,
        userID = userId,
        ingameStatus = mapSkinId == inUse ? 1 : 0,
    };
}
