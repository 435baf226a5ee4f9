using System.Globalization;
using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.battle.broker;
using game_service;
using kolra.ui.lists;

namespace game.liveops.mail_news;

/// <summary>
/// One row of the mailbox: the mail's title, its send date and the new or seen mark. A click marks an unseen mail
/// seen on the backend (a refusal leaves it new) and opens the mail's detail either way.
/// </summary>
public sealed class MailSlotManager : BaseUIData<MailDocs>
{
    public Button? mailBtn;
    public TextLabel? mailTitleTxt;
    public TextLabel? dayTxt;
    public SceneObject? newMailObj;
    public SceneObject? seenMailObj;
    public MailDocs? mail;

    /// <summary>The last seen mark sent, or none.</summary>
    public Task? SeenMark { get; private set; }

    protected override void Awake() => mailBtn?.Clicked += OnMailClicked;

    public override void SetData(MailDocs t) => ShowMail(t);

    public void ShowMail(MailDocs shown)
    {
        mail = shown;
        mailTitleTxt?.text = shown.title;
        dayTxt?.text = shown.startDate.ToString(MailNames.kRowDateFormat, CultureInfo.InvariantCulture);
        newMailObj?.SetActive(!shown.isActive);
        seenMailObj?.SetActive(shown.isActive);
    }

    public void OnMailClicked()
    {
        if (mail is null)
        {
            return;
        }
        if (!mail.isActive)
        {
            SeenMark = UpdateSeenMail();
        }
        MailDetailPopup.Show(mail);
    }

    /// <summary>Marks the mail seen on the backend; on success flips the row and the cached mail and tells the mail-list scope.</summary>
    public async Task UpdateSeenMail()
    {
        var id = mail!._id;
        var result = await GameService.UpdateSeenMail(id);
        if (result.code != ResponseCode.SUCCESS)
        {
            return;
        }
        newMailObj?.SetActive(false);
        seenMailObj?.SetActive(true);
        if (GameService.MailsData?.Find(cached => cached._id == id) is { } cached)
        {
            cached.isActive = true;
        }
        GameBroker.Notify(MailNames.kMailListScope);
    }
}
