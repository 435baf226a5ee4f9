using Engine;
using Engine.UI;
using game.battle.board;
using game.battle.broker;
using game.battle.hud;
using game.battle.modes.worldboss;
using game.core;
using game.network.client;
using kolra;
using kolra.data;

namespace game.battle.modes.pvp;

/// <summary>
/// The play phase of a two-board match: prepares the mode, runs the start and round-to-round handshakes over the room
/// (events 1 to 4; offline the boss is drawn here), updates the mode every frame, logs half the round trip each tick,
/// and handles the disconnection of either player with limited-use countdowns, the reconnect popup and the popup that
/// waits for the opponent. The in-match screen is shown while it lasts.
/// </summary>
public abstract class P2PPlayState : PhaseState
{
    public const int kMaxDisconnects = 3;

    /// <summary>Seconds of real time after which a boss roller that has not closed lets the match go on.</summary>
    public const float kRollerTimeout = 6;

    /// <summary>The remote configuration integer of the seconds a player may stay disconnected.</summary>
    public const string kDisconnectTimeKey = "pvp_disconnect_time";

    /// <summary>The message the account screens send on the UI message bus when the player logs out.</summary>
    public const string kLogoutEvent = "account/logout";

    private bool _listensForLogout;

    // The boss draws that ran their action without a roller, kept for the next rounds'.
    private readonly Stack<BossDraw> _spareBossDraws = new(2);

    protected ProtectedInt penaltyHearts = 3;

    public bool Online { get; private set; }

    public BaseP2PGameMode? Mode { get; private set; }

    public ProtectedCountdown? LocalDisconnect { get; private set; }

    public ProtectedCountdown? OpponentDisconnect { get; private set; }

    protected IRoomClient? Room => Online ? GameManager?.Room : null;

    public abstract BaseP2PGameMode GetMode();

    public abstract void EndMatch(CharacterController losingBoard);

    /// <summary>The phase whose layout the in-match screen shows.</summary>
    protected virtual PhaseId IngamePhase => PhaseId.PVPPlay;

