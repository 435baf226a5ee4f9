/*
 * Drives the skills of Thanatos and Vavara, and of their hero mobs, by calling the cast steps
 * directly, then checks what they leave behind: bonus ability power, disarmed heroes, a road
 * block, a clone or invisibility. Kills and last hits are arranged by hand so that the tests do
 * not depend on combat timing. The match starts as player versus player and offline; a test that
 * needs a world boss or a network room switches to it before placing its units.
 */
using Engine;
using game.battle.broker;
using game.battle.units;
using game.effects.bullets;
using game.effects.status;
using game.effects.status.hero;
using game.units;
using game.units.behaviours.thanatos;
using game.units.behaviours.vavara;
using game.units.bosses;
using game.units.mobs;
using Game.Tests.Battle;

namespace Game.Tests.Units.Behaviours;

/// <summary>Thanatos's ability power per kill and his disarming hero mob; Vavara's road block, clone and invisibility.</summary>
public sealed class ThanatosVavaraTests : IDisposable
{
    private readonly SkillHeroFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void A_thanatos_bolt_kill_adds_bonusAP_with_a_popup_but_a_world_boss_kill_adds_nothing(bool worldBoss, int gained)
    {
        if (worldBoss)
        {
            _fixture.Battle.Root.SetGameMode(_fixture.Battle.Root.worldBossMode!);
        }
        var hero = _fixture.Place("Thanatos");
        var victim = worldBoss ? Launch(new SceneObject("Boss").AddComponent<BossController>()) : _fixture.Mob(1);
        hero.SkillTargetMobs.Add(victim);
        var popups = new List<StateUpdateData>();
        // Held in a variable so that the very same delegate can be removed later. The event is
        // static, and a handler left on it would go on collecting popups from other tests, hence
        // the finally block.
        Action<Transform, StateUpdateData> note = (_, popup) => popups.Add(popup);
        GameBroker.onUnitStateUpdated += note;
        try
        {
            hero.Behaviour.CastSkill();
            var bolt = World.FindAll<ThanatosSkill>().Single(effect => effect.OwnerHero == hero).Bullet!;
            Assert.Same(victim, bolt.Target);
            // Marked dead before the hit is reported, so the bolt counts it as a kill whatever
            // damage it would have done.
            victim.dead = true;
            bolt.NotifyHit(victim);
        }
        finally
        {
            GameBroker.onUnitStateUpdated -= note;
        }
        Assert.Equal(gained, hero.data.abilityPowerBonus.flat);
        // Other popup types are filtered out first; what remains must be exactly one popup of 5,
        // or none for the world boss.
        Assert.Equal(gained > 0 ? [new StateUpdateData(5, StateUpdateType.BonusAP)] : [], popups.Where(popup => popup.type == StateUpdateType.BonusAP));
    }

