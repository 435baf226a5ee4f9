using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.Shops;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// Hero skins: the skins the player owns, the offers of one hero's skins not owned yet, the display data, buys at the
/// catalogue's prices, equipping (one skin worn per hero) and taking off an owned skin, and the check that answers from
/// ownership. A skin the catalogue does not know is refused with 400.
/// </summary>
internal sealed class HeroSkinHandlers(BackendDocuments documents, CosmeticSales cosmeticSales)
{
    private const string HeroSkinKey = FormFields.HeroSkinID;
    private const string EquipKey = FormFields.Equip;
    private const string CurrencyKey = FormFields.Currency;

    private readonly CosmeticShop<HeroSkinOffer> _shop = new(documents, cosmeticSales, CosmeticKinds.HeroSkin);

    private HeroSkinCatalogue Catalogue => documents.Catalogue(HeroSkinCatalogue.Shipped);

    internal BackendAnswer Inventory(BackendCall call)
    {
        var owned = documents.Player<HeroSkinState>(call.UserId).Owned;
        return BackendAnswer.Ok(new InventoryHeroSkinResult
        {
            data = [.. owned.Select(skin => new InventoryHeroSkinData
            {
                _id = skin.Id,
                heroSkinID = skin.HeroSkinId,
                heroId = skin.HeroId,
                userID = call.UserId,
                ingameStatus = skin.Equipped ? 1 : 0,
            })],
        });
    }

    /// <summary>The offers of the hero's skins that the player does not own yet.</summary>
    internal BackendAnswer Shop(BackendCall call)
    {
        var heroId = call.ArgumentNumber(0, "the hero id", int.MinValue, int.MaxValue);
        var owned = documents.Player<HeroSkinState>(call.UserId).Owned.Select(skin => skin.HeroSkinId).ToHashSet();
        return BackendAnswer.Ok(new ShopHeroSkinResult
        {
            data = [.. _shop.Offers
                .Where(offer => offer.HeroId == heroId && !owned.Contains(offer.HeroSkinId))
                .Select(offer => new ShopHeroSkinData
                {
                    _id = offer.Id,
                    heroSkinID = offer.HeroSkinId,
                    heroId = offer.HeroId,
                    price = offer.Price,
                    currency = offer.Currency,
                })],
        });
    }

    /// <summary>Equips (1) an owned skin, taking off the one its hero wore, or takes it off (0).</summary>
    internal BackendAnswer Equip(BackendCall call)
    {
        var heroSkinId = KnownSkin(call.FormNumber(HeroSkinKey, int.MinValue, int.MaxValue));
        var equip = call.FormNumber(EquipKey, 0, 1) == 1;
        documents.UpdatePlayer<HeroSkinState>(call.UserId, state =>
        {
            var skin = state.Owned.Find(owned => owned.HeroSkinId == heroSkinId)
                ?? throw CallRefusedException.BadInput("only an owned hero skin can be equipped");
            state.Owned = state.Owned.Select(owned => owned.HeroId != skin.HeroId ? owned
                : owned with { Equipped = equip ? owned.HeroSkinId == heroSkinId : owned.Equipped && owned.HeroSkinId != heroSkinId })
                .ToList();
        });
        return BackendAnswer.Done();
    }

    /// <summary>Buys the skin through its offer in the currency; answers the balances after the purchase.</summary>
    internal BackendAnswer Buy(BackendCall call)
    {
        var currency = call.FormNumber(CurrencyKey, int.MinValue, int.MaxValue);
        var heroSkinId = call.FormNumber(HeroSkinKey, int.MinValue, int.MaxValue);
        var account = _shop.Buy(call.UserId, heroSkinId, paid => paid == currency);
        return BackendAnswer.Ok(new ShopSkinBuyResult { price = new CurrencyInfo { zek = account.Zek, igc = account.Igc, cgc = account.Cgc } });
    }

    internal BackendAnswer Configs(BackendCall call) => BackendAnswer.Ok(new ShopHeroSkinConfigResult
    {
        data = [.. Catalogue.Configs.Select(config => new ShopHeroSkinConfig
        {
            _id = config.Id,
            heroSkinID = config.HeroSkinId,
            heroId = config.HeroId,
            img = config.Img,
            name = config.Name,
            rarity = config.Rarity,
        })],
    });

    /// <summary>Success when the player owns the skin; 400 otherwise.</summary>
    internal BackendAnswer Validate(BackendCall call)
    {
        var heroSkinId = KnownSkin(call.ArgumentNumber(0, "the hero skin id", int.MinValue, int.MaxValue));
        return documents.Player<HeroSkinState>(call.UserId).Owned.Exists(skin => skin.HeroSkinId == heroSkinId)
            ? BackendAnswer.Done()
            : throw CallRefusedException.BadInput("the player does not own the hero skin");
    }

    private int KnownSkin(int heroSkinId) =>
        Catalogue.Offers.Exists(offer => offer.HeroSkinId == heroSkinId) || Catalogue.Configs.Exists(config => config.HeroSkinId == heroSkinId)
            ? heroSkinId
            : throw CallRefusedException.BadInput("unknown hero skin");
}
