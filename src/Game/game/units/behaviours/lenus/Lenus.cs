using Engine;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.lenus;

/// <summary>
/// Lenus fires a stunning bullet at his first skill target (his target search finds one more mob every two levels,
/// only the first is shot); his hero mob cleanses itself and regenerates, gaining no mana until the regeneration ends.
/// </summary>
public sealed class Lenus : BaseHeroBehaviour
{
    /// <summary>Muzzle effect restarted at the skill start, a child of the model.</summary>
    public SceneObject? muzzleSkill;

    public StunBullet? bullet;

    /// <summary>Percent of spell damage of the bullet.</summary>
    public int baseDamage = 100;

    /// <summary>Stun seconds before the skill power factor.</summary>
    public float stunDuration = 1;

    /// <summary>Effect of the hero mob's skill, a child of the model.</summary>
    public SceneObject? resolveVfx;

    /// <summary>Share of its maximum hit points the hero mob regenerates, by its level.</summary>
    public ValueGrowable regenHealPercents = new(0.2f, 0.02f);

    public float regenDuration = 3;

    public override void OnActivated()
    {
        base.OnActivated();
        resolveVfx?.SetActive(false);
    }

    public override List<MobController> FindSkillTargets(int count) => base.FindSkillTargets(SkillPicks.OneMorePerTwoLevels(Data.Level));

    public override void OnSkillStart()
    {
        base.OnSkillStart();
        if (muzzleSkill is not null)
        {
            muzzleSkill.SetActive(false);
            muzzleSkill.SetActive(true);
        }
    }

    public override bool CastSkill()
    {
        if (SkillTargetMobs.Count > 0 && SkillVisual.Take(bullet) is { Bullet: { } flying } stun)
        {
            stun.stunDuration = stunDuration * Data.skillMultiplier;
            flying.Launch(Controller, SkillTargetMobs[0], Controller.GunPoint.Position, Controller.CreateDamage(Data.ScaledDamage * baseDamage));
            flying.StartFlight();
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<LenusMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<LenusMob>();
        twin.regenDuration = regenDuration;
        twin.regenHealPercent = regenHealPercents.ValueAt(heroMob.Data.level);
        twin.resolveVfx = resolveVfx;
    }
}
