using Engine;
using Engine.Platform;
using game.network.client;
using game.social.tournament;

namespace game.battle.modes.tournament;

/// <summary>
/// The tournament tab: while current it connects to the room service, joins the tournament lobby and keeps the lobby
/// offers' player counts from the room list, asked for on every tick. A lost connection tells the tab and connects
/// again 1 s later on the unscaled clock while the phase is still current.
/// </summary>
public sealed class TournamentMainState : PhaseState
{
    private const float kReconnectSeconds = 1f;

    public override PhaseId Id => PhaseId.TournamentMain;

    private static ClientNetwork Network => ClientNetwork.Instance;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        Network.SetOnConnecting(TournamentManager.NotifyConnecting);
        Network.SetConnectedToMasterCallback(OnConnectedToMaster);
        Network.SetDisconnectedCallback(OnDisconnected);
        Network.Connect();
    }

    public override void OnExit()
    {
        Network.SetOnConnecting(null);
        Network.SetConnectedToMasterCallback(null);
        Network.SetDisconnectedCallback(null);
        Network.SetRoomListCallback(null);
        base.OnExit();
    }

    public override void OnTick() => TournamentManager.RefreshLobbies();

    private static void OnConnectedToMaster()
    {
        Log.Info("Tournament tab: connected to the room service.");
        if (Network.Client.State == ClientState.ConnectingToMaster)
        {
            return;
        }
        Network.JoinTournamentLobby().SetJoinedLobby(() =>
        {
            TournamentManager.NotifyLobbyJoined(true);
            TournamentManager.RefreshLobbies();
        });
        Network.SetRoomListCallback(TournamentManager.OnRoomListUpdated);
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        TournamentManager.Disconnected();
        Tweens.DelayedCall(kReconnectSeconds, Reconnect, ignoreTimeScale: true);
    }

    /// <summary>Connects again only while the tab's phase is still current.</summary>
    private void Reconnect()
    {
        if (PhaseManager?.CurrentPhaseId == PhaseId.TournamentMain)
        {
            Network.Connect();
        }
    }
}
