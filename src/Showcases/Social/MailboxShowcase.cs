using Engine;
using Engine.Platform;
using Engine.UI;
using game.core;
using game.lobby.view;
using game.liveops.mail_news;
using game.playerdata;
using game.shop.currencies;
using game.social.emoji;
using game_service;
using kolra.ui.popups;
using kolra.userdata.stats;
using Showcases.Heroes;
using Showcases.Mail;

namespace Showcases.Social;

/// <summary>
/// A gift mail from the lobby to the emoji page on the local backend: a new guest enters the lobby and is sent a gift
/// mail of gold and an emoji; the lobby's mail button opens the mailbox, the mail's detail claims the gifts, which
/// raise the gold and add the emoji, and its delete button then removes the mail from the mailbox; on the emoji tab a
/// tap on the gifted emoji puts it into an equipped slot.
/// </summary>
public sealed class MailboxShowcase : FromLobbyShowcase
{
    public const int kGiftGold = 1500;
    public const int kGiftEmoji = 13;
    private const int kLookFrames = 60;
    private const string kMailButton = "Mail";

    private double _goldBefore;

    /// <summary>The mail's sending and read, then the reloads after the claim and the list read after them.</summary>
    private Task _pending = Task.CompletedTask;

    public override string Name => "social/mailbox";

    public override string Description => "A gift mail claimed and deleted in the lobby's mailbox, then its emoji equipped on the emoji tab.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("receive a gift mail", () => _pending = Receive());
        WaitUntil("the mail is read", () => _pending.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("press the lobby's mail button", kMailButton);
        WaitUntil("the mailbox lists the gift mail as new", () => Shown<MailboxPopup>() is { } mailbox
            && mailbox.lsContainer.UIList is [{ newMailObj.ActiveSelf: true } row, ..] && row.SceneObject.ActiveSelf);
        Tap("open the gift mail", () => Shown<MailboxPopup>()?.lsContainer.UIList[0].mailBtn);
        WaitUntil("the detail shows the two gifts and the claim button", () => Shown<MailDetailPopup>() is { } detail
            && detail.giftClaimObj!.ActiveSelf && !detail.deleteMailObj!.ActiveSelf
            && detail.lsContainer.UIList.Count(static gift => gift.SceneObject.ActiveSelf) == 2);
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap("claim the gifts", () => Shown<MailDetailPopup>()?.giftClaimObj!.GetComponent<Button>());
        WaitUntil("the claim is answered", () => Shown<MailDetailPopup>()?.Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the gold rose by the gift and the claimed mark and the delete button show", () => Shown<MailDetailPopup>() is { } detail
            && IGC.Value == _goldBefore + kGiftGold && detail.giftClaimedObj!.ActiveSelf && detail.deleteMailObj!.ActiveSelf);
        Step("wait for the reloads and the mail list read after the claim", () =>
            _pending = Task.WhenAll([.. Shown<MailDetailPopup>()!.Reloads, MailDetailShowcase.ReadMails()]));
        WaitUntil("the reloads and the list are read", () => _pending.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the gifted emoji is owned", () => GameService.EmojiDataOwned?.Exists(static emoji => emoji.emojiID == kGiftEmoji) == true);
        WaitFrames("look at the claimed mail", kLookFrames);
        Tap("delete the claimed mail", () => Shown<MailDetailPopup>()?.deleteMailObj!.GetComponent<Button>());
        WaitUntil("the detail closes over the emptied mailbox", () => Shown<MailDetailPopup>() is null && GameService.MailsData is [],
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the mailbox lists no mail", () => Shown<MailboxPopup>()!.lsContainer.UIList.All(static row => !row.SceneObject.ActiveSelf));
        CloseTopPopup("close the mailbox");
        WaitUntil("the mailbox is closed", () => Shown<MailboxPopup>() is null);
        TapNamed("press the emoji tab", LobbyNames.kEmojiTab);
        WaitUntil("the gifted emoji shows as owned on the settled page", () => LobbyView.Ins!.pages is { smoothMoving: false } pages
            && pages.CurrTabItem?.Name == LobbyNames.kEmojiTab && GiftedEmoji() is { ownCheck.ActiveSelf: true }, HeroCollectionShowcase.kAnswerFrames);
        Tap("equip the gifted emoji", () => GiftedEmoji()?.emojiItemSetup?.button);
        WaitUntil("the tap is done", () => GiftedEmoji()!.Action.IsCompleted, HeroCollectionShowcase.kAnswerFrames);
        Assert("the gifted emoji sits in an equipped slot and is marked", () => GiftedEmoji()!.equipCheck!.ActiveSelf
            && UserSaveData.Ins.EmojisEquip.Contains(kGiftEmoji)
            && World.FindFirst<EmojiInventoryEquip>()!.emojiSlot.Any(static slot => slot.id == kGiftEmoji));
        WaitFrames("look at the equipped emoji", kLookFrames);
    }

    private static T? Shown<T>() where T : BasePopup =>
        World.FindAll<T>().FirstOrDefault(static popup => popup.Popup.IsVisible);

    /// <summary>The gifted emoji's cell on the lobby's emoji page.</summary>
    private static EmojiItem? GiftedEmoji() => World.FindAll<EmojiInventoryPack>().Where(static pack => pack.IsActiveAndEnabled)
        .SelectMany(static pack => pack.lsItems).FirstOrDefault(static cell => cell.config?.serviceID == kGiftEmoji);

    private static Task Receive()
    {
        LocalServiceSwitch.SendMail(UserStatIds.UserId, "Welcome, defender", "A gift to start your collection.",
            [((int)ItemType.IGC, kGiftGold), ((int)ItemType.Emoji, kGiftEmoji)]);
        return MailDetailShowcase.ReadMails();
    }
}
