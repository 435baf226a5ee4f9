namespace LocalServices.Tracking;

/// <summary>
/// One form the tracking service took: its endpoint, game id, user id and every field in the order posted.
/// </summary>
public sealed record TrackingPost(long Id, string Endpoint, string GameId, string UserId, IReadOnlyList<KeyValuePair<string, string>> Fields,
    DateTimeOffset ReceivedAt)
{
    /// <summary>The value of a field; none when the form has no such field.</summary>
    public string? this[string key] => Fields.FirstOrDefault(field => field.Key == key).Value;

    public override string ToString() =>
        $"tracking {Endpoint} game {GameId} user {UserId}: {string.Join(", ", Fields.Select(static field => field.Key + "=" + field.Value))}";
}
