namespace game.effects.buffs.hero;

/// <summary>Raises the share of armour the hero's attacks ignore; an IgnorePassive effect suspends it.</summary>
public sealed class HeroArmorPenetrationBuff : HeroStatBuff
{
    public HeroArmorPenetrationBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue) => ApplyOnce = false;

    protected override bool FollowsPassive => true;

    protected override void Change(int flat, float percent, bool adding) => Owner.data.armorPenetration += percent;
}
