using game.battle.board;
using game.effects.status.mob;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace game.effects.status;

/// <summary>
/// The burn that a hit leaves on a living mob: a total dealt over its duration (not per second), credited to a hero or
/// else to a side, followed by grievous wounds for as long.
/// </summary>
public static class WoundingBurn
{
    /// <summary>The flat amount when it is 1 or more, else the share of the hit's amount, rounded halves to even.</summary>
    public static int Amount(int flatDamage, float damagePercent, int hitAmount) =>
        flatDamage >= 1 ? flatDamage : (int)Math.Round(damagePercent * (double)hitAmount, MidpointRounding.ToEven);

    /// <summary>The burn in the hero's name, or in the side's without a hero, then the wounds; nothing without either.</summary>
    public static void Apply(MobController mob, HeroController? hero, CharacterController? side, DamageInfo burn, float duration)
    {
        MobBurnEffect? effect = hero is not null
            ? MobBurnEffect.Take(hero, burn, duration, perSecond: false)
            : side is not null ? MobBurnEffect.Take(side, burn, duration, perSecond: false) : null;
        if (effect is null)
        {
            return;
        }
        mob.AddStatusEffect(effect);
        mob.AddStatusEffect(MobGrievousWoundsEffect.Take(duration));
    }
}
