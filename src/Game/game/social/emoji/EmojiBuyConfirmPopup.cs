using Backend.Contract;
using Backend.Contract.Records;
using Engine;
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

namespace game.social.emoji;

/// <summary>
/// The purchase popup of an emoji with one or two of its offers, each on a buy button: a currency offer is bought
/// from the backend once the balance covers the price (else the currency's not-enough message shows), a store offer
/// through the store, recorded as the pending emoji purchase of the pressed button's offer. A purchase reads the owned
/// emoji again, tells the packs, confirms and closes the popup (a currency purchase also brings the balances into line
/// with the backend's); a failure leaves it open, a failed store purchase with its message.
/// </summary>
public sealed class EmojiBuyConfirmPopup : BasePopup
{
    public const string kPopupName = "social/emoji-buy";
    public const string kTitleTerm = "emoji.buy.title";
    public const string kFailedTerm = "emoji.buy.failed";
    public const string kDoneTitleTerm = "emoji.buy.done.title";
    public const string kDoneTerm = "emoji.buy.done";

    public Transform? EmojiContainer;
    public ShopBuyButton? buttonBuy1;
    public ShopBuyButton? buttonBuy2;
    public EmojiConfig? dataConfig;
    public ShopEmojiData? data1;
    public ShopEmojiData? data2;

    private StorePurchaseWait? _purchase;
    private EmojiInventoryItem? _shown;

    /// <summary>The latest purchase's follow-up (complete when none runs).</summary>
    public Task Purchase { get; private set; } = Task.CompletedTask;

    public static EmojiBuyConfirmPopup Show(EmojiConfig config, ShopEmojiData first, ShopEmojiData? second)
    {
        EmojiBuyConfirmPopupLook.Register();
        return ShowWithParams<EmojiBuyConfirmPopup>(kPopupName, config, first, second)
            ?? throw new InvalidOperationException($"The popup \"{kPopupName}\" did not open.");
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        dataConfig = parameters.Length > 0 ? parameters[0] as EmojiConfig : null;
        data1 = parameters.Length > 1 ? parameters[1] as ShopEmojiData : null;
        data2 = parameters.Length > 2 ? parameters[2] as ShopEmojiData : null;
        Setup(buttonBuy1, data1);
        Setup(buttonBuy2, data2);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (dataConfig?.emojiUITemplate is { } template && EmojiContainer is not null)
        {
            _shown = World.Instantiate(template, EmojiContainer).GetComponent<EmojiInventoryItem>();
            _shown?.Setup(dataConfig.serviceID);
            if (_shown is not null)
            {
                _shown.Play = true;
            }
        }
        Connect(buttonBuy1, data1);
        buttonBuy2?.SceneObject.SetActive(data2 is not null);
        Connect(buttonBuy2, data2);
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

    /// <summary>Buys the offer with a game currency: a balance of at least the price goes to the backend.</summary>
    public void BuyEmojiByCurrency(string idBuy, int currency, int price) => Purchase = BuyingByCurrency(idBuy, currency, price);

    /// <summary>Starts the store purchase of the offer, recorded as the pending emoji purchase of that offer's id.</summary>
    public void BuyEmojiByIAP(ShopEmojiData offer, UIIAPPackage package)
    {
        var offerId = offer._id;
        _purchase ??= new StorePurchaseWait(() =>
        {
            _purchase?.Stop();
            Purchase = PurchaseCompleted();
        }, PurchaseFailed);
        _purchase.Start(package, PurchaseKind.Emoji, offerId, () => GameGlobals.PendingEmojiId = offerId);
    }

    /// <summary>Reads the owned emoji again, tells the packs, confirms and closes.</summary>
    public async Task PurchaseCompleted()
    {
        await GameService.GetUserEmojiOwned();
        GameBroker.Notify(EmojiScopes.kInventoryScope);
        ConfirmationPopup.ShowInfo(Translate(kDoneTitleTerm), Translate(kDoneTerm), Translate(ScriptTerms.TXT_OK), null);
        Hide();
    }

    /// <summary>The failure message; the popup stays open.</summary>
    public void PurchaseFailed() => ConfirmationPopup.ShowInfo(Translate(kTitleTerm), Translate(kFailedTerm));

    /// <summary>Brings the local balances into line with the backend's after a currency purchase.</summary>
    public static Task UpdateCurrency() => UserBalanceCorrection.UpdateCurrency();

    private async Task BuyingByCurrency(string idBuy, int currency, int price)
    {
        if (!GameGlobals.HasEnoughCurrency((PriceCurrency)currency, price))
        {
            ConfirmationPopup.ShowInfo(Translate(kTitleTerm), Translate(GameGlobals.NotEnoughCurrencyKey));
            return;
        }
        LoadingBuyPopup.Show();
        var answer = await GameService.BuyEmojiShop(idBuy);
        if (answer.code == ResponseCode.SUCCESS)
        {
            await Task.WhenAll(PurchaseCompleted(), UpdateCurrency());
        }
        LoadingBuyPopup.HideInstance();
    }

    private static void Setup(ShopBuyButton? button, ShopEmojiData? offer)
    {
        if (button is not null && offer is not null)
        {
            button.Setup(offer._id, offer.currency, offer.price, string.IsNullOrEmpty(offer.packageID) ? null : offer.packageID);
        }
    }

    private void Connect(ShopBuyButton? button, ShopEmojiData? offer)
    {
        if (button is null || offer is null)
        {
            return;
        }
        if (string.IsNullOrEmpty(offer.packageID))
        {
            (button.BuyByCurrency, button.BuyByIAP) = (BuyEmojiByCurrency, null);
        }
        else
        {
            (button.BuyByCurrency, button.BuyByIAP) = (null, package => BuyEmojiByIAP(offer, package));
        }
    }

    private static string Translate(string term) => TextHelpers.Translate(term, false);
}
