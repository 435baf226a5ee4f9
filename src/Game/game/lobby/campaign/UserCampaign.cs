using kolra.userdata;

namespace game.lobby.campaign;

/// <summary>
/// The player's campaign progress: the unlocked campaigns and maps (a record each, in unlock order), the maps
/// unlocked and not yet won that the map screen marks, the campaign unlocked last and the campaign completed last.
/// Winning a map unlocks the maps of its campaign that depend on it (any one of their maps, or all of them), the next
/// campaign after a final map, and completes the campaign at its map count. Every change marks the progress dirty and
/// notifies its observers.
/// </summary>
public sealed class UserCampaign : BaseUserData
{
    public List<Campaign> campaigns = [];
    public List<CampaignMap> campaignMaps = [];
    public List<int> highlightMaps = [];
    public int currentCampaignId;
    public int campaignCompletedId = -1;

    public event Action<Campaign> onCampaignUnlocked = static _ => { };
    public event Action<Campaign> onCampaignUpdated = static _ => { };
    public event Action<CampaignMap> onMapUnlocked = static _ => { };
    public event Action<CampaignMap> onMapCompleted = static _ => { };

    public static UserCampaign Ins => LocalData.Require<UserCampaign>();

    private static GameCampaignConfig Config => GameCampaignConfig.Ins ?? throw new InvalidOperationException("The campaign configuration is not loaded.");

    public override void OnLoad()
    {
        base.OnLoad();
        UpdateUnlockCampaign();
    }

    public Campaign? FindCampaign(int campaignId) => campaigns.Find(campaign => campaign.id == campaignId);

    public CampaignMap? FindMap(int mapId) => campaignMaps.Find(map => map.id == mapId);

    /// <summary>The records of the campaign's unlocked maps, in the configuration's map order.</summary>
    public List<CampaignMap> FindMaps(int campaignId) =>
        Config.FindMaps(campaignId).Select(map => FindMap(map.id)).OfType<CampaignMap>().ToList();

    public bool IsHighlightMap(int mapId) => highlightMaps.Contains(mapId);

    /// <summary>
    /// Unlocks the first campaign when none is; otherwise, when the current campaign's final map (its first map marked
    /// final) is completed, unlocks the campaign that follows it.
    /// </summary>
    public void UpdateUnlockCampaign()
    {
        if (campaigns.Count == 0)
        {
            if (Config.campaigns is [var first, ..])
            {
                UnlockCampaign(first);
            }
            return;
        }
        var finalMap = Config.FindMaps(currentCampaignId).Find(map => map.finalMap);
        if (finalMap is not null && FindMap(finalMap.id) is { completed: true } && Config.NextCampaign(currentCampaignId) is { } next)
        {
            UnlockCampaign(next);
        }
    }

    /// <summary>Adds the campaign's record, makes it current and unlocks its first map; nothing when it is unlocked.</summary>
    public void UnlockCampaign(CampaignConfig config)
    {
        if (FindCampaign(config.id) is not null)
        {
            return;
        }
        var campaign = new Campaign(config.id);
        campaigns.Add(campaign);
        currentCampaignId = config.id;
        UnlockMap(Config.FindMaps(config.id).FirstOrDefault());
        onCampaignUnlocked(campaign);
        DirtyAndNotify();
    }

    /// <summary>Adds the map's record and highlights it; nothing when the map is missing or unlocked. Its callers mark the progress dirty.</summary>
    public void UnlockMap(CampaignMapConfig? config)
    {
        if (config is null || FindMap(config.id) is not null)
        {
            return;
        }
        var map = new CampaignMap(config.id);
        campaignMaps.Add(map);
        highlightMaps.Add(config.id);
        onMapUnlocked(map);
    }

    /// <summary>
    /// Completes an unlocked map not yet completed: unlocks its dependants, the next campaign after a final map, and
    /// completes the campaign once its completed maps reach its map count. A locked or completed map changes nothing.
    /// </summary>
    public void CompleteMap(CampaignMapConfig config)
    {
        if (FindMap(config.id) is not { completed: false } map)
        {
            return;
        }
        map.completed = true;
        highlightMaps.Remove(config.id);
        onMapCompleted(map);
        var siblings = Config.FindMaps(config.campaignId);
        foreach (var dependant in siblings.Where(sibling => sibling.dependOnMaps.Contains(config.id)))
        {
            if (dependant.dependType == DependType.ONE || dependant.dependOnMaps.All(id => FindMap(id) is { completed: true }))
            {
                UnlockMap(dependant);
            }
        }
        if (config.finalMap && Config.NextCampaign(config.campaignId) is { } next)
        {
            UnlockCampaign(next);
        }
        if (Config.FindCampaign(config.campaignId) is { } campaign && FindMaps(campaign.id).Count(record => record.completed) == campaign.mapCount)
        {
            CompleteCampaign(campaign);
        }
        DirtyAndNotify();
    }

    public void CompleteCampaign(CampaignConfig config)
    {
        if (FindCampaign(config.id) is not { } campaign)
        {
            return;
        }
        campaign.completed = true;
        campaignCompletedId = config.id;
        onCampaignUpdated(campaign);
        DirtyAndNotify();
    }

    /// <summary>Whether the campaign is completed and its reward not yet claimed.</summary>
    public bool CanReceiveCampaignReward(int campaignId) => FindCampaign(campaignId) is { completed: true, rewardReceived: false };

    /// <summary>
    /// Marks the completed campaign's reward claimed and tells whether it did; a campaign not completed, or claimed
    /// already, changes nothing. The caller grants the reward.
    /// </summary>
    public bool ReceiveCampaignReward(int campaignId)
    {
        if (!CanReceiveCampaignReward(campaignId))
        {
            return false;
        }
        var campaign = FindCampaign(campaignId)!;
        campaign.rewardReceived = true;
        onCampaignUpdated(campaign);
        DirtyAndNotify();
        return true;
    }

    /// <summary>Drops the map's cached backend rewards and its record.</summary>
    public void ResetMap(CampaignMapConfig config)
    {
        config.onlineCompleteRewards = [];
        config.onlineReplayRewards = [];
        if (FindMap(config.id) is { } map)
        {
            map.completed = false;
            campaignMaps.Remove(map);
            highlightMaps.Remove(config.id);
        }
    }

    public void ResetCampaign(CampaignConfig config)
    {
        if (FindCampaign(config.id) is { } campaign)
        {
            campaign.completed = false;
            campaign.rewardReceived = false;
            campaigns.RemoveAll(record => record.id == config.id);
        }
    }

    /// <summary>Resets every campaign and every map of the configuration, then unlocks the first campaign again.</summary>
    public void ResetCampaigns()
    {
        foreach (var campaign in Config.campaigns)
        {
            ResetCampaign(campaign);
        }
        foreach (var map in Config.maps)
        {
            ResetMap(map);
        }
        UpdateUnlockCampaign();
    }
}
