/*
 * Drives X and Ymir by hand in a battle fixture: a hero or mob is placed, the behaviour's own
 * hooks are called, and the damage numbers, mana, marks and buffs they leave are read back. For X,
 * PlaceX fixes the attack, Strike aims and casts, and HitLiveStrike lands the missile that cast
 * put into the world, so planned damage is read between the two and dealt damage after them. For
 * Ymir the tests read the static Marks table, which is keyed by a mob's InstanceId and shared
 * between Ymirs. xUnit builds a new instance, and with it a new fixture, for each test case.
 */
using Engine;
using game.effects.buffs.mob;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.behaviours.x;
using game.units.behaviours.ymir;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Units.Behaviours;

/// <summary>X's executes and chained strikes and his diving hero mob; Ymir's shared stun counts and his unslowable hero mob.</summary>
public sealed class XYmirTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The mob is made with 10000 health, so the rows put the execute limit at a fifth: 2000 is
    /// executed, 2001 takes the ordinary strike and lives. The -0.5 row matters because
    /// int.MaxValue scaled up by half no longer fits an int, and the mob must still die.
    /// </summary>
    [Theory]
    [InlineData(2000, 0f, true)]
    [InlineData(2000, -0.5f, true)]
    [InlineData(2001, 0f, false)]
    public void X_executes_a_mob_at_or_below_healPercent_even_through_a_negative_damage_reduction(long hp, float reduction, bool executed)
    {
        var (hero, x) = PlaceX();
        var mob = _fixture.Mob(10000);
        mob.SetHealth(hp, showBar: false);
        mob.data.damageReduce = reduction;
        var normal = NormalStrike(hero, x);
        Strike(hero, x, mob);
        Assert.Equal(executed ? int.MaxValue : normal, x.skillHit.amount);
        // The execute amount goes into skillHit only. Were chainDamage to hold int.MaxValue too,
        // the next chained strike would inherit three quarters of it.
        Assert.Equal(normal, x.chainDamage);
        HitLiveStrike(hero, mob);
        Assert.Equal(executed, mob.dead);
    }

    [Fact]
    public void X_never_executes_a_boss_and_strikes_it_with_the_boss_multiplier()
    {
        var (hero, x) = PlaceX();
        var boss = new SceneObject("Boss").AddComponent<BossController>();
        boss.SetData(new MobData { maxHp = 100000 });
        _fixture.Main.LaunchMob(boss, 0, 1);
        // 100 of 100000 is far below the fifth at which an ordinary mob is executed, so an
        // ordinary amount here can only mean that the boss was refused. The health is set after
        // the launch, so it is the value in force when X strikes.
        boss.SetHealth(100, showBar: false);
        Strike(hero, x, boss);
        // The cast to double makes the product and its rounding run in double precision, and a
        // half goes to the even neighbour, so 62.5 gives 62.
        var expected = (int)Math.Round(hero.data.AttackDamage * (double)x.damageMultiplyOnBoss, MidpointRounding.ToEven);
        Assert.Equal((expected, expected), (x.skillHit.amount, x.chainDamage));
    }

    [Fact]
    public void After_a_kill_x_refills_and_strikes_the_next_mob_with_75_percent_of_the_chain_and_a_survivor_starts_a_fresh_chain()
    {
        var (hero, x) = PlaceX();
        var first = _fixture.Mob(1000);
        first.SetHealth(100, showBar: false);
        // The full strike is worked out before the kill, as the figure from which the chained
        // amount is derived.
        var normal = NormalStrike(hero, x);
        Strike(hero, x, first);
        HitLiveStrike(hero, first);
        Assert.True(first.dead);
        Assert.Equal(hero.data.MaxMana, (int)hero.data.mana);
        Assert.False(x.freshStrike);
        // The rounded quarter is taken off, not the product with 0.75 rounded: a strike of 250
        // loses 62, since 62.5 goes to even, and leaves 188.
        var chained = normal - (int)Math.Round(0.25 * normal, MidpointRounding.ToEven);
        Assert.Equal((chained, chained), (x.chainDamage, x.skillHit.amount));

        var low = _fixture.Mob(1000, 2);
        // 150 of 1000 lies under the execute limit of 200, yet the amount stays the chained one: a
        // strike that continues a chain does not execute.
        low.SetHealth(150, showBar: false);
        Strike(hero, x, low);
        Assert.Equal(chained, x.skillHit.amount);
        var tough = _fixture.Mob(100000, 3);
        // The strike at the low mob is never landed, so the chain has not lost another quarter.
        // Only the cast is repeated, with the new target put in by hand, and it carries the same
        // chained amount.
        hero.SkillTargetMobs.Clear();
        hero.SkillTargetMobs.Add(tough);
        x.CastSkill();
        HitLiveStrike(hero, tough);
        Assert.Equal(100000 - chained, tough.Hp);
        // A target that survives ends the chain: the next strike counts as fresh and the hold on
        // double casts is lifted.
        Assert.True(x.freshStrike);
        Assert.False(hero.NoDoubleCast);
    }

    [Fact]
    public void A_world_boss_kill_leaves_the_chain_and_the_mana_alone()
    {
        // The mode is switched before the hero and the boss enter, so both are set up under the
        // world boss rules.
        _fixture.Battle.Root.SetGameMode(_fixture.Battle.Root.worldBossMode!);
        var (hero, x) = PlaceX();
        var boss = new SceneObject("Boss").AddComponent<BossController>();
        boss.SetData(new MobData { maxHp = 100000 });
        _fixture.Main.LaunchMob(boss, 0, 1);
        Strike(hero, x, boss);
        var chain = x.chainDamage;
        // With the mana at 0, a refill such as an ordinary kill gives would show at once.
        hero.EmptyMana();
        // The kill is staged: the boss is flagged dead and the hook called directly, without
        // landing the missile. An ordinary kill would take a quarter off the chain here.
        boss.dead = true;
        x.OnMissileKill(boss);
        Assert.Equal((chain, chain), (x.chainDamage, x.skillHit.amount));
        Assert.Equal(0, (int)hero.data.mana);
    }

    [Fact]
    public void An_x_hero_mob_dives_untargetable_and_slowed_and_surfaces_after_its_time_or_when_its_buffs_are_cleared()
    {
        var mob = _fixture.HeroMob("X");
        var twin = (XMob)mob.behaviour!;
        twin.OnSkillStart();
        Assert.True(twin.diving && twin.divingPyke!.ActiveSelf);
        Assert.False(mob.targetable);
        Assert.Contains(mob.Buffs, buff => buff is MobSpeedDownBuff);
        // Losing the buffs must end the whole dive, not just the slow; otherwise the mob would
        // stay hidden and untargetable with nothing left to time its return.
        mob.ClearBuffs();
        Assert.False(twin.diving || twin.divingPyke.ActiveSelf);
        Assert.True(mob.targetable);

        twin.OnSkillStart();
        // The extra 0.1 seconds carries the clock past the frame in which the dive runs out.
        _fixture.Host.RunSeconds(twin.diveDuration + 0.1);
        Assert.False(twin.diving);
        Assert.True(mob.targetable);
        Assert.DoesNotContain(mob.Buffs, buff => buff is MobSpeedDownBuff);
    }

    [Fact]
    public void An_x_hero_mob_s_next_dive_slows_it_on_the_slow_its_last_dive_let_go_of_as_much_as_the_first_and_its_end_takes_it_off()
    {
        var mob = _fixture.HeroMob("X", speed: 1);
        var twin = (XMob)mob.behaviour!;
        twin.OnSkillStart();
        // The buff object is kept for comparison with the second dive, and the slowed speed with
        // it. The mob starts at speed 1, so anything below that is the slow at work.
        var slow = twin.speedBuff;
        var diving = mob.data.MoveSpeed;
        Assert.True(diving < 1);
        _fixture.Host.RunSeconds(twin.diveDuration + 0.1);
        Assert.Equal(1, mob.data.MoveSpeed, 4);

        twin.OnSkillStart();
        // The same buff object serves again. An equal speed shows that it neither adds to its
        // earlier effect nor comes back weaker, and the return to 1 afterwards that it is taken
        // off in full; speeds are compared to four decimals.
        Assert.Same(slow, twin.speedBuff);
        Assert.Equal(diving, mob.data.MoveSpeed, 4);
        mob.ClearBuffs();
        Assert.Equal(1, mob.data.MoveSpeed, 4);
        Assert.DoesNotContain(mob.Buffs, buff => buff is MobSpeedDownBuff);
    }

    [Fact]
    public void Three_ymir_hits_stun_a_mob_and_two_ymirs_share_the_count()
    {
        var first = (Ymir)_fixture.Place("Ymir").Behaviour;
        // The second Ymir stands on the other board, so a count of 2 after one hit from each
        // proves that the count belongs to the mob and not to the hero.
        var second = (Ymir)_fixture.Place("Ymir", board: _fixture.Other).Behaviour;
        var mob = _fixture.Mob();
        first.OnHitMob(mob);
        second.OnHitMob(mob);
        Assert.Equal(2, Ymir.Marks[mob.InstanceId].count);
        Assert.False(mob.HasEffect(StatusEffectType.Stun));
        first.OnHitMob(mob);
        var stun = Assert.IsType<MobStunEffect>(mob.GetEffect(StatusEffectType.Stun));
        Assert.Equal(first.stunDuration, stun.Duration);
        Assert.Equal(0, Ymir.Marks[mob.InstanceId].count);

        // A hit on a mob that is still stunned is not counted, so the mark stays at 0 and the next
        // stun cannot be saved up during this one.
        second.OnHitMob(mob);
        Assert.Equal(0, Ymir.Marks[mob.InstanceId].count);
    }

    [Fact]
    public void Two_ymir_hits_stun_a_frost_slowed_mob()
    {
        var ymir = (Ymir)_fixture.Place("Ymir").Behaviour;
        var mob = _fixture.Mob();
        // The frost slow makes a hit count double: the first brings the mark to 2, and the second
        // carries it to the three that stun.
        mob.AddStatusEffect(new MobSlowEffect(0.3f, 5, StatusElement.Frost));
        ymir.OnHitMob(mob);
        Assert.Equal(2, Ymir.Marks[mob.InstanceId].count);
        ymir.OnHitMob(mob);
        Assert.True(mob.HasEffect(StatusEffectType.Stun));
    }

    [Fact]
    public void A_ymir_mark_is_dropped_when_its_mob_dies_under_a_hit_or_leaves_play_and_when_a_match_is_prepared()
    {
        var ymir = (Ymir)_fixture.Place("Ymir").Behaviour;
        var dying = _fixture.Mob();
        var leaving = _fixture.Mob(distance: 2);
        var staying = _fixture.Mob(distance: 3);
        foreach (var mob in new[] { dying, leaving, staying })
        {
            ymir.OnHitMob(mob);
        }
        // Three ways out are covered: the first mob is already dead when hit again, the second is
        // removed from play, and the third keeps its mark until the match is prepared.
        dying.dead = true;
        ymir.OnHitMob(dying);
        _fixture.Main.RemoveMob(leaving, fromNetwork: false);
        Assert.Equal([staying.InstanceId], Ymir.Marks.Keys);
        _fixture.Battle.Root.pvpMode!.Prepare();
        Assert.Empty(Ymir.Marks);
    }

    [Fact]
    public void A_ymir_mark_let_go_of_by_its_mob_or_the_match_start_counts_a_later_mob_from_0()
    {
        var ymir = (Ymir)_fixture.Place("Ymir").Behaviour;
        var leaving = _fixture.Mob();
        var staying = _fixture.Mob(distance: 2);
        ymir.OnHitMob(leaving);
        ymir.OnHitMob(staying);
        ymir.OnHitMob(staying);
        _fixture.Main.RemoveMob(leaving, fromNetwork: false);
        _fixture.Battle.Root.pvpMode!.Prepare();

        // The two marks let go of stood at 1 and 2. Three later mobs need more marks than were
        // released, so whether a mark is new or used before, it must read the new mob and a count
        // of 1.
        var later = new[] { _fixture.Mob(distance: 3), _fixture.Mob(distance: 4), _fixture.Mob(distance: 5) };
        foreach (var mob in later)
        {
            ymir.OnHitMob(mob);
        }

        Assert.All(later, mob => Assert.Equal((mob, 1), (Ymir.Marks[mob.InstanceId].Mob, Ymir.Marks[mob.InstanceId].count)));
        Assert.Equal(later.Select(mob => mob.InstanceId), Ymir.Marks.Keys);
    }

    [Fact]
    public void A_ymir_hero_mob_cannot_be_slowed()
    {
        var mob = _fixture.HeroMob("Ymir", speed: 1);
        // The walking speed is taken before the slow is added, and the comparison is exact because
        // no part of a 0.5 slow may get through.
        var walking = mob.FollowerSpeed;
        mob.AddStatusEffect(new MobSlowEffect(0.5f, 3));
        Assert.True(mob.HasEffect(StatusEffectType.ImmuneSlow));
        Assert.Equal(walking, mob.FollowerSpeed);
    }

    private (HeroController, X) PlaceX()
    {
        var hero = _fixture.Place("X");
        hero.data.levelAttack = 100;
        return (hero, (X)hero.Behaviour);
    }

    private static int NormalStrike(HeroController hero, X x) =>
        (int)Math.Round(hero.data.AttackDamage * (double)x.damageMultiply, MidpointRounding.ToEven);

    /// <summary>
    /// Clears the target list first so that the given mob is the only target, then starts the skill
    /// before casting it, the order in which the behaviour expects its hooks. No damage is dealt
    /// yet; the missile waits for HitLiveStrike.
    /// </summary>
    private static void Strike(HeroController hero, X x, MobController mob)
    {
        hero.SkillTargetMobs.Clear();
        hero.SkillTargetMobs.Add(mob);
        x.OnSkillStart();
        x.CastSkill();
    }

    private static void HitLiveStrike(HeroController hero, MobController mob)
    {
        // Filters by owner and target and skips disabled missiles, then takes the last match,
        // since earlier strikes may still be in the world. Last throws when nothing matches, so a
        // cast that fired no missile fails the test here.
        var strike = World.FindAll<SkillMissle>().Last(missile => missile.Enabled && missile.OwnerHero == hero && missile.Target == mob);
        strike.HitMob(mob, mob.Transform.Position);
    }
}
