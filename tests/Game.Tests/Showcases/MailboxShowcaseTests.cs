using Engine;
using Engine.Platform;
using game.liveops.mail_news;
using LocalServices.Backend.Catalogue;
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class MailboxShowcaseTests
{
    [Fact]
    public void Mailbox_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new MailboxShowcase();
        // The screen's calls and the mail detail's claim are both waited out, so a slow backend is not outrun by frames.
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Screen.Pending is { IsCompleted: false } call ? call : ShownDetailClaim(),
            backend => LocalServiceSwitch.MailHandler = (userId, title, message, gifts) =>
                backend.Services.Backend.Mail.Send(userId, title, message, [.. gifts.Select(gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))],
                    TimeSpan.FromDays(1)));
    }

    private static Task? ShownDetailClaim() =>
        World.FindAll<MailDetailPopup>().FirstOrDefault(static popup => popup.Popup.IsVisible)?.Pending;
}
