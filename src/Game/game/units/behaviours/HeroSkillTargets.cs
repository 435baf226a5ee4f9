using game.effects.status;
using game.units.heroes;

namespace game.units.behaviours;

/// <summary>Which opponent heroes the hero-bound skills may pick.</summary>
public static class HeroSkillTargets
{
    /// <summary>The hero carries neither a stun nor a disarm.</summary>
    public static bool IsFree(HeroController hero) =>
        !hero.HasStatusEffect(StatusEffectType.Stun) && !hero.HasStatusEffect(StatusEffectType.Disarm);

    /// <summary>Fills <paramref name="free"/> (emptied first) with the free heroes of <paramref name="heroes"/> but <paramref name="caster"/>, in their order.</summary>
    public static void FreeHeroes(IReadOnlyList<HeroController> heroes, HeroController caster, List<HeroController> free)
    {
        free.Clear();
        for (var i = 0; i < heroes.Count; i++)
        {
            if (heroes[i] != caster && IsFree(heroes[i]))
            {
                free.Add(heroes[i]);
            }
        }
    }
}
