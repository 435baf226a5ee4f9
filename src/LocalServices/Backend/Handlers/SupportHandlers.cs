using Backend.Contract;
using Backend.Contract.Routes;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The support stand-in's forms: a signed-in player posts a support or new-request form with a subject and a message
/// within their length limits and an optional reply address; anything else is refused and nothing is stored.
/// </summary>
internal sealed class SupportHandlers(SupportRequests support)
{
    public const int MaxSubjectLength = 120;
    public const int MaxMessageLength = 2000;
    public const int MaxEmailLength = 254;

    private static readonly string[] s_kinds = ["support", "request"];

    internal BackendAnswer Add(BackendCall call)
    {
        var kind = call.FormValue(FormFields.Kind) ?? string.Empty;
        var subject = (call.FormValue(FormFields.Subject, MaxSubjectLength) ?? string.Empty).Trim();
        var message = (call.FormValue(FormFields.Message, MaxMessageLength) ?? string.Empty).Trim();
        var email = (call.FormValue(FormFields.Email, MaxEmailLength) ?? string.Empty).Trim();
        if (Array.IndexOf(s_kinds, kind) < 0)
        {
            throw CallRefusedException.BadInput("kind is not support or request");
        }
        if (subject.Length == 0 || message.Length == 0)
        {
            throw CallRefusedException.BadInput("the subject and the message are required");
        }
        if (email.Length > 0 && !IsAddress(email))
        {
            throw CallRefusedException.BadInput("email is not an address");
        }
        support.Add(new SupportRequest(call.UserId, kind, email, subject, message));
        return BackendAnswer.Done();
    }

    /// <summary>One '@' with text on both sides and no white space.</summary>
    private static bool IsAddress(string email)
    {
        var at = email.IndexOf('@');
        return at > 0 && at == email.LastIndexOf('@') && at < email.Length - 1 && !email.Any(char.IsWhiteSpace);
    }
}
