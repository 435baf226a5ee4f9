using Engine;
using Engine.UI;
using game.core;
using game.liveops.mail_news;
using game.playerdata;
using game.social;
using kolra.boot;
using kolra.ui.popups;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// The mailbox on the local backend: a new player signs in and is sent a gift mail of gold and an emoji; the mailbox
/// lists it as new, its detail shows the gifts, and claiming them there raises the gold and adds the emoji, which is
/// then equipped in the first slot; the Frost Road map skin is bought and put in use, and the board behind is drawn in
/// it, each with the screen's buttons.
/// </summary>
public sealed class MailboxShowcase : Showcase
{
    private const int kGiftGold = 1500;
    private const int kGiftEmoji = 13;
    private const int kFrostRoad = 1;

    private MailboxScreen? _screen;
    private int _goldBefore;

    public override string Name => "social/mailbox";

    public override string Description => "A gift mail claimed in the mailbox, its emoji equipped and a map skin bought and put in use; no way in from the lobby.";

    public MailboxScreen Screen => _screen ?? throw new InvalidOperationException("The screen is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        _screen = MailboxScreen.Build();

        Step("sign in and read the mailbox", Screen.SignIn);
        WaitUntil("the mailbox is shown", Idle, HeroCollectionShowcase.kAnswerFrames);
        Step("send the player a gift mail", () => Screen.SendGiftMail("Welcome, defender",
            "A gift to start your collection", [((int)ItemType.IGC, kGiftGold), ((int)ItemType.Emoji, kGiftEmoji)]));
        WaitUntil("the gift mail arrives", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the screen counts the new gift mail", () => Screen.MailCount == "1 mails, 1 new" && Screen.BoardSkin == 0);
        Step("open the mailbox", () => Press(Screen.MailButton));
        WaitUntil("the mailbox lists the gift mail as new", () => Shown<MailboxPopup>() is { } mailbox
            && mailbox.lsContainer.UIList is [{ newMailObj.ActiveSelf: true } row, ..] && row.SceneObject.ActiveSelf);
        Step("open the gift mail", () => Shown<MailboxPopup>()!.lsContainer.UIList[0].mailBtn!.Click());
        WaitUntil("the detail shows the two gifts and the claim button", () => Shown<MailDetailPopup>() is { } detail
            && detail.giftClaimObj!.ActiveSelf && !detail.deleteMailObj!.ActiveSelf
            && detail.lsContainer.UIList.Count(static gift => gift.SceneObject.ActiveSelf) == 2);
        Step("claim the gifts", () => Shown<MailDetailPopup>()!.giftClaimObj!.GetComponent<Button>()!.Click());
        WaitUntil("the claim is answered", () => Shown<MailDetailPopup>() is { Pending.IsCompleted: true } detail && detail.giftClaimedObj!.ActiveSelf,
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the claimed mark and the delete button show", () => Shown<MailDetailPopup>()!.deleteMailObj!.ActiveSelf);
        Step("close the detail and the mailbox", () =>
        {
            Shown<MailDetailPopup>()!.Hide();
            Shown<MailboxPopup>()!.Hide();
        });
        WaitUntil("the screen reads the mailbox again", () => Screen.Status == "Mailbox closed" && Idle(), HeroCollectionShowcase.kAnswerFrames);
        Assert("the gold rose by the gift and the mail is seen", () => Screen.Gold.Amount == _goldBefore + kGiftGold && Screen.MailCount == "1 mails, 0 new");
        Step("equip the gifted emoji", () => Press(Screen.EquipEmojiButton));
        WaitUntil("the emoji change is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the gifted emoji sits in the first slot", () => UserSaveData.Ins.EmojisEquip is [kGiftEmoji, ..]);
        Step("buy the Frost Road map skin", () => Press(Screen.Skins[kFrostRoad].ActionButton));
        WaitUntil("the skin buy is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the skin is owned and its price was paid", () => Screen.Skins[kFrostRoad].Owned && Screen.Gold.Amount < _goldBefore);
        Step("put the Frost Road in use", () => Press(Screen.Skins[kFrostRoad].ActionButton));
        WaitUntil("the skin change is answered", Idle, HeroCollectionShowcase.kAnswerFrames);
        Assert("the board behind is drawn in the Frost Road", () => Screen.BoardSkin == kFrostRoad);
    }

    private static T? Shown<T>() where T : BasePopup =>
        World.FindAll<T>().FirstOrDefault(static popup => popup.Popup.IsVisible);

    private bool Idle() => Screen.Pending is { IsCompleted: true };

    /// <summary>Notes the gold, then clicks the button, which must be usable.</summary>
    private void Press(Button button)
    {
        if (!button.IsInteractable())
        {
            throw new ShowcaseFailedException(Name, button.SceneObject.Name, "the button is not usable");
        }
        _goldBefore = Screen.Gold.Amount;
        button.Click();
    }
}
