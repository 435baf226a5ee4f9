using kolra.data.definitions;
using kolra.ui;

namespace kolra.data;

/// <summary>Every stat progress road, one per stat, in authored order.</summary>
public class StatProgressAsset : SingletonScriptObject<StatProgressAsset>
{
    public const string kMissingRoad = "There is no progress road for that stat.";

    public List<StatProgressGroupDetail> groups = new();

    /// <summary>Raised when a road is created or deleted.</summary>
    public event Action onGroupChanged = static () => { };

    public List<int> StatIds => groups.Select(group => group.statId).ToList();

    public StatProgressGroupDetail? FindGroup(int groupId) => groups.Find(group => group.id == groupId);

    public StatProgressGroupDetail? FindGroupByStat(int statId) => groups.Find(group => group.statId == statId);

    public StatProgressGroupDetail? FindGroupByProgress(int progressId) => groups.Find(group => group.progressId == progressId);

    /// <summary>The stat's road, made and appended when it has none; none without a stat.</summary>
    public StatProgressGroupDetail? CreateGroup(StatDefinition? stat)
    {
        if (stat is null)
        {
            return null;
        }
        if (FindGroupByStat(stat.id) is { } existing)
        {
            return existing;
        }
        var group = new StatProgressGroupDetail(stat);
        groups.Add(group);
        onGroupChanged();
        return group;
    }

    public void DeleteGroup(StatDefinition stat)
    {
        groups.Remove(group => group.statId == stat.id);
        onGroupChanged();
    }

    /// <summary>Copies the stat's progress kind to its road when they differ.</summary>
    public void UpdateProgressType(StatDefinition stat)
    {
        if (FindGroupByStat(stat.id) is { } group && group.type != stat.progressType)
        {
            group.SetType(stat.progressType);
        }
    }

    public Range GetRange(int statId, int statValue) => Road(statId).GetRange(statValue);

    public ProgressDetail? Find(int statId, int statValue) => Road(statId).FindByStatValue(statValue);

    public ProgressDetail? FindByRequire(int statId, int requireValue) => Road(statId).FindByRequireValue(requireValue);

    private StatProgressGroupDetail Road(int statId) =>
        FindGroupByStat(statId) ?? throw new ArgumentException(kMissingRoad, nameof(statId));
}
