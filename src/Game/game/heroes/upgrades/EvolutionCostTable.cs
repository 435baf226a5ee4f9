using game.shop.currencies;
using kolra.userdata.heroes;

namespace game.heroes.upgrades;

/// <summary>
/// The crystals an evolution costs, by the card's current expert level (2 to 5, one row for every other level) and
/// its rarity key; the crystal kind is that of the expert level, from the game's currency list.
/// </summary>
public static class EvolutionCostTable
{
    /// <summary>The currency list position of the crystal of expert level 1; levels 2 to 5 follow it.</summary>
    public const int kFirstCrystalPosition = 5;

    private static readonly Dictionary<int, int>[] s_rows =
    [
        Row(2, 4, 6, 8, 10),
        Row(4, 6, 8, 11, 14),
        Row(6, 8, 10, 15, 18),
        Row(8, 11, 14, 18, 23),
        Row(10, 13, 18, 21, 28),
    ];

    /// <summary>The crystal amount; 0 for a rarity without a key.</summary>
    public static int GetCrystalCost(HeroRarity rarity, int expert) =>
        s_rows[expert is >= 2 and <= 5 ? expert - 1 : 0].GetValueOrDefault(UpgradeRarityKey.Of(rarity));

    /// <summary>Whether the expert level has a crystal to pay with (1 to 5).</summary>
    public static bool HasCrystal(int expert) => expert is >= 1 and <= 5;

    /// <summary>The currency list position of the level's crystal; every other level shows the first one.</summary>
    public static int CrystalPosition(int expert) => kFirstCrystalPosition + (HasCrystal(expert) ? expert - 1 : 0);

    /// <summary>The owned amount of the level's crystal; 0 for a level without one.</summary>
    public static double OwnedCrystals(int expert) => expert switch
    {
        1 => RisenCrystal.Value,
        2 => ShineCrystal.Value,
        3 => VainCystal.Value,
        4 => FaithfulCrystal.Value,
        5 => EternalCrystal.Value,
        _ => 0,
    };

    private static Dictionary<int, int> Row(int b, int c, int r, int sr, int ssr) => new() { [2] = b, [3] = c, [4] = r, [5] = sr, [6] = ssr };
}
