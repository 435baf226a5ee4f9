using Engine;
using game.units.heroes;

namespace game.units.behaviours.thanatos;

/// <summary>
/// Thanatos's skill bolt strikes the weakest mob by magic hit points; each kill but the world boss's adds
/// <see cref="bonusAP"/> to his ability power for the rest of his life on the board. His hero mob disarms its last
/// hitter and random heroes of the board it walks on.
/// </summary>
public sealed class Thanatos : BaseHeroBehaviour
{
    public ThanatosSkill? bulletSkill;

    /// <summary>Percent of spell damage of the bolt.</summary>
    public int spellPower = 100;

    /// <summary>Ability power gained per kill of the bolt.</summary>
    public int bonusAP = 5;

    /// <summary>Seconds of the hero mob's disarm.</summary>
    public float disarmDuration = 1;

    public SceneObject? vfxBulletMob;

    /// <summary>Heroes the hero mob disarms: one at levels 1-2, two at 3-4, ...</summary>
    public static int TargetCountAtLevel(int level) => SkillPicks.OneMorePerTwoLevels(level);

    public override List<MobController> FindSkillTargets(int count)
    {
        var targets = EmptiedSkillTargets();
        Controller.AttackedSide?.SelectMobs(count, targetableOnly: false, targets);
        return targets;
    }

    public override bool CastSkill()
    {
        var hit = Controller.CreateDamage(Data.ScaledDamage * spellPower);
        if (SkillTargetMobs.Count > 0 && SkillVisual.Take(bulletSkill) is { Bullet: { } bolt } skill)
        {
            skill.bonusAP = bonusAP;
            bolt.Launch(Controller, SkillTargetMobs[0], Controller.GunPoint.Position, hit);
            bolt.StartFlight();
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<ThanatosMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<ThanatosMob>();
        twin.targetAmount = TargetCountAtLevel(heroMob.Data.level);
        twin.disarmDuration = disarmDuration;
        twin.vfxBulletMob = vfxBulletMob;
    }
}
