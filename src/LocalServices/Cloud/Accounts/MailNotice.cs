namespace LocalServices.Cloud.Accounts;

/// <summary>The line a host writes for a mail of the outbox, so the player can open its link.</summary>
public static class MailNotice
{
    public static string Describe(OutboxMail mail) => mail.Kind switch
    {
        MailKind.VerifyEmail => $"Mail to {mail.To}: verify the address at {mail.Link}",
        _ => $"Mail to {mail.To}: set a new password at {mail.Link}",
    };
}
