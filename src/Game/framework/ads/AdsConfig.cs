namespace kolra.ads;

/// <summary>The settings of the advertising layer: its ad timing.</summary>
public sealed class AdsConfig
{
    public const float kDefaultRewardedSeconds = 5;

    /// <summary>Seconds a rewarded ad runs before it counts as watched to the end.</summary>
    public float rewardedSeconds = kDefaultRewardedSeconds;
}
