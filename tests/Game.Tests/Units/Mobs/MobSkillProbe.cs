using game.units;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Units.Mobs;

/// <summary>A hero-mob behaviour whose clip and cast-point answer the test sets; it counts skill starts, cast points and ends.</summary>
public sealed class MobSkillProbe : BaseHeroMobBehaviour
{
    public int animIndex = 4;
    public bool keepSkill;
    public int starts;
    public int castPoints;
    public int ends;

    public override int SkillAnimIndex => animIndex;

    public override void OnSkillStart()
    {
        starts++;
        base.OnSkillStart();
    }

    public override bool EndSkillAtCastPoint()
    {
        castPoints++;
        return !keepSkill;
    }

    public override void OnSkillEnd()
    {
        ends++;
        base.OnSkillEnd();
    }
}

/// <summary>A board behaviour whose hero mob gets a <see cref="MobSkillProbe"/>.</summary>
public sealed class MobSkillProbeHero : BaseHeroBehaviour
{
    public override void SetupHeroMob(HeroMobController heroMob)
    {
        base.SetupHeroMob(heroMob);
        heroMob.TakeBehaviour<MobSkillProbe>();
    }
}
