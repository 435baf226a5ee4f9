namespace game_service;

/// <summary>The player's stamina and the length of the lobby's stamina-growth countdown.</summary>
public sealed class CampaignStamina : GameServiceResult
{
    public StaminaData? data;

    /// <summary>The duration the stamina-growth countdown starts with; 0 or less hides it.</summary>
    public int countTime;
}

public sealed class StaminaData
{
    public int stamina;
    public string userID = string.Empty;
}

public sealed class CampaignMapListResult : GameServiceResult
{
    public List<CampaignMapInfo>? data;
}

/// <summary>The player's state on one campaign map: its location, its number in the whole map list, unlocked and won.</summary>
public sealed class CampaignMapInfo
{
    public int location;
    public int MapID;
    public bool active;
    public bool win;
}
