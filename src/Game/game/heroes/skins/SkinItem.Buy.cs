using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using game.core;
using game.lobby.popups;
using game.shop.currencies;
using game.shop.store;
using game_service;
using kolra;
using kolra.util;

namespace game.heroes.skins;

public sealed partial class SkinItem
{
    private StorePurchaseWait? _purchase;

    /// <summary>With mirrored data the backend sells the skin; on the device alone the skin is granted and equipped.</summary>
    public void BuySkin_Click(int type)
    {
        if (GlobalConfig.StoreRemoteData)
        {
            _ = BuyHero(type);
        }
        else
        {
            Buy();
        }
    }

    /// <summary>
    /// Buys the skin with a game currency through the backend, or starts its store purchase. The backend's answer sets
    /// the balance of the currency; a shortage, a refusal or a failed store purchase shows a message and changes
    /// nothing.
    /// </summary>
    public async Task BuyHero(int type)
    {
        var currency = (PriceCurrency)type;
        if (currency == PriceCurrency.IAP)
        {
            StartStorePurchase();
            return;
        }
        if (currency is not (PriceCurrency.IGC or PriceCurrency.eCGC or PriceCurrency.eZEK) || Offer is not { } offer)
        {
            return;
        }
        if (!GameGlobals.HasEnoughCurrency(currency, offer.price))
        {
            LoadingBuyPopup.HideInstance();
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), TextHelpers.Translate(NotEnoughTerm(currency), false));
            return;
        }
        LoadingBuyPopup.Show();
        var answer = await GameService.BuyHeroSkin(type, SkinID);
        if (answer.code != ResponseCode.SUCCESS)
        {
            LoadingBuyPopup.HideInstance();
            ConfirmationPopup.ShowInfo(TextHelpers.Translate(ScriptTerms.TXT_INFORMATION, false), TextHelpers.Translate(ScriptTerms.TXT_CAN_NOT_BUY, false));
            return;
        }
        SetBalance(currency, answer.price);
        var refresh = BuySkin();
        LoadingBuyPopup.HideInstance();
        await refresh;
    }

    /// <summary>Reads the hero's offers and the owned skins again, then owns and equips the skin.</summary>
    public async Task BuySkin()
    {
        await GameService.GetShopHeroSkin(serverID);
        await GameService.GetHeroSkinInGame();
        if (!this.IsAlive() || parentTab is not { } tab)
        {
            return;
        }
        tab.skinShopData = GameService.ShopHeroSkinData.Find(entry => entry.heroId == serverID)?.skins ?? [];
        Buy();
    }

    /// <summary>Only this skin's store purchase reaches the item; another purchase ending is ignored.</summary>
    private void StartStorePurchase()
    {
        var skinId = SkinID;
        _purchase ??= new StorePurchaseWait(() =>
        {
            _purchase?.Stop();
            _ = BuySkin();
        });
        _purchase.Start(buyButton?.uIIAPPackage, PurchaseKind.HeroSkin, skinId.ToString(CultureInfo.InvariantCulture),
            () => GameGlobals.PendingHeroSkinId = skinId);
    }

    private static void SetBalance(PriceCurrency currency, CurrencyInfo balances)
    {
        switch (currency)
        {
            case PriceCurrency.IGC:
                IGC.Add(balances.igc - IGC.Value, true);
                break;
            case PriceCurrency.eCGC:
                CGC.Add(balances.cgc - CGC.Value, true);
                break;
            default:
                ZEK.Add(balances.zek - ZEK.Value, true);
                break;
        }
    }

    private static string NotEnoughTerm(PriceCurrency currency) => currency switch
    {
        PriceCurrency.IGC => ScriptTerms.TXT_NOT_ENOUGH_IGC,
        PriceCurrency.eCGC => ScriptTerms.TXT_NOT_ENOUGH_CGC,
        _ => ScriptTerms.TXT_NOT_ENOUGH_ZEK,
    };
}
