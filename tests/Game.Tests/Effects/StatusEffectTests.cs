/*
 * Puts status effects on mobs from a MobFixture and on a bare hero, steps the headless host, and
 * reads flags, bonus amounts, health and popups. The tests cover three linked matters: which of
 * two effects of one type stays and whose amount counts, when timers and ticks end, and when a
 * finished effect is handed out again by a Take method. Many of them repeat a cycle through
 * AssertNoGarbageOnceWarm, which demands that it allocates nothing after warming up. Effects built
 * with new serve where a test needs its own instance; those from Take come from spares kept per
 * world.
 */
using Engine;
using game.battle.heroes;
using HeroDefence.Testing;
using game.battle.units;
using game.effects.status;
using game.effects.status.hero;
using game.effects.status.mob;
using game.units.heroes;
using game.units.mobs;
using Game.Tests.Units;
using kolra.userdata.heroes;

namespace Game.Tests.Effects;

public sealed class StatusEffectTests : IDisposable
{
    private readonly MobFixture _mobs = new();

    public void Dispose()
    {
        // The time scale is static, so a value left by the scaled timer test would carry over into
        // later tests.
        Time.TimeScale = 1;
        _mobs.Dispose();
    }

    private HeadlessHost Host => _mobs.Battle.Host;

    [Fact]
    public void A_mob_carried_after_another_was_set_down_is_guarded_alone_without_visuals_on_the_guards_the_first_let_go_of()
    {
        var first = _mobs.Launch(1000);
        first.SetCarried(true);
        // Copied into a list before the mob is set down, since the guards are released then and
        // have to be compared with those of the second mob.
        var guards = first.EffectsOfType(StatusEffectType.Invulnerable).Concat(first.EffectsOfType(StatusEffectType.Immuneable)).ToList();
        first.SetCarried(false);
        var second = _mobs.Launch(1000);
        second.SetCarried(true);

        var taken = second.EffectsOfType(StatusEffectType.Invulnerable).Concat(second.EffectsOfType(StatusEffectType.Immuneable)).ToList();
        Assert.Equal(guards, taken);
        // Guards that serve again must point to their new mob and must still have their visuals
        // hidden, with none attached.
        Assert.All(taken, guard => Assert.Equal((true, null, second), (guard.hideVfx, guard.vfx, guard.Mob)));
        Assert.False(second.CanTakeDamage);
        Assert.True(first.CanTakeDamage);
        Assert.False(first.HasEffect(StatusEffectType.Immuneable));
    }

    [Fact]
    public void A_shorter_newcomer_is_dropped_and_a_longer_one_takes_over_the_applied_amount_without_a_start_hook()
    {
        var hero = Hero();
        var first = new HeroFreeze1Effect(0.3f, 3);
        hero.AddStatusEffect(first);
        // Twice as strong but with 1 second against 3, so it is dropped: the remaining time
        // decides, not the amount.
        hero.AddStatusEffect(new HeroFreeze1Effect(0.6f, 1));
        Assert.Same(first, hero.GetStatusEffect(StatusEffectType.Freeze_1));
        var longer = new HeroFreeze1Effect(0.6f, 5);
        hero.AddStatusEffect(longer);
        Assert.Same(longer, hero.GetStatusEffect(StatusEffectType.Freeze_1));
        // The longer effect takes the place but not its own 0.6: it carries on the 0.3 already
        // applied.
        Assert.Equal(0.3f, hero.data.attackSpeedBonus.reduction, 5);
        // The replaced effect no longer owns the reduction, so removing it may not subtract
        // anything. Removing the longer one then has to take back 0.3, the amount handed over;
        // taking back its own 0.6 would not return the bonus to 0.
        hero.RemoveStatusEffect(first);
        Assert.Equal(0.3f, hero.data.attackSpeedBonus.reduction, 5);
        hero.RemoveStatusEffect(longer);
        Assert.Equal(0, hero.data.attackSpeedBonus.reduction, 5);
        Assert.False(hero.HasStatusEffect(StatusEffectType.Freeze_1));
    }

