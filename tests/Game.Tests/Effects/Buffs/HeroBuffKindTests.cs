/*
 * Drives hero buffs through a battle fixture and reads their results from the hero's data, its
 * bullets, the board's gold or the room's events. Tests mostly build a BuffConfig with Config,
 * turn it into a buff with Make, add it to a hero and fire the event that the buff waits for.
 * Adding the same kind several times raises its level. Several tests also add
 * HeroIgnorePassiveEffect, which suspends some buffs made as passive, to check what is held back
 * and what returns when it ends. The fixture belongs to one test and is disposed after it.
 */
using Engine;
using game.effects;
using game.effects.buffs;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.hero;
using game.network.client;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Effects.Buffs;

public sealed class HeroBuffKindTests : IDisposable
{
    private readonly BuffFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Whatever a test leaves out stays at zero or None. The reset term is not covered here, so
    /// tests that need one set it on the returned config before calling Make.
    /// </summary>
    private static BuffConfig Config(BuffType type, int flat = 0, float percent = 0, BuffEventType trigger = BuffEventType.None, int maxStacks = 0) =>
        new() { unitType = UnitType.Hero, buff = type, flatValue = flat, percentValue = percent, eventType = trigger, maxStackCount = maxStacks };

    /// <summary>
    /// The flag decides whether HeroIgnorePassiveEffect can hold the buff back, so tests about
    /// suppression must pass true.
    /// </summary>
    private static HeroBuff Make(BuffConfig config, bool isPassive = false) => HeroBuffFactory.Create(config, isPassive, null)!;

    [Theory]
    [InlineData(1, false, 4)]
    [InlineData(2, false, 6)]
    [InlineData(1, true, 4)]
    public void Chain_lightning_rides_every_fourth_hit_with_more_targets_per_level_and_suppressed_hits_still_count(
        int level, bool firstHitsSuppressed, int targets)
    {
        var hero = _f.Hero();
        var mob = _f.Mob(5);
        // The level comes from adding equal buffs. Two of them raise the targets from 4 to 6, but
        // the damage stays 50 and the chain still waits for the fourth hit.
        for (var i = 0; i < level; i++)
        {
            hero.AddBuff(Make(Config(BuffType.ChainingLightingHit, percent: 0.5f, trigger: BuffEventType.HitTarget), isPassive: true));
        }
        var bullet = BuffFixture.Attack(hero, mob);
        var ignore = new HeroIgnorePassiveEffect(0);
        if (firstHitsSuppressed)
        {
            hero.AddStatusEffect(ignore);
        }

        // Three hits must leave the bullet bare. In the suppressed row they all fall under the
        // ignore effect, yet the fourth hit still triggers, so the counter has to run while the
        // buff is held back.
        for (var hit = 1; hit <= 3; hit++)
        {
            hero.FireBuffEvent(BuffEventType.HitTarget);
        }
        Assert.Null(bullet.GetComponent<ChainingLightingBullet>());
        // This also runs in the rows that never added the effect, so removing an absent status
        // effect must do no harm.
        hero.RemoveStatusEffect(ignore);
        hero.FireBuffEvent(BuffEventType.HitTarget);

        var chain = Assert.IsType<ChainingLightingBullet>(bullet.GetComponent<ChainingLightingBullet>());
        Assert.Equal(targets, chain.maxTarget);
        Assert.Equal((DamageType.Magic, 50), (chain.damage.type, chain.damage.amount));
        // The chain belongs to one flight only, so despawning has to strip it from the bullet.
        bullet.Despawn(0);
        Assert.Null(bullet.GetComponent<ChainingLightingBullet>());
    }

