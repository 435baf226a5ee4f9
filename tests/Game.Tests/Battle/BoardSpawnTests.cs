/*
 * Starts a fixture match, calls the main board's spawn methods and checks what they leave behind.
 * Local spawns must stand on one of the board's splines, and tracked ones appear in Mobs; online
 * spawns must only add entries to a fake room. The onMobCreate event fills _created, so a test can
 * reach a launched mob even when it ignores the spawn call's result. The helpers at the end build
 * the mob, mini boss, boss and bullet that the tests feed in.
 */
using Engine;
using game.battle.board;
using game.battle.waves;
using game.core;
using game.effects;
using game.effects.buffs;
using game.effects.bullets;
using game.network;
using game.network.packages;
using game.units;
using game.units.behaviours.alena;
using game.units.behaviours.anakin;
using game.units.bosses;
using game.units.mobs;
using kolra;

namespace Game.Tests.Battle;

/// <summary>The board's spawn operations: local units from the pool on their road, online ones as room objects.</summary>
public sealed class BoardSpawnTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly List<MobController> _created = new();

    public BoardSpawnTests()
    {
        _battle.StartMatch();
        // Registered before a test body runs, because the tests spawn "monster_slime" by name.
        StandInMobs.Register(GameConfig.Ins!);
        Main.onMobCreate += _created.Add;
    }

    private CharacterController Main => _battle.Main;

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// Gates count from 1 and splines from 0: gate 1 gives splines[0] and gate 2 gives splines[1].
    /// Gate 9 names no road, so the mob falls back to splines[0] instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(9, 0)]
    public void A_local_mob_walks_its_road_from_the_start_and_an_unknown_road_gives_road_0(int gate, int road)
    {
        var mob = WaveMobSpawner.Spawn(Main, Monster(gate))!;
        Assert.Same(Main.splines[road], mob.Spline);
        Assert.Equal(0, mob.Distance);
        Assert.True(mob.active && mob.SceneObject.ActiveSelf);
        Assert.Equal([mob], _created);
        Assert.Equal(60, mob.Hp);
    }

    [Fact]
    public void A_wave_mob_walks_road_0_and_a_template_no_pool_holds_spawns_nothing()
    {
        // Gate 2 alone would lead to splines[1], as the theory above shows, so standing on
        // splines[0] proves that a wave mob's gate is ignored here.
        Main.SpawnWaveMob(Monster(2), online: false);
        Assert.Same(Main.splines[0], Assert.Single(_created).Spline);
        // The unknown template must neither throw nor add a mob: the one left in Mobs is from the
        // first spawn.
        Main.SpawnWaveMob(MobDataArgs.Create("monster_unknown", 10, 1), online: false);
        Assert.Single(Main.Mobs);
    }

    [Fact]
    public void A_minion_starts_at_its_distance_with_its_bar_shown()
    {
        // The road argument is a zero-based index here, so 1 means splines[1], although the data
        // carries gate 1, which by itself would mean splines[0].
        var mob = Main.SpawnMiniMob(Monster(1), 1, 2.5f, online: false)!;
        Assert.Same(Main.splines[1], mob.Spline);
        Assert.Equal(2.5f, mob.Distance, 3);
        Assert.True(mob.hudHeal!.GetComponent<UIMobHUD>()!.container!.ActiveSelf);
    }

    [Fact]
    public void Online_spawns_are_room_objects_with_the_side_s_owner_key_and_none_is_launched_here()
    {
        var room = new FakeRoom();
        // The room has to be in place before the spawns, which it records in call order; the
        // indexes 0 to 3 into room.Created below depend on that order.
        _battle.Root.UseRoom(room);
        Assert.Null(Main.SpawnMobOnSpline(Monster(2), 1, online: true));
        Main.SpawnMiniMob(Monster(1), 0, 3, online: true);
        Main.SpawnBoss(Boss(), online: true);
        // Unlike the online wave mob, which returns null, a hero mob comes back as an object, but
        // inactive and absent from Mobs.
        var created = Main.SpawnHeroMob(MiniBoss(), online: true, miniBoss: true, splineNumber: 2, isOriginal: true);
        Assert.True(created is { IsMiniBoss: true, active: false });
        Assert.Empty(Main.Mobs);
        Assert.All(room.Created, created => Assert.True(created.RoomObject));
        var mob = Assert.IsType<MobPackage>(Assert.Single(room.Created[0].Data));
        // SpawnMobOnSpline takes a zero-based index, so the 1 passed in arrives unchanged as
        // pathIndex; 60 is the hit points set by Monster.
        Assert.Equal((Main.ownerKey, 1, 60), (mob.ownerHash, (int)mob.pathIndex, mob.maxHp));
        Assert.Equal("monster_slime", room.Created[0].Template);
        var mini = Assert.IsType<MiniMobPackage>(room.Created[1].Data[0]);
        Assert.Equal((3f, Main.ownerKey), (mini.distance, mini.ownerHash));
        Assert.StartsWith(NetworkSpawn.kMiniMobPrefix, room.Created[1].Template);
        Assert.Equal(Main.ownerKey, Assert.IsType<BossPackage>(room.Created[2].Data[0]).ownerHash);
        var heroMob = Assert.IsType<HeroMobPackage>(room.Created[3].Data[0]);
        // Here the road was given as a number counted from 1, so splineNumber 2 is sent as
        // pathIndex 1.
        Assert.Equal((101, 1, true), (heroMob.heroId, (int)heroMob.pathIndex, heroMob.flag));
        Assert.Equal(GameConfig.Ins!.heroMobTemplate!.Name, room.Created[3].Template);
    }

    [Fact]
    public void A_local_hero_mob_takes_its_road_number_its_flags_and_the_hero_s_model()
    {
        var mob = Main.SpawnHeroMob(MiniBoss(), online: false, miniBoss: true, splineNumber: 2, isOriginal: false)!;
        Assert.Same(Main.splines[1], mob.Spline);
        Assert.True(mob.IsMiniBoss);
        Assert.False(mob.IsOriginal);
        Assert.False(mob.IsClone);
        Assert.Equal(101, mob.HeroId);
        Assert.NotNull(mob.heroModel);
        Assert.False(mob.heroModel!.Enabled);
        // A hero mob is entered in the synergy sets of both boards, not just the one it walks on,
        // so its removal has to clear both.
        Assert.Equal([mob], Main.Synergies!.Mobs);
        Assert.Equal([mob], _battle.Other.Synergies!.Mobs);
        // MobDisappeared has to undo the whole spawn: it drops the hero model, the entry in Mobs
        // and the entries in both synergy sets.
        Main.MobDisappeared(mob);
        Assert.Null(mob.heroModel);
        Assert.Empty(Main.Mobs);
        Assert.Empty(Main.Synergies.Mobs);
        Assert.Empty(_battle.Other.Synergies.Mobs);
    }

    [Fact]
    public void A_cleared_behaviour_serves_its_body_s_next_hero_mob_of_its_kind_holding_nothing_of_its_last_spawn()
    {
        // One hero mob is spawned per deck card. ToList makes the spawns happen once; a lazy query
        // would spawn again at each enumeration below.
        var mobs = Main.Deck!.Cards.Select(card => Main.SpawnHeroMobDirect(HeroMobDataBuilder.FromIngameHero(card, 0), online: false)!).ToList();
        var mob = Assert.Single(mobs, spawned => spawned.behaviour is AlenaMob);
        var alena = (AlenaMob)mob.behaviour!;
        var anakin = Assert.Single(mobs, spawned => spawned.behaviour is AnakinMob).behaviour!;
        // Leaves two traces of the current spawn, a target and a pending delayed call, so that the
        // next SetData can be seen to clear them.
        alena.targetHero = mob.heroModel;
        var fired = 0;
        alena.Executor.RunAfterDelay(0.5f, () => fired++);

        // Setting the data again acts as the body's next spawn of the same kind. The steps after
        // it give the half-second call time to fire if it had survived the clearing.
        mob.SetData(mob.Data);
        for (var i = 0; i < 60; i++)
        {
            _battle.Host.Step();
        }

        Assert.Same(alena, mob.behaviour);
        Assert.True(alena.Enabled);
        Assert.Null(alena.targetHero);
        Assert.Equal(0, fired);
        foreach (var spawned in mobs)
        {
            Main.MobDisappeared(spawned);
        }
        // The mob lets go of its behaviour, but the component stays alive and disabled on the
        // body, ready for a later hero mob of that kind.
        Assert.Null(mob.behaviour);
        Assert.False(alena.Enabled);
        Assert.True(alena.IsAlive());
        Assert.True(anakin.IsAlive());
        Assert.False(anakin.Enabled);
    }

    [Fact]
    public void A_hero_mob_of_the_two_board_spawner_applies_its_runes_and_joins_both_synergy_sets()
    {
        var data = MiniBoss();
        // The rune is set before the spawn because the spawn applies it: its flat value of 9 has
        // to show up as armorBonus.flat and as one buff whose source is Rune.
        data.rune1 = Effects.Buffs.BuffFixture.Rune(new RuneEffectConfig { unitType = UnitType.Mob, buff = BuffType.Armor, flatValue = 9 });

        var mob = Main.SpawnHeroMobDirect(data, online: false)!;

        Assert.Equal(9, mob.data.armorBonus.flat);
        Assert.Equal(BuffSource.Rune, Assert.Single(mob.Buffs).source);
        Assert.Equal([mob], Main.Synergies!.Mobs);
        Assert.Equal([mob], _battle.Other.Synergies!.Mobs);
    }

    [Fact]
    public void A_clone_with_three_hits_to_die_dies_on_the_third_hit_whatever_the_damage_and_pays_no_gold()
    {
        var source = Main.SpawnHeroMob(MiniBoss(), online: false, miniBoss: false, splineNumber: 1, isOriginal: true)!;
        _battle.Host.RunSeconds(1);
        // The arguments after the source are speed 0, half a unit behind the source, and three
        // hits to die.
        var clone = Main.CloneHeroMob(source, 0, 0.5f, 3, online: false)!;
        Assert.True(clone.IsClone);
        Assert.False(clone.hudHeal!.GetComponent<UIMobHUD>()!.container!.ActiveSelf);
        Assert.Equal(0, clone.GoldReward);
        // The distance is held at zero or above: a source at 2 puts the clone at 1.5, while a
        // source at 0.3 puts it at 0 and not at -0.2.
        Assert.Equal(Math.Max(0, source.Distance - 0.5f), clone.Distance, 3);
        var standing = clone.Distance;
        _battle.Host.RunSeconds(1);
        Assert.Equal(standing, clone.Distance, 3);
        var gold = Main.Gold;
        // Checking that the clone is alive before each hit pins its death to the third one. The
        // bullets carry only 1 damage, so the hit count decides and not the hit points.
        for (var hit = 1; hit <= 3; hit++)
        {
            Assert.False(clone.dead);
            clone.HitByBullet(Bullet(1));
        }
        Assert.True(clone.dead);
        Assert.DoesNotContain(clone, Main.Mobs);
        Assert.Equal(gold, Main.Gold);
    }

    [Fact]
    public void A_walking_clone_has_the_source_s_hit_points_level_with_it()
    {
        var source = Main.SpawnHeroMob(MiniBoss(), online: false, miniBoss: false, splineNumber: 1, isOriginal: true)!;
        // Lowered after the spawn, so the clone has to take the source's current hit points and
        // not those of the shared data.
        source.hp = 700;
        var clone = Main.SpawnHeroMobAt(source, 1.5f, 0, online: false)!;
        Assert.Equal((700L, 1.5f), (clone.Hp, clone.speed));
        Assert.Equal(source.Distance, clone.Distance, 3);
    }

    [Fact]
    public void A_local_boss_walks_road_0_with_its_level_and_a_paused_boss_is_not_tracked()
    {
        Main.SpawnBoss(Boss(), online: false);
        var boss = Assert.IsType<BossController>(Assert.Single(Main.Mobs));
        Assert.True(boss.IsBoss);
        Assert.Equal((2, 4000L), (boss.Level, boss.Hp));
        // Created straight from the boss template; it must not enter Mobs, where the board tracks
        // the bosses that walk.
        var paused = Main.SpawnPausedBoss(PoolSystem.GetObject("boss_psycho")!)!;
        Assert.False(paused.IsRunning);
        Assert.DoesNotContain(paused, Main.Mobs);
    }

    [Fact]
    public void A_mob_spawned_on_a_paused_side_stands_still_until_it_resumes()
    {
        // Pausing comes before the spawn, so the mob has to take over the board's paused state as
        // it is launched; it was not there to be stopped by Pause itself.
        Main.Pause();
        var mob = WaveMobSpawner.Spawn(Main, Monster(1))!;
        _battle.Host.RunSeconds(1);
        Assert.Equal(0, mob.Distance);
        Main.Resume();
        _battle.Host.RunSeconds(1);
        Assert.True(mob.Distance > 0);
    }

    private static MobData Monster(int gate)
    {
        var data = MobDataArgs.Create("monster_slime", 60, 1);
        data.gate = gate;
        data.gold = 2;
        return data;
    }

    /// <summary>
    /// The hero id 101 expected by the tests comes from the first co-op mini boss config, so
    /// reordering that list would break them.
    /// </summary>
    private static HeroMobData MiniBoss()
    {
        var config = GameConfig.Ins!.coopMode.miniBossConfigs[0];
        return HeroMobDataBuilder.FromMiniBoss(config, config.heal);
    }

    private static BossData Boss()
    {
        var data = BossDataBuilder.FromConfig(GameConfig.Ins!.coopMode.bossConfigs[0]);
        data.level = 2;
        return data;
    }

    /// <summary>
    /// A bare bullet with only its damage filled in, enough for a direct HitByBullet call without
    /// any flight or collision.
    /// </summary>
    private BaseBullet Bullet(int damage)
    {
        var bullet = new SceneObject("Bullet").AddComponent<BaseBullet>();
        bullet.damageInfo = new DamageInfo(damage, 100, DamageType.Physic, false, true, 0);
        return bullet;
    }
}
