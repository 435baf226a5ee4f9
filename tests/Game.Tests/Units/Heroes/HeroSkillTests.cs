/*
 * Follows a skill from a full mana bar through its start, the clip's skill event and the cast to
 * its end, including the ways it can fail. Heroes come from HeroFactory with a SkillProbe, whose
 * counters tell how far the skill got and whose flags make the cast throw or keep running.
 * FillMana only makes a cast possible; the skill starts when the host is stepped. Times are
 * compared with a tolerance of one frame, since an end can fall only on a frame.
 */
using Engine;
using game.effects;
using game.effects.status.hero;
using game.units;
using game.units.heroes;

namespace Game.Tests.Units.Heroes;

public sealed class HeroSkillTests : IDisposable
{
    private readonly MobFixture _mobs = new();

    public void Dispose() => _mobs.Dispose();

    private HeadlessHost Host => _mobs.Battle.Host;

    private float Step => (float)Host.FixedStep;

    [Fact]
    public void A_full_bar_casts_at_the_skill_event_and_ends_after_the_rest_of_the_clip_over_twice_the_factor()
    {
        var (hero, probe) = HeroFactory.Caster(_mobs, SkillTargetKind.NoTarget, new SkillClip(0.6f, 1.8f));
        hero.FillMana();
        Host.RunUntil(() => probe.casts == 1, 120, "the cast");
        var castAt = Time.Now;
        // The event lies at 0.6 s of a 1.8 s clip, which leaves 1.2 s. With both speed factors at
        // 1 the skill would end 0.6 s after the cast.
        var expected = (1.8f - 0.6f) / hero.skillAnimSpeed / (2 * probe.SkillAnimSpeedFactor);
        Assert.Equal(0, hero.data.mana);
        Assert.True(hero.isCastingSkill);
        Assert.True(hero.AimingPoint.splineIdx >= 0);
        Host.RunUntil(() => !hero.isCastingSkill, 120, "the end");
        Assert.InRange(Time.Now - castAt, expected - Step, expected + Step);
        Assert.Equal(1, probe.ends);
        // The end of a skill also sets the next attack, half an interval later.
        Assert.Equal(Time.Now + hero.attackInterval * 0.5f, hero.NextAttackTime, 3);
    }

    [Fact]
    public void An_enemies_skill_whose_target_left_keeps_the_mana_and_casts_again_on_a_new_target()
    {
        var (hero, probe) = HeroFactory.Caster(_mobs, SkillTargetKind.Enemies, new SkillClip(0.6f));
        var mob = _mobs.Launch(100000);
        hero.SetTarget(mob);
        hero.FillMana();
        Host.Step();
        Assert.Equal([mob], hero.SkillTargetMobs);
        // The target leaves after the skill has chosen it but before the skill event, so the event
        // finds nobody to hit.
        _mobs.Board.RemoveMob(mob, fromNetwork: false);
        Host.RunUntil(() => !hero.isCastingSkill, 120, "the empty end");
        Assert.Equal(0, probe.casts);
        // Mana is spent at the cast, not at the start, so a skill that ends without casting can be
        // tried again.
        Assert.Equal(hero.data.MaxMana, hero.data.mana);
        // Two mobs are needed: without a kept target, a single mob is not enough for the probe to
        // find skill targets.
        _mobs.Launch(100000);
        _mobs.Launch(100000);
        Host.RunUntil(() => probe.casts == 1, 120, "the cast on a new target");
    }

    [Fact]
    public void Without_a_target_an_enemies_hero_keeps_its_mana_and_starts_no_skill()
    {
        var (hero, probe) = HeroFactory.Caster(_mobs, SkillTargetKind.Enemies, new SkillClip(0.6f));
        hero.FillMana();
        Host.RunSeconds(0.5);
        Assert.Equal((0, false), (probe.starts, hero.isCastingSkill));
        Assert.Equal(hero.data.MaxMana, hero.data.mana);
    }

    [Fact]
    public void A_failing_cast_still_fires_the_cast_event_and_ends_two_tenths_later()
    {
        // The clip length of 10 s keeps the normal end far away, so an end after 0.2 s can come
        // only from the failure.
        var (hero, probe) = HeroFactory.Caster(_mobs, SkillTargetKind.NoTarget, new SkillClip(0.6f, 10));
        var events = new List<BuffEventType>();
        hero.onBuffEvent += events.Add;
        probe.throws = true;
        hero.FillMana();
        // The probe counts the cast before it throws, so the counter reaches 1 although the cast
        // fails.
        Host.RunUntil(() => probe.casts == 1, 120, "the cast");
        var castAt = Time.Now;
        Host.RunUntil(() => !hero.isCastingSkill, 120, "the end");
        Assert.InRange(Time.Now - castAt, 0.2f - Step, 0.2f + Step);
        Assert.Equal([BuffEventType.CastSkill], events);
    }

    [Fact]
    public void A_clip_without_a_skill_event_is_abandoned_after_two_seconds_with_the_mana_and_restarts()
    {
        // A negative event time stands for a clip that has no skill event.
        var (hero, probe) = HeroFactory.Caster(_mobs, SkillTargetKind.NoTarget, new SkillClip(-1));
        hero.FillMana();
        Host.Step();
        Assert.Equal(1, probe.starts);
        Host.RunSeconds(2 - Step);
        Assert.True(hero.isCastingSkill);
        // Two frames carry the skill past the limit and let the next one start, as the mana is
        // still full: one end, two starts.
        Host.Step(2);
        Assert.Equal((1, 2), (probe.ends, probe.starts));
        Assert.Equal(hero.data.MaxMana, hero.data.mana);
        Assert.Equal(0, probe.casts);
    }