    [Fact]
    public void A_level_1_thanatos_hero_mob_disarms_only_its_last_hitter_and_nobody_without_one()
    {
        var heroes = new[] { _fixture.Place("Anub"), _fixture.Place("Cyrus"), _fixture.Place("Dart") };
        // No hero has hit this mob, so its cast has nobody to disarm and must not fall back to
        // some other hero.
        var unhit = _fixture.HeroMob("Thanatos");
        Assert.Equal(1, ((ThanatosMob)unhit.behaviour!).targetAmount);
        unhit.behaviour!.EndSkillAtCastPoint();
        Assert.DoesNotContain(heroes, hero => hero.HasStatusEffect(StatusEffectType.Disarm));

        var mob = _fixture.HeroMob("Thanatos");
        // The target is set first so that the null check at the end shows the disarm made the hero
        // drop it.
        heroes[1].SetTarget(mob);
        // This hit makes the middle hero the last hitter, and the single target of level 1 goes to
        // that hero.
        mob.TakeHeroDamage(heroes[1], heroes[1].CreateDamage(1));
        mob.behaviour!.EndSkillAtCastPoint();
        Assert.Equal([false, true, false], heroes.Select(hero => hero.HasStatusEffect(StatusEffectType.Disarm)));
        Assert.Null(heroes[1].Target);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_thanatos_hero_mob_never_picks_a_stunned_or_disarmed_hero_at_random(int seed)
    {
        _fixture.Main.UseRandom(new SeededRandom(seed));
        var heroes = Enumerable.Range(0, 4).Select(_ => _fixture.Place("Anub")).ToList();
        // Level 5 allows three targets, but with one hero stunned and one already disarmed only
        // two of the four are free. Both must be taken and the third place left empty, whatever
        // the seed.
        heroes[0].AddStatusEffect(new HeroStunEffect(10));
        var earlier = new HeroDisarmEffect(10);
        heroes[1].AddStatusEffect(earlier);
        var mob = _fixture.HeroMob("Thanatos", level: 5);
        var twin = (ThanatosMob)mob.behaviour!;
        Assert.Equal(3, twin.targetAmount);
        twin.EndSkillAtCastPoint();
        Assert.False(heroes[0].HasStatusEffect(StatusEffectType.Disarm));
        // Comparing the instance, not just the type, shows that the earlier disarm was neither
        // replaced nor renewed.
        Assert.Same(earlier, heroes[1].GetStatusEffect(StatusEffectType.Disarm));
        Assert.True(heroes[2].HasStatusEffect(StatusEffectType.Disarm) && heroes[3].HasStatusEffect(StatusEffectType.Disarm));
    }

    [Fact]
    public void Vavara_drops_her_road_block_on_the_aiming_point_with_its_hold_and_life_times()
    {
        var hero = _fixture.Place("Vavara", 3);
        var vavara = (Vavara)hero.Behaviour;
        // Sets the aiming point, road 0 at distance 4, which CastSkill then reads; the cast itself
        // takes no position.
        hero.PlaySkillNoTargetRPC(0, 4, 1, 3, localOnly: true);
        Assert.True(vavara.CastSkill());
        var block = World.FindAll<BlockRoadBullet>().Single(bullet => bullet.OwnerHero == hero);
        Assert.Equal(_fixture.Main.SplinePoint(0, 4), block.targetPosition);
        Assert.Equal(vavara.impactTime, block.HoldTime);
        Assert.Equal(vavara.lifeTime.ValueAt(3), block.lifetime);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    public void A_vavara_hero_mob_leaves_one_clone_per_cast_only_offline_or_from_the_master_client(bool online, bool master, int clones)
    {
        // The room is put to use only in the online rows, so offline the master flag has no effect
        // and the clone is made regardless.
        var room = new FakeRoom { IsMasterClient = master };
        if (online)
        {
            _fixture.Battle.Root.UseRoom(room);
        }
        var mob = _fixture.HeroMob("Vavara", level: 2);
        var twin = (VavaraMob)mob.behaviour!;
        Assert.Equal(2, twin.hitCount);
        twin.OnSkillStart();
        // Online the clone is created through the room and is counted there; offline it joins the
        // board's own mobs.
        var made = online ? room.Created.Count : _fixture.Main.Mobs.Count(other => other.IsClone);
        Assert.Equal(clones, made);
        if (!online)
        {
            var clone = (HeroMobController)_fixture.Main.Mobs.Single(other => other.IsClone);
            // The clone stands still and takes over the hit count of 2 that its level 2 maker has.
            Assert.Equal((0f, 2), (clone.speed, clone.hitCount));
        }
    }

    [Fact]
    public void A_vavara_hero_mob_is_invisible_for_its_time_and_visible_at_once_when_its_buffs_are_cleared()
    {
        var mob = _fixture.HeroMob("Vavara");
        var twin = (VavaraMob)mob.behaviour!;
        twin.OnSkillStart();
        Assert.True(twin.invisible);
        Assert.False(mob.targetable);
        Assert.True(twin.inviAnimator!.ActiveSelf);
        // Clearing the buffs must end the invisibility early and make the mob targetable again, or
        // heroes could no longer aim at it.
        mob.ClearBuffs();
        Assert.False(twin.invisible);
        Assert.True(mob.targetable);
        Assert.False(twin.inviAnimator.ActiveSelf);

        // A second cast after the early end shows that the state was fully reset and that the time
        // limit works by itself.
        twin.OnSkillStart();
        _fixture.Host.RunSeconds(twin.timeInvisible + 0.1);
        Assert.False(twin.invisible);
        Assert.True(mob.targetable);
    }

    /// <summary>
    /// Does for an already built controller, such as a boss, what the fixture's Mob does for a
    /// plain one: the data is set first, then it is launched on road 0 at distance 1.
    /// </summary>
    private MobController Launch(MobController mob)
    {
        var data = new MobData { maxHp = 100000 };
        mob.SetData(data);
        _fixture.Main.LaunchMob(mob, 0, 1);
        return mob;
    }
}
