using System.Globalization;
using Backend.Contract;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.shop.currencies;
using game.shop.store;
using game_service;
using kolra;
using kolra.ui.meta.iap;

namespace game.shop.cosmetics;

/// <summary>
/// The price of a map skin shop entry: the price face of its currency (gold, CGC, ZEK or the store package's price)
/// and its purchase. A buy asks the backend first that the player does not own the skin; a currency buy then goes to
/// the backend and sets the paid balance to the backend's answer, a store buy runs as the pending map-skin purchase
/// of the skin's id and hears only its own outcome. A bought skin reads the shop list and the owned skins again and
/// publishes <see cref="ShopMessages.MapSkinShopChanged"/>.
/// </summary>
public sealed class MapSkinPrice : Component
{
    public const string kFailedTitle = "Map skin";
    public const string kOwnedText = "You already own this map skin.";
    public const string kFailedText = "The map skin could not be bought.";

    public SceneObject iapPriceObj = null!;
    public SceneObject igcPriceObj = null!;
    public SceneObject cgcPriceObj = null!;
    public SceneObject zekPriceObj = null!;
    public TextLabel igcPriceText = null!;
    public TextLabel cgcPriceText = null!;
    public TextLabel zekPriceText = null!;
    public UIIAPPackage uIIAPPackage = null!;
    public MapSkinPriceEntry? mapSkinData;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every purchase step this widget started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(PurchaseCompleted()), PurchaseFailed);

    public void Setup(MapSkinPriceEntry entry)
    {
        mapSkinData = entry;
        foreach (var face in (SceneObject[])[iapPriceObj, igcPriceObj, cgcPriceObj, zekPriceObj])
        {
            face.SetActive(false);
        }
        var text = entry.price.ToString(CultureInfo.InvariantCulture);
        switch (entry.currency)
        {
            case PriceCurrency.IGC:
                Show(igcPriceObj, igcPriceText, text);
                break;
            case PriceCurrency.eCGC:
                Show(cgcPriceObj, cgcPriceText, text);
                break;
            case PriceCurrency.eZEK:
                Show(zekPriceObj, zekPriceText, text);
                break;
            case PriceCurrency.IAP:
                iapPriceObj.SetActive(true);
                StorePriceFace.Bind(uIIAPPackage, MapSkinPriceLook.kProduct);
                break;
        }
    }

    /// <summary>The buy button's action: a currency the balance does not cover shows its not-enough message and sends nothing.</summary>
    public void BuyMapSkin()
    {
        if (mapSkinData is not { } entry)
        {
            return;
        }
        var term = entry.currency switch
        {
            PriceCurrency.IGC when IGC.Value < entry.price => ScriptTerms.TXT_NOT_ENOUGH_IGC,
            PriceCurrency.eCGC when CGC.Value < entry.price => ScriptTerms.TXT_NOT_ENOUGH_CGC,
            PriceCurrency.eZEK when ZEK.Value < entry.price => ScriptTerms.TXT_NOT_ENOUGH_ZEK,
            _ => null,
        };
        if (term is not null)
        {
            ConfirmationPopup.ShowInfo(ScriptLocalization.TXT_INFORMATION, Localization.Get(term));
            return;
        }
        if (entry.currency is PriceCurrency.IGC or PriceCurrency.eCGC or PriceCurrency.eZEK or PriceCurrency.IAP)
        {
            _work.Track(BuySkin(entry));
        }
    }

    protected override void OnDisable()
    {
        _store?.Stop();
    }

    private async Task BuySkin(MapSkinPriceEntry entry)
    {
        LoadingBuyPopup.Show();
        if (await GameService.CheckSkinMapNotExist(entry.mapSkinId) is not { code: ResponseCode.SUCCESS })
        {
            Fail(kOwnedText);
            return;
        }
        var skinId = entry.mapSkinId.ToString(CultureInfo.InvariantCulture);
        if (entry.currency == PriceCurrency.IAP)
        {
            Store.Start(uIIAPPackage, PurchaseKind.MapSkin, skinId, () => GameGlobals.PendingMapSkinId = skinId);
            return;
        }
        if (await GameService.BuyMapSkin((int)entry.currency, entry.mapSkinId) is not { code: ResponseCode.SUCCESS } bought)
        {
            Fail(kFailedText);
            return;
        }
        switch (entry.currency)
        {
            case PriceCurrency.IGC:
                IGC.SetValue(bought.price.igc);
                break;
            case PriceCurrency.eCGC:
                CGC.SetValue(bought.price.cgc);
                break;
            default:
                ZEK.SetValue(bought.price.zek);
                break;
        }
        await Reload();
        LoadingBuyPopup.HideInstance();
    }

    private async Task PurchaseCompleted()
    {
        _store?.Stop();
        GameGlobals.PendingMapSkinId = string.Empty;
        await Reload();
        LoadingBuyPopup.HideInstance();
    }

    private void PurchaseFailed()
    {
        LoadingBuyPopup.HideInstance();
    }

    private static async Task Reload()
    {
        await GameService.GetMapSkinShopList();
        await GameService.GetMapSkinInGame();
        GameBroker.Notify(ShopMessages.MapSkinShopChanged);
    }

    private static void Fail(string text)
    {
        LoadingBuyPopup.HideInstance();
        ConfirmationPopup.ShowInfo(kFailedTitle, text);
    }

    private static void Show(SceneObject face, TextLabel label, string text)
    {
        face.SetActive(true);
        label.text = text;
    }
}
