using Backend.Contract;
using Engine;
using Engine.UI;
using game_service;

namespace game.lobby.settings;

/// <summary>
/// The customer-support stand-in on the support root: the help centre lists the articles shipped with the game, and
/// the support and new-request screens are one form (subject and message) sent to the game backend as a support or
/// a request form. It keeps the identity (e-mail and name) the game tells it; its screens are ready one frame after
/// it starts.
/// </summary>
public sealed class SupportCenter : Component
{
    public const string kSupportKind = "support";
    public const string kRequestKind = "request";
    public const string kSent = "Thank you, your message was sent.";
    public const string kNotSent = "Your message could not be sent. Please try again.";
    public const string kMissing = "Please fill in the subject and the message.";
    public const int kMaxSubjectLength = 120;
    public const int kMaxMessageLength = 2000;

    public SceneObject? ui;
    public SceneObject? articlesNode;
    public TextLabel? articlesText;
    public SceneObject? formNode;
    public TextLabel? formTitle;
    public InputField? subjectField;
    public InputField? messageField;
    public Button? sendButton;
    public TextLabel? statusText;

    private Task? _sending;

    /// <summary>Whether the support screens are ready.</summary>
    public bool HasUI { get; private set; }

    public string Email { get; private set; } = string.Empty;

    public string UserName { get; private set; } = string.Empty;

    /// <summary>The kind of form the form screen sends.</summary>
    public string FormKind { get; private set; } = kSupportKind;

    /// <summary>The argument the last support or request screen was opened with.</summary>
    public string LastArgument { get; private set; } = string.Empty;

    /// <summary>Completes when the form being sent has its answer; a finished task when none is under way.</summary>
    public Task Sending => _sending ?? Task.CompletedTask;

    /// <summary>Takes the identity when the e-mail or the name differs and neither is empty.</summary>
    public void SetIdentity(string email, string name)
    {
        if (email.Length == 0 || name.Length == 0 || (email == Email && name == UserName))
        {
            return;
        }
        (Email, UserName) = (email, name);
    }

    public void ShowHelpCenter()
    {
        Show(articles: true);
        if (articlesText is not null)
        {
            var shipped = Resources.Load<SupportArticles>(SupportArticles.kResourcePath)?.articles ?? [];
            articlesText.text = string.Join("\n\n", shipped.Select(static article => article.title + "\n" + article.body));
        }
    }

    public void ShowSupport(string argument) => ShowForm(kSupportKind, argument, "Contact support");

    public void ShowRequestForm(string argument) => ShowForm(kRequestKind, argument, "New request");

    public void Hide() => ui?.SetActive(false);

    /// <summary>Sends the form; a form without subject or message is not sent.</summary>
    public void Send()
    {
        var subject = subjectField?.text.Trim() ?? string.Empty;
        var message = messageField?.text.Trim() ?? string.Empty;
        if (subject.Length == 0 || message.Length == 0)
        {
            SetStatus(kMissing);
            return;
        }
        _sending = SendAsync(subject, message);
    }

    protected override void Awake()
    {
        sendButton?.Clicked += Send;
        if (subjectField is not null)
        {
            subjectField.characterLimit = kMaxSubjectLength;
        }
        if (messageField is not null)
        {
            messageField.characterLimit = kMaxMessageLength;
        }
    }

    protected override void Start() => StartDelayedCall(0, () => HasUI = true, realTime: true);

    private async Task SendAsync(string subject, string message)
    {
        sendButton?.SceneObject.SetActive(false);
        var answer = await GameService.SendSupportRequest(FormKind, subject, message, Email);
        if (!SceneObject.IsAlive())
        {
            return;
        }
        sendButton?.SceneObject.SetActive(true);
        var sent = answer.code == ResponseCode.SUCCESS;
        SetStatus(sent ? kSent : kNotSent);
        if (sent && subjectField is not null && messageField is not null)
        {
            (subjectField.text, messageField.text) = (string.Empty, string.Empty);
        }
    }

    private void ShowForm(string kind, string argument, string title)
    {
        (FormKind, LastArgument) = (kind, argument);
        Show(articles: false);
        if (formTitle is not null)
        {
            formTitle.text = title;
        }
        SetStatus(string.Empty);
    }

    private void Show(bool articles)
    {
        ui?.SetActive(true);
        articlesNode?.SetActive(articles);
        formNode?.SetActive(!articles);
    }

    private void SetStatus(string text)
    {
        if (statusText is not null)
        {
            statusText.text = text;
        }
    }
}
