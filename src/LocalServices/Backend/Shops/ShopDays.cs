namespace LocalServices.Backend.Shops;

/// <summary>
/// The shop day of the services' clock: the shops' daily counts start over at 08:00 local time of the clock's zone.
/// A shop day is named by the midnight whose 08:00 ends it, so that midnight plus eight hours is the next restock.
/// </summary>
public static class ShopDays
{
    public static readonly TimeSpan RestockAfterMidnight = TimeSpan.FromHours(8);

    /// <summary>The midnight, with its zone's offset, that names the shop day under way.</summary>
    public static DateTimeOffset Current(TimeProvider clock)
    {
        var zone = clock.LocalTimeZone;
        var now = clock.GetUtcNow();
        for (var day = TimeZoneInfo.ConvertTime(now, zone).Date; ; day = day.AddDays(1))
        {
            var midnight = new DateTimeOffset(day, zone.GetUtcOffset(day));
            if (midnight + RestockAfterMidnight > now)
            {
                return midnight;
            }
        }
    }
}
