using game.battle.broker;
using game.lobby;
using game.playerdata;
using game_service;
using kolra.userdata.stats;

namespace game.core;

public static partial class GameGlobals
{
    /// <summary>Scope notified through <see cref="GameBroker"/> whenever account experience changes.</summary>
    public const string kLevelChangedScope = "user_level_changed";

    /// <summary>Scope notified through <see cref="GameBroker"/> at each account level-up.</summary>
    public const string kLevelUpScope = "user_level_up";

    /// <summary>Scope notified through <see cref="GameBroker"/> when one account level reward was claimed.</summary>
    public const string kLevelRewardClaimedScope = "level_reward_claimed";

    /// <summary>Scope notified through <see cref="GameBroker"/> when the whole account level reward track must be rebuilt.</summary>
    public const string kLevelRewardsChangedScope = "level_rewards_changed";

    private const float kLevelExpBase = 20f;
    private const float kLevelExpStep = 5f;
    private const float kLevelExpExponent = 1f;

    /// <summary>
    /// Experience needed to go from <paramref name="level"/> to the next one, in 32-bit float:
    /// base + Σ over the levels above 1 of step × (level − 1) × (⌊level / 10⌋ + 1)^exponent, where only the first
    /// term uses the given step and exponent and every later term step 5 and exponent 1.
    /// </summary>
    public static float ExperienceForLevel(int level, float @base = kLevelExpBase, float step = kLevelExpStep,
        float exponent = kLevelExpExponent)
    {
        var result = @base;
        while (level >= 2)
        {
            var factor = Math.Pow(level / 10 + 1, exponent);
            level--;
            result += step * level * (float)factor;
            step = kLevelExpStep;
            exponent = kLevelExpExponent;
        }
        return result;
    }

    /// <summary>Experience needed to reach <paramref name="level"/> from level 1; 0 for level 1 or below.</summary>
    public static float TotalExperienceForLevel(int level)
    {
        var total = 0f;
        for (var k = 1; k < level; k++)
        {
            total += ExperienceForLevel(k);
        }
        return total;
    }

    /// <summary>
    /// Adds experience to the backend's level record and levels up while the experience covers the current level's
    /// need; the level stat follows. A negative amount lowers the experience and never the level. Fails before the
    /// backend has delivered the level record.
    /// </summary>
    public static void AddLevelExp(int amount)
    {
        var data = GameService.UserLevelData
            ?? throw new InvalidOperationException("The account level record has not been read from the backend yet.");
        data.experience += amount;
        GameBroker.Notify(kLevelChangedScope);
        var need = ExperienceForLevel(data.level);
        while (data.experience >= need)
        {
            data.experience -= (int)need;
            data.level++;
            LeveledUp = true;
            GameBroker.Notify(kLevelUpScope);
            need = ExperienceForLevel(data.level);
        }
        GameService.UserLevelData = data;
        var levelBefore = UserStatIds.Level.AsInt;
        UserStatIds.SetLevel(data.level);
        if (levelBefore < data.level)
        {
            PendingTriggers.Add(TriggerHandler.kUserLevelUp);
        }
    }

    /// <summary>Experience earned by hero upgrades.</summary>
    public static void AddPlayerExp(int amount)
    {
        GameBroker.RaiseUserLevelUpdate(amount);
        GameService.IsChangeUserLevel = true;
        AddLevelExp(amount);
    }

    /// <summary>Experience granted by an experience reward.</summary>
    public static void AddPlayerExpReward(int amount)
    {
        GameBroker.RaiseUserLevelUp(amount);
        GameService.IsChangeUserLevel = true;
        AddLevelExp(amount);
    }

    /// <summary>
    /// Stores a changed current medal, arms the medal-changed trigger (new, previous) and raises the highest medal. A
    /// save without a medal yet takes the account's first one as it stands, without the trigger.
    /// </summary>
    public static void SyncMedal()
    {
        var medal = UserStatIds.CurrentMedal.AsInt;
        var save = UserSaveData.Ins;
        if (medal == save.currentMedal)
        {
            return;
        }
        var previous = save.currentMedal;
        save.CurrentMedal = medal;
        if (previous != UserSaveData.kNoMedal)
        {
            PendingTriggers.Add(TriggerHandler.kMedalUpdated, medal, previous);
        }
        if (save.highestMedal < medal)
        {
            save.HighestMedal = medal;
        }
    }

    /// <summary>The points of the rank tier holding <paramref name="rating"/>; a rating outside every tier fails.</summary>
    public static int RankPointsForRating(int rating)
    {
        var tier = GameConfig.Ins?.FindRankConfigByRP(rating)
            ?? throw new KeyNotFoundException($"No rank tier holds the rating {rating}.");
        return tier.point;
    }
}
