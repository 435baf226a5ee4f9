using game_service;
using kolra.tracking;

namespace game.social.profile;

/// <summary>The two analytics events of the account level rewards: a level reached and a level reward claimed.</summary>
public static class LevelRewardTracking
{
    public const string kLevelRewardEvent = "level_reward";
    public const string kClaimLevelRewardEvent = "claim_level_reward";
    public const string kLevelKey = "level";

    public static void SendLevelReward(int level) => TrackingManager.SendEvent(kLevelRewardEvent, kLevelKey, level);

    /// <summary>A claim of the backend's level number on the free (0) or premium (1) track, under the claim form's keys.</summary>
    public static void SendClaimLevelReward(int level, int premium) =>
        TrackingManager.SendEvent(kClaimLevelRewardEvent, GameService.LevelKey, level, GameService.PremiumKey, premium);
}
