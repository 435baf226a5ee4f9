using game.battle.board;
using game.battle.spells;

namespace game.effects.spells;

/// <summary>At its creation every hero of the side rises by one star.</summary>
public sealed class WBStarIncSpellEffect : SpellEffect
{
    public WBStarIncSpellEffect(SpellEffectConfig config, CharacterController side)
        : base(config, side)
    {
        foreach (var hero in side.Heroes.ToList())
        {
            side.StarUpHero(hero, hero.Grade + 1, silent: false);
        }
    }
}
