/*
 * Hands the base table its key and a built-in list of eleven CGC tiers.
 */
namespace game.core;

/// <summary>The CGC tiers shown in the CGC tooltip.</summary>
public sealed class CgcTierConfig : RemoteConfigTable<CgcTierConfig, IntTripleRecordB>
{
    public const string kRemoteKey = "cgc_tier_config";

    /// <summary>
    /// Each row's last number is one below the next row's second (799, then 800), so move both
    /// together to avoid gaps or overlaps.
    /// </summary>
    public CgcTierConfig()
        : base(kRemoteKey,
        [
            new(0, 0, 799), new(1, 800, 999), new(2, 1000, 1199), new(3, 1200, 1399), new(4, 1400, 1599),
            new(5, 1600, 1899), new(6, 1900, 2199), new(7, 2200, 2499), new(8, 2500, 2899), new(9, 2900, 3299),
            new(10, 3300, 999999),
        ])
    {
    }
}
