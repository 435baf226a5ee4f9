/*
 * Covers the buffs that mobs carry: revival, cloning, shields, healing, mana, speed, stats and the
 * ones that strike back at heroes. A test makes a buff with Make, adds it to a mob from the
 * fixture, then damages the mob or fires the matching event and lets the host run for the time the
 * effect needs. Buffs that act on a hero need TakeHeroDamage before the event, since the event
 * itself names no hero. Mobs from RoadMob stand still, which keeps the expected distances exact.
 */
using Engine;
using game.core;
using game.effects;
using game.effects.buffs;
using game.effects.buffs.mob;
using game.effects.status;
using game.network.packages;
using game.units;
using game.units.mobs;
using Game.Tests.Units;

namespace Game.Tests.Effects.Buffs;

public sealed class MobBuffKindTests : IDisposable
{
    private readonly BuffFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// No duration is set here, so tests of timed buffs assign Duration on the returned buff before
    /// adding it.
    /// </summary>
    private static MobBuff Make(BuffType type, int flat = 0, float percent = 0, BuffEventType trigger = BuffEventType.None) =>
        MobBuffFactory.Create(new BuffConfig { unitType = UnitType.Mob, buff = type, flatValue = flat, percentValue = percent, eventType = trigger }, null)!;

    /// <summary>
    /// The mob is stopped right after launch, so later changes of its distance come from the buff
    /// under test and not from walking.
    /// </summary>
    private MobController RoadMob(float distance, long maxHp = 1000, int gold = 0)
    {
        var mob = _f.Mobs.Launch(new MobData { maxHp = maxHp, gold = gold }, distance);
        mob.StopMoving();
        return mob;
    }

