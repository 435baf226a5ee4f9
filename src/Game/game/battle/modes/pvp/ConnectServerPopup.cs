using Engine;
using Engine.Platform;
using Engine.UI;
using game.battle.hud;
using game.network.client;
using kolra.ui.popups;

namespace game.battle.modes.pvp;

/// <summary>
/// The reconnect popup shown while the player's own connection is down. It asks the network client to reconnect and
/// rejoin 2 s after it opens and after each retry; every failure counts an attempt and shows the failed node with its
/// retry button, until 5 attempts have been counted and 22 s have passed since it opened, when the quit node shows
/// instead. Rejoining runs the success action and quitting the cancel action, both set by the play phase; either closes it.
/// </summary>
public sealed class ConnectServerPopup : BasePopup
{
    public const string kPopupName = "battle/connect-server";
    public const int kAttemptsBeforeQuit = 5;
    public const float kQuitAfter = 22;
    public const float kRetryDelay = 2;

    public SceneObject? retryNode;
    public SceneObject? retryFailedNode;
    public SceneObject? quitNode;
    public TextLabel? attemptText;
    public Button? retryButton;
    public Button? quitButton;

    /// <summary>Starts a reconnect and rejoin; none when it cannot start. The network client's by default.</summary>
    public Func<ReconnectResult?> reconnect = static () => ClientNetwork.Ins.ReconnectAndRejoin();

    private DelayedCall? _pending;

    public int retry { get; private set; }

    public float quitTime { get; private set; }

    public static ConnectServerPopup? Ins
    {
        get => Handlers.shown;
        private set => Handlers.shown = value;
    }

    public static Action? OnReconnectAndJoinRoomSuccess
    {
        get => Handlers.success;
        set => Handlers.success = value;
    }

    public static Action? OnCancelRetry
    {
        get => Handlers.cancel;
        set => Handlers.cancel = value;
    }

    private static WorldHandlers Handlers => World.Require().State<WorldHandlers>();

    /// <summary>Shows the popup at once when none is shown.</summary>
    public static void Show()
    {
        if (Ins is null)
        {
            Show(kPopupName, PopupShowMethod.NO_QUEUE);
        }
    }

    public static void Dismiss() => Ins?.Close();

    protected override void Awake()
    {
        base.Awake();
        if (retryButton is not null)
        {
            retryButton.Clicked += Retry;
        }
        if (quitButton is not null)
        {
            quitButton.Clicked += Quit;
        }
    }

    protected override void OnShow()
    {
        Ins = this;
        retry = 1;
        quitNode?.SetActive(false);
        retryFailedNode?.SetActive(false);
        retryNode?.SetActive(true);
        ShowAttempt();
        quitTime = Time.Now + kQuitAfter;
        TryReconnect();
    }

    protected override void OnWillHide() => Stop();

    /// <summary>Stops the pending reconnect request and forgets the network client's last outcome.</summary>
    private void Stop()
    {
        _pending?.Kill();
        _pending = null;
        if (Ins == this)
        {
            Ins = null;
        }
        if (World.FindFirst<ClientNetwork>() is { } network)
        {
            network.ClearConnectResult();
        }
    }

    /// <summary>After 2 s, asks for a reconnect and rejoin and listens to its outcome; a request that cannot start quits.</summary>
    public void TryReconnect()
    {
        _pending?.Kill();
        _pending = Tweens.DelayedCall(kRetryDelay, () =>
        {
            _pending = null;
            if (reconnect() is not { } result)
            {
                Quit();
                return;
            }
            result.Connect.SetDisconnected(OnDisconnected);
            result.JoinRoom.SetJoinedRoom(RejoinSuccess);
            result.JoinRoom.SetFailed(OnJoinFailed);
        });
    }

    public void OnDisconnected(DisconnectCause cause) => CountFailure();

    public void OnJoinFailed(short code, string message) => CountFailure();

    public void Retry()
    {
        retryFailedNode?.SetActive(false);
        retryNode?.SetActive(true);
        ShowAttempt();
        TryReconnect();
    }

    public void RejoinSuccess()
    {
        OnReconnectAndJoinRoomSuccess?.Invoke();
        Close();
    }

    public void Quit()
    {
        OnCancelRetry?.Invoke();
        Close();
    }

    private void CountFailure()
    {
        retry += 1;
        ShowAttempt();
        retryNode?.SetActive(false);
        var quit = retry >= kAttemptsBeforeQuit && Time.Now >= quitTime;
        retryFailedNode?.SetActive(!quit);
        quitNode?.SetActive(quit);
    }

    private void ShowAttempt()
    {
        if (attemptText is not null)
        {
            attemptText.text = "Reconnecting… attempt " + HudTexts.Number(retry);
        }
    }

    private void Close()
    {
        if (Popup.IsVisible)
        {
            Hide();
            return;
        }
        Stop();
    }

    private sealed class WorldHandlers
    {
        public ConnectServerPopup? shown;
        public Action? success;
        public Action? cancel;
    }
}
