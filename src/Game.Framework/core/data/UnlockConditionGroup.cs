using System.Text.Json.Serialization;
using kolra.data.definitions;
using kolra.ui;

namespace kolra.data;

/// <summary>The unlock conditions on one stat; the group's id is the stat's id.</summary>
public class UnlockConditionGroup : BaseData
{
    public int statId;

    [JsonIgnore]
    private StatDefinition? _stat;

    [JsonConstructor]
    public UnlockConditionGroup()
    {
    }

    public UnlockConditionGroup(StatDefinition stat)
        : base(stat.name)
    {
        id = statId = stat.id;
    }

    [JsonIgnore]
    public StatDefinition? StatDefinition => _stat ??= UserPropertyAsset.Ins?.FindStat(statId);
}
