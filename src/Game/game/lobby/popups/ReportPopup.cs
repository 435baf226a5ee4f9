using Backend.Contract;
using Engine.UI;
using game_service;
using kolra.ui.popups;
using kolra.userdata.stats;
using kolra.util;

namespace game.lobby.popups;

/// <summary>
/// Reports the opponent of a finished match: a reason picked from the drop-down, an optional comment and the send
/// button. An accepted report hides the popup and shows an information popup that closes itself after 3 s; a
/// refused one leaves the popup open with its input and says nothing.
/// </summary>
public sealed class ReportPopup : BasePopup
{
    public const string kPopupName = "lobby/report";
    public const string kSentTitle = "report.sent.title";
    public const string kSentText = "report.sent.text";
    public const float kInfoSeconds = 3;

    public Dropdown? reportDropdown;
    public InputField? commentInputField;
    public Button? sendButton;
    public List<string> reportOptionDatas = new();
    public string reportUserID = string.Empty;

    /// <summary>The report under way, or the last one.</summary>
    public Task Sent { get; private set; } = Task.CompletedTask;

    /// <summary>Shows the popup for the player of the user id (registering its look on first use).</summary>
    public static ReportPopup Show(string reportUserID)
    {
        ReportPopupLook.EnsureRegistered();
        return ShowWithParams<ReportPopup>(kPopupName, reportUserID)!;
    }

    protected override void Start()
    {
        if (reportDropdown is not null)
        {
            reportDropdown.options = [.. reportOptionDatas];
        }
        if (sendButton is not null)
        {
            sendButton.Clicked += Report_Click;
        }
    }

    /// <summary>Takes the reported user id at index 0.</summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        reportUserID = parameters.Length > 0 ? parameters[0]?.ToString() ?? string.Empty : string.Empty;
    }

    /// <summary>The send button: starts the report unless one is under way.</summary>
    public void Report_Click()
    {
        if (Sent.IsCompleted)
        {
            Sent = ReportUser();
        }
    }

    private async Task ReportUser()
    {
        var answer = await GameService.ReportUser(UserStatIds.UserId, reportUserID, reportDropdown?.value ?? 0, commentInputField?.text ?? string.Empty);
        if (answer is not { code: ResponseCode.SUCCESS })
        {
            return;
        }
        Hide();
        ConfirmationPopup.ShowInfo(TextHelpers.Translate(kSentTitle, false), TextHelpers.Translate(kSentText, false)).CloseAfterDelay(kInfoSeconds);
    }
}