    [Fact]
    public void A_running_effect_without_expiry_is_replaced_by_one_that_then_never_expires_and_death_coming_refuses_newcomers()
    {
        var hero = Hero();
        // Duration 0 means no expiry. The 1-second newcomer takes the place and inherits that, its
        // Duration turning to 0, so it is still there after 2 seconds.
        hero.AddStatusEffect(new HeroStunEffect(0));
        var newcomer = new HeroStunEffect(1);
        hero.AddStatusEffect(newcomer);
        Host.RunSeconds(2);
        Assert.Same(newcomer, hero.GetStatusEffect(StatusEffectType.Stun));
        Assert.Equal(0, newcomer.Duration);
        var countdown = new HeroDeathComingEffect(1);
        hero.AddStatusEffect(countdown);
        // Ten seconds would win under the usual longer-wins rule; this kind keeps the countdown
        // that is already running.
        hero.AddStatusEffect(new HeroDeathComingEffect(10));
        Assert.Same(countdown, hero.GetStatusEffect(StatusEffectType.DeathComing));
    }

    [Fact]
    public void A_stun_ending_under_a_disarm_leaves_attacks_off_and_skills_on()
    {
        var hero = Hero();
        var stun = new HeroStunEffect(1);
        hero.AddStatusEffect(stun);
        hero.AddStatusEffect(new HeroDisarmEffect(5));
        // The flags have to follow from the effects still present. Simply switching both back on
        // when the stun ends would let a disarmed hero attack.
        hero.RemoveStatusEffect(stun);
        Assert.False(hero.canAttack);
        Assert.True(hero.canCastSkill);
    }

    [Fact]
    public void A_mob_s_stun_ending_under_a_root_and_its_silence_ending_under_a_stun_leave_it_held()
    {
        var mob = _mobs.Launch(1000, speed: 1);
        var stun = new MobStunEffect(5);
        var silence = new MobSilenceEffect(5);
        mob.AddStatusEffect(stun);
        mob.AddStatusEffect(new MobRootedEffect(5));
        mob.AddStatusEffect(silence);
        // The stun still blocks skills here, so the end of the silence may not give them back.
        // Below, the reverse holds for movement: the stun goes, skills return, and the root alone
        // keeps the mob in place.
        mob.RemoveEffect(silence);
        Assert.False(mob.CanCastSkillFlag);
        mob.RemoveEffect(stun);
        Assert.False(mob.CanMove);
        Assert.True(mob.CanCastSkillFlag);
        mob.RemoveEffectsOfType(StatusEffectType.Rooted);
        Assert.True(mob.CanMove);
    }

    [Fact]
    public void An_invulnerable_mob_stays_out_of_damage_when_asked_to_take_it_and_takes_it_when_the_effect_ends()
    {
        var mob = _mobs.Launch(1000);
        var invulnerable = new MobInvulnerableEffect(5);
        mob.AddStatusEffect(invulnerable);
        Assert.False(mob.CanTakeDamage);
        // A request made under the effect doesn't override it; the mob can be damaged again once
        // the effect is removed.
        mob.SetCanTakeDamage(true);
        Assert.False(mob.CanTakeDamage);
        mob.RemoveEffect(invulnerable);
        Assert.True(mob.CanTakeDamage);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(2.0)]
    [InlineData(0.5)]
    public void Timers_run_on_unscaled_time_while_end_times_and_merges_use_the_game_clock(double scale)
    {
        Time.TimeScale = scale;
        var hero = Hero();
        var start = Time.Now;
        var stun = new HeroStunEffect(1);
        hero.AddStatusEffect(stun);
        // The end time is on the game clock, which the scale stretches, while the effect's own
        // timer counts unscaled seconds.
        Assert.Equal(start + 1, stun.EndTime, 4);
        Host.RunSeconds(0.5);
        var newcomer = new HeroStunEffect(0.75f);
        hero.AddStatusEffect(newcomer);
        // After half a real second the clock stands at start + 0.5, + 1 or + 0.25 for scales 1, 2
        // and 0.5. The newcomer would thus end at start + 1.25, + 1.75 or + 1, against start + 1
        // for the first stun. At scale 0.5 that is no later, so the first one stays.
        var replaced = Time.Now + 0.75f > stun.EndTime;
        Assert.Equal(replaced ? newcomer : stun, hero.GetStatusEffect(StatusEffectType.Stun));
        Assert.Equal(scale > 0.5, replaced);
        // What is left is counted in real seconds whatever the scale: the newcomer's full 0.75, or
        // the other half of the first stun. The checks stand 0.05 seconds before and after that
        // end.
        Host.RunSeconds((replaced ? 0.75 : 0.5) - 0.05);
        Assert.True(hero.HasStatusEffect(StatusEffectType.Stun));
        Host.RunSeconds(0.1);
        Assert.False(hero.HasStatusEffect(StatusEffectType.Stun));
    }

