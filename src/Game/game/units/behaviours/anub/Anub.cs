using Engine;
using game.effects.bullets;
using game.units.heroes;

namespace game.units.behaviours.anub;

/// <summary>Anub's skill slows several mobs at once, one more every two levels; his hero mob grows into a giant that gains no mana while it lasts.</summary>
public sealed class Anub : BaseHeroBehaviour
{
    public SlowBullet? bulletSample;
    public float slowDuration = 2;
    public float slowValue = 0.4f;

    /// <summary>Skill targets at level 1.</summary>
    public int targetAmount = 2;

    /// <summary>The giant aura, a child of the model.</summary>
    public SceneObject? aura;

    /// <summary>Growth of the hero mob in its giant phase, by its level.</summary>
    public ValueGrowable hpIncreasePercent = new(0.3f, 0.05f);

    public float giantDuration = 4;

    public int TargetCount => targetAmount + (Data.Level - 1) / 2;

    public override List<MobController> FindSkillTargets(int count) => base.FindSkillTargets(TargetCount);

    public override bool CastSkill()
    {
        foreach (var mob in SkillTargetMobs)
        {
            if (SkillVisual.Take(bulletSample) is not { Bullet: { } bullet } slow)
            {
                continue;
            }
            slow.slowDuration = slowDuration * Data.skillMultiplier;
            slow.slowValue = slowValue * Data.skillMultiplier;
            bullet.Launch(Controller, mob, Controller.GunPoint.Position, default);
            bullet.StartFlight();
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<AnubMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<AnubMob>();
        twin.hpIncreasePercent = hpIncreasePercent.ValueAt(heroMob.Data.level);
        twin.giantDuration = giantDuration;
        twin.aura = aura;
    }
}
