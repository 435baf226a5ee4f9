using Backend.Contract;
using Backend.Contract.Records;
using game.core;
using game.liveops.rewards;
using game.lobby.popups;
using game.shop.store;
using kolra;
using kolra.ui.meta.iap;
using kolra.ui.popups;
using kolra.util;

namespace game.shop.cosmetics;

/// <summary>
/// The purchase popup of a cosmetic with one or two of its offers, each on a buy button: a currency offer is bought
/// from the backend once the balance covers the price (else the currency's not-enough message shows), a store offer
/// through the store as the popup of the item starts it. Only the store purchase this popup started reaches it. A
/// purchase reads the owned items again, tells their views, confirms and closes the popup (a currency purchase also
/// brings the balances into line with the backend's); a failure leaves it open, a failed store purchase with its
/// message.
/// </summary>
public abstract class CosmeticBuyConfirmPopup<TOffer> : BasePopup where TOffer : class
{
    public ShopBuyButton? buttonBuy1;
    public ShopBuyButton? buttonBuy2;
    public TOffer? data1;
    public TOffer? data2;

    private StorePurchaseWait? _purchase;

    /// <summary>The latest purchase's follow-up (complete when none runs).</summary>
    public Task Purchase { get; private set; } = Task.CompletedTask;

    /// <summary>The translation key of the popup's title, shown over its messages.</summary>
    protected abstract string TitleTerm { get; }

    /// <summary>The translation key of the failure message.</summary>
    protected abstract string FailedTerm { get; }

    /// <summary>The translation key of the confirmation's title.</summary>
    protected abstract string DoneTitleTerm { get; }

    /// <summary>The translation key of the confirmation.</summary>
    protected abstract string DoneTerm { get; }

    /// <summary>The wait for the store purchase this popup starts; its completion ends the wait and runs <see cref="PurchaseCompleted"/>.</summary>
    protected StorePurchaseWait StorePurchase => _purchase ??= new StorePurchaseWait(() =>
    {
        _purchase?.Stop();
        Purchase = PurchaseCompleted();
    }, PurchaseFailed);

    /// <summary>Reads the owned items again, tells their views, confirms and closes.</summary>
    public async Task PurchaseCompleted()
    {
        await ReadOwned();
        ConfirmationPopup.ShowInfo(Translate(DoneTitleTerm), Translate(DoneTerm), Translate(ScriptTerms.TXT_OK), null);
        Hide();
    }

    /// <summary>The failure message; the popup stays open.</summary>
    public void PurchaseFailed() => ConfirmationPopup.ShowInfo(Translate(TitleTerm), Translate(FailedTerm));

    protected override void OnShow()
    {
        base.OnShow();
        ShowItem();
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

    /// <summary>Takes the offers from the show parameters at <paramref name="first"/> and after (a missing one is none) and binds the buttons to them.</summary>
    protected void SetOffers(object?[] parameters, int first)
    {
        data1 = parameters.Length > first ? parameters[first] as TOffer : null;
        data2 = parameters.Length > first + 1 ? parameters[first + 1] as TOffer : null;
        Setup(buttonBuy1, data1);
        Setup(buttonBuy2, data2);
    }

    /// <summary>Buys the offer with a game currency: a balance of at least the price goes to the backend.</summary>
    protected void BuyInCurrency(string idBuy, int currency, int price) => Purchase = BuyingInCurrency(idBuy, currency, price);

    /// <summary>The offer's key, its currency code, its price and its store package (empty for a currency offer).</summary>
    protected abstract (string Key, int Currency, int Price, string PackageId) PriceOf(TOffer offer);

    /// <summary>Shows the item on sale; runs on showing, before the buttons are connected.</summary>
    protected abstract void ShowItem();

    /// <summary>Starts the store purchase of the offer through the package view of its button.</summary>
    protected abstract void BuyInStore(TOffer offer, UIIAPPackage package);

    /// <summary>Asks the backend to sell the offer of the key in its currency.</summary>
    protected abstract Task<SimpleResponse> BuyFromBackend(string idBuy);

    /// <summary>Reads the player's owned items again and tells their views.</summary>
    protected abstract Task ReadOwned();

    private async Task BuyingInCurrency(string idBuy, int currency, int price)
    {
        if (!GameGlobals.HasEnoughCurrency((PriceCurrency)currency, price))
        {
            ConfirmationPopup.ShowInfo(Translate(TitleTerm), Translate(GameGlobals.NotEnoughCurrencyKey));
            return;
        }
        LoadingBuyPopup.Show();
        var answer = await BuyFromBackend(idBuy);
        if (answer.code == ResponseCode.SUCCESS)
        {
            await Task.WhenAll(PurchaseCompleted(), UserBalanceCorrection.UpdateCurrency());
        }
        LoadingBuyPopup.HideInstance();
    }

    private void Setup(ShopBuyButton? button, TOffer? offer)
    {
        if (button is not null && offer is not null)
        {
            var (key, currency, price, packageId) = PriceOf(offer);
            button.Setup(key, currency, price, packageId);
        }
    }

    private void Connect(ShopBuyButton? button, TOffer? offer)
    {
        if (button is null || offer is null)
        {
            return;
        }
        if (string.IsNullOrEmpty(PriceOf(offer).PackageId))
        {
            (button.BuyByCurrency, button.BuyByIAP) = (BuyInCurrency, null);
        }
        else
        {
            (button.BuyByCurrency, button.BuyByIAP) = (null, package => BuyInStore(offer, package));
        }
    }

    private static string Translate(string term) => TextHelpers.Translate(term, false);
}
