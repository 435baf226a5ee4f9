namespace game_service;

/// <summary>The currencies that the backend keeps as inventory items, by item id.</summary>
internal static class InventoryCurrencies
{
    private static readonly (int ItemId, Func<double> Value, Action<double> Set, Action<double, int> Add)[] Table =
    [
        (12, () => VainCystal.Amount, VainCystal.SetValue, VainCystal.Add),
        (13, () => FaithfulCrystal.Value, FaithfulCrystal.SetValue, FaithfulCrystal.Add),
        (14, () => EternalCrystal.Value, EternalCrystal.SetValue, EternalCrystal.Add),
        (15, () => OculusCrystal.Value, OculusCrystal.SetValue, OculusCrystal.Add),
        (16, () => CommonScroll.Value, CommonScroll.SetValue, CommonScroll.Add),
        (17, () => EpicScroll.Value, EpicScroll.SetValue, EpicScroll.Add),
        (18, () => LegendaryScroll.Value, LegendaryScroll.SetValue, LegendaryScroll.Add),
        (19, () => RisenCrystal.Value, RisenCrystal.SetValue, RisenCrystal.Add),
        (20, () => ShineCrystal.Value, ShineCrystal.SetValue, ShineCrystal.Add),
        (22, () => SoulStone.Value, SoulStone.SetValue, SoulStone.Add),
        (25, () => EventToken.Value, EventToken.SetValue, EventToken.Add),
        (26, () => LuckySpinTicket.Value, LuckySpinTicket.SetValue, LuckySpinTicket.Add),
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
            var currency = Table[index];
            if (setValue)
            {
                currency.Set(item.quantity);
            }
            else
            {
                currency.Add(item.quantity - currency.Value(), changeSource);
            }
            seen.Add(currency.ItemId);
        }
        foreach (var currency in Table)
        {
            if (!seen.Contains(currency.ItemId))
            {
                currency.Set(0);
            }
        }
    }
}
