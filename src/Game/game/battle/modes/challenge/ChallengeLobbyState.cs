using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.network.client;
using game.playerdata;
using game.social.challenge;
using game_service;
using kolra;
using kolra.userdata.stats;
using Wire;

namespace game.battle.modes.challenge;

/// <summary>
/// The challenge lobby: while current it connects to the room service, joins the challenge lobby and serves the open
/// rooms of a bet; it creates a room (after taking a match id from the backend, or reusing the saved one of the same
/// currency) and joins rooms, and on either moves to <see cref="PhaseId.ChallengeRoom"/>. A lost connection reconnects
/// 0.3 s later, on the unscaled clock, while the phase is still current. The room, the events and the bet table belong
/// to the world and are shared with the challenge screens.
/// </summary>
public sealed class ChallengeLobbyState : PhaseState
{
    private const float kReconnectSeconds = 0.3f;
    public const int kCodeTries = 3;

    public override PhaseId Id => PhaseId.ChallengeLobby;

    private static ChallengeLobbyShared Shared => World.Require().State<ChallengeLobbyShared>();

    private static ClientNetwork Network => ClientNetwork.Instance;

    /// <summary>The room created or joined since the phase was last entered, or none.</summary>
    public static ChallengeRoomData? Room
    {
        get => Shared.room;
        private set => Shared.room = value;
    }

    public static ChallengeBetTable BetTable => Shared.betTable;

    public static event Action onDisconnected { add => Shared.onDisconnected += value; remove => Shared.onDisconnected = NetworkCallbacks.Without(Shared.onDisconnected, value, NetworkCallbacks.None); }

    public static event Action onConnecting { add => Shared.onConnecting += value; remove => Shared.onConnecting = NetworkCallbacks.Without(Shared.onConnecting, value, NetworkCallbacks.None); }

    public static event Action<bool> onJoinLobby { add => Shared.onJoinLobby += value; remove => Shared.onJoinLobby = NetworkCallbacks.Without(Shared.onJoinLobby, value, NetworkCallbacks.NoneOf); }

    public static event Action<bool, ChallengeRoomData?> onJoinRoom { add => Shared.onJoinRoom += value; remove => Shared.onJoinRoom = NetworkCallbacks.Without(Shared.onJoinRoom, value, NetworkCallbacks.NoneOf); }

    public static event Action<bool, ChallengeRoomData?> onCreateRoom { add => Shared.onCreateRoom += value; remove => Shared.onCreateRoom = NetworkCallbacks.Without(Shared.onCreateRoom, value, NetworkCallbacks.NoneOf); }

