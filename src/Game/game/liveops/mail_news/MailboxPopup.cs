using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle;
using game.battle.broker;
using game_service;
using kolra.ui.lists;
using kolra.ui.popups;
using kolra.userdata.stats;

namespace game.liveops.mail_news;

/// <summary>
/// The mailbox: one row per mail of <see cref="GameService.MailsData"/>, in the backend's order, and the notice of an
/// empty mailbox, set when the popup shows. Pulling the list down by <see cref="kPullDistance"/> or more empties it,
/// reads the mails again and shows them; a further pull refresh is possible <see cref="timeReset"/> seconds of the
/// scaled game clock after that. A deleted mail rebuilds the list while the popup is enabled. The sponsored card shows
/// from the end of the show to the start of the hide, except while a mail's detail is open over it.
/// </summary>
public sealed class MailboxPopup : BasePopup
{
    public const float kPullDistance = 150;
    public const float kTimeReset = 60;

    public Transform? mailBoxTrans;
    public SceneObject? emptyTxt;
    public RectTransform? mailBoxRect;
    public bool mailSetupDone;
    public bool isResetMail;
    public bool waitResetMail;
    public float time;
    public float timeReset = kTimeReset;
    public Button? closeButton;
    public SceneObject? sponsoredCard;

    /// <summary>Whether the popup stands in its place: shown and not hiding.</summary>
    private bool _standing;

    public readonly UIListContainer<MailDocs, MailSlotManager> lsContainer = new();

    private Action<GameManager>? _deleteMail;

    /// <summary>Shows the mailbox in its turn of the popup queue.</summary>
    public static MailboxPopup? Show()
    {
        MailboxPopupLook.RegisterOnce();
        return Show<MailboxPopup>(MailNames.kMailboxPopup, PopupShowMethod.QUEUE);
    }

    protected override void Awake()
    {
        base.Awake();
        mailSetupDone = false;
        mailBoxRect = mailBoxTrans?.SceneObject.GetComponent<RectTransform>();
        timeReset = kTimeReset;
        closeButton?.Clicked += Hide;
    }

    protected override void OnEnable() =>
        GameBroker.SubscribeAction(MailNames.kMailDeletedScope, _deleteMail ??= DeleteMail, callNow: false);

    protected override void OnDisable()
    {
        if (_deleteMail is not null)
        {
            GameBroker.UnsubscribeAction(MailNames.kMailDeletedScope, _deleteMail);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetupMailList();
        mailSetupDone = true;
        emptyTxt?.SetActive(lsContainer.UIList.Count(static row => row.SceneObject.ActiveSelf) == 0);
    }

    /// <summary>The sponsored card asks for its native ad once the popup stands in its place.</summary>
    protected override void OnShowDone()
    {
        _standing = true;
        ShowSponsoredCardWhenUncovered();
    }

    /// <summary>The sponsored card, and with it the native ad, leaves as the popup starts to hide.</summary>
    protected override void OnWillHide()
    {
        _standing = false;
        ShowSponsoredCardWhenUncovered();
    }

    /// <summary>
    /// The native ad draws above every popup, so the sponsored card stands only while the popup is in its place and no
    /// mail's detail is open over it.
    /// </summary>
    private void ShowSponsoredCardWhenUncovered()
    {
        var show = _standing && World.FindFirst<MailDetailPopup>() is not { Popup.IsVisible: true };
        if (sponsoredCard is not null && sponsoredCard.ActiveSelf != show)
        {
            sponsoredCard.SetActive(show);
        }
    }

    protected override void Update()
    {
        ShowSponsoredCardWhenUncovered();
        if (!mailSetupDone)
        {
            return;
        }
        if (waitResetMail)
        {
            if (time < timeReset)
            {
                time += Time.DeltaTime;
            }
            if (time >= timeReset)
            {
                (time, isResetMail, waitResetMail) = (0, false, false);
            }
        }
        else if (!isResetMail)
        {
            SyncMailAction();
        }
    }

    /// <summary>Shows the cached mails, or no row when there are none.</summary>
    public void SetupMailList()
    {
        var mails = GameService.MailsData is { Count: > 0 } list ? list : [];
        lsContainer.SetList(mailBoxTrans, mails);
    }

    /// <summary>Starts a pull refresh when the list is pulled down far enough.</summary>
    public void SyncMailAction()
    {
        if (mailBoxRect is not null && mailBoxRect.anchoredPosition.Y <= -kPullDistance)
        {
            isResetMail = true;
            SyncMailBox();
        }
    }

    /// <summary>Empties the list, reads the mails again, shows them and starts the cool-down.</summary>
    public void SyncMailBox()
    {
        lsContainer.SetList(mailBoxTrans, new List<MailDocs>());
        GameService.GetMailList(UserStatIds.UserId, () =>
        {
            if (this.IsAlive())
            {
                SetupMailList();
            }
            waitResetMail = true;
        });
    }

    /// <summary>The handler of the mail-deleted scope: rebuilds the list.</summary>
    public void DeleteMail(GameManager _) => SetupMailList();
}
