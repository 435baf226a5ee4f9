using game.battle.broker;
using game.core;
using game.lobby.popups;
using game.shop;
using game.shop.cosmetics;
using game.shop.store;
using game_service;
using kolra.ui.meta.iap;
using kolra.ui.popups;
using kolra.util;

namespace game.liveops.events;

/// <summary>
/// Sells the event's lucky spin tickets for real money: the store price of the ticket package, a buy button and a
/// button that tells the player the tickets are sold in the store. The ticket's event shop entry names the purchase
/// (the popup keeps its default id while the event shop lists no store-paid ticket entry). A purchase starts as the
/// pending event item of that id, its bookkeeping set before the store is asked; the popup hears only that purchase's
/// outcome and reports it once: a completion reads the inventory again (the tickets are the backend's), shows the
/// success message, tells the event shop to rebuild and hides the popup; a failure shows the failure and hides it. An
/// account of the blocked type buys nothing.
/// </summary>
public sealed class EventBuyTicketPopup : BasePopup
{
    public const string kPopupName = "events/buy-ticket";
    public const string kDefaultId = "spin-ticket";
    public const string kBlockedText = "This account cannot buy tickets.";
    public const string kWebText = "event.ticket.web.text";
    public const string kWebOk = "event.ticket.web.ok";

    public UIIAPPackage? uIIAPPackage;
    public string _id = kDefaultId;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every purchase step this popup started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(BuyItemSuccess()), PurchaseFailed);

    /// <summary>Queues the ticket popup, registering its look on first use.</summary>
    public static EventBuyTicketPopup? Show()
    {
        EventBuyTicketPopupLook.RegisterOnce();
        return Show<EventBuyTicketPopup>(kPopupName);
    }

    /// <summary>The buy button: the store purchase of the ticket package as the pending event item.</summary>
    public void BuyItem()
    {
        if (GameService.UserData?.accountType == ShopEmojiItems.kBlockedAccountType)
        {
            ConfirmationPopup.ShowInfo(Translate(ShopDialogs.kErrorTitle), kBlockedText);
            return;
        }
        var id = _id;
        Store.Start(uIIAPPackage, PurchaseKind.HalloweenItem, id, () =>
        {
            GameGlobals.PendingShopItemId = id;
            GameGlobals.PurchaseResultHandled = false;
        });
    }

    /// <summary>Hides the popup and tells the player the tickets are bought in the store.</summary>
    public void BuyOnWeb()
    {
        Hide();
        ConfirmationPopup.ShowInfo(Translate(ShopDialogs.kPurchaseFailed), Translate(kWebText), Translate(kWebOk), null);
    }

    /// <summary>A completed purchase of the pending ticket, reported once.</summary>
    public async Task BuyItemSuccess()
    {
        if (GameGlobals.PendingShopItemId != _id || GameGlobals.PurchaseResultHandled)
        {
            return;
        }
        GameGlobals.PurchaseResultHandled = true;
        _store?.Stop();
        await GameService.GetUserInventory(false);
        ShopDialogs.Success();
        GameBroker.Notify(EventMessages.EventShopChanged);
        GameGlobals.PendingShopItemId = null;
        Hide();
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (GameService.SpinTicketIAP is { } entry)
        {
            _id = entry._id;
        }
    }

    protected override void OnHide()
    {
        _store?.Stop();
        base.OnHide();
    }

    private void PurchaseFailed()
    {
        if (GameGlobals.PendingShopItemId == _id && !GameGlobals.PurchaseResultHandled)
        {
            GameGlobals.PurchaseResultHandled = true;
            GameGlobals.PendingShopItemId = null;
            Hide();
        }
    }

    private static string Translate(string term) => TextHelpers.Translate(term, false);
}
