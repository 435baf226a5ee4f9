/*
 * Tests the missile kinds themselves: skill and splash missiles, the throw that carries a mob to
 * the opposite board, skill bullets, and missiles aimed at a hero. Hits on mobs are partly called
 * directly, while throws and bullets fly on the host's simulated time until a condition holds. The
 * helpers at the end build a hero missile and a prepared hero mob, and two recording subclasses
 * replace visible results with lists that the tests can compare.
 */
using System.Numerics;
using Engine;
using game.battle.broker;
using game.core;
using game.effects.bullets;
using game.effects.status.hero;
using game.effects.status.mob;
using game.units;
using game.units.heroes;
using game.units.mobs;
using kolra;

namespace Game.Tests.Effects.Bullets;

public sealed class MissileTests : IDisposable
{
    private readonly BulletFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_skill_missile_announces_itself_to_its_hero_and_a_hit_of_0_deals_nothing_but_still_counts_as_a_hit()
    {
        var created = new List<SkillMissle>();
        // Subscribed before the fixture makes and launches the missile, because the announcement
        // comes during that call.
        _f.Hero.Behaviour.onSkillMissleCreated += created.Add;
        var mob = _f.Mob(3);
        var hits = 0;

        var (missile, _) = _f.Bullet<SkillMissle, BulletFixture.NoEffect>(mob, BulletFixture.Hit(0));
        missile.onHitMob += _ => hits++;
        missile.HitMob(mob, mob.Transform.Position);

        Assert.Equal([missile], created);
        Assert.Equal((1000L, 1), (mob.Hp, hits));
    }

    /// <summary>
    /// A neighbour loses half the damage, 50 of 100 or 500 of 1000. The target has 500 hit points
    /// and stands at 400 after the 100, so no splash was added to its direct hit.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(1000, true)]
    public void A_splash_missile_halves_its_damage_onto_the_mobs_around_its_target_and_never_onto_the_target(int damage, bool kills)
    {
        var target = _f.Mob(3, maxHp: 500);
        var near = _f.Mob(3.8f);
        var far = _f.Mob(8);
        var (missile, _) = _f.Bullet<AoeSkillMissle, BulletFixture.NoEffect>(target, BulletFixture.Hit(damage));
        // The missile's own collider sets the splash area: 1.5 around the target takes in the mob
        // 0.8 away but not the one 5 away.
        missile.AddComponent<SphereCollider>().radius = 1.5f;
        missile.fallOffAOEDamage = 0.5f;
        var (alive, killed) = (0, 0);
        missile.OnHitTargetAlive = () => alive++;
        missile.OnKillTargetAlive = () => killed++;

        missile.HitMob(target, target.Transform.Position);

        Assert.True(kills ? target.dead : target.Hp == 400);
        Assert.Equal(1000 - damage / 2, near.Hp);
        Assert.Equal(1000, far.Hp);
        // Exactly one of the two callbacks runs, depending on whether the hit killed the target.
        Assert.Equal((kills ? 0 : 1, kills ? 1 : 0), (alive, killed));
    }

