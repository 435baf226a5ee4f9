/*
 * Exercises status effects on a hero in a headless battle: suspending buffs, swapping sides,
 * cutting a cast short and replacing visuals. Each test gets its own hero from HeroFactory.Caster,
 * adds effects and then runs the host past their end or removes them by hand. xUnit builds a new
 * instance for each test, so the battle in the fixture is not shared and Dispose tears it down.
 */
using Engine;
using game.effects.status;
using game.effects.status.hero;
using game.units.heroes;
using Game.Tests.Effects.Buffs;
using Game.Tests.Units;
using Game.Tests.Units.Heroes;

namespace Game.Tests.Effects;

public sealed class HeroEffectTests : IDisposable
{
    private readonly MobFixture _mobs = new();

    public void Dispose() => _mobs.Dispose();

    private HeadlessHost Host => _mobs.Battle.Host;

    [Fact]
    public void Ignoring_passives_suspends_every_buff_once_and_a_longer_newcomer_resumes_them_once_at_its_end()
    {
        var (hero, _) = HeroFactory.Caster(_mobs, SkillTargetKind.NoTarget, new SkillClip(0.6f));
        var buffs = new[] { new ProbeHeroBuff(), new UpgradableHeroBuff() };
        foreach (var buff in buffs)
        {
            hero.AddBuff(buff);
        }
        // The 3 s effect takes over from the 1 s one. That handover must neither suspend the buffs
        // again nor resume them, hence (1, 0).
        hero.AddStatusEffect(new HeroIgnorePassiveEffect(1));
        hero.AddStatusEffect(new HeroIgnorePassiveEffect(3));
        Assert.All(buffs, buff => Assert.Equal((1, 0), (buff.suspends, buff.resumes)));
        // Both effects start together, so 3.2 s lies past the longer end. A further resume at the
        // 1 s mark would show up as a count of 2.
        Host.RunSeconds(3.2);
        Assert.False(hero.HasStatusEffect(StatusEffectType.IgnorePassive));
        Assert.All(buffs, buff => Assert.Equal((1, 1), (buff.suspends, buff.resumes)));
    }

    [Fact]
    public void A_confused_hero_attacks_the_opponent_side_and_its_own_side_again_afterwards()
    {
        var (hero, _) = HeroFactory.Caster(_mobs, SkillTargetKind.NoTarget, new SkillClip(0.6f));
        var confusion = new HeroConfuseEffect(5);
        hero.AddStatusEffect(confusion);
        Assert.Same(_mobs.Battle.Other, hero.AttackedSide);
        Assert.Same(_mobs.Board, hero.OpposingSide);
        hero.RemoveStatusEffect(confusion);
        Assert.Same(_mobs.Board, hero.AttackedSide);
        Assert.Same(_mobs.Battle.Other, hero.OpposingSide);
    }

    [Fact]
    public void Deactivating_a_casting_hero_stops_its_skill_calls_and_leaves_its_other_delayed_calls_running()
    {
        var (hero, probe) = HeroFactory.Caster(_mobs, SkillTargetKind.NoTarget, new SkillClip(0.6f, 1.8f));
        hero.FillMana();
        // The hero must be deactivated between the cast and the skill's end, so the run stops once
        // the probe has counted one cast.
        Host.RunUntil(() => probe.casts == 1, 120, "the cast");
        var ran = false;
        // This call does not belong to the skill. It comes due 0.5 s later, after Deactivate, and
        // must still run.
        hero.Executor.RunAfterDelay(0.5f, () => ran = true);
        hero.Deactivate();
        Host.RunSeconds(3);
        Assert.True(ran);
        Assert.Equal(0, probe.ends);
        Assert.False(hero.isCastingSkill);
    }

    [Fact]
    public void A_replacing_effect_that_keeps_its_own_visual_shows_it_and_returns_the_running_ones()
    {
        var (hero, _) = HeroFactory.Caster(_mobs, SkillTargetKind.NoTarget, new SkillClip(0.6f));
        var first = new HeroStunEffect(1) { vfxTemplate = new SceneObject("Stun visual") };
        hero.AddStatusEffect(first);
        // Held in a local because the object is checked after its effect has been replaced.
        var shown = first.vfx!;
        var own = new HeroStunEffect(5) { vfxTemplate = new SceneObject("Own visual"), keepOwnVfx = true };
        hero.AddStatusEffect(own);
        Assert.False(shown.ActiveSelf);
        Assert.NotSame(shown, own.vfx);
        Assert.True(own.vfx!.ActiveSelf);
    }
}
