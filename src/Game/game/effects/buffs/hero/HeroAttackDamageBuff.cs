namespace game.effects.buffs.hero;

/// <summary>Raises the hero's attack bonus by its flat amount and its percentage.</summary>
public sealed class HeroAttackDamageBuff : HeroStatBuff
{
    public HeroAttackDamageBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Change(int flat, float percent, bool adding) => Owner.ChangeAttackDamage(flat, percent);
}
