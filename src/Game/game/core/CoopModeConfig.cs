using game.battle;
using game.liveops;

namespace game.core;

/// <summary>Co-op mode settings: the CGC earned per wave step.</summary>
public sealed class CoopModeConfig : GameModeConfig
{
    public int baseHeal = 100;
    public int deltaHeal = 100;

    /// <summary>CGC per wave step, in rising wave order.</summary>
    public List<CoopReward> rewards = new();

    /// <summary>Cache of the last step, filled by the first look-up.</summary>
    public CoopReward? lastReward;

    /// <summary>
    /// The CGC of the nearest step at or below <paramref name="wave"/>; a wave at or beyond the last step earns the
    /// last step's value, a wave below every step the first step's value.
    /// </summary>
    public float GetCGCByWave(int wave)
    {
        var reward = lastReward;
        if (reward is null || reward.wave == 0)
        {
            reward = lastReward = rewards[^1];
        }
        if (wave < reward.wave)
        {
            reward = rewards.FindLast(step => step.wave <= wave) ?? rewards[0];
        }
        return reward.cgc;
    }
}