    [Fact]
    public void A_channelled_skill_runs_until_the_behaviour_ends_it()
    {
        var (hero, probe) = HeroFactory.Caster(_mobs, SkillTargetKind.NoTarget, new SkillClip(0.1f));
        // CastSkill now returns false, which tells the hero not to end the skill by itself.
        probe.channelled = true;
        hero.FillMana();
        Host.RunUntil(() => probe.casts == 1, 120, "the cast");
        Host.RunSeconds(3);
        Assert.True(hero.isCastingSkill);
        hero.EndSkill();
        Assert.False(hero.isCastingSkill);
    }

    [Fact]
    public void A_self_allies_skill_targets_the_hero_and_an_allies_skill_without_allies_waits()
    {
        // No allies are given to this probe, so the hero itself is the one target left.
        var (self, _) = HeroFactory.Caster(_mobs, SkillTargetKind.Self_Allies, new SkillClip(0.6f));
        var (waiting, waitingProbe) = HeroFactory.Caster(_mobs, SkillTargetKind.Allies, new SkillClip(0.6f));
        self.FillMana();
        waiting.FillMana();
        Host.Step();
        Assert.Equal([self], self.SkillTargetHeroes);
        Assert.Equal(0, waitingProbe.starts);
        // The bar is still full, so the waiting skill starts on the next frame once an ally is
        // found.
        waitingProbe.allies.Add(self);
        Host.Step();
        Assert.Equal([self], waiting.SkillTargetHeroes);
    }

    [Fact]
    public void A_stun_during_the_clip_interrupts_and_a_silence_spends_the_mana_without_a_cast()
    {
        var (stunned, stunnedProbe) = HeroFactory.Caster(_mobs, SkillTargetKind.NoTarget, new SkillClip(1));
        var (silenced, silencedProbe) = HeroFactory.Caster(_mobs, SkillTargetKind.NoTarget, new SkillClip(1));
        stunned.FillMana();
        silenced.FillMana();
        Host.Step();
        // Stun ends the skill at once and takes the mana. Silence lets the clip run on to its
        // event, where the mana is spent but nothing is cast; its 5 s outlast the clip's 1 s event
        // time.
        stunned.AddStatusEffect(new HeroStunEffect(5));
        silenced.AddStatusEffect(new HeroSilenceEffect(5));
        Assert.False(stunned.isCastingSkill);
        Assert.Equal(0, stunned.data.mana);
        Host.RunUntil(() => !silenced.isCastingSkill, 200, "the silenced end");
        Assert.Equal((0, 0), (stunnedProbe.casts, silencedProbe.casts));
        Assert.Equal(0, silenced.data.mana);
    }

    [Fact]
    public void Online_the_owner_sends_the_skill_and_its_end_and_a_replaying_peer_waits_for_the_end()
    {
        var calls = new RecordingChannel();
        BattleAuthority.Current.Channel = calls;
        _mobs.Board.online = true;
        var mob = _mobs.Launch(100000);
        // Skill targets travel as view ids, so the mob needs one that the replaying hero can look
        // up below.
        mob.viewId = 7;
        var (owner, _) = HeroFactory.Caster(_mobs, SkillTargetKind.Enemies, new SkillClip(0.3f));
        owner.SetTarget(mob);
        owner.FillMana();
        Host.RunUntil(() => calls.Names.Contains(HeroController.StopPlaySkillRPCName), 200, "the end call");
        Assert.Equal([HeroController.PlaySkillTargetsRPCName, HeroController.StopPlaySkillRPCName], calls.Names);

        var (replay, probe) = HeroFactory.Caster(_mobs, SkillTargetKind.Enemies, new SkillClip(0.3f));
        // The factory makes local heroes, so the replaying one is switched over afterwards.
        replay.isLocal = false;
        // No mob has id 99, and a skill whose targets cannot be found is not started.
        replay.PlaySkillTargetsRPC([99], 2, 3, true);
        Assert.False(replay.isCastingSkill);
        replay.PlaySkillTargetsRPC([7], 2, 3, true);
        // Well past the clip's end: the replaying hero has cast but stays in the skill until the
        // owner's end call arrives.
        Host.RunSeconds(3);
        Assert.Equal(1, probe.casts);
        Assert.True(replay.isCastingSkill);
        replay.StopPlaySkillRPC(true);
        Assert.False(replay.isCastingSkill);
    }

    /// <summary>
    /// Level 1 gives the plain value and each further level adds the growth once: 10 + 2 * 3 = 16
    /// at level 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4, 0f)]
    [InlineData(10f, 2f, 1, 10f)]
    [InlineData(10f, 2f, 4, 16f)]
    public void A_growable_value_grows_by_level(float value, float grow, int level, float expected)
    {
        var growable = new ValueGrowable(value, grow);
        Assert.Equal(expected, growable.ValueAt(level));
        // Asked twice, since a value that grew in place would differ the second time.
        Assert.Equal(expected, growable.ValueAt(level));
    }

    [Fact]
    public void Skill_targets_need_a_target_or_two_mobs_and_put_the_target_first()
    {
        var (hero, probe) = HeroFactory.Caster(_mobs, SkillTargetKind.Enemies, new SkillClip(0.6f));
        var first = _mobs.Launch(100);
        Assert.Empty(probe.FindSkillTargets(1));
        var second = _mobs.Launch(100);
        // Two mobs are enough without a target, but the count asked for still limits the result to
        // one.
        Assert.Single(probe.FindSkillTargets(1));
        var third = _mobs.Launch(100);
        hero.SetTarget(second);
        var targets = probe.FindSkillTargets(3);
        Assert.Equal(second, targets[0]);
        // The order behind the target is left open, so the rest is sorted before it is compared.
        Assert.Equal([first, third], targets.Skip(1).OrderBy(mob => mob == first ? 0 : 1));
    }
}
