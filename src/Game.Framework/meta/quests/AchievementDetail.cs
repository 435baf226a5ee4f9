using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.meta.quests;

/// <summary>One configured achievement: a player stat to reach, and what claiming it gives.</summary>
public class AchievementDetail : BaseData
{
    public int groupId;

    /// <summary>An ordering weight for screens.</summary>
    public int priority;
    public string description = kDefaultText;
    public Texture? icon;

    /// <summary>The achievement leaves the player's store once claimed.</summary>
    public bool removeOnClaimed = true;
    public RewardDetail reward = new(ProgressDetail.kRewardName);
    public StatRequireDetail require = new();

    [JsonConstructor]
    public AchievementDetail()
    {
    }

    public AchievementDetail(string name, int groupId)
        : base(name)
    {
        this.groupId = groupId;
    }
}
