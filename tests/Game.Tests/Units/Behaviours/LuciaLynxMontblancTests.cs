/*
 * Exercises Lucia, Lynx and Montblanc as placed heroes and as hero mobs, down to the bullets,
 * spiders, traps and walls they leave in the world. Bullet tests call HitMob directly, so a hit
 * needs no flight time, and Shoot wraps that whole path for a normal attack. Hero mob skills are
 * started either by filling the mana gauge or by calling the cast point by hand. Game mode and
 * room are set before the action that depends on them. Boss builds the one unit that the tests
 * assemble themselves.
 */
using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.mob;
using game.effects.traps;
using game.units;
using game.units.behaviours;
using game.units.behaviours.lucia;
using game.units.behaviours.lynx;
using game.units.behaviours.montblanc;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;
using Game.Tests.Battle;
using kolra;

namespace Game.Tests.Units.Behaviours;

/// <summary>Lucia's rooting bullets and spider-spawning hero mob, Lynx's portal and walls, Montblanc's poisoning shots and dashing hero mob.</summary>
public sealed class LuciaLynxMontblancTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Lucia_at_level_3_fires_3_bullets_of_one_roll_and_a_hit_hero_mob_is_rooted_loses_40_percent_of_its_mana_and_its_skill()
    {
        var hero = _fixture.Place("Lucia", 3);
        var lucia = Assert.IsType<Lucia>(hero.Behaviour);
        var heroMob = _fixture.HeroMob("Otho", hp: 100000);
        heroMob.SetPathPosition(2);
        // Together with the hero mob these make four candidates, so finding three shows the limit
        // of level 3 and not a lack of mobs.
        var others = Enumerable.Range(0, 3).Select(i => _fixture.Mob(distance: 3 + i)).ToList();
        hero.SetTarget(heroMob);
        hero.SkillTargetMobs.AddRange(lucia.FindSkillTargets(1));
        Assert.Equal(3, hero.SkillTargetMobs.Distinct().Count());
        Assert.True(lucia.CastSkill());
        var bullets = World.FindAll<LuciaSkill>().Where(skill => skill.OwnerHero == hero && skill.Bullet!.Enabled).ToList();
        Assert.Equal(3, bullets.Count);
        // The three damage infos compare equal, which shows that damage is rolled once for the
        // cast and shared by its bullets.
        Assert.Single(bullets.Select(skill => skill.Bullet!.damageInfo).Distinct());

        // A full gauge puts the mob into its cast while the 100 mana stays on it. The hit then
        // takes 40 percent, 100 - 40 = 60, and breaks off the cast.
        heroMob.GainMana(100);
        Assert.True(heroMob.IsCastingSkill);
        var shot = bullets.Single(skill => skill.Bullet!.Target == heroMob).Bullet!;
        shot.HitMob(heroMob, heroMob.Transform.Position);
        Assert.True(heroMob.HasEffect(StatusEffectType.Rooted));
        Assert.Equal(60, heroMob.Mana);
        Assert.False(heroMob.IsCastingSkill);
    }

    [Fact]
    public void A_killing_lucia_bullet_roots_nothing()
    {
        var hero = _fixture.Place("Lucia");
        // With one hit point the bullet kills, and the root must not be put on a mob that dies
        // from the same hit.
        var mob = _fixture.HeroMob("Otho", hp: 1);
        hero.SkillTargetMobs.Add(mob);
        hero.Behaviour.CastSkill();
        var shot = World.FindAll<LuciaSkill>().Single(skill => skill.OwnerHero == hero && skill.Bullet!.Enabled).Bullet!;
        shot.HitMob(mob, mob.Transform.Position);
        Assert.False(mob.HasEffect(StatusEffectType.Rooted));
    }

    [Fact]
    public void A_level_5_lucia_hero_mob_spawns_the_kinds_in_turn_with_their_share_of_its_hit_points()
    {
        var mob = _fixture.HeroMob("Lucia", level: 5, hp: 1000);
        mob.SetPathPosition(3);
        var twin = Assert.IsType<LuciaMob>(mob.behaviour);
        // Copied to a list so that the spawned spiders can be told apart from the mobs already in
        // play, the caster among them.
        var before = _fixture.Main.Mobs.ToList();
        Assert.True(twin.EndSkillAtCastPoint());
        var spiders = _fixture.Main.Mobs.Except(before).ToList();
        // Each kind's share is worked out from the caster's 1000 hit points and rounded to a whole
        // number, so a scale of 0.25 would give 250.
        var scales = twin.spiders.Select(kind => (long)Math.Round(kind.healScale * 1000)).ToList();
        // Level 5 gives five spiders, and two kinds taken in turn make the order 0, 1, 0, 1, 0.
        Assert.Equal([scales[0], scales[1], scales[0], scales[1], scales[0]], spiders.Select(spider => spider.MaxHp));
        Assert.All(spiders, spider => Assert.InRange(spider.PathPosition, 2.5f, 3.5f));
    }

    [Fact]
    public void Online_a_lucia_hero_mob_on_a_peer_that_is_not_the_master_spawns_nothing()
    {
        // The room has to be in use before the skill ends, because the spawn depends on this peer
        // being the master.
        _fixture.Battle.Root.UseRoom(new FakeRoom { IsMasterClient = false });
        var mob = _fixture.HeroMob("Lucia", level: 5);
        var before = _fixture.Main.Mobs.Count;
        // The cast point still reports success on such a peer; what is held back is the spawn, not
        // the end of the skill.
        Assert.True(Assert.IsType<LuciaMob>(mob.behaviour).EndSkillAtCastPoint());
        Assert.Equal(before, _fixture.Main.Mobs.Count);
    }

    [Fact]
    public void Lynx_s_portal_never_lies_in_a_lane_s_first_30_or_last_5_percent()
    {
        var lynx = _fixture.Behaviour<Lynx>("Lynx");
        // One point could fall inside the range by luck, so many are drawn, each measured as a
        // share of the length of the lane it was drawn for.
        for (var i = 0; i < 200; i++)
        {
            lynx.ChooseAimingPoint(out var lane, out var distance);
            Assert.InRange(distance / _fixture.Main.GetSpline(lane).Length, 0.3f, 0.95f);
        }
    }

    [Fact]
    public void A_portal_10_from_an_entry_at_6_exits_at_the_lane_s_start()
    {
        var hero = _fixture.Place("Lynx", 3);
        var lynx = Assert.IsType<Lynx>(hero.Behaviour);
        // A base of 10 with no growth keeps the distance at 10 even though the hero is level 3.
        lynx.disBetweenPort = new ValueGrowable(10, 0);
        lynx.SpawnTeleportTrapRPC(1, 6, localOnly: true);
        var portal = Assert.Single(World.FindAll<TeleportTrap>(), trap => trap.IsOpen);
        var lane = _fixture.Main.GetSpline(1);
        // The exit would lie at 6 - 10 = -4, before the lane begins, so it is held at 0. The
        // stored teleport distance stays at the full 10 and is not cut to the 6 really travelled.
        Assert.Equal(CharacterController.SplineWorldPoint(lane, 0), portal.ExitPoint);
        Assert.Equal(0, Vector3.Distance(CharacterController.SplineWorldPoint(lane, 6), portal.Transform.Position), 2);
        Assert.Equal((6f, 10f, 1), (portal.EntryDistance, portal.TeleportDistance, portal.Lane));
        Assert.Equal((int)lynx.numberTarget.ValueAt(3), portal.RemainingTargets);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_lynx_hero_mob_puts_one_wall_on_its_right_and_in_the_campaign_a_second_on_its_left(bool campaign, int walls)
    {
        if (campaign)
        {
            _fixture.Battle.Root.SetGameMode(_fixture.Battle.Root.campaignMode!);
        }
        var mob = _fixture.HeroMob("Lynx");
        mob.SetPathPosition(3);
        var twin = Assert.IsType<LynxMob>(mob.behaviour);
        twin.OnSkillStart();
        Assert.True(twin.EndSkillAtCastPoint());
        // Narrowed to active objects with the blocker tag, since other countdown skills and spent
        // walls can be in the world too.
        var standing = World.FindAll<CountdownSkill>().Where(wall => wall.SceneObject.ActiveSelf && wall.SceneObject.Tag == Missle.kBlockerTag).ToList();
        Assert.Equal(walls, standing.Count);
        // The order of the cross product decides the side: a forward of (0, 0, -1) with up (0, 1,
        // 0) gives (1, 0, 0). Swapping the two would point to the left wall's place, which stands
        // only in the campaign.
        var right = Vector3.Cross(mob.Transform.Forward, Vector3.UnitY);
        Assert.Contains(standing, wall => Vector3.Distance(wall.Transform.Position, mob.Transform.Position + right * LynxMob.kWallOffset) < 1e-3f);
        _fixture.Host.RunSeconds(twin.protectDuration + 0.1);
        Assert.All(standing, wall => Assert.False(wall.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The base poison is 50, a tenth of the 500 ability power, so the rows expect 50, 150 and 250.
    /// The last two use the same boss and differ in the game mode alone.
    /// </summary>
    [Theory]
    [InlineData("mob", 1)]
    [InlineData("boss", 3)]
    [InlineData("world boss", 5)]
    public void A_montblanc_shot_poisons_a_boss_three_times_and_the_world_boss_five_times_as_strongly(string kind, int factor)
    {
        var hero = _fixture.Place("Montblanc", abilityPower: 500);
        hero.data.abilityPowerBonus = default;
        if (kind == "world boss")
        {
            _fixture.Battle.Root.SetGameMode(_fixture.Battle.Root.worldBossMode!);
        }
        var mob = kind == "mob" ? _fixture.Mob() : Boss();
        var shot = Shoot(hero, mob);
        var poison = Assert.IsType<MobPoisonEffect>(mob.GetEffect(StatusEffectType.DeadByPoison));
        Assert.Equal(50 * factor, poison.amount);
        // Shoot launches the bullet with physical damage, so finding poison here shows that the
        // behaviour changed the shot.
        Assert.Equal(DamageType.Poison, shot.damageInfo.type);
    }

    [Fact]
    public void A_mob_already_poisoned_by_this_montblanc_is_not_infected_again_but_another_montblanc_infects_it()
    {
        var first = _fixture.Place("Montblanc");
        var second = _fixture.Place("Montblanc");
        var mob = _fixture.Mob();
        Shoot(first, mob);
        // The second shot from the same hero must add nothing. The bar applies per Montblanc, so a
        // shot from the other one brings the count to two.
        Shoot(first, mob);
        Assert.Single(mob.EffectsOfType(StatusEffectType.DeadByPoison));
        Shoot(second, mob);
        Assert.Equal(2, mob.EffectsOfType(StatusEffectType.DeadByPoison).Count);
    }

    [Fact]
    public void A_montblanc_hero_mob_dashes_free_of_slows_without_mana_and_touches_the_road_block_it_ends_on()
    {
        var mob = _fixture.HeroMob("Montblanc", speed: 0.5f);
        mob.SetPathPosition(2);
        var twin = Assert.IsType<MontblancMob>(mob.behaviour);
        // Put on before the dash to show that the dash removes it; the same slow added during the
        // dash below must leave the speed alone.
        mob.AddStatusEffect(new MobSlowEffect(0.5f, 10, StatusElement.Frost));
        mob.GainMana(100);
        Assert.False(mob.HasEffect(StatusEffectType.Slow));
        var dashing = mob.speed;
        mob.AddStatusEffect(new MobSlowEffect(0.5f, 10, StatusElement.Frost));
        Assert.Equal(dashing, mob.speed);
        Assert.True(mob.HasEffect(StatusEffectType.HasteUnstoppable));
        Assert.Equal(Obstacle.kPassTag, mob.SceneObject.Tag);
        // Mana is refused while the dash lasts, so the gauge stays at 0 after the cast emptied it.
        mob.GainMana(10);
        Assert.Equal(0, mob.Mana);
        var block = SkillVisual.Take(StandInTraps.RoadBlock())!;
        // Long enough that the block is still standing when the dash ends and contact is checked.
        block.HoldTime = 60;
        _fixture.Host.RunSeconds(twin.durationMove - 0.1);
        // Laid on the mob 0.1 s before the dash ends, while its pass tag still lets it through.
        // The contact must therefore be picked up once the dash is over, without the mob having to
        // enter the block afresh.
        block.ActivateForSide(_fixture.Main, mob.Transform.Position, Quaternion.Identity, 0);
        _fixture.Host.RunSeconds(0.6);
        Assert.False(mob.HasEffect(StatusEffectType.HasteUnstoppable));
        Assert.NotEqual(Obstacle.kPassTag, mob.SceneObject.Tag);
        Assert.True(twin.CanGainMana);
        Assert.Contains(mob, block.BlockedMobs);
    }

    [Fact]
    public void A_second_montblanc_mob_dashing_on_the_first_dash_s_effects_is_free_of_slows_and_hastened_and_the_first_dash_no_longer_reaches_them()
    {
        var first = _fixture.HeroMob("Montblanc", speed: 0.5f);
        var firstTwin = Assert.IsType<MontblancMob>(first.behaviour);
        first.GainMana(100);
        var firstDash = Assert.Single(first.EffectsOfType(StatusEffectType.HasteUnstoppable));
        var firstImmunity = Assert.Single(first.EffectsOfType(StatusEffectType.ImmuneSlow));
        var dashing = first.data.MoveSpeed;
        Assert.True(dashing > 0.5f);
        // The first dash must be over before the second mob casts, because its effects are free
        // for reuse only then.
        _fixture.Host.RunSeconds(firstTwin.durationMove + 0.2);
        Assert.False(first.HasEffect(StatusEffectType.ImmuneSlow));

        var second = _fixture.HeroMob("Montblanc", speed: 0.5f);
        second.GainMana(100);
        Assert.Same(firstDash, Assert.Single(second.EffectsOfType(StatusEffectType.HasteUnstoppable)));
        Assert.Same(firstImmunity, Assert.Single(second.EffectsOfType(StatusEffectType.ImmuneSlow)));
        Assert.Equal(dashing, second.data.MoveSpeed, 4);
        second.AddStatusEffect(new MobSlowEffect(0.5f, 10, StatusElement.Frost));
        Assert.Equal(dashing, second.data.MoveSpeed, 4);
        // The first mob slows down although its former immunity object is active again on the
        // second, so it no longer draws on that object.
        first.AddStatusEffect(new MobSlowEffect(0.5f, 10, StatusElement.Frost));
        Assert.True(first.data.MoveSpeed < 0.5f);

        _fixture.Host.RunSeconds(firstTwin.durationMove + 0.2);
        Assert.False(second.HasEffect(StatusEffectType.HasteUnstoppable));
        Assert.False(second.HasEffect(StatusEffectType.ImmuneSlow));
        Assert.NotEqual(Obstacle.kPassTag, second.SceneObject.Tag);
        // The end of the second dash must leave the first mob's own slow in place.
        Assert.True(first.HasEffect(StatusEffectType.Slow));
    }

    /// <summary>
    /// Assembles a boss with 100000 hit points and a bar, and launches it so that it is in play
    /// like the fixture's mobs. World boss cases use it as well, after the game mode has been
    /// switched.
    /// </summary>
    private BossController Boss()
    {
        var boss = MobModel.AddBar(new SceneObject("Boss").AddComponent<BossController>(), 1);
        boss.SetData(new MobData { maxHp = 100000 });
        _fixture.Main.LaunchMob(boss, 0, 1);
        return boss;
    }

    /// <summary>
    /// Follows a normal attack from pool to hit without running time. OnAttackBullet has to come
    /// before the hit, as it is where the hero's behaviour gets hold of the bullet. The bullet is
    /// returned so that its damage can be read afterwards.
    /// </summary>
    private static BaseBullet Shoot(HeroController hero, MobController mob)
    {
        var bullet = PoolSystem.RequireObject(hero.bulletTemplate!)!;
        bullet.Launch(hero, mob, hero.GunPoint.Position, new DamageInfo(10, 10, DamageType.Physic, false, true, 0));
        hero.Behaviour.OnAttackBullet(bullet);
        bullet.StartFlight();
        bullet.HitMob(mob, mob.Transform.Position);
        return bullet;
    }
}
