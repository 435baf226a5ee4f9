using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.liveops.rewards;
using game.lobby.popups;
using game.shop;
using game.shop.store;
using game_service;
using game_service.records;
using kolra;
using kolra.ui.meta.iap;
using kolra.ui.popups;
using kolra.util;

namespace game.heroes.mapskins;

/// <summary>
/// The purchase popup of a map skin with one or two of the backend's purchase options, each on a buy button: a
/// currency option is bought from the backend, a store option through the store. Only the store purchase this popup
/// started, with the pressed button's option, reaches it. A purchase reads the player's map skins and balances again,
/// tells the map-skin list, confirms and closes the popup; a shortage or a failure shows a message and leaves it open.
/// </summary>
public sealed class MapskinBuyConfirmPopup : BasePopup
{
    public const string kPopupName = "heroes/map-skin-buy";
    public const string kTitleTerm = "mapskin.buy.title";
    public const string kFailedTerm = "mapskin.buy.failed";
    public const string kDoneTitleTerm = "mapskin.buy.done.title";
    public const string kDoneTerm = "mapskin.buy.done";

    public Image? icon;
    public ShopBuyButton? buttonBuy1;
    public ShopBuyButton? buttonBuy2;
    public MapSkinBuyData? data1;
    public MapSkinBuyData? data2;

    private StorePurchaseWait? _purchase;

    /// <summary>The latest purchase's follow-up (complete when none runs).</summary>
    public Task Purchase { get; private set; } = Task.CompletedTask;

    public static MapskinBuyConfirmPopup Show(MapSkinBuyData data1, MapSkinBuyData? data2)
    {
        MapskinBuyConfirmPopupLook.Register();
        return ShowWithParams<MapskinBuyConfirmPopup>(kPopupName, data1, data2)
            ?? throw new InvalidOperationException($"The popup \"{kPopupName}\" did not open.");
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        data1 = parameters.Length > 0 ? parameters[0] as MapSkinBuyData : null;
        data2 = parameters.Length > 1 ? parameters[1] as MapSkinBuyData : null;
        Setup(buttonBuy1, data1);
        Setup(buttonBuy2, data2);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (icon is not null && data1 is not null)
        {
            icon.sprite = Sprite.Of(MapSkinDetail.Find(data1.mapSkinID).Icon);
        }
        Connect(buttonBuy1, data1);
        if (data2 is null)
        {
            buttonBuy2?.SceneObject.SetActive(false);
        }
        else
        {
            buttonBuy2?.SceneObject.SetActive(true);
            Connect(buttonBuy2, data2);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var button in new[] { buttonBuy1, buttonBuy2 })
        {
            if (button is not null)
            {
                (button.BuyByCurrency, button.BuyByIAP) = (null, null);
            }
        }
        _purchase?.Stop();
    }

    /// <summary>Starts the store purchase of the option, recorded as the pending map-skin purchase of the option's skin id.</summary>
    public void BuyMapskinByIAP(MapSkinBuyData option, UIIAPPackage package)
    {
        var skinId = option.mapSkinID.ToString(CultureInfo.InvariantCulture);
        _purchase ??= new StorePurchaseWait(() =>
        {
            _purchase?.Stop();
            Purchase = PurchaseCompleted();
        }, PurchaseFailed);
        _purchase.Start(package.InStorePackage, PurchaseKind.MapSkin, skinId, () => GameGlobals.PendingMapSkinId = skinId);
    }

    /// <summary>Buys the option with a game currency: a balance of at least the price goes to the backend.</summary>
    public void BuyMapskinByCurrency(string idBuy, int currency, int price) => Purchase = BuyingByCurrency(idBuy, currency, price);

    /// <summary>Reads the player's map skins again, tells the list, confirms and closes.</summary>
    public async Task PurchaseCompleted()
    {
        await GameService.GetListMapSkinByUserID();
        GameBroker.Notify(MapSkinMessages.kBought);
        ConfirmationPopup.ShowInfo(Translate(kDoneTitleTerm), Translate(kDoneTerm), Translate(ScriptTerms.TXT_OK), null);
        Hide();
    }

    /// <summary>The failure message; the popup stays open.</summary>
    public void PurchaseFailed() => ConfirmationPopup.ShowInfo(Translate(kTitleTerm), Translate(kFailedTerm));

    private async Task BuyingByCurrency(string idBuy, int currency, int price)
    {
        if (!GameGlobals.HasEnoughCurrency((PriceCurrency)currency, price))
        {
            ConfirmationPopup.ShowInfo(Translate(kTitleTerm), Translate(GameGlobals.NotEnoughCurrencyKey));
            return;
        }
        LoadingBuyPopup.Show();
        var answer = await GameService.BuyMapSkinShop(idBuy);
        if (answer.code == ResponseCode.SUCCESS)
        {
            await Task.WhenAll(PurchaseCompleted(), UserBalanceCorrection.UpdateCurrency());
        }
        LoadingBuyPopup.HideInstance();
    }

    private static void Setup(ShopBuyButton? button, MapSkinBuyData? option)
    {
        if (button is not null && option is not null)
        {
            button.Setup(option._id, option.currency, option.price, option.packageID);
        }
    }

    private void Connect(ShopBuyButton? button, MapSkinBuyData? option)
    {
        if (button is null || option is null)
        {
            return;
        }
        if (string.IsNullOrEmpty(option.packageID))
        {
            (button.BuyByCurrency, button.BuyByIAP) = (BuyMapskinByCurrency, null);
        }
        else
        {
            (button.BuyByCurrency, button.BuyByIAP) = (null, package => BuyMapskinByIAP(option, package));
        }
    }

    private static string Translate(string term) => TextHelpers.Translate(term, false);
}
