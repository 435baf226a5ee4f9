/*
 * Pins down the rules for buffs on heroes, mobs and sides: when they attach, trigger, stack, level
 * up and leave. Probe buffs count their applies and removes, and the tests compare those counts
 * after raising events directly or through damage and healing. A buff without an event applies as
 * it is attached; one with an event waits for it and then passes its probability and conditions.
 * Random draws come from the queue in the fixture's Rolls, so what is left in the queue tells
 * whether a draw was made.
 */
using Engine;
using HeroDefence.Testing;
using game.battle.heroes;
using game.effects;
using game.effects.buffs;
using game.effects.status;
using game.effects.status.mob;
using game.units.heroes;
using game.units.mobs;
using Game.Tests.Units;
using kolra.data;
using kolra.userdata.heroes;

namespace Game.Tests.Effects.Buffs;

public sealed class BuffModelTests : IDisposable
{
    private readonly MobFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The star matters beyond the hero's data: buffs added to the hero take it as their grade.
    /// Activate comes last, once side and data are set.
    /// </summary>
    private HeroController Hero(byte star = 1)
    {
        var hero = new SceneObject("Hero").AddComponent<HeroController>();
        hero.side = _f.Board;
        hero.Initialize(new HeroData { attackSpeed = 1, targetType = HeroTargetType.Front, levelAttack = 10, star = star });
        hero.Activate();
        return hero;
    }

    /// <summary>
    /// Which operand stands left depends on the type. With health 40 of 100, a percentage of 50 is
    /// met because 40 &lt; 50, while a direct value of 50 is not, because the stored value goes
    /// left and 50 &lt; 40 is false.
    /// </summary>
    private static BuffConditionConfig HealBelow(float value, ConditionValueType type) =>
        new() { attribute = BuffAttribute.Heal, compareFunc = CompareFunc.LessThan, compareType = type, value = value };

    [Fact]
    public void A_buff_without_an_event_applies_at_attach_whatever_its_probability_and_conditions()
    {
        var mob = _f.Launch(100);
        var buff = (ProbeMobBuff)MobBuffFactory.Configure(
            new ProbeMobBuff(), new BuffConfig { probability = 0 }, [HealBelow(0, ConditionValueType.DirectValue)]);
        // This roll must still be queued at the end, which shows that attaching draws nothing even
        // at probability 0.
        _f.Rolls.Next.Enqueue(0.99f);

        mob.AddBuff(buff);

        Assert.Equal(1, buff.applies);
        Assert.Single(_f.Rolls.Next);
    }

    /// <summary>
    /// A trigger fires when the roll is strictly below the probability: 0.4 passes 0.5, 0.5 does
    /// not, and 0 fails against 0. At exactly 1 no roll is taken, so the queued 0.99 stays and one
    /// roll is left.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.99f, 1, 1)]
    [InlineData(0.5f, 0.4f, 1, 0)]
    [InlineData(0.5f, 0.5f, 0, 0)]
    [InlineData(0f, 0f, 0, 0)]
    public void A_trigger_draws_on_the_boards_random_source_only_when_the_probability_is_not_exactly_one(
        float probability, float roll, int applies, int rollsLeft)
    {
        var hero = Hero();
        var buff = new ProbeHeroBuff(applyOnce: false) { EventType = BuffEventType.HitTarget, Probability = probability };
        hero.AddBuff(buff);
        _f.Rolls.Next.Enqueue(roll);

        hero.FireBuffEvent(BuffEventType.HitTarget);

        Assert.Equal((applies, rollsLeft), (buff.applies, _f.Rolls.Next.Count));
    }

