namespace game.effects.buffs.hero;

/// <summary>Raises the share of magic resist the hero's skills ignore; an IgnorePassive effect suspends it.</summary>
public sealed class HeroMagicResistPenetrationBuff : HeroStatBuff
{
    public HeroMagicResistPenetrationBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue) => ApplyOnce = false;

    protected override bool FollowsPassive => true;

    protected override void Change(int flat, float percent, bool adding) => Owner.data.magicResistPenetration += percent;
}
