using Engine;
using kolra.meta.quests;
using kolra.userdata;
using kolra.userdata.currencies;

namespace kolra.iap;

/// <summary>
/// The offer triggers of the store catalogue: counts the game actions each trigger listens to, keeps the ready
/// triggers per screen location, and on entering a location fires its ready triggers whose conditions hold, handing
/// one package drawn from the world's random stream to every registered listener. The counters live for the world.
/// </summary>
public sealed class IAPTriggerController
{
    public readonly Dictionary<int, List<IAPTriggerData>> actionTriggerDatas = new();
    public readonly Dictionary<int, List<IAPTriggerData>> activableTriggers = new();
    public readonly List<IAPTriggerData> triggerDatas = new();
    public readonly List<IAPTriggerListener> listeners = new();

    public static IAPTriggerController Ins => SingletonInstance<IAPTriggerController>.Get(static () => new IAPTriggerController());

    /// <summary>Makes the counters of every catalogue trigger, in order, and lists each under the actions it counts.</summary>
    public void Init()
    {
        foreach (var trigger in IAPPackageAsset.Ins?.triggers ?? [])
        {
            var data = new IAPTriggerData(trigger);
            triggerDatas.Add(data);
            foreach (var action in trigger.actions)
            {
                if (!actionTriggerDatas.TryGetValue(action, out var list))
                {
                    actionTriggerDatas[action] = list = new List<IAPTriggerData>();
                }
                list.Add(data);
            }
        }
    }

    /// <summary>Counts the action for every trigger that lists its id; a trigger that becomes able to fire is made ready.</summary>
    public void OnUserAction(ActionData action, int value)
    {
        if (!actionTriggerDatas.TryGetValue(action.id, out var datas))
        {
            return;
        }
        foreach (var data in datas)
        {
            data.progress++;
            if (data.Activable)
            {
                AddToActive(data);
            }
        }
    }

    /// <summary>
    /// Fires the location's ready triggers whose conditions hold and whose offer list is not empty; the others stay
    /// ready for the next entry.
    /// </summary>
    public void OnEnterLocation(int locationId)
    {
        foreach (var data in GetActives(locationId).ToArray())
        {
            if (!SatifyUserTargeted(data))
            {
                continue;
            }
            var trigger = data.Trigger;
            var offers = trigger.userTargeted && trigger.targetedContents.Count > 0
                ? FindPackageIdsByUserTargeted(trigger.targetedContents)
                : trigger.nonTargetedPackageIds;
            if (offers.Count == 0)
            {
                continue;
            }
            var chosen = offers[GameRandom.Range(0, offers.Count)];
            foreach (var listener in listeners.ToArray())
            {
                listener.OnIAPTrigger(chosen);
            }
            data.progress = 0;
            data.eventCount++;
            RemoveFromActive(data);
        }
    }

    public void RegisterListener(IAPTriggerListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    public void UnregisterListener(IAPTriggerListener listener) => listeners.Remove(listener);

    /// <summary>The ready list of a location, made empty on first use.</summary>
    public List<IAPTriggerData> GetActives(int locationId)
    {
        if (!activableTriggers.TryGetValue(locationId, out var list))
        {
            activableTriggers[locationId] = list = new List<IAPTriggerData>();
        }
        return list;
    }

    public void AddToActive(IAPTriggerData data)
    {
        var list = GetActives(data.Trigger.locationId);
        if (!list.Contains(data))
        {
            list.Add(data);
        }
    }

    public void RemoveFromActive(IAPTriggerData data) => GetActives(data.Trigger.locationId).Remove(data);

    /// <summary>Whether the trigger's conditions hold by its trigger type; no conditions always hold.</summary>
    public bool SatifyUserTargeted(IAPTriggerData data)
    {
        var conditions = data.Trigger.conditions;
        if (conditions.Count == 0)
        {
            return true;
        }
        return data.Trigger.triggerType == TriggerType.AnyConditionMatched
            ? conditions.Exists(IsSatify)
            : conditions.TrueForAll(IsSatify);
    }

    /// <summary>The player's stat or currency (its fraction dropped) against the condition; another scope fails.</summary>
    public bool IsSatify(IAPTriggerCondition condition) => condition.scope switch
    {
        IAPTriggerCondition.Scope.UserCurrency => condition.Compare((int)(UserCurrency.Get(condition.contentId)?.Value ?? 0)),
        IAPTriggerCondition.Scope.UserStat => condition.Compare((int)UserData.Stat(condition.contentId)),
        _ => false,
    };

    /// <summary>The offers of the first targeted content whose user stats all hold; empty when none does.</summary>
    public List<IAPPackageId> FindPackageIdsByUserTargeted(List<IAPTriggerTargetedContent> contents) =>
        contents.Find(static content => content.userStats.TrueForAll(static stat => stat.Compare((int)UserData.Stat(stat.contentId))))?.contents
        ?? new List<IAPPackageId>();
}
