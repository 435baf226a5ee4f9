using Engine;
using game.units.heroes;

namespace game.units.behaviours.harley;

/// <summary>
/// Harley's skill bullets hex and silence several mobs, one more every two levels (one at level 1, two at 2-3, three
/// at 4-5); a boss or a mini mob is only silenced. Her hero mob makes the weakest mobs of its board grow.
/// </summary>
public sealed class Harley : BaseHeroBehaviour
{
    public HarleyBullet? harleyBullet;

    /// <summary>Seconds of the hex, by the hero's level.</summary>
    public ValueGrowable skillDuration = new(2, 0.2f);

    /// <summary>Armour and magic-resist reduction of the hex.</summary>
    public float reduceResistancePercent = 0.8f;

    /// <summary>Seconds of the hero mob's growth.</summary>
    public float giantDuration = 4;

    /// <summary>Growth the hero mob gives.</summary>
    public float hpLimitIncrease = 0.3f;

    public SceneObject? wildGrowthVfx;

    public int TargetCount => Data.Level / 2 + 1;

    public override List<MobController> FindSkillTargets(int count) => base.FindSkillTargets(TargetCount);

    public override bool CastSkill()
    {
        foreach (var mob in SkillTargetMobs)
        {
            if (SkillVisual.Take(harleyBullet) is not { Bullet: { } bullet } hex)
            {
                continue;
            }
            hex.HexDuration = skillDuration.ValueAt(Data.Level) * Data.skillMultiplier;
            hex.ResistanceReduction = reduceResistancePercent;
            bullet.Launch(Controller, mob, Controller.GunPoint.Position, default);
            bullet.StartFlight();
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<HarleyMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<HarleyMob>();
        twin.giantDuration = giantDuration;
        twin.hpLimitIncrease = hpLimitIncrease;
        twin.wildGrowthVfx = wildGrowthVfx;
        twin.targetAmount = heroMob.Data.level;
    }
}
