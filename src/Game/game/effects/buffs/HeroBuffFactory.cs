/*
 * Turns a hero's buff config into a ready buff in two steps. Create looks up the config's type in
 * the creator table, and for an unknown type BuffFactory.Make logs an error and Create returns
 * null without configuring anything. Otherwise Configure fills in what the constructor doesn't
 * take and returns the same instance. The buff isn't attached to a hero here, so values that
 * depend on the hero's grade are resolved later, when they are read.
 */
using game.effects.buffs.hero;
using game.units.heroes;
using kolra.data;

namespace game.effects.buffs;

/// <summary>Makes the 22 hero buff kinds from their configs by the buff type's creator; heroes have no condition kinds.</summary>
public static class HeroBuffFactory
{
    /// <summary>
    /// Each call makes a new instance, since a buff carries its own target, grade and stack count.
    /// Where an entry passes a literal 0, that single config value is dropped: GainMana with a
    /// percentValue of 0.5 is still built with 0.
    /// </summary>
    private static readonly Dictionary<BuffType, Func<BuffConfig, HeroBuff>> Creators = new()
    {
        [BuffType.AttackDamage] = static c => new HeroAttackDamageBuff(c.flatValue, c.percentValue),
        [BuffType.AttackSpeed] = static c => new HeroAttackSpeedBuff(c.flatValue, c.percentValue),
        [BuffType.AbilityPower] = static c => new HeroAbilityPowerBuff(c.flatValue, c.percentValue),
        [BuffType.CritChance] = static c => new HeroCritChanceBuff(c.flatValue, c.percentValue),
        [BuffType.CritDamage] = static c => new HeroCritDamageBuff(c.flatValue, c.percentValue),
        [BuffType.GainMana] = static c => new HeroGainManaBuff(c.flatValue, 0),
        [BuffType.GainGold] = static c => new HeroGoldGainBuff(c.flatValue, 0),
        [BuffType.DoubleCastSkill] = static c => new HeroDoubleCastSkillBuff(0, c.percentValue),
        [BuffType.DamageOnMaxHeal] = static c => new HeroDamageOnMaxHealBuff(0, c.percentValue),
        [BuffType.DamageOnLoseHeal] = static c => new HeroDamageOnLoseHealBuff(c.flatValue, c.percentValue),
        [BuffType.BurnDamageOverTime] = static c => new HeroBurnDamageOverTimeBuff(c.flatValue, c.percentValue),
        [BuffType.CertainStrike] = static c => new HeroCertainStrikeBuff(c.flatValue, c.percentValue),
        [BuffType.ArmorPenetration] = static c => new HeroArmorPenetrationBuff(c.flatValue, c.percentValue),
        [BuffType.MagicResistPenetration] = static c => new HeroMagicResistPenetrationBuff(c.flatValue, c.percentValue),
        [BuffType.CriticalAbility] = static c => new HeroCriticalAbilityBuff(c.flatValue, c.percentValue),
        [BuffType.ChainingLightingHit] = static c => new HeroChainingLightingHitBuff(c.flatValue, c.percentValue),
        [BuffType.AdditionalShot] = static c => new HeroAdditionalShotBuff(c.flatValue, c.percentValue),
        [BuffType.ChainingLightingSkill] = static c => new HeroChainingLightingSkillBuff(c.flatValue, c.percentValue),
        [BuffType.FrozenSkill] = static c => new HeroFrozenSkillBuff(c.flatValue, c.percentValue),
        [BuffType.AttackDamageStacked] = static c => new HeroAttackDamageStackedBuff(c.flatValue, 0),
        [BuffType.AttackSpeedAura] = static c => new HeroAttackSpeedAuraBuff(c.flatValue, c.percentValue),
        [BuffType.MarkCharmed] = static c => new HeroMarkCharmedBuff(c.flatValue, c.percentValue),
    };

    /// <summary>
    /// With no entries here, each condition config passed in is logged as an error and left out;
    /// two configs give two errors and an empty list for the buff.
    /// </summary>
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
        // CopyTrigger leaves the stack limit out, so it is set here. The setter stores the single
        // value even for a growable buff, where it remains the fallback if the grown array is null
        // or empty.
        buff.MaxStackCount = config.maxStackCount;
        // Comes from the caller, not the config; it decides whether an IgnorePassive effect on the
        // hero suppresses this buff.
        buff.IsPassive = isPassive;
        BuffFactory.AddConditions(buff, ConditionCreators, conditions);
        // Without this flag the config's arrays are ignored. With it, a grownFlatValue of 10, 20,
        // 30 reads index 1 at grade 2, giving 20, and grade 5 is clamped to the last element, 30.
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
