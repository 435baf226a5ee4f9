/// <summary>The end of a campaign level; its argument 0 is the won flag.</summary>
public sealed class CampaignEndState : PhaseState
{
    public override PhaseId Id => PhaseId.CampaignEnd;
}
