using game.effects.status;
using game.units.heroes;

namespace game.units.behaviours;

/// <summary>Which opponent heroes the hero-bound skills may pick.</summary>
public static class HeroSkillTargets
{
    /// <summary>The hero carries neither a stun nor a disarm.</summary>
    public static bool IsFree(HeroController hero) =>
        !hero.HasStatusEffect(StatusEffectType.Stun) && !hero.HasStatusEffect(StatusEffectType.Disarm);
}
