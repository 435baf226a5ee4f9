namespace kolra.tracking;

/// <summary>What an ad event reports: an ad shown or a reward received.</summary>
public enum AdsAction
{
    None = 0,
    Show = 1,
    RewardReceived = 2,
}
