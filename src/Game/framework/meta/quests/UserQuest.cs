using System.Globalization;

namespace kolra;

/// <summary>
/// The player's quests and quest groups, built from the quest asset at load: groups that are active on load and do
/// not renew on a timer, with their quests that are active on load. Quests are claimed here, and the groups gather
/// points. Reported game actions move no quest, no group is renewed, activated or removed, and claimed quests
/// activate no follow-up quests or groups. Observers are told under a quest's scope, a group's scope and the
/// group's refresh scope (<see cref="RefreshScope"/>) when its list of quests changes.
/// </summary>
public sealed class UserQuest : BaseUserDataGroup<Quest, QuestDetail, QuestGroup, QuestGroupDetail>
{
    public const string kRefreshScopePrefix = "Refresh:";

    public static UserQuest Ins => LocalData.Require<UserQuest>();

    public static string RefreshScope(int groupId) => kRefreshScopePrefix + groupId.ToString(CultureInfo.InvariantCulture);

    /// <summary>A game action reported to the quests; it moves no quest.</summary>
    public static void DoAction(ActionData action, int value)
    {
    }

    /// <summary>
    /// Claims a claimable quest that is not claimed yet: marks it, reports the completion in its group, removes it
    /// when its detail says so, adds its points to a group that counts points, gives its reward
    /// <paramref name="rewardMultiply"/> times (none for 0, and none in a group that gives points only), and
    /// updates the group's completion, notifying the group's scope.
    /// </summary>
    public static void DoClaim(Quest quest, int rewardMultiply)
    {
        if (!quest.CanClaim || quest.claimed || quest.QuestGroup is not { Detail: { } groupDetail } group)
        {
            return;
        }
        var store = Ins;
        quest.Claimed = true;
        CoreHandler.DoAction(ActionDefinition.CompleteQuestAction(group.Id), 1);
        if (quest.Detail!.removeOnClaimed)
        {
            group.removedQuests.Add(quest.DetailId);
            store.Remove(quest);
            store.Notify(RefreshScope(group.Id));
        }
        if (groupDetail.pointEnabled)
        {
            group.AddPoint(quest.Detail.point);
        }
        if (rewardMultiply > 0 && (!groupDetail.pointEnabled || !groupDetail.pointRewardOnly) && quest.Reward is { } reward)
        {
            RewardConsumer.ConsumeReward(reward, rewardMultiply);
        }
        group.completed = store.FindByGroup(group.Id).TrueForAll(static member => member.claimed);
        store.DirtyAndNotify(group.Scope);
    }

    /// <summary>A quest of the group can be claimed and is not claimed; the group must be held.</summary>
    public static bool HaveReward(int groupId) => Ins.FindByGroup(groupId).Exists(static quest => quest.CanClaim && !quest.claimed);

    /// <summary>The group is held, counts points and has a reached threshold that is not claimed.</summary>
    public static bool HavePointReward(int groupId) =>
        Ins.FindGroup(groupId) is { Detail.pointEnabled: true } group
        && group.Detail!.pointRewards.Exists(reward => reward.point <= group.point && group.CanClaim(reward.point));

    /// <summary>The login step of the quest groups; no group is renewed, so it changes nothing.</summary>
    public void UpdateLogin()
    {
    }

    /// <summary>The new-day step of the quest groups; no group is renewed, so it only runs <paramref name="onCompleted"/>.</summary>
    public void UpdateNewDayLogin(Action onCompleted)
    {
        onCompleted();
    }

    public override bool AutoCreateNewGroup(QuestGroupDetail groupDetail) =>
        groupDetail.activeOnLoad && groupDetail.refreshConfig.type != QuestRefeshType.OnTime;

    public override bool CanCreateData(QuestDetail detail, QuestGroup group) =>
        detail.activeOnLoad && !group.removedQuests.Contains(detail.id);

    public override Quest CreateNew(QuestDetail detail) => new(detail);

    public override QuestDetail? FindDetail(int id) => QuestAsset.Ins?.Find(id);

    public override List<QuestDetail> FindDetailsByGroup(int groupId) => QuestAsset.Ins?.FindByGroup(groupId) ?? [];

    public override QuestGroup CreateNewGroup(QuestGroupDetail groupDetail) => new(groupDetail);

    public override QuestGroupDetail? FindGroupDetail(QuestDetail detail) => QuestAsset.Ins?.FindGroup(detail.groupId);

    public override QuestGroupDetail? FindGroupDetail(int groupId) => QuestAsset.Ins?.FindGroup(groupId);

    public override List<QuestGroupDetail> GroupDetails() => QuestAsset.Ins?.Groups ?? [];
}
