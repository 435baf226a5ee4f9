namespace LocalServices.Backend.Catalogue;

/// <summary>
/// The rewards of the 28 days of the daily-login calendar: gold that grows day by day, energy on every fourth day and a
/// large purse of gold on the last.
/// </summary>
public static class DailyLoginCalendar
{
    public const int kDays = 28;
    public const int kGold = 0;
    public const int kEnergy = 1;

    /// <summary>Each day's reward as the client reads it: the item and its amount, a rarity label and the day.</summary>
    public static IReadOnlyList<object> Rewards { get; } = Enumerable.Range(1, kDays).Select(Reward).ToList();

    private static object Reward(int day)
    {
        var (item, amount, rarity) = day switch
        {
            kDays => (kGold, 2000, "Legendary"),
            _ when day % 4 == 0 => (kEnergy, 5 + day / 4, "Rare"),
            _ => (kGold, 50 + 25 * day, "Common"),
        };
        return new { itemGift = new { itemId = item, data = amount.ToString(System.Globalization.CultureInfo.InvariantCulture) }, rarity, igcConversion = 0, day };
    }
}
