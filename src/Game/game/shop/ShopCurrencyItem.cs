/*
 * Shows one purchasable currency pack and runs its purchase to the end. Build lays out the views
 * and wires the button once, then SetData supplies the record that the price face, the colouring
 * and the click all read. A click splits by currency: soul stones go through a confirmation and
 * the awaited backend call in BuyingItem, while a store purchase only starts here and ends later
 * in one of the two outcome handlers. Both successful routes meet in PurchaseCompleted. The flag
 * _waitingForStore ties the store route together, and the running tasks collect in _work for
 * Settled.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game_service;
using kolra;

/// <summary>
/// One currency pack of the shop: gold or soul stones for money (the store face with the player's package of the
/// pack's product) or gold for soul stones (the soul-stone price, white while affordable, red when not), with the
/// doubling badge while its first purchase pays double. A soul-stone pack buys after a confirmation, a store pack
/// through the purchase manager; a pack priced otherwise does nothing. A bought pack shows the success message,
/// has a doubled pack's list read again and corrects the balances. A pack waiting for its store purchase reacts only
/// to the messages of that purchase. While enabled it recolours on <see cref="ShopMessages.ShopCurrencyChanged"/>.
/// </summary>
public sealed class ShopCurrencyItem : BaseUIData<ShopCurrencyData>
{
    public const string kAmountPrefix = "x";

    public static readonly Vector2 kSize = new(166, 150);

    public RectTransform icon = null!;
    public SceneObject x2Obj = null!;
    public TextLabel amout = null!;
    public SceneObject soulstoneObj = null!;
    public SceneObject iapObj = null!;
    public TextLabel soulstonePrizeText = null!;
    public UIIAPPackage uIIAPPackage = null!;
    public Button buyButton = null!;
    public ShopCurrencyData? data;

    /// <summary>
    /// Holds the started tasks; Track drops the finished ones. Settled copies the running ones at
    /// the moment it is read, so a task tracked afterwards needs a new read.
    /// </summary>
    private readonly List<Task> _work = [];
    /// <summary>
    /// Created on the first enable and kept, so OnDisable hands Unsubscribe the same delegate that
    /// was subscribed.
    /// </summary>
    private Action<GameManager>? _onCurrencyChanged;
    /// <summary>
    /// True exactly while the two store outcome handlers are subscribed; only WaitForStore and
    /// StopWaitingForStore change it.
    /// </summary>
    private bool _waitingForStore;
    /// <summary>
    /// The kind whose icon is drawn now. It is null before the first SetData, so the first record
    /// draws its icon whatever its kind.
    /// </summary>
    private ItemType? _shownKind;

    /// <summary>Completes when every purchase step this pack started has ended.</summary>
    public Task Settled => Task.WhenAll(_work.Where(task => !task.IsCompleted).ToList());

    public static ShopCurrencyItem Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Currency pack", look.Row, 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var item = back.SceneObject.AddComponent<ShopCurrencyItem>();
        item.icon = UiFactory.Element(back, "Item").At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(52, 52));
        item.amout = UiFactory.Label(back, string.Empty, 24, look.Text);
        item.amout.bold = true;
        item.amout.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -64), new Vector2(150, 28));
        var badge = UiFactory.Image(back, "Double", new Color(250, 170, 40), 10);
        badge.RectTransform.At(new Vector2(1, 1), new Vector2(-8, -8), new Vector2(52, 30));
        var badgeText = UiFactory.Label(badge, "x2", 20, Color.White);
        badgeText.bold = true;
        badgeText.RectTransform.Fill();
        item.x2Obj = badge.SceneObject;
        item.buyButton = UiFactory.Button(back, "Buy", string.Empty, look.Button, look);
        var face = item.buyButton.GetComponent<RectTransform>()!;
        face.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 44));
        // This face and the store face below both fill the same button, so they overlap until
        // ShowPrice activates one and hides the other.
        var stones = UiFactory.Element(face, "Soul-stone price");
        stones.Fill();
        item.soulstoneObj = stones.SceneObject;
        ItemIcon.Draw(UiFactory.Element(stones, "Icon").At(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(28, 28)), ItemType.Soulstone, 28);
        item.soulstonePrizeText = UiFactory.Label(stones, string.Empty, 24, Color.White, TextAnchor.MiddleLeft);
        item.soulstonePrizeText.bold = true;
        item.soulstonePrizeText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(92, 34));
        var store = UiFactory.Element(face, "Store price");
        store.Fill();
        item.iapObj = store.SceneObject;
        item.uIIAPPackage = StorePriceFace.Build(store, 24);
        // Subscribed here rather than in OnEnable, so hiding and showing the pack again does not
        // add a second handler and buy twice on one click.
        item.buyButton.Clicked += item.OnBuyClicked;
        return item;
    }

    public override void SetData(ShopCurrencyData record)
    {
        data = record;
        x2Obj.SetActive(record.X2Value);
        var kind = (ItemType)record.itemId;
        if (_shownKind != kind)
        {
            ItemIcon.Redraw(icon, kind, 52);
            _shownKind = kind;
        }
        // An amount of 500 reads "x500"; the invariant culture keeps the digits the same on every
        // device language.
        amout.text = kAmountPrefix + record.data.ToString(CultureInfo.InvariantCulture);
        ShowPrice();
    }

    /// <summary>The store face bound to the pack's product, or the soul-stone price.</summary>
    public void ShowPrice()
    {
        if (data is not { } record)
        {
            return;
        }
        // The face follows packageID, while OnBuyClicked follows currency, so a record has to
        // carry both in agreement.
        var store = !string.IsNullOrEmpty(record.packageID);
        soulstoneObj.SetActive(!store);
        iapObj.SetActive(store);
        if (store)
        {
            StorePriceFace.Bind(uIIAPPackage, record.packageID!);
        }
        else
        {
            soulstonePrizeText.text = record.price.ToString(CultureInfo.InvariantCulture);
            // The colour otherwise changes only on a currency message, so a newly written price is
            // coloured at once.
            UpdateEnoughCurrency();
        }
    }

    public void UpdateEnoughCurrency()
    {
        // A currency message can arrive before the first SetData; with no record there is no price
        // to judge.
        if (data is { } record)
        {
            soulstonePrizeText.color = PriceIcon.Colour((PriceCurrency)record.currency, record.price);
        }
    }

    public void OnBuyClicked()
    {
        if (data is not { } record)
        {
            return;
        }
        // The guarded case must stand before the plain SoulStone case, which catches what the
        // guard lets through. With a price of 100, a balance of 100 opens the confirmation and 99
        // shows the not-enough message. The confirmation keeps the record of the click, so a later
        // SetData does not change which pack is bought.
        switch ((PriceCurrency)record.currency)
        {
            case PriceCurrency.IAP:
                BuyInStore(record);
                break;
            case PriceCurrency.SoulStone when SoulStone.Value >= record.price:
                ShopDialogs.Confirm(() => Track(BuyingItem(record)));
                break;
            case PriceCurrency.SoulStone:
                ShopDialogs.NotEnough(GameGlobals.kNotEnoughSoulStoneKey);
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShopMessages.Subscribe(ShopMessages.ShopCurrencyChanged, _onCurrencyChanged ??= _ => UpdateEnoughCurrency());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_onCurrencyChanged is not null)
        {
            ShopMessages.Unsubscribe(ShopMessages.ShopCurrencyChanged, _onCurrencyChanged);
        }
        // A disabled pack also leaves the store wait, so its handlers do not run for an outcome
        // published while it is hidden.
        StopWaitingForStore();
    }

    /// <summary>Starts the store purchase of the pack; a refused start shows the failure at once and leaves nothing waiting.</summary>
    private void BuyInStore(ShopCurrencyData record)
    {
        if (IAPManager.Ins.purchaseInProgress || uIIAPPackage.InStorePackage is not { } package)
        {
            ShopDialogs.Failure();
            return;
        }
        // Subscribing and setting the pending kind and id come before DoPurchase, so an outcome
        // published during that call already finds the handlers in place.
        WaitForStore();
        GameGlobals.PendingPurchaseKind = PurchaseKind.ItemCurrency;
        GameGlobals.PendingCurrencyItemId = record._id;
        if (!IAPManager.Ins.DoPurchase(package))
        {
            StopWaitingForStore();
            ShopDialogs.Failure();
        }
    }

    private async Task BuyingItem(ShopCurrencyData record)
    {
        LoadingBuyPopup.Show();
        var result = await GameService.BuyItemCurrencyShop(record._id);
        // The pattern fails for a null result as well as for any code but SUCCESS, so both end in
        // the failure message.
        if (result is not { code: ResponseCode.SUCCESS })
        {
            ShopDialogs.Failure();
        }
        else
        {
            PurchaseCompleted(record);
        }
        LoadingBuyPopup.HideInstance();
    }

    /// <summary>
    /// The common end of both routes. On the soul-stone route usually nothing is waiting, and the
    /// closing StopWaitingForStore then returns at once.
    /// </summary>
    private void PurchaseCompleted(ShopCurrencyData record)
    {
        ShopDialogs.Success();
        if (record.X2Value)
        {
            // Any kind other than Soulstone is announced as a change of the gold packs.
            ShopMessages.Publish(record.itemId == (int)ItemType.Soulstone ? ShopMessages.SoulstonePacksChanged : ShopMessages.GoldPacksChanged);
        }
        // Tracked rather than awaited, so the success message does not wait for the correction but
        // Settled still covers it.
        Track(ShopBalanceCorrection.CurrencyPack.Run());
        StopWaitingForStore();
    }

    private void OnStorePurchaseCompleted(StorePurchaseOutcome outcome)
    {
        if (Mine(outcome) && data is { } record)
        {
            PurchaseCompleted(record);
        }
    }

    private void OnStorePurchaseFailed(StorePurchaseOutcome outcome)
    {
        if (Mine(outcome))
        {
            ShopDialogs.Failure();
            StopWaitingForStore();
        }
    }

    /// <summary>
    /// Compares by the id of the record shown now, so a list read again during the purchase still
    /// matches when it brings back the same pack.
    /// </summary>
    private bool Mine(StorePurchaseOutcome outcome) =>
        _waitingForStore && data is { } record && outcome.Concerns(PurchaseKind.ItemCurrency, record._id);

    private void WaitForStore()
    {
        // Ending an earlier wait first keeps each handler subscribed at most once, so one outcome
        // is not handled twice.
        StopWaitingForStore();
        _waitingForStore = true;
        StorePurchaseMessages.Subscribe(ShopMessages.IAPPurchaseCompleted, OnStorePurchaseCompleted);
        StorePurchaseMessages.Subscribe(ShopMessages.IAPPurchaseFailed, OnStorePurchaseFailed);
    }

    private void StopWaitingForStore()
    {
        // Makes repeated calls harmless, so each way out of a purchase, and OnDisable, can call
        // this without checking.
        if (!_waitingForStore)
        {
            return;
        }
        _waitingForStore = false;
        StorePurchaseMessages.Unsubscribe(ShopMessages.IAPPurchaseCompleted, OnStorePurchaseCompleted);
        StorePurchaseMessages.Unsubscribe(ShopMessages.IAPPurchaseFailed, OnStorePurchaseFailed);
    }

    private void Track(Task task)
    {
        // Clearing finished tasks before each addition keeps the list from growing over a long
        // stay in the shop.
        _work.RemoveAll(done => done.IsCompleted);
        _work.Add(task);
    }
}
