/*
 * Holds the settings of one group, under which AchievementAsset files achievements by groupId and
 * which AchievementGroup looks up by its Id.
 */
using System.Text.Json.Serialization;
using Engine;
using kolra.data.definitions;
using kolra.meta.rewards;

namespace kolra.meta.quests;

/// <summary>One configured achievement group, with what its screens show of it.</summary>
public class AchievementGroupDetail : BaseData
{
    public int priority;
    public string description = kDefaultText;
    public Texture? icon;
    public bool removeOnClaimed = true;
    public RewardDetail reward = new(ProgressDetail.kRewardName);

    /// <summary>
    /// JSON loading builds through this constructor, so fields absent from the JSON keep their
    /// initializers.
    /// </summary>
    [JsonConstructor]
    public AchievementGroupDetail()
    {
    }

    public AchievementGroupDetail(string name)
        : base(name)
    {
    }
}
