using System.Globalization;
using Engine.Platform;
using kolra.remotedata;

namespace kolra.meta.quests;

/// <summary>
/// The quest groups' mirror in the player's cloud document (its <see cref="FirestoreUserData.QuestGroups"/>, keyed by
/// group id): the store's events queue the changed parts, a new document takes every local group, and a stored
/// document is merged into the store at sign-in.
/// </summary>
public sealed partial class UserQuest
{
    private const string kQuestGroupsField = nameof(FirestoreUserData.QuestGroups);
    private const string kQuestsMember = nameof(RemoteQuestGroup.Quests);

    /// <summary>A record of the group's present state, with one entry per quest of the group, put into the document and queued whole.</summary>
    public void CreateRemoteQuestGroup(QuestGroup group)
    {
        if (OpenDocument() is not { } document)
        {
            return;
        }
        var record = FreshRecord(group);
        (document.QuestGroups ??= new())[GroupKey(group.Id)] = record;
        document.AddRequest(kQuestGroupsField, GroupKey(group.Id), record);
    }

    /// <summary>A new document takes every local group with its state, in one request.</summary>
    public override void OnRemoteDataCreated(FirestoreUserData remoteData)
    {
        remoteData.QuestGroups = groups.Values.ToDictionary(static group => GroupKey(group.Id), StateRecord);
        remoteData.AddRequest(kQuestGroupsField, remoteData.QuestGroups);
    }

    /// <summary>
    /// Merges a stored document into the store: each record's group takes the record's state and quests (a group the
    /// game no longer configures is dropped from the document, a quest it no longer configures is skipped), groups
    /// the completed ones activate are activated, and local groups without a record are written to the document.
    /// A document without quest groups is written as a new one.
    /// </summary>
    public override void OnRemoteDataSync(FirestoreUserData remoteData)
    {
        if (remoteData.QuestGroups is not { Count: > 0 } records)
        {
            OnRemoteDataCreated(remoteData);
            return;
        }
        var obsolete = new List<string>();
        var toActivate = new List<int>();
        foreach (var (key, record) in records)
        {
            if (FindGroup(record.Id) is not { } group)
            {
                if (FindGroupDetail(record.Id) is not { } groupDetail)
                {
                    obsolete.Add(key);
                    continue;
                }
                group = GetOrCreateGroup(groupDetail);
            }
            TakeRecord(group, record);
            if (group.completed && group.Detail is { } detail)
            {
                toActivate.AddRange(detail.activeOnCompleteds.Where(id =>
                    FindGroup(id) is null && !records.ContainsKey(GroupKey(id)) && !toActivate.Contains(id)));
            }
        }
        _ = ActiveNewGroups(toActivate);
        foreach (var group in groups.Values.ToList())
        {
            if (!records.ContainsKey(GroupKey(group.Id)))
            {
                records[GroupKey(group.Id)] = StateRecord(group);
                remoteData.AddRequest(kQuestGroupsField, GroupKey(group.Id), records[GroupKey(group.Id)]);
            }
        }
        if (obsolete.Count > 0)
        {
            foreach (var key in obsolete)
            {
                records.Remove(key);
            }
            remoteData.AddRequest(kQuestGroupsField, records);
        }
        FollowStats();
        dirty = true;
    }

    private void OnGroupUpdated(QuestGroup group)
    {
        if (Record(group.Id) is not { } record)
        {
            return;
        }
        var document = RemoteData;
        record.Completed = group.completed;
        record.Point = group.point;
        record.PointClaimeds = [.. group.pointClaimeds];
        record.RemovedQuests = [.. group.removedQuests];
        var path = GroupPath(group.Id);
        document.AddRequest(path, nameof(RemoteQuestGroup.Completed), record.Completed);
        document.AddRequest(path, nameof(RemoteQuestGroup.Point), record.Point);
        document.AddRequest(path, nameof(RemoteQuestGroup.PointClaimeds), record.PointClaimeds);
        document.AddRequest(path, nameof(RemoteQuestGroup.RemovedQuests), record.RemovedQuests);
    }

    private void OnGroupRemoved(QuestGroup group)
    {
        if (Record(group.Id) is not { } record)
        {
            return;
        }
        var document = RemoteData;
        record.Removed = true;
        record.Quests = new();
        record.PointClaimeds = [];
        record.RemovedQuests = [];
        document.AddRequest(kQuestGroupsField, GroupKey(group.Id), record);
    }

    private void OnGroupActiveNewQuest(QuestGroup group, List<Quest> quests)
    {
        if (Record(group.Id) is not { } record)
        {
            return;
        }
        var document = RemoteData;
        foreach (var quest in quests)
        {
            var entry = FreshEntry(quest);
            (record.Quests ??= new())[QuestKey(quest.DetailId)] = entry;
            document.AddRequest(QuestsPath(group.Id), QuestKey(quest.DetailId), entry);
        }
    }

    private void OnQuestRemoved(Quest quest)
    {
        if (Record(quest.GroupId) is not { } record)
        {
            return;
        }
        var document = RemoteData;
        record.Quests?.Remove(QuestKey(quest.DetailId));
        document.AddRequest(QuestsPath(quest.GroupId), record.Quests ??= new());
    }

