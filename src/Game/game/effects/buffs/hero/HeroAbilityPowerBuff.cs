namespace game.effects.buffs.hero;

/// <summary>Raises the hero's ability power bonus by its flat amount and its percentage.</summary>
public sealed class HeroAbilityPowerBuff : HeroStatBuff
{
    public HeroAbilityPowerBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(int flat, float percent, bool adding)
    {
        var hero = Owner;
        hero.data.abilityPowerBonus.flat += flat;
        hero.data.abilityPowerBonus.percent += percent;
    }
}
