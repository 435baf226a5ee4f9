using game.effects.buffs.mob;
using game.units;
using kolra.data;

namespace game.effects.buffs;

/// <summary>
/// Makes the 18 configurable mob buff kinds from their configs by the buff type's creator (the two speed buffs are made
/// in code); a mob buff always uses its single values.
/// </summary>
public static class MobBuffFactory
{
    private static readonly Dictionary<BuffType, Func<BuffConfig, MobBuff>> Creators = new()
    {
        [BuffType.Armor] = static c => new MobArmorBuff(c.flatValue, c.percentValue),
        [BuffType.MagicResist] = static c => new MobMagicResistBuff(c.flatValue, c.percentValue),
        [BuffType.DamageReduce] = static c => new MobDamageReduceBuff(c.flatValue, c.percentValue),
        [BuffType.DodgeChance] = static c => new MobDodgeChanceBuff(c.flatValue, c.percentValue),
        [BuffType.CritBlock] = static c => new MobCritBlockBuff(c.flatValue, c.percentValue),
        [BuffType.CritDefense] = static c => new MobCritDefenseBuff(c.flatValue, c.percentValue),
        [BuffType.GainMana] = static c => new MobGainManaBuff(c.flatValue, c.percentValue),
        [BuffType.BurnMana] = static c => new MobBurnManaBuff(c.flatValue, c.percentValue),
        [BuffType.ReviveWithHeal] = static c => new MobRevivalBuff(c.flatValue, c.percentValue),
        [BuffType.Dazzle] = static c => new MobDazzleBuff(c.flatValue, c.percentValue),
        [BuffType.MagicShieldOnHeal] = static c => new MobMagicShieldOnHealBuff(c.flatValue, c.percentValue),
        [BuffType.HealRegen] = static c => new MobHealRegenBuff(c.flatValue, c.percentValue),
        [BuffType.ShieldOnHeal] = static c => new MobShieldOnHealBuff(c.flatValue, c.percentValue),
        [BuffType.Clone] = static c => new MobCloneBuff(c.flatValue, c.percentValue),
        [BuffType.ReduceAttackSpeed] = static c => new MobReduceAttackSpeedBuff(c.flatValue, c.percentValue),
        [BuffType.ReduceAdditionalAttackSpeed] = static c => new MobReduceAdditionalAttackSpeedBuff(c.flatValue, c.percentValue),
        [BuffType.ArmorStacked] = static c => new MobArmorStackedBuff(c.flatValue, c.percentValue),
        [BuffType.MagicResistStacked] = static c => new MobMagicResistStackedBuff(c.flatValue, c.percentValue),
    };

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