    public static event Action<List<ChallengeRoomData>> onRoomsUpdated { add => Shared.onRoomsUpdated += value; remove => Shared.onRoomsUpdated = NetworkCallbacks.Without(Shared.onRoomsUpdated, value, NetworkCallbacks.NoneOf); }

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        Room = null;
        Shared.phases = PhaseManager;
        Network.SetOnConnecting(Shared.RaiseConnecting);
        Network.SetConnectedToMasterCallback(OnConnectedToMaster);
        Network.SetDisconnectedCallback(OnDisconnected);
        Network.Connect();
    }

    /// <summary>The connection callbacks go back to their no-op defaults; the connection stays.</summary>
    public override void OnExit()
    {
        base.OnExit();
        Network.SetOnConnecting(null);
        Network.SetConnectedToMasterCallback(null);
        Network.SetDisconnectedCallback(null);
        Network.SetRoomListCallback(null);
    }

    public static void RefreshBetTable() => BetTable.Refresh();

    public static int RewardForBet(int bet) => BetTable.RewardForBet(bet);

    public static int BetAt(int index) => BetTable.BetAt(index);

    /// <summary>The seconds each player of a room has to accept: a remote value, 20 unless set.</summary>
    public static float AcceptSeconds => RemoteConfig.GetInt(ChallengeStakeTable.AcceptSecondsKey, ChallengeStakeTable.DefaultAcceptSeconds);

    /// <summary>Asks for the challenge lobby's rooms of the bet; the list arrives through <see cref="onRoomsUpdated"/>.</summary>
    public static void RequestRoomList(int bet) => Network.RequestChallengeRoomList(bet);

    public static void JoinRoom(string roomName) =>
        Network.JoinRoom(roomName).SetJoinedRoom(OnRoomJoined).SetFailed((_, _) => Shared.onJoinRoom(false, null));

    /// <summary>
    /// Creates a room of the stake; the result arrives through <see cref="onCreateRoom"/>. Given room codes, the room
    /// is named by the first one the room service takes: a code already in use is followed by the next one, up to
    /// <see cref="kCodeTries"/> codes.
    /// </summary>
    public static async Task CreateRoom(int bet, BetCurrency betCurrency, DeckMode mode, IEnumerable<string>? roomCodes = null)
    {
        try
        {
            var save = UserSaveData.Ins;
            if (string.IsNullOrEmpty(save.matchId) || save.matchCurrency != betCurrency)
            {
                var created = await GameService.CreateMatch(betCurrency);
                if (created.code != ResponseCode.SUCCESS || string.IsNullOrEmpty(created.matchId))
                {
                    Shared.onCreateRoom(false, null);
                    return;
                }
                save.matchId = created.matchId;
                save.matchCurrency = betCurrency;
                save.dirty = true;
            }
            var heroes = mode == DeckMode.Random ? RandomTeamGenerator.Generate() : Network.DeckInUse().ToList();
            var codes = roomCodes?.Take(kCodeTries).GetEnumerator();
            void Create(string? name) => Network.CreateChallengeRoom(save.matchId, bet, betCurrency, mode, heroes, [], name)
                .SetJoinedRoom(OnRoomCreated)
                .SetCreateRoomFailed((code, _) =>
                {
                    if (code == RoomReturnCodes.RoomNameTaken && codes?.MoveNext() == true)
                    {
                        Create(codes.Current);
                        return;
                    }
                    Shared.onCreateRoom(false, null);
                });
            Create(codes is null ? null : codes.MoveNext() ? codes.Current : throw new ArgumentException("No room code was given.", nameof(roomCodes)));
        }
        catch (Exception exception)
        {
            Log.Error("Creating a challenge room failed: " + exception.Message);
        }
    }

    private static void OnConnectedToMaster()
    {
        Network.JoinChallengeLobby().SetJoinedLobby(() => Shared.onJoinLobby(true));
        Network.SetRoomListCallback(rooms => Shared.onRoomsUpdated(ToRecords(rooms)));
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        Shared.onDisconnected();
        if (GameManager is not null && PhaseManager?.CurrentPhaseId == PhaseId.ChallengeLobby)
        {
            Tweens.DelayedCall(kReconnectSeconds, Reconnect, ignoreTimeScale: true);
        }
    }

    /// <summary>Connects again only while this lobby is still the current phase.</summary>
    private void Reconnect()
    {
        if (PhaseManager?.CurrentPhaseId == PhaseId.ChallengeLobby)
        {
            Network.Connect();
        }
    }

    /// <summary>The listed rooms this flow made, in the service's order; a room lacking one of its properties is left out.</summary>
    private static List<ChallengeRoomData> ToRecords(List<RoomInfo> rooms)
    {
        var records = new List<ChallengeRoomData>(rooms.Count);
        foreach (var room in rooms)
        {
            if (ChallengeRoomData.FromRoomInfo(room, Network.ItemCodes) is { } record)
            {
                records.Add(record);
            }
        }
        return records;
    }

    private static void OnRoomCreated()
    {
        if (Network.Client.CurrentRoom is not { } current || ChallengeRoomData.FromRoom(current, Network.ItemCodes) is not { } room)
        {
            Shared.onCreateRoom(false, null);
            return;
        }
        room.myHeroes = room.roomHeroes;
        room.players.Add(new ChallengeRoomPlayer(UserStatIds.UserName, UserStatIds.RankScore.AsInt));
        Room = room;
        Shared.phases?.ChangePhase(PhaseId.ChallengeRoom);
        Shared.onCreateRoom(true, room);
    }

    private static void OnRoomJoined()
    {
        if (Network.Client.CurrentRoom is not { } current || ChallengeRoomData.FromRoom(current, Network.ItemCodes) is not { } room)
        {
            Network.LeaveRoom();
            Shared.onJoinRoom(false, null);
            return;
        }
        room.players.Add(new ChallengeRoomPlayer(UserStatIds.UserName, UserStatIds.RankScore.AsInt));
        var other = current.GetOtherPlayer();
        if (other is not null)
        {
            room.players.Add(new ChallengeRoomPlayer(other.NickName, other.GetRP()));
        }
        var random = room.deckMode == DeckMode.Random;
        room.opponentHeroes = random ? room.roomHeroes : other?.GetDeck()?.ToHeroInfos(Network.ItemCodes) ?? [];
        room.myHeroes = random ? room.roomHeroes : Network.DeckInUse().ToList();
        Room = room;
        Shared.phases?.ChangePhase(PhaseId.ChallengeRoom);
        Shared.onJoinRoom(true, room);
    }

    /// <summary>What the challenge lobby keeps for the world: the current room, the events the screens hear and the bet table.</summary>
    private sealed class ChallengeLobbyShared
    {
        public ChallengeRoomData? room;
        public PhaseManager? phases;
        public readonly ChallengeBetTable betTable = new();

        public Action onDisconnected = NetworkCallbacks.None;
        public Action onConnecting = NetworkCallbacks.None;
        public Action<bool> onJoinLobby = NetworkCallbacks.NoneOf;
        public Action<bool, ChallengeRoomData?> onJoinRoom = NetworkCallbacks.NoneOf;
        public Action<bool, ChallengeRoomData?> onCreateRoom = NetworkCallbacks.NoneOf;
        public Action<List<ChallengeRoomData>> onRoomsUpdated = NetworkCallbacks.NoneOf;

        public void RaiseConnecting() => onConnecting();
    }
}
