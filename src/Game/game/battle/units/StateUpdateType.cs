/*
 * Selects the label, colour and font size UnitStatePopups gives a popup; a kind with no case there
 * shows as a plain white number.
 */
namespace game.battle.units;

/// <summary>Kind of a floating popup over a unit.</summary>
public enum StateUpdateType
{
    NormalHit = 0,
    CriticalHit = 1,
    HitBlocked = 2,
    ShieldBlocked = 3,
    MagicDamage = 4,
    MagicCriticalDamage = 5,
    MagicBlocked = 6,
    MagicShieldBlocked = 7,
    Poisoned = 100,
    HealRecovery = 101,
    Dodged = 102,
    Burned = 103,
    Miss = 104,
    DamageReduce = 105,
    Invulnerable = 106,
    ManaBurned = 107,
    BonusAP = 1000,
}
