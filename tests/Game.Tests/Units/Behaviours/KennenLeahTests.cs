/*
 * Checks channelled, boosted and flying skills, whose results depend on when things happen, so
 * most tests run the fixture's host to just before and just after a moment that matters. Hero
 * casts start with a target and full mana through TryStartSkill, while the hero mobs gain mana and
 * call CastSkill. StandingHeroMob supplies targets that outlive the storm, and Shoot lands a
 * complete normal attack at once. The online test swaps in a RecordingChannel to see what a peer
 * would send.
 */
using System.Numerics;
using Engine;
using game.effects.buffs.hero;
using game.effects.buffs.mob;
using game.effects.status;
using game.effects.traps;
using game.units;
using game.units.behaviours;
using game.units.behaviours.kennen;
using game.units.behaviours.leah;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace Game.Tests.Units.Behaviours;

/// <summary>Kennen's channelled storm and dodging hero mob, Leah's feathers, boost and recall, and her flying hero mob.</summary>
public sealed class KennenLeahTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_storm_of_300_pulses_100_a_second_with_one_roll_stuns_and_spares_a_mob_that_left()
    {
        var hero = _fixture.Place("Kennen", abilityPower: 300);
        // Without the bonus, the critical hits and the hero's own attacks, the health lost comes
        // from the storm alone and in exact steps of 100.
        hero.data.abilityPowerBonus = default;
        hero.data.skillsCanCrit = false;
        hero.canAttack = false;
        Assert.Equal(3, hero.data.ScaledDamage, 3);
        var target = StandingHeroMob(3);
        var leaver = StandingHeroMob(3.2f);
        hero.SetTarget(target);
        hero.FillMana();
        Assert.True(hero.TryStartSkill());
        var storm = World.FindAll<KennenTrap>().Single(trap => trap.IsOpen);
        // The 300 is spread over three pulses of 100.
        Assert.Equal(100, storm.damageInfo.amount);
        // The first pulse lands within two steps, so both mobs have lost 100 before one of them is
        // moved out to 20.
        _fixture.Host.Step(2);
        Assert.True(target.HasEffect(StatusEffectType.Stun));
        Assert.Equal(100000 - 100, leaver.Hp);
        leaver.SetPathPosition(20);
        // This runs past the 3 s of the storm: the mob that stayed has taken three pulses and the
        // one that left still has only the first.
        _fixture.Host.RunSeconds(3.3);
        Assert.Equal(100000 - 300, target.Hp);
        Assert.Equal(100000 - 100, leaver.Hp);
        Assert.False(storm.IsOpen);
        Assert.False(target.HasEffect(StatusEffectType.Stun));
    }

    [Fact]
    public void A_mob_entering_the_storm_gains_1_mana_once_beside_1_for_each_pulse_it_survives()
    {
        var hero = _fixture.Place("Kennen");
        hero.canAttack = false;
        // The storm is taken and placed directly, so no cast takes part in the mana count.
        var storm = SkillVisual.Take(Assert.IsType<Kennen>(hero.Behaviour).bullet)!;
        var mob = StandingHeroMob(3);
        storm.PlaceAt(hero, mob.Transform.Position, 3);
        // In 2.5 s the pulses at about 0, 1 and 2 s give 3 mana, and entering gives 1 more, which
        // makes 4.
        _fixture.Host.RunSeconds(2.5);
        Assert.Equal(1 + 3, mob.Mana);
        Assert.Contains(mob.InstanceId, storm.MobsInside.Keys);
    }

    [Fact]
    public void The_skill_stays_channelled_for_3_s_even_when_its_target_left_play()
    {
        var hero = _fixture.Place("Kennen");
        var target = _fixture.Mob(distance: 3);
        hero.SetTarget(target);
        hero.FillMana();
        Assert.True(hero.TryStartSkill());
        // The time is counted from the opening of the storm. The target leaves after 0.6 s, the
        // skill is still on at 2.4 s and over at 3.1 s.
        _fixture.Host.RunUntil(() => hero.data.mana == 0 && World.FindAll<KennenTrap>().Any(trap => trap.IsOpen), 60, "the storm");
        _fixture.Host.RunSeconds(0.6);
        target.Disappear();
        _fixture.Host.RunSeconds(1.8);
        Assert.True(hero.isCastingSkill);
        _fixture.Host.RunSeconds(0.7);
        Assert.False(hero.isCastingSkill);
    }

    [Fact]
    public void A_skill_ended_early_does_not_cut_the_next_one_short()
    {
        var hero = _fixture.Place("Kennen");
        hero.SetTarget(_fixture.Mob(distance: 3));
        hero.FillMana();
        Assert.True(hero.TryStartSkill());
        _fixture.Host.RunSeconds(1);
        hero.InterruptSkill();
        hero.FillMana();
        Assert.True(hero.TryStartSkill());
        // The first cast would have ended 3 s after its start. This point lies 3.5 s after it but
        // just 2.5 s into the second cast, so an end left over from the first would show.
        _fixture.Host.RunSeconds(2.5);
        Assert.True(hero.isCastingSkill);
    }

    [Fact]
    public void A_kennen_hero_mob_dodges_for_2_s_without_mana_and_walks_on()
    {
        var mob = _fixture.HeroMob("Kennen");
        mob.GainMana(100);
        mob.CastSkill();
        // The cast ends at once and leaves a buff behind, so the mob can walk on. While that buff
        // lasts, mana gained is refused.
        Assert.False(mob.IsCastingSkill);
        Assert.Equal(0, mob.Mana);
        Assert.Contains(mob.Buffs, buff => buff is MobDodgeChanceBuff);
        mob.GainMana(10);
        Assert.Equal(0, mob.Mana);
        _fixture.Host.RunSeconds(2.1);
        Assert.DoesNotContain(mob.Buffs, buff => buff is MobDodgeChanceBuff);
        mob.GainMana(10);
        Assert.Equal(10, mob.Mana);
    }

    /// <summary>
    /// The shot does 10 damage, so the mob with 100000 hit points survives it and the one with 1
    /// dies.
    /// </summary>
    [Theory]
    [InlineData(100000)]
    [InlineData(1)]
    public void Every_normal_hit_killing_or_not_lays_a_feather_1_behind_the_mob_that_ends_after_10_s(long hp)
    {
        var hero = _fixture.Place("Leah");
        var leah = Assert.IsType<Leah>(hero.Behaviour);
        var mob = _fixture.Mob(hp, distance: 3);
        Shoot(hero, mob);
        var feather = Assert.Single(leah.feathers);
        Assert.Equal(1, Vector3.Distance(feather.Transform.Position, mob.Transform.Position), 3);
        Assert.Equal(leah.FeatherDamage.amount, feather.damageInfo.amount);
        Assert.False(feather.IsOpen);
        // The feather is still there at 9.8 s and gone at 10.2 s, which brackets its 10 s.
        _fixture.Host.RunSeconds(9.8);
        Assert.Single(leah.feathers);
        _fixture.Host.RunSeconds(0.4);
        Assert.Empty(leah.feathers);
    }

    [Fact]
    public void The_first_cast_boosts_for_3_s_without_mana_then_the_second_recalls_the_feathers_and_drops_the_boost()
    {
        var hero = _fixture.Place("Leah");
        var leah = Assert.IsType<Leah>(hero.Behaviour);
        var mob = _fixture.Mob(distance: 3);
        Shoot(hero, mob);
        Shoot(hero, mob);
        // Copied because the recall empties the hero's own list, and the recalled feathers are
        // checked afterwards.
        var feathers = leah.feathers.ToList();
        hero.FillMana();
        Assert.True(hero.TryStartSkill());
        _fixture.Host.RunUntil(() => leah.IsBoosted, 60, "the boost");
        Assert.True(hero.HasBuff<HeroAttackSpeedBuff>());
        Assert.False(leah.CanGainMana);
        _fixture.Host.RunSeconds(2.5);
        Assert.True(leah.IsBoosted);
        _fixture.Host.RunUntil(() => !leah.IsBoosted, 120, "the recall");
        Assert.False(hero.HasBuff<HeroAttackSpeedBuff>());
        Assert.Empty(leah.feathers);
        Assert.All(feathers, feather => Assert.True(feather.IsOpen));
        Assert.Equal(0, hero.data.mana);
        Assert.True(leah.CanGainMana);
    }

    [Theory]
    [InlineData("silenced")]
    [InlineData("stunned")]
    [InlineData("no skill event")]
    public void A_recall_cast_that_ends_without_running_still_drops_the_boost(string ending)
    {
        var hero = _fixture.Place("Leah");
        var leah = Assert.IsType<Leah>(hero.Behaviour);
        hero.FillMana();
        Assert.True(hero.TryStartSkill());
        _fixture.Host.RunUntil(() => leah.IsBoosted, 60, "the boost");
        _fixture.Host.RunUntil(() => !hero.isCastingSkill, 60, "the first cast's end");
        // Silence and the missing event are set up before the recall starts, while a stun can only
        // interrupt a cast that is running and so comes after the wait. The recall cast has to
        // start in all three cases.
        switch (ending)
        {
            case "silenced":
                hero.canCastSkill = false;
                break;
            case "no skill event":
                // With this clip and an empty clip list the cast runs without reaching an event
                // that would call the recall.
                hero.skillClip = new SkillClip(-1);
                hero.skillClips.Clear();
                break;
        }
        _fixture.Host.RunUntil(() => hero.isCastingSkill, 240, "the recall cast");
        if (ending == "stunned")
        {
            hero.InterruptSkill();
        }
        _fixture.Host.RunSeconds(2.2);
        Assert.False(leah.IsBoosted);
        Assert.False(hero.HasBuff<HeroAttackSpeedBuff>());
        Assert.True(leah.CanGainMana);
    }

    [Fact]
    public void Online_a_peer_that_does_not_own_leah_starts_no_recall_cast()
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        _fixture.Main.online = true;
        var replica = _fixture.Place("Leah");
        replica.isLocal = false;
        replica.CastSkillNoTarget();
        Assert.False(replica.isCastingSkill);
        // The replica must neither cast nor send anything.
        Assert.Empty(channel.Calls);
    }

    [Fact]
    public void A_leah_hero_mob_flies_untargetable_for_2_s_and_lands_on_the_road_block_under_her()
    {
        var mob = _fixture.HeroMob("Leah");
        mob.SetPathPosition(2);
        var twin = Assert.IsType<LeahMob>(mob.behaviour);
        mob.GainMana(100);
        mob.CastSkill();
        Assert.False(mob.targetable);
        Assert.Equal(MovementType.Fly, mob.MovementType);
        Assert.True(twin.flyingAnimator!.ActiveSelf);
        var block = SkillVisual.Take(StandInTraps.RoadBlock())!;
        // The block has to outlast the whole flight, so that it is still standing under her when
        // she lands.
        block.HoldTime = 60;
        block.ActivateForSide(_fixture.Main, _fixture.Main.SplinePoint(0, 2), Quaternion.Identity, 0);
        // In mid-flight the block on her own spot holds nobody. At 2.1 s she is down, walks again
        // and is caught by it.
        _fixture.Host.RunSeconds(1);
        Assert.Empty(block.BlockedMobs);
        _fixture.Host.RunSeconds(1.1);
        Assert.True(mob.targetable);
        Assert.Equal(MovementType.Walk, mob.MovementType);
        Assert.False(twin.flyingAnimator.ActiveSelf);
        Assert.Contains(mob, block.BlockedMobs);
    }

    [Fact]
    public void A_cleanse_of_her_buffs_lands_a_flying_leah_hero_mob_at_once()
    {
        var mob = _fixture.HeroMob("Leah");
        mob.GainMana(100);
        mob.CastSkill();
        // The flight hangs on a buff, so removing the buff must undo it without waiting for the 2
        // s.
        mob.ClearBuffs();
        Assert.True(mob.targetable);
        Assert.Equal(MovementType.Walk, mob.MovementType);
    }

    /// <summary>
    /// A hero mob can gain mana, and its 100000 hit points let it survive the storm's pulses.
    /// </summary>
    private HeroMobController StandingHeroMob(float distance)
    {
        var mob = _fixture.HeroMob("Otho", hp: 100000);
        mob.SetPathPosition(distance);
        return mob;
    }

    /// <summary>
    /// Runs a shot through launch, start and hit in the order of play, but without flight time, so
    /// that whatever a normal hit triggers has happened on return.
    /// </summary>
    private static void Shoot(HeroController hero, MobController mob)
    {
        var bullet = PoolSystem.RequireObject(hero.bulletTemplate!)!;
        bullet.Launch(hero, mob, hero.GunPoint.Position, new DamageInfo(10, 10, DamageType.Physic, false, true, 0));
        bullet.StartFlight();
        bullet.HitMob(mob, mob.Transform.Position);
    }
}
