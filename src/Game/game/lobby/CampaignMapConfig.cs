using Engine;
using kolra;

/// <summary>
/// One map of a campaign: the campaign it belongs to, the reference of its board layout (a
/// <see cref="CampaignBoardTemplate"/> data asset), the hit points of its first mob and what every later mob of the
/// level adds, the seconds from the start to its boss, its waves, mini bosses, boss and kill gold, and the offers it names.
/// </summary>
public sealed class CampaignMapConfig : BaseData
{
    public int campaignId;
    public AssetReference boardTemplate = new();
    public int baseHeal = 100;
    public int deltaHeal = 10;
    public float spawnBossTime = 20;
    public GameModeConfig gameModeConfig = new();
    public List<CampaignOfferTrigger> offerTriggers = [];
}
