using System.Globalization;
using kolra.meta.rewards;
using kolra.remotedata;
using kolra.userdata;

namespace kolra.meta.quests;

/// <summary>
/// The player's quests and quest groups. Reported game actions move the quests that count them, claims give rewards,
/// add points, activate follow-up quests and groups, and complete, remove or rebuild groups; timed groups renew at the
/// login updates. Observers are told under a quest's scope, a group's scope, the group's refresh scope
/// (<see cref="RefreshScope"/>) when its list of quests changes, and the default scope after every reported action.
/// With remote player data on, the seven events keep the player's cloud document in step.
/// </summary>
public sealed partial class UserQuest : RemotableUserDataGroup<FirestoreUserData, Quest, QuestDetail, QuestGroup, QuestGroupDetail>
{
    public const string kRefreshScopePrefix = "Refresh:";

    /// <summary>Detail ids of quests whose stat this store follows, with the handler it subscribed.</summary>
    private readonly Dictionary<int, Action<BaseUserData>> _statFollowers = new();

    public static UserQuest Ins => LocalData.Require<UserQuest>();

    /// <summary>A group was activated by another group's completion.</summary>
    public event Action<QuestGroup> onGroupActived = static _ => { };

    /// <summary>A group's points, completion, claimed thresholds or quest list changed.</summary>
    public event Action<QuestGroup> onGroupUpdated = static _ => { };

    /// <summary>A group was removed on completion.</summary>
    public event Action<QuestGroup> onGroupRemoved = static _ => { };

    /// <summary>A group was rebuilt with new quests.</summary>
    public event Action<QuestGroup> onGroupRefreshed = static _ => { };

    /// <summary>Quests were activated inside a group.</summary>
    public event Action<QuestGroup, List<Quest>> onGroupActiveNewQuests = static (_, _) => { };

    /// <summary>A quest was removed on claim.</summary>
    public event Action<Quest> onQuestRemoved = static _ => { };

    /// <summary>Quests gained progress or were claimed.</summary>
    public event Action<List<Quest>> onQuestUpdated = static _ => { };

    public static string RefreshScope(int groupId) => kRefreshScopePrefix + groupId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Loads the groups and quests; a renewing group that draws its quests and holds none yet (a new one) is built by
    /// its draw rather than with its whole list. Held stat quests follow their stat.
    /// </summary>
    public override void OnLoad()
    {
        base.OnLoad();
        foreach (var group in groups.Values.Where(group => !group.removed && DrawsItsQuests(group) && FindByGroup(group.Id).Count == 0).ToList())
        {
            CreateQuestsInGroup(group);
        }
        FollowStats();
        if (GlobalConfig.StoreRemoteData)
        {
            onGroupActived += CreateRemoteQuestGroup;
            onGroupRefreshed += CreateRemoteQuestGroup;
            onGroupUpdated += OnGroupUpdated;
            onGroupRemoved += OnGroupRemoved;
            onGroupActiveNewQuests += OnGroupActiveNewQuest;
            onQuestRemoved += OnQuestRemoved;
            onQuestUpdated += OnQuestUpdated;
        }
    }

    /// <summary>
    /// Counts a game action: each unclaimed quest that names it (or each quest of <paramref name="listQuest"/>, as
    /// given) whose requirement accepts the action's arguments grows by the value, and a completed quest worth points
    /// in a group that claims them automatically is claimed for its points only. The store's observers are told once,
    /// under the changed groups' scopes (the default scope when none changed).
    /// </summary>
    public static void DoAction(ActionData action, int value, List<Quest>? listQuest = null)
    {
        if (LocalData.Get<UserQuest>() is not { } store)
        {
            return;
        }
        var walked = (listQuest ?? store.FindByAction(action.id).FindAll(static quest => !quest.claimed)).FindAll(static quest => !CountedByBackend(quest));
        var updated = new List<Quest>();
        var groupScopes = new List<string>();
        var autoClaimedGroups = new List<QuestGroup>();
        foreach (var quest in walked)
        {
            var accepted = quest.IsUseMultiRequires ? quest.ActionRequires!.Satify(action) : quest.ActionRequire?.Satify(action) == true;
            if (accepted)
            {
                quest.AddProgress(value);
                if (quest.QuestGroup is { Detail.pointAutoClaimed: true } group && quest.Detail!.pointEnabled && quest.CanClaim && !quest.claimed)
                {
                    quest.Claimed = true;
                    group.AddPoint(quest.Detail.point);
                    if (!autoClaimedGroups.Contains(group))
                    {
                        autoClaimedGroups.Add(group);
                    }
                }
                quest.Notify();
                updated.Add(quest);
                var scope = quest.GroupId.ToString(CultureInfo.InvariantCulture);
                if (!groupScopes.Contains(scope))
                {
                    groupScopes.Add(scope);
                }
            }
            store.dirty = true;
        }
        store.Notify(groupScopes.ToArray());
        foreach (var group in autoClaimedGroups)
        {
            store.onGroupUpdated(group);
        }
        if (updated.Count > 0)
        {
            store.onQuestUpdated(updated);
        }
    }

