/*
 * Drives the reconnect popup through its searching, failed and quit states on a headless host,
 * with a counting delegate in place of the network request. The constructor wires three nodes to
 * the popup, and each test opens it, then moves the clock or calls the network callbacks by hand.
 * The outcome is read from the active nodes, the retry count and the static instance.
 */
using Engine;
using Engine.UI;
using game.battle.modes.pvp;
using game.network.client;

namespace Game.Tests.Battle.Hud;

public sealed class ConnectionScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ConnectServerPopup _popup;
    private readonly SceneObject _retry;
    private readonly SceneObject _failed;
    private readonly SceneObject _quit;
    private int _reconnects;

    public ConnectionScreenTests()
    {
        var root = new SceneObject("Reconnect");
        root.AddComponent<UiPopup>();
        _popup = root.AddComponent<ConnectServerPopup>();
        _popup.retryNode = _retry = root.AddChild("retry");
        _popup.retryFailedNode = _failed = root.AddChild("failed");
        _popup.quitNode = _quit = root.AddChild("quit");
        // A non-null result stands for a request that was started. The last test returns null for
        // one that could not start.
        _popup.reconnect = () =>
        {
            _reconnects++;
            return new ReconnectResult(new ConnectResult(), new JoinRoomResult());
        };
    }

    public void Dispose()
    {
        // These actions are static and would outlive the popup, so they are cleared for the next
        // test.
        ConnectServerPopup.OnCancelRetry = null;
        ConnectServerPopup.OnReconnectAndJoinRoomSuccess = null;
        _host.Dispose();
    }

    private void Open() => _popup.Popup.Show(instant: true);

    private (bool Retry, bool Failed, bool Quit) Nodes => (_retry.ActiveSelf, _failed.ActiveSelf, _quit.ActiveSelf);

    [Fact]
    public void Opens_searching_and_asks_to_reconnect_two_seconds_later()
    {
        Open();
        Assert.Equal((true, false, false), Nodes);
        Assert.Equal(1, _popup.retry);
        Assert.Same(_popup, ConnectServerPopup.Ins);
        _host.RunSeconds(1.9f);
        Assert.Equal(0, _reconnects);
        _host.RunSeconds(0.2f);
        Assert.Equal(1, _reconnects);
    }

    [Fact]
    public void Five_attempts_before_22_seconds_show_the_failed_node_and_after_22_seconds_the_quit_node()
    {
        Open();
        // Opening counts as attempt 1, so four disconnects bring the count to 5.
        for (var i = 0; i < 4; i++)
        {
            _popup.OnDisconnected(Engine.Platform.DisconnectCause.None);
        }
        Assert.Equal(5, _popup.retry);
        Assert.Equal((false, true, false), Nodes);

        _popup.Retry();
        Assert.Equal((true, false, false), Nodes);
        // The time away now decides the node: the next failure shows quit instead of offering
        // another retry.
        _host.RunSeconds(22);
        _popup.OnJoinFailed(1, "full");
        Assert.Equal((false, false, true), Nodes);
    }

    [Fact]
    public void Rejoining_runs_the_success_action_and_a_request_that_cannot_start_quits()
    {
        // Both actions append to one string, so the final comparison checks their order and that
        // each ran once.
        var outcome = "";
        ConnectServerPopup.OnReconnectAndJoinRoomSuccess = () => outcome += "joined ";
        ConnectServerPopup.OnCancelRetry = () => outcome += "cancelled";
        Open();
        _popup.RejoinSuccess();
        Assert.Null(ConnectServerPopup.Ins);

        _popup.reconnect = () => null;
        Open();
        _host.RunSeconds(2.1f);
        Assert.Equal("joined cancelled", outcome);
        Assert.Null(ConnectServerPopup.Ins);
    }
}
