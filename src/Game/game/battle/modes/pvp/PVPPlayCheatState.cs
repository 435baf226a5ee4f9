using Backend.Contract.Records;
using Engine;
using game.battle.board;
using game.battle.broker;
using game.battle.hud;
using game.battle.waves;
using game.core;
using game.lobby.cheats;
using game.network.client;
using game_service;
using game_service.records;
using kolra;

namespace game.battle.modes.pvp;

/// <summary>
/// The developer's cheat play (phase 16): a player-versus-player match that never ends by itself. The mode's wave
/// controller gives way to a <see cref="CheatPVPWaveController"/> that spawns only what the in-match cheat view asks
/// for, the local board gets <see cref="kGoldGift"/> gold and rounds last <see cref="kRoundFactor"/> times the normal
/// length. Offline the opponent board's bot is switched off, so that board never buys or moves heroes. Online the two
/// peers start over events 0 and 2, a side away longer than <see cref="kReturnSeconds"/> s or more than
/// <see cref="kMaxDisconnects"/> times loses by disconnection (the first side written into the room's loser property
/// is the only one), and the end of the phase reports the match to the backend without waiting for the answer.
/// </summary>
public sealed class PVPPlayCheatState : PhaseState
{
    public const string Loser = ClientNetwork.LoserKey;
    public const int kGoldGift = 1000000;
    public const int kRoundFactor = 200;
    public const int kMaxDisconnects = 100;
    public const float kReturnSeconds = 5;
    public const int kPenaltyHearts = 3;

    public bool online;
    public BaseP2PGameMode? mode;
    public ProtectedCountdown? localAllowance;
    public ProtectedCountdown? opponentAllowance;
    public bool isWin;

    private IRoomClient? _room;

    public override PhaseId Id => PhaseId.PVPPlayCheat;

    /// <summary>The last online match report: the phase does not wait for it and ignores its answer.</summary>
    public Task Reported { get; private set; } = Task.CompletedTask;

    /// <summary>The mode's own wave controller while the cheat one stands in.</summary>
    public static BaseWaveController? savedWaveController
    {
        get => World.Require().State<Saved>().waves;
        set => World.Require().State<Saved>().waves = value;
    }

    /// <summary>The cheat wave controller of the running phase, or none.</summary>
    public static CheatPVPWaveController? CurrentCheatWaves =>
        GameManager.Current?.CurrentMode?.WaveController as CheatPVPWaveController;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        var manager = GameManager ?? throw new InvalidOperationException("The cheat play has no battle root.");
        IngameCheatView.Show();
        isWin = false;
        _room = manager.Room is { IsConnectedAndReady: true } room ? room : null;
        online = _room is not null;
        var match = mode = manager.pvpMode ?? throw new InvalidOperationException("The battle root has no player-versus-player mode.");
        match.Online = online;
        match.Prepare();
        var main = match.mainCharacter ?? throw new InvalidOperationException("The player-versus-player mode has no local board.");
        var other = match.opponent ?? throw new InvalidOperationException("The player-versus-player mode has no opponent board.");
        savedWaveController = match.WaveController;
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game's balance asset is not delivered.");
        match.WaveController = new CheatPVPWaveController(match, config.pvpMode, main, other);
        main.AddGold(kGoldGift);
        match.RoundLength = kRoundFactor * config.roundDuration;
        if (_room is { } live)
        {
            localAllowance = new ProtectedCountdown(kMaxDisconnects, kReturnSeconds);
            opponentAllowance = new ProtectedCountdown(kMaxDisconnects, kReturnSeconds);
            live.SetMatchCallbacks(new RoomMatchCallbacks
            {
                disconnected = _ => OnLocalDisconnected(),
                playerLeft = OnPlayerLeftRoom,
                playerEntered = OnPlayerEnteredRoom,
            });
            live.RegisterEventHandler(RoomEventCodes.Code0, _ => OnHandshake(), false);
            live.RegisterEventHandler(RoomEventCodes.Code2, _ => match.StartPlay(), false);
            live.RegisterEventHandler(RoomEventCodes.Code4, roomEvent => OnNextBoss(roomEvent.CustomData), false);
            live.RaiseEvent(RoomEventCodes.Code0, null);
            return;
        }
        match.RandomBoss();
        match.StartPlay();
        if (other.Bot is { } bot)
        {
            bot.Enabled = false;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        var match = mode;
        if (match is not null)
        {
            match.StopPlay();
            match.mainCharacter?.Clear();
            match.opponent?.Clear();
            match.WaveController = savedWaveController;
        }
        savedWaveController = null;
        PoolSystem.Cleanup();
        WaitingOpponentPopup.Dismiss();
        ConnectServerPopup.Dismiss();
        IngameCheatView.Leave();
        if (_room is { } room)
        {
            room.Disconnect();
            room.SetMatchCallbacks(null);
            foreach (var code in new[] { RoomEventCodes.Code0, RoomEventCodes.Code2, RoomEventCodes.Code3, RoomEventCodes.Code4 })
            {
                room.RemoveEventHandler(code);
            }
        }
        if (online && match is not null)
        {
            Reported = GameService.UpdateEndPVP(Report(match), CheatState.None);
        }
        _room = null;
    }

