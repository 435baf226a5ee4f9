using System.Globalization;
using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.core;
using game_service.records;

namespace game.shop;

/// <summary>
/// The tile the daily and soul-stone item entries share: the reward's icon and amount, the day's counter, the buy
/// button and the sold-out mark in its place, laid out alike and bound alike from a shop record.
/// </summary>
public static class ShopEntryTile
{
    public const string kAmountPrefix = "x";
    public const string kCounterSeparator = "/";

    public static readonly Vector2 kSize = new(166, 176);

    /// <summary>The views of one tile.</summary>
    public sealed record Parts(RectTransform Icon, TextLabel Amount, SceneObject CounterObj, TextLabel Counter, Button Buy, SceneObject SoldOut);

    /// <summary>Lays the tile's views out on its background.</summary>
    public static Parts Build(Image back)
    {
        var look = UiLook.Default;
        var icon = UiFactory.Element(back, "Item").At(new Vector2(0, 1), new Vector2(10, -10), new Vector2(56, 56));
        var amount = UiFactory.Label(back, string.Empty, 24, look.Text, TextAnchor.MiddleLeft);
        amount.RectTransform.At(new Vector2(0, 1), new Vector2(72, -14), new Vector2(88, 28));
        amount.bold = true;
        var counter = UiFactory.Element(back, "Counter").At(new Vector2(0, 1), new Vector2(72, -44), new Vector2(88, 24));
        var counterText = UiFactory.Label(counter, string.Empty, 18, new Color(190, 200, 230), TextAnchor.MiddleLeft);
        counterText.RectTransform.Fill();
        var buy = UiFactory.Button(back, "Buy", string.Empty, look.Button, look);
        buy.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 48));
        var owned = UiFactory.Image(back, "Sold out", new Color(20, 20, 30, 200), 16);
        owned.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 48));
        var ownedText = UiFactory.Label(owned, "SOLD OUT", 22, new Color(240, 110, 100));
        ownedText.bold = true;
        ownedText.RectTransform.Fill();
        return new Parts(icon, amount, counter.SceneObject, counterText, buy, owned.SceneObject);
    }

    /// <summary>
    /// Shows the record: the sold-out mark while it is inactive or sold out for the day (the buy button otherwise),
    /// the counter for an entry with a daily limit, the icon (redrawn when the kind changed) and the amount.
    /// </summary>
    public static void Show(ShopDailyData record, Parts parts, ref ItemType? shownKind)
    {
        var soldOut = !record.isActive || record.countBuyDay == 0;
        parts.SoldOut.SetActive(soldOut);
        parts.CounterObj.SetActive(record.maxQuantityDay > 0);
        parts.Counter.text = record.countBuyDay.ToString(CultureInfo.InvariantCulture) + kCounterSeparator
            + record.maxQuantityDay.ToString(CultureInfo.InvariantCulture);
        var kind = (ItemType)record.itemId;
        if (shownKind != kind)
        {
            ItemIcon.Redraw(parts.Icon, kind, 56);
            shownKind = kind;
        }
        parts.Amount.text = kAmountPrefix + RewardTexts.EntryAmount(kind, record.data);
        parts.Buy.SceneObject.SetActive(!soldOut);
    }
}
