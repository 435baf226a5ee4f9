using Engine;
using Engine.Platform;
using game_service;
using kolra;

/// <summary>
/// An online find-opponent phase. While current it connects to the room service, joins the lobby, joins a waiting room
/// through the subclass's filter or registers a match with the backend and creates its room, waits there as room master,
/// and once two players share the room reads the opponent from its player properties, registers the pairing, waits out
/// <see cref="kMinFindSeconds"/> and exchanges the ready handshake on room event 0 before the subclass starts the match.
/// Leaving the phase cancels the running flow: a callback or await that resumes afterwards does nothing.
/// </summary>
public abstract class FindOpponentState : PhaseState
{
    public const float kMinFindSeconds = 3.0f;
    private const int kMaxCreateRoomFailures = 29;
    private const float kCreateRetrySeconds = 1;

    protected float earliestStart;
    protected bool waitingForOpponent;
    protected float waitDeadline;
    protected CancellationTokenSource? findCancel;
    protected int createRoomFailures;
    protected bool connectOnEnter = true;

    private CancellationTokenSource _phaseCancel = new();
    private DelayedCall? _createRetry;

    /// <summary>The realtime client of this world.</summary>
    protected static ClientNetwork Network => ClientNetwork.Instance;

    protected BaseGameMode? Mode { get; private set; }

    /// <summary>Whether the phase entered last is still current; false once it was left.</summary>
    protected bool IsCurrent => !_phaseCancel.IsCancellationRequested;

    protected abstract JoinRoomResult JoinRoomByFilter();

    protected abstract JoinRoomResult CreateMatchRoom(string matchId);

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
        Network.RemoveEventHandler(RoomEventCodes.Code0);
        Network.OnPlayerLeftRoom(null);
        Network.SetConnectedToMasterCallback(null);
        Network.SetDisconnectedCallback(null);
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
        var answer = await GameService.RequestPlayMatch(Mode?.matchId ?? string.Empty, UserSaveData.Ins.UsingDeck, opponentId, MatchGameType, false);
        if (cancel.IsCancellationRequested)
        {
            return;
        }
        if (answer.code == ResponseCode.TEAM_INVALID)
        {
            ReturnToLobby();
            FindOpponentTexts.ShowTeamInvalid();
            return;
        }
        if (answer.code != ResponseCode.SUCCESS)
        {
            AbandonMatch();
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
            StartMatch();
        }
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
        if (GlobalConfig.StoreRemoteData)
        {
            UserSaveData.Ins.matchId = string.Empty;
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