    [Fact]
    public void An_apply_once_buff_applies_once_and_removes_once_while_a_per_event_buff_always_runs_its_removal()
    {
        // The first buff fires on the first of two kills and ignores the second; the third event
        // comes after its removal. The other buff's event is not raised at all, yet its removal
        // still runs, giving 0 applies and 1 remove.
        var hero = Hero();
        var once = new ProbeHeroBuff { EventType = BuffEventType.KillMob };
        var perEvent = new ProbeHeroBuff(applyOnce: false) { EventType = BuffEventType.CastSkill };
        hero.AddBuff(once);
        hero.AddBuff(perEvent);

        hero.FireBuffEvent(BuffEventType.KillMob);
        hero.FireBuffEvent(BuffEventType.KillMob);
        hero.RemoveBuff(once);
        hero.RemoveBuff(perEvent);
        hero.FireBuffEvent(BuffEventType.KillMob);

        Assert.Equal((1, 1), (once.applies, once.removes));
        Assert.Equal((0, 1), (perEvent.applies, perEvent.removes));
    }

    [Fact]
    public void Hero_add_rules_level_up_an_upgradable_kind_stack_a_stackable_one_and_keep_plain_ones_side_by_side()
    {
        var hero = Hero(star: 2);
        var upgradable = new UpgradableHeroBuff();
        var stacking = new StackingHeroBuff { EventType = BuffEventType.HitTarget, MaxStackCount = 3 };
        var first = new ProbeHeroBuff();
        var second = new ProbeHeroBuff();
        hero.AddBuff(upgradable);
        hero.AddBuff(new UpgradableHeroBuff());
        hero.AddBuff(stacking);
        hero.AddBuff(new StackingHeroBuff { EventType = BuffEventType.HitTarget });
        hero.AddBuff(first);
        hero.AddBuff(second);
        // Adding the same instance again, or null, must change nothing, while the separate
        // instance second is kept beside first.
        hero.AddBuff(first);
        hero.AddBuff(null!);

        Assert.Equal([upgradable, stacking, first, second], hero.GetBuffs());
        // The duplicate is dropped and raises the kept instance from level 1 to 2 with one level
        // change.
        Assert.Equal((2, 1), (upgradable.Level, upgradable.levelChanges));
        Assert.Equal((1, 1), (first.applies, second.applies));
        Assert.All(hero.GetBuffs(), buff => Assert.Equal(2, buff.Grade));
        hero.FireBuffEvent(BuffEventType.HitTarget);
        // The duplicate add and one event together bring the count to 2; the next event reaches 3,
        // the maximum of the instance kept from the first add.
        Assert.Equal(2, stacking.StackCount);
        hero.FireBuffEvent(BuffEventType.HitTarget);
        Assert.Equal(3, stacking.StackCount);
        Assert.True(hero.HasBuff<UpgradableHeroBuff>());
        Assert.Equal([first, second], hero.GetBuffsOfType<ProbeHeroBuff>());
    }

    [Fact]
    public void Star_changes_set_the_grade_and_a_round_change_resets_only_the_per_round_buffs()
    {
        var hero = Hero();
        var perRound = new StackingHeroBuff { MaxStackCount = 5, ResetTerm = BuffResetTerm.Round };
        var kept = new StackingHeroBuff { MaxStackCount = 5 };
        hero.AddBuff(perRound);
        hero.AddBuff(new ProbeHeroBuff());
        hero.data.mana = 30;
        // The second stacking buff needs a hero of its own, because on the same hero it would
        // merge into the first instead of being listed separately.
        var keptHolder = Hero();
        keptHolder.AddBuff(kept);

        hero.SetStar(3);
        hero.ResetForNewRound();
        keptHolder.ResetForNewRound();

        Assert.All(hero.GetBuffs(), buff => Assert.Equal(3, buff.Grade));
        // Neither buff has an event, so each holds one stack from attaching. The round change
        // takes the per-round one back to 0 and leaves the other at 1.
        Assert.Equal((0, 1), (perRound.StackCount, kept.StackCount));
        Assert.Equal(0, hero.data.mana);
    }

    [Fact]
    public void Mob_add_rules_drop_a_duplicate_upgradable_kind_unchanged_and_stack_a_stackable_one()
    {
        var mob = _f.Launch(100);
        var upgradable = new UpgradableMobBuff();
        var stacking = new StackingMobBuff { EventType = BuffEventType.HealUpdate, MaxStackCount = 10 };
        mob.AddBuff(upgradable);
        mob.AddBuff(new UpgradableMobBuff());
        mob.AddBuff(stacking);
        mob.AddBuff(new StackingMobBuff());

        Assert.Equal([upgradable, stacking], mob.Buffs);
        // Mobs differ from heroes here: a duplicate upgradable buff is dropped without raising the
        // level, which stays at 1.
        Assert.Equal((1, 1), (upgradable.Level, upgradable.applies));
        // Healing raises HealUpdate, the kept buff's event, and so adds a stack.
        mob.Heal(1);
        Assert.Equal(2, stacking.StackCount);
    }

