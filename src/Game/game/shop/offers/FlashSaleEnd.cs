using System.Globalization;
using game_service;
using kolra.ui.widgets;

namespace game.shop.offers;

/// <summary>The countdown to the end of the flash sale: started with the seconds left until the sale's end date; not started once the end has passed or when the date cannot be read.</summary>
public static class FlashSaleEnd
{
    /// <summary>Whether the countdown was started.</summary>
    public static bool StartCountdown(UICountDownTime countdown)
    {
        if (GameService.FlashSaleConfig is not { } config
            || !DateTimeOffset.TryParse(config.toDate, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var end))
        {
            return false;
        }
        var left = (end - Engine.Time.LocalNow).TotalSeconds;
        if (left <= 0)
        {
            return false;
        }
        countdown.StartWithDuration((float)left);
        return true;
    }

    /// <summary>Whether the backend lists heroes on sale.</summary>
    public static bool OnSale => GameService.ShopEventIAPData is { Count: > 0 };
}
