using System.Text;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.lobby.view;
using game.network.client;
using game.social.tournament;
using game_service.records;

namespace game.battle.modes.tournament;

/// <summary>
/// A tournament lobby room, its screen shown on entering. When it fills, the master orders the players by the room's list, creates the tournament
/// and announces its id with room event 110. Each client takes event 110 once, only from the master and only while
/// the room is full; it pays the bet only after reading the tournament and finding the lobby's bet, currency, deck
/// mode and size with status Waiting (else it leaves the room unpaid), then marks itself ready and watches the
/// tournament. It moves to the bracket (<see cref="PhaseId.TournamentMap"/>) and leaves the room once every player of
/// the room is ready, or once a node change shows every place of the tournament taken. A leave clears the local ready
/// flag only while the player has not joined the tournament; after joining, a leave reads the tournament again. Leaving the room goes back to <see cref="PhaseId.Stand"/>
/// and shows the lobby screen.
/// </summary>
public sealed class TournamentLobbyState : PhaseState
{
    private TournamentLobby? lobby;
    private bool announced;
    private bool toBracket;

    public override PhaseId Id => PhaseId.TournamentLobby;

    private static ClientNetwork Network => ClientNetwork.Instance;

    /// <summary>The tournament id event 110 brought and the player joined, kept for the world; empty before.</summary>
    public static string PendingTournamentId
    {
        get => World.Require().State<LobbyShared>().pendingTournamentId;
        private set => World.Require().State<LobbyShared>().pendingTournamentId = value;
    }

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        lobby = TournamentManager.JoinedLobby;
        if (lobby is not null)
        {
            TournamentLobbyView.Show(lobby);
        }
        announced = false;
        toBracket = false;
        PendingTournamentId = string.Empty;
        Network.SetPlayerEnteredRoomHandler(OnPlayerEntered);
        Network.OnPlayerLeftRoom(OnPlayerLeft);
        Network.OnPlayerPropertiesUpdate(OnPlayerPropertiesUpdate);
        Network.OnLeftRoom(OnLeftRoom);
        Network.RegisterEventHandler(RoomEventCodes.Code110, OnTournamentCreated, false);
    }

    public override void OnExit()
    {
        Network.SetPlayerEnteredRoomHandler(null);
        Network.OnPlayerLeftRoom(null);
        Network.OnPlayerPropertiesUpdate(null);
        Network.OnLeftRoom(null);
        Network.RemoveEventHandler(RoomEventCodes.Code110);
        TournamentManager.UnsubscribeTournamentUpdates();
        base.OnExit();
    }

    private void OnPlayerEntered(RoomPlayer player)
    {
        Log.Info("Tournament lobby: " + player.NickName + " entered.");
        if (lobby is not { } entered)
        {
            return;
        }
        entered.AddPlayer(player);
        if (Network.IsMasterClient && entered.IsFull && Network.Client.CurrentRoom is { } room)
        {
            var order = 0;
            foreach (var member in room.Players.Values)
            {
                member.SetOrder(order++);
            }
            _ = CreateAndAnnounce();
        }
    }

    private static async Task CreateAndAnnounce()
    {
        var id = await TournamentManager.CreateTournamentAsync();
        if (id.Length > 0)
        {
            Network.RaiseEventAll(RoomEventCodes.Code110, id);
        }
    }

    private void OnPlayerLeft(RoomPlayer player)
    {
        Log.Info("Tournament lobby: " + player.NickName + " left.");
        if (PendingTournamentId.Length == 0)
        {
            Network.Client.LocalPlayer.SetReady(false);
        }
        else
        {
            // The room's ready flags can no longer all be seen, and the node's last change may have come before the
            // watch's first notice, which is skipped: the tournament is read again.
            _ = ReadAndCheckFull();
        }
        lobby?.RemovePlayer(player);
    }

    /// <summary>Takes the master's announcement once, while the room is full; any other is logged and ignored.</summary>
    private void OnTournamentCreated(RoomEvent roomEvent)
    {
        var fromMaster = Network.Client.CurrentRoom is { } room && roomEvent.Sender == room.MasterClientId;
        if (!fromMaster || lobby is not { IsFull: true } || announced || roomEvent.CustomData is not string { Length: > 0 } id)
        {
            Log.Warning($"Tournament lobby: an announcement from actor {roomEvent.Sender} was ignored.");
            return;
        }
        announced = true;
        _ = JoinAnnounced(lobby, id);
    }

    private async Task JoinAnnounced(TournamentLobby joined, string id)
    {
        if (!await TournamentManager.SetCurrentAsync(id) || !Matches(TournamentManager.CurrentTournament!, joined))
        {
            Log.Warning("Tournament lobby: the announced tournament is not this lobby's; leaving unpaid.");
            Network.LeaveRoom();
            return;
        }
        if ((await TournamentManager.RequestJoin(id, Network.Client.LocalPlayer.GetOrder())).Length == 0)
        {
            Network.LeaveRoom();
            return;
        }
        PendingTournamentId = id;
        Network.Client.LocalPlayer.SetReady(true);
        TournamentManager.SubscribeTournamentUpdates(OnTournamentChanged);
        await ReadAndCheckFull();
    }

    private async Task ReadAndCheckFull()
    {
        if (await TournamentManager.SyncPlayingTournament() && TournamentManager.CurrentTournament is { } read)
        {
            OnTournamentChanged(read);
        }
    }

    private static bool Matches(Tournament tournament, TournamentLobby joined) =>
        tournament.bet == joined.bet && tournament.betCurrency == joined.betCurrency && tournament.deckMode == joined.deckMode
        && tournament.size == joined.size && tournament.status == TournamentStatus.Waiting;

    /// <summary>Every place taken on the backend: on to the bracket, whatever the ready flags say.</summary>
    private void OnTournamentChanged(Tournament tournament)
    {
        if (tournament.players.Count >= tournament.size)
        {
            EnterBracket();
        }
    }

    private void OnPlayerPropertiesUpdate(RoomPlayer player, IReadOnlyDictionary<string, object?> changed)
    {
        var text = new StringBuilder("Tournament lobby: properties of ").Append(player.NickName).Append(player.IsLocal ? " (local):" : ":");
        foreach (var (key, value) in changed)
        {
            text.Append(' ').Append(key).Append('=').Append(value);
        }
        Log.Info(text.ToString());
        if (changed.ContainsKey(ClientNetwork.PLAYER_READY_KEY) && Network.Client.CurrentRoom is { } room && room.Players.Values.All(member => member.IsReady()))
        {
            _ = ReadAndEnterBracket();
        }
    }

    private async Task ReadAndEnterBracket()
    {
        if (await TournamentManager.SetCurrentAsync(PendingTournamentId))
        {
            EnterBracket();
        }
        else
        {
            Log.Error("Tournament lobby: the tournament could not be read; staying in the room.");
        }
    }

    /// <summary>Once: the lobby starts, the master marks the tournament started, the bracket follows and the room is left.</summary>
    private void EnterBracket()
    {
        if (toBracket || PhaseManager?.CurrentPhaseId != PhaseId.TournamentLobby)
        {
            return;
        }
        toBracket = true;
        lobby?.SetStarted();
        if (Network.IsMasterClient)
        {
            TournamentManager.UpdateTournamentStatus();
        }
        PhaseManager.ChangePhase(PhaseId.TournamentMap);
        Network.LeaveRoom();
    }

    /// <summary>Back to <see cref="PhaseId.Stand"/> and to the lobby screen, whose tournament tab enters its own phase again as it shows.</summary>
    private void OnLeftRoom()
    {
        TournamentManager.JoinedLobby = null;
        PhaseManager?.ChangePhase(PhaseId.Stand);
        LobbyView.Show(string.Empty);
    }

    private sealed class LobbyShared
    {
        public string pendingTournamentId = string.Empty;
    }
}
