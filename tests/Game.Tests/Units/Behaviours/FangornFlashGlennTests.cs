/*
 * Checks Fangorn's sapling throws and hardening, Flash's hiding zone, and Glenn's orbs and wall.
 * The online sapling test plays both sides in one process: the owner's call is caught by a
 * recording channel, and the receiving method is then run on a second Fangorn marked as not local.
 * Timed effects are checked shortly before and after their end by running the host clock. Seeds
 * gathers the saplings now in flight, which the throw tests use to tell one throw from the next.
 */
using System.Numerics;
using Engine;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.hero;
using game.effects.status.mob;
using game.effects.traps;
using game.units;
using game.units.behaviours.fangorn;
using game.units.behaviours.flash;
using game.units.behaviours.glenn;
using game.units.mobs;

namespace Game.Tests.Units.Behaviours;

/// <summary>Fangorn's sapling on every peer and hardening hero mob, Flash's zone of invisibility, Glenn's orbs and wall.</summary>
public sealed class FangornFlashGlennTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_owner_s_sapling_call_makes_every_peer_throw_from_the_gun_point_with_the_packed_damage()
    {
        var channel = new RecordingChannel();
        BattleAuthority.Current.Channel = channel;
        _fixture.Main.online = true;
        var owner = _fixture.Place("Fangorn");
        owner.viewId = 9;
        // The first two values are the lane and the distance along it; the cast aims at the point
        // stored here, the same pair the replica is given below.
        owner.PlaySkillNoTargetRPC(0, 4, 1, 3, localOnly: true);
        Assert.True(owner.Behaviour.CastSkill());
        var sent = Assert.Single(channel.Calls, call => call.Call == Fangorn.SpawnSaplingTrapRPCName);
        Assert.True(sent.ToAll);
        // Online, the cast only sends the call. The owner throws when the call to all reaches it
        // too, so a seed here would mean two throws on its side.
        Assert.Empty(Seeds());

        // The damage travels packed. An amount of 777 with the critical flag set is easy to
        // recognise, so it shows that the seed uses what was sent and not a value worked out by
        // the replica.
        var package = new DamageInfo(777, 777, DamageType.Magic, true, false, 0).ToPackage();
        var replica = _fixture.Place("Fangorn");
        replica.isLocal = false;
        ((Fangorn)replica.Behaviour).SpawnSaplingTrapRPC(0, 4, package, true);
        var seed = Assert.Single(Seeds());
        var target = _fixture.Main.SplinePoint(0, 4);
        Assert.Equal(target, seed.targetPosition);
        Assert.Equal((777, true), (seed.damageInfo.amount, seed.damageInfo.critical));
        // Compares directions with a small tolerance, as normalising floats seldom gives exact
        // equality.
        Assert.True(Vector3.Distance(Vector3.Normalize(target - replica.Transform.Position), seed.Forward) < 1e-4f);
        Assert.Equal(5, seed.MaxTargets);
    }

    [Fact]
    public void A_local_fangorn_throw_keeps_its_damage_when_the_next_throw_carries_another()
    {
        var owner = _fixture.Place("Fangorn");
        owner.PlaySkillNoTargetRPC(0, 4, 1, 3, localOnly: true);
        var fangorn = (Fangorn)owner.Behaviour;
        Assert.True(fangorn.CastSkill());
        var first = Assert.Single(Seeds());
        var firstDamage = first.damageInfo;

        // Tripling the power makes the second throw differ, so a damage value shared between the
        // two seeds would show up on the first.
        fangorn.spellPower *= 3;
        Assert.True(fangorn.CastSkill());

        var second = Assert.Single(Seeds(), seed => seed != first);
        Assert.Equal(firstDamage, first.damageInfo);
        Assert.True(second.damageInfo.amount > firstDamage.amount, $"{second.damageInfo.amount} after {firstDamage.amount}");
    }

    [Fact]
    public void Fangorn_aims_at_every_lane_between_a_tenth_and_nine_tenths_of_its_length()
    {
        var fangorn = _fixture.Place("Fangorn").Behaviour;
        var board = _fixture.Main;
        var shares = new List<float>();
        var lanes = new HashSet<int>();
        // The point is drawn at random, so 200 draws are taken to reach every lane and come near
        // both ends of the range.
        for (var i = 0; i < 200; i++)
        {
            fangorn.ChooseAimingPoint(out var lane, out var distance);
            lanes.Add(lane);
            // Dividing by the lane's own length lets lanes of different lengths be held to the
            // same limits.
            shares.Add(distance / board.GetSpline(lane).Length);
        }
        Assert.Equal(board.splines.Length, lanes.Count);
        Assert.All(shares, share => Assert.InRange(share, 0.1f, 0.9f));
        Assert.True(shares.Min() < 0.2f && shares.Max() > 0.8f, $"shares from {shares.Min()} to {shares.Max()}");
    }

    [Fact]
    public void A_fangorn_hero_mob_at_400_of_1000_heals_300_over_4_seconds_without_mana_and_loses_its_reduction_after_4_seconds()
    {
        var mob = _fixture.HeroMob("Fangorn");
        // Lowered to 400 so that there is room for the whole heal below the maximum.
        mob.SetHealth(400, showBar: false);
        var twin = Assert.IsType<FangornMob>(mob.behaviour);
        Assert.True(twin.EndSkillAtCastPoint());
        Assert.False(twin.CanGainMana);
        Assert.Contains(twin.damageReduceBuff!, mob.Buffs);
        var regen = Assert.IsType<MobHealRegenEffect>(mob.GetEffect(StatusEffectType.HealRegen));
        // Eight ticks of 37.5 make the 300 over 4 seconds.
        Assert.Equal((300f, 4f), (regen.perTick * 8, regen.Duration));
        _fixture.Host.RunSeconds(3.9);
        Assert.Contains(twin.damageReduceBuff!, mob.Buffs);
        _fixture.Host.RunSeconds(0.2);
        // 400 + 300 = 700; the upper limit leaves room for rounding, as eight ticks of 37.5 taken
        // as 38 add up to 304.
        Assert.InRange(mob.Hp, 700, 704);
        Assert.True(twin.CanGainMana);
        Assert.DoesNotContain(twin.damageReduceBuff!, mob.Buffs);
    }

    [Fact]
    public void A_fangorn_hero_mob_s_cast_after_its_reduction_ended_reduces_by_one_reduction_again_with_the_one_taken_off()
    {
        var mob = _fixture.HeroMob("Fangorn");
        var twin = Assert.IsType<FangornMob>(mob.behaviour);
        // The starting bonus is kept so that both the removal and the second cast can be measured
        // against it.
        var before = mob.data.damageReduceBonus;
        twin.EndSkillAtCastPoint();
        var first = twin.damageReduceBuff!;
        _fixture.Host.RunSeconds(twin.skillDuration + 0.1);
        var ended = mob.data.damageReduceBonus;

        twin.EndSkillAtCastPoint();

        Assert.Same(first, twin.damageReduceBuff);
        // The same buff object is used again, so its earlier amount must not add up: after the
        // second cast the bonus is one reduction above the start, not two.
        Assert.Equal((before, before + twin.damageReducePercent), (ended, mob.data.damageReduceBonus));
        Assert.Contains(first, mob.Buffs);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_flash_hero_mob_in_its_zone_cannot_be_targeted_until_it_walks_out_or_the_zone_closes_unless_revealed(bool revealed, bool walksOut)
    {
        var mob = _fixture.HeroMob("Flash");
        var twin = Assert.IsType<FlashMob>(mob.behaviour);
        if (revealed)
        {
            mob.AddStatusEffect(new MobRevealedEffect(10));
        }
        mob.StartPlaySkillRPC(-1, 2, localOnly: true);
        // The cast is over at once; the zone goes on without it, so the hiding does not depend on
        // the casting state.
        Assert.False(mob.IsCastingSkill);
        _fixture.Host.RunSeconds(0.1);
        // Inside the zone only a revealed mob can be targeted, though the invisibility display is
        // on in both cases.
        Assert.Equal(revealed, mob.targetable);
        Assert.True(twin.animInvi!.ActiveSelf);
        if (walksOut)
        {
            // Moves the mob 5 along its path, out of the zone, while the zone itself is still
            // open.
            mob.SetPathPosition(mob.Distance + 5);
            _fixture.Host.RunSeconds(0.1);
            Assert.True(mob.targetable);
            Assert.False(twin.animInvi.ActiveSelf);
            return;
        }
        // With the 0.1 seconds above this makes 2.8, when the zone still hides the mob; the next
        // 0.3 brings it to 3.1, after it has closed.
        _fixture.Host.RunSeconds(2.7);
        Assert.Equal(revealed, mob.targetable);
        _fixture.Host.RunSeconds(0.3);
        Assert.True(mob.targetable);
        Assert.False(twin.animInvi.ActiveSelf);
    }

    [Fact]
    public void Glenn_sends_five_orbs_of_200_for_1003_0_05_seconds_apart_each_rolling_its_own_critical()
    {
        var hero = _fixture.Place("Glenn");
        // An even chance without a bonus makes a mix of plain and critical orbs likely among five.
        hero.data.critChance = 0.5f;
        hero.data.critChanceBonus = 0;
        hero.RefreshCritChance();
        hero.data.starMultiplier = 1;
        hero.data.levelAbilityPower = 1003;
        // Confirms the total before it is split: 1003 / 5 = 200.6, which the orbs carry as 200.
        Assert.Equal(1003, Math.Round(hero.data.ScaledDamage * 100));
        var mob = _fixture.Mob(distance: 6);
        hero.SetTarget(mob);
        hero.FillMana();
        Assert.True(hero.TryStartSkill());
        var glenn = Assert.IsType<Glenn>(hero.Behaviour);
        Assert.Equal(5, glenn.orbs.Count);
        Assert.All(glenn.orbs, orb => Assert.True(orb.isOpen));
        // The first orb leaves within this call, and false means that the skill is not finished,
        // as four orbs still wait.
        Assert.False(glenn.CastSkill());
        Assert.Equal(4, glenn.orbs.Count);
        // Just past one gap of 0.05 seconds, so exactly one more orb has gone. The next 0.2 covers
        // the three gaps that remain.
        _fixture.Host.RunSeconds(0.06);
        Assert.Equal(3, glenn.orbs.Count);
        _fixture.Host.RunSeconds(0.2);
        Assert.Empty(glenn.orbs);
        var sent = World.FindAll<GlennSkill>().Where(orb => orb.Enabled && orb.Target == mob).ToList();
        Assert.Equal(5, sent.Count);
        Assert.All(sent.Where(orb => !orb.damageInfo.critical), orb => Assert.Equal((200, DamageType.Physic), (orb.damageInfo.amount, orb.damageInfo.type)));
        // A single roll shared by all five would give 0 or 5 criticals; a count in between shows
        // separate rolls.
        Assert.InRange(sent.Count(orb => orb.damageInfo.critical), 1, 4);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("interrupt")]
    [InlineData("target gone")]
    [InlineData("switched off")]
    public void Glenn_s_orbs_that_never_left_vanish_when_the_skill_ends_without_its_cast(string ending)
    {
        var hero = _fixture.Place("Glenn");
        hero.SetTarget(_fixture.Mob(distance: 6));
        hero.FillMana();
        Assert.True(hero.TryStartSkill());
        // A copy of the list, so the orbs can still be checked after the behaviour has dropped
        // them from its own.
        var orbs = ((Glenn)hero.Behaviour).orbs.ToList();
        Assert.Equal(5, orbs.Count(orb => orb.SceneObject.ActiveSelf));
        switch (ending)
        {
            case "cancel":
                hero.CancelSkill();
                break;
            case "interrupt":
                hero.AddStatusEffect(new HeroStunEffect(5));
                break;
            case "target gone":
                hero.Target!.Disappear();
                // The hero does not end the skill in the same call as the target's disappearance,
                // so it gets some time to do so.
                _fixture.Host.RunSeconds(1);
                Assert.False(hero.isCastingSkill);
                break;
            default:
                hero.SceneObject.SetActive(false);
                break;
        }
        Assert.All(orbs, orb => Assert.False(orb.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_glenn_hero_mob_s_wall_stands_0_65_to_its_right_for_3_seconds()
    {
        var mob = _fixture.HeroMob("Glenn");
        mob.StartPlaySkillRPC(-1, 2, localOnly: true);
        var wall = World.FindAll<CountdownSkill>().Single(shield => shield.SceneObject.ActiveSelf);
        var offset = wall.Transform.Position - mob.Transform.Position;
        Assert.Equal(0.65f, offset.Length(), 3);
        // The offset is 0.65 long and also reaches 0.65 along the mob's right, so it has no part
        // forward or upward.
        Assert.Equal(0.65f, Vector3.Dot(offset, mob.Transform.Right), 3);
        _fixture.Host.RunSeconds(2.9);
        Assert.True(wall.SceneObject.ActiveSelf);
        _fixture.Host.RunSeconds(0.2);
        Assert.False(wall.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Inactive seeds stay in the world after use and some have no owner; both are left out, so
    /// that the count equals the throws in flight.
    /// </summary>
    private static List<SaplingBullet> Seeds() => World.FindAll<SaplingBullet>().Where(seed => seed.SceneObject.ActiveSelf && seed.OwnerHero is not null).ToList();
}
