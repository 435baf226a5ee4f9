using Engine;
using game.battle.board;
using game.battle.hud;
using game.battle.hud.heroes;

namespace game.battle.modes.worldboss;

/// <summary>
/// The play of a world boss run: the in-match world boss screen shows and the mode is prepared (the boss drops in);
/// 3 s of real time later a count-down from 3 starts the mode. Every frame updates the mode's round, every tick its
/// stage. When the board is defeated the mode is cleared and hidden, the end view shows the rounds started and the
/// score, and <see cref="PhaseId.WorldBossEnd"/> follows. Leaving the phase cancels a count-in still pending.
/// </summary>
public sealed class WorldBossPlayState : PhaseState
{
    /// <summary>Seconds of real time from the entry to the count-down.</summary>
    public const float kCountInDelay = 3;

    /// <summary>Seconds the count-down counts.</summary>
    public const float kCountdownSeconds = 3;

    /// <summary>The delayed count-in, while it is pending.</summary>
    public Tween? startTimer;

    public override PhaseId Id => PhaseId.WorldBossPlay;

    private WorldBossMode Mode => GameManager?.worldBossMode ?? throw new InvalidOperationException("The battle root has no world boss mode.");

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        var mode = Mode;
        IngameWBView.Show();
        mode.onCharacterLose += OnLost;
        mode.Prepare();
        startTimer?.Kill();
        startTimer = Tweens.DelayedCall(kCountInDelay, () =>
        {
            startTimer = null;
            CountdownPopup.Show(kCountdownSeconds, mode.StartPlay);
        }, ignoreTimeScale: true);
    }

    public override void OnExit()
    {
        startTimer?.Kill();
        startTimer = null;
        if (GameManager?.worldBossMode is { } mode)
        {
            mode.onCharacterLose = (mode.onCharacterLose - OnLost) ?? (static _ => { });
        }
        base.OnExit();
    }

    public override void OnFrame() => Mode.UpdateRound();

    public override void OnTick() => Mode.StageTick();

    /// <summary>The run is over: its rounds and score go to the end view, read before the mode is cleared.</summary>
    public void OnLost(CharacterController board)
    {
        var mode = Mode;
        var round = mode.Round;
        var score = mode.Score;
        CardSpellInfoPopup.HideIfShown();
        var root = GameManager!;
        root.ClearMode();
        root.HideAllModes();
        EndWorldBossView.Show(round, score);
        PhaseManager?.ChangePhase(PhaseId.WorldBossEnd);
    }
}
