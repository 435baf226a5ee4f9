using System.Globalization;
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.shop.store;
using game_service;
using game_service.records;
using kolra.iap;
using kolra.ui.lists;
using kolra.ui.meta.iap;

namespace game.shop.currencies;

/// <summary>
/// One currency pack of the shop: gold or soul stones for money (the store face with the player's package of the
/// pack's product) or gold for soul stones (the soul-stone price, white while affordable, red when not), with the
/// doubling badge while its first purchase pays double. A pack sold as a subscription shows the days left while the
/// player's subscription runs, and cannot be bought again until it ran out. A soul-stone pack buys after a
/// confirmation, a store pack through the purchase manager; a pack priced otherwise does nothing. A bought pack shows the success message,
/// has a doubled pack's list read again and corrects the balances. A pack waiting for its store purchase reacts only
/// to the messages of that purchase. While enabled it recolours on <see cref="ShopMessages.ShopCurrencyChanged"/> and
/// shows its price again once the purchase manager is up.
/// </summary>
public sealed class ShopCurrencyItem : BaseUIData<ShopCurrencyData>
{
    public const string kAmountPrefix = "x";
    public const string kDaysLeftTerm = "TXT_SUBSCRIPTION_DAYS_LEFT";

    public static readonly Vector2 kSize = new(166, 150);

    public RectTransform icon = null!;
    public SceneObject x2Obj = null!;
    public TextLabel amout = null!;
    public TextLabel subscriptionText = null!;
    public SceneObject soulstoneObj = null!;
    public SceneObject iapObj = null!;
    public TextLabel soulstonePrizeText = null!;
    public UIIAPPackage uIIAPPackage = null!;
    public Button buyButton = null!;
    public ShopCurrencyData? data;

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;
    private PriceRecolouring? _recolouring;
    private ItemType? _shownKind;

    /// <summary>Completes when every purchase step this pack started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() =>
    {
        if (data is { } record)
        {
            PurchaseCompleted(record);
        }
    });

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
        item.x2Obj = ShopFaces.DoublingBadge(back, new Vector2(-8, -8), new Vector2(52, 30), 20);
        item.buyButton = UiFactory.Button(back, "Buy", string.Empty, look.Button, look);
        var face = item.buyButton.GetComponent<RectTransform>()!;
        face.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 44));
        (item.soulstoneObj, var stoneIcon, item.soulstonePrizeText) = ShopFaces.CurrencyPrice(face, "Soul-stone price");
        ItemIcon.Draw(stoneIcon, ItemType.Soulstone, 28);
        var store = UiFactory.Element(face, "Store price");
        store.Fill();
        item.iapObj = store.SceneObject;
        item.uIIAPPackage = StorePriceFace.Build(store, 24);
        item.subscriptionText = UiFactory.Label(face, string.Empty, 18, look.Text, name: "Subscription");
        item.subscriptionText.RectTransform.Fill();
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
            UpdateEnoughCurrency();
        }
        ShowSubscription(store ? IAPManager.Ins.GetSubscriptionInfo(record.packageID!) : null);
    }

    /// <summary>
    /// The days left of the player's running subscription of the pack on its button in place of the price, the
    /// button then not pressable; the price otherwise.
    /// </summary>
    public void ShowSubscription(SubscriptionInfo? subscription)
    {
        var running = subscription is { IsSubscribed: true };
        subscriptionText.SceneObject.SetActive(running);
        buyButton.interactable = !running;
        if (data is { packageID.Length: > 0 })
        {
            iapObj.SetActive(!running);
        }
        if (running)
        {
            var days = (int)Math.Ceiling(subscription!.RemainingTime.TotalDays);
            subscriptionText.text = string.Format(CultureInfo.CurrentCulture, Localization.Get(kDaysLeftTerm), days);
        }
    }

    public void UpdateEnoughCurrency()
    {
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
        switch ((PriceCurrency)record.currency)
        {
            case PriceCurrency.IAP:
                Store.Start(uIIAPPackage, PurchaseKind.ItemCurrency, record._id, () => GameGlobals.PendingCurrencyItemId = record._id);
                break;
            case PriceCurrency.SoulStone when SoulStone.Value >= record.price:
                ShopDialogs.Confirm(() => _work.Track(BuyingItem(record)));
                break;
            case PriceCurrency.SoulStone:
                ShopDialogs.NotEnough(GameGlobals.kNotEnoughSoulStoneKey);
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (_recolouring ??= new PriceRecolouring(UpdateEnoughCurrency)).Enable();
        IAPManager.Ins.onInitialized += ShowPrice;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _recolouring?.Disable();
        IAPManager.Ins.onInitialized -= ShowPrice;
        _store?.Stop();
    }

    private Task BuyingItem(ShopCurrencyData record) =>
        ShopBackendBuy.Run(() => GameService.BuyItemCurrencyShop(record._id), () => PurchaseCompleted(record));

    private void PurchaseCompleted(ShopCurrencyData record)
    {
        ShopDialogs.Success();
        ShowPrice();
        if (record.X2Value)
        {
            ShopMessages.Publish(record.itemId == (int)ItemType.Soulstone ? ShopMessages.SoulstonePacksChanged : ShopMessages.GoldPacksChanged);
        }
        _work.Track(ShopBalanceCorrection.CurrencyPack.Run());
        _store?.Stop();
    }
}