    [Fact]
    public void An_event_runs_over_a_copy_so_a_buff_may_remove_itself_and_another_while_the_rest_still_run()
    {
        var hero = Hero();
        var later = new ProbeHeroBuff(applyOnce: false) { EventType = BuffEventType.OnAttack };
        var remover = new ProbeHeroBuff(applyOnce: false) { EventType = BuffEventType.OnAttack };
        var last = new ProbeHeroBuff(applyOnce: false) { EventType = BuffEventType.OnAttack };
        // The remover stands first in the list and takes out itself and the next buff while the
        // event is still running.
        remover.onApply = () =>
        {
            hero.RemoveBuff(remover);
            hero.RemoveBuff(later);
        };
        hero.AddBuff(remover);
        hero.AddBuff(later);
        hero.AddBuff(last);

        hero.FireBuffEvent(BuffEventType.OnAttack);
        hero.FireBuffEvent(BuffEventType.OnAttack);

        // In the first event all three run, since the removed ones are still in the copy being
        // walked. In the second only last remains, hence 1, 1 and 2.
        Assert.Equal((1, 1, 2), (remover.applies, later.applies, last.applies));
        Assert.Equal([last], hero.GetBuffs());
    }

    [Fact]
    public void Raising_events_makes_no_garbage_once_warm_also_when_a_trigger_raises_another_event_inside()
    {
        var hero = Hero();
        var inner = new ProbeHeroBuff(applyOnce: false) { EventType = BuffEventType.HitTarget };
        var outer = new ProbeHeroBuff(applyOnce: false) { EventType = BuffEventType.OnAttack };
        // Raising a second event from inside the first means the inner walk must not disturb the
        // outer one's copy, and must not allocate a new one once warm.
        outer.onApply = () => hero.FireBuffEvent(BuffEventType.HitTarget);
        hero.AddBuff(outer);
        hero.AddBuff(inner);

        var garbage = SteadyGarbage.OfCycles(() => hero.FireBuffEvent(BuffEventType.OnAttack), warmUp: 3, cycles: 100);

        Assert.Equal(0, garbage);
        // 3 warm-up and 100 measured cycles give more than 100 applies, which rules out a clean
        // garbage figure from events that did not fire. Equal counts show that each outer trigger
        // reached the inner buff once.
        Assert.True(outer.applies > 100);
        Assert.Equal(outer.applies, inner.applies);
    }

    /// <summary>
    /// Health is 40 of 100. The percentage type asks whether 40 is below the value, so 50 is met
    /// and 30 is not; the direct type asks whether the value is below 40, so the answers flip. An
    /// undefined type is not met.
    /// </summary>
    [Theory]
    [InlineData(ConditionValueType.PercentOfMaxValue, 50, true)]
    [InlineData(ConditionValueType.PercentOfMaxValue, 30, false)]
    [InlineData(ConditionValueType.DirectValue, 50, false)]
    [InlineData(ConditionValueType.DirectValue, 30, true)]
    [InlineData((ConditionValueType)7, 50, false)]
    public void The_two_condition_value_types_compare_in_opposite_operand_order(ConditionValueType type, float value, bool met)
    {
        var mob = _f.Launch(100);
        mob.SetHealth(40, false);

        Assert.Equal(met, new MobHealCondition(type, new CompareValue(CompareFunc.LessThan, value)).IsMet(mob));
    }

