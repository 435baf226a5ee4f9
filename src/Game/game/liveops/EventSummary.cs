using System.Globalization;

namespace game.liveops;

/// <summary>What a match sends the backend of the running event: the event tokens rolled and the bosses counted.</summary>
public sealed class EventSummary
{
    public int tokenEvent;
    public int countBoss;

    /// <summary>The compact JSON the match results carry: <c>tokenEvent</c>, then <c>countBoss</c>.</summary>
    public string ToJson() =>
        string.Create(CultureInfo.InvariantCulture, $"{{\"tokenEvent\":{tokenEvent},\"countBoss\":{countBoss}}}");
}
