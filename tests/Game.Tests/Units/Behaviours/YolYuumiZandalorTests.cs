/*
 * Checks Yol, Yuumi and Zandalor, and the hero mobs that carry their names, by calling their hooks
 * directly or by running the fixture's clock. Shot takes a Zandalor bullet from the hero's
 * template and puts it in flight, after which a test passes it to OnAttackBullet or lands it with
 * HitMob; Body adds a collider to mobs whose nearness matters. Zandalor's strikes come from a
 * random draw, so most of his tests swap strikeBag for one with a fixed chance. Timed effects are
 * run a little past their end before they are checked.
 */
using Engine;
using game.effects.buffs.mob;
using game.effects.status;
using game.effects.status.mob;
using game.units;
using game.units.behaviours;
using game.units.behaviours.yol;
using game.units.behaviours.yuumi;
using game.units.behaviours.zandalor;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Units.Behaviours;

/// <summary>Yol's two ascensions a round and exploding shots; Yuumi's ride on one host; Zandalor's strikes, stacks and release blow, and his hero mob's counter.</summary>
public sealed class YolYuumiZandalorTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Yol_ascends_at_step_1_then_step_2_and_gains_no_mana_until_the_round_changes()
    {
        var hero = _fixture.Place("Yol");
        var yol = (Yol)hero.Behaviour;
        Assert.Equal(1, yol.AttackAnimIndex);
        // The cast hook is called directly, so no mana has to be filled. The first cast takes step
        // 1 and leaves mana gain open; the second takes step 2 and shuts it, which is why the 50
        // mana added below leaves the bar at 0.
        yol.CastSkill();
        Assert.Equal((1f, 4, true), (yol.ascendMultiplier, yol.AttackAnimIndex, yol.ascendVfx!.ActiveSelf));
        Assert.True(yol.CanGainMana);
        yol.CastSkill();
        Assert.Equal(yol.ascendStep2, yol.ascendMultiplier);
        Assert.False(yol.CanGainMana);
        hero.AddMana(50);
        Assert.Equal(0, (int)hero.data.mana);

        hero.ResetForNewRound();
        Assert.Equal((false, 0, 1), (yol.ascended, yol.ascendCount, yol.AttackAnimIndex));
        Assert.True(yol.CanGainMana);
        Assert.False(yol.ascendVfx.ActiveSelf);
        // The reset put ascendCount back to 0, so this third cast of the test is a first one again
        // and takes step 1.
        yol.CastSkill();
        Assert.Equal(yol.ascendStep1, yol.ascendMultiplier);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_an_ascended_yol_shot_explodes_over_the_area(bool ascended)
    {
        var hero = _fixture.Place("Yol", abilityPower: 100);
        var yol = (Yol)hero.Behaviour;
        if (ascended)
        {
            yol.CastSkill();
        }
        // The two mobs stand half a unit apart on the road, close enough for a blast on the first
        // to reach the second.
        var target = Body(_fixture.Mob(10000, 3));
        var neighbour = Body(_fixture.Mob(10000, 3.5f));
        var shot = SkillVisual.Take((YolBullet)hero.bulletTemplate!)!;
        shot.Launch(hero, target, target.Transform.Position, hero.CreateAttackDamage(10, canCrit: false));
        shot.StartFlight();
        // The ascended state is applied to the shot here, after launch and before the hit: this
        // call picks which display is lit and whether the hit will spread.
        yol.OnAttackBullet(shot);
        Assert.Equal((!ascended, ascended), (shot.singleDisplay!.ActiveSelf, shot.aoeDisplay!.ActiveSelf));
        shot.HitMob(target, target.Transform.Position);
        // The neighbour loses 100, in line with the ability power of 100 and not with the shot's
        // own 10. Without the ascension it loses nothing, while the target is hurt in both rows.
        Assert.Equal(ascended ? 10000 - 100 : 10000, neighbour.Hp);
        Assert.True(target.Hp < 10000);
    }

    [Fact]
    public void A_yol_hero_mob_turns_invulnerable_for_its_time()
    {
        var mob = _fixture.HeroMob("Yol");
        Assert.Equal(3, mob.behaviour!.SkillAnimIndex);
        // The invulnerability is given at the cast point, so calling that hook is enough and no
        // animation has to run.
        mob.behaviour.EndSkillAtCastPoint();
        var effect = Assert.IsType<MobInvulnerableEffect>(mob.GetEffect(StatusEffectType.Invulnerable));
        Assert.Equal(((YolMob)mob.behaviour).immuneDuration, effect.Duration);
    }

    [Fact]
    public void A_yuumi_hero_mob_with_no_free_mob_in_range_walks_on()
    {
        // At distance 8 this mob is out of reach, so the hero mob spawns without a host, and
        // neither of the two is marked as carried.
        var far = Body(_fixture.Mob(distance: 8));
        var mob = _fixture.HeroMob("Yuumi", speed: 1);
        var twin = (YuumiMob)mob.behaviour!;
        Assert.Null(twin.host);
        Assert.False(mob.IsCarried || far.IsCarried);
        Assert.True(mob.targetable);
        // A position that grows over half a second shows that the mob walks by itself and does not
        // stand waiting for a host.
        var start = mob.PathPosition;
        _fixture.Host.RunSeconds(0.5);
        Assert.True(mob.PathPosition > start);
    }

    [Fact]
    public void A_yuumi_hero_mob_rides_only_the_nearest_free_mob_and_releases_it_when_it_leaves_play()
    {
        var nearest = Body(_fixture.Mob(distance: 0.2f));
        var other = Body(_fixture.Mob(distance: 0.4f));
        var mob = _fixture.HeroMob("Yuumi");
        var twin = (YuumiMob)mob.behaviour!;
        // The host is chosen, and both mobs are marked as carried, as soon as the hero mob spawns.
        // The attachment and the parent transform follow only once the jump time has passed.
        Assert.Same(nearest, twin.host);
        Assert.True(nearest.IsCarried && mob.IsCarried);
        Assert.False(other.IsCarried);
        Assert.True(other.targetable);
        _fixture.Host.RunSeconds(YuumiMob.kJumpSeconds + 0.05);
        Assert.True(twin.attached);
        Assert.Same(nearest.Transform, mob.Transform.Parent);

        // The rider's removal has to undo everything it did to the host. A host left marked as
        // carried would no longer count as free, and a rider left parented would keep following
        // its transform.
        _fixture.Main.RemoveMob(mob, fromNetwork: false);
        Assert.False(nearest.IsCarried);
        Assert.True(nearest.targetable);
        Assert.Null(mob.Transform.Parent);
    }

    [Fact]
    public void A_yuumi_hero_mob_leaves_with_the_mob_it_rides()
    {
        var host = Body(_fixture.Mob(distance: 0.2f));
        var mob = _fixture.HeroMob("Yuumi");
        _fixture.Host.RunSeconds(YuumiMob.kJumpSeconds + 0.05);
        // The reverse case: the host goes first, and the rider must leave play with it and not
        // stay behind attached to a removed mob.
        _fixture.Main.RemoveMob(host, fromNetwork: false);
        Assert.False(mob.active);
        Assert.DoesNotContain(mob, _fixture.Main.Mobs);
        Assert.DoesNotContain(_fixture.Main.Mobs, other => other.IsCarried);
    }

    [Fact]
    public void Zandalor_s_sixth_strike_in_a_row_deals_five_times_its_damage_and_takes_the_stack_bonus_back()
    {
        var hero = _fixture.Place("Zandalor");
        var zandalor = (Zandalor)hero.Behaviour;
        // A chance of 1 makes each draw a strike, so the six attacks form an unbroken row.
        zandalor.strikeBag = new ChanceBag(1, true, new SeededRandom(1));
        var bonuses = new List<int>();
        var amounts = new List<int>();
        for (var attack = 0; attack < 6; attack++)
        {
            // Reading AttackAnimIndex draws the next attack from the bag, so it has to come before
            // OnAttackBullet, which acts on what was drawn.
            Assert.Equal(Zandalor.kStrikeClip, zandalor.AttackAnimIndex);
            var shot = Shot(hero, _fixture.Mob(distance: 2), 100);
            zandalor.OnAttackBullet(shot);
            bonuses.Add(hero.data.attackBonus.flat);
            amounts.Add(shot.damageInfo.amount);
        }
        // Strikes one to five each add 10 flat attack, up to 50. The sixth turns its 100 damage
        // into 500 and gives the whole bonus back, so the stacks start again from 0. The amounts
        // before it stay at 100 because the shots carry a fixed damage.
        Assert.Equal([10, 20, 30, 40, 50, 0], bonuses);
        Assert.Equal([100, 100, 100, 100, 100, 500], amounts);
        Assert.Equal(0, zandalor.stacks);
    }

    [Fact]
    public void Zandalor_s_stacks_and_their_bonus_drop_after_their_time_and_when_he_leaves_play()
    {
        var hero = _fixture.Place("Zandalor");
        var zandalor = (Zandalor)hero.Behaviour;
        // The hero may not attack by himself, since his own strikes while the clock runs would add
        // stacks or renew their time.
        hero.canAttack = false;
        zandalor.strikeBag = new ChanceBag(1, true, new SeededRandom(1));
        // The value is thrown away; the read is made for its draw, without which the bullet would
        // not count as a strike.
        _ = zandalor.AttackAnimIndex;
        zandalor.OnAttackBullet(Shot(hero, _fixture.Mob(distance: 2), 100));
        Assert.Equal(10, hero.data.attackBonus.flat);
        _fixture.Host.RunSeconds(zandalor.stackDuration + 0.1);
        Assert.Equal((0, 0), (hero.data.attackBonus.flat, zandalor.stacks));

        _ = zandalor.AttackAnimIndex;
        zandalor.OnAttackBullet(Shot(hero, _fixture.Mob(distance: 2), 100));
        Assert.Equal(10, hero.data.attackBonus.flat);
        // Disabling the behaviour must take back the bonus along with the stacks, or the hero
        // would keep attack that nothing is left to remove.
        zandalor.Enabled = false;
        Assert.Equal((0, 0), (hero.data.attackBonus.flat, zandalor.stacks));
    }

    /// <summary>
    /// The mob has 100000 health, so 100 leaves it alive and 200000 kills it. The stun duration is
    /// 1 in all three rows, which leaves the strike flag and the survival to decide the stun.
    /// </summary>
    [Theory]
    [InlineData(true, 100, true)]
    [InlineData(true, 200000, false)]
    [InlineData(false, 100, false)]
    public void A_zandalor_strike_stuns_the_mob_it_leaves_alive_and_a_killing_strike_stuns_nothing(bool strike, int damage, bool stunned)
    {
        var hero = _fixture.Place("Zandalor");
        var mob = _fixture.Mob(100000);
        var shot = Shot(hero, mob, damage);
        shot.StunDuration = 1;
        shot.SetStrike(strike);
        Assert.Equal((!strike, strike), (shot.singleDisplay!.ActiveSelf, shot.skillDisplay!.ActiveSelf));
        shot.SureHit = true;
        shot.HitMob(mob, mob.Transform.Position);
        Assert.Equal(damage >= 100000, mob.dead);
        Assert.Equal(stunned, mob.HasEffect(StatusEffectType.Stun));
    }

    [Fact]
    public void Online_a_zandalor_attack_plays_and_sends_one_clip_and_a_replayed_attack_plays_the_clip_it_was_sent()
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        _fixture.Main.online = true;
        var hero = _fixture.Place("Zandalor");
        hero.viewId = 5;
        var target = _fixture.Mob();
        target.viewId = 50;
        var sent = 0;
        // The limit of 3000 frames turns a hero who stops attacking into a failed count below, not
        // an endless loop.
        for (var frame = 0; frame < 3000 && sent < 10; frame++)
        {
            _fixture.Host.Step();
            var calls = channel.Calls.Where(call => call.Call == HeroController.PlayAttackAnimRPCName).ToList();
            // Compared in the very frame a new call appears, before another attack can change the
            // clip. A second draw for the clip played locally would sooner or later differ from
            // the one sent.
            if (calls.Count > sent)
            {
                sent = calls.Count;
                Assert.Equal((int)calls[^1].Args[2], hero.Skins!.CurrentIndex);
            }
        }
        Assert.Equal(10, sent);
        // At least one of the sent clips must be a strike, so the agreement above is not shown on
        // plain attacks alone.
        Assert.Contains(channel.Calls, call => call.Call == HeroController.PlayAttackAnimRPCName && (int)call.Args[2] == Zandalor.kStrikeClip);

        // The replica's bag has a chance of 0, so a draw of its own could not give a strike; the
        // clip shown must come from the call's argument. The 50 is the view id given to the target
        // above.
        var replica = _fixture.Place("Zandalor");
        replica.isLocal = false;
        ((Zandalor)replica.Behaviour).strikeBag = new ChanceBag(0, true, new SeededRandom(1));
        replica.PlayAttackAnim(50, 1, Zandalor.kStrikeClip);
        Assert.Equal(Zandalor.kStrikeClip, replica.Skins!.CurrentIndex);
    }

    [Fact]
    public void A_zandalor_hero_mob_raises_dodge_and_magic_resist_gains_no_mana_meanwhile_and_ends_when_its_buffs_are_cleared()
    {
        var mob = _fixture.HeroMob("Zandalor", level: 3);
        var twin = (ZandalorMob)mob.behaviour!;
        // The growth counts the levels after the first: at level 3 that is 3 + 0.5 * 2 = 4
        // seconds.
        Assert.Equal(3 + 0.5f * 2, twin.skillDuration);
        twin.OnSkillStart();
        Assert.Contains(mob.Buffs, buff => buff is MobDodgeChanceBuff);
        Assert.Contains(mob.Buffs, buff => buff is MobMagicResistBuff);
        Assert.False(twin.CanGainMana);
        _fixture.Host.RunSeconds(twin.skillDuration + 0.1);
        Assert.True(twin.CanGainMana);
        Assert.DoesNotContain(mob.Buffs, buff => buff is MobDodgeChanceBuff);

        twin.OnSkillStart();
        // Clearing the buffs ends the skill early, and mana gain and the effect object must be
        // restored on this path as well as when the time runs out.
        mob.ClearBuffs();
        Assert.True(twin.CanGainMana);
        Assert.False(twin.counterStrikeVfx!.ActiveSelf);
    }

    private static ZandalorBullet Shot(HeroController hero, MobController mob, int damage)
    {
        var shot = SkillVisual.Take((ZandalorBullet)hero.bulletTemplate!)!;
        // The damage is fixed by hand and not taken from the hero's attack, so his growing bonus
        // cannot leak into the amounts the tests compare.
        shot.Launch(hero, mob, mob.Transform.Position, new DamageInfo(damage, damage, DamageType.Physic, false, true, 0));
        shot.StartFlight();
        return shot;
    }

    /// <summary>
    /// Adds a sphere collider of radius 0.3 and returns the same mob, so that it can wrap a spawn
    /// in place.
    /// </summary>
    private static MobController Body(MobController mob)
    {
        mob.AddComponent<SphereCollider>().radius = 0.3f;
        return mob;
    }
}
