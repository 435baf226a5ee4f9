/*
 * Builds a hero ready to cast for the skill tests and returns it with its probe, so a test can
 * steer the behaviour and read its counters.
 */
using Engine;
using game.battle.heroes;
using game.units.heroes;
using kolra.userdata.heroes;

namespace Game.Tests.Units.Heroes;

/// <summary>Local heroes on the fixture's main board with a <see cref="SkillProbe"/> behaviour and a 100-mana bar.</summary>
public static class HeroFactory
{
    public static (HeroController hero, SkillProbe probe) Caster(MobFixture mobs, SkillTargetKind kind, SkillClip clip, float attackSpeed = 1)
    {
        var hero = new SceneObject("Caster").AddComponent<HeroController>();
        // The probe, its target kind and the clip are in place before Initialize and Activate, so
        // set-up and the first frame already find them.
        var probe = hero.AddComponent<SkillProbe>();
        probe.skillTarget = kind;
        hero.side = mobs.Board;
        hero.isLocal = true;
        hero.skillClip = clip;
        hero.Initialize(new HeroData { attackSpeed = attackSpeed, targetType = HeroTargetType.Front, levelAttack = 10, star = 1, useManaOnSlot = true, maxMana = 100 });
        hero.Activate();
        return (hero, probe);
    }
}
