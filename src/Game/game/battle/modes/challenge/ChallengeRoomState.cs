using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.lobby.view;
using game.network.client;
using game.network.packages;
using game.social.challenge;
using game_service.records;

namespace game.battle.modes.challenge;

/// <summary>
/// A challenge room shared by up to two players. Once both are in, each has the accept time to press ready (the
/// joiner's deadline starts on entering, the waiting creator's when the joiner arrives); a player whose deadline runs
/// out leaves the room. Room event 101 from each of the room's two members moves both peers to
/// <see cref="PhaseId.ChallengePrepare"/>: the ready count holds distinct senders, so a repeated event counts once,
/// and a leave empties it. A lost connection of this player's own counts as leaving the room. The room, the current
/// state and the events belong to the world.
/// </summary>
public sealed class ChallengeRoomState : PhaseState
{
    private readonly HashSet<int> readySenders = new();
    private Engine.Platform.Room? serviceRoom;
    private float deadline;
    private bool deadlineActive;

    public override PhaseId Id => PhaseId.ChallengeRoom;

    private static ChallengeRoomShared Shared => World.Require().State<ChallengeRoomShared>();

    private static ClientNetwork Network => ClientNetwork.Instance;

    /// <summary>The state while entered.</summary>
    public static ChallengeRoomState? Current
    {
        get => Shared.current;
        private set => Shared.current = value;
    }

    /// <summary>The lobby's room record while the phase is entered, none otherwise.</summary>
    public static ChallengeRoomData? Room
    {
        get => Shared.room;
        private set => Shared.room = value;
    }

    /// <summary>The distinct room members whose ready event arrived since the handshake was last reset.</summary>
    public int ReadyCount => readySenders.Count;

    public bool DeadlineActive => deadlineActive;

    public static event Action onAllReady { add => Shared.onAllReady += value; remove => Shared.onAllReady = NetworkCallbacks.Without(Shared.onAllReady, value, NetworkCallbacks.None); }

    public static event Action<ChallengeRoomPlayer> onOtherJoined { add => Shared.onOtherJoined += value; remove => Shared.onOtherJoined = NetworkCallbacks.Without(Shared.onOtherJoined, value, NetworkCallbacks.NoneOf); }

    public static event Action<ChallengeRoomPlayer?> onOtherLeft { add => Shared.onOtherLeft += value; remove => Shared.onOtherLeft = NetworkCallbacks.Without(Shared.onOtherLeft, value, NetworkCallbacks.NoneOf); }

    public static event Action onAcceptTimeout { add => Shared.onAcceptTimeout += value; remove => Shared.onAcceptTimeout = NetworkCallbacks.Without(Shared.onAcceptTimeout, value, NetworkCallbacks.None); }

