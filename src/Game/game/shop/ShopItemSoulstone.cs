using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game_service;
using kolra;

/// <summary>
/// One item of the soul-stone item shop: the reward's icon and amount, the day's counter (hidden for an entry without a
/// daily limit), a sold-out mark in place of the buy button while the entry is inactive or sold out for the day, and
/// the price in its currency, white while affordable and red when not. Buying asks for a confirmation and goes
/// through the backend; a bought item shows the success message, reads the item list again and publishes
/// <see cref="ShopMessages.SoulstoneItemsChanged"/>, and the balances move to the backend's (stamina flagged for the
/// next showing of its display, the account level advanced).
/// </summary>
public sealed class ShopItemSoulstone : BaseUIData<ShopDailyData>
{
    public const string kAmountPrefix = "x";
    public const string kCounterSeparator = "/";
    public const string kItemSuccessText = "shop.item.success.text";

    public static readonly Vector2 kSize = new(166, 176);

    public RectTransform icon = null!;
    public TextLabel amoutText = null!;
    public TextLabel quantity = null!;
    public SceneObject quantityObj = null!;
    public SceneObject OwnedObj = null!;
    public SceneObject currencyObj = null!;
    public RectTransform currencyIcon = null!;
    public TextLabel currencyPrizeText = null!;
    public Button buyButton = null!;
    public ShopDailyData? data;

    private readonly ShopWork _work = new();
    private PriceRecolouring? _recolouring;
    private ItemType? _shownKind;

    /// <summary>Completes when every purchase step this item started has ended.</summary>
    public Task Settled => _work.Settled;

    public static ShopItemSoulstone Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Soul-stone item", look.Row, 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        back.SceneObject.SetActive(false);
        var item = back.SceneObject.AddComponent<ShopItemSoulstone>();
        item.icon = UiFactory.Element(back, "Item").At(new Vector2(0, 1), new Vector2(10, -10), new Vector2(56, 56));
        item.amoutText = UiFactory.Label(back, string.Empty, 24, look.Text, TextAnchor.MiddleLeft);
        item.amoutText.RectTransform.At(new Vector2(0, 1), new Vector2(72, -14), new Vector2(88, 28));
        item.amoutText.bold = true;
        var counter = UiFactory.Element(back, "Counter").At(new Vector2(0, 1), new Vector2(72, -44), new Vector2(88, 24));
        item.quantityObj = counter.SceneObject;
        item.quantity = UiFactory.Label(counter, string.Empty, 18, new Color(190, 200, 230), TextAnchor.MiddleLeft);
        item.quantity.RectTransform.Fill();
        item.buyButton = UiFactory.Button(back, "Buy", string.Empty, look.Button, look);
        item.buyButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 48));
        (item.currencyObj, item.currencyIcon, item.currencyPrizeText) = ShopFaces.CurrencyPrice(item.buyButton.GetComponent<RectTransform>()!, "Currency price");
        var owned = UiFactory.Image(back, "Sold out", new Color(20, 20, 30, 200), 16);
        owned.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 48));
        var ownedText = UiFactory.Label(owned, "SOLD OUT", 22, new Color(240, 110, 100));
        ownedText.bold = true;
        ownedText.RectTransform.Fill();
        item.OwnedObj = owned.SceneObject;
        back.SceneObject.SetActive(true);
        return item;
    }

    public override void SetData(ShopDailyData record)
    {
        data = record;
        var soldOut = !record.isActive || record.countBuyDay == 0;
        OwnedObj.SetActive(soldOut);
        quantityObj.SetActive(record.maxQuantityDay > 0);
        quantity.text = record.countBuyDay.ToString(CultureInfo.InvariantCulture) + kCounterSeparator
            + record.maxQuantityDay.ToString(CultureInfo.InvariantCulture);
        var kind = (ItemType)record.itemId;
        if (_shownKind != kind)
        {
            ItemIcon.Redraw(icon, kind, 56);
            _shownKind = kind;
        }
        amoutText.text = kAmountPrefix + RewardTexts.EntryAmount(kind, record.data);
        buyButton.SceneObject.SetActive(!soldOut);
        PriceIcon.Show(currencyIcon, record.currency, 28);
        currencyPrizeText.text = record.price.ToString(CultureInfo.InvariantCulture);
        UpdateEnoughCurrency();
    }

    public void UpdateEnoughCurrency()
    {
        if (data is { } record)
        {
            currencyPrizeText.color = PriceIcon.Colour((PriceCurrency)record.currency, record.price);
        }
    }

    /// <summary>Asks for a confirmation when the player holds the price, else tells what is missing.</summary>
    public void BuyItem()
    {
        if (data is not { } record)
        {
            return;
        }
        if (GameGlobals.HasEnoughCurrency((PriceCurrency)record.currency, record.price))
        {
            ShopDialogs.Confirm(() => _work.Track(BuyingItem(record)));
        }
        else
        {
            ShopDialogs.NotEnough();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        (_recolouring ??= new PriceRecolouring(UpdateEnoughCurrency)).Enable();
        buyButton.Clicked += BuyItem;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _recolouring?.Disable();
        buyButton.Clicked -= BuyItem;
    }

    private Task BuyingItem(ShopDailyData record) =>
        ShopBackendBuy.Run(() => GameService.BuyItemShop(record._id), () =>
        {
            _work.Track(PurchaseCompleted());
            _work.Track(ShopBalanceCorrection.DailyEntry.Run());
        });

    private static async Task PurchaseCompleted()
    {
        ConfirmationPopup.ShowInfo(Translate(ShopDialogs.kSuccessTitle), Translate(kItemSuccessText), Translate(ScriptTerms.TXT_OK), null);
        await GameService.GetListItemShop();
        ShopMessages.Publish(ShopMessages.SoulstoneItemsChanged);
    }

    private static string Translate(string term) => TextHelpers.Translate(term, false);
}
