using game.battle.board;
using game.battle.spells;
using game.units.heroes;

namespace game.effects.spells;

/// <summary>
/// A world boss effect at work from its creation: it serves every hero on the side now and every hero the side creates
/// later, once each, for the rest of the match. Heroes it does not accept are never served.
/// </summary>
public abstract class EachHeroSpellEffect : SpellEffect
{
    public readonly List<HeroController> servedHeroes = new();

    protected EachHeroSpellEffect(SpellEffectConfig config, CharacterController side)
        : base(config, side)
    {
        side.onHeroCreate += Serve;
        side.UntilMatchEnds(() => side.onHeroCreate -= Serve);
        foreach (var hero in side.Heroes.ToList())
        {
            Serve(hero);
        }
    }

    protected virtual bool Accepts(HeroController hero) => true;

    protected abstract void ServeHero(HeroController hero);

    private void Serve(HeroController hero)
    {
        if (servedHeroes.Contains(hero) || !Accepts(hero))
        {
            return;
        }
        servedHeroes.Add(hero);
        ServeHero(hero);
    }
}
