/*
 * Attack bullets pass through a counter that picks which of them gets its damage scaled, while the
 * hero mob side is handed over to ClemensMob. The counter runs only under a mode flag that
 * OnEnable samples, so a mode change after that goes unnoticed until the next enable.
 */
using game.battle;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.clemens;

/// <summary>Clemens's bullets slow the mobs they hit; in the world boss mode every sixth attack deals triple damage. His skill only plays its sound.</summary>
public sealed class Clemens : BaseHeroBehaviour
{
    public const int kEmpoweredAttack = 6;
    public const float kEmpoweredFactor = 3;

    public int attackCount;
    public bool inWorldBossMode;

    public override void OnAttackBullet(BaseBullet? bullet)
    {
        base.OnAttackBullet(bullet);
        if (!inWorldBossMode || bullet is null)
        {
            return;
        }
        // Only non-null bullets count: calls one to five leave the bullet unchanged, the sixth
        // sets the count back to 0 and scales that bullet.
        attackCount++;
        if (attackCount >= kEmpoweredAttack)
        {
            attackCount = 0;
            bullet.damageInfo = bullet.damageInfo.MultiplyDamage(kEmpoweredFactor);
        }
    }

    public override bool CastSkill()
    {
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<ClemensMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        heroMob.TakeBehaviour<ClemensMob>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        attackCount = 0;
        // With no current game manager the comparison yields false, so nothing is counted.
        inWorldBossMode = GameManager.Current?.IsWorldBoss == true;
    }
}