    [Theory]
    [InlineData(1, 1, 2, new[] { 0, 2 })]
    [InlineData(1, 0, 2, new[] { 1, 2 })]
    [InlineData(3, 2, 3, new[] { 0, 1, 3, 4 })]
    public void Additional_shots_go_to_mobs_just_ahead_of_the_target_then_just_behind_it(int level, int ahead, int behind, int[] shotAt)
    {
        var hero = _f.Hero();
        // The list runs from the mob farthest ahead to the one farthest behind, and shotAt indexes
        // into it. With 2 ahead and 3 behind the distances are 7.6, 6.8, 6 for the target, 5.2,
        // 4.4 and 3.6. Level 3 gives four extra shots, which take indexes 0, 1, 3 and 4 and leave
        // the mob at 3.6 alone. At level 1 there are two, and with nobody ahead both go behind.
        var mobs = Enumerable.Range(0, ahead).Select(i => _f.Mob(6 + 0.8f * (ahead - i))).ToList();
        var target = _f.Mob(6);
        mobs.Add(target);
        mobs.AddRange(Enumerable.Range(1, behind).Select(i => _f.Mob(6 - 0.8f * i)));
        _f.Host.Step(1);
        for (var i = 0; i < level; i++)
        {
            hero.AddBuff(Make(Config(BuffType.AdditionalShot, percent: 0.5f, trigger: BuffEventType.OnAttack)));
        }
        var shots = hero.GetComponent<BuffFixture.ShotProbe>()!.shots;

        BuffFixture.Attack(hero, target);

        // The first recorded shot is the attack on the target itself, so only the later ones count
        // as extra.
        var extra = shots.Skip(1).ToList();
        // Both sides are sorted by instance id, so the test fixes which mobs are shot at but not
        // the order of the shots.
        Assert.Equal(shotAt.Select(index => mobs[index]).OrderBy(mob => mob.InstanceId), extra.Select(shot => shot.Target!).OrderBy(mob => mob.InstanceId));
        Assert.All(extra, shot => Assert.Equal((true, 0.5f, 50), (shot.isAdditionShot, shot.powerMultiply, shot.damageInfo.amount)));
    }

    [Fact]
    public void A_double_cast_refills_and_halves_the_next_cast_whose_own_event_resets_it_and_the_third_cast_triggers_again()
    {
        var hero = _f.Hero(maxMana: 100, attackSpeed: 2);
        hero.AddBuff(Make(Config(BuffType.DoubleCastSkill, percent: 0.5f, trigger: BuffEventType.CastSkill)));
        var casts = new List<(float Factor, float Mana, float NextSkill)>();

        for (var cast = 0; cast < 3; cast++)
        {
            // Mana is emptied before the event, so a value of 100 afterwards can only come from
            // the buff's refill.
            hero.EmptyMana();
            hero.FireBuffEvent(BuffEventType.CastSkill);
            casts.Add((hero.data.skillMultiplier, hero.data.mana, hero.NextSkillTime - Time.Now));
        }

        // The first event refills mana and halves the multiplier. The second stands for the
        // repeated cast, so it only puts the multiplier back to 1 and leaves mana at 0. The third
        // starts the cycle again.
        Assert.Equal([(0.5f, 100f, 1f), (1f, 0f, 1f), (0.5f, 100f, 1f)], casts);
        // The multiplier is still 0.5 from the third cast, and another event would normally reset
        // it to 1. It must stay at 0.5 here, which shows that NoDoubleCast stops the reset as well
        // as the trigger.
        hero.NoDoubleCast = true;
        hero.FireBuffEvent(BuffEventType.CastSkill);
        Assert.Equal(0.5f, hero.data.skillMultiplier);
    }

    [Fact]
    public void Stacked_attack_damage_rises_to_its_cap_and_a_round_reset_takes_it_off_to_stack_again()
    {
        var hero = _f.Hero();
        var config = Config(BuffType.AttackDamageStacked, flat: 10, trigger: BuffEventType.HitTarget, maxStacks: 3);
        config.resetTerm = BuffResetTerm.Round;
        hero.AddBuff(Make(config));
        var flats = new List<int>();

        // Four hits against a cap of three stacks give 10, 20, 30 and again 30.
        for (var hit = 0; hit < 4; hit++)
        {
            hero.FireBuffEvent(BuffEventType.HitTarget);
            flats.Add(hero.data.attackBonus.flat);
        }
        hero.ResetForNewRound();
        flats.Add(hero.data.attackBonus.flat);
        // A result of 10 shows that the round reset cleared the stack count along with the bonus.
        // Had the count stayed at its cap, this hit would add nothing.
        hero.FireBuffEvent(BuffEventType.HitTarget);
        flats.Add(hero.data.attackBonus.flat);

        Assert.Equal([10, 20, 30, 30, 0, 10], flats);
    }

