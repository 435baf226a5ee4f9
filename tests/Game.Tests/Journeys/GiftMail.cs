using System.Numerics;
using Engine;
using Engine.Tests.UI;
using Engine.UI;
using game.liveops.mail_news;
using kolra.userdata.stats;
using LocalServices.Backend.Catalogue;

namespace Game.Tests.Journeys;

/// <summary>
/// Gifts by mail: the services put a gift mail into the signed-in player's mailbox (server side), and the player
/// claims it by input in the lobby's mailbox, pulling the list down for new mail.
/// </summary>
internal static class GiftMail
{
    /// <summary>The name of the lobby's mail button.</summary>
    private const string kMailButton = "Mail";

    /// <summary>The name of the mailbox's scrolling list.</summary>
    private const string kMailList = "Mails";

    /// <summary>How long a sent mail stays in the mailbox.</summary>
    private static readonly TimeSpan s_lifetime = TimeSpan.FromDays(30);

    /// <summary>The services send the signed-in player a mail with the gifts (item kind and amount, or an emoji or map skin id).</summary>
    public static void Send(PlayerGame game, string title, params (int ItemId, int Value)[] gifts) =>
        Send(game, title, [.. gifts.Select(static gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))]);

    /// <summary>The services send the signed-in player a mail with the gifts as the backend's rewards (a hero card of a kind and rarity among them).</summary>
    public static void Send(PlayerGame game, string title, IReadOnlyList<CatalogueReward> gifts) =>
        game.Backend.Services.Backend.Mail.Send(UserStatIds.UserId, title, "A gift for the journey.", gifts, s_lifetime);

    /// <summary>Opens the mailbox with the lobby's mail button and pulls its list down, so the mails sent since the last read show.</summary>
    public static void OpenMailbox(ScreenInput screen)
    {
        screen.TapNamed(kMailButton);
        screen.WaitFor(Localization.Get(MailboxPopupLook.kTitleTerm));
        screen.Seconds(0.5f);
        var list = UiDriver.CenterOf(World.FindAll<RectTransform>().Last(static rect => rect.IsActiveAndEnabled && rect.Name == kMailList));
        screen.Ui.Drag(list, list + new Vector2(0, 4 * MailboxPopup.kPullDistance), 30);
        screen.Seconds(1);
    }

    /// <summary>Opens the mail of the title in the shown mailbox, claims its gifts and waits for the claimed mark; the mail stays open.</summary>
    public static void Claim(ScreenInput screen, string title)
    {
        screen.TapText(title);
        screen.TapText(Localization.Get(MailDetailPopupLook.kClaimTerm));
        screen.WaitFor(Localization.Get(MailDetailPopupLook.kClaimedTerm));
        screen.Seconds(1);
    }
}
