/*
 * Binds one event shop entry to its widgets and carries its purchase through to the refreshed
 * shop. SetData stores the entry and redraws everything; BuyItem then goes by currency, either to
 * BuyingItem and the backend or to a StorePurchaseWait, and both routes finish in BuyItemSuccess.
 * The slots share GameGlobals.PendingShopItemId and PurchaseResultHandled, which let a slot
 * recognise its own purchase and handle the result once. While enabled, a slot also recolours its
 * price whenever ShopCurrencyChanged is sent.
 */
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game.core;
using game.heroes.mapskins;
using game.liveops.rewards;
using game.lobby.popups;
using game.shop;
using game.shop.currencies;
using game.shop.store;
using game_service;
using game_service.records;
using kolra.data.definitions;
using kolra.iap;
using kolra.meta.rewards;
using kolra.ui.lists;
using kolra.ui.meta.iap;
using kolra.util;

namespace game.liveops.events;

/// <summary>
/// One entry of the event shop: its colours by price currency, name, drawn icon, amount, remaining count, price (red
/// when the player is short) and sold-out marks. A game-currency entry checks the balance, confirms and buys through
/// the backend; a store entry buys the slot's store package as the pending event item of the entry's id and hears only
/// its own outcome. A bought entry reads the event shop again, corrects the balances from the backend and tells the
/// shop views to refresh, once per purchase.
/// </summary>
public sealed class ShopItemSlot : BaseUIData<EventShopData>
{
    /// <summary>
    /// Has no closing tag because it is put in front of the price, which is the whole rest of the
    /// text.
    /// </summary>
    public const string limitedColor = "<color=red>";
    public const string kSeparator = "/";
    public const string kAmountPrefix = "x";
    public const string kDoubleExpSuffix = " min";

    public ColorManager? colorManager;
    public Image? quantityBanner;
    public Image? ownedBanner;
    public Image? priceBanner;
    public Image? backgroundColor;
    public RectTransform? itemIcon;
    public RectTransform? priceIcon;
    public TextLabel? itemName;
    public TextLabel? itemAmount;
    public TextLabel? quantityLeft;
    public TextLabel? price;
    public UIIAPPackage? uIIAPPackage;
    public SceneObject? CurrencyPrice;
    public SceneObject? IAPPrice;
    public SceneObject? boughtMark;
    public Button? buyBtn;
    /// <summary>
    /// Null until the first SetData; the methods that draw or buy return early while it is.
    /// </summary>
    public EventShopData? data;

    /// <summary>
    /// Gathers the tasks started from clicks and callbacks, which nothing awaits directly, so that
    /// Settled can cover them.
    /// </summary>
    private readonly ShopWork _work = new();
    /// <summary>
    /// Created by Store at the first store purchase. Code that only needs to stop a wait uses this
    /// field, so as not to create one.
    /// </summary>
    private StorePurchaseWait? _store;
    private bool _subscribed;

    /// <summary>Completes when every purchase step this slot started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(BuyItemSuccess()), PurchaseFailed);

    private string Id => data?._id ?? string.Empty;

    /// <summary>
    /// A daily maximum of -1 means no daily limit. Missing data also yields true, so callers check
    /// data first.
    /// </summary>
    private bool IsDaily => data?.maxQuantityDay != -1;

    public override void SetData(EventShopData entry) => UpdateUI(entry);

    public void UpdateUI(EventShopData entry)
    {
        // Stored first because every later step reads it. CleanupItem then hides both price groups
        // before SetupItem shows the matching one, so a reused slot does not keep the previous
        // entry's group.
        data = entry;
        CleanupItem();
        SetupColor();
        SetupItem();
        CheckBought();
    }

    public void CleanupItem()
    {
        CurrencyPrice?.SetActive(false);
        IAPPrice?.SetActive(false);
    }

    public void SetupColor()
    {
        if (colorManager is not { } colors || data is null)
        {
            return;
        }
        // Only soul stones and event tokens have colours of their own; every other currency, game
        // currencies included, takes the store set.
        var set = (PriceCurrency)data.currency switch
        {
            PriceCurrency.SoulStone => (colors.soulQuantityColor, colors.soulOwnedColor, colors.soulPriceColor, colors.soulBgColor),
            PriceCurrency.EventToken => (colors.tokenQuantityColor, colors.tokenOwnedColor, colors.tokenPriceColor, colors.tokenBgColor),
            _ => (colors.iAPQuantityColor, colors.iAPOwnedColor, colors.iAPPriceColor, colors.iAPBgColor),
        };
        Tint(quantityBanner, set.Item1);
        Tint(ownedBanner, set.Item2);
        Tint(priceBanner, set.Item3);
        Tint(backgroundColor, set.Item4);
    }

