namespace game_service;

/// <summary>The campaign's stamina balance.</summary>
public static partial class GameService
{
    private const string StaminaAction = "campaign/stamina";

    public static Task<CampaignStamina> GetStamina() =>
        ValidatedCall(nameof(GetStamina), () => GameServiceAPI.Get<CampaignStamina>(StaminaAction));
}
