namespace kolra.ads;

/// <summary>The fixed texts of the advertising layer.</summary>
public static class AdsTexts
{
    /// <summary>What a new record holds in its key and placement texts.</summary>
    public const string kDefaultText = "unset";

    /// <summary>The action a full-screen ad is shown for when the caller names none.</summary>
    public const string kDefaultAction = "default";
}
