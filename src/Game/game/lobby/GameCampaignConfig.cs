using System.Globalization;
using Engine;
using kolra;

/// <summary>
/// The campaigns and their maps, delivered as the data asset Data/GameCampaignConfig: the campaigns in order and
/// every map in order (a campaign's maps are those naming its id). Loading refuses a map of an unknown campaign and
/// map waves whose groups name monsters the balance asset lacks.
/// </summary>
public sealed class GameCampaignConfig : SingletonScriptObject<GameCampaignConfig>, IAfterLoad
{
    public List<CampaignConfig> campaigns = new();
    public List<CampaignMapConfig> maps = new();

    /// <summary>The maps of the campaign, in order.</summary>
    public List<CampaignMapConfig> FindMaps(int campaignId) => maps.FindAll(map => map.campaignId == campaignId);

    public CampaignConfig? FindCampaign(int campaignId) => campaigns.Find(campaign => campaign.id == campaignId);

    public void OnAfterLoad()
    {
        var monsterIds = (GameConfig.Ins?.monsterConfigs ?? []).Select(monster => monster.id).ToHashSet();
        foreach (var map in maps)
        {
            var mapName = string.Create(CultureInfo.InvariantCulture, $"campaign map {map.id} \"{map.name}\"");
            if (FindCampaign(map.campaignId) is null)
            {
                throw new InvalidDataException($"{mapName} names campaign {map.campaignId}, which the campaign list does not hold.");
            }
            map.gameModeConfig.Validate(mapName, monsterIds);
        }
    }
}
