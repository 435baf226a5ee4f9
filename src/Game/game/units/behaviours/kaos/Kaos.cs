using Engine;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.kaos;

/// <summary>
/// Kaos's every <see cref="attackMax"/>-th normal attack plays clip 3 and its shot adds a bonus magic hit of the skill
/// damage; his cast only plays its sound. His hero mob silences the hero that hit it last.
/// </summary>
public sealed class Kaos : BaseHeroBehaviour
{
    /// <summary>Clip of a plain attack.</summary>
    public const int kPlainClip = 1;

    /// <summary>Clip of the empowered attack.</summary>
    public const int kEmpoweredClip = 3;

    /// <summary>Every attackMax-th normal attack is empowered.</summary>
    public int attackMax = 3;

    /// <summary>Skill damage percentage of the empowered shot's bonus.</summary>
    public int baseBonusDamage = 100;

    public SceneObject? impactSilence;

    /// <summary>Seconds of the hero mob's silence.</summary>
    public float silenceDuration = 2;

    /// <summary>Normal attacks since the last empowered one.</summary>
    public int attackCount;

    /// <summary>Counts each time the clip is asked for: clip 1 below <see cref="attackMax"/>, clip 3 from it on.</summary>
    public override int AttackAnimIndex => ++attackCount < attackMax ? kPlainClip : kEmpoweredClip;

    public override void OnActivated()
    {
        base.OnActivated();
        attackCount = 0;
    }

    public override void OnAttackBullet(BaseBullet? bullet)
    {
        if (bullet is KaosBullet shot)
        {
            var empowered = attackCount >= attackMax;
            shot.SetEmpowered(empowered, (int)Math.Round(Data.ScaledDamage * (double)baseBonusDamage, MidpointRounding.ToEven));
            if (empowered)
            {
                attackCount = 0;
            }
        }
        base.OnAttackBullet(bullet);
    }

    public override bool CastSkill()
    {
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<KaosMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<KaosMob>();
        twin.impactSilence = impactSilence;
        twin.silenceDuration = silenceDuration;
    }
}
