namespace LocalServices.Backend.State;

/// <summary>A player's own hero-experience bonus: from when it runs up to when, both unset while it never ran.</summary>
public sealed class HeroExpBonusState
{
    public DateTimeOffset? From { get; set; }

    public DateTimeOffset? To { get; set; }

    /// <summary>Whether the bonus runs at that moment.</summary>
    public bool RunsAt(DateTimeOffset now) => From <= now && now < To;
}