    [Fact]
    public void An_immunity_with_two_charges_refuses_two_harmful_effects_and_a_magic_shield_refuses_every_one()
    {
        var mob = _mobs.Launch(1000);
        mob.AddStatusEffect(new MobImmuneEffect(2, 10));
        mob.AddStatusEffect(new MobStunEffect(1));
        mob.AddStatusEffect(new MobStunEffect(1));
        // Each refused stun cost a charge, and the immunity goes with its second one, so the third
        // stun lands.
        Assert.False(mob.HasEffect(StatusEffectType.Immuneable));
        mob.AddStatusEffect(new MobStunEffect(1));
        Assert.True(mob.HasEffect(StatusEffectType.Stun));

        var shielded = _mobs.Launch(1000);
        shielded.AddStatusEffect(new MobMagicShieldEffect(50, 10));
        // Three roots, one more than the two charges above, show that refusing doesn't use up the
        // shield.
        for (var i = 0; i < 3; i++)
        {
            shielded.AddStatusEffect(new MobRootedEffect(1));
        }
        Assert.False(shielded.HasEffect(StatusEffectType.Rooted));
        // This slow gets through the shield, which therefore doesn't refuse every effect type.
        shielded.AddStatusEffect(new MobSlowCantResolveEffect(0.5f, 1));
        Assert.True(shielded.HasEffect(StatusEffectType.SlowCantResovle));
        var charge = new MobImmuneEffect(0);
        // With no charge left the count stays at 0 and doesn't turn negative.
        charge.ConsumeCharge();
        Assert.Equal(0, charge.charges);
    }

    [Fact]
    public void Slows_stack_per_source_and_multiply_across_sources()
    {
        var mob = _mobs.Launch(1000);
        mob.AddStatusEffect(new MobSlowEffect(0.2f, 5) { sourceId = 1 });
        // The same source again doesn't stack: the factor stays 1 - 0.2 = 0.8 and not 0.64. Source
        // 2 multiplies it by 0.7, giving 0.56 from two separate effects.
        mob.AddStatusEffect(new MobSlowEffect(0.2f, 5) { sourceId = 1 });
        Assert.Equal(0.8f, mob.data.SpeedMultiplier.Slow, 4);
        mob.AddStatusEffect(new MobSlowEffect(0.3f, 5) { sourceId = 2 });
        Assert.Equal(0.8f * 0.7f, mob.data.SpeedMultiplier.Slow, 4);
        Assert.Equal(2, mob.EffectsOfType(StatusEffectType.Slow).Count);
        mob.RemoveEffectsOfType(StatusEffectType.Slow);
        Assert.Equal(1, mob.data.SpeedMultiplier.Slow, 4);
    }

    [Fact]
    public void A_slow_ending_under_a_slow_immunity_undoes_what_it_applied_and_a_full_slow_keeps_the_speed_finite()
    {
        var mob = _mobs.Launch(1000, speed: 2);
        var slow = new MobSlowEffect(0.5f, 5);
        mob.AddStatusEffect(slow);
        // The immunity comes while the slow is running, so the removal that follows must still
        // undo the 0.5, or the mob would stay slowed for good.
        mob.AddStatusEffect(new MobImmuneSlowEffect(5));
        mob.RemoveEffect(slow);
        Assert.Equal(1, mob.data.SpeedMultiplier.Slow, 4);
        // By the rule of 1 minus the amount a slow of 1 makes a factor of 0, and dividing by that
        // to undo it gives no finite speed. The slow immunity is lifted before this one is added.
        var full = new MobSlowEffect(1, 5);
        mob.RemoveEffectsOfType(StatusEffectType.ImmuneSlow);
        mob.AddStatusEffect(full);
        mob.RemoveEffect(full);
        Assert.True(float.IsFinite(mob.data.MoveSpeed));
        Assert.Equal(1, mob.data.SpeedMultiplier.Slow, 4);
    }

    /// <summary>
    /// Each name picks a case in the switch below. Tenacity is its default arm, so a new name needs
    /// an arm of its own or it will test tenacity again.
    /// </summary>
    public static TheoryData<string> ValueKinds => new() { "damage taken", "magic-resist reduction", "tenacity" };

