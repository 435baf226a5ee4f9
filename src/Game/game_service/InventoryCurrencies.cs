namespace game_service;

/// <summary>The currencies that the backend keeps as inventory items, by item id.</summary>
internal static class InventoryCurrencies
{
    private static readonly (int ItemId, CurrencyBalance Currency)[] Table =
    [
        (12, VainCystal.Currency),
        (13, FaithfulCrystal.Currency),
        (14, EternalCrystal.Currency),
        (15, OculusCrystal.Currency),
        (16, CommonScroll.Currency),
        (17, EpicScroll.Currency),
        (18, LegendaryScroll.Currency),
        (19, RisenCrystal.Currency),
        (20, ShineCrystal.Currency),
        (22, SoulStone.Currency),
        (25, EventToken.Currency),
        (26, LuckySpinTicket.Currency),
    ];

    /// <summary>
    /// Brings each listed currency to its item's quantity, in list order (so a repeated id ends at its last
    /// quantity): set when <paramref name="setValue"/>, else by adding the difference with the given change source.
    /// Every currency of the table that no item names is set to 0.
    /// </summary>
    public static void Apply(IEnumerable<UserInventoryData> items, bool setValue, int changeSource)
    {
        var seen = new HashSet<int>();
        foreach (var item in items)
        {
            var index = Array.FindIndex(Table, entry => entry.ItemId == item.itemId);
            if (index < 0)
            {
                continue;
            }
            var (itemId, currency) = Table[index];
            ServerBalance.Follow(currency, item.quantity, setValue, changeSource);
            seen.Add(itemId);
        }
        foreach (var (itemId, currency) in Table)
        {
            if (!seen.Contains(itemId))
            {
                currency.SetValue(0);
            }
        }
    }
}
