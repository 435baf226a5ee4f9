/*
 * Selects what a BuffConditionConfig tests; its text names the attribute, then names it again when
 * the value is a share of the maximum.
 */
namespace game.effects;

/// <summary>The unit value a buff condition compares.</summary>
public enum BuffAttribute
{
    AttackDamage = 0,
    AttackSpeed = 1,
    ManaGain = 2,
    AbilityPower = 3,
    CritChance = 4,
    CritDamage = 5,
    Heal = 6,
    Armor = 7,
    MagicResist = 8,
    DamageReduce = 9,
    DodgeChance = 10,
    CritDefense = 11,
    CritResistance = 12,
    Speed = 13,
}
