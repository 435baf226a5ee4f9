using kolra;

/// <summary>The player's campaign progress: the maps unlocked and the maps completed, by map id.</summary>
public sealed class UserCampaign : BaseUserData
{
    public List<int> unlockedMaps = [];
    public List<int> completedMaps = [];

    public static UserCampaign Ins => LocalData.Require<UserCampaign>();

    public bool IsUnlocked(CampaignMapConfig map) => unlockedMaps.Contains(map.id);

    public bool IsCompleted(CampaignMapConfig map) => completedMaps.Contains(map.id);

    /// <summary>Forgets every unlocked and completed map.</summary>
    public void ResetCampaigns()
    {
        unlockedMaps.Clear();
        completedMaps.Clear();
        dirty = true;
    }

    public void UnlockMap(CampaignMapConfig map) => Add(unlockedMaps, map);

    /// <summary>Marks the map completed, and so unlocked.</summary>
    public void CompleteMap(CampaignMapConfig map)
    {
        Add(unlockedMaps, map);
        Add(completedMaps, map);
    }

    private void Add(List<int> maps, CampaignMapConfig map)
    {
        if (!maps.Contains(map.id))
        {
            maps.Add(map.id);
            dirty = true;
        }
    }
}
