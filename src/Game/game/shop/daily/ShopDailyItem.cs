using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.shop.store;
using game_service;
using kolra.ads;
using kolra.ui.meta.iap;

namespace game.shop.daily;

/// <summary>
/// One entry of the daily shop: the content's icon and amount, the day's counter (hidden for an entry without a
/// daily limit), a sold-out mark in place of the buy button while the entry is inactive or sold out for the day, and
/// one of four price faces: free, an advert, the store price or a currency price (white while affordable, red when
/// not). A free or advert entry buys at once, a currency entry after a confirmation, a store entry through the
/// purchase manager; a bought entry shows the success message, reads the daily shop again, corrects the balances and
/// publishes <see cref="ShopMessages.DailyShopChanged"/>. An entry waiting for its store purchase reacts only to the
/// messages of that purchase.
/// </summary>
public sealed class ShopDailyItem : ShopTileEntry
{
    public const string kAdsAction = "daily_shop";
    public static readonly Vector2 kSize = ShopEntryTile.kSize;

    public SceneObject iapObj = null!;
    public SceneObject freeObj = null!;
    public SceneObject adsObj = null!;
    public UIIAPPackage uIIAPPackage = null!;
    public UIRewardAdsButton adsButton = null!;

    private StorePurchaseWait? _store;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => Track(PurchaseCompleted()));

    /// <summary>The sort group of a daily entry: free 0, advert 1, store 2, currency 3.</summary>
    public static int GroupKey(ShopDailyData entry)
    {
        var store = !string.IsNullOrEmpty(entry.packageID);
        if (entry.currency == -1)
        {
            return entry.watch ? 1 : store ? 2 : 0;
        }
        return store ? 2 : 3;
    }

    public static ShopDailyItem Build(Component parent, Vector2 topLeft)
    {
        var back = UiFactory.Image(parent, "Daily entry", UiLook.Default.Row, 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var item = Attach<ShopDailyItem>(back);
        item.BuildFaces(item.buyButton);
        return item;
    }

    /// <summary>Shows the record; a reused view drops its earlier click listener and binds the new record's store package.</summary>
    public override void SetData(ShopDailyData record)
    {
        buyButton.Clicked -= BuyItem;
        ShowTile(record);
        if (!record.watch)
        {
            buyButton.Clicked += BuyItem;
        }
        SetupPrizeButton(record.currency, record.price, record.watch, record.packageID);
    }

    /// <summary>Shows exactly one price face: advert, free, store or currency.</summary>
    public void SetupPrizeButton(int currency, int price, bool isAd, string? productId)
    {
        var store = !string.IsNullOrEmpty(productId);
        adsObj.SetActive(isAd);
        freeObj.SetActive(!isAd && currency == -1 && !store);
        iapObj.SetActive(!isAd && store);
        currencyObj.SetActive(!isAd && currency != -1 && !store);
        if (isAd)
        {
            return;
        }
        if (store)
        {
            StorePriceFace.Bind(uIIAPPackage, productId!);
        }
        else if (currency != -1)
        {
            ShowCurrencyPrice(currency, price);
        }
    }

    /// <summary>A watched advert buys the entry; an advert closed early shows the failure.</summary>
    public void WatchAdsComplete(bool completed)
    {
        if (completed)
        {
            BuyItem();
        }
        else
        {
            ShopDialogs.Failure();
        }
    }

    public void BuyItem()
    {
        if (data is not { } record)
        {
            return;
        }
        var store = !string.IsNullOrEmpty(record.packageID);
        if ((record.currency == -1 || record.watch) && !store)
        {
            Track(BuyingItem(record));
        }
        else if (!store)
        {
            ConfirmCurrencyBuy(record);
        }
        else
        {
            Store.Start(uIIAPPackage, PurchaseKind.ItemDaily, record._id, () => GameGlobals.PendingDailyItemId = record._id);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _store?.Stop();
    }

    protected override Task BuyingItem(ShopDailyData record) =>
        ShopBackendBuy.Run(() => GameService.BuyItemDailyShop(record._id), () => Track(PurchaseCompleted()));

    /// <summary>
    /// After a purchase: the success message, the daily shop read again and the list's message, then the correction,
    /// whose currency message thus always follows the list's, whenever its reads are answered.
    /// </summary>
    private async Task PurchaseCompleted()
    {
        ShopDialogs.Success();
        await GameService.GetListDaiLyShop();
        ShopMessages.Publish(ShopMessages.DailyShopChanged);
        Track(ShopBalanceCorrection.DailyEntry.Run());
        _store?.Stop();
    }

    private void BuildFaces(Button button)
    {
        var face = button.GetComponent<RectTransform>()!;
        var store = UiFactory.Element(face, "Store price");
        store.Fill();
        iapObj = store.SceneObject;
        uIIAPPackage = StorePriceFace.Build(store, 24);
        var free = UiFactory.Label(face, "FREE", 24, new Color(140, 240, 150), name: "Free");
        free.bold = true;
        free.RectTransform.Fill();
        freeObj = free.SceneObject;
        var ads = UiFactory.Element(face, "Advert");
        ads.Fill();
        adsObj = ads.SceneObject;
        adsButton = RewardAdsButtonFace.Build(ads, "Watch ad", kAdsAction, 22);
        adsButton.showAdsCompleted += WatchAdsComplete;
    }
}
