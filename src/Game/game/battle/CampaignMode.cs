/// <summary>The campaign mode.</summary>
public sealed class CampaignMode : BaseGameMode
{
}
