namespace kolra;

/// <summary>
/// The player's achievements, one for every configured achievement, kept on the device only. Claiming is left to
/// the screens that own the achievement views.
/// </summary>
public sealed class UserAchievement : BaseUserDataGroup<Achievement, AchievementDetail, AchievementGroup, AchievementGroupDetail>
{
    public static UserAchievement Ins => LocalData.Require<UserAchievement>();

    /// <summary>An achievement of the group can be claimed and is not claimed; the group must be held.</summary>
    public static bool HaveAchievementReward(int achievementGroupId) =>
        Ins.FindByGroup(achievementGroupId).Exists(static achievement => achievement.CanClaim && !achievement.claimed);

    public override Achievement CreateNew(AchievementDetail detail) => new(detail);

    public override AchievementDetail? FindDetail(int id) => AchievementAsset.Ins?.Find(id);

    public override List<AchievementDetail> FindDetailsByGroup(int groupId) => AchievementAsset.Ins?.FindByGroup(groupId) ?? [];

    public override AchievementGroup CreateNewGroup(AchievementGroupDetail groupDetail) => new(groupDetail);

    public override AchievementGroupDetail? FindGroupDetail(AchievementDetail detail) => AchievementAsset.Ins?.FindGroup(detail.groupId);

    public override AchievementGroupDetail? FindGroupDetail(int groupId) => AchievementAsset.Ins?.FindGroup(groupId);

    public override List<AchievementGroupDetail> GroupDetails() => AchievementAsset.Ins?.Groups ?? [];
}