    [Theory]
    [MemberData(nameof(ValueKinds))]
    public void A_replaced_value_effect_hands_over_its_amount_and_a_stale_removal_changes_nothing(string kind)
    {
        var mob = _mobs.Launch(1000);
        // Pairs a maker of the effect with a reader of the value it changes, so one sequence
        // serves all kinds. The casts in the first arm give the lambdas of the other arms their
        // types.
        var (make, read) = kind switch
        {
            "damage taken" => ((Func<float, float, MobStatusEffect>)((a, d) => new MobIncDmgReceiveEffect(a, d)), (Func<float>)(() => mob.data.damageReduceBonus)),
            "magic-resist reduction" => ((a, d) => new MobMRReductionEffect(a, d), () => mob.data.magicResistBonus.reduction),
            _ => ((a, d) => new MobTenacityEffect(a, d), () => mob.tenacity),
        };
        var before = read();
        var first = make(0.2f, 1);
        mob.AddStatusEffect(first);
        // The value is measured and not computed, because the kinds change theirs in different
        // ways. It has to hold through the replacement by 0.5 and the removal of the replaced
        // effect, then return to the starting value.
        var changed = read();
        var second = make(0.5f, 5);
        mob.AddStatusEffect(second);
        Assert.Equal(changed, read(), 5);
        mob.RemoveEffect(first);
        Assert.Equal(changed, read(), 5);
        mob.RemoveEffect(second);
        Assert.Equal(before, read(), 5);
    }

    [Fact]
    public void Pausing_one_mobs_silence_leaves_other_effects_running_and_resuming_runs_the_rest()
    {
        var paused = _mobs.Launch(1000);
        var other = _mobs.Launch(1000);
        paused.AddStatusEffect(new MobSilenceEffect(1));
        other.AddStatusEffect(new MobSilenceEffect(1));
        Host.RunSeconds(0.5);
        // Half of the second is left at this point. The next full second ends the other mob's
        // silence but counts nothing here; after resuming, 0.4 seconds are too few and 0.6 enough.
        paused.PauseSilenceTimers();
        Host.RunSeconds(1);
        Assert.False(other.HasEffect(StatusEffectType.Silence));
        Assert.True(paused.HasEffect(StatusEffectType.Silence));
        paused.ResumeSilenceTimers();
        Host.RunSeconds(0.4);
        Assert.True(paused.HasEffect(StatusEffectType.Silence));
        Host.RunSeconds(0.2);
        Assert.False(paused.HasEffect(StatusEffectType.Silence));
        Assert.True(paused.CanCastSkillFlag);
    }

    [Fact]
    public void A_mob_s_effects_coming_and_going_by_removal_cleansing_and_clearing_make_no_garbage_once_warm()
    {
        var mob = _mobs.Launch(100000, speed: 1);
        // Duration 0 keeps the three effects until they are removed, so each way of removing has
        // something to take, and the same instances can be added again in each cycle.
        var stun = new MobStunEffect(0);
        var root = new MobRootedEffect(0);
        var silence = new MobSilenceEffect(0);
        void Cycle()
        {
            mob.AddStatusEffect(stun);
            mob.AddStatusEffect(root);
            mob.AddStatusEffect(silence);
            Assert.True(mob.IsImmobilized && mob.IsSkillBlocked);
            mob.RemoveEffectsOfType(StatusEffectType.Stun);
            // The root still holds the mob. IsSkillBlocked clears with the stun although the
            // silence has not been removed yet, so a silence doesn't count there.
            Assert.True(mob.IsImmobilized);
            Assert.False(mob.IsSkillBlocked);
            mob.Cleanse();
            Assert.False(mob.IsImmobilized);
            mob.AddStatusEffect(stun);
            mob.ClearStatusEffects();
            Assert.False(mob.HasEffect(StatusEffectType.Stun) || mob.HasEffect(StatusEffectType.Silence));
            Host.Step();
        }
        AssertNoGarbageOnceWarm(Cycle);
    }