    [Fact]
    public void A_second_revival_buff_on_a_mob_adds_no_second_signal_and_the_signal_goes_when_the_revive_starts()
    {
        GameConfig.Ins!.revivalSignal = SceneObject.CreateDetached("Revival signal");
        var mob = RoadMob(2);
        mob.AddBuff(Make(BuffType.ReviveWithHeal, percent: 0.5f));
        mob.AddBuff(Make(BuffType.ReviveWithHeal, percent: 0.5f));
        // Counted before the killing hit, because the signal disappears when the revive starts.
        // Children are matched by the start of their name, so a suffix after it does not matter.
        var signals = mob.SceneObject.GetChildren(includeInactive: false).Count(child => child.Name.StartsWith("Revival signal", StringComparison.Ordinal));

        mob.TakeDamage(_f.Board, MobFixture.Hit(5000));

        // Both buffs stay on the mob even though they share one signal.
        Assert.Equal((2, 1, true), (mob.Buffs.Count, signals, mob.CanRevive));
        Assert.DoesNotContain(mob.SceneObject.GetChildren(includeInactive: false), child => child.Name.StartsWith("Revival signal", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(6f, 2f)]
    [InlineData(0.6f, 0.4f)]
    public void A_killed_mob_with_a_revival_buff_slides_back_to_half_its_path_and_revives_after_its_delay(float position, float delay)
    {
        var mob = RoadMob(position);
        mob.AddBuff(Make(BuffType.ReviveWithHeal, percent: 0.3f));
        var revived = 0f;
        mob.onRevived += _ => revived = Time.Now;
        var killed = Time.Now;

        mob.TakeDamage(_f.Board, MobFixture.Hit(5000));
        // The mob must still be at its place of death after 0.15 s, so the slide back does not
        // begin at once.
        _f.Host.RunSeconds(0.15);
        var held = mob.Distance;
        _f.Host.RunSeconds(delay);

        Assert.Equal((delay, position), (mob.ReviveDelay, held));
        // From 6 the mob ends near 3 after 2 s, and from 0.6 near 0.3 after 0.4 s. The time of
        // revival is compared to one decimal, since it falls on a frame of the host.
        Assert.Equal(position * 0.5f, mob.Distance, 2);
        Assert.Equal(killed + delay, revived, 1);
        Assert.Equal((false, 300L), (mob.dead, mob.Hp));
    }

    [Theory]
    [InlineData(0.3f, 1001, 300)]
    [InlineData(0.0001f, 1001, 1)]
    public void A_revived_mob_gets_the_share_of_its_maximum_truncated_and_at_least_1(float share, long maxHp, long hp)
    {
        var mob = RoadMob(1, maxHp);
        mob.AddBuff(Make(BuffType.ReviveWithHeal, percent: share));

        mob.TakeDamage(_f.Board, MobFixture.Hit(50000));
        _f.Host.RunSeconds(1);

        // A share of 0.3 of 1001 is 300.3 and is cut to 300. A share of 0.0001 gives about 0.1,
        // which would be cut to 0, so the minimum of 1 applies.
        Assert.Equal(hp, mob.Hp);
        // A hit for exactly the restored health kills, so no hidden remainder was left by the
        // rounding.
        mob.TakeDamage(_f.Board, MobFixture.Hit((int)hp));
        Assert.True(mob.dead);
    }

    [Fact]
    public void A_revive_pays_the_mob_gold_once_and_leaves_it_worth_nothing()
    {
        // A cap far above the reward makes sure that it cannot hide a second payment.
        _f.Board.goldCap = 10000;
        var mob = RoadMob(3, gold: 40);
        mob.AddBuff(Make(BuffType.ReviveWithHeal, percent: 0.5f));
        var gold = _f.Board.Gold;

        mob.TakeDamage(_f.Board, MobFixture.Hit(5000));
        var paid = _f.Board.Gold - gold;
        _f.Host.RunSeconds(1);
        // The first kill paid the 40 gold, and the total must still be 40 after this one.
        mob.TakeDamage(_f.Board, MobFixture.Hit(5000));

        Assert.Equal((40, 40, 0, true), (paid, _f.Board.Gold - gold, mob.GoldReward, mob.dead));
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(6, 0)]
    public void A_clone_buff_splits_the_hero_mob_once_within_its_window(double after, int clones)
    {
        var mob = _f.HeroMob(3);
        // The flat value is the window in seconds: an event at 4 s is inside the 5 and one at 6 s
        // is outside.
        mob.AddBuff(Make(BuffType.Clone, flat: 5, trigger: BuffEventType.OnHit));
        mob.SetHealth(600, showBar: false);

        _f.Host.RunSeconds(after);
        mob.FireBuffEvent(BuffEventType.OnHit);
        // The second event lies within the same window and must not produce another clone.
        mob.FireBuffEvent(BuffEventType.OnHit);

        var made = _f.Board.Mobs.Where(other => other.IsClone).ToList();
        Assert.Equal(clones, made.Count);
        // The clone takes the current health of 600, stands half a unit further along than the
        // launch distance of 3, and is worth no gold. Without a clone the list is empty and this
        // check passes by itself.
        Assert.All(made, clone => Assert.Equal((600L, 3.5f, 0), (clone.Hp, clone.Distance, clone.GoldReward)));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Online_only_the_master_client_sends_the_clone(bool master, int sent)
    {
        var room = new Battle.FakeRoom { IsMasterClient = master };
        _f.Mobs.Battle.Root.UseRoom(room);
        var mob = _f.HeroMob(3);
        mob.AddBuff(Make(BuffType.Clone, flat: 5, trigger: BuffEventType.OnHit));

        mob.FireBuffEvent(BuffEventType.OnHit);

        Assert.Equal(sent, room.Created.Count(created => created.Data is [HeroMobClonePackage]));
        // Even the master client gets no clone directly. It only asks the room to create one, so
        // the board stays unchanged here.
        Assert.DoesNotContain(_f.Board.Mobs, other => other.IsClone);
    }

    [Fact]
    public void The_attack_speed_reduction_slows_each_hitting_hero_once_and_removal_lifts_it()
    {
        var (first, second) = (_f.Hero(), _f.Hero());
        var mob = RoadMob(2);
        var buff = Make(BuffType.ReduceAttackSpeed, percent: 0.3f, trigger: BuffEventType.OnHit);
        mob.AddBuff(buff);

        // The first hero hits twice and must still show 0.3 and not 0.6, while the second hero
        // gets a reduction of its own.
        foreach (var hero in new[] { first, first, second })
        {
            mob.TakeHeroDamage(hero, MobFixture.Hit(1));
            mob.FireBuffEvent(BuffEventType.OnHit);
        }
        var reductions = new[] { first, second }.Select(hero => hero.data.attackSpeedBonus.reduction).ToList();
        // One removal has to free all the heroes that were slowed, not just the last to hit.
        mob.RemoveBuff(buff);

        Assert.Equal([0.3f, 0.3f], reductions);
        Assert.Equal([0f, 0f], new[] { first, second }.Select(hero => hero.data.attackSpeedBonus.reduction));
    }

    [Theory]
    [InlineData(90, 30, 120)]
    [InlineData(32000, 1000, 32767)]
    public void A_mana_buff_adds_past_the_maximum_mana_up_to_the_16_bit_limit(short mana, int gain, short expected)
    {
        var mob = _f.Mobs.Launch(new MobData { maxHp = 100, maxMana = 100, mana = mana });
        mob.AddBuff(Make(BuffType.GainMana, flat: gain, trigger: BuffEventType.OnHit));

        // The gain may pass the mob's maximum of 100, so 90 + 30 gives 120. The only limit is the
        // range of a short: 32000 + 1000 would overflow and stops at 32767.
        mob.FireBuffEvent(BuffEventType.OnHit);

        Assert.Equal(expected, mob.Mana);
    }

    [Theory]
    [InlineData(BuffType.ShieldOnHeal, 0.05f, 50, 0)]
    [InlineData(BuffType.MagicShieldOnHeal, 0.05f, 0, 50)]
    public void A_shield_buff_shields_the_mob_by_a_share_of_its_maximum_once(BuffType type, float share, int shield, int magicShield)
    {
        var mob = RoadMob(2);
        mob.AddBuff(Make(type, percent: share, trigger: BuffEventType.HealUpdate));

        mob.SetHealth(900, showBar: false);
        // A second health update must not add another shield. The amount is 0.05 of the maximum
        // 1000, not of the current health, and so stays at 50.
        mob.SetHealth(800, showBar: false);

        Assert.Equal((shield, magicShield), (mob.data.shield, mob.data.magicShield));
    }

    [Fact]
    public void A_heal_over_time_buff_heals_for_its_duration_and_one_without_a_duration_is_logged_and_heals_nothing()
    {
        var healed = RoadMob(2);
        var broken = RoadMob(3);
        healed.SetHealth(500, showBar: false);
        broken.SetHealth(500, showBar: false);
        var timed = Make(BuffType.HealRegen, percent: 0.2f);
        timed.Duration = 2;
        // The capture has to start before the buffs are added, or the error about the missing
        // duration could be missed.
        using var log = Log.Capture();

        healed.AddBuff(timed);
        broken.AddBuff(Make(BuffType.HealRegen, percent: 0.2f));
        // The run is slightly longer than the 2 s duration. The share is the total for the whole
        // time, so 0.2 of 1000 brings 500 to 700.
        _f.Host.RunSeconds(2.2);

        Assert.Equal((700L, 500L), (healed.Hp, broken.Hp));
        Assert.True(log.Contains(LogLevel.Error, "no duration"));
    }

    [Fact]
    public void Strike_back_buffs_stun_the_last_hitter_once_and_burn_its_mana_on_every_hit()
    {
        var hero = _f.Hero();
        var mob = RoadMob(2);
        var dazzle = Make(BuffType.Dazzle, trigger: BuffEventType.OnHit);
        dazzle.Duration = 1;
        mob.AddBuff(dazzle);
        mob.AddBuff(Make(BuffType.BurnMana, flat: 15, trigger: BuffEventType.OnHit));
        hero.data.mana = 50;

        mob.TakeHeroDamage(hero, MobFixture.Hit(1));
        mob.FireBuffEvent(BuffEventType.OnHit);
        var stunned = hero.HasStatusEffect(StatusEffectType.Stun);
        // The 1 s stun has to run out first. Otherwise a second stun from the next event could not
        // be told from the rest of the first.
        _f.Host.RunSeconds(1.1);
        var stunnedAfter = hero.HasStatusEffect(StatusEffectType.Stun);
        mob.FireBuffEvent(BuffEventType.OnHit);

        Assert.Equal((true, false), (stunned, stunnedAfter));
        Assert.False(hero.HasStatusEffect(StatusEffectType.Stun));
        // Burning mana has no such limit, so two events take 15 each from the 50.
        Assert.Equal(20f, hero.data.mana);
    }

    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 0.5f)]
    public void A_speed_buff_scales_the_mobs_walk_until_removed(bool up, float factor)
    {
        var mob = _f.Mobs.Launch(new MobData { maxHp = 100, Speed = 2 });
        MobBuff buff = up ? new MobSpeedUpBuff(0.5f) : new MobSpeedDownBuff(0.5f);

        mob.AddBuff(buff);
        var speed = mob.data.MoveSpeed;
        mob.RemoveBuff(buff);

        Assert.Equal((2 * factor, 2f), (speed, mob.data.MoveSpeed));
    }

    [Theory]
    [InlineData(BuffType.Armor)]
    [InlineData(BuffType.MagicResist)]
    [InlineData(BuffType.DamageReduce)]
    [InlineData(BuffType.DodgeChance)]
    [InlineData(BuffType.CritBlock)]
    [InlineData(BuffType.CritDefense)]
    [InlineData(BuffType.ArmorStacked)]
    [InlineData(BuffType.MagicResistStacked)]
    public void A_stat_buff_changes_its_own_record_field_until_removed(BuffType type)
    {
        var mob = RoadMob(2);
        var buff = Make(type, flat: 8, percent: 0.25f);
        // The stacked kinds need room for at least one stack.
        buff.MaxStackCount = 3;
        mob.AddBuff(buff);
        // None matches the trigger the buffs were made with. The stacked kinds must hold exactly
        // one stack of 8 + 0.25 afterwards, and the plain kinds must not be applied a second time.
        mob.FireBuffEvent(BuffEventType.None);
        var applied = Stat(mob, type);
        mob.RemoveBuff(buff);

        var expected = type switch
        {
            BuffType.Armor or BuffType.MagicResist or BuffType.ArmorStacked or BuffType.MagicResistStacked => 8.25f,
            _ => 0.25f,
        };
        Assert.Equal(expected, applied, 5);
        Assert.Equal(0, Stat(mob, type), 5);
    }

    /// <summary>
    /// The field names do not follow the kinds closely: CritBlock is read from critDefenseBonus and
    /// CritDefense from critResistanceBonus, so swapping the two would break both rows.
    /// </summary>
    private static float Stat(MobController mob, BuffType type) => type switch
    {
        BuffType.Armor or BuffType.ArmorStacked => mob.data.armorBonus.flat + mob.data.armorBonus.percent,
        BuffType.MagicResist or BuffType.MagicResistStacked => mob.data.magicResistBonus.flat + mob.data.magicResistBonus.percent,
        BuffType.DamageReduce => mob.data.damageReduceBonus,
        BuffType.DodgeChance => mob.data.dodgeBonus,
        BuffType.CritBlock => mob.data.critDefenseBonus,
        BuffType.CritDefense => mob.data.critResistanceBonus,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
