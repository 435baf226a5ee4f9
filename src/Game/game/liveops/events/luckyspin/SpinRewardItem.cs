/*
 * Fills one prize row from a lucky spin entry. SetData builds a reward entry from the item id and
 * amount; that entry supplies the picture and, through PrizeName, the label, while chance and
 * amount are read straight from the data. Widgets left null are skipped, so a row may carry only
 * some of them.
 */
using System.Globalization;
using Backend.Contract.Records;
using Engine.UI;
using game.core;
using game.shop;
using kolra.data.definitions;
using kolra.meta.rewards;
using kolra.ui.lists;
using kolra.util;

namespace game.liveops.events.luckyspin;

/// <summary>
/// One row of the event wheel's prize list: the prize's icon, its name (a currency by its definition: the translated
/// description, or the name when the description is empty), its chance and its amount.
/// </summary>
public class SpinRewardItem : BaseUIData<LuckySpinItem>
{
    public const string kChanceSuffix = "%";
    public const string kAmountPrefix = "x";

    public Image? itemIcon;
    public RectTransform? itemArt;
    public TextLabel? itemName;
    public TextLabel? itemPropability;
    public TextLabel? itemAmount;

    public LuckySpinItem? Item { get; private set; }

    public override void SetData(LuckySpinItem data)
    {
        Item = data;
        var entry = GameGlobals.BuildRewardEntry((ItemType)data.itemId, data.itemData.ToString(CultureInfo.InvariantCulture));
        if (itemIcon is not null)
        {
            var picture = entry.Icon;
            // Without a picture the image object is switched off; a later call with one switches
            // it on again.
            itemIcon.SceneObject.SetActive(picture is not null);
            itemIcon.sprite = Sprite.Of(picture);
        }
        if (itemArt is not null)
        {
            // Drawn from the item kind, so it appears even when the entry has no picture; the size
            // is the holder's sizeDelta.X, which must be set beforehand.
            ItemIcon.Redraw(itemArt, (ItemType)data.itemId, itemArt.sizeDelta.X);
        }
        if (itemName is not null)
        {
            itemName.text = PrizeName(entry);
        }
        if (itemPropability is not null)
        {
            // Formatted by the current culture, unlike the amount, where 500 reads x500
            // everywhere.
            itemPropability.text = data.itemProbility.ToString(CultureInfo.CurrentCulture) + kChanceSuffix;
        }
        if (itemAmount is not null)
        {
            itemAmount.text = kAmountPrefix + data.itemData.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static string PrizeName(RewardEntry entry)
    {
        // The currency is looked up by the entry's display name; with no definitions loaded or no
        // match, that name is shown unchanged.
        if (entry.kind == RewardKind.Currency && GameDefinitionAsset.Ins?.FindCurrencyByName(entry.DisplayName) is { } currency)
        {
            return string.IsNullOrEmpty(currency.description) ? currency.name : TextHelpers.Translate(currency.description, false);
        }
        return entry.DisplayName;
    }
}
