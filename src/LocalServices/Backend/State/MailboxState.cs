using LocalServices.Backend.Catalogue;

namespace LocalServices.Backend.State;

/// <summary>A player's mails, newest last.</summary>
public sealed class MailboxState
{
    public List<Mail> Mails { get; set; } = [];
}

/// <summary>One mail: its text, the gifts it carries, its period, and whether it was seen and its gifts claimed.</summary>
public sealed class Mail
{
    public string Id { get; set; } = string.Empty;

    public string Title { get; set; } = string.Empty;

    public string Message { get; set; } = string.Empty;

    public List<CatalogueReward> Gifts { get; set; } = [];

    public DateTimeOffset StartDate { get; set; }

    public DateTimeOffset EndDate { get; set; }

    public bool Seen { get; set; }

    public bool Claimed { get; set; }
}
