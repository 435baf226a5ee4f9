namespace LocalServices.Backend.Shops;

/// <summary>
/// The hero shops' refresh counts of an account are counts of one shop day: read on a later day they are 0, and a
/// refresh counted on a new day starts them over from 0.
/// </summary>
public static class ShopRefreshCounts
{
    /// <summary>The account's gold-shop, soul-stone-shop and rental-shop refreshes of the shop day under way.</summary>
    public static (int Igc, int Iap, int Rent) Today(Account? account, TimeProvider clock) =>
        account is not null && account.RefreshCountDay == Day(clock)
            ? (account.RefeshIgcShopCount, account.RefeshIapShopCount, account.RefeshRentShopCount)
            : (0, 0, 0);

    /// <summary>Moves the counts of an account being changed to the shop day under way, at 0 when they were of an earlier day.</summary>
    public static void Renew(Account changed, TimeProvider clock)
    {
        var day = Day(clock);
        if (changed.RefreshCountDay != day)
        {
            (changed.RefeshIgcShopCount, changed.RefeshIapShopCount, changed.RefeshRentShopCount) = (0, 0, 0);
            changed.RefreshCountDay = day;
        }
    }

    private static long Day(TimeProvider clock) => ShopDays.Current(clock).ToUnixTimeSeconds();
}
