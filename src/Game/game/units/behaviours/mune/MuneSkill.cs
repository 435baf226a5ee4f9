using System.Numerics;
using Engine;
using game.effects.status;
using game.effects.traps;
using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.mune;

/// <summary>
/// Mune's trap: when cast it lists the mobs inside its sphere once, and 0.2 s later hits each in its owner hero's
/// name and slides each survivor along its road to the given distance over 0.4 s. A mob under immunity is neither hit
/// nor moved; a mob that dies or leaves play during the slide stops being moved.
/// </summary>
public sealed class MuneSkill : BaseTrap
{
    public const float kPullDelay = 0.2f;
    public const float kPullSeconds = 0.4f;

    private const string kPullTweenPrefix = "skill.mune.pull.";

    public static string PullTweenId(MobController mob) => kPullTweenPrefix + mob.InstanceId;

    public void Cast(HeroController hero, DamageInfo damage, Vector3 position, float roadPosition, Quaternion rotation, float lifetime)
    {
        Activate(hero, position, rotation, lifetime);
        damageInfo = damage;
        var mobs = FindColliders().Select(collider => collider.GetComponent<MobController>()).OfType<MobController>().Distinct().ToList();
        Timer.RunAfterDelay(kPullDelay, () => mobs.ForEach(mob => PullMob(mob, roadPosition)));
    }

    public void PullMob(MobController mob, float roadPosition)
    {
        if (mob.dead || !mob.active || mob.HasEffect(StatusEffectType.Immuneable))
        {
            return;
        }
        mob.TakeHeroDamage(OwnerHero, damageInfo);
        if (mob.dead)
        {
            return;
        }
        mob.StopMoving();
        var id = PullTweenId(mob);
        Tweens.Float(mob.PathPosition, roadPosition, kPullSeconds, value =>
        {
            if (mob.active && !mob.dead)
            {
                mob.SetPathPosition(value);
            }
            else
            {
                Tweens.KillById(id);
            }
        }).SetEase(Ease.Linear).SetId(id).OnComplete(() =>
        {
            if (mob.active && !mob.dead)
            {
                mob.ResumeMoving();
            }
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Transform.LocalScale = Vector3.One;
    }

    protected override List<Collider> FindColliders() => Physics.OverlapSphere(Transform.Position, Sphere.WorldRadius, Found, mobLayer);
}
