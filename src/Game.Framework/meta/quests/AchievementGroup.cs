using System.Text.Json.Serialization;
using kolra.data.definitions;

namespace kolra.meta.quests;

/// <summary>One configured achievement group in the player's hands; it holds no state of its own.</summary>
public sealed class AchievementGroup : GroupObject<AchievementGroupDetail>
{
    [JsonConstructor]
    public AchievementGroup()
    {
    }

    public AchievementGroup(AchievementGroupDetail detail)
        : base(detail)
    {
    }

    protected override AchievementGroupDetail? GetDetail() => AchievementAsset.Ins?.FindGroup(Id);
}
