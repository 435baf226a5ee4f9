using System.Globalization;
using Backend.Contract.Records;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.shop.cosmetics;
using game_service;
using kolra.ui.meta.iap;

namespace game.heroes.mapskins;

/// <summary>
/// The purchase popup of a map skin with one or two of the backend's purchase options (see
/// <see cref="CosmeticBuyConfirmPopup{TOffer}"/>): the skin's icon over the buy buttons; a store option is recorded as
/// the pending map-skin purchase of the option's skin id, and a purchase reads the player's map skins again and tells
/// the map-skin list.
/// </summary>
public sealed class MapskinBuyConfirmPopup : CosmeticBuyConfirmPopup<MapSkinBuyData>
{
    public const string kPopupName = "heroes/map-skin-buy";
    public const string kTitleTerm = "mapskin.buy.title";
    public const string kFailedTerm = "mapskin.buy.failed";
    public const string kDoneTitleTerm = "mapskin.buy.done.title";
    public const string kDoneTerm = "mapskin.buy.done";

    public Image? icon;

    protected override string TitleTerm => kTitleTerm;

    protected override string FailedTerm => kFailedTerm;

    protected override string DoneTitleTerm => kDoneTitleTerm;

    protected override string DoneTerm => kDoneTerm;

    public static MapskinBuyConfirmPopup Show(MapSkinBuyData data1, MapSkinBuyData? data2)
    {
        MapskinBuyConfirmPopupLook.Register();
        return ShowWithParams<MapskinBuyConfirmPopup>(kPopupName, data1, data2)
            ?? throw new InvalidOperationException($"The popup \"{kPopupName}\" did not open.");
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        SetOffers(parameters, 0);
    }

    /// <summary>Starts the store purchase of the option, recorded as the pending map-skin purchase of the option's skin id.</summary>
    public void BuyMapskinByIAP(MapSkinBuyData option, UIIAPPackage package)
    {
        var skinId = option.mapSkinID.ToString(CultureInfo.InvariantCulture);
        StorePurchase.Start(package, PurchaseKind.MapSkin, skinId, () => GameGlobals.PendingMapSkinId = skinId);
    }

    /// <summary>Buys the option with a game currency: a balance of at least the price goes to the backend.</summary>
    public void BuyMapskinByCurrency(string idBuy, int currency, int price) => BuyInCurrency(idBuy, currency, price);

    protected override (string Key, int Currency, int Price, string PackageId) PriceOf(MapSkinBuyData offer) =>
        (offer._id, offer.currency, offer.price, offer.packageID);

    protected override void ShowItem()
    {
        if (icon is not null && data1 is not null)
        {
            icon.sprite = Sprite.Of(MapSkinDetail.Find(data1.mapSkinID).Icon);
        }
    }

    protected override void BuyInStore(MapSkinBuyData offer, UIIAPPackage package) => BuyMapskinByIAP(offer, package);

    protected override Task<SimpleResponse> BuyFromBackend(string idBuy) => GameService.BuyMapSkinShop(idBuy);

    protected override async Task ReadOwned()
    {
        await GameService.GetListMapSkinByUserID();
        GameBroker.Notify(MapSkinMessages.kBought);
    }
}
