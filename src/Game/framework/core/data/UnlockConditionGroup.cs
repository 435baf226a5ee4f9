using System.Text.Json.Serialization;

namespace kolra;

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
