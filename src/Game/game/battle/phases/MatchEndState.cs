using Engine;

/// <summary>
/// The end phase of a two-board match of the PvP family: builds the <see cref="MatchResult"/>, and online stays 2 s
/// plus up to 5 s so both devices leave together (event 16), then returns to <see cref="PhaseId.Stand"/>. Offline it
/// leaves during its own enter.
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
            wave = mode.CurrentWave,
            playerDeck = main?.Deck,
            opponentDeck = other?.Deck,
            opponentId = other?.UserId ?? string.Empty,
            vsCoach = mode.CoachMatch,
            actionCount = main?.MatchData?.ActionCount ?? 0,
            kind = Kind,
            latencyLog = mode.Logger.ToJson(),
            eventSummary = MatchResult.EventSummaryJson(0, mode.bossCount),
        };
        if (mode.Online && GameManager?.Room is { } room)
        {
            Tweens.DelayedCall(2, () => AnnounceLeave(room), ignoreTimeScale: true);
        }
        else
        {
            Leave();
        }
        mode.Clear();
    }

    /// <summary>Back to <see cref="PhaseId.Stand"/> once; online the other device is told with event 16.</summary>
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
        }
    }

    private void AnnounceLeave(IRoomClient room)
    {
        room.RaiseEvent(RoomEventCodes.Code16, null);
        room.RegisterEventHandler(RoomEventCodes.Code16, _ =>
        {
            _leaveTimer?.Kill();
            Leave();
        }, false);
        _leaveTimer = Tweens.DelayedCall(5, Leave, ignoreTimeScale: true);
    }
}