    [Fact]
    public void Stacks_held_under_ignore_passive_come_back_when_it_ends_and_a_reset_meanwhile_leaves_no_debt()
    {
        var hero = _f.Hero();
        var config = Config(BuffType.AttackDamageStacked, flat: 10, trigger: BuffEventType.HitTarget, maxStacks: 5);
        config.resetTerm = BuffResetTerm.Round;
        hero.AddBuff(Make(config, isPassive: true));
        hero.FireBuffEvent(BuffEventType.HitTarget);
        var ignore = new HeroIgnorePassiveEffect(0);

        hero.AddStatusEffect(ignore);
        // This hit lands while the buff is suspended. The bonus reads 0 at that moment, but the
        // stack is still counted, so 20 appears once the effect is removed.
        hero.FireBuffEvent(BuffEventType.HitTarget);
        var suspended = hero.data.attackBonus.flat;
        hero.RemoveStatusEffect(ignore);
        var resumed = hero.data.attackBonus.flat;
        hero.AddStatusEffect(ignore = new HeroIgnorePassiveEffect(0));
        // The 20 is already off the hero's data when the reset comes. A reset that subtracted it
        // again would leave -20 after the effect ends, so the final value has to be exactly 0.
        hero.ResetForNewRound();
        hero.RemoveStatusEffect(ignore);

        Assert.Equal((0, 20, 0), (suspended, resumed, hero.data.attackBonus.flat));
    }

