using kolra;

/// <summary>Makes mob buffs from their configs by the buff type's creator; a mob buff always uses its single values.</summary>
public static class MobBuffFactory
{
    private static readonly Dictionary<BuffType, Func<BuffConfig, MobBuff>> Creators = new();

    private static readonly Dictionary<BuffAttribute, Func<ConditionValueType, CompareValue, IBuffCondition<MobController>>> ConditionCreators = new()
    {
        [BuffAttribute.Heal] = static (type, compare) => new MobHealCondition(type, compare),
    };

    /// <summary>The configured buff of the config's type, or none for a type without a kind (logged).</summary>
    public static MobBuff? Create(BuffConfig config, IEnumerable<BuffConditionConfig>? conditions) =>
        BuffFactory.Make(Creators, config) is { } buff ? Configure(buff, config, conditions) : null;

    /// <summary>Copies the config's trigger fields and stack limit and builds the conditions onto the buff.</summary>
    public static MobBuff Configure(MobBuff buff, BuffConfig config, IEnumerable<BuffConditionConfig>? conditions)
    {
        BuffFactory.CopyTrigger(buff, config);
        buff.MaxStackCount = config.maxStackCount;
        BuffFactory.AddConditions(buff, ConditionCreators, conditions);
        return buff;
    }
}
