using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>One configured achievement group, with what its screens show of it.</summary>
public class AchievementGroupDetail : BaseData
{
    public int priority;
    public string description = kDefaultText;
    public Texture? icon;
    public bool removeOnClaimed = true;
    public RewardDetail reward = new(ProgressDetail.kRewardName);

    [JsonConstructor]
    public AchievementGroupDetail()
    {
    }

    public AchievementGroupDetail(string name)
        : base(name)
    {
    }
}
