using Backend.Contract.Records;
using game.shop.currencies;
using game_service.records;
using kolra.userdata.currencies;

namespace game_service;

/// <summary>The currencies that the backend keeps as inventory items, by item id.</summary>
internal static class InventoryCurrencies
{
    private static readonly (int ItemId, string Currency)[] Table =
    [
        (12, VainCystal.CurrencyName),
        (13, FaithfulCrystal.CurrencyName),
        (14, EternalCrystal.CurrencyName),
        (15, OculusCrystal.CurrencyName),
        (16, CommonScroll.CurrencyName),
        (17, EpicScroll.CurrencyName),
        (18, LegendaryScroll.CurrencyName),
        (19, RisenCrystal.CurrencyName),
        (20, ShineCrystal.CurrencyName),
        (22, SoulStone.CurrencyName),
        (25, EventToken.CurrencyName),
        (26, LuckySpinTicket.CurrencyName),
    ];

    /// <summary>The currency of the inventory item, or none for an item the table does not hold.</summary>
    public static Currency? Of(int itemId) => Array.FindIndex(Table, entry => entry.ItemId == itemId) is var index and >= 0 ? UserCurrency.Get(Table[index].Currency) : null;

    /// <summary>
    /// Brings each listed currency to its item's quantity, in list order (so a repeated id ends at its last
    /// quantity): set when <paramref name="setValue"/>, else by adding the difference, saved at once.
    /// Every currency of the table that no item names is set to 0.
    /// </summary>
    public static void Apply(IEnumerable<UserInventoryData> items, bool setValue)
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
            ServerBalance.Follow(UserCurrency.Get(currency), item.quantity, setValue);
            seen.Add(itemId);
        }
        foreach (var (itemId, currency) in Table)
        {
            if (!seen.Contains(itemId))
            {
                UserCurrency.Get(currency)?.SetValue(0);
            }
        }
    }
}
