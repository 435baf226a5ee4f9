namespace Backend.Contract.Routes;

/// <summary>The mail calls of the backend: each constant is a route template, "{name}" standing for one path segment.</summary>
public static class MailRoutes
{
    /// <summary>GET.</summary>
    public const string MailList = "mail/list";

    /// <summary>POST.</summary>
    public const string ClaimMail = "mail/claim";

    /// <summary>POST.</summary>
    public const string SeenMail = "mail/seen/{id}";

    /// <summary>POST.</summary>
    public const string DeleteMail = "mail/delete/{id}";
}
