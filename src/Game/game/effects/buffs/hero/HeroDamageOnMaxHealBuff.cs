namespace game.effects.buffs.hero;

/// <summary>The hero's normal attacks add a share of the target's maximum hit points; an IgnorePassive effect suspends it.</summary>
public sealed class HeroDamageOnMaxHealBuff : HeroStatBuff
{
    public HeroDamageOnMaxHealBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override bool FollowsPassive => true;

    protected override void Change(int flat, float percent, bool adding) => Owner.data.maxHealDamage += percent;
}
