using game.units.mobs;

namespace game.battle.units;

/// <summary>A floating popup: its number and kind.</summary>
public readonly record struct StateUpdateData(int value, StateUpdateType type)
{
    /// <summary>A damage number: Physic gives NormalHit or CriticalHit, Magic MagicDamage or MagicCriticalDamage, Poison Poisoned, Burn Burned.</summary>
    public StateUpdateData(int value, DamageType damage, bool critical)
        : this(value, KindOf(damage, critical))
    {
    }

    private static StateUpdateType KindOf(DamageType damage, bool critical) => damage switch
    {
        DamageType.Physic => critical ? StateUpdateType.CriticalHit : StateUpdateType.NormalHit,
        DamageType.Magic => critical ? StateUpdateType.MagicCriticalDamage : StateUpdateType.MagicDamage,
        DamageType.Poison => StateUpdateType.Poisoned,
        _ => StateUpdateType.Burned,
    };
}
