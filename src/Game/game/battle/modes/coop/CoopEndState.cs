using Engine;
using game.core;
using game.liveops.events.quests;
using game.lobby.endgame;
using game.network.client;
using game.playerdata;
using kolra;
using kolra.userdata;
using kolra.userdata.stats;

namespace game.battle.modes.coop;

/// <summary>
/// The end of a co-op match: builds the <see cref="CoopMatchSummary"/>, reports the waves and the bosses killed with
/// each deck hero, keeps the best wave and empties the boards. It stays 2 s plus up to 5 s, online or not, so that
/// both devices leave together (event 16, or the other player leaving the room), then returns to
/// <see cref="PhaseId.Stand"/> and leaves the room service. When it is left the co-op end view shows the summary.
/// </summary>
public sealed class CoopEndState : PhaseState
{
    /// <summary>Seconds of real time before the end is announced to the other device.</summary>
    public const float kAnnounceDelay = 2;

    /// <summary>Seconds of real time the phase then waits at most for the other device.</summary>
    public const float kLeaveWait = 5;

    private Tween? announceTimer;
    private Tween? leaveTimer;

    public override PhaseId Id => PhaseId.CoopEnd;

    /// <summary>The wave the match reached.</summary>
    public int wave { get; private set; }

    public CoopMode? mode { get; private set; }

    public CoopMatchSummary? result { get; private set; }

    private IRoomClient? Room => mode is { Online: true } ? GameManager?.Room : null;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        var coop = mode = GameManager?.coopMode ?? throw new InvalidOperationException("The battle root has no co-op mode.");
        wave = coop.CurrentWave;
        result = CoopMatchSummary.Of(coop);
        GameGlobals.EventQuestsStale = true;
        CoreHandler.DoAction(GameActionIds.CoopWavesCleared(), wave);
        CoreHandler.DoAction(GameActionIds.CoopWaveReached(wave), 1);
        foreach (var heroId in coop.mainCharacter?.Deck?.HeroIds ?? [])
        {
            UserEventQuest.DoAction(GameActionIds.CoopBossKilledWithHero(heroId, coop.myBossKilled), 1);
        }
        if (UserStatIds.MaxCoopWave.AsInt < wave)
        {
            UserStatIds.SetMaxCoopWave(wave);
        }
        announceTimer = Tweens.DelayedCall(kAnnounceDelay, AnnounceLeave, ignoreTimeScale: true);
        GameManager!.ClearMode();
        Room?.SetMatchCallbacks(new RoomMatchCallbacks { playerLeft = OnPeerLeaving });
        var save = UserSaveData.Ins;
        save.matchId = UserSaveData.kDefaultMatchId;
        save.playingCoop = false;
        save.dirty = true;
    }

    /// <summary>The timers stop, the room's end handlers are cleared and the co-op end view shows the summary.</summary>
    public override void OnExit()
    {
        base.OnExit();
        announceTimer?.Kill();
        leaveTimer?.Kill();
        if (Room is { } room)
        {
            room.SetMatchCallbacks(null);
            room.RemoveEventHandler(RoomEventCodes.Code16);
        }
        if (result is { } summary)
        {
            EndCoopView.Show(summary);
        }
    }

    /// <summary>Back to <see cref="PhaseId.Stand"/> once while the phase is current; online the other device is told with event 16 and the room service is left.</summary>
    public void Leave()
    {
        if (PhaseManager!.CurrentPhaseId != Id)
        {
            return;
        }
        var room = Room;
        PhaseManager.ChangePhase(PhaseId.Stand);
        if (room is not null)
        {
            room.RaiseEvent(RoomEventCodes.Code16, null);
            room.Disconnect();
        }
    }

    /// <summary>Event 16 goes to the other device, whose own event 16 (or at the latest 5 s) leaves.</summary>
    private void AnnounceLeave()
    {
        if (Room is { } room)
        {
            room.RaiseEvent(RoomEventCodes.Code16, null);
            room.RegisterEventHandler(RoomEventCodes.Code16, _ => OnPeerLeaving(), false);
        }
        leaveTimer = Tweens.DelayedCall(kLeaveWait, Leave, ignoreTimeScale: true);
    }

    /// <summary>The other device left the end phase or the room: this one leaves at once.</summary>
    private void OnPeerLeaving()
    {
        leaveTimer?.Kill();
        Leave();
    }
}
