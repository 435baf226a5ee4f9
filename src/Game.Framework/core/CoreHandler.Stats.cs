using kolra.data;
using kolra.data.definitions;
using kolra.ui;
using kolra.userdata;
using kolra.userdata.items;

namespace kolra;

public sealed partial class CoreHandler
{
    private readonly HashSet<int> _updatingPassiveRoads = new();
    private readonly HashSet<int> _renotifiedPassiveRoads = new();

    private static void WatchStat(int statId, Action handler) =>
        UserData.Ins.Subscribe(UserData.StatScope(statId), _ => handler(), true);

    private static int IntStat(int statId) => UserData.Stat(statId).AsInt;

    private void SubscribeStatHandlers()
    {
        foreach (var group in LayerAsset.Ins?.groups ?? [])
        {
            var statId = group.statId;
            WatchStat(statId, () => OnLayerStatUpdated(statId));
        }
        foreach (var statId in UnlockContentAsset.Ins?.StatIds ?? [])
        {
            WatchStat(statId, () => UpdateUnlockCondition(statId));
        }
        foreach (var road in StatProgressAsset.Ins?.groups ?? [])
        {
            if (road.type == ProgressType.Passive)
            {
                WatchStat(road.progressId, () => UpdatePassiveProgress(road));
                if (road.premiumStatId != -1)
                {
                    WatchStat(road.premiumStatId, () => UpdatePremiumPassiveProgress(road));
                }
            }
            else if (road.linkedStatId != -1)
            {
                WatchStat(road.statId, () => UpdateActiveProgress(road));
                if (road.premiumStatId != -1)
                {
                    WatchStat(road.premiumStatId, () => UpdatePremiumActiveProgress(road));
                }
            }
        }
    }

    public void OnLayerStatUpdated(int statId) => LayerHelper.UpdateActiveLayer(statId);

    /// <summary>
    /// Unlocks the locked features whose condition on this stat is met, then the items gated by every met condition,
    /// announced once together.
    /// </summary>
    public void UpdateUnlockCondition(int statId)
    {
        var conditions = UnlockContentAsset.Ins?.FindConditions(statId) ?? [];
        if (conditions.Count == 0)
        {
            return;
        }
        var value = IntStat(statId);
        foreach (var feature in UserData.Features.Where(static feature => feature.Locked).ToList())
        {
            var condition = conditions.Find(candidate => candidate.id == feature.Config?.unlockConditionId);
            if (condition is not null && value >= condition.requireValue)
            {
                feature.Unlock();
            }
        }
        var satisfied = conditions.FindAll(condition => condition.requireValue <= value);
        if (satisfied.Count == 0)
        {
            return;
        }
        var unlocked = satisfied.SelectMany(UserInventory.Ins.UnlockItems).ToList();
        if (unlocked.Count > 0)
        {
            UserInventory.Ins.NotifyItemsUnlocked(unlocked);
        }
    }

    /// <summary>An active road: the last step the stat reaches becomes claimable.</summary>
    public void UpdateActiveProgress(StatProgressGroupDetail group) =>
        UserProgress.Ins.UnlockProgress(group.id, group.FindByRequireValue(IntStat(group.statId)));

    /// <summary>Once the premium stat is 1, opens the road's premium track and unlocks its reached steps, once only.</summary>
    public void UpdatePremiumActiveProgress(StatProgressGroupDetail group)
    {
        if (IntStat(group.premiumStatId) != 1 || !UserProgress.Ins.UnlockPremium(group.id))
        {
            return;
        }
        var value = IntStat(group.statId);
        UserProgress.Ins.UnlockProgresses(group.id, group.progresses.Where(step => step.requireValue <= value), true);
    }

    /// <summary>
    /// A passive road: the counter stat feeds the level stat. Each pass moves the level by one step; the stat changes
    /// it makes notify the counter's scope again, and such a notification during a pass runs one more pass after it
    /// (not inside it), so a large gain climbs level by level without deepening the stack and ends once a pass
    /// changes nothing.
    /// </summary>
    public void UpdatePassiveProgress(StatProgressGroupDetail group)
    {
        if (!_updatingPassiveRoads.Add(group.id))
        {
            _renotifiedPassiveRoads.Add(group.id);
            return;
        }
        try
        {
            do
            {
                _renotifiedPassiveRoads.Remove(group.id);
                PassiveProgressPass(group);
            }
            while (_renotifiedPassiveRoads.Contains(group.id));
        }
        finally
        {
            _updatingPassiveRoads.Remove(group.id);
            _renotifiedPassiveRoads.Remove(group.id);
        }
    }

    /// <summary>The level follows the counter (unless the backend sets it), then the linked road follows the counter.</summary>
    private static void PassiveProgressPass(StatProgressGroupDetail group)
    {
        if (!group.levelFromServer)
        {
            FollowCounter(group);
        }
        if (group.LinkedGroup is { } linked)
        {
            Ins.UpdateActiveProgress(linked);
        }
    }

    private static void FollowCounter(StatProgressGroupDetail group)
    {
        var level = IntStat(group.statId);
        var counter = IntStat(group.progressId);
        if (group.accumulatable)
        {
            AccumulatedPass(group, level, counter);
        }
        else if (group.FindByStatValue(level + 1) is { } next && counter > next.requireValue)
        {
            UserData.SetStat(group.statId, level + 1);
            UserData.SetStat(group.progressId, counter - next.requireValue);
        }
    }

    /// <summary>
    /// The counter never resets: the level follows the last step it reaches, down only where the held level's step
    /// allows it, else the counter is raised to the held level's need. With no step of its own for the held level
    /// nothing changes.
    /// </summary>
    private static void AccumulatedPass(StatProgressGroupDetail group, int level, int counter)
    {
        if (group.FindByRequireValue(counter) is not { } progress)
        {
            return;
        }
        if (progress.statValue > level)
        {
            UserData.SetStat(group.statId, progress.statValue);
        }
        else if (progress.statValue < level && group.FindByStatValue(level) is { } current)
        {
            if (current.downgradable)
            {
                UserData.SetStat(group.statId, progress.statValue);
            }
            else
            {
                UserData.SetStat(group.progressId, current.requireValue);
            }
        }
        UserProgress.Ins.UnlockProgress(group.id, progress);
    }

    /// <summary>Once the premium stat is 1, opens the road's premium track (and its linked road's) and unlocks the reached steps, once only.</summary>
    public void UpdatePremiumPassiveProgress(StatProgressGroupDetail group)
    {
        if (IntStat(group.premiumStatId) != 1 || !UserProgress.Ins.UnlockPremium(group.id))
        {
            return;
        }
        var level = IntStat(group.statId);
        UserProgress.Ins.UnlockProgresses(group.id, group.progresses.Where(step => step.statValue <= level), true);
        if (group.LinkedGroup is { } linked && UserProgress.Ins.UnlockPremium(linked.id))
        {
            var counter = IntStat(group.progressId);
            UserProgress.Ins.UnlockProgresses(linked.id, linked.progresses.Where(step => step.requireValue <= counter), true);
        }
    }
}