    public void SetupItem()
    {
        if (data is not { } entry)
        {
            return;
        }
        var reward = GameGlobals.BuildRewardEntry((ItemType)entry.itemId, entry.data);
        if (itemName is not null)
        {
            itemName.text = EntryName(entry, reward);
        }
        if (itemIcon is not null)
        {
            ItemIcon.Redraw(itemIcon, (ItemType)entry.itemId, itemIcon.rect.Height);
        }
        // Besides colouring the price, this shows the price group that CleanupItem hid.
        UpdateEnoughCurrency();
        if (itemAmount is not null)
        {
            // A reward whose RandomAmount is 0 shows no amount. Otherwise a description of 30
            // reads x30, or x30 min for the double experience item.
            var shown = reward.RandomAmount != 0;
            itemAmount.SceneObject.SetActive(shown);
            if (shown)
            {
                itemAmount.text = kAmountPrefix + reward.Description + (entry.itemId == (int)ItemType.ExpHeroX2 ? kDoubleExpSuffix : string.Empty);
            }
        }
        if (quantityLeft is not null)
        {
            // The counts are what is left to buy. A daily maximum of 5 with 3 left reads 3/5; with
            // no daily limit, an event maximum of 10 with 4 left reads 4/10. Without a daily limit
            // the label hides when there is no event limit either, or when both counts are 0.
            var hidden = !IsDaily && (entry.maxQuantityEvent == -1 || (entry.countBuyDay == 0 && entry.countBuyEvent == 0));
            quantityLeft.SceneObject.SetActive(!hidden);
            quantityLeft.text = IsDaily ? entry.countBuyDay + kSeparator + entry.maxQuantityDay
                : hidden ? string.Empty : entry.countBuyEvent + kSeparator + entry.maxQuantityEvent;
        }
    }

    public void CheckBought()
    {
        if (data is not { } entry)
        {
            return;
        }
        // The daily count matters only for an entry with a daily limit; for the others isActive
        // alone decides.
        var soldOut = !entry.isActive || (IsDaily && entry.countBuyDay < 1);
        ownedBanner?.SceneObject.SetActive(soldOut);
        boughtMark?.SetActive(soldOut);
        if (buyBtn is not null)
        {
            buyBtn.interactable = !soldOut;
        }
    }

    /// <summary>The price in its currency with its icon, red when the player is short; the store price group for a store entry.</summary>
    public void UpdateEnoughCurrency(GameManager? sender = null)
    {
        // Runs from SetupItem and again on each ShopCurrencyChanged message. The sender parameter
        // is not read; it lets the method serve as the broker's handler.
        if (data is not { } entry)
        {
            return;
        }
        var currency = (PriceCurrency)entry.currency;
        if (IsGameCurrency(currency))
        {
            if (priceIcon is not null)
            {
                PriceIcon.Show(priceIcon, entry.currency, priceIcon.rect.Height);
            }
            if (price is not null)
            {
                price.text = (GameGlobals.HasEnoughCurrency(currency, entry.price) ? string.Empty : limitedColor) + entry.price;
            }
            CurrencyPrice?.SetActive(true);
        }
        else if (currency == PriceCurrency.IAP)
        {
            // The package is looked up only while the view has none and its id is not negative. If
            // the store does not know the id, the view stays as it is.
            if (uIIAPPackage is { InStorePackage: null, packageId: >= 0 } view && UserStore.Ins.Find(view.packageId) is { } package)
            {
                view.SetData(package);
                view.UpdateUI();
            }
            IAPPrice?.SetActive(true);
        }
    }

    /// <summary>The buy button's action.</summary>
    public void BuyItem()
    {
        if (data is not { } entry)
        {
            return;
        }
        var currency = (PriceCurrency)entry.currency;
        if (IsGameCurrency(currency))
        {
            // Checks the balance known locally, so a player who is short gets the message without
            // a request; the backend's answer still decides the purchase.
            if (GameGlobals.HasEnoughCurrency(currency, entry.price))
            {
                ShopDialogs.Confirm(() => _work.Track(BuyingItem()));
            }
            else
            {
                ShopDialogs.NotEnough();
            }
        }
        else if (currency == PriceCurrency.IAP)
        {
            // Copied because data may be replaced by another entry while the store purchase is
            // under way; the callback must keep the id that was clicked.
            var id = entry._id;
            Store.Start(uIIAPPackage, PurchaseKind.HalloweenItem, id, () =>
            {
                GameGlobals.PendingShopItemId = id;
                GameGlobals.PurchaseResultHandled = false;
            });
        }
    }

