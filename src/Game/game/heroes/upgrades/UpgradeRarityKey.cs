using kolra.userdata.heroes;

namespace game.heroes.upgrades;

/// <summary>The key of the upgrade tables for a rarity: rarity + 3, so B 2 up to SSR 6; any other rarity has key 1, which no table holds.</summary>
public static class UpgradeRarityKey
{
    public const int kNone = 1;

    public static int Of(HeroRarity rarity) => rarity is >= HeroRarity.B and <= HeroRarity.SSR ? (int)rarity + 3 : kNone;
}
