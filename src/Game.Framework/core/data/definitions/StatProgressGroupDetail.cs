using System.Text.Json.Serialization;
using kolra.ui;

namespace kolra.data.definitions;

/// <summary>
/// A stat progress road: its steps in ascending order, driven by one stat. On an active road the stat is the
/// counter; on a passive road it is a level fed by the counter stat <see cref="progressId"/>, unless
/// <see cref="levelFromServer"/> marks a level that the backend sets, which the game only reads.
/// </summary>
public class StatProgressGroupDetail : BaseData
{
    public ProgressType type;
    public int stepValue = 1;
    public int statId;
    public int bufferedStatId = -1;
    public int progressId = -1;
    public int bufferedProgressId = -1;
    public bool accumulatable;
    public bool premiumReward = true;
    public int premiumStatId = -1;
    public bool linkedProgress;
    public int linkedStatId = -1;
    public bool levelFromServer;
    public List<ProgressDetail> progresses = new();

    [JsonIgnore]
    private StatProgressGroupDetail? _linkedGroup;

    [JsonConstructor]
    public StatProgressGroupDetail()
    {
    }

    public StatProgressGroupDetail(StatDefinition stat)
        : base(stat.name)
    {
        id = statId = stat.id;
        type = stat.progressType;
    }

    /// <summary>The road of the counter stat, when this road has one; a miss is looked up again next time.</summary>
    [JsonIgnore]
    public StatProgressGroupDetail? LinkedGroup =>
        _linkedGroup ??= linkedProgress ? StatProgressAsset.Ins?.FindGroupByStat(progressId) : null;

    public void SetType(ProgressType progressType) => type = progressType;

    public virtual ProgressDetail? Find(int id) => progresses.Find(step => step.id == id);

    public virtual ProgressDetail? FindByStatValue(int statValue) => progresses.Find(step => step.statValue == statValue);

    /// <summary>The last step whose need is at most the value.</summary>
    public virtual ProgressDetail? FindByRequireValue(int requireValue) => progresses.FindLast(step => step.requireValue <= requireValue);

    /// <summary>
    /// The extent of the progress bar at a level: from the level's own need on an accumulating passive road (else
    /// from 0) up to the need of the first step that needs more (or the level's own when none does).
    /// </summary>
    public Range GetRange(int statValue)
    {
        var current = FindByStatValue(statValue)
            ?? throw new ArgumentException($"The road {name} has no step for level {statValue}.", nameof(statValue));
        var upper = progresses.Find(step => step.requireValue > current.requireValue) ?? current;
        var min = type == ProgressType.Passive && accumulatable ? current.requireValue : 0;
        return new Range(min, upper.requireValue);
    }

    /// <summary>
    /// The linked road's steps inside one level: those whose need lies from this level's need up to the next level's
    /// (open above), or all from this level's need up on the last level. None on an active road.
    /// </summary>
    public List<ProgressDetail>? FindLinkedProgresses(int statValue)
    {
        if (type == ProgressType.Active)
        {
            return null;
        }
        var current = FindByStatValue(statValue);
        if (current is null || LinkedGroup is not { } linked)
        {
            return [];
        }
        var min = current.requireValue;
        var max = progresses.NextItem(current, false)?.requireValue ?? -1;
        return linked.progresses.Where(step => step.requireValue >= min && (max == -1 || step.requireValue < max)).ToList();
    }
}
