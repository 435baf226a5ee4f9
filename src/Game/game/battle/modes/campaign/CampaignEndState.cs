using Engine;
using game.lobby.endgame;
using kolra;
using kolra.userdata;

namespace game.battle.modes.campaign;

/// <summary>
/// The end of a campaign level; argument 0 is the won flag. The main board stops, the end of the match is reported
/// and 2 s of real time later the phase returns to <see cref="PhaseId.Stand"/>. Leaving it returns the pooled objects,
/// clears and hides the modes, hides the campaign screen and shows the campaign end view with the outcome and the map.
/// </summary>
public sealed class CampaignEndState : PhaseState
{
    /// <summary>Seconds of real time the end phase lasts.</summary>
    public const float kLeaveDelay = 2;

    public bool won;

    private Tween? _leave;

    public override PhaseId Id => PhaseId.CampaignEnd;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        won = args is [true, ..];
        GameManager?.MainCharacter?.Stop();
        CoreHandler.DoAction(GameActionIds.CampaignMatchEnded(), 1);
        _leave = Tweens.DelayedCall(kLeaveDelay, () => PhaseManager?.ChangePhase(PhaseId.Stand), ignoreTimeScale: true);
    }

    public override void OnExit()
    {
        _leave?.Kill();
        _leave = null;
        PoolSystem.Cleanup();
        var root = GameManager;
        root?.ClearMode();
        root?.HideAllModes();
        IngameCampaignView.Leave();
        EndCampaignPVEView.Show(won, root?.campaignMode?.MapConfig);
        base.OnExit();
    }
}
