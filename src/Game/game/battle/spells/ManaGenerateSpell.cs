using game.battle.board;
using game.effects.spells;
using game.units.heroes;

namespace game.battle.spells;

/// <summary>
/// The world boss mana boost, at work from its creation: every hero on the side now and every hero placed on it later
/// gains the config's flat amount of mana generation, once. The boost is never taken back. A hero that leaves its slot
/// is forgotten, so a pooled hero object placed again as a new hero is boosted again. The side's next
/// <see cref="CharacterController.Prepare"/> drops the spell's listeners: heroes placed after it are not boosted.
/// </summary>
public sealed class ManaGenerateSpell : SpellEffect
{
    public readonly List<HeroController> boosted = new();

    public ManaGenerateSpell(SpellEffectConfig config, CharacterController side)
        : base(config, side)
    {
        side.onHeroCreate += Boost;
        side.slotHeroUninstalled += (_, hero) => boosted.Remove(hero);
        foreach (var hero in side.Heroes)
        {
            Boost(hero);
        }
    }

    private void Boost(HeroController hero)
    {
        if (boosted.Contains(hero))
        {
            return;
        }
        hero.data.manaRegenBonus.flat += config.flatValue;
        boosted.Add(hero);
    }
}