    /// <summary>
    /// Matches puts the argument left and ValueMatches the stored value: for LessThan with 1 and 2
    /// they ask 1 &lt; 2 and 2 &lt; 1. Equality kinds agree both ways, and None accepts everything.
    /// </summary>
    [Theory]
    [InlineData(CompareFunc.LessThan, 1, 2, true, false)]
    [InlineData(CompareFunc.LessOrEqual, 2, 2, true, true)]
    [InlineData(CompareFunc.Equal, 2, 2, true, true)]
    [InlineData(CompareFunc.GreaterOrEqual, 1, 2, false, true)]
    [InlineData(CompareFunc.Greater, 3, 2, true, false)]
    [InlineData(CompareFunc.NotEqual, 3, 2, true, true)]
    [InlineData(CompareFunc.None, 1, 2, true, true)]
    public void Compare_values_put_the_number_left_or_the_stored_value_left(CompareFunc func, float x, float stored, bool matches, bool valueMatches)
    {
        var compare = new CompareValue(func, stored);

        Assert.Equal((matches, valueMatches), (compare.Matches(x), compare.ValueMatches(x)));
    }

    [Fact]
    public void The_mob_conditions_gate_a_trigger_and_unknown_kinds_and_attributes_are_logged_and_skipped()
    {
        using var log = Log.Capture();
        var mob = _f.Launch(100);
        var config = new BuffConfig { unitType = UnitType.Mob, buff = BuffType.Speed, eventType = BuffEventType.HealUpdate, maxStackCount = 4, duration = 2 };
        var buff = (ProbeMobBuff)MobBuffFactory.Configure(
            new ProbeMobBuff(applyOnce: false), config, [HealBelow(50, ConditionValueType.PercentOfMaxValue), new BuffConditionConfig { attribute = BuffAttribute.Speed }]);
        mob.AddBuff(buff);

        mob.SetHealth(80, false);
        // Both health changes raise HealUpdate, but 80 percent fails the limit of 50 and 40
        // percent passes, so the buff applies once.
        mob.SetHealth(40, false);

        Assert.Equal(1, buff.applies);
        Assert.Equal((BuffEventType.HealUpdate, 4, 2f), (buff.EventType, buff.MaxStackCount, buff.Duration));
        Assert.Single(buff.Conditions);
        Assert.Null(MobBuffFactory.Create(config, null));
        Assert.Null(HeroBuffFactory.Create(config, true, null));
        Assert.Null(CharacterBuffFactory.CreateForHero(Hero(), config));
        // One error comes from the Speed condition that Configure skips, and three from the
        // factories that return null for the Speed buff.
        Assert.Equal(4, log.Lines.Count(line => line.Level == LogLevel.Error && line.Message.Contains("Speed")));
    }

    /// <summary>
    /// A grade is a one-based place in the arrays, clamped at both ends: grade 2 reads 20, grade 4
    /// the last entry 30, and grade 0 the first entry 10. With empty arrays the values stay at the
    /// plain 7.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 10, 20, 30 }, 30)]
    [InlineData(2, new[] { 10, 20, 30 }, 20)]
    [InlineData(0, new[] { 10, 20, 30 }, 10)]
    [InlineData(4, new int[0], 7)]
    public void A_growable_hero_buff_reads_its_values_at_the_grade_clamped_into_the_arrays(int grade, int[] grown, int expected)
    {
        var config = new BuffConfig
        {
            flatValue = 7,
            maxStackCount = 7,
            useGrowableValue = true,
            grownFlatValue = new FixedArrayInt { values = grown },
            grownStackCount = new FixedArrayInt { values = grown },
            grownPercentValue = new FixedArrayFloat { values = grown.Select(value => (float)value).ToArray() },
        };
        var buff = HeroBuffFactory.Configure(new ProbeHeroBuff(7, 7), config, isPassive: true, conditions: [HealBelow(5, ConditionValueType.DirectValue)]);
        // Set after Configure, so the values must follow a later grade and not be fixed while
        // configuring.
        buff.Grade = grade;

        Assert.Equal((expected, expected, (float)expected), (buff.FlatValue, buff.MaxStackCount, buff.PercentValue));
        Assert.True(buff.IsPassive);
        Assert.Empty(buff.Conditions);
    }

