namespace Engine.Platform;

/// <summary>The static methods of the native ad module beyond its start-up, and the separator of their argument fields.</summary>
public static class NativeAdCalls
{
    public const string kLoadNative = "loadNative";
    public const string kShowNative = "showNative";
    public const string kHideNative = "hideNative";
    public const string kLoadRewardedInterstitial = "loadRewardedInterstitial";
    public const string kShowRewardedInterstitial = "showRewardedInterstitial";
    public const char kSeparator = '_';
}
