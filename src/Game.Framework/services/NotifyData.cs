namespace kolra.services;

/// <summary>
/// A notification queued by game code: fire time, repeat interval (not used when sent), title, body, channel and intent
/// data.
/// </summary>
public sealed record NotifyData(DateTimeOffset fireTime, TimeSpan? repeatInterval, string title, string content, string channel, string intentData);
