/*
 * Checks which floating label a hit gets from its damage type and critical flag, built directly
 * from the data without a host.
 */
using game.battle.units;
using game.units.mobs;

namespace Game.Tests.Battle.Hud;

public sealed class StateLabelTests
{
    /// <summary>
    /// Only physical and magic hits have a critical label of their own: poison is passed with the
    /// flag set and still gives Poisoned.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Physic, false, StateUpdateType.NormalHit)]
    [InlineData(DamageType.Physic, true, StateUpdateType.CriticalHit)]
    [InlineData(DamageType.Magic, false, StateUpdateType.MagicDamage)]
    [InlineData(DamageType.Magic, true, StateUpdateType.MagicCriticalDamage)]
    [InlineData(DamageType.Poison, true, StateUpdateType.Poisoned)]
    [InlineData(DamageType.Burn, false, StateUpdateType.Burned)]
    public void A_hit_takes_the_label_type_of_its_damage_type_and_critical_flag(DamageType damage, bool critical, StateUpdateType expected)
    {
        var data = new StateUpdateData(42, damage, critical);
        Assert.Equal((42, expected), (data.value, data.type));
    }

    [Fact]
    public void A_critical_magic_hit_is_type_5()
    {
        // Fixes the number behind the name, so reordering the enum fails here.
        Assert.Equal(5, (int)new StateUpdateData(1, DamageType.Magic, true).type);
    }
}
