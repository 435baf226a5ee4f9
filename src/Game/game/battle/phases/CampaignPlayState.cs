/// <summary>The play phase of a campaign level.</summary>
public sealed class CampaignPlayState : PhaseState
{
    public override PhaseId Id => PhaseId.CampaignPlay;
}
