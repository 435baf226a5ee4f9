namespace game.effects.buffs.hero;

/// <summary>
/// Each trigger adds its stacks' flat amount and percentage to the hero's attack bonus, up to the stack limit, unless
/// the hero carries an IgnorePassive effect: that effect takes the stacks' amounts off while it lasts and its end puts
/// every stack's amounts on. Removal takes off exactly what is on the hero.
/// </summary>
public sealed class HeroAttackDamageStackedBuff : HeroStackedBuff
{
    private int _flatOnHero;
    private float _percentOnHero;

    public HeroAttackDamageStackedBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    public override void OnPassiveSuspended() => OnStacksRemoved();

    public override void OnPassiveResumed() => Change(stacks.totalFlat - _flatOnHero, stacks.totalPercent - _percentOnHero);

    protected override void OnStacksAdded()
    {
        if (!HeroIgnoresPassive)
        {
            Change(stacks.lastFlat, stacks.lastPercent);
        }
    }

    protected override void OnStacksRemoved() => Change(-_flatOnHero, -_percentOnHero);

    private void Change(int flat, float percent)
    {
        _flatOnHero += flat;
        _percentOnHero += percent;
        Owner.ChangeAttackDamage(flat, percent);
    }
}
