/*
 * Supplies the change to the hero's record that HeroStatBuff applies and later reverses.
 */
namespace game.effects.buffs.hero;

/// <summary>Raises the hero's critical damage multiplier.</summary>
public sealed class HeroCritDamageBuff : HeroStatBuff
{
    public HeroCritDamageBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    /// <summary>
    /// The flat amount is unused; removal passes the negated percentage total, so the same addition
    /// undoes it.
    /// </summary>
    protected override void Change(int flat, float percent, bool adding) => Owner.data.critDamageBonus += percent;
}
