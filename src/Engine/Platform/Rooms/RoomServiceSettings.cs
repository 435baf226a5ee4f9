namespace Engine.Platform;

/// <summary>
/// Where the room service listens, the key of the wire format it speaks, the region the service at that address serves
/// and the region asked for: an empty <see cref="FixedRegion"/> leaves the choice to the service, which takes its best
/// region.
/// </summary>
public sealed record RoomServiceSettings(string Host, int Port)
{
    public const string kLocalRegion = "local";

    public string ConnectionKey { get; init; } = global::Wire.RoomConnectionKey.Current;

    public string BestRegion { get; init; } = kLocalRegion;

    public string FixedRegion { get; init; } = string.Empty;

    /// <summary>Whether the client asks for the service's room, player and lobby counts each time it reaches the master server.</summary>
    public bool EnableLobbyStatistics { get; init; }

    public bool UseBestRegion => string.IsNullOrEmpty(FixedRegion);
}
