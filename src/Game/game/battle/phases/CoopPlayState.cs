/// <summary>The play phase of a co-op match: shows the in-match screen for co-op while it lasts.</summary>
public sealed class CoopPlayState : PhaseState
{
    public override PhaseId Id => PhaseId.CoopPlay;

    public override void OnEnter(object[] args)
    {
        base.OnEnter(args);
        IngameView.Show(Id);
    }

    public override void OnExit()
    {
        base.OnExit();
        IngameView.Leave();
    }
}
