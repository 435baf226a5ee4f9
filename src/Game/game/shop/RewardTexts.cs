using System.Globalization;
using game.core;

namespace game.shop;

/// <summary>Short texts of rewards and prices for the reward and shop tiles.</summary>
public static class RewardTexts
{
    /// <summary>The amount of a reward's value text, or for a hero or emoji the kind's name.</summary>
    public static string Amount(ItemType kind, string data) => kind switch
    {
        ItemType.Hero => "Hero",
        ItemType.Emoji => "Emoji",
        ItemType.HeroSkin or ItemType.MapSkin => "Skin",
        _ => int.TryParse(data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            ? "×" + amount.ToString("N0", CultureInfo.InvariantCulture)
            : data,
    };

    /// <summary>The amount a shop entry shows: a plain number as it stands, otherwise the reward's amount text.</summary>
    public static string EntryAmount(ItemType kind, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            ? amount.ToString(CultureInfo.InvariantCulture)
            : Amount(kind, value);

    /// <summary>What a price reads: free, paid in the store, or its amount.</summary>
    public static string Price(int price, int currency) => currency switch
    {
        -1 => "Free",
        (int)PriceCurrency.IAP => "Store",
        _ when price <= 0 => "Free",
        _ => price.ToString("N0", CultureInfo.InvariantCulture),
    };

    /// <summary>The item kind whose icon shows a price currency; none for a free or store-paid price.</summary>
    public static ItemType? PriceIcon(int currency) => currency switch
    {
        (int)PriceCurrency.IGC => ItemType.IGC,
        (int)PriceCurrency.eCGC => ItemType.ECGC,
        (int)PriceCurrency.eZEK => ItemType.EZEK,
        (int)PriceCurrency.SoulStone => ItemType.Soulstone,
        (int)PriceCurrency.EventToken => ItemType.TokenEvent,
        _ => null,
    };

    /// <summary>A duration as hours and minutes, or minutes and seconds under an hour.</summary>
    public static string Countdown(TimeSpan left) => left <= TimeSpan.Zero
        ? "now"
        : left.TotalHours >= 1
            ? $"{(int)left.TotalHours}h {left.Minutes:00}m"
            : $"{left.Minutes}m {left.Seconds:00}s";
}