    public override void OnFrame()
    {
        mode?.UpdateRound();
        if (!online || mode is not { } match)
        {
            return;
        }
        if (localAllowance?.ConsumeElapsed() == true && match.mainCharacter is { } main)
        {
            LoseByDisconnection(main);
        }
        else if (opponentAllowance?.ConsumeElapsed() == true && match.opponent is { } other)
        {
            LoseByDisconnection(other);
        }
    }

    public override void OnTick() => GameBroker.Notify(BattleScopes.Time);

    /// <summary>
    /// The side loses 3 hearts and the phase returns to <see cref="PhaseId.Stand"/>, unless there is no room or the room
    /// already names a loser; connected, the loss goes out as event 6 and the side is written into the loser property.
    /// </summary>
    public void LoseByDisconnection(CharacterController side)
    {
        if (_room is not { } room || !HasRoom || RoomLoser is not null)
        {
            return;
        }
        if (room.IsConnectedAndReady)
        {
            room.RaiseEvent(RoomEventCodes.Code6, new object[] { !side.isMC, kPenaltyHearts });
            WriteLoser(side.ownerKey);
        }
        Log.Info($"PVPPlayCheatState: {side.Name} lost by disconnection.");
        side.AddHearts(-kPenaltyHearts);
        PhaseManager?.ChangePhase(PhaseId.Stand);
    }

    /// <summary>The local device lost the room: the reconnect popup offers a retry and a give-up; past the allowance the local side loses 3 hearts.</summary>
    public void OnLocalDisconnected()
    {
        ConnectServerPopup.Show();
        ConnectServerPopup.OnReconnectAndJoinRoomSuccess = OnLocalReconnected;
        ConnectServerPopup.OnCancelRetry = () => mode?.mainCharacter?.AddHearts(-kPenaltyHearts);
        if (localAllowance?.TryUse() == false)
        {
            mode?.mainCharacter?.AddHearts(-kPenaltyHearts);
        }
    }

    /// <summary>Back in the room: a recorded loss of the local side costs its hearts; otherwise the other player's absence is counted or forgiven.</summary>
    public void OnLocalReconnected()
    {
        if (mode?.mainCharacter is not { } main || _room is not { } room)
        {
            return;
        }
        if (RoomLoser is { } loser && loser == main.ownerKey)
        {
            main.AddHearts(-kPenaltyHearts);
            return;
        }
        localAllowance?.Stop();
        var (present, active) = room.OtherPlayer;
        var alone = !present || !active;
        if (alone && opponentAllowance is { Running: false } allowance && !allowance.TryUse() && mode.opponent is { } other)
        {
            LoseByDisconnection(other);
        }
        else if (!alone && opponentAllowance is { Running: true } waiting)
        {
            waiting.Stop();
        }
    }

    private void OnPlayerEnteredRoom()
    {
        mode?.Resume();
        opponentAllowance?.Stop();
        WaitingOpponentPopup.Dismiss();
    }

    private void OnPlayerLeftRoom()
    {
        mode?.Pause();
        if (opponentAllowance is { } allowance && (allowance.Running || !allowance.TryUse()))
        {
            if (mode?.opponent is { } other)
            {
                LoseByDisconnection(other);
            }
            return;
        }
        WaitingOpponentPopup.Show();
    }

    /// <summary>Event 0: the master tells everybody to start (event 2); another client answers with event 0; heard once.</summary>
    private void OnHandshake()
    {
        if (_room is not { } room)
        {
            return;
        }
        if (room.IsMasterClient)
        {
            room.RaiseEventAll(RoomEventCodes.Code2, 0);
        }
        else
        {
            room.RaiseEvent(RoomEventCodes.Code0, null);
        }
        room.RemoveEventHandler(RoomEventCodes.Code0);
    }

    /// <summary>Event 4 [boss id]: the round boss is set and, 1.2 s later, the phase takes events again and the next round starts.</summary>
    private void OnNextBoss(object? content)
    {
        if (content is not int bossId || mode is not { } match)
        {
            return;
        }
        match.WaveController?.SetRoundBoss(bossId);
        PhaseManager?.Executor.RunAfterRealtimeDelay(1.2f, () =>
        {
            active = true;
            match.NextRound();
        });
    }

    /// <summary>Whether the realtime client is in a room.</summary>
    private bool HasRoom => _room is ClientNetwork network ? network.Client.CurrentRoom is not null : _room is IRoomProperties;

    /// <summary>The owner key the room's <see cref="Loser"/> property names, or none.</summary>
    private int? RoomLoser => (_room as IRoomProperties)?.Loser;

    private void WriteLoser(int ownerKey)
    {
        if (_room is IRoomProperties properties)
        {
            properties.Loser = ownerKey;
        }
    }

    private MatchResult Report(BaseP2PGameMode match) => new()
    {
        matchId = match.matchId,
        profileId = match.profileId,
        won = isWin,
        modeId = match.ModeId,
        wave = match.CurrentWave,
        playerDeck = match.mainCharacter?.Deck,
        opponentDeck = match.opponent?.Deck,
        opponentId = match.opponent?.UserId ?? string.Empty,
        actionCount = match.mainCharacter?.MatchData?.ActionCount ?? 0,
        kind = MatchKind.PVP,
    };

    private sealed class Saved
    {
        public BaseWaveController? waves;
    }
}
