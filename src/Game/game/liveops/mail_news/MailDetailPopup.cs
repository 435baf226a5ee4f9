using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game.core;
using game.lobby.popups;
using game_service;
using game_service.records;
using kolra;
using kolra.ui.lists;
using kolra.ui.popups;
using kolra.userdata.stats;
using kolra.util;

namespace game.liveops.mail_news;

/// <summary>
/// One mail: its title, send date and text, and for a mail with gifts the gift views with the claim button, which
/// turns to the claimed mark and the delete button once the backend has granted the gifts. A mail without gifts, or
/// with its gifts claimed, can be deleted. A claim adds the granted currencies, then reloads what the backend keeps
/// of heroes, hero skins, emoji and map skins when such gifts were among them, and reads the mail list again.
/// </summary>
public sealed class MailDetailPopup : BasePopup
{
    public Transform? giftTrans;
    public TextLabel? titleText;
    public TextLabel? daySendText;
    public TextLabel? messageText;
    public SceneObject? giftContent;
    public SceneObject? giftClaimObj;
    public SceneObject? giftClaimedObj;
    public SceneObject? deleteMailObj;
    public MailDocs? mailData;
    public Button? closeButton;

    public readonly UIListContainer<MailReward, UIMailGift> lsContainer = new();

    /// <summary>The last claim or deletion started, or none.</summary>
    public Task? Pending { get; private set; }

    /// <summary>The reloads the last claim started, in the order started.</summary>
    public List<Task> Reloads { get; } = [];

    /// <summary>Shows the mail at once, over the other popups.</summary>
    public static MailDetailPopup? Show(MailDocs mail)
    {
        MailDetailPopupLook.RegisterOnce();
        return ShowWithParamsAndMethod<MailDetailPopup>(MailNames.kMailDetailPopup, PopupShowMethod.NO_QUEUE, mail);
    }

    protected override void Awake()
    {
        base.Awake();
        giftClaimObj?.GetComponent<Button>()?.Clicked += ClaimGift_Click;
        deleteMailObj?.GetComponent<Button>()?.Clicked += DeleteMail_Click;
        closeButton?.Clicked += Hide;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        mailData = parameters[0] as MailDocs;
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (mailData is null)
        {
            return;
        }
        titleText?.text = mailData.title;
        messageText?.text = mailData.message;
        daySendText?.text = mailData.startDate.ToString(MailNames.kDetailDateFormat, CultureInfo.InvariantCulture);
        if (mailData.itemGift.Count == 0)
        {
            deleteMailObj?.SetActive(true);
            giftContent?.SetActive(false);
            return;
        }
        giftContent?.SetActive(true);
        CheckGift();
    }

    /// <summary>Shows the claim button while the gifts are unclaimed, else the claimed mark and the delete button, and lists the gifts.</summary>
    public void CheckGift()
    {
        var claimed = mailData!.isClaim;
        deleteMailObj?.SetActive(claimed);
        giftClaimedObj?.SetActive(claimed);
        giftClaimObj?.SetActive(!claimed);
        lsContainer.SetList(giftTrans, mailData.itemGift);
    }

    public void ClaimGift_Click()
    {
        SetUsable(giftClaimObj, false);
        Pending = GetGift();
    }

    public void DeleteMail_Click()
    {
        SetUsable(deleteMailObj, false);
        Pending = DeleteMail();
    }

    /// <summary>Claims the gifts; only a success changes the buttons, adds the gifts and starts the reloads.</summary>
    public async Task GetGift()
    {
        var result = await GameService.ClaimMailGift(mailData!._id, UserStatIds.UserId);
        if (result.code != ResponseCode.SUCCESS)
        {
            SetUsable(giftClaimObj, true);
            return;
        }
        giftClaimObj?.SetActive(false);
        deleteMailObj?.SetActive(true);
        giftClaimedObj?.SetActive(true);
        var received = new HashSet<ItemType>();
        foreach (var gift in result.data)
        {
            if (await MailGifts.Apply(gift) is { } noted)
            {
                received.Add(noted);
            }
        }
        Reloads.Clear();
        if (received.Contains(ItemType.Hero))
        {
            Reloads.Add(ResetHeroesData());
        }
        if (received.Contains(ItemType.HeroSkin))
        {
            Reloads.Add(ResetHeroSkin());
        }
        if (received.Contains(ItemType.Emoji))
        {
            Reloads.Add(ResetEmoji());
        }
        if (received.Contains(ItemType.MapSkin))
        {
            Reloads.Add(ResetMapSkin());
        }
        GameService.GetMailList(UserStatIds.UserId);
    }

    /// <summary>Deletes the mail; on success drops it from the cache, tells the mail-deleted scope and hides.</summary>
    public async Task DeleteMail()
    {
        var id = mailData!._id;
        var result = await GameService.DeleteMail(id);
        if (result.code != ResponseCode.SUCCESS)
        {
            SetUsable(deleteMailObj, true);
            return;
        }
        GameService.MailsData?.Remove(mail => mail._id == id);
        GameBroker.Notify(MailNames.kMailDeletedScope);
        Hide();
    }

    /// <summary>Reads the heroes again, runs the reloaded-heroes action and tells the player at once.</summary>
    public static async Task ResetHeroesData()
    {
        await GetHeroesData.ReloadHeroesAfterBuy();
        GameGlobals.OnHeroesReloaded();
        ConfirmationPopup.ShowInfoNoQueue(TextHelpers.Translate(MailNames.TXT_MAIL_HERO_TITLE, false),
            TextHelpers.Translate(MailNames.TXT_MAIL_HERO_DESC, false));
    }

    public static async Task ResetHeroSkin() => await GameService.GetHeroSkinInGame();

    public static Task ResetEmoji() => Task.WhenAll(GameService.GetShopEmojiData(), GameService.GetUserEmojiOwned());

    public static Task ResetMapSkin() => Task.WhenAll(GameService.GetMapSkinInGame(), GameService.GetMapSkinShopList());

    private static void SetUsable(SceneObject? buttonObject, bool usable)
    {
        if (buttonObject?.GetComponent<Button>() is { } button)
        {
            button.interactable = usable;
        }
    }
}