    /// <summary>
    /// Writes the quests' claim and progress into their groups' records: entry by entry, or the whole record when an
    /// entry had to be made. A group without a record gets one from its present state.
    /// </summary>
    private void OnQuestUpdated(List<Quest> quests)
    {
        if (OpenDocument() is not { } document)
        {
            return;
        }
        foreach (var byGroup in quests.GroupBy(static quest => quest.GroupId))
        {
            if (FindGroup(byGroup.Key) is not { } group)
            {
                continue;
            }
            if (document.QuestGroups?.GetValueOrDefault(GroupKey(group.Id)) is not { } record)
            {
                var made = StateRecord(group);
                (document.QuestGroups ??= new())[GroupKey(group.Id)] = made;
                document.AddRequest(kQuestGroupsField, GroupKey(group.Id), made);
                continue;
            }
            var entries = record.Quests ??= new();
            var createdEntry = false;
            foreach (var quest in byGroup)
            {
                if (!entries.TryGetValue(QuestKey(quest.DetailId), out var entry))
                {
                    entries[QuestKey(quest.DetailId)] = entry = FreshEntry(quest);
                    createdEntry = true;
                }
                entry.Claimed = quest.claimed;
                entry.Progress = quest.progress.value;
            }
            if (createdEntry)
            {
                document.AddRequest(kQuestGroupsField, GroupKey(group.Id), record);
                continue;
            }
            foreach (var quest in byGroup)
            {
                document.AddRequest(QuestsPath(group.Id), QuestKey(quest.DetailId), entries[QuestKey(quest.DetailId)]);
            }
        }
    }

    /// <summary>The record's state and quests into the group; the group keeps its own layer.</summary>
    private void TakeRecord(QuestGroup group, RemoteQuestGroup record)
    {
        group.removed = record.Removed;
        group.completed = record.Completed;
        group.point = record.Point;
        group.pointClaimeds = [.. record.PointClaimeds ?? []];
        group.removedQuests = [.. record.RemovedQuests];
        group.refreshTime.SetLocalTime(new DateTimeOffset(DateTime.SpecifyKind(record.NextRefreshTime, DateTimeKind.Utc)));
        if (group.removed)
        {
            RemoveByGroup(group.Id);
            return;
        }
        var entries = record.Quests ?? new();
        foreach (var entry in entries.Values)
        {
            var quest = Find(entry.Id);
            if (quest is null)
            {
                if (FindDetail(entry.Id) is not { } detail || detail.groupId != group.Id)
                {
                    continue;
                }
                quest = CreateNew(detail);
                Add(quest);
            }
            quest.progress.value = entry.Progress;
            quest.progress.lastValue = entry.Progress;
            quest.claimed = entry.Claimed;
        }
        foreach (var quest in FindByGroup(group.Id).Where(quest => !entries.ContainsKey(QuestKey(quest.DetailId))).ToList())
        {
            Remove(quest);
        }
    }

    /// <summary>
    /// A record of a group just activated or rebuilt: its id, layer and renewal time, with fresh quest entries. The
    /// group's removed quests, which a rebuild keeps, are kept too, so a later sync does not bring them back.
    /// </summary>
    private RemoteQuestGroup FreshRecord(QuestGroup group) => new()
    {
        Id = group.Id,
        LayerId = group.layerId,
        NextRefreshTime = group.refreshTime.localTime.UtcDateTime,
        PointClaimeds = [],
        RemovedQuests = [.. group.removedQuests],
        Quests = FindByGroup(group.Id).ToDictionary(static quest => QuestKey(quest.DetailId), FreshEntry),
    };

    /// <summary>A record of a group as it stands: its completion, points, claimed thresholds, removed quests and each quest's claim and progress.</summary>
    private RemoteQuestGroup StateRecord(QuestGroup group) => new()
    {
        Id = group.Id,
        Completed = group.completed,
        Point = group.point,
        LayerId = group.layerId,
        NextRefreshTime = group.refreshTime.localTime.UtcDateTime,
        PointClaimeds = [.. group.pointClaimeds],
        RemovedQuests = [.. group.removedQuests],
        Removed = group.removed,
        Quests = FindByGroup(group.Id).ToDictionary(static quest => QuestKey(quest.DetailId),
            static quest => new RemoteQuest { Id = quest.DetailId, Claimed = quest.claimed, Progress = quest.progress.value }),
    };

    private static RemoteQuest FreshEntry(Quest quest) => new() { Id = quest.DetailId };

    /// <summary>The group's record in the open document; none without either.</summary>
    private RemoteQuestGroup? Record(int groupId) => OpenDocument()?.QuestGroups?.GetValueOrDefault(GroupKey(groupId));

    /// <summary>The player's document once this store has its updater and the document is open.</summary>
    private FirestoreUserData? OpenDocument() => handler is not null && RemoteDataManager.IsOpen<FirestoreUserData>() ? RemoteData : null;

    private static string GroupKey(int groupId) => groupId.ToString(CultureInfo.InvariantCulture);

    private static string QuestKey(int questId) => questId.ToString(CultureInfo.InvariantCulture);

    private static string GroupPath(int groupId) => kQuestGroupsField + CloudDocuments.FieldSeparator + GroupKey(groupId);

    private static string QuestsPath(int groupId) => GroupPath(groupId) + CloudDocuments.FieldSeparator + kQuestsMember;
}
