using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game_service;

/// <summary>
/// One entry of an item shop drawn from shapes and text: the item's icon and amount, the purchases left today over
/// those allowed, the price with its currency's icon (free or store when so), a buy button (never usable for an entry
/// paid through a store purchase), and a sold-out band while the entry cannot be bought.
/// </summary>
public sealed class ShopEntryTile : Component
{
    public static readonly Vector2 kSize = new(222, 168);

    private RectTransform _icon = null!;
    private RectTransform _priceIcon = null!;
    private TextLabel _amount = null!;
    private TextLabel _price = null!;
    private TextLabel _count = null!;
    private SceneObject _soldOut = null!;
    private ItemType? _shownKind;
    private ItemType? _shownPrice;

    public Button BuyButton { get; private set; } = null!;

    /// <summary>The entry shown; none while the tile is hidden.</summary>
    public ShopDailyData? Entry { get; private set; }

    public static ShopEntryTile Build(Component parent, Vector2 topLeft)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Shop entry", look.Row, 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var tile = back.SceneObject.AddComponent<ShopEntryTile>();
        tile._icon = UiFactory.Element(back, "Item").At(new Vector2(0, 1), new Vector2(14, -14), new Vector2(60, 60));
        tile._amount = UiFactory.Label(back, string.Empty, 26, look.Text, TextAnchor.MiddleLeft);
        tile._amount.bold = true;
        tile._amount.RectTransform.At(new Vector2(0, 1), new Vector2(84, -20), new Vector2(130, 30));
        tile._count = UiFactory.Label(back, string.Empty, 19, new Color(190, 200, 230), TextAnchor.MiddleLeft);
        tile._count.RectTransform.At(new Vector2(0, 1), new Vector2(84, -52), new Vector2(130, 24));
        tile._priceIcon = UiFactory.Element(back, "Price icon").At(new Vector2(0, 0), new Vector2(14, 60), new Vector2(28, 28));
        tile._price = UiFactory.Label(back, string.Empty, 22, look.Header, TextAnchor.MiddleLeft);
        tile._price.bold = true;
        tile._price.RectTransform.At(new Vector2(0, 0), new Vector2(48, 60), new Vector2(160, 28));
        tile.BuyButton = UiFactory.Button(back, "Buy", "Buy", look.Button, look with { FontSize = 22 });
        tile.BuyButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(194, 40));
        var band = UiFactory.Image(back, "Sold out", new Color(20, 20, 30, 190), 16);
        band.RectTransform.Fill();
        var bandText = UiFactory.Label(band, "SOLD OUT", 28, new Color(240, 110, 100));
        bandText.bold = true;
        bandText.RectTransform.Fill();
        tile._soldOut = band.SceneObject;
        tile.SceneObject.SetActive(false);
        return tile;
    }

    public void Show(ShopDailyData entry, bool usable)
    {
        Entry = entry;
        SceneObject.SetActive(true);
        var kind = (ItemType)entry.itemId;
        if (_shownKind != kind)
        {
            ItemIcon.Redraw(_icon, kind, 60);
            _shownKind = kind;
        }
        var priceIcon = RewardTexts.PriceIcon(entry.currency);
        if (_shownPrice != priceIcon)
        {
            ItemIcon.Redraw(_priceIcon, priceIcon ?? ItemType.IGC, 28);
            _priceIcon.SceneObject.SetActive(priceIcon is not null && entry.price > 0);
            _shownPrice = priceIcon;
        }
        _amount.text = RewardTexts.Amount(kind, entry.data);
        _count.text = entry.maxQuantityDay > 0
            ? $"{entry.countBuyDay.ToString(CultureInfo.InvariantCulture)}/{entry.maxQuantityDay.ToString(CultureInfo.InvariantCulture)} today"
            : string.Empty;
        _price.text = RewardTexts.Price(entry.price, entry.currency);
        _price.RectTransform.anchoredPosition = new Vector2(priceIcon is not null && entry.price > 0 ? 48 : 14, 60);
        _soldOut.SetActive(!entry.isActive);
        BuyButton.interactable = usable && entry.isActive && entry.packageID.Length == 0;
    }
}