    [Fact]
    public void An_aura_boosts_its_neighbours_and_later_ones_but_not_a_far_slot_and_boosts_again_wherever_it_moves()
    {
        var rune = BuffFixture.Rune(new RuneEffectConfig { unitType = UnitType.Hero, buff = BuffType.AttackSpeedAura, percentValue = 0.2f });
        // Slots 5 and 7 lie beside the holder in slot 6, and slot 11 is the one in front. Left and
        // right are placed before the aura exists and front after it, so both the first spread and
        // later arrivals are covered. The holder gets no boost from its own aura.
        var left = _f.Place(_f.Board, 5);
        var right = _f.Place(_f.Board, 7);
        var holder = _f.Place(_f.Board, 6, rune: rune);
        var front = _f.Place(_f.Board, 11);
        var far = _f.Place(_f.Board, 9);
        bool Boosted(HeroController hero) => hero.HasStatusEffect(StatusEffectType.Boost);

        Assert.Equal([true, true, true, false, false], new[] { left, right, front, far, holder }.Select(Boosted));
        Assert.Equal(0.2f, left.data.attackSpeedBonus.percent, 5);

        // Leaving the slot must take the boost from all neighbours before the holder settles
        // elsewhere.
        holder.LeaveSlot();
        Assert.DoesNotContain(true, new[] { left, right, front, far }.Select(Boosted));
        // From slot 8 the neighbours are 7 and 9, so right is boosted again, far for the first
        // time, and left and front stay without.
        holder.PlaceInSlot(_f.Board.Slots[8]);

        Assert.Equal([false, true, false, true], new[] { left, right, front, far }.Select(Boosted));
        Assert.Equal(0f, left.data.attackSpeedBonus.percent, 5);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 150)]
    public void The_missing_hit_point_damage_cap_on_bosses_grows_with_the_level(int level, int cap)
    {
        var hero = _f.Hero();
        for (var i = 0; i < level; i++)
        {
            hero.AddBuff(Make(Config(BuffType.DamageOnLoseHeal, flat: 100, percent: 5)));
        }

        // A second level adds 50 to the cap of 100, while the share stays the same. The percent is
        // given here as 5 and stored as 0.05, unlike the buffs in this class that take a fraction.
        Assert.Equal(cap, hero.data.loseHealDamageFlat);
        Assert.Equal(0.05f, hero.data.loseHealDamage, 5);
    }

    [Theory]
    [InlineData(true, 500, 0)]
    [InlineData(false, 500, 300)]
    [InlineData(false, 120, 120)]
    public void A_mana_buff_gives_its_whole_amount_up_to_the_maximum_and_a_rune_one_nothing_under_ignore_passive(bool rune, int maxMana, int mana)
    {
        var hero = _f.Hero(maxMana);
        hero.AddStatusEffect(new HeroIgnorePassiveEffect(0));
        // The ignore effect is active in all rows, so only the passive flag separates 0 from a
        // payout. The other rows show the full 300 below a maximum of 500, and a cut to 120 when
        // that is the maximum.
        hero.AddBuff(Make(Config(BuffType.GainMana, flat: 300, trigger: BuffEventType.KillMob), isPassive: rune));

        hero.FireBuffEvent(BuffEventType.KillMob);

        Assert.Equal(mana, hero.data.mana);
    }

    [Theory]
    [InlineData(false, 7, 0)]
    [InlineData(true, 0, 1)]
    public void A_gold_buff_pays_its_side_at_once_offline_and_through_room_event_12_online(bool online, int gainedAtOnce, int events)
    {
        // Held events stay in the room until Deliver is called, which lets the test read the gold
        // between sending and receiving.
        var room = new Battle.FakeRoom { HoldEvents = true };
        if (online)
        {
            _f.Mobs.Battle.Root.pvpMode!.Online = true;
            _f.Mobs.Battle.Root.UseRoom(room);
        }
        _f.Host.Step(1);
        var hero = _f.Hero();
        hero.AddBuff(Make(Config(BuffType.GainGold, flat: 7, trigger: BuffEventType.KillMob)));
        var gold = _f.Board.Gold;

        hero.FireBuffEvent(BuffEventType.KillMob);
        var atOnce = _f.Board.Gold - gold;
        // The event has to carry exactly two values, the owner key of the side and the amount.
        // Offline nothing is sent, so the count is 0.
        var held = room.Held.Count(sent => sent.Content is object[] { Length: 2 } values
            && sent.Code == RoomEventCodes.Code12 && (int)values[0] == _f.Board.ownerKey && (int)values[1] == 7);
        // Online the 7 gold arrives only now. Offline it was paid at once and this call must not
        // pay it twice, so both rows end at 7.
        room.Deliver();

        Assert.Equal((gainedAtOnce, events, 7), (atOnce, held, _f.Board.Gold - gold));
    }

    [Theory]
    [InlineData(BuffType.AttackDamage, 5, 0.25f, false)]
    [InlineData(BuffType.AbilityPower, 5, 0.25f, false)]
    [InlineData(BuffType.AttackSpeed, 5, 0.25f, false)]
    [InlineData(BuffType.CritChance, 5, 0.25f, false)]
    [InlineData(BuffType.CritDamage, 5, 0.25f, false)]
    [InlineData(BuffType.ArmorPenetration, 5, 0.25f, true)]
    [InlineData(BuffType.MagicResistPenetration, 5, 0.25f, true)]
    [InlineData(BuffType.DamageOnMaxHeal, 5, 0.25f, true)]
    [InlineData(BuffType.CriticalAbility, 5, 0.25f, true)]
    public void A_stat_buff_changes_its_own_record_field_until_removed_and_a_passive_following_one_stands_still_under_ignore_passive(
        BuffType type, int flat, float percent, bool followsPassive)
    {
        var hero = _f.Hero();
        var before = Stat(hero, type);
        var buff = Make(Config(type, flat, percent), isPassive: true);
        // All rows add a passive buff, but only the last four kinds drop to nothing under the
        // ignore effect. The others keep their value, so being passive is not enough by itself to
        // suspend a stat buff.
        hero.AddBuff(buff);
        var applied = Stat(hero, type) - before;
        var ignore = new HeroIgnorePassiveEffect(0);
        hero.AddStatusEffect(ignore);
        var suspended = Stat(hero, type) - before;
        hero.RemoveStatusEffect(ignore);
        var resumed = Stat(hero, type) - before;
        hero.RemoveBuff(buff);

        // Attack damage and ability power use both amounts, which gives 5 + 0.25 = 5.25. The
        // critical ability flag reads as 1, and the remaining kinds use the percent alone and must
        // ignore the flat 5.
        var expected = type switch
        {
            BuffType.AttackDamage or BuffType.AbilityPower => flat + percent,
            BuffType.CriticalAbility => 1,
            _ => percent,
        };
        Assert.Equal(expected, applied, 5);
        Assert.Equal(followsPassive ? 0 : expected, suspended, 5);
        Assert.Equal(expected, resumed, 5);
        Assert.Equal(0, Stat(hero, type) - before, 5);
    }

    /// <summary>
    /// Flat and percent parts are added into one number, so a missing part shows up in the sum. A
    /// kind without an arm throws, so a new row also needs its field here.
    /// </summary>
    private static float Stat(HeroController hero, BuffType type) => type switch
    {
        BuffType.AttackDamage => hero.data.attackBonus.flat + hero.data.attackBonus.percent,
        BuffType.AbilityPower => hero.data.abilityPowerBonus.flat + hero.data.abilityPowerBonus.percent,
        BuffType.AttackSpeed => hero.data.attackSpeedBonus.percent,
        BuffType.CritChance => hero.data.critChanceBonus,
        BuffType.CritDamage => hero.data.critDamageBonus,
        BuffType.ArmorPenetration => hero.data.armorPenetration,
        BuffType.MagicResistPenetration => hero.data.magicResistPenetration,
        BuffType.DamageOnMaxHeal => hero.data.maxHealDamage,
        BuffType.CriticalAbility => hero.data.skillsCanCrit ? 1 : 0,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
