using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.battle.modes.coop;
using game.battle.modes.pvp;
using game.network;
using game.network.client;
using game.playerdata;
using game_service;
using game_service.records;
using kolra;
using kolra.userdata.stats;

namespace game.battle.phases;

/// <summary>
/// An online find-opponent phase. While current it connects to the room service, joins the lobby, joins a waiting room
/// through the subclass's filter or registers a match with the backend and creates its room, waits there as room master,
/// and once two players share the room reads the opponent from its player properties, registers the pairing, waits out
/// <see cref="kMinFindSeconds"/> and exchanges the ready handshake on room event 0 before the subclass starts the match.
/// While it waits alone it looks at the rooms it could join every second: two players who searched at the same moment
/// each made a room of their own, and the one whose room came later leaves it, so that the search joins the earlier one.
/// Leaving the phase cancels the running flow: a callback or await that resumes afterwards does nothing, and a pairing
/// the backend registered for a match that did not start is withdrawn there, so that the next search starts afresh.
/// </summary>
public abstract class FindOpponentState : PhaseState
{
    public const float kMinFindSeconds = 3.0f;
    private const int kMaxCreateRoomFailures = 29;
    private const float kCreateRetrySeconds = 1;
    private const float kEarlierRoomCheckSeconds = 1;

    protected float earliestStart;
    protected bool waitingForOpponent;
    protected float waitDeadline;
    protected CancellationTokenSource? findCancel;
    protected int createRoomFailures;
    protected bool connectOnEnter = true;

    private CancellationTokenSource _phaseCancel = new();
    private bool _registered;
    private float _nextEarlierRoomCheck;
    private DelayedCall? _createRetry;

    /// <summary>The realtime client of this world.</summary>
    protected static ClientNetwork Network => ClientNetwork.Instance;

    protected BaseGameMode? Mode { get; private set; }

    /// <summary>Whether the phase entered last is still current; false once it was left.</summary>
    protected bool IsCurrent => !_phaseCancel.IsCancellationRequested;

    /// <summary>Cancelled once the phase entered last is left; a flow keeps it to tell whether its own entry is over.</summary>
    protected CancellationToken PhaseToken => _phaseCancel.Token;

    protected abstract JoinRoomResult JoinRoomByFilter();

    protected abstract JoinRoomResult CreateMatchRoom(string matchId);

    /// <summary>Asks for the waiting rooms that <see cref="JoinRoomByFilter"/> could join, oldest first, for the room-list callback.</summary>
    protected abstract void RequestJoinableRooms();

    protected abstract float OpponentWaitSeconds { get; }

    protected abstract void StartMatch();

    protected abstract BaseGameMode? GameMode { get; }

    protected abstract GameType MatchGameType { get; }

    protected virtual Task PrepareMatchAsync() => Task.CompletedTask;

    protected virtual void OnOpponentWaitTimeout()
    {
        ReturnToLobby();
        FindOpponentTexts.ShowInfo("no opponent");
    }

