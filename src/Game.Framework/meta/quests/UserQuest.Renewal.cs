using Engine;
using kolra.userdata;

namespace kolra.meta.quests;

/// <summary>The building of a group's quests, by list or by draw, and the renewal of timed groups at the login updates.</summary>
public sealed partial class UserQuest
{
    /// <summary>
    /// Creates the group's quests. A group that never renews takes every listed quest that may be created; a renewing
    /// slot group draws one quest per slot; a renewing list group with a quest limit takes its always-shown quests
    /// and draws the rest up to the limit, else takes the whole list. Draws come from the world's random stream.
    /// </summary>
    public void CreateQuestsInGroup(QuestGroup group)
    {
        if (group.Detail is not { } groupDetail)
        {
            return;
        }
        var details = FindDetailsByGroup(group.Id);
        var config = groupDetail.refreshConfig;
        List<QuestDetail> chosen;
        if (!config.Enabled)
        {
            chosen = details.FindAll(detail => CanCreateData(detail, group));
        }
        else if (groupDetail.type == QuestGroupType.Slot)
        {
            chosen = details.GroupBy(static detail => detail.slot)
                .Select(static slot => slot.ToList())
                .Select(static slot => slot[GameRandom.Range(0, slot.Count)])
                .ToList();
        }
        else if (config.maxQuest > 0)
        {
            chosen = details.FindAll(static detail => detail.showAlways);
            var pool = details.FindAll(static detail => !detail.showAlways);
            while (chosen.Count < config.maxQuest && pool.Count > 0)
            {
                var at = GameRandom.Range(0, pool.Count);
                chosen.Add(pool[at]);
                pool.RemoveAt(at);
            }
        }
        else
        {
            chosen = details.FindAll(detail => CanCreateData(detail, group));
        }
        foreach (var detail in chosen)
        {
            AddQuest(CreateNew(detail));
        }
    }

    /// <summary>Rebuilds a group that is not removed once its renewal time has come, then moves its timer on; else notifies it.</summary>
    public async Task RefreshGroupByTime(QuestGroup group)
    {
        if (group.removed)
        {
            return;
        }
        var time = await group.refreshTime.GetTime(UserData.UserId);
        if (time <= Time.UtcNow)
        {
            UpdateNewGroup(group);
            _ = LogFailure(UpdateRefreshTimeAndNotify(group), $"Moving the renewal of quest group {group.Id} on");
        }
        else
        {
            group.Notify();
        }
    }

    /// <summary>Announces the rebuilt group, then moves its renewal time on by its period.</summary>
    public async Task UpdateRefreshTimeAndNotify(QuestGroup group)
    {
        DirtyAndNotifyRefreshGroup(group);
        await group.refreshTime.UpdateTime(UserData.UserId, group.Detail?.refreshConfig.period);
        DirtyAndNotify(group.Scope);
    }

    /// <summary>
    /// A login on the same day: the timers of held timed groups are loaded; a timed group that loads on start and is
    /// not held yet is created and renewed. Nothing is waited for.
    /// </summary>
    public void UpdateLogin()
    {
        foreach (var groupDetail in TimedGroups())
        {
            if (FindGroup(groupDetail.id) is { } group)
            {
                _ = LogFailure(group.refreshTime.GetTime(UserData.UserId), $"Reading the renewal time of quest group {group.Id}");
            }
            else if (groupDetail.activeOnLoad)
            {
                _ = LogFailure(RefreshGroupByTime(GetOrCreateGroup(groupDetail)), $"Renewing quest group {groupDetail.id}");
            }
        }
    }

    /// <summary>
    /// The first login of a day: each timed group that loads on start or is held is renewed when due, one after the
    /// other; then <paramref name="onCompleted"/> runs. A group whose timer cannot be read is logged and skipped.
    /// </summary>
    public async Task UpdateNewDayLogin(Action onCompleted)
    {
        foreach (var groupDetail in TimedGroups())
        {
            if (!groupDetail.activeOnLoad && FindGroup(groupDetail.id) is null)
            {
                continue;
            }
            try
            {
                await RefreshGroupByTime(GetOrCreateGroup(groupDetail));
            }
            catch (Exception exception)
            {
                Log.Error($"Quest group {groupDetail.id} was not renewed at the new day: {exception.Message}");
            }
        }
        onCompleted();
    }

    /// <summary>
    /// With the player's data on the backend, the timed groups holding the quests it counts under these server ids
    /// renew when the backend's period ends, <paramref name="seconds"/> from now. A group whose renewal moves by a
    /// second or more tells its refresh scope and its quests, so the views showing it restart their countdowns.
    /// </summary>
    public void TakeBackendRenewal(IEnumerable<int> serverIds, double seconds)
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            return;
        }
        var ids = serverIds.ToHashSet();
        var end = Time.UtcNow.AddSeconds(seconds);
        var groups = datas.Values.Where(quest => CountedByBackend(quest) && ids.Contains(quest.Detail!.serverId))
            .Select(static quest => quest.QuestGroup).OfType<QuestGroup>().Where(static group => group.IsRefreshOnTime).Distinct();
        foreach (var group in groups.ToList())
        {
            if (Math.Abs((group.refreshTime.localTime - end).TotalSeconds) < 1)
            {
                continue;
            }
            group.refreshTime.localTime = end;
            DirtyAndNotify(RefreshScope(group.Id));
            foreach (var quest in FindByGroup(group.Id))
            {
                quest.Notify();
            }
        }
    }

    private List<QuestGroupDetail> TimedGroups() => GroupDetails().FindAll(static detail => detail.refreshConfig.type == QuestRefeshType.OnTime);

    private static async Task LogFailure(Task work, string what)
    {
        try
        {
            await work;
        }
        catch (Exception exception)
        {
            Log.Error($"{what} failed: {exception.Message}");
        }
    }
}
