namespace game_service;

/// <summary>The campaign: the stamina balance and the player's maps of each location.</summary>
public static partial class GameService
{
    private const string StaminaAction = "campaign/stamina";
    private const string LocationMapsAction = "campaign/location";

    public static Task<CampaignStamina> GetStamina() =>
        ValidatedCall(nameof(GetStamina), () => GameServiceAPI.Get<CampaignStamina>(StaminaAction));

    /// <summary>Reads the player's map records of one campaign location (numbered from 1).</summary>
    public static Task<CampaignMapListResult> GetLocationMaps(int location) =>
        Read<CampaignMapListResult>(nameof(GetLocationMaps), GameServiceAPI.WithSuffix(LocationMapsAction, location),
            static answer => answer.data ??= []);
}