    /// <summary>The board loses the penalty hearts, which ends the match through its defeat.</summary>
    public virtual void ForceLose(CharacterController board) => board.AddHearts(-penaltyHearts);

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        var mode = Mode = GetMode();
        mode.Online = GameManager?.Room?.IsConnectedAndReady == true;
        mode.RoundLength = GameConfig.Ins?.roundDuration ?? 120;
        mode.onCharacterLose += EndMatch;
        mode.Prepare();
        mode.requestRandomBossUI = ShowRandomBoss;
        penaltyHearts = 3;
        Online = mode.Online;
        IngameView.Show(IngamePhase);
        ListenForLogout();
        if (Room is { } room)
        {
            var seconds = RemoteConfig.GetInt(kDisconnectTimeKey, GameConfig.Ins?.disconnectDuration ?? 20);
            LocalDisconnect = new ProtectedCountdown(kMaxDisconnects, seconds);
            OpponentDisconnect = new ProtectedCountdown(kMaxDisconnects, seconds);
            room.SetMatchCallbacks(new RoomMatchCallbacks
            {
                disconnected = _ => OnLocalDisconnected(),
                playerLeft = OnPlayerLeftRoom,
                playerEntered = OnOpponentReturned,
                roomPropertiesChanged = OnRoomPropertiesChanged,
                playerPropertiesChanged = LogPlayerProperties,
            });
            room.RegisterEventHandler(RoomEventCodes.Code1, roomEvent => OnStartRequest(roomEvent.CustomData), false);
            room.RegisterEventHandler(RoomEventCodes.Code2, roomEvent => OnFirstBoss(roomEvent.CustomData), false);
            room.RegisterEventHandler(RoomEventCodes.Code4, roomEvent => OnNextBoss(roomEvent.CustomData), false);
            room.RegisterEventHandler(RoomEventCodes.Code3, roomEvent => OnNextRoundRequest(roomEvent.CustomData), false);
            room.RaiseEvent(RoomEventCodes.Code1, null);
            return;
        }
        mode.RandomBoss();
        ShowRandomBoss(mode.StartPlay);
    }

    public override void OnExit()
    {
        base.OnExit();
        IngameView.Leave();
        if (Mode is { } mode)
        {
            mode.onCharacterLose = (mode.onCharacterLose - EndMatch) ?? (static _ => { });
            mode.StopPlay();
        }
        WaitingOpponentPopup.Dismiss();
        ConnectServerPopup.Dismiss();
        if (Room is { } room)
        {
            room.SetMatchCallbacks(null);
            foreach (var code in new[] { RoomEventCodes.Code1, RoomEventCodes.Code2, RoomEventCodes.Code3, RoomEventCodes.Code4 })
            {
                room.RemoveEventHandler(code);
            }
        }
    }

    public override void OnFrame()
    {
        Mode?.UpdateRound();
        if (Online && LocalDisconnect?.ConsumeElapsed() == true && Mode?.mainCharacter is { } main)
        {
            ForceLose(main);
        }
    }

    /// <summary>Tells the clock; online, half the round trip goes to the match's latency log.</summary>
    public override void OnTick()
    {
        GameBroker.Notify(BattleScopes.Time);
        if (Room is { IsConnectedAndReady: true } room && Mode is { } mode)
        {
            mode.Logger.SetLatency(room.RoundTripTime / 2);
        }
    }

    /// <summary>The room's custom properties changed; the base does nothing.</summary>
    public virtual void OnRoomPropertiesChanged(IReadOnlyDictionary<string, object?> changed)
    {
    }

    /// <summary>
    /// The chosen boss is announced 0.2 s of real time from now; then the boss roller spins to it and the action runs
    /// when the roller has closed. Where no roller can be shown the action runs 1 s after the announcement, and a roller
    /// that never closes runs it <see cref="kRollerTimeout"/> s after it opened; the action runs once.
    /// </summary>
    public void ShowRandomBoss(Action next) => (_spareBossDraws.TryPop(out var draw) ? draw : new BossDraw(this, _spareBossDraws)).Start(next);

    /// <summary>The player gives up: the local board loses the penalty hearts, whatever the kind's forced loss does.</summary>
    public void GiveUp() => Mode?.mainCharacter?.AddHearts(-penaltyHearts);

    /// <summary>Event 1: the master draws the first boss and tells everyone (event 2); a non-master asks the master in turn. Answered once.</summary>
    public void OnStartRequest(object? content) => AnswerRequest(RoomEventCodes.Code1, RoomEventCodes.Code2);

    /// <summary>Event 3: as event 1, with the next round's boss in event 4.</summary>
    public void OnNextRoundRequest(object? content) => AnswerRequest(RoomEventCodes.Code3, RoomEventCodes.Code4);

    /// <summary>Event 2 [boss id]: the round boss is set and the match starts after the boss popup.</summary>
    public void OnFirstBoss(object? content)
    {
        if (content is not int bossId || Mode is not { } mode)
        {
            Log.Warning("P2PPlayState: a first-boss event without a boss id was ignored.");
            return;
        }
        mode.WaveController?.SetRoundBoss(bossId);
        SurrenderPopup.Dismiss();
        ShowRandomBoss(mode.StartPlay);
    }

    /// <summary>
    /// Event 4 [boss id]: the round boss is set, the surrender question closes and the next round starts after the popup,
    /// listening for event 3 again.
    /// </summary>
    public void OnNextBoss(object? content)
    {
        if (content is not int bossId || Mode is not { } mode)
        {
            Log.Warning("P2PPlayState: a next-boss event without a boss id was ignored.");
            return;
        }
        mode.WaveController?.SetRoundBoss(bossId);
        SurrenderPopup.Dismiss();
        ShowRandomBoss(() =>
        {
            Room?.RegisterEventHandler(RoomEventCodes.Code3, roomEvent => OnNextRoundRequest(roomEvent.CustomData), false);
            mode.NextRound();
        });
    }

    /// <summary>
    /// The local device lost the room: the mode pauses and the reconnect popup shows (rejoining runs
    /// <see cref="OnLocalReconnected()"/>, giving up <see cref="GiveUp"/>); a fourth disconnection costs the penalty
    /// hearts 0.2 s later.
    /// </summary>
    public void OnLocalDisconnected()
    {
        Mode?.Pause();
        if (ConnectServerPopup.Ins is not null)
        {
            return;
        }
        WaitingOpponentPopup.Dismiss();
        ConnectServerPopup.Show();
        ConnectServerPopup.OnReconnectAndJoinRoomSuccess = OnLocalReconnected;
        ConnectServerPopup.OnCancelRetry = GiveUp;
        if (LocalDisconnect?.TryUse() != false)
        {
            return;
        }
        PhaseManager!.Executor.RunAfterRealtimeDelay(0.2f, GiveUp);
    }

    /// <summary>Back in the room, with the other player as the room now holds it.</summary>
    public void OnLocalReconnected()
    {
        var (present, active) = Room?.OtherPlayer ?? (false, false);
        OnLocalReconnected(present, active);
    }

    /// <summary>
    /// Back in the room: a loss recorded while away is applied; an inactive other player starts its countdown (the
    /// waiting popup shows); an empty room makes the other board lose.
    /// </summary>
    public void OnLocalReconnected(bool otherPresent, bool otherActive)
    {
        Mode?.Resume();
        LocalDisconnect?.Stop();
        if (Mode is not { } mode || mode.mainCharacter is not { } main)
        {
            return;
        }
        if (GameManager?.Room is IRoomProperties { Loser: { } loser } && loser == main.ownerKey)
        {
            ForceLose(main);
            return;
        }
        if (otherPresent)
        {
            if (otherActive)
            {
                if (OpponentDisconnect is { Running: true } running)
                {
                    running.Stop();
                    WaitingOpponentPopup.Dismiss();
                }
                return;
            }
            mode.Pause();
            if (OpponentDisconnect is { } countdown && (countdown.Running || countdown.TryUse()))
            {
                WaitingOpponentPopup.Show();
                return;
            }
        }
        if (mode.opponent is { } other)
        {
            ForceLose(other);
        }
    }

    /// <summary>
    /// The other player left: the mode pauses, its countdown starts and the waiting popup shows; a second report or a
    /// fourth departure makes it lose.
    /// </summary>
    public void OnPlayerLeftRoom()
    {
        Mode?.Pause();
        if (OpponentDisconnect is { } countdown && (countdown.Running || !countdown.TryUse()))
        {
            if (Mode?.opponent is { } other)
            {
                ForceLose(other);
            }
            return;
        }
        WaitingOpponentPopup.Show();
    }

    /// <summary>The other player is back: play resumes; between rounds the master's lost handshake is made again with event 4.</summary>
    public void OnOpponentReturned()
    {
        Mode?.Resume();
        OpponentDisconnect?.Stop();
        WaitingOpponentPopup.Dismiss();
        if (Mode is { IsPlaying: true, RoundTimeUp: true } mode && mode.mainCharacter?.Mobs.Count == 0 && mode.opponent?.Mobs.Count == 0
            && Room is { } room && mode.RandomBoss() is { } boss)
        {
            room.RaiseEventAll(RoomEventCodes.Code4, boss.bossId);
        }
    }

    private static void LogPlayerProperties(string nickName, IReadOnlyDictionary<string, object?> changed)
    {
        if (!GlobalConfig.VerboseLog)
        {
            return;
        }
        foreach (var (key, value) in changed)
        {
            Log.Info($"P2PPlayState: {nickName} changed {key} to {value}.");
        }
    }

    /// <summary>Once per phase manager: a logout on the UI message bus leaves the room service, in this phase or later.</summary>
    private void ListenForLogout()
    {
        if (_listensForLogout || UiSystem.Current is null)
        {
            return;
        }
        _listensForLogout = true;
        MessageBus.Current.Listen(kLogoutEvent, () => GameManager?.Room?.Disconnect());
    }

    private void AnswerRequest(byte request, byte answer)
    {
        if (Room is not { } room || Mode is not { } mode)
        {
            return;
        }
        if (room.IsMasterClient)
        {
            var boss = mode.RandomBoss();
            room.RaiseEventAll(answer, boss?.bossId ?? 0);
        }
        else
        {
            room.RaiseEvent(request, null);
        }
        room.RemoveEventHandler(request);
    }
}