    /// <summary>
    /// Takes the backend's count and claim of each quest it counts, by server id: a quest counted by the backend takes
    /// them as they stand (a lower count too). The store's observers are told once, under the changed groups' scopes.
    /// </summary>
    public void TakeBackendProgress(IEnumerable<(int ServerId, int Progress, bool Claimed)> counted)
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            return;
        }
        var byServerId = counted.GroupBy(static entry => entry.ServerId).ToDictionary(static entry => entry.Key, static entry => entry.Last());
        var updated = new List<Quest>();
        foreach (var quest in datas.Values.Where(quest => CountedByBackend(quest) && byServerId.ContainsKey(quest.Detail!.serverId)))
        {
            var (_, progress, claimed) = byServerId[quest.Detail!.serverId];
            if (quest.progress.value == progress && quest.claimed == claimed)
            {
                continue;
            }
            quest.progress.lastValue = quest.progress.value;
            quest.progress.value = progress;
            quest.Claimed = claimed;
            updated.Add(quest);
        }
        if (updated.Count == 0)
        {
            return;
        }
        dirty = true;
        Notify([.. updated.Select(static quest => quest.GroupId.ToString(CultureInfo.InvariantCulture)).Distinct()]);
        onQuestUpdated(updated);
    }

    /// <summary>The quests whose requirement names the action, in store order.</summary>
    public List<Quest> FindByAction(int actionId) => datas.Values.Where(quest => quest.ContainsAction(actionId)).ToList();

    /// <summary>
    /// Claims a claimable quest that is not claimed yet: reports the completion in its group, activates its follow-up
    /// quests, removes it when its detail says so, adds its points to a group that counts points, gives its reward
    /// <paramref name="rewardMultiply"/> times (none for 0, and none in a group that gives points only) and updates
    /// the group's completion, which may remove or rebuild the group or activate further groups.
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
        var detail = quest.Detail!;
        var activated = detail.activeOnCompleteds.Count > 0 ? store.ActiveQuestInGroup(group, detail.activeOnCompleteds) : [];
        if (detail.removeOnClaimed)
        {
            group.removedQuests.Add(quest.DetailId);
            store.Remove(quest);
            store.Notify(RefreshScope(group.Id));
        }
        store.onQuestUpdated([quest]);
        if (groupDetail.pointEnabled)
        {
            group.AddPoint(detail.point);
        }
        if (rewardMultiply > 0 && (!groupDetail.pointEnabled || !groupDetail.pointRewardOnly) && quest.Reward is { } reward)
        {
            RewardConsumer.ConsumeReward(reward, rewardMultiply);
        }
        if (store.UpdateGroupCompleted(group) && groupDetail.activeOnCompleteds.Count > 0)
        {
            _ = store.ActiveNewGroups(groupDetail.activeOnCompleteds);
        }
        store.dirty = true;
        if (group.removed)
        {
            return;
        }
        if (activated.Count > 0)
        {
            store.onGroupActiveNewQuests(group, activated);
        }
        if (groupDetail.pointEnabled || detail.removeOnClaimed)
        {
            store.onGroupUpdated(group);
        }
        if (detail.removeOnClaimed)
        {
            store.onQuestRemoved(quest);
        }
    }

    /// <summary>A quest of the group can be claimed and is not claimed; false for a group the store does not hold.</summary>
    /// <summary>The quest's progress is the backend's count: the player's data is on the backend and its detail says so.</summary>
    private static bool CountedByBackend(Quest quest) => GlobalConfig.StoreRemoteData && quest.Detail?.countedByBackend == true;

    public static bool HaveReward(int groupId) =>
        Ins.FindGroup(groupId) is not null && Ins.FindByGroup(groupId).Exists(static quest => quest.CanClaim && !quest.claimed);

    /// <summary>The group is held, counts points and has a reached threshold that is not claimed.</summary>
    public static bool HavePointReward(int groupId) =>
        Ins.FindGroup(groupId) is { Detail.pointEnabled: true } group
        && group.Detail!.pointRewards.Exists(reward => reward.point <= group.point && group.CanClaim(reward.point));

    /// <summary>Raises the group update, as a claimed point threshold does.</summary>
    public void RaiseGroupUpdated(QuestGroup group) => onGroupUpdated(group);

    /// <summary>
    /// Creates the quests of the ids in the group (neither their load flag nor the group's removed quests are asked;
    /// an id without a definition, or of a quest the store holds, is logged and skipped), then notifies the group's
    /// refresh scope; gives the new quests.
    /// </summary>
    public List<Quest> ActiveQuestInGroup(QuestGroup group, List<int> questIds)
    {
        var created = new List<Quest>();
        foreach (var questId in questIds)
        {
            if (QuestAsset.Ins?.Find(questId) is not { } detail)
            {
                Engine.Log.Error($"Quest {questId} cannot be activated in group {group.Id}: no such quest is configured.");
                continue;
            }
            if (Contains(questId))
            {
                Engine.Log.Error($"Quest {questId} cannot be activated in group {group.Id}: the player holds it already.");
                continue;
            }
            var quest = CreateNew(detail);
            AddQuest(quest);
            created.Add(quest);
        }
        Notify(RefreshScope(group.Id));
        return created;
    }

    /// <summary>
    /// Marks the group completed when none of its quests is unclaimed; a completed group is then rebuilt when it renews
    /// on completion, or removed with its quests when its detail says so. Answers whether the group is completed now
    /// (a rebuilt group is not).
    /// </summary>
    public bool UpdateGroupCompleted(QuestGroup group)
    {
        group.completed = !FindByGroup(group.Id).Exists(static quest => !quest.claimed);
        if (group.completed)
        {
            onGroupUpdated(group);
            group.Notify();
            if (group.IsRefreshOnCompleted)
            {
                UpdateNewGroup(group);
                DirtyAndNotifyRefreshGroup(group);
            }
            else if (group.RemoveOnCompleted)
            {
                group.removed = true;
                group.pointClaimeds.Clear();
                RemoveByGroup(group.Id);
                onGroupRemoved(group);
            }
            dirty = true;
        }
        group.Notify();
        return group.completed;
    }

    /// <summary>
    /// Creates and builds each listed group (an id without a definition, or of a group the store holds, is logged and
    /// skipped), renews timed ones, then reports one login day to their quests that count login days.
    /// </summary>
    public async Task ActiveNewGroups(List<int>? activeOnCompleteds)
    {
        if (activeOnCompleteds is not { Count: > 0 })
        {
            return;
        }
        try
        {
            var loginQuests = new List<Quest>();
            foreach (var groupId in activeOnCompleteds)
            {
                if (FindGroupDetail(groupId) is not { } groupDetail)
                {
                    Engine.Log.Error($"Quest group {groupId} cannot be activated: no such group is configured.");
                    continue;
                }
                if (FindGroup(groupId) is not null)
                {
                    Engine.Log.Error($"Quest group {groupId} cannot be activated: the player holds it already.");
                    continue;
                }
                var group = CreateNewGroup(groupDetail);
                groups[groupId] = group;
                UpdateNewGroup(group);
                onGroupActived(group);
                if (group.IsRefreshOnTime)
                {
                    await RefreshGroupByTime(group);
                }
                loginQuests.AddRange(FindByGroup(groupId).Where(static quest =>
                    quest.Detail is { useMultiActions: false } detail && detail.require.action.id == ActionDefinition.LoginDay));
            }
            DoAction(ActionDefinition.LoginDayAction(), 1, loginQuests);
        }
        catch (Exception exception)
        {
            Engine.Log.Error($"The activation of quest groups {string.Join(", ", activeOnCompleteds)} failed: {exception}");
        }
    }

    /// <summary>Rebuilds the group: the active layer, no points, claims or completion, and new quests in place of its quests.</summary>
    public void UpdateNewGroup(QuestGroup group)
    {
        var layerId = QuestAsset.Ins?.GetActiveLayer()?.id ?? -1;
        group.Reset();
        group.layerId = layerId;
        RemoveByGroup(group.Id);
        CreateQuestsInGroup(group);
    }

    /// <summary>Marks dirty, notifies the group's scope and refresh scope, and raises the group's rebuild.</summary>
    public void DirtyAndNotifyRefreshGroup(QuestGroup group)
    {
        DirtyAndNotify(group.Scope, RefreshScope(group.Id));
        onGroupRefreshed(group);
    }

    /// <summary>Follows a stat quest's stat: the quest's progress takes a greater value, and the goal reached notifies its group.</summary>
    public void UpdateQuestByStat(Quest quest, int statId)
    {
        var value = UserData.Stat(statId).AsInt;
        quest.UpdateProgress(value);
        quest.Notify();
        if (quest.StatRequire is { } require && value >= require.value)
        {
            Notify(quest.GroupId.ToString(CultureInfo.InvariantCulture));
        }
    }

    public override bool AutoCreateNewGroup(QuestGroupDetail groupDetail) =>
        groupDetail.activeOnLoad && groupDetail.refreshConfig.type != QuestRefeshType.OnTime;

    /// <summary>A quest loads with its group when it is active on load, was not removed on claim, and its group does not draw its quests.</summary>
    public override bool CanCreateData(QuestDetail detail, QuestGroup group) =>
        detail.activeOnLoad && !group.removedQuests.Contains(detail.id) && !DrawsItsQuests(group);

    public override Quest CreateNew(QuestDetail detail) => new(detail);

    public override QuestDetail? FindDetail(int id) => QuestAsset.Ins?.Find(id);

    public override List<QuestDetail> FindDetailsByGroup(int groupId) => QuestAsset.Ins?.FindByGroup(groupId) ?? [];

    public override bool ShouldUpdateGroup(QuestGroup group) => !group.removed;

    public override QuestGroup CreateNewGroup(QuestGroupDetail groupDetail) => new(groupDetail);

    public override QuestGroupDetail? FindGroupDetail(QuestDetail detail) => QuestAsset.Ins?.FindGroup(detail.groupId);

    public override QuestGroupDetail? FindGroupDetail(int groupId) => QuestAsset.Ins?.FindGroup(groupId);

    public override List<QuestGroupDetail> GroupDetails() => QuestAsset.Ins?.Groups ?? [];

    /// <summary>A renewing group of slots, or a renewing list group with a quest limit.</summary>
    private static bool DrawsItsQuests(QuestGroup group) =>
        group.Detail is { refreshConfig.Enabled: true } detail && (detail.type == QuestGroupType.Slot || detail.refreshConfig.maxQuest > 0);

    /// <summary>Adds the quest to the store and follows its stat when it has one.</summary>
    private void AddQuest(Quest quest)
    {
        Add(quest);
        FollowStat(quest);
    }

    /// <summary>Every held stat quest follows its stat, restored ones too; each quest definition subscribes once.</summary>
    private void FollowStats()
    {
        foreach (var quest in datas.Values.ToList())
        {
            FollowStat(quest);
        }
    }

    private void FollowStat(Quest quest)
    {
        if (quest.StatRequire is not { statId: not -1 } require)
        {
            return;
        }
        var statId = require.statId;
        var detailId = quest.DetailId;
        if (!_statFollowers.ContainsKey(detailId))
        {
            Action<BaseUserData> follower = _ =>
            {
                if (Find(detailId) is { } followed)
                {
                    UpdateQuestByStat(followed, statId);
                }
            };
            _statFollowers[detailId] = follower;
            UserData.Ins.Subscribe(UserData.StatScope(statId), follower, notify: false);
        }
        UpdateQuestByStat(quest, statId);
    }
}
