using Engine;
using Engine.UI;
using game.lobby.settings;
using game.playerdata;
using kolra.ui.popups;

namespace game.liveops.mail_news;

/// <summary>
/// The news popup: the list of the news read at start-up and the do-not-show-again-today switch, whose state becomes
/// <see cref="UserSaveData.NewsOff"/> when the popup hides. Its close button first closes an open in-game web view and
/// keeps the popup; a second press hides the popup. At most one is shown at a time.
/// </summary>
public sealed class BrimwaldNewsPopup : BasePopup
{
    public Toggle? checkNoShow;
    public Button? closeButton;

    /// <summary>The news popup while it is shown, else none.</summary>
    public static BrimwaldNewsPopup? Ins
    {
        get => World.Require().State<Shown>().popup;
        private set => World.Require().State<Shown>().popup = value;
    }

    /// <summary>Queues the news popup unless one is shown.</summary>
    public static void Show()
    {
        if (Ins is not null)
        {
            return;
        }
        BrimwaldNewsPopupLook.RegisterOnce();
        Show(NewsNames.kNewsPopup, PopupShowMethod.QUEUE);
    }

    /// <summary>Hides the shown news popup, if any.</summary>
    public static void Dismiss() => Ins?.Hide();

    protected override void Awake()
    {
        base.Awake();
        checkNoShow?.isOn = false;
        closeButton?.Clicked += OnClose;
    }

    protected override void OnShow()
    {
        base.OnShow();
        Ins = this;
    }

    protected override void OnHide()
    {
        UserSaveData.Ins.NewsOff = checkNoShow?.isOn ?? false;
        if (Ins == this)
        {
            Ins = null;
        }
        base.OnHide();
    }

    /// <summary>Closes an open web view (hidden, not destroyed) and keeps the popup; otherwise hides the popup.</summary>
    public void OnClose()
    {
        if (World.FindFirst<WebViewManager>() is { IsOpen: true } web)
        {
            web.Close(false);
            return;
        }
        Hide();
    }

    private sealed class Shown
    {
        public BrimwaldNewsPopup? popup;
    }
}