    public async Task BuyingItem()
    {
        LoadingBuyPopup.Show();
        // The shared purchase state is set before the request, since BuyItemSuccess acts only if
        // the pending id is this slot's and the result is not yet handled.
        GameGlobals.PurchaseResultHandled = false;
        GameGlobals.PendingPurchaseKind = PurchaseKind.HalloweenItem;
        GameGlobals.PendingShopItemId = Id;
        var answer = await GameService.BuyItemShopEvent(Id);
        // A null answer fails this pattern too and is treated as a refusal.
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            GameGlobals.PendingShopItemId = null;
            ShopDialogs.Failure();
        }
        else
        {
            // Tracked rather than awaited, so the loading popup does not wait for the shop list to
            // be read again.
            _work.Track(BuyItemSuccess());
        }
        LoadingBuyPopup.HideInstance();
    }

    public async Task BuyItemSuccess()
    {
        // Ignores another slot's purchase and a second report of the same one.
        if (GameGlobals.PendingShopItemId != Id || GameGlobals.PurchaseResultHandled)
        {
            return;
        }
        // Set before the first await, so a repeated call that arrives while the list is loading
        // returns at the check above.
        GameGlobals.PurchaseResultHandled = true;
        _store?.Stop();
        // Awaited before EventShopChanged goes out, so that views redrawing on that message come
        // after the new read.
        await GameService.GetListShopEvent();
        ShopDialogs.Success();
        // Runs alongside the rest; its own message recolours the prices once the balances have
        // been corrected.
        _work.Track(UpdateCurrency());
        GameBroker.Notify(EventMessages.EventShopChanged);
        GameGlobals.PendingShopItemId = null;
    }

    /// <summary>Corrects the balances from the backend's successful answers, then recolours every shop price.</summary>
    public static async Task UpdateCurrency()
    {
        // Has to finish before the message, because the slots compare their prices with the
        // balances as soon as they receive it.
        await UserBalanceCorrection.UpdateCurrency();
        GameBroker.Notify(ShopMessages.ShopCurrencyChanged);
    }

    protected override void Awake()
    {
        if (buyBtn is not null)
        {
            buyBtn.Clicked += BuyItem;
        }
    }

    protected override void OnEnable()
    {
        // The flag pairs each subscription with one removal, so enabling twice does not register
        // the handler twice.
        if (!_subscribed)
        {
            GameBroker.SubscribeAction(ShopMessages.ShopCurrencyChanged, UpdateEnoughCurrency, false);
            _subscribed = true;
        }
    }

    protected override void OnDisable()
    {
        // Disabling the slot also ends its wait for a store outcome, not just its broker
        // subscription.
        _store?.Stop();
        if (_subscribed)
        {
            GameBroker.UnsubscribeAction(ShopMessages.ShopCurrencyChanged, UpdateEnoughCurrency);
            _subscribed = false;
        }
    }

    private void PurchaseFailed()
    {
        // Closes the purchase only while it is still this slot's and unhandled, so a late failure
        // cannot clear another slot's pending id.
        if (GameGlobals.PendingShopItemId == Id && !GameGlobals.PurchaseResultHandled)
        {
            GameGlobals.PurchaseResultHandled = true;
            GameGlobals.PendingShopItemId = null;
        }
    }

    /// <summary>
    /// The currencies paid from a balance through the backend. IAP is left out because it goes
    /// through the store.
    /// </summary>
    private static bool IsGameCurrency(PriceCurrency currency) =>
        currency is PriceCurrency.IGC or PriceCurrency.eCGC or PriceCurrency.eZEK or PriceCurrency.SoulStone or PriceCurrency.EventToken;

    private static string EntryName(EventShopData entry, RewardEntry reward)
    {
        // A currency is named by its translated description, or by its plain name when it has no
        // description.
        if (reward.kind == RewardKind.Currency && GameDefinitionAsset.Ins?.FindCurrencyByName(reward.DisplayName) is { } currency)
        {
            return string.IsNullOrEmpty(currency.description) ? currency.name : TextHelpers.Translate(currency.description, false);
        }
        // For a map skin the entry's data holds the skin id as text. An unknown skin, or one
        // without a display name, falls back to the entry's own item name; data that is not a
        // number falls through to the reward's name.
        if (entry.itemId == (int)ItemType.MapSkin && int.TryParse(entry.data, out var skinId))
        {
            return ((MapSkinDetail?)MapSkinDetail.Find(skinId))?.Detail?.displayName ?? entry.itemName;
        }
        return TextHelpers.Translate(reward.DisplayName, false);
    }

    private static void Tint(Image? image, Color color)
    {
        if (image is not null)
        {
            image.color = color;
        }
    }
}