    [Fact]
    public void Slows_hexes_and_growths_of_new_amounts_each_time_make_no_garbage_once_warm_and_undo_what_they_applied()
    {
        var mob = _mobs.Launch(100000, speed: 1);
        var cycles = 0;
        void Cycle()
        {
            cycles++;
            // The slow runs through 0.2, 0.3, 0.4, 0.5 and 0.1, and the hex below through 0.1, 0.2
            // and 0. Amounts that differ from the last use would reveal an effect taking back an
            // old one.
            mob.AddStatusEffect(MobSlowEffect.Take(0.1f * (1 + cycles % 5), 0));
            var hex = HexEffect.Take(0);
            hex.ResistanceReduction = 0.1f * (cycles % 3);
            mob.AddStatusEffect(hex);
            mob.AddStatusEffect(MobGrowthEffect.Take(0.5f, 0));
            Host.Step();
            mob.RemoveEffectsOfType(StatusEffectType.Slow);
            mob.RemoveEffectsOfType(StatusEffectType.Hex);
            mob.RemoveEffectsOfType(StatusEffectType.Growth);
            Host.Step();
        }
        AssertNoGarbageOnceWarm(Cycle);
        // After all cycles the values must be back where they began; a small remainder from each
        // would have added up by now.
        Assert.Equal(1, mob.data.SpeedMultiplier.Slow, 4);
        Assert.Equal(0, mob.data.armorBonus.reduction, 4);
        Assert.Equal(100000, mob.data.maxHp);
    }

    [Fact]
    public void An_effect_whose_place_was_taken_serves_again_with_another_amount_and_leaves_what_the_newcomer_takes_back()
    {
        var mob = _mobs.Launch(1000);
        var other = _mobs.Launch(1000);
        var first = MobMRReductionEffect.Take(0.2f, 3);
        mob.AddStatusEffect(first);
        mob.AddStatusEffect(MobMRReductionEffect.Take(0.5f, 5));
        // The first effect became spare when the 0.5 one replaced it, so it may serve another mob
        // with 0.4. The newcomer still owes the first mob 0.2, and has to remember that amount
        // itself instead of asking the instance it replaced.
        var again = MobMRReductionEffect.Take(0.4f, 5);
        Assert.Same(first, again);
        other.AddStatusEffect(again);
        Assert.Equal(0.2f, mob.data.magicResistBonus.reduction, 5);
        mob.RemoveEffectsOfType(StatusEffectType.MRReduction);
        Assert.Equal(0, mob.data.magicResistBonus.reduction, 5);
        Assert.Equal(0.4f, other.data.magicResistBonus.reduction, 5);
    }

    [Fact]
    public void Timed_effects_applied_again_and_again_on_mobs_and_heroes_make_no_garbage_once_warm_and_still_expire()
    {
        var mob = _mobs.Launch(100000, speed: 1);
        var hero = Hero();
        var stun = new MobStunEffect(0.5f);
        var silence = new MobSilenceEffect(0.5f);
        var heroStun = new HeroStunEffect(0.5f);
        void Cycle()
        {
            mob.AddStatusEffect(stun);
            mob.AddStatusEffect(silence);
            hero.AddStatusEffect(heroStun);
            Host.Step();
            // The silence is never removed in the cycle, just added again and restarted, so it is
            // still on afterwards. The last 0.5 seconds must then run out normally, which shows
            // that restarting leaves its timer working.
            silence.Restart(0.5f);
            mob.RemoveEffectsOfType(StatusEffectType.Stun);
            hero.RemoveStatusEffect(heroStun);
            Host.Step();
        }
        AssertNoGarbageOnceWarm(Cycle);
        Assert.True(mob.HasEffect(StatusEffectType.Silence));
        Host.RunSeconds(1);
        Assert.False(mob.HasEffect(StatusEffectType.Silence));
    }

    [Fact]
    public void Lookups_by_source_and_by_element_find_the_matching_effect_and_make_no_garbage()
    {
        var mob = _mobs.Launch(100000, speed: 1);
        mob.AddStatusEffect(new MobSlowEffect(0.2f, 0, StatusElement.Frost) { sourceId = 7 });
        void Cycle()
        {
            Assert.True(mob.HasEffectFromSource(StatusEffectType.Slow, 7));
            Assert.False(mob.HasEffectFromSource(StatusEffectType.Slow, 8));
            // Source 7 is right but the type is not: both have to match in the same effect.
            Assert.False(mob.HasEffectFromSource(StatusEffectType.Stun, 7));
            Assert.True(mob.HasEffectWithElement(StatusEffectType.Slow, StatusElement.Frost));
            Assert.False(mob.HasEffectWithElement(StatusEffectType.Slow, StatusElement.Fire));
        }
        AssertNoGarbageOnceWarm(Cycle);
    }

