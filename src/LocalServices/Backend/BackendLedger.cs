using Backend.Contract.Records;
using LocalServices.Wire;

namespace LocalServices.Backend;

/// <summary>
/// The one place a player's balances and items change: gold (IGC), energy, ZEK, CGC, rank points and hero experience on the
/// account, every other kind as an inventory item. A change whose result would fall below 0, or beyond the largest
/// whole number a balance holds, refuses the call and changes nothing. Callers run it inside the unit of work of the
/// change it pays for or grants with, so both are kept or neither.
/// </summary>
public sealed class BackendLedger
{
    public const int Igc = 0;
    public const int Energy = 1;
    public const int Hero = 2;
    public const int Zek = 4;
    public const int Cgc = 5;
    public const int RankingPoint = 6;
    public const int HeroExp = 8;
    public const int Soulstone = 22;
    public const int TokenEvent = 25;

    private static readonly Dictionary<int, string> s_inventoryNames = new()
    {
        [12] = "VainCrystal",
        [13] = "FaithfulCrystal",
        [14] = "EternalCrystal",
        [15] = "OculusCrystal",
        [16] = "CommonScroll",
        [17] = "EpicScroll",
        [18] = "LegendaryScroll",
        [19] = "RisenCrystal",
        [20] = "ShineCrystal",
        [Soulstone] = "Soulstone",
        [TokenEvent] = "TokenEvent",
        [26] = "LuckySpinTicket",
    };

    private readonly AccountStore _accounts;

    internal BackendLedger(AccountStore accounts) => _accounts = accounts;

    /// <summary>Whether the ledger keeps a balance of the item kind.</summary>
    public static bool Keeps(int itemId) => itemId is Igc or Energy or Zek or Cgc or RankingPoint or HeroExp || s_inventoryNames.ContainsKey(itemId);

    /// <summary>The player's balance of the item kind.</summary>
    public static int Balance(Account account, int itemId) => itemId switch
    {
        Igc => account.Igc,
        Energy => account.Energy,
        Zek => account.Zek,
        Cgc => account.Cgc,
        RankingPoint => account.RankingPoint,
        HeroExp => account.HeroExp,
        _ => account.Inventory.Find(item => item.ItemId == itemId)?.Quantity ?? 0,
    };

    /// <summary>The player's balances of the kinds the ledger keeps, each kind once, in the order first named.</summary>
    public List<GatchaBalance> Balances(string userId, IEnumerable<int> kinds)
    {
        var account = _accounts.Find(userId)!;
        return [.. kinds.Distinct().Where(Keeps).Select(kind => new GatchaBalance { itemId = kind, value = Balance(account, kind) })];
    }

    /// <summary>Adds each amount (negative to take) to the player's balance of its kind and gives back the account.</summary>
    public Account Apply(string userId, params (int ItemId, long Amount)[] changes) => _accounts.Update(userId, account =>
    {
        foreach (var (itemId, amount) in changes)
        {
            if (!Keeps(itemId))
            {
                throw new InvalidOperationException($"the ledger keeps no balance of item {itemId}");
            }
            var result = Balance(account, itemId) + amount;
            if (result < 0)
            {
                throw CallRefusedException.BadInput($"not enough {NameOf(itemId)}");
            }
            if (result > int.MaxValue)
            {
                throw CallRefusedException.BadInput($"the {NameOf(itemId)} balance cannot grow further");
            }
            Set(account, itemId, (int)result);
        }
    });

    private static void Set(Account account, int itemId, int value)
    {
        switch (itemId)
        {
            case Igc:
                account.Igc = value;
                return;
            case Energy:
                account.Energy = value;
                return;
            case Zek:
                account.Zek = value;
                return;
            case Cgc:
                account.Cgc = value;
                return;
            case RankingPoint:
                account.RankingPoint = value;
                return;
            case HeroExp:
                account.HeroExp = value;
                return;
        }
        var index = account.Inventory.FindIndex(item => item.ItemId == itemId);
        var entry = new InventoryItem(itemId, index < 0 ? s_inventoryNames[itemId] : account.Inventory[index].ItemName, value);
        if (index < 0)
        {
            account.Inventory.Add(entry);
        }
        else
        {
            account.Inventory[index] = entry;
        }
    }

    private static string NameOf(int itemId) => itemId switch
    {
        Igc => "IGC",
        Energy => "energy",
        Zek => "ZEK",
        Cgc => "CGC",
        RankingPoint => "rank points",
        HeroExp => "hero experience",
        _ => s_inventoryNames[itemId],
    };
}
