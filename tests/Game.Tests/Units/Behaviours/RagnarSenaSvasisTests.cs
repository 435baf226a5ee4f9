/*
 * Runs the skills of Ragnar, Sena and Svasis, as heroes and as hero mobs, in a started match and
 * checks the bullets, tornado, shields, taunt and jumps that result. A test places its units
 * through the fixture, then either calls the cast step directly or fills mana and lets the host
 * run. Outcomes are read by scanning the world for live effects through the small helpers at the
 * end, so a count covers what is enabled at that moment, not what was ever fired. In online tests
 * the RecordingChannel only notes a call and does not deliver it; the test plays the arrival by
 * calling the RPC method itself.
 */
using Engine;
using game.effects.buffs.mob;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.behaviours.ragnar;
using game.units.behaviours.sena;
using game.units.behaviours.svasis;
using game.units.heroes;

namespace Game.Tests.Units.Behaviours;

/// <summary>Ragnar's heals to a rival's mobs or strikes on his own road, his taunting hero mob; Sena's tornado and shields; Svasis's volleys and jumps.</summary>
public sealed class RagnarSenaSvasisTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Against_a_rival_ragnar_heals_the_rival_s_mobs_by_the_same_amount_on_both_peers()
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        _fixture.Main.online = true;
        _fixture.Other.isRival = true;
        var owner = _fixture.Place("Ragnar", abilityPower: 200);
        owner.viewId = 7;
        // At 400 of 1000 hit points each mob has room for two heals of 200, so the maximum cannot
        // hide a missing or doubled heal.
        var hurt = new[] { _fixture.Mob(1000, 1, _fixture.Other), _fixture.Mob(1000, 2, _fixture.Other) };
        for (var i = 0; i < hurt.Length; i++)
        {
            // The remote call names mobs by view id, so they need distinct ids before the cast;
            // these are the 100 and 101 expected in the sent array.
            hurt[i].viewId = 100 + i;
            hurt[i].SetHealth(400, showBar: false);
        }
        var ragnar = (Ragnar)owner.Behaviour;
        // FindSkillTargets both picks the mobs and sets healMode, and CastSkill then works from
        // SkillTargetMobs, so this order has to be kept when the cast is driven by hand.
        owner.SkillTargetMobs.AddRange(ragnar.FindSkillTargets(1));
        Assert.True(ragnar.healMode);
        Assert.Equal(hurt, owner.SkillTargetMobs.OrderBy(mob => mob.viewId));
        ragnar.CastSkill();
        var sent = Assert.Single(channel.Calls, call => call.Call == Ragnar.PlayHealAlliesRPCName);
        // Not sent to all, because the owner fires its own bullets during CastSkill; sending to
        // itself as well would heal twice.
        Assert.False(sent.ToAll);
        Assert.Equal(new[] { 100, 101 }, ((int[])sent.Args[0]).Order());

        // A second Ragnar marked as not local plays the other peer. It is fed the recorded
        // arguments in their sent order, so sender and receiver must agree on the layout of the
        // array.
        var replica = _fixture.Place("Ragnar", abilityPower: 200);
        replica.isLocal = false;
        ((Ragnar)replica.Behaviour).PlayHealAlliesRPC((int[])sent.Args[0], (bool)sent.Args[1], (int)sent.Args[2], (bool)sent.Args[3]);
        var amount = (int)sent.Args[2];
        Assert.Equal(200, amount);
        foreach (var peer in new[] { owner, replica })
        {
            var bullets = Bullets(peer);
            Assert.Equal(2, bullets.Count);
            Assert.All(bullets, bullet => Assert.True(bullet.HealEnabled && bullet.HealAmount == amount));
        }
        // Bullets returns finished lists, so both sets are gathered before the first hit can
        // change which bullets are enabled.
        foreach (var bullet in Bullets(owner).Concat(Bullets(replica)))
        {
            bullet.Bullet!.HitMob(bullet.Bullet.Target, bullet.Bullet.Transform.Position);
        }
        // Each mob takes one bullet from each peer: 400 + 2 * 200 = 800.
        Assert.All(hurt, mob => Assert.Equal(400 + 2 * amount, mob.Hp));
        // Still one call after the replica has fired, which shows that playing a received heal
        // does not send it again.
        Assert.Single(channel.Calls, call => call.Call == Ragnar.PlayHealAlliesRPCName);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 4)]
    public void Without_a_rival_ragnar_strikes_targetAmount_plus_one_per_two_levels_of_his_own_mobs_for_twice_the_amount(int level, int targets)
    {
        var hero = _fixture.Place("Ragnar", level, abilityPower: 100);
        // Six mobs stand from 1 to 3 along the road, more than the largest expected count of 4, so
        // the skill's own limit decides the number and not a shortage of mobs.
        var mobs = Enumerable.Range(0, 6).Select(i => _fixture.Mob(distance: 1 + i * 0.4f)).ToList();
        hero.SetTarget(mobs[0]);
        var ragnar = (Ragnar)hero.Behaviour;
        hero.SkillTargetMobs.AddRange(ragnar.FindSkillTargets(1));
        Assert.False(ragnar.healMode);
        // Distinct keeps a mob listed twice from making up the number.
        Assert.Equal(targets, hero.SkillTargetMobs.Distinct().Count());
        Assert.All(hero.SkillTargetMobs, mob => Assert.Same(_fixture.Main, mob.side));
        ragnar.CastSkill();
        var bullets = Bullets(hero);
        Assert.Equal(targets, bullets.Count);
        Assert.All(bullets, bullet => Assert.Equal((false, 200), (bullet.HealEnabled, bullet.Bullet!.damageInfo.amount)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ragnar_s_own_cast_sends_bullets_that_fly_to_heal_the_rival_s_hurt_mobs_or_strike_his_own_road_s(bool rival)
    {
        _fixture.Other.isRival = rival;
        var hero = _fixture.Place("Ragnar", abilityPower: 100);
        // With basic attacks off, a change in hit points can only come from the skill; otherwise a
        // plain hit would satisfy the check for a loss.
        hero.canAttack = false;
        var board = rival ? _fixture.Other : _fixture.Main;
        var mobs = new[] { 3f, 4f }.Select(distance =>
        {
            var mob = _fixture.HeroMob("Otho", board: board, hp: 1000);
            mob.SetPathPosition(distance);
            mob.SetHealth(400, showBar: false);
            return mob;
        }).ToList();
        hero.FillMana();
        _fixture.Host.RunSeconds(3);
        Assert.Equal(rival, ((Ragnar)hero.Behaviour).healMode);
        // A heal must land exactly once per mob, 400 + 100 = 500, while a strike only has to take
        // something off the 400.
        Assert.All(mobs, mob => Assert.True(rival ? mob.Hp == 500 : mob.Hp < 400, $"{mob.Hp}"));
    }

    [Fact]
    public void A_taunting_ragnar_hero_mob_draws_every_hero_gains_no_mana_and_releases_the_taunt_when_it_leaves_the_road()
    {
        var heroes = new[] { _fixture.Place("Anub"), _fixture.Place("Cyrus") };
        var mob = _fixture.HeroMob("Ragnar");
        var twin = Assert.IsType<RagnarMob>(mob.behaviour);
        // Jumps straight to the point where the skill takes effect, without mana or waiting for
        // the cast.
        twin.EndSkillAtCastPoint();
        Assert.All(heroes, hero => Assert.Same(mob, hero.Target));
        Assert.True(twin.taunting && twin.tauntObj!.ActiveSelf);
        Assert.Same(mob.heroModel!.Transform, twin.tauntObj.Transform.Parent);
        Assert.False(twin.CanGainMana);
        Assert.Contains(mob.Buffs, buff => buff is MobDamageReduceBuff);
        // Kept in a local because the twin's field is nullable and the check after removal must
        // look at this same object.
        var taunt = twin.tauntObj;

        // Leaving the road has to undo the forced target too, or the heroes would stay fixed on a
        // mob that is no longer there.
        _fixture.Main.RemoveMob(mob, fromNetwork: false);
        Assert.Null(_fixture.Main.ForcedTarget);
        Assert.All(heroes, hero => Assert.Null(hero.Target));
        Assert.False(twin.taunting);
        Assert.False(taunt.ActiveSelf);
    }

    [Fact]
    public void The_ragnar_taunt_ends_after_its_duration()
    {
        var hero = _fixture.Place("Anub");
        var mob = _fixture.HeroMob("Ragnar");
        var twin = (RagnarMob)mob.behaviour!;
        twin.EndSkillAtCastPoint();
        // The extra 0.1 seconds carries the run past the end of the taunt. The mob stays on the
        // road, so expiry alone must clear the forced target, the damage reduction and the mana
        // block.
        _fixture.Host.RunSeconds(twin.damageReductionDuration + 0.1);
        Assert.False(twin.taunting);
        Assert.Null(_fixture.Main.ForcedTarget);
        Assert.DoesNotContain(mob.Buffs, buff => buff is MobDamageReduceBuff);
        Assert.True(twin.CanGainMana);
        Assert.NotSame(mob, hero.Target);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sena_drops_her_tornado_on_her_target_s_road_point_at_once_offline_and_through_every_peer_online(bool online)
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = online ? channel : null;
        _fixture.Main.online = online;
        var hero = _fixture.Place("Sena", 3);
        hero.viewId = 9;
        var mob = _fixture.Mob(distance: 4);
        hero.SkillTargetMobs.Add(mob);
        var sena = (Sena)hero.Behaviour;
        Assert.True(sena.CastSkill());
        var slow = sena.slowValue.ValueAt(3);
        if (online)
        {
            // Online the cast only sends. The call goes to every peer, the sender included, so
            // spawning at once as well would give the owner two tornadoes.
            Assert.Empty(Tornadoes());
            var sent = Assert.Single(channel.Calls, call => call.Call == Sena.SpawnTornadoRPCName);
            Assert.True(sent.ToAll);
            Assert.Equal((0, 4f, slow, sena.lifeTime.ValueAt(3), true), ((int)sent.Args[0], (float)sent.Args[1], (float)sent.Args[2], (float)sent.Args[3], (bool)sent.Args[4]));
            // Plays the arrival on this peer with the same values; with true as the last argument
            // the method spawns the tornado here.
            sena.SpawnTornadoRPC(0, 4, slow, sena.lifeTime.ValueAt(3), true);
        }
        var tornado = Assert.Single(Tornadoes());
        Assert.Equal(_fixture.Main.SplinePoint(0, 4), tornado.targetPosition);
        Assert.Equal(slow, tornado.SlowValue, 4);
        Assert.Equal(sena.lifeTime.ValueAt(3), tornado.lifetime, 4);
    }

    [Fact]
    public void A_sena_hero_mob_shields_the_mobs_behind_it_and_with_none_behind_only_itself()
    {
        var alone = _fixture.HeroMob("Sena", hp: 2000);
        alone.SetPathPosition(6);
        var twin = (SenaMob)alone.behaviour!;
        twin.EndSkillAtCastPoint();
        // The shield is a flat part plus a share of the 2000 hit points, rounded half to even, so
        // 12.5 would become 12.
        var expected = twin.shieldValue + (int)Math.Round(twin.shieldPercent * 2000.0, MidpointRounding.ToEven);
        Assert.Equal(expected, Assert.Single(alone.ShieldEffects).PointsLeft);

        // These stand at 1, 2, 3 and 4, behind the second caster at 5.5, while the first Sena at 6
        // is ahead of it. The shields go to the nearest ones behind, so the mob at 1 gets none.
        var behind = Enumerable.Range(0, 4).Select(i => _fixture.Mob(1000, 1 + i)).ToList();
        var other = _fixture.HeroMob("Sena", hp: 2000);
        other.SetPathPosition(5.5f);
        _fixture.Host.Step();
        ((SenaMob)other.behaviour!).EndSkillAtCastPoint();
        Assert.Empty(other.ShieldEffects);
        Assert.Equal(twin.allyAmount, behind.Count(mob => mob.ShieldEffects.Count == 1));
        Assert.Empty(behind[0].ShieldEffects);
    }

    [Fact]
    public void Svasis_fires_six_volleys_at_a_quarter_second_and_every_half_second_after_and_skips_a_dead_target()
    {
        var hero = _fixture.Place("Svasis");
        hero.canAttack = false;
        var svasis = (Svasis)hero.Behaviour;
        // Daggers this slow stay in flight for the whole test, so the count of enabled missiles
        // adds up over the volleys instead of falling as they land.
        svasis.bullet!.speed = 0.001f;
        var mobs = Enumerable.Range(0, 4).Select(i => _fixture.Mob(distance: 1 + i)).ToList();
        hero.SetTarget(mobs[0]);
        hero.FillMana();
        Assert.True(hero.TryStartSkill());
        Assert.Equal(3, svasis.targets.Count);
        var counts = new List<int>();
        foreach (var volley in new[] { 0.25, 0.75 })
        {
            RunUntil(volley - 0.05);
            counts.Add(Daggers(hero));
            RunUntil(volley + 0.1);
            counts.Add(Daggers(hero));
        }
        // Two volleys at three targets have made 6 daggers. With one target dead each later volley
        // adds 2, giving 8, 10, 12 and 14; its dagger is dropped, not sent to another mob.
        svasis.targets[1].dead = true;
        foreach (var volley in new[] { 1.25, 1.75, 2.25, 2.75 })
        {
            RunUntil(volley - 0.05);
            counts.Add(Daggers(hero));
            RunUntil(volley + 0.1);
            counts.Add(Daggers(hero));
        }
        RunUntil(3.2);
        counts.Add(Daggers(hero));
        Assert.Equal([0, 3, 3, 6, 6, 8, 8, 10, 10, 12, 12, 14, 14], counts);
        Assert.False(svasis.Spinning);
        Assert.False(hero.isCastingSkill);
    }

    [Fact]
    public void A_svasis_hero_mob_jumps_behind_the_mob_leading_within_reach_and_ahead_of_every_one_hastes_itself()
    {
        var mob = _fixture.HeroMob("Svasis");
        mob.SetPathPosition(3);
        var leader = _fixture.Mob(distance: 4);
        leader.AddComponent<SphereCollider>().radius = 0.4f;
        var twin = (SvasisMob)mob.behaviour!;
        twin.EndSkillAtCastPoint();
        // The jump goes from 3 to 3.8, just short of the leader at 4.
        Assert.Equal(3.8f, mob.PathPosition, 3);
        Assert.False(mob.HasEffect(StatusEffectType.Haste));

        // Moved to 2, the old leader is now behind the caster at 3.8, so nobody is ahead and the
        // skill falls back to haste.
        leader.SetPathPosition(2);
        _fixture.Host.Step();
        twin.EndSkillAtCastPoint();
        var haste = Assert.IsType<MobHasteEffect>(mob.GetEffect(StatusEffectType.Haste));
        Assert.Equal(SvasisMob.kHasteSeconds, haste.Duration);
    }

    /// <summary>
    /// Steps until the given time since the first call, not since the latest one, so successive
    /// arguments must grow. The first call belongs right after the cast starts, since it sets the
    /// zero point.
    /// </summary>
    private void RunUntil(double seconds)
    {
        var start = _start ??= Time.Now;
        while (Time.Now - start < seconds)
        {
            _fixture.Host.Step();
        }
    }

    private float? _start;

    private static int Daggers(HeroController hero) =>
        World.FindAll<Missle>().Count(missile => missile.Enabled && missile.OwnerHero == hero);

    /// <summary>
    /// The pattern also rules out a null Bullet, which is why the tests can read through it without
    /// a check.
    /// </summary>
    private static List<HealBullet> Bullets(HeroController hero) =>
        World.FindAll<HealBullet>().Where(effect => effect.Bullet is { Enabled: true } && effect.OwnerHero == hero).ToList();

    /// <summary>
    /// Asks for some hero owner but not for a particular one, so a test with two Senas would see
    /// the tornadoes of both.
    /// </summary>
    private static List<TornadoSlowBullet> Tornadoes() => World.FindAll<TornadoSlowBullet>().Where(tornado => tornado.SceneObject.ActiveSelf && tornado.OwnerHero is not null).ToList();
}
