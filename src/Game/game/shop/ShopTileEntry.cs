using System.Globalization;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game.shop.currencies;
using kolra.ui.lists;

namespace game.shop;

/// <summary>
/// A shop entry shown on a <see cref="ShopEntryTile"/>: the record's tile and a currency price face on the buy button,
/// white while the player holds the price and red when not, recoloured on
/// <see cref="ShopMessages.ShopCurrencyChanged"/> while the entry is enabled. A currency purchase buys after a
/// confirmation when the player holds the price and tells what is missing otherwise.
/// </summary>
public abstract class ShopTileEntry : BaseUIData<ShopDailyData>
{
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

    /// <summary>Completes when every purchase step this entry started has ended.</summary>
    public Task Settled => _work.Settled;

    public void UpdateEnoughCurrency()
    {
        if (data is { } record)
        {
            currencyPrizeText.color = PriceIcon.Colour((PriceCurrency)record.currency, record.price);
        }
    }

    /// <summary>Adds the entry to its background, lays the tile out on it and the currency price face on the buy button.</summary>
    protected static T Attach<T>(Image back) where T : ShopTileEntry, new()
    {
        var item = back.SceneObject.AddComponent<T>();
        item._tile = ShopEntryTile.Build(back);
        (item.icon, item.amoutText, item.quantityObj, item.quantity, item.buyButton, item.OwnedObj) = item._tile;
        (item.currencyObj, item.currencyIcon, item.currencyPrizeText) = ShopFaces.CurrencyPrice(item.buyButton.GetComponent<RectTransform>()!, "Currency price");
        return item;
    }

    /// <summary>Keeps the record and shows it on the tile.</summary>
    protected void ShowTile(ShopDailyData record)
    {
        data = record;
        ShopEntryTile.Show(record, _tile!, ref _shownKind);
    }

    /// <summary>Shows the currency's icon and the price on the currency face, coloured by what the player holds.</summary>
    protected void ShowCurrencyPrice(int currency, int price)
    {
        PriceIcon.Show(currencyIcon, currency, 28);
        currencyPrizeText.text = price.ToString(CultureInfo.InvariantCulture);
        UpdateEnoughCurrency();
    }

    /// <summary>Asks for a confirmation, whose yes buys the record, when the player holds its price; else tells what is missing.</summary>
    protected void ConfirmCurrencyBuy(ShopDailyData record)
    {
        if (GameGlobals.HasEnoughCurrency((PriceCurrency)record.currency, record.price))
        {
            ShopDialogs.Confirm(() => Track(BuyingItem(record)));
        }
        else
        {
            ShopDialogs.NotEnough();
        }
    }

    /// <summary>The backend purchase of the record and what follows it.</summary>
    protected abstract Task BuyingItem(ShopDailyData record);

    /// <summary>Counts the step among those <see cref="Settled"/> waits for.</summary>
    protected void Track(Task step) => _work.Track(step);

    protected override void OnEnable()
    {
        base.OnEnable();
        (_recolouring ??= new PriceRecolouring(UpdateEnoughCurrency)).Enable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _recolouring?.Disable();
    }
}
