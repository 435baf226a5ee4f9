namespace LocalServices.Backend.Events;

/// <summary>Where the event's schedule stands at one moment: the run's code, whether it is on, and the next change.</summary>
public sealed record EventRun(int Code, bool Active, DateTimeOffset From, DateTimeOffset To, TimeSpan UntilChange);
