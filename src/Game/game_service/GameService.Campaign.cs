namespace game_service;

/// <summary>The campaign's stamina balance.</summary>
public static partial class GameService
{
    private const string StaminaAction = "campaign/stamina";

    public static async Task<CampaignStamina> GetStamina()
    {
        if (!await ValidateToken(false))
        {
            return NotValidated<CampaignStamina>();
        }
        return await Call(nameof(GetStamina), () => GameServiceAPI.Get<CampaignStamina>(StaminaAction));
    }
}