    [Fact]
    public void Fresh_effects_made_beforehand_make_no_garbage_when_applied_spent_and_expired_once_warm()
    {
        var mob = _mobs.Launch(100000, speed: 1);
        var hero = Hero();
        // One instance for each cycle that can run: 5 to warm up, then 50 in each measuring pass.
        // These numbers must match those in AssertNoGarbageOnceWarm, or the index runs past the
        // arrays. Building them here keeps their own allocation out of the measurement.
        const int kCycles = 5 + SteadyGarbage.kPasses * 50;
        var stuns = Enumerable.Range(0, kCycles).Select(_ => new MobStunEffect(0.2f)).ToArray();
        var shields = Enumerable.Range(0, kCycles).Select(_ => new MobImmuneHardCCEffect(1, 5)).ToArray();
        var heroStuns = Enumerable.Range(0, kCycles).Select(_ => new HeroStunEffect(0.2f)).ToArray();
        var next = 0;
        void Cycle()
        {
            mob.AddStatusEffect(stuns[next]);
            mob.AddStatusEffect(shields[next]);
            hero.AddStatusEffect(heroStuns[next]);
            // Spending the one charge ends the shield in this cycle; its 5 seconds would outlast
            // the run that follows.
            shields[next].ConsumeCharge();
            next++;
            // Longer than the 0.2 seconds of the stuns, so they expire and the next cycle starts
            // without them.
            Host.RunSeconds(0.3);
        }
        AssertNoGarbageOnceWarm(Cycle);
        Assert.False(mob.HasEffect(StatusEffectType.Stun));
        Assert.False(mob.HasEffect(StatusEffectType.ImmuneHardCC));
    }

    [Fact]
    public void A_burn_of_seven_a_second_over_two_seconds_ticks_four_three_four_three_even_when_cleansed_midway()
    {
        var mob = _mobs.Launch(100000);
        // Ticks come every half second. Seven a second can't be halved evenly, so they alternate 4
        // and 3, and two seconds add up to 14. The cleansing at 1.1 seconds takes the effect off
        // after two ticks, yet the other two still fall.
        mob.AddStatusEffect(Burn(7, 2, perSecond: true));
        Host.RunSeconds(1.1);
        mob.Cleanse();
        Assert.False(mob.HasEffect(StatusEffectType.Burned));

        Host.RunSeconds(2);
        Assert.Equal([4, 3, 4, 3], Burns());
    }

    [Fact]
    public void A_cleansed_burn_is_taken_again_only_once_its_ticks_ended_or_its_mob_left_play()
    {
        var mob = _mobs.Launch(100000);
        var hit = new DamageInfo(7, 100, DamageType.Burn, false, true, 0);
        var burn = MobBurnEffect.Take(_mobs.Board, hit, 2, perSecond: true);
        mob.AddStatusEffect(burn);
        Host.RunSeconds(1.1);
        mob.Cleanse();
        // The cleansed burn has two ticks to go; handing it out now would let a new use overwrite
        // them.
        Assert.NotSame(burn, MobBurnEffect.Take(_mobs.Board, hit, 2, perSecond: true));
        Host.RunSeconds(2);
        Assert.Equal([4, 3, 4, 3], Burns());
        Assert.Same(burn, MobBurnEffect.Take(_mobs.Board, hit, 2, perSecond: true));

        var other = _mobs.Launch(100000);
        var next = MobBurnEffect.Take(_mobs.Board, hit, 3, perSecond: true);
        other.AddStatusEffect(next);
        Host.RunSeconds(0.6);
        other.Cleanse();
        // Leaving play drops the ticks still due, which frees the burn at once. It gave one tick
        // of 4 by then, the fifth number in the list below, and starts again with a 4 on the next
        // mob.
        other.Disappear();
        var taken = MobBurnEffect.Take(_mobs.Board, hit, 2, perSecond: true);
        Assert.Same(next, taken);
        mob.AddStatusEffect(taken);
        Host.RunSeconds(2.1);
        Assert.Equal([4, 3, 4, 3, 4, 4, 3, 4, 3], Burns());
    }

