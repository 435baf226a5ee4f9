using Engine;
using game.battle.board;
using game.units.heroes;

namespace game.effects.buffs;

/// <summary>A buff on a whole side; one made for a hero's rune leaves the side when that hero leaves play.</summary>
public abstract class CharacterBuff : BaseBuff<CharacterController>
{
    protected CharacterBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    public HeroController? sourceHero;

    protected override IRandomSource Rolls =>
        Target?.Random ?? throw new InvalidOperationException($"The {GetType().Name} rolls without a side.");

    /// <summary>The hero's deactivation removes this buff from the hero's side.</summary>
    public void BindSourceHero(HeroController hero)
    {
        sourceHero = hero;
        hero.onDeactived += _ => hero.side?.RemoveSideBuff(this);
    }
}
