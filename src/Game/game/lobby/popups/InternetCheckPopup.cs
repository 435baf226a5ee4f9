using Engine;
using Engine.UI;
using game.lobby.loading;
using kolra.services;
using kolra.ui.popups;
using kolra.ui.sound;
using kolra.userdata;

namespace game.lobby.popups;

/// <summary>
/// The popup that tells the player the device has no connection. It waits its turn in the popup queue; one is shown
/// at a time (<see cref="ins"/>, forgotten as soon as it starts to hide, however it hides, so the next connection loss
/// shows it again). While it is up the in-match sound effects, and the music when the player has it on, fade out;
/// they fade back in when it hides or goes with its scene, unless another of these popups has taken its place. It
/// hides itself in the first frame in which the connection watcher reports a connection, and its try-again button runs
/// a check at once, greyed and busy until the check ends.
/// </summary>
public sealed class InternetCheckPopup : BasePopup
{
    public const string kPopupName = "lobby/internet-check";
    public const float kFadeSeconds = 0.5f;

    public Button? tryButton;

    /// <summary>The try-again button's greyed, busy look.</summary>
    public BusyLook? tryBusyLook;

    private bool _muted;
    private bool _mutedMusic;

    /// <summary>The popup <see cref="Show"/> put up, until it starts to hide; none otherwise.</summary>
    public static InternetCheckPopup? ins
    {
        get => World.Require().State<Shown>().popup is { } popup && popup.IsAlive() ? popup : null;
        private set => World.Require().State<Shown>().popup = value;
    }

    /// <summary>Queues the popup unless one is already up or waiting (registering its look on first use).</summary>
    public static void Show()
    {
        if (ins is not null)
        {
            return;
        }
        if (!PopupDatabase.Contains(kPopupName))
        {
            InternetCheckPopupLook.Register();
        }
        ins = Show<InternetCheckPopup>(kPopupName, PopupShowMethod.QUEUE);
    }

    /// <summary>Hides the popup that is up (or takes it out of the queue) and forgets it; nothing when there is none.</summary>
    public static void Dismiss()
    {
        if (ins is not { } shown)
        {
            return;
        }
        ins = null;
        shown.Hide();
    }

    /// <summary>Checks the connection now, the button greyed and busy meanwhile; a failed check gives the button back.</summary>
    public async Task DoTryAgain()
    {
        SetTrying(true);
        if (!await InternetConnectionWatcher.CheckInternet() && this.IsAlive())
        {
            SetTrying(false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (tryButton is not null)
        {
            tryButton.Clicked += () => _ = DoTryAgain();
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetTrying(false);
        _muted = true;
        _mutedMusic = UserData.MusicOn;
        FadeChannels(Soundy.ToMute);
    }

    protected override void OnWillHide()
    {
        base.OnWillHide();
        if (ins == this)
        {
            ins = null;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        GiveSoundBack();
    }

    /// <summary>A popup that goes with its scene, never hiding, gives the sound back too.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        GiveSoundBack();
    }

    protected override void Update()
    {
        if (Popup.IsVisible && InternetConnectionWatcher.HaveInternet)
        {
            Hide();
        }
    }

    /// <summary>Fades the channels this popup faded out back in, unless another of these popups has taken its place.</summary>
    private void GiveSoundBack()
    {
        if (_muted && (ins is null || ins == this))
        {
            _muted = false;
            FadeChannels(Soundy.ToUnmute);
        }
    }

    /// <summary>Fades the in-match sound effects, and the music when the player had it on as the popup showed.</summary>
    private void FadeChannels(Action<string, float> fade)
    {
        fade(Soundy.IngameSfxParam, kFadeSeconds);
        if (_mutedMusic)
        {
            fade(Soundy.MusicParam, kFadeSeconds);
        }
    }

    private void SetTrying(bool trying)
    {
        if (tryButton is not null)
        {
            tryButton.interactable = !trying;
        }
        if (tryBusyLook is not null)
        {
            tryBusyLook.Enabled = trying;
        }
    }

    private sealed class Shown
    {
        public InternetCheckPopup? popup;
    }
}
