namespace kolra.meta.progress;

/// <summary>The server's season answer: the current season number and when the next one starts, on the local clock.</summary>
public sealed record ArenaInfo(int season, DateTimeOffset nextSeasonTime);