    public static event Action onLeftRoom { add => Shared.onLeftRoom += value; remove => Shared.onLeftRoom = NetworkCallbacks.Without(Shared.onLeftRoom, value, NetworkCallbacks.None); }

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        Current = this;
        Room = ChallengeLobbyState.Room;
        serviceRoom = Network.Client.CurrentRoom;
        readySenders.Clear();
        deadlineActive = false;
        Network.OnLeftRoom(OnLeftRoom);
        Network.SetPlayerEnteredRoomHandler(OnPlayerEntered);
        Network.OnPlayerLeftRoom(OnPlayerLeftRoom);
        Network.OnMasterClientSwitched(OnMasterClientSwitched);
        Network.RegisterEventHandler(RoomEventCodes.Code101, OnReadyEvent, false);
        Network.SetDisconnectedCallback(OnDisconnected);
        if (!Network.IsMasterClient)
        {
            StartAcceptDeadline();
        }
    }

    public override void OnExit()
    {
        readySenders.Clear();
        deadlineActive = false;
        Room = null;
        Current = null;
        Network.OnLeftRoom(null);
        Network.SetPlayerEnteredRoomHandler(null);
        Network.OnPlayerLeftRoom(null);
        Network.OnMasterClientSwitched(null);
        Network.RemoveEventHandler(RoomEventCodes.Code101);
        Network.SetDisconnectedCallback(null);
        base.OnExit();
    }

    /// <summary>When the accept deadline has come on the game clock, the player has not accepted in time and leaves.</summary>
    public override void OnFrame()
    {
        if (deadlineActive && Time.Now >= deadline)
        {
            deadlineActive = false;
            Shared.onAcceptTimeout();
            Network.LeaveRoom();
        }
    }

    /// <summary>This player is ready: its deadline stops and every player of the room, this one included, hears event 101.</summary>
    public static void Ready()
    {
        if (Current is { } state)
        {
            state.deadlineActive = false;
        }
        Network.RaiseEventAll(RoomEventCodes.Code101, null);
    }

    /// <summary>Leaves the current room as an inactive player; the lobby phase follows once the service confirms it.</summary>
    public static void LeaveRoom()
    {
        if (Room is null)
        {
            return;
        }
        if (Current is { } state)
        {
            state.deadlineActive = false;
        }
        Network.LeaveRoom();
    }

    public void StartAcceptDeadline()
    {
        deadline = Time.Now + ChallengeLobbyState.AcceptSeconds;
        deadlineActive = true;
    }

    private void OnPlayerEntered(RoomPlayer player)
    {
        if (Room is not { } room)
        {
            return;
        }
        var entry = new ChallengeRoomPlayer(player.NickName, player.GetRP());
        room.players.Add(entry);
        room.opponentHeroes = room.deckMode == DeckMode.Random ? room.roomHeroes : player.GetDeck()?.ToHeroInfos(Network.ItemCodes) ?? [];
        readySenders.Clear();
        Shared.onOtherJoined(entry);
        StartAcceptDeadline();
    }

    /// <summary>Counts the sender once, when it is one of the room's members; the second distinct member moves both peers on.</summary>
    private void OnReadyEvent(RoomEvent roomEvent)
    {
        if (serviceRoom is not { } room || room.GetPlayer(roomEvent.Sender) is null || !readySenders.Add(roomEvent.Sender))
        {
            return;
        }
        if (readySenders.Count >= 2)
        {
            Shared.onAllReady();
            LobbyMatch.ChangePhase(PhaseId.ChallengePrepare);
        }
    }

    private void OnPlayerLeftRoom(RoomPlayer player)
    {
        readySenders.Clear();
        deadlineActive = false;
        ChallengeRoomPlayer? removed = null;
        if (Room is { } room)
        {
            removed = room.players.Find(entry => entry.name == player.NickName);
            if (removed is not null)
            {
                room.players.Remove(removed);
            }
            room.hostName = Network.Client.LocalPlayer.NickName;
        }
        Shared.onOtherLeft(removed);
    }

    /// <summary>A player that becomes master names itself the room's host and offers its own deck as the room's.</summary>
    private void OnMasterClientSwitched(RoomPlayer newMaster)
    {
        if (!newMaster.IsLocal || serviceRoom is not { } room)
        {
            return;
        }
        room.SetCustomProperties(new Dictionary<string, object?>
        {
            [ClientNetwork.HOST_NAME_KEY] = newMaster.NickName,
            [ClientNetwork.ROOM_DECK_KEY] = DeckPackage.FromHeroes(Network.DeckInUse(), Network.ItemCodes),
        });
    }

    /// <summary>The room is gone with the connection: back to the challenge lobby, which connects again.</summary>
    private void OnDisconnected(DisconnectCause cause) => OnLeftRoom();

    private void OnLeftRoom()
    {
        PhaseManager?.ChangePhase(PhaseId.ChallengeLobby);
        Shared.onLeftRoom();
    }

    /// <summary>What the challenge room keeps for the world: the entered state, its room record and the events the room popup hears.</summary>
    private sealed class ChallengeRoomShared
    {
        public ChallengeRoomState? current;
        public ChallengeRoomData? room;
        public Action onAllReady = NetworkCallbacks.None;
        public Action<ChallengeRoomPlayer> onOtherJoined = NetworkCallbacks.NoneOf;
        public Action<ChallengeRoomPlayer?> onOtherLeft = NetworkCallbacks.NoneOf;
        public Action onAcceptTimeout = NetworkCallbacks.None;
        public Action onLeftRoom = NetworkCallbacks.None;
    }
}
