using Engine;
using game.units.heroes;

namespace game.effects.buffs.hero;

/// <summary>
/// With the cast-skill event: a cast that is not itself a double cast refills the hero's mana, lets it cast again half
/// its attacks-per-second value in seconds later at the percentage of the skill's strength; that extra cast's event
/// puts the strength back to 1. A hero marked <see cref="HeroController.NoDoubleCast"/>, or a rune buff of a hero
/// carrying an IgnorePassive effect, is left alone.
/// </summary>
public sealed class HeroDoubleCastSkillBuff : HeroBuff
{
    private bool _doubleCastPending;

    public HeroDoubleCastSkillBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue) => ApplyOnce = false;

    public bool DoubleCastPending => _doubleCastPending;

    protected override void OnApply()
    {
        var hero = Owner;
        if (hero.NoDoubleCast || PassiveSuppressed)
        {
            return;
        }
        if (_doubleCastPending)
        {
            _doubleCastPending = false;
            hero.data.skillMultiplier = 1;
            return;
        }
        _doubleCastPending = true;
        hero.data.skillMultiplier = PercentValue;
        hero.FillMana();
        hero.NextSkillTime = Time.Now + hero.data.AttackSpeed * 0.5f;
    }

    protected override void OnRemove()
    {
    }
}
