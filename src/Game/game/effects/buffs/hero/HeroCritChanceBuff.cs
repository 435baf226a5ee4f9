namespace game.effects.buffs.hero;

/// <summary>Raises the hero's critical chance and refreshes its critical roll.</summary>
public sealed class HeroCritChanceBuff : HeroStatBuff
{
    public HeroCritChanceBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(int flat, float percent, bool adding)
    {
        var hero = Owner;
        hero.data.critChanceBonus += percent;
        hero.RefreshCritChance();
    }
}
