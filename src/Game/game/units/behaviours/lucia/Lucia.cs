using game.units.heroes;
using game.units.mobs;

namespace game.units.behaviours.lucia;

/// <summary>
/// Lucia fires one skill bullet at each of as many mobs as her level, all with one damage roll; a mob a bullet leaves
/// alive is rooted and loses a share of its mana, and a hit hero mob's skill ends. Her hero mob spawns spiders.
/// </summary>
public sealed class Lucia : BaseHeroBehaviour
{
    public LuciaSkill? eliseSkill;

    /// <summary>Percent of spell damage of each bullet.</summary>
    public float skillPower = 100;

    public float rootedDuration = 1.5f;

    /// <summary>Share of the hit mob's mana burnt.</summary>
    public float burnManaPercent = 0.4f;

    /// <summary>The spider kinds of the hero mob, used in turn.</summary>
    public List<MiniMobConfig> spiders = new();

    public override List<MobController> FindSkillTargets(int count) => base.FindSkillTargets(Data.Level);

    public override bool CastSkill()
    {
        var damage = Controller.CreateDamage(Data.ScaledDamage * skillPower);
        foreach (var mob in SkillTargetMobs)
        {
            if (SkillVisual.Take(eliseSkill) is not { Bullet: { } flying } skill)
            {
                continue;
            }
            skill.RootedDuration = rootedDuration;
            skill.BurnManaPercent = burnManaPercent;
            flying.Launch(Controller, mob, Controller.GunPoint.Position, damage);
            flying.StartFlight();
        }
        PlaySkillSound();
        return true;
    }

    public override void KeepHeroMobBehaviour(HeroMobController body) => body.KeepBehaviour<LuciaMob>();

    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        var twin = heroMob.TakeBehaviour<LuciaMob>();
        twin.spiders = spiders;
        twin.spiderAmount = heroMob.Data.level;
    }
}
