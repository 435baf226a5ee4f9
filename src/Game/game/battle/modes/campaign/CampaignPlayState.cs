using Engine;
using game.battle.hud;

namespace game.battle.modes.campaign;

/// <summary>
/// The play of a campaign level: the campaign screen shows and the mode is prepared; 1.2 s of real time later the
/// start-round banner shows and the level starts. Every frame updates the mode.
/// </summary>
public sealed class CampaignPlayState : PhaseState
{
    /// <summary>Seconds of real time from the entry to the start of the level.</summary>
    public const float kStartDelay = 1.2f;

    private Tween? _start;

    public override PhaseId Id => PhaseId.CampaignPlay;

    private CampaignMode Mode => GameManager?.campaignMode ?? throw new InvalidOperationException("The battle root has no campaign mode.");

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        var mode = Mode;
        IngameCampaignView.Show(mode);
        mode.Prepare();
        _start = Tweens.DelayedCall(kStartDelay, () =>
        {
            StartRoundPopup.Show();
            mode.StartPlay();
        }, ignoreTimeScale: true);
    }

    public override void OnExit()
    {
        _start?.Kill();
        _start = null;
        base.OnExit();
    }

    public override void OnFrame() => Mode.UpdateRound();
}
