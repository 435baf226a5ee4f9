namespace Wire;

/// <summary>
/// The server hero ids of the delivered roster, which numbers its heroes from 1. Data written while the roster numbered
/// them from 1001 (saves, hero records, recorded decks) names the same heroes by those former ids, 1001 to 1044.
/// </summary>
public static class HeroServerIds
{
    public const int kFirstFormerId = 1001;
    public const int kLastFormerId = 1044;
    public const int kFormerOffset = 1000;

    /// <summary>The id a hero has now: a former id becomes its hero's current one; every other id stays as it is.</summary>
    public static int Current(int serverId) =>
        serverId is >= kFirstFormerId and <= kLastFormerId ? serverId - kFormerOffset : serverId;
}
