namespace game_service;

/// <summary>The currencies that the backend keeps as inventory items, by item id (the current world's balances).</summary>
internal static class InventoryCurrencies
{
    private static readonly (int ItemId, Func<CurrencyBalance> Currency)[] Table =
    [
        (12, static () => VainCystal.Currency),
        (13, static () => FaithfulCrystal.Currency),
        (14, static () => EternalCrystal.Currency),
        (15, static () => OculusCrystal.Currency),
        (16, static () => CommonScroll.Currency),
        (17, static () => EpicScroll.Currency),
        (18, static () => LegendaryScroll.Currency),
        (19, static () => RisenCrystal.Currency),
        (20, static () => ShineCrystal.Currency),
        (22, static () => SoulStone.Currency),
        (25, static () => EventToken.Currency),
        (26, static () => LuckySpinTicket.Currency),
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
            var (itemId, currencyOf) = Table[index];
            var currency = currencyOf();
            ServerBalance.Follow(currency, item.quantity, setValue, changeSource);
            seen.Add(itemId);
        }
        foreach (var (itemId, currencyOf) in Table)
        {
            var currency = currencyOf();
            if (!seen.Contains(itemId))
            {
                currency.SetValue(0);
            }
        }
    }
}
