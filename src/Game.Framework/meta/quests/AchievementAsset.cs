using kolra.data.definitions;

namespace kolra.meta.quests;

/// <summary>Every configured achievement, grouped under its achievement group.</summary>
public class AchievementAsset : BaseGroupAsset<AchievementAsset, AchievementDetail, AchievementGroupDetail>
{
    protected override int GetGroupId(AchievementDetail data) => data.groupId;
}
