namespace Backend.Contract.Routes;

/// <summary>The mail calls of the backend: each constant is a route template marked with the method it is called by, "{name}" standing for one path segment.</summary>
public static class MailRoutes
{
    [Get]
    public const string MailList = "mail/list";

    [Post]
    public const string ClaimMail = "mail/claim";

    [Post]
    public const string SeenMail = "mail/seen/{id}";

    [Post]
    public const string DeleteMail = "mail/delete/{id}";
}
