using Engine;
using game.battle.modes.pvp;
using game.core;
using game.liveops;
using game.lobby.endgame;
using game.network.client;
using game.playerdata;

namespace game.battle.phases;

/// <summary>
/// The end phase of a two-board match of the PvP family: builds the <see cref="MatchResult"/>, and online stays 2 s
/// plus up to 5 s so both devices leave together (event 16, or the other player leaving the room), then returns to
/// <see cref="PhaseId.Stand"/> and leaves the room service. Offline it leaves during its own enter. When it is left
/// the end-of-match view shows the result.
/// </summary>
public abstract class MatchEndState : PhaseState
{
    private Tween? _leaveTimer;

    public PVPMode? Mode { get; private set; }

    public MatchResult? Result { get; private set; }

    public abstract MatchKind Kind { get; }

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        var mode = Mode = GameManager?.pvpMode ?? throw new InvalidOperationException("The battle root has no player-versus-player mode.");
        var main = mode.mainCharacter;
        var other = mode.opponent;
        Result = new MatchResult
        {
            matchId = mode.matchId,
            profileId = mode.profileId,
            won = mode.Won,
            modeId = mode.ModeId,
            wave = mode.CurrentWave,
            playerDeck = main?.Deck,
            opponentDeck = other?.Deck,
            opponentId = other?.UserId ?? string.Empty,
            vsCoach = mode.CoachMatch,
            actionCount = main?.MatchData?.ActionCount ?? 0,
            kind = Kind,
            latencyLog = mode.Logger.ToJson(),
            eventSummary = new EventSummary { countBoss = mode.bossCount }.ToJson(),
        };
        GameGlobals.EventQuestsStale = true;
        var room = mode.Online ? GameManager?.Room : null;
        if (room is not null)
        {
            Tweens.DelayedCall(2, () => AnnounceLeave(room), ignoreTimeScale: true);
        }
        else
        {
            Leave();
        }
        mode.Clear();
        room?.SetMatchCallbacks(new RoomMatchCallbacks { playerLeft = OnPeerLeaving });
        var save = UserSaveData.Ins;
        save.matchId = UserSaveData.kDefaultMatchId;
        save.matchCurrency = global::Backend.Contract.Records.BetCurrency.NONE;
        save.dirty = true;
    }

    /// <summary>The player-left callback is cleared and the end-of-match view shows the result.</summary>
    public override void OnExit()
    {
        base.OnExit();
        if (Mode is { Online: true })
        {
            GameManager?.Room?.SetMatchCallbacks(null);
        }
        if (Result is { } result)
        {
            EndGameView.Show(result);
        }
    }

    /// <summary>Back to <see cref="PhaseId.Stand"/> once; online the other device is told with event 16 and the room service is left.</summary>
    public virtual void Leave()
    {
        if (PhaseManager!.CurrentPhaseId == PhaseId.Stand)
        {
            return;
        }
        PhaseManager.ChangePhase(PhaseId.Stand);
        if (Mode is { Online: true } && GameManager?.Room is { } room)
        {
            room.RaiseEvent(RoomEventCodes.Code16, null);
            room.RemoveEventHandler(RoomEventCodes.Code16);
            room.Disconnect();
        }
    }

    private void AnnounceLeave(IRoomClient room)
    {
        room.RaiseEvent(RoomEventCodes.Code16, null);
        room.RegisterEventHandler(RoomEventCodes.Code16, _ => OnPeerLeaving(), false);
        _leaveTimer = Tweens.DelayedCall(5, Leave, ignoreTimeScale: true);
    }

    /// <summary>The other device left the end phase or the room: this one leaves at once.</summary>
    private void OnPeerLeaving()
    {
        _leaveTimer?.Kill();
        Leave();
    }
}