    [Fact]
    public void Leaving_play_clears_the_heros_buffs_and_takes_its_side_buff_off_the_side()
    {
        var hero = Hero();
        var waiting = new ProbeHeroBuff(applyOnce: false) { EventType = BuffEventType.KillMob };
        hero.AddBuff(waiting);
        var sideBuff = (ProbeSideBuff)CharacterBuffFactory.Configure(new ProbeSideBuff(), hero, new BuffConfig { eventType = BuffEventType.KillMob, maxStackCount = 9 });
        _f.Board.AddSideBuff(sideBuff);
        // Added twice on purpose: the kill below must still count once.
        _f.Board.AddSideBuff(sideBuff);
        var mob = _f.Launch(100);

        // The damage is credited to the side and not to the hero, so the side buff sees the kill
        // while the hero's waiting buff does not.
        mob.TakeDamage(_f.Board, MobFixture.Hit(500));
        hero.Deactivate();
        // Raised on both after the hero has left play; neither may reach a buff any more.
        hero.FireBuffEvent(BuffEventType.KillMob);
        _f.Board.FireBuffEvent(BuffEventType.KillMob);

        Assert.Equal((1, 1), (sideBuff.applies, sideBuff.removes));
        // The 9 from the config does not show on the side buff, whose maximum reads 0.
        Assert.Equal((0, 0), (sideBuff.MaxStackCount, waiting.applies));
        Assert.Equal(1, waiting.removes);
        Assert.Empty(hero.GetBuffs());
        Assert.Empty(_f.Board.SideBuffs);
    }

    [Fact]
    public void A_mob_fires_its_events_from_magic_damage_and_shield_hits_and_a_kill_reaches_the_heros_buffs()
    {
        var hero = Hero();
        var kills = new ProbeHeroBuff(applyOnce: false) { EventType = BuffEventType.KillMob };
        hero.AddBuff(kills);
        var mob = _f.Launch(100);
        var magic = new ProbeMobBuff(applyOnce: false) { EventType = BuffEventType.OnSkillCast };
        var shieldHits = new ProbeMobBuff(applyOnce: false) { EventType = BuffEventType.OnShieldHit };
        var never = new ProbeMobBuff(applyOnce: false) { EventType = BuffEventType.OnDead };
        mob.AddBuff(magic);
        mob.AddBuff(shieldHits);
        mob.AddBuff(never);
        mob.AddShieldEffect(new MobShieldEffect(10, 0));

        mob.TakeHeroDamage(hero, MobFixture.Hit(20));
        mob.TakeHeroDamage(hero, MobFixture.Hit(20, type: DamageType.Magic));
        mob.TakeHeroDamage(hero, MobFixture.Hit(500));

        // The first hit of 20 uses up the shield of 10, so later hits are no shield hits. The
        // magic hit raises OnSkillCast once, and the last hit kills and reaches the hero's buff.
        // The mob's own OnDead buff stays at 0 although the mob dies.
        Assert.Equal((1, 1, 0, 1), (magic.applies, shieldHits.applies, never.applies, kills.applies));
    }

    [Fact]
    public void Clearing_the_non_rune_buffs_keeps_rune_buffs_and_ends_the_beneficial_effects()
    {
        var mob = _f.Launch(100);
        var rune = new ProbeMobBuff { source = BuffSource.Rune };
        // Its source is left at the default, which is what marks it for removal beside the rune
        // buff.
        var synergy = new UpgradableMobBuff();
        mob.AddBuff(rune);
        mob.AddBuff(synergy);
        mob.AddStatusEffect(new MobHasteEffect(0.5f, 0));
        mob.AddStatusEffect(new MobStunEffect(0));

        mob.ClearNonRuneBuffs();

        Assert.Equal([rune], mob.Buffs);
        Assert.Equal((0, 1), (rune.removes, synergy.removes));
        // Beneficial effects such as haste end together with the buffs, while the harmful stun
        // stays on the mob.
        Assert.False(mob.HasEffect(StatusEffectType.Haste));
        Assert.True(mob.HasEffect(StatusEffectType.Stun));
        // The full clear spares no source, so the rune buff now gets its one removal.
        mob.ClearBuffs();
        Assert.Empty(mob.Buffs);
        Assert.Equal(1, rune.removes);
    }
}
