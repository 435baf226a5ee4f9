using kolra.userdata.heroes;

namespace game.heroes.upgrades;

/// <summary>
/// The rarity weights behind a transcendence's success chance and the Oculus crystals it costs, by the target
/// transcend level (1 to 6; any other level costs nothing) and the rarity key.
/// </summary>
public static class TranscendRateTable
{
    /// <summary>A material rarer than the card adds this fraction's inverse of its surplus weight once more.</summary>
    public const int kHigherRarityDivisor = 5;

    private static readonly Dictionary<int, float> s_weights = new() { [2] = 5f, [3] = 11.25f, [4] = 25.3125f, [5] = 56.95f, [6] = 128.145f };

    private static readonly Dictionary<int, int[]> s_costs = new()
    {
        [1] = [1, 1, 2, 3, 4],
        [2] = [2, 3, 4, 6, 8],
        [3] = [6, 8, 10, 12, 14],
        [4] = [10, 12, 14, 16, 18],
        [5] = [15, 18, 21, 24, 27],
        [6] = [20, 24, 28, 32, 36],
    };

    /// <summary>The rarity's weight; 0 for a rarity without a key.</summary>
    public static float Weight(HeroRarity rarity) => s_weights.GetValueOrDefault(UpgradeRarityKey.Of(rarity));

    /// <summary>The Oculus crystals of the target level for the rarity; 0 outside the table.</summary>
    public static int OculusCost(HeroRarity rarity, int targetLevel)
    {
        var key = UpgradeRarityKey.Of(rarity);
        return key != UpgradeRarityKey.kNone && s_costs.TryGetValue(targetLevel, out var row) ? row[key - 2] : 0;
    }

    /// <summary>
    /// The chance in whole percent: the materials' weights (a rarer one adds a fifth of its surplus) over the card's
    /// weight times the target level, at most 1, rounded half away from zero; 0 for a card whose rarity has no weight.
    /// </summary>
    public static float GetSuccessPercent(HeroRarity card, int targetLevel, IEnumerable<HeroRarity> materials)
    {
        var baseWeight = Weight(card);
        if (baseWeight <= 0 || targetLevel <= 0)
        {
            return 0;
        }
        var sum = 0f;
        foreach (var material in materials)
        {
            var weight = Weight(material);
            if (weight > baseWeight)
            {
                weight += (weight - baseWeight) / kHigherRarityDivisor;
            }
            sum += weight;
        }
        var ratio = Math.Min(1f, sum / (baseWeight * targetLevel));
        return MathF.Round(ratio * 100, MidpointRounding.AwayFromZero);
    }
}
