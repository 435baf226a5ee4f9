using System.Globalization;
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop.currencies;
using game_service;
using game_service.records;
using kolra;
using kolra.ui.lists;
using kolra.util;

namespace game.shop.soulstone;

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
    public const string kItemSuccessText = "shop.item.success.text";

    public static readonly Vector2 kSize = ShopEntryTile.kSize;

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
    private ShopEntryTile.Parts? _tile;

    /// <summary>Completes when every purchase step this item started has ended.</summary>
    public Task Settled => _work.Settled;

    public static ShopItemSoulstone Build(Component parent, Vector2 topLeft)
    {
        var back = UiFactory.Image(parent, "Soul-stone item", UiLook.Default.Row, 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        back.SceneObject.SetActive(false);
        var item = back.SceneObject.AddComponent<ShopItemSoulstone>();
        item._tile = ShopEntryTile.Build(back);
        (item.icon, item.amoutText, item.quantityObj, item.quantity, item.buyButton, item.OwnedObj) = item._tile;
        (item.currencyObj, item.currencyIcon, item.currencyPrizeText) = ShopFaces.CurrencyPrice(item.buyButton.GetComponent<RectTransform>()!, "Currency price");
        back.SceneObject.SetActive(true);
        return item;
    }

    public override void SetData(ShopDailyData record)
    {
        data = record;
        ShopEntryTile.Show(record, _tile!, ref _shownKind);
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
