using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.liveops.mail_news;
using game.shop.currencies;
using game_service;
using kolra.ui.popups;
using kolra.userdata.stats;
using Showcases.Heroes;

namespace Showcases.Mail;

/// <summary>
/// The mailbox and a mail's detail over the local backend: a new guest enters the lobby and is sent a plain letter and
/// a gift mail of gold, CGC, soulstones and an emoji; the lobby's mail button opens the mailbox, which lists both as
/// new, newest first; the gift mail's detail shows the four gifts with the claim button and no delete button, and the
/// claim adds the gold and turns to the claimed mark and the delete button.
/// </summary>
public sealed class MailDetailShowcase : FromLobbyShowcase
{
    public const int kGiftGold = 1500;
    private const int kLookFrames = 120;
    private const string kMailButton = "Mail";

    private double _goldBefore;

    public override string Name => "mail/detail";

    public override string Description => "The mailbox from the lobby's mail button, a gift mail opened and its gifts claimed.";

    /// <summary>The mails' sending and read, the claim once it is pressed, then the reloads after it.</summary>
    private Task _pending = Task.CompletedTask;

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("receive two mails", () => _pending = Receive());
        WaitUntil("the mails are read", () => _pending.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("two mails are read", () => _pending.IsCompletedSuccessfully && GameService.MailsData is { Count: 2 });
        TapNamed("press the lobby's mail button", kMailButton);
        WaitUntil("the mailbox lists both mails as new", () => Shown<MailboxPopup>() is { } mailbox
            && mailbox.lsContainer.UIList.Count(static row => row.SceneObject.ActiveSelf && row.newMailObj!.ActiveSelf) == 2);
        Assert("the gift mail, sent last, comes first", () => Shown<MailboxPopup>()!.lsContainer.UIList[0].mailTitleTxt!.text == "Winter gifts");
        WaitFrames("look at the mailbox", kLookFrames);
        Tap("open the gift mail", () => Shown<MailboxPopup>()?.lsContainer.UIList[0].mailBtn);
        WaitUntil("the detail shows four gifts with the claim button", () => Shown<MailDetailPopup>() is { } detail
            && detail.lsContainer.UIList.Count(static gift => gift.SceneObject.ActiveSelf) == 4);
        Assert("the claim button shows and no delete button", () => Shown<MailDetailPopup>() is { } detail
            && detail.giftClaimObj!.ActiveSelf && !detail.deleteMailObj!.ActiveSelf && !detail.giftClaimedObj!.ActiveSelf);
        WaitFrames("look at the gifts", kLookFrames);
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap("claim the gifts", () => Shown<MailDetailPopup>()?.giftClaimObj!.GetComponent<Button>());
        WaitUntil("the claim is answered", () => Shown<MailDetailPopup>()?.Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the gold is added and the claimed mark and delete button show", () => Shown<MailDetailPopup>() is { } detail
            && IGC.Value == _goldBefore + kGiftGold && detail.giftClaimedObj!.ActiveSelf && detail.deleteMailObj!.ActiveSelf);
        Step("wait for the reloads and the mail list read after the claim", () =>
            _pending = Task.WhenAll([.. Shown<MailDetailPopup>()!.Reloads, ReadMails()]));
        WaitUntil("the reloads and the list are read", () => _pending.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the claimed mail", kLookFrames);
    }

    private static T? Shown<T>() where T : BasePopup =>
        World.FindAll<T>().FirstOrDefault(static popup => popup.Popup.IsVisible);

    private static Task Receive()
    {
        LocalServiceSwitch.SendMail(UserStatIds.UserId, "A letter from the keep", "Thank you for defending the road this season.", []);
        LocalServiceSwitch.SendMail(UserStatIds.UserId, "Winter gifts", "Warm your heroes with these gifts from the keep.",
            [((int)ItemType.IGC, kGiftGold), ((int)ItemType.ECGC, 20), ((int)ItemType.Soulstone, 5), ((int)ItemType.Emoji, 13)]);
        return ReadMails();
    }

    /// <summary>Reads the player's mail list; completes once it is read.</summary>
    public static Task ReadMails()
    {
        var read = new TaskCompletionSource();
        GameService.GetMailList(UserStatIds.UserId, () => read.TrySetResult());
        return read.Task;
    }
}
