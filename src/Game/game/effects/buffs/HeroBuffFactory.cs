using kolra;

/// <summary>Makes hero buffs from their configs by the buff type's creator; heroes have no condition kinds.</summary>
public static class HeroBuffFactory
{
    private static readonly Dictionary<BuffType, Func<BuffConfig, HeroBuff>> Creators = new();

    private static readonly Dictionary<BuffAttribute, Func<ConditionValueType, CompareValue, IBuffCondition<HeroController>>> ConditionCreators = new();

    /// <summary>The configured buff of the config's type, or none for a type without a kind (logged).</summary>
    public static HeroBuff? Create(BuffConfig config, bool isPassive, IEnumerable<BuffConditionConfig>? conditions) =>
        BuffFactory.Make(Creators, config) is { } buff ? Configure(buff, config, isPassive, conditions) : null;

    /// <summary>
    /// Copies the config's trigger fields and stack limit, the passive flag, the conditions and, with growable values,
    /// the three grown arrays onto the buff.
    /// </summary>
    public static HeroBuff Configure(HeroBuff buff, BuffConfig config, bool isPassive, IEnumerable<BuffConditionConfig>? conditions)
    {
        BuffFactory.CopyTrigger(buff, config);
        buff.MaxStackCount = config.maxStackCount;
        buff.IsPassive = isPassive;
        BuffFactory.AddConditions(buff, ConditionCreators, conditions);
        if (config.useGrowableValue)
        {
            buff.useGrowableValue = true;
            buff.grownStackCount = config.grownStackCount;
            buff.grownFlatValue = config.grownFlatValue;
            buff.grownPercentValue = config.grownPercentValue;
        }
        return buff;
    }
}