    [Fact]
    public void A_burn_restarted_again_and_again_makes_no_garbage_once_warm_and_then_ticks_its_new_time()
    {
        var mob = _mobs.Launch(100000);
        var burn = Burn(10, 1, perSecond: true);
        mob.AddStatusEffect(burn);
        void Cycle()
        {
            // Each restart comes long before the first half second is over, so no tick falls
            // during the cycles. The last one leaves a full second, which gives two ticks of 5 and
            // no third.
            burn.Restart(1);
            Host.Step();
        }
        AssertNoGarbageOnceWarm(Cycle);
        Assert.Empty(Burns());

        Host.RunSeconds(1.6);
        Assert.Equal([5, 5], Burns());
    }

    [Fact]
    public void A_burn_rounding_to_no_time_never_ticks_and_one_of_two_point_six_seconds_ticks_once_more_after_it_ended()
    {
        var mob = _mobs.Launch(100000);
        mob.AddStatusEffect(Burn(10, 0.4f, perSecond: false));
        // The ticks follow the duration rounded to whole seconds, while the effect ends at the
        // exact time. 0.4 rounds to 0 and gives none; 2.6 rounds to 3 and gives six, the last at 3
        // seconds, after the effect has gone.
        mob.AddStatusEffect(Burn(10, 2.6f, perSecond: true));
        Host.RunSeconds(2.8);
        Assert.False(mob.HasEffect(StatusEffectType.Burned));
        Assert.Equal(5, Burns().Count);

        Host.RunSeconds(2);
        Assert.Equal(6, Burns().Count);
    }

