using System.Globalization;
using Engine;
using game.core;
using kolra;

namespace game.lobby.campaign;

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

    public CampaignMapConfig? FindMap(int mapId) => maps.Find(map => map.id == mapId);

    /// <summary>The campaign's 1-based place in <see cref="campaigns"/>, by which the backend knows it; 0 when absent.</summary>
    public int LocationOf(CampaignConfig campaign) => campaigns.IndexOf(campaign) + 1;

    /// <summary>The 1-based place of the map's campaign; 0 when its campaign is not configured.</summary>
    public int LocationOf(CampaignMapConfig map) => FindCampaign(map.campaignId) is { } campaign ? LocationOf(campaign) : 0;

    /// <summary>The map's 1-based place in the whole <see cref="maps"/> list, by which the backend knows it; 0 when absent.</summary>
    public int PositionOf(CampaignMapConfig map) => maps.IndexOf(map) + 1;

    /// <summary>The campaign that follows the campaign in <see cref="campaigns"/>; none after the last or for an unknown id.</summary>
    public CampaignConfig? NextCampaign(int campaignId)
    {
        var index = campaigns.FindIndex(campaign => campaign.id == campaignId);
        return index >= 0 && index + 1 < campaigns.Count ? campaigns[index + 1] : null;
    }

    /// <summary>Removes the campaign and every map of its id.</summary>
    public void RemoveCampaign(CampaignConfig campaign)
    {
        campaigns.Remove(campaign);
        RemoveMap(campaign.id);
    }

    public void RemoveMap(CampaignMapConfig map) => maps.Remove(map);

    /// <summary>Removes every map of the campaign.</summary>
    public void RemoveMap(int campaignId) => maps.RemoveAll(map => map.campaignId == campaignId);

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
