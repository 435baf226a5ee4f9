/*
 * Serves a player's mailbox by validating the call's input, then reading or changing mails through
 * Mailboxes under the caller's own user id. Listing and claiming also compare a user id sent by
 * the client with the caller's, while seen and delete rely on the caller's id alone. Claiming
 * spans a transaction that marks the mail and grants its gifts, and the balances are read once it
 * has ended. Gifts builds the gift records for both the list and the claim answer.
 */
using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using LocalServices.Backend.State;
using LocalServices.Wire;

namespace LocalServices.Backend.Handlers;

/// <summary>
/// The caller's own mailbox (a user id other than the caller's is refused with 400, another's mail answers 404): the
/// mails shown, a page at a time and newest first; the claim of a mail's gifts, granted once in one unit of work with
/// the claim (a second claim answers 409); marking a mail seen; deleting a mail.
/// </summary>
internal sealed class MailHandlers(BackendUnitOfWork unitOfWork, AccountStore accounts, RewardGranter rewards,
    Mailboxes mail)
{
    private const int MaxPageSize = 100;
    private const int MaxIdLength = 64;

    internal BackendAnswer List(BackendCall call)
    {
        var page = call.QueryNumber(FormFields.Page, 1, int.MaxValue);
        var limit = call.QueryNumber(FormFields.Limit, 1, MaxPageSize);
        RefuseOtherUser(call, call.QueryValue(FormFields.UserId));
        // Pages count from 1, so page 3 with a limit of 20 skips 40 mails. The 1L makes the
        // product 64-bit: a huge page number would overflow an int, but here it is capped at
        // int.MaxValue and gives an empty page.
        var mails = mail.Shown(call.UserId).Skip((int)Math.Min(int.MaxValue, (page - 1L) * limit)).Take(limit);
        return BackendAnswer.Data(new
        {
            docs = mails.Select(mail => new
            {
                _id = mail.Id,
                isClaim = mail.Claimed,
                title = mail.Title,
                message = mail.Message,
                isActive = mail.Seen,
                itemGift = Gifts(mail),
                startDate = mail.StartDate,
                endDate = mail.EndDate,
            }).ToList(),
        });
    }

    internal BackendAnswer Claim(BackendCall call)
    {
        var mailId = call.FormValue(FormFields.MailEventID, MaxIdLength) ?? throw CallRefusedException.BadInput("mailEventID is missing");
        RefuseOtherUser(call, call.FormValue(FormFields.UserID));
        var claimed = unitOfWork.InTransaction(() =>
        {
            var opened = mail.ChangeMail(call.UserId, mailId, static (_, found) =>
            {
                if (found.Claimed)
                {
                    // Throwing here leaves the transaction before the grant below is reached, so a
                    // repeated claim pays nothing.
                    throw CallRefusedException.Conflict("the mail's gifts are claimed");
                }
                found.Claimed = true;
                // Claiming also marks the mail seen, so no separate seen call is needed for it.
                found.Seen = true;
            });
            rewards.Grant(call.UserId, opened.Gifts);
            return opened;
        });
        // Read after the transaction, so that the balances answered include the gifts just
        // granted.
        var account = accounts.Find(call.UserId)!;
        return BackendAnswer.Ok(new MailGiftResult
        {
            data = Gifts(claimed),
            itemUser = new MailGiftCurrency { zek = account.Zek, cgc = account.Cgc, energy = account.Energy },
        });
    }

    internal BackendAnswer Seen(BackendCall call)
    {
        var mailId = MailId(call);
        mail.ChangeMail(call.UserId, mailId, static (_, found) => found.Seen = true);
        return BackendAnswer.Done();
    }

    internal BackendAnswer Delete(BackendCall call)
    {
        var mailId = MailId(call);
        mail.ChangeMail(call.UserId, mailId, static (state, found) => state.Mails.Remove(found));
        return BackendAnswer.Done();
    }

    /// <summary>A mail's gifts as the game's records, their kind as decimal text.</summary>
    private List<MailReward> Gifts(Mail mail) => mail.Gifts.Select((gift, index) => new MailReward
    {
        _id = $"{mail.Id}-{index}",
        itemId = gift.ItemId.ToString(CultureInfo.InvariantCulture),
        data = rewards.Data(gift),
    }).ToList();

    /// <summary>
    /// Accepts an id of 1 to 64 characters; a null, empty or longer one is refused as bad input
    /// before the mailbox is touched.
    /// </summary>
    private static string MailId(BackendCall call) =>
        call.Arguments[0] is { Length: > 0 and <= MaxIdLength } id ? id : throw CallRefusedException.BadInput("the mail id is not valid");

    /// <summary>
    /// The comparison is exact and case-sensitive, and a missing user id is refused too, since null
    /// never equals the caller's id.
    /// </summary>
    private static void RefuseOtherUser(BackendCall call, string? userId)
    {
        if (userId != call.UserId)
        {
            throw CallRefusedException.BadInput("a mailbox is read and claimed by its owner only");
        }
    }
}