    [Fact]
    public void The_ticks_of_a_removed_burn_stop_when_the_mob_leaves_play()
    {
        var mob = _mobs.Launch(100000);
        var burn = Burn(10, 3, perSecond: true);
        mob.AddStatusEffect(burn);
        Host.RunSeconds(0.6);
        // Removal alone would let the ticks go on, as with a cleansed burn; it is the mob's
        // disappearance that stops them after the first.
        mob.RemoveEffect(burn);

        mob.Disappear();
        Host.RunSeconds(3);
        Assert.Single(Burns());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_heal_over_time_heals_at_once_then_every_half_second_by_the_heal_factor(bool wounded, int each)
    {
        var mob = _mobs.Launch(1000);
        // Half health leaves room for the heals.
        mob.SetHealth(500, false);
        if (wounded)
        {
            mob.AddStatusEffect(new MobGrievousWoundsEffect(10));
        }
        mob.AddStatusEffect(new MobHealRegenEffect(10, 2));
        // Two seconds hold four heals, at 0, 0.5, 1 and 1.5; the third second shows that no fifth
        // follows. Grievous wounds lower each from 2 to 1.
        Host.RunSeconds(3);
        Assert.Equal(Enumerable.Repeat(each, 4), _mobs.Popups.Where(p => p.type == StateUpdateType.HealRecovery).Select(p => p.value));
    }

    [Fact]
    public void A_heal_over_time_that_heals_on_after_another_took_its_place_is_taken_again_only_once_its_heals_ended()
    {
        var mob = _mobs.Launch(1000);
        mob.SetHealth(500, false);
        var first = MobHealRegenEffect.Take(10, 2);
        mob.AddStatusEffect(first);
        mob.AddStatusEffect(MobHealRegenEffect.Take(10, 4));
        Assert.NotSame(first, MobHealRegenEffect.Take(10, 1));
        Host.RunSeconds(2.5);
        // Just the four heals of 2 from the first effect: the replaced one heals to its end, and
        // its replacement adds none.
        Assert.Equal(508, mob.Hp);
        Assert.Same(first, MobHealRegenEffect.Take(10, 1));
        mob.RemoveEffectsOfType(StatusEffectType.HealRegen);

        void Cycle()
        {
            mob.AddStatusEffect(MobHealRegenEffect.Take(0.001f, 1));
            Host.RunSeconds(1.2);
            Assert.False(mob.HasEffect(StatusEffectType.HealRegen));
        }
        AssertNoGarbageOnceWarm(Cycle);
    }

    [Fact]
    public void A_mob_s_reveal_that_was_replaced_refused_or_ended_is_taken_again_as_new()
    {
        var mob = _mobs.Launch(100000, speed: 1);
        var first = MobRevealedEffect.Take(1);
        first.sourceId = 7;
        first.hideVfx = true;
        mob.AddStatusEffect(first);
        var longer = MobRevealedEffect.Take(5);
        mob.AddStatusEffect(longer);
        Assert.Same(longer, mob.GetEffect(StatusEffectType.Revealed));

        var renewed = MobRevealedEffect.Take(2);
        Assert.Same(first, renewed);
        // The spare must not keep its last use's source, hidden visuals or timer.
        Assert.Equal((false, -1, false, 2f, false), (renewed.IsValid, renewed.sourceId, renewed.hideVfx, renewed.Duration, renewed.HasTimer));
        // Two seconds against the longer one's remaining five: it is refused and becomes spare at
        // once, so the next Take returns it.
        mob.AddStatusEffect(renewed);
        Assert.Same(longer, mob.GetEffect(StatusEffectType.Revealed));
        Assert.Same(renewed, MobRevealedEffect.Take(1));

        Host.RunSeconds(6);
        Assert.False(mob.HasEffect(StatusEffectType.Revealed));
        Assert.Same(longer, MobRevealedEffect.Take(1));
        // The spare was handed out on the line before, so a second Take has to give another
        // instance.
        Assert.NotSame(longer, MobRevealedEffect.Take(1));
    }

    [Fact]
    public void A_hero_s_mana_lock_taken_again_has_none_of_its_last_handlers_and_a_steady_stream_makes_no_garbage()
    {
        var hero = Hero();
        var expired = 0;
        var first = HeroLockManaEffect.Take(1);
        first.onExpired = () => expired++;
        hero.AddStatusEffect(first);
        hero.AddStatusEffect(HeroLockManaEffect.Take(5));
        var renewed = HeroLockManaEffect.Take(0.5f);
        Assert.Same(first, renewed);
        Assert.Equal((false, 0.5f), (renewed.Exists, renewed.Duration));
        // The handler can be called without a null check even when nothing was set, and the old
        // one that counted is gone.
        renewed.onExpired();
        Assert.Equal(0, expired);

        hero.RemoveStatusEffectsOfType(StatusEffectType.LockMana);
        Assert.False(hero.manaRegenPaused);
        void Cycle()
        {
            hero.AddStatusEffect(HeroLockManaEffect.Take(0.1f));
            // The longer lock replaces the first, so each cycle covers both a replacement and an
            // expiry before 0.3 seconds are over.
            hero.AddStatusEffect(HeroLockManaEffect.Take(0.2f));
            Assert.True(hero.manaRegenPaused);
            Host.RunSeconds(0.3);
            Assert.False(hero.manaRegenPaused);
        }
        AssertNoGarbageOnceWarm(Cycle);
    }

    [Fact]
    public void Spare_effects_stay_in_their_world()
    {
        var mob = _mobs.Launch(100000, speed: 1);
        var reveal = MobRevealedEffect.Take(1);
        mob.AddStatusEffect(reveal);
        mob.RemoveEffect(reveal);
        using (new HeadlessHost())
        {
            Assert.NotSame(reveal, MobRevealedEffect.Take(1));
        }
        // The inner host made its own world the current one, so this one has to be entered again
        // before its spares can be reached.
        Host.Enter();
        Assert.Same(reveal, MobRevealedEffect.Take(1));
    }

    private MobBurnEffect Burn(int amount, float duration, bool perSecond) =>
        new(_mobs.Board, new DamageInfo(amount, 100, DamageType.Burn, false, true, 0), duration, perSecond);

    /// <summary>
    /// Popups of all mobs on the board in the order they came, which is why one list can hold the
    /// ticks of several burns.
    /// </summary>
    private List<int> Burns() => _mobs.Popups.Where(p => p.type == StateUpdateType.Burned).Select(p => p.value).ToList();

    /// <summary>After five warm-up cycles, a pass of fifty more allocates nothing (see <see cref="SteadyGarbage"/>).</summary>
    private static void AssertNoGarbageOnceWarm(Action cycle) => Assert.Equal(0, SteadyGarbage.OfCycles(cycle, warmUp: 5, cycles: 50));

    /// <summary>
    /// Builds the hero straight from data, without deck or slot; the fixture's board is set as its
    /// side before Initialize runs.
    /// </summary>
    private HeroController Hero()
    {
        var hero = new SceneObject("Hero").AddComponent<HeroController>();
        hero.side = _mobs.Board;
        hero.Initialize(new HeroData { attackSpeed = 1, targetType = HeroTargetType.Front, levelAttack = 10, star = 1 });
        return hero;
    }
}
