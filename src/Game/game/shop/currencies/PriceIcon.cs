using Engine;
using Engine.UI;
using game.core;

namespace game.shop.currencies;

/// <summary>The drawn icon of a price currency and the colour of a price: white when affordable, red when not.</summary>
public static class PriceIcon
{
    public static readonly Color kAffordable = new(255, 255, 255);
    public static readonly Color kShort = new(255, 0, 0);

    /// <summary>Draws the currency's icon into the holder; a code without a currency (store, count, free) shows none.</summary>
    public static void Show(RectTransform holder, int currency, float size)
    {
        var kind = RewardTexts.PriceIcon(currency);
        holder.SceneObject.SetActive(kind is not null);
        if (kind is { } drawn)
        {
            ItemIcon.Redraw(holder, drawn, size);
        }
    }

    /// <summary>The price's colour, by <see cref="GameGlobals.HasEnoughCurrency"/> (which notes the currency's not-enough text).</summary>
    public static Color Colour(PriceCurrency currency, int price) => GameGlobals.HasEnoughCurrency(currency, price) ? kAffordable : kShort;
}