    [Fact]
    public void A_thrown_hero_mob_lands_on_the_other_board_with_its_hit_points_mana_road_and_distance()
    {
        var thrown = ThrownHeroMob(out var hp, out var mana, out var distance);
        var missile = new SceneObject("Throw").AddComponent<ParabolMissle>();
        missile.Setup(_f.Board, _f.Hero, thrown);
        // The mob leaves its board as soon as the throw is set up, not at the landing, so it is on
        // neither board during the flight.
        Assert.DoesNotContain(thrown, _f.Board.Mobs);

        _f.Host.RunUntil(() => _f.Mobs.Battle.Other.Mobs.Count == 1, 120, "the landing");

        var landed = Assert.IsType<HeroMobController>(Assert.Single(_f.Mobs.Battle.Other.Mobs));
        Assert.Equal((thrown.HeroId, hp, mana), (landed.HeroId, landed.Hp, landed.Mana));
        // The landed mob walks the other board's own spline for road 1, the same road number it
        // had before.
        Assert.Same(_f.Mobs.Battle.Other.splines[1], landed.Spline);
        // The range leans forward because the mob may already have walked a little between landing
        // and this check.
        Assert.InRange(landed.Distance, distance - 0.01f, distance + 0.05f);
        Assert.False(landed.IsOriginal);
        // The missile switches itself off after landing.
        Assert.False(missile.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Offline_a_mob_thrown_off_the_bot_s_board_leaves_it_and_lands_on_the_player_s()
    {
        StandInMobs.Register(GameConfig.Ins!);
        var bot = _f.Mobs.Battle.Other;
        var monster = bot.SpawnMob(MobDataArgs.Create("monster_slime", 1000, 0), "monster_slime", 0, 2, online: false)!;
        var missile = new SceneObject("Throw").AddComponent<ParabolMissle>();

        // Passes no hero, as a throw from the bot's board has to work without one.
        missile.Setup(bot, null, monster);
        Assert.DoesNotContain(monster, bot.Mobs);
        _f.Host.RunUntil(() => _f.Board.Mobs.Count == 1, 120, "the landing");
    }

    [Fact]
    public void Nothing_lands_when_the_match_ends_during_the_flight()
    {
        var thrown = ThrownHeroMob(out _, out _, out _);
        var missile = new SceneObject("Throw").AddComponent<ParabolMissle>();
        missile.Setup(_f.Board, _f.Hero, thrown);
        // Stops in mid-flight; the match end must then both switch the missile off and keep the
        // mob from appearing, even after another second.
        _f.Host.RunSeconds(0.5);

        GameBroker.RaisePVPEnd();
        _f.Host.RunSeconds(1);

        Assert.Empty(_f.Mobs.Battle.Other.Mobs);
        Assert.False(missile.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_landed_throw_switched_on_and_off_again_leaves_the_next_throw_flying_to_its_landing()
    {
        StandInMobs.Register(GameConfig.Ins!);
        var first = new SceneObject("First throw").AddComponent<ParabolMissle>();
        first.Setup(_f.Board, _f.Hero, _f.Board.SpawnMob(MobDataArgs.Create("monster_slime", 1000, 0), "monster_slime", 0, 2, online: false)!);
        _f.Host.RunUntil(() => _f.Mobs.Battle.Other.Mobs.Count == 1, 120, "the first landing");
        var second = new SceneObject("Second throw").AddComponent<ParabolMissle>();
        second.Setup(_f.Board, _f.Hero, _f.Board.SpawnMob(MobDataArgs.Create("monster_slime", 1000, 0), "monster_slime", 1, 2, online: false)!);

        // Switching the finished missile on and off runs its enable and disable steps once more
        // while the second is in the air. They must not disturb the second throw, which still has
        // to bring the other board to two mobs.
        first.SceneObject.SetActive(true);
        first.SceneObject.SetActive(false);
        _f.Host.RunUntil(() => _f.Mobs.Battle.Other.Mobs.Count == 2, 120, "the second landing");

        Assert.False(second.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_thrown_monster_lands_rebuilt_from_its_own_template_with_its_hit_points()
    {
        StandInMobs.Register(GameConfig.Ins!);
        var data = MobDataArgs.Create("monster_slime", 1000, 0);
        var monster = _f.Board.SpawnMob(data, "monster_slime", 1, 2.5f, online: false)!;
        // Differs from the maximum of 1000, so a rebuilt monster that simply started at full
        // health would be noticed.
        monster.SetHealth(400, showBar: false);
        var missile = new SceneObject("Throw").AddComponent<ParabolMissle>();

        missile.Setup(_f.Board, _f.Hero, monster);
        _f.Host.RunUntil(() => _f.Mobs.Battle.Other.Mobs.Count == 1, 120, "the landing");

        var landed = Assert.IsType<MonsterController>(Assert.Single(_f.Mobs.Battle.Other.Mobs));
        // The object's name shows that the landed monster was built from its own template, and its
        // type that it did not become a hero mob.
        Assert.Equal(("monster_slime", 400L), (landed.SceneObject.Name, landed.Hp));
        Assert.Equal(2.5f, landed.Distance, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skill_bullet_hands_its_target_to_its_effect_unless_the_target_is_immune_and_shows_its_impact_either_way(bool immune)
    {
        var mob = _f.Mob(4);
        if (immune)
        {
            // A duration of 0 keeps the immunity on for the whole flight.
            mob.AddStatusEffect(new MobImmuneEffect(0));
        }
        var bullet = new SceneObject("Skill bullet").AddComponent<SkillBullet>();
        bullet.Transform.Position = _f.Hero.Transform.Position;
        bullet.layerMask = Physics.AllLayers;
        var effect = bullet.AddComponent<RecordingSkillEffect>();
        bullet.effect = effect;
        bullet.sampleImpact = new SceneObject("Impact");
        // Hidden first, so that finding it active after the hit proves the bullet switched it on.
        bullet.sampleImpact.SetActive(false);
        bullet.SetArgs(_f.Hero, 3, true, 4);

        bullet.Fire(_f.Hero.Behaviour, mob, 10, hideDisplayOnHit: true);
        _f.Host.RunUntil(() => !bullet.SceneObject.ActiveSelf, 120, "the hit");

        Assert.True(bullet.sampleImpact.ActiveSelf);
        // Compares the whole argument record; SetArgs takes the flag before the 4, while the
        // SkillArgs constructor takes it after.
        Assert.Equal(immune ? [] : [(mob, new SkillArgs(_f.Hero, 3, 4, true))], effect.Applied);
    }

    [Fact]
    public void A_hero_missile_without_effects_only_shows_its_impact_and_with_effects_gives_them_and_tells_its_listeners()
    {
        // Gives the hero a body collider, which the fixture's hero otherwise lacks.
        _f.Hero.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1.4f, 0.6f);
        var empty = HeroMissile(null);
        var stun = new HeroStunEffect(1);
        var giving = HeroMissile(stun);
        var hits = new List<HeroController>();
        giving.AddHitListener(hits.Add);
        // Both missiles report into the same list, so a single entry there means the one without
        // an effect stayed silent.
        empty.AddHitListener(hits.Add);

        _f.Host.RunUntil(() => !empty.flying && !giving.flying, 120, "both arrivals");

        Assert.Equal([_f.Hero], hits);
        Assert.Contains(stun, _f.Hero.StatusEffects);
        // Each missile shows one impact, so the missing effect holds back the listeners but not
        // the visuals.
        Assert.Single(empty.impacts);
        Assert.Single(giving.impacts);
    }

    [Fact]
    public void A_hero_missile_whose_hero_leaves_play_before_it_arrives_vanishes_without_effect()
    {
        var missile = HeroMissile(new HeroStunEffect(1));
        // Short enough that the missile, launched from 5 units away, is still in the air when the
        // hero is deactivated.
        _f.Host.RunSeconds(0.1);

        _f.Hero.Deactivate();
        _f.Host.RunSeconds(0.1);

        Assert.False(missile.SceneObject.ActiveSelf);
        Assert.Empty(_f.Hero.StatusEffects);
        // No impact either: the missile disappears where it is and does not finish its flight at
        // an inactive hero.
        Assert.Empty(missile.impacts);
    }

    private RecordingHeroMissile HeroMissile(HeroStatusEffect? effect)
    {
        var missile = new SceneObject("Hero missile").AddComponent<RecordingHeroMissile>();
        // A detached object serves as the template, while PlayHitFx is overridden to record the
        // point and show nothing.
        missile.hitFxTemplate = SceneObject.CreateDetached("Hero missile impact");
        missile.Launch(_f.Hero, new Vector3(0, 0.5f, 5), effect);
        return missile;
    }

    /// <summary>A hero mob of the test model at 40 % of its hit points with some mana, walking road 1.</summary>
    private HeroMobController ThrownHeroMob(out long hp, out short mana, out float distance)
    {
        StandInMobs.Register(GameConfig.Ins!);
        var template = SceneObject.CreateDetached("hero/throw-test");
        template.AddComponent<HeroController>();
        template.AddComponent<DummyHeroBehaviour>();
        // Registered under the template's name before the spawn, because the mob data refers to
        // the hero only by that name.
        PoolSystem.SetObject(template.Name, template);
        var data = new MobData { maxHp = 1000, maxMana = 100, usesMana = true };
        data.SetSpeed(1);
        var mob = _f.Board.SpawnHeroMob(new HeroMobData { mobData = data, heroTemplate = template.Name, heroId = 5, star = 1 }, false, false, 2, true)!;
        // Lets the mob walk before its distance is read, so that landing at the start of the road
        // would not pass for a kept position.
        _f.Host.RunSeconds(1);
        mob.SetHealth(400, showBar: false);
        // Mana and hit points are set to values that differ from the maximum, so both have to be
        // carried over by the throw. The out values are read last, from the mob itself.
        mob.GainMana(35);
        (hp, mana, distance) = (mob.Hp, mob.Mana, mob.Distance);
        return mob;
    }

    private sealed class RecordingSkillEffect : SkillEffect
    {
        public List<(MobController, SkillArgs)> Applied { get; } = new();

        public override void Apply(MobController mob, SkillArgs args) => Applied.Add((mob, args));
    }

    private sealed class RecordingHeroMissile : TargetHeroMissle
    {
        public readonly List<Vector3> impacts = new();

        /// <summary>
        /// Skips the base implementation, so a test sees the impact points without any effect
        /// object being made.
        /// </summary>
        public override void PlayHitFx(Vector3 point) => impacts.Add(point);
    }
}
