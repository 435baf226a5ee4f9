using game.heroes.gear;
using kolra.userdata.heroes;

namespace game.heroes.cards;

/// <summary>The card's fixed tables and the small rules of bonus, energy, gear score and rarity.</summary>
public sealed partial class Hero
{
    private static readonly IReadOnlyDictionary<HeroRarity, float> s_rarityBonus = new Dictionary<HeroRarity, float>
    {
        [HeroRarity.B] = 1,
        [HeroRarity.C] = 2,
        [HeroRarity.R] = 3,
        [HeroRarity.SR] = 4,
        [HeroRarity.SSR] = 5,
    };

    private static readonly IReadOnlyDictionary<int, float> s_noviceBonus = new Dictionary<int, float>
    {
        [1] = 0.5f,
        [2] = 1,
        [3] = 1,
        [4] = 1,
        [5] = 1,
    };

    /// <summary>The rarity's bonus (0 for a rarity without one), one more for an original card.</summary>
    public static float RarityBonus(HeroRarity rarity, bool original) =>
        s_rarityBonus.GetValueOrDefault(rarity) + (original ? 1 : 0);

    /// <summary>The novice level's bonus, 0 for any level outside the table.</summary>
    public static float NoviceBonus(int level) => s_noviceBonus.GetValueOrDefault(level);

    /// <summary>What the card adds to the energy capacity: 0 for B, 1 for a novice token card, 2 for another token card, else 1.</summary>
    public static int EnergyOf(Hero hero)
    {
        if (hero.rarity == HeroRarity.B)
        {
            return 0;
        }
        if (!hero.isNFT)
        {
            return 1;
        }
        return hero.tag == kNoviceTag ? 1 : 2;
    }

    /// <summary>2 for every filled equipment slot plus 1 for every filled rune slot.</summary>
    public static int GearScoreOf(Hero hero)
    {
        var equipment = new[] { hero.Equipment1, hero.Equipment2, hero.Equipment3 }.Count(static id => id >= 1);
        var runes = new[] { hero.Rune1, hero.Rune2, hero.Rune3 }.Count(static id => id > 0);
        return 2 * equipment + runes;
    }

    /// <summary>B when all three parts are 0, else C, R, SR or SSR by how many parts are above 8.</summary>
    public static HeroRarity RarityFromParts(int a, int b, int c)
    {
        if (a == 0 && b == 0 && c == 0)
        {
            return HeroRarity.B;
        }
        var high = (a > 8 ? 1 : 0) + (b > 8 ? 1 : 0) + (c > 8 ? 1 : 0);
        return (HeroRarity)high;
    }

    public static HeroRarity RarityFromEquipment(int e1, int e2, int e3) =>
        RarityFromParts(EquipmentKey(e1), EquipmentKey(e2), EquipmentKey(e3));

    /// <summary>The key of the equipment definition with that id, 0 when there is none.</summary>
    public static int EquipmentKey(int equipmentId) => EquipmentDetail.Find(equipmentId).Key;
}
