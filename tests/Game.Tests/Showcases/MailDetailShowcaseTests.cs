/*
 * Plays the mail detail showcase from the lobby and passes when it ends without a failure.
 */
using Engine.Platform;
using LocalServices.Backend.Catalogue;
using Showcases.Mail;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class MailDetailShowcaseTests
{
    /// <summary>
    /// The handler turns each gift into a catalogue reward and sends the mail with a one-day span.
    /// </summary>
    [Fact]
    public void Mail_detail_showcase_lists_two_new_mails_and_claims_the_gift_mail_against_the_local_backend() =>
        LobbyShowcaseRun.ToEnd(new MailDetailShowcase(), prepare: static backend => LocalServiceSwitch.MailHandler = (userId, title, message, gifts) =>
            backend.Services.Backend.Mail.Send(userId, title, message, [.. gifts.Select(gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))],
                TimeSpan.FromDays(1)));
}
