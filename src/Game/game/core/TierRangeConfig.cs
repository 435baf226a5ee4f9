/*
 * Holds five built-in tier rows that remote configuration may replace at login.
 */
namespace game.core;

/// <summary>The tier ranges.</summary>
public sealed class TierRangeConfig : RemoteConfigTable<TierRangeConfig, IntTripleRecord>
{
    public const string kRemoteKey = "tier_range_config";

    /// <summary>
    /// Inclusive ranges adjoin without gaps: 9 is tier 2, 10 tier 3.
    /// </summary>
    public TierRangeConfig()
        : base(kRemoteKey, [new(1, 0, 4), new(2, 5, 9), new(3, 10, 14), new(4, 15, 19), new(5, 20, 999999)])
    {
    }
}
