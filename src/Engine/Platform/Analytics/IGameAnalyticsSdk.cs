namespace Engine.Platform;

public enum GAProgressionStatus
{
    Start,
    Complete,
}

public enum GAAdAction
{
    Undefined,
    Show,
    RewardReceived,
}

public enum GAAdType
{
    Undefined,
    Banner,
    Interstitial,
    RewardedVideo,
    OfferWall,
}

/// <summary>The game-analytics SDK: start-up, progression events and ad events.</summary>
public interface IGameAnalyticsSdk
{
    void Initialize();

    /// <summary>The SDK collects the ad mediation SDK's impression revenue by itself.</summary>
    void CollectMediationImpressions();

    void ProgressionEvent(GAProgressionStatus status, string progression);

    void AdEvent(GAAdAction action, GAAdType adType, string sdkName, string placement);
}
