using System.Security.Cryptography;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.State;
using LocalServices.Wire;
using Microsoft.AspNetCore.Http;

namespace LocalServices.Backend;

/// <summary>The players' mailboxes: mails reach an account through <see cref="Send"/>, the operation the services' operators call.</summary>
public sealed class Mailboxes
{
    private readonly BackendDocuments _documents;
    private readonly TimeProvider _clock;

    internal Mailboxes(BackendDocuments documents, TimeProvider clock)
    {
        _documents = documents;
        _clock = clock;
    }

    /// <summary>
    /// Puts a mail into the player's mailbox, sent now and shown for the lifetime, with gifts the player claims once;
    /// gives back its id. Gifts of a kind the backend cannot grant are refused.
    /// </summary>
    public string Send(string userId, string title, string message, IReadOnlyList<CatalogueReward> gifts, TimeSpan lifetime)
    {
        if (gifts.FirstOrDefault(gift => !RewardGranter.Grants(gift.ItemId)) is { } unknown)
        {
            throw new ArgumentException($"the backend cannot grant gifts of item {unknown.ItemId}", nameof(gifts));
        }
        var now = _clock.GetUtcNow();
        var mail = new Mail
        {
            Id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)),
            Title = title,
            Message = message,
            Gifts = [.. gifts],
            StartDate = now,
            EndDate = now + lifetime,
        };
        _documents.UpdatePlayer<MailboxState>(userId, state => state.Mails.Add(mail));
        return mail.Id;
    }

    /// <summary>
    /// Changes the player's mail of the id, while it is shown, and the mailbox that holds it in one unit of work, and
    /// gives the mail back; another's, an unknown or an ended mail is refused with 404 and changes nothing.
    /// </summary>
    internal Mail ChangeMail(string userId, string mailId, Action<MailboxState, Mail> change) =>
        _documents.ChangePlayer(userId, () => new MailboxState(), state =>
        {
            var mail = state.Mails.Find(mail => mail.Id == mailId && mail.EndDate > _clock.GetUtcNow())
                ?? throw new CallRefusedException(StatusCodes.Status404NotFound, "no such mail");
            change(state, mail);
            return mail;
        });

    /// <summary>The player's mails still shown, newest first.</summary>
    internal IEnumerable<Mail> Shown(string userId) =>
        _documents.Player<MailboxState>(userId).Mails.Where(mail => mail.EndDate > _clock.GetUtcNow()).Reverse();
}
