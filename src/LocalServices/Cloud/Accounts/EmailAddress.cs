using System.Net.Mail;

namespace LocalServices.Cloud.Accounts;

/// <summary>The e-mail addresses accounts are kept under: checked for form and compared without letter case.</summary>
public static class EmailAddress
{
    public const int MaxLength = 254;

    public static string Normalise(string address) => address.Trim().ToLowerInvariant();

    /// <summary>A single address of the form name@domain.tld, nothing more.</summary>
    public static bool IsValid(string address)
    {
        var trimmed = address.Trim();
        if (trimmed.Length is 0 or > MaxLength || !MailAddress.TryCreate(trimmed, out var parsed) || parsed.Address != trimmed)
        {
            return false;
        }
        var domain = parsed.Host;
        return domain.Contains('.') && !domain.StartsWith('.') && !domain.EndsWith('.') && !trimmed.Any(char.IsWhiteSpace);
    }
}