    protected virtual void OnJoinRoomFailed(short code, string message) => _ = CreateRoom();

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        _phaseCancel = new CancellationTokenSource();
        findCancel = null;
        waitingForOpponent = false;
        createRoomFailures = 0;
        _registered = false;
        Mode = GameMode;
        if (Mode is not null && GameManager is { } manager)
        {
            Mode.profileId = string.Empty;
            if (Mode.mainCharacter is { } main)
            {
                main.UserId = UserStatIds.UserId;
            }
            manager.SetGameMode(Mode);
        }
        FindOpponentViewBuilder.Ensure();
        FindOpponentView.Show(MatchGameType == GameType.PVP, Network.DeckInUse(), null);
        _ = EnterAsync();
    }

    public override void OnExit()
    {
        _phaseCancel.Cancel();
        findCancel?.Cancel();
        _createRetry?.Kill();
        waitingForOpponent = false;
        if (_registered)
        {
            WithdrawMatch();
        }
        Network.RemoveEventHandler(RoomEventCodes.Code0);
        Network.OnPlayerLeftRoom(null);
        Network.SetConnectedToMasterCallback(null);
        Network.SetDisconnectedCallback(null);
        Network.SetRoomListCallback(null);
        FindOpponentView.Leave();
        base.OnExit();
    }

    public override void OnFrame()
    {
        if (waitingForOpponent && waitDeadline <= Time.Now)
        {
            waitingForOpponent = false;
            OnOpponentWaitTimeout();
        }
        if (waitingForOpponent && Time.Now >= _nextEarlierRoomCheck)
        {
            _nextEarlierRoomCheck = Time.Now + kEarlierRoomCheckSeconds;
            Network.SetRoomListCallback(OnJoinableRooms);
            RequestJoinableRooms();
        }
    }

    /// <summary>
    /// Leaves the player's own room when an open room with a free place came before it, or is listed while the
    /// player's own room is not (beyond the list's page, or outside the join's filter); the search then joins that room.
    /// </summary>
    private void OnJoinableRooms(List<RoomInfo> rooms)
    {
        if (!IsCurrent || !waitingForOpponent || Network.Client.CurrentRoom is not { PlayerCount: 1 } own)
        {
            return;
        }
        var ownPlace = rooms.FindIndex(room => room.Name == own.Name);
        var earlier = ownPlace < 0 ? rooms : rooms.Take(ownPlace);
        if (earlier.Any(static room => room.IsOpen && room.PlayerCount < room.MaxPlayers))
        {
            waitingForOpponent = false;
            Network.LeaveRoom();
        }
    }

    private async Task EnterAsync()
    {
        if (GlobalConfig.StoreRemoteData && (!await GameService.ValidateToken(false) || !IsCurrent))
        {
            return;
        }
        if (connectOnEnter)
        {
            ConnectToService();
        }
    }

    protected void ConnectToService()
    {
        Network.SetConnectedToMasterCallback(OnServiceConnected);
        Network.SetDisconnectedCallback(OnDisconnected);
        Network.Connect();
    }

    /// <summary>Disconnects from the room service without the search resuming: no other player can join this client's room any more.</summary>
    protected void LeaveRoomService()
    {
        Network.SetConnectedToMasterCallback(null);
        Network.SetDisconnectedCallback(null);
        Network.Disconnect();
    }

    private void OnServiceConnected()
    {
        if (IsCurrent)
        {
            Network.JoinLobby().SetJoinedLobby(JoinRoom);
        }
    }

    protected void JoinRoom()
    {
        if (IsCurrent)
        {
            JoinRoomByFilter().SetJoinedRoom(OnJoinedRoom).SetFailed(OnJoinRoomFailed);
        }
    }

    protected async Task CreateRoom()
    {
        var matchId = await RequestCreateMatch();
        if (string.IsNullOrEmpty(matchId) || !IsCurrent)
        {
            return;
        }
        CreateMatchRoom(matchId).SetJoinedRoom(OnJoinedRoom).SetCreateRoomFailed(OnCreateRoomFailed);
        Network.SetPlayerEnteredRoomHandler(OnPlayerEnteredRoom);
    }

    /// <summary>The stored match id when one is waiting, else a new one from the backend; none when the backend refuses.</summary>
    protected async Task<string?> RequestCreateMatch()
    {
        var matchId = await BotMatchRecords.RequestCreateMatch();
        if (!IsCurrent)
        {
            return null;
        }
        if (matchId is null)
        {
            ReturnToLobby();
            FindOpponentTexts.ShowInfo("cannot create match");
        }
        return matchId;
    }

    private void OnCreateRoomFailed(short code, string message)
    {
        createRoomFailures++;
        if (createRoomFailures > kMaxCreateRoomFailures)
        {
            ReturnToLobby();
            FindOpponentTexts.ShowInfo("cannot create match");
            return;
        }
        _createRetry = Tweens.DelayedCall(kCreateRetrySeconds, JoinRoom, ignoreTimeScale: true);
    }

    private void OnJoinedRoom()
    {
        if (!IsCurrent || Network.Client.CurrentRoom is not { } room || Mode is null)
        {
            return;
        }
        Mode.matchId = room.CustomProperties.GetValueOrDefault(ClientNetwork.MATCH_ID_KEY) as string ?? string.Empty;
        if (!Network.IsMasterClient)
        {
            SeedRandomValues(room);
            if (room.GetPlayer(room.MasterClientId) is { } master)
            {
                _ = OnPlayerFound(master);
            }
            return;
        }
        waitingForOpponent = true;
        waitDeadline = Time.Now + OpponentWaitSeconds;
    }

    private void OnPlayerEnteredRoom(RoomPlayer player)
    {
        if (IsCurrent && Network.IsMasterClient && Network.Client.CurrentRoom is { PlayerCount: 2 } room)
        {
            SeedRandomValues(room);
            _ = OnPlayerFound(player);
        }
    }

    private async Task OnPlayerFound(RoomPlayer opponent)
    {
        waitingForOpponent = false;
        earliestStart = Time.Now + kMinFindSeconds;
        var cancel = findCancel = new CancellationTokenSource();
        Network.OnPlayerLeftRoom(OnOpponentLeftRoom);
        var side = Mode?.mainCharacter?.Partner;
        var opponentId = opponent.GetUserID();
        if (side is not null)
        {
            side.UserId = opponentId;
            side.rankingPoints = opponent.GetRP();
            side.medal = opponent.GetMedal();
            side.PlayerName = opponent.NickName;
            side.ApplySideMapSkin(opponent.GetMapSkin(), Mode is CoopMode);
        }
        var matchId = Mode?.matchId ?? string.Empty;
        var answer = await GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, opponentId, MatchGameType, false);
        if (!TakeRegistration(answer, matchId, cancel.IsCancellationRequested))
        {
            return;
        }
        if (opponent.GetDeck() is { } deck)
        {
            var heroes = deck.ToHeroInfos(Network.ItemCodes);
            side?.InitDeck(heroes, deck.SpellCardIds);
            FindOpponentView.SetOpponents(heroes);
        }
        await PrepareMatchAsync();
        if (cancel.IsCancellationRequested)
        {
            return;
        }
        if (earliestStart > Time.Now)
        {
            await Tweens.Delay(earliestStart - Time.Now);
            if (cancel.IsCancellationRequested)
            {
                return;
            }
        }
        Network.RegisterEventHandler(RoomEventCodes.Code0, OnReadyEvent, false);
        Network.RaiseEvent(RoomEventCodes.Code0, null);
    }

    /// <summary>The other client is ready: answer it once more, so that a client that registered late still hears one, and start.</summary>
    private void OnReadyEvent(RoomEvent roomEvent)
    {
        Network.RaiseEvent(RoomEventCodes.Code0, null);
        Network.RemoveEventHandler(RoomEventCodes.Code0);
        if (IsCurrent)
        {
            BeginMatch();
        }
    }

    /// <summary>
    /// Whether the search goes on after the backend answered its registration of the pairing in the match. It does not
    /// when the search was given up meanwhile: the match is then no longer kept for the next search, whether the
    /// backend took the registration (it is withdrawn there) or refused it (the opponent may have withdrawn the pairing
    /// first, which ends the match). Nor does it when the backend refused it: a refused team returns to the lobby and
    /// reloads the heroes, any other refusal abandons the match. Once taken, leaving the phase before the match starts
    /// withdraws the registration.
    /// </summary>
    protected bool TakeRegistration(SimpleResponse answer, string matchId, bool givenUp)
    {
        if (givenUp)
        {
            if (GlobalConfig.StoreRemoteData)
            {
                BotMatchRecords.ForgetMatch(matchId, withdraw: answer.code == ResponseCode.SUCCESS);
            }
            return false;
        }
        if (answer.code == ResponseCode.TEAM_INVALID)
        {
            ReturnToLobby();
            FindOpponentTexts.ShowTeamInvalid();
            return false;
        }
        if (answer.code != ResponseCode.SUCCESS)
        {
            AbandonMatch();
            return false;
        }
        _registered = true;
        return true;
    }

    /// <summary>Starts the registered match: from here on it belongs to the play phase.</summary>
    protected void BeginMatch()
    {
        _registered = false;
        StartMatch();
    }

    private void OnOpponentLeftRoom(RoomPlayer player)
    {
        findCancel?.Cancel();
        AbandonMatch();
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        if (!IsCurrent)
        {
            return;
        }
        if (!waitingForOpponent && findCancel is null)
        {
            Network.Connect();
            return;
        }
        waitingForOpponent = false;
        findCancel?.Cancel();
        ReturnToLobby();
    }

    /// <summary>Leaves the room as an inactive member and drops the stored match; back on the master server the search resumes.</summary>
    protected void AbandonMatch()
    {
        FindOpponentView.SetFinding();
        findCancel = null;
        waitingForOpponent = false;
        Network.LeaveRoom();
        WithdrawMatch();
    }

    /// <summary>With the player's data on the backend, drops the stored match and tells the backend that the pending match was given up before its start.</summary>
    private void WithdrawMatch()
    {
        _registered = false;
        if (GlobalConfig.StoreRemoteData)
        {
            UserSaveData.Ins.matchId = UserSaveData.kDefaultMatchId;
            GameService.MatchCanceled();
        }
    }

    protected void ReturnToLobby()
    {
        if (PhaseManager is not { } phases || phases.CurrentPhaseId == PhaseId.Stand)
        {
            return;
        }
        UserSaveData.Ins.matchId = string.Empty;
        Network.Disconnect();
        phases.ChangePhase(PhaseId.Stand);
    }

    /// <summary>Both boards draw from one stream seeded by the room.</summary>
    private void SeedRandomValues(Room room)
    {
        if (room.CustomProperties.GetValueOrDefault(ClientNetwork.RANDOM_INIT_KEY) is int seed && Mode?.mainCharacter is { } main)
        {
            main.SeedRandom(seed);
            main.Partner?.SeedRandom(seed);
        }
    }
}
