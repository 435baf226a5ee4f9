using Engine;
using game.units.heroes;
using kolra;

namespace game.units.behaviours.phiroth;

/// <summary>
/// Phiroth marks several mobs (his target first, then random others) with bullets that make them take more damage for
/// a while; his hero mob blinks forward along its road and heals a share of the hit points it lost in the last half second.
/// </summary>
public sealed class Phiroth : BaseHeroBehaviour
{
    public PhirothSkill? skill;

    /// <summary>Increase of damage taken given to each target.</summary>
    public float reducePercent = 0.2f;

    public int amountTarget = 3;

    /// <summary>Seconds of the mark before the skill power factor.</summary>
    public int debuffDuration = 3;

    /// <summary>Visual of the hero mob's blink.</summary>
    public SceneObject? vfxSkillMob;

    public float flashDistance = 1.5f;

    /// <summary>Share of the recently lost hit points the hero mob heals.</summary>
    public float percentHeal = 0.25f;

    public override void OnActivated()
    {
        base.OnActivated();
        vfxSkillMob?.SetActive(false);
    }

    public override List<MobController> FindSkillTargets(int count) => base.FindSkillTargets(amountTarget);

    public override bool CastSkill()
    {
        var duration = Data.skillMultiplier * debuffDuration;
        foreach (var mob in SkillTargetMobs)
        {
            if (SkillVisual.Take(skill) is not { Bullet: { } flying } mark)
            {
                continue;
            }
            mark.ReducePercent = reducePercent;
            mark.Duration = duration;
            flying.Launch(Controller, mob, Transform.Position, default);
            flying.StartFlight();
        }
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<PhirothMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<PhirothMob>();
        twin.StartSampling();
        twin.flashDistance = flashDistance;
        twin.vfxSkillMob = vfxSkillMob;
        twin.percentHeal = percentHeal;
    }
}
