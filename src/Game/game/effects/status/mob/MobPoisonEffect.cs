using Engine;
using game.battle;
using game.effects.traps;
using game.units;
using game.units.heroes;
using game.units.mobs;

namespace game.effects.status.mob;

/// <summary>
/// A burn of damage per second that immunity does not stop; a re-application restarts the running poison and its
/// ticks. A mob it was applied to (a world boss excepted) lays a poison cloud of <see cref="trapTemplate"/> where it
/// dies later in the same life, with <see cref="trapDamage"/> for <see cref="trapLifetime"/> seconds, in the owner
/// hero's name or, once the poison is ownerless, in the side's: one cloud however many poisons it carried, that of the
/// first poison since the mob came into play.
/// </summary>
public sealed class MobPoisonEffect : MobBurnEffect
{
    public PoisonTrap? trapTemplate;
    public DamageInfo trapDamage;
    public float trapLifetime;

    public MobPoisonEffect(HeroController hero, DamageInfo damage, float duration, PoisonTrap? trapTemplate, DamageInfo trapDamage, float trapLifetime)
        : base(StatusEffectType.DeadByPoison, hero, hero.side, damage, duration, perSecond: true)
    {
        Order(trapTemplate, trapDamage, trapLifetime);
    }

    /// <summary>A poison from the current world's spares, renewed, or else a new one; either goes back to the spares once its mob let go of it and its ticks ended.</summary>
    public static MobPoisonEffect Take(HeroController hero, DamageInfo damage, float duration, PoisonTrap? trapTemplate, DamageInfo trapDamage, float trapLifetime)
    {
        if (Renewed<MobPoisonEffect>(duration) is not { } effect)
        {
            return Spared(new MobPoisonEffect(hero, damage, duration, trapTemplate, trapDamage, trapLifetime));
        }
        effect.Credit(hero, hero.side, damage, perSecond: true);
        effect.Order(trapTemplate, trapDamage, trapLifetime);
        return effect;
    }

    /// <summary>The instance ids of the mobs whose death lays a poison cloud.</summary>
    public static IReadOnlyCollection<int> PoisonedMobs => Clouds.Marked;

    private static PoisonClouds Clouds => World.Require().State<PoisonClouds>();

    /// <summary>A new match starts with no mob marked for a cloud.</summary>
    public static void ClearPoisonedMobs() => Clouds.ClearMarks();

    protected override void OnApply()
    {
        base.OnApply();
        var mob = Mob!;
        if (mob.IsBoss && GameManager.Current?.IsWorldBoss == true)
        {
            return;
        }
        Clouds.Mark(mob, this, Owner, CreditedSide);
    }

    private void Order(PoisonTrap? template, DamageInfo damage, float lifetime)
    {
        restartOnReapply = true;
        trapTemplate = template;
        trapDamage = damage;
        trapLifetime = lifetime;
    }
}
