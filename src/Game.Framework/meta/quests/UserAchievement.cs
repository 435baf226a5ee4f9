using System.Globalization;
using System.Text.Json.Serialization;
using kolra.meta.rewards;
using kolra.userdata;

namespace kolra.meta.quests;

/// <summary>
/// The player's achievements, one for every configured achievement, kept on the device only. A claim gives the
/// reward once; an achievement removed on claim is remembered, so a later load neither makes it again nor lets it pay
/// twice.
/// </summary>
public sealed class UserAchievement : BaseUserDataGroup<Achievement, AchievementDetail, AchievementGroup, AchievementGroupDetail>
{
    /// <summary>Detail ids of achievements claimed and removed; they are not created again.</summary>
    public List<int> removedOnClaim = new();

    public static UserAchievement Ins => LocalData.Require<UserAchievement>();

    /// <summary>Raised with a claimed achievement and what its reward gave, when a handler is set.</summary>
    [JsonIgnore]
    public Action<Achievement, IconItemList?>? onAchievementClaimed;

    /// <summary>Raised with an achievement removed on claim, when a handler is set.</summary>
    [JsonIgnore]
    public Action<Achievement>? onAchievementRemoved;

    /// <summary>An achievement of the group can be claimed and is not claimed; the group must be held.</summary>
    public static bool HaveAchievementReward(int achievementGroupId) =>
        Ins.FindByGroup(achievementGroupId).Exists(static achievement => achievement.CanClaim && !achievement.claimed);

    /// <summary>
    /// Claims a claimable achievement that is not claimed yet: gives its reward once, raises the claim, removes it
    /// when its detail says so (and remembers it), and notifies its scope and its group's scope on the quest store.
    /// </summary>
    public void Claim(Achievement? achievement)
    {
        if (achievement is null || !achievement.CanClaim || achievement.claimed || achievement.Detail is not { } detail)
        {
            return;
        }
        achievement.Claimed = true;
        var granted = RewardConsumer.ConsumeReward(detail.reward, 1);
        onAchievementClaimed?.Invoke(achievement, granted);
        if (detail.removeOnClaimed)
        {
            removedOnClaim.Add(achievement.DetailId);
            Remove(achievement);
            onAchievementRemoved?.Invoke(achievement);
        }
        achievement.Notify();
        Notify(achievement.GroupId.ToString(CultureInfo.InvariantCulture));
        dirty = true;
    }

    public override bool CanCreateData(AchievementDetail detail, AchievementGroup group) => !removedOnClaim.Contains(detail.id);

    public override Achievement CreateNew(AchievementDetail detail) => new(detail);

    public override AchievementDetail? FindDetail(int id) => AchievementAsset.Ins?.Find(id);

    public override List<AchievementDetail> FindDetailsByGroup(int groupId) => AchievementAsset.Ins?.FindByGroup(groupId) ?? [];

    public override AchievementGroup CreateNewGroup(AchievementGroupDetail groupDetail) => new(groupDetail);

    public override AchievementGroupDetail? FindGroupDetail(AchievementDetail detail) => AchievementAsset.Ins?.FindGroup(detail.groupId);

    public override AchievementGroupDetail? FindGroupDetail(int groupId) => AchievementAsset.Ins?.FindGroup(groupId);

    public override List<AchievementGroupDetail> GroupDetails() => AchievementAsset.Ins?.Groups ?? [];
}
