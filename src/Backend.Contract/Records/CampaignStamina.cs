namespace Backend.Contract.Records;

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
