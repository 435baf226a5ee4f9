using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.effects.traps;
using game.units.bosses;
using game.units.mobs;

namespace game.units.behaviours.montblanc;

/// <summary>
/// The effect of Montblanc's normal bullet: after its first hit the bullet's hits are Poison hits; a mob the hit
/// leaves alive that carries no poison of this Montblanc yet is infected, five times as strongly on the world boss and
/// three times on another boss, and lays a poison cloud where it dies.
/// </summary>
public sealed class MontBlancBullet : BaseBulletEffect
{
    public const float kWorldBossFactor = 5;
    public const float kBossFactor = 3;

    public PoisonTrap? trapTemplate;

    public DamageInfo PoisonDamage { get; set; }

    public float InfectDuration { get; set; }

    public DamageInfo TrapDamage { get; set; }

    public float TrapLifeTime { get; set; }

    protected override void OnHitMob(MobController mob)
    {
        if (!mob.active || Bullet is not { } bullet || OwnerHero is not { } hero)
        {
            return;
        }
        bullet.damageInfo = bullet.damageInfo with { type = DamageType.Poison };
        var source = hero.InstanceId;
        if (mob.HasEffectFromSource(StatusEffectType.DeadByPoison, source))
        {
            return;
        }
        var poison = mob switch
        {
            BossController { IsWorldBoss: true } => PoisonDamage.MultiplyDamage(kWorldBossFactor),
            { IsBoss: true } => PoisonDamage.MultiplyDamage(kBossFactor),
            _ => PoisonDamage,
        };
        var effect = MobPoisonEffect.Take(hero, poison, InfectDuration, trapTemplate, TrapDamage, TrapLifeTime);
        effect.sourceId = source;
        effect.hideVfx = true;
        mob.AddStatusEffect(effect);
    }
}
