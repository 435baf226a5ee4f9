/// <summary>The loading of a campaign map; its argument 0 is the map.</summary>
public sealed class CampaignLoadingState : PhaseState
{
    public override PhaseId Id => PhaseId.CampaignLoading;
}
