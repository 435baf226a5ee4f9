using Engine;
using game.battle;
using game.effects.traps;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace game.effects.status.mob;

/// <summary>
/// A burn of damage per second that immunity does not stop; a re-application restarts the running poison and its
/// ticks. A mob it was applied to (a world boss excepted) lays a poison cloud of <see cref="trapTemplate"/> where it
/// dies later in the same life, with <see cref="trapDamage"/> for <see cref="trapLifetime"/> seconds, in the owner
/// hero's name or, once the poison is ownerless, in the side's: one cloud however many poisons it carried.
/// </summary>
public sealed class MobPoisonEffect : MobBurnEffect
{
    public PoisonTrap? trapTemplate;
    public DamageInfo trapDamage;
    public float trapLifetime;

    public MobPoisonEffect(HeroController hero, DamageInfo damage, float duration, PoisonTrap? trapTemplate, DamageInfo trapDamage, float trapLifetime)
        : base(StatusEffectType.DeadByPoison, hero, hero.side, damage, duration, perSecond: true)
    {
        restartOnReapply = true;
        this.trapTemplate = trapTemplate;
        this.trapDamage = trapDamage;
        this.trapLifetime = trapLifetime;
    }

    /// <summary>The instance ids of the mobs whose death lays a poison cloud.</summary>
    public static IReadOnlyCollection<int> PoisonedMobs => Poisoned;

    private static HashSet<int> Poisoned => World.Require().State<PoisonedIds>().ids;

    /// <summary>A new match starts with no mob marked for a cloud.</summary>
    public static void ClearPoisonedMobs() => Poisoned.Clear();

    protected override void OnApply()
    {
        base.OnApply();
        var mob = Mob!;
        if (mob.IsBoss && GameManager.Current?.IsWorldBoss == true)
        {
            return;
        }
        Poisoned.Add(mob.InstanceId);
        mob.onWillDead += OnPoisonedMobDying;
    }

    private void OnPoisonedMobDying(MobController mob)
    {
        if (!Poisoned.Remove(mob.InstanceId) || trapTemplate is null || PoolSystem.RequireObject(trapTemplate) is not { } cloud)
        {
            return;
        }
        var position = mob.Transform.Position;
        if (!Ownerless)
        {
            cloud.PlaceWithDamage(Owner!, position, trapDamage, trapLifetime);
        }
        else if (CreditedSide is { } side)
        {
            cloud.PlaceWithDamageForSide(side, position, trapDamage, trapLifetime);
        }
    }

    private sealed class PoisonedIds
    {
        public readonly HashSet<int> ids = new();
    }
}
