using System.Globalization;
using System.Text.Json.Serialization;
using kolra.meta.rewards;

namespace kolra.meta.progress;

/// <summary>One level of the battle pass: the EXP that passes it, its free reward and its premium reward.</summary>
public class BattlePassLevel
{
    public const string kRewardName = "Battle pass reward";
    public const string kPremiumRewardName = "Battle pass premium reward";
    private const string kTextPrefix = "Level ";

    public int level;
    public int requireValue;
    public RewardDetail reward = new(kRewardName);
    public RewardDetail premiumReward = new(kPremiumRewardName);

    [JsonConstructor]
    public BattlePassLevel()
    {
    }

    public BattlePassLevel(int level)
    {
        this.level = level;
    }

    public override string ToString() => kTextPrefix + level.ToString(CultureInfo.InvariantCulture);
}
