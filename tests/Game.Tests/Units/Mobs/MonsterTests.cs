/*
 * Spawns monsters from pool templates on the main board and checks the trait that each template's
 * behaviour component gives them. Templates are found by behaviour type through the game config,
 * so the tests do not depend on particular pool keys. Timed traits are followed by advancing the
 * host's clock and reading the state at chosen moments. The last tests cover a template without a
 * behaviour and mini mobs, whose stats derive from their spawner.
 */
using Engine;
using game.battle.board;
using game.core;
using game.units;
using game.units.mobs;
using Game.Tests.Battle;
using kolra;
using kolra.userdata.heroes;

namespace Game.Tests.Units.Mobs;

/// <summary>Monsters of the delivered balance asset with their traits, a template without one, and mini mobs.</summary>
public sealed class MonsterTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public MonsterTests()
    {
        _battle.StartMatch();
        // Has to run before any test body, because the tests look their templates up in the pool
        // by the keys this config holds.
        StandInMobs.Register(GameConfig.Ins!);
    }

    private CharacterController Board => _battle.Main;

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void Every_delivered_monster_carries_one_behaviour_one_fading_one_shielded_and_the_others_walking()
    {
        // Reads the components from the pooled templates themselves, so nothing is spawned and a
        // template with two behaviours would be noticed.
        var behaviours = GameConfig.Ins!.monsterConfigs
            .Select(monster => PoolSystem.GetObject(monster.assetRefDetail.assetReference.key)!.GetComponents<BaseMonsterBehaviour>())
            .ToList();

        Assert.All(behaviours, list => Assert.Single(list));
        var kinds = behaviours.Select(list => list[0]).ToList();
        Assert.Single(kinds.OfType<MonsterS6Skill>());
        Assert.Single(kinds.OfType<MonsterS8Skill>());
        Assert.All(kinds.OfType<BaseMonsterSkill>(), kind => Assert.Equal(MovementType.Walk, kind.MovementType));
        // Two fewer than all: the fading and the shielded behaviour do not derive from
        // BaseMonsterSkill, and every other one must.
        Assert.Equal(kinds.Count - 2, kinds.OfType<BaseMonsterSkill>().Count());
    }

    [Fact]
    public void A_fading_monster_is_visible_for_7_s_then_invisible_and_untargetable_for_3_s_again_and_again()
    {
        var monster = Spawn(TemplateWith<MonsterS6Skill>(), speed: 0);
        var fading = (MonsterS6Skill)monster.Behaviour!;
        var seen = new List<(bool Invisible, bool Targeted, bool Ghost)>();

        // The checks fall at 6.9, 7.2, 9.9, 10.2, 16.9 and 17.3 s, just before and after the
        // changes due at 7, 10 and 17 s. One cycle lasts 7 + 3 = 10 s.
        foreach (var wait in new[] { 6.9, 0.3, 2.7, 0.3, 6.7, 0.4 })
        {
            _battle.Host.RunSeconds(wait);
            // It is the only mob on the board, so the search finds it exactly while it can be
            // targeted.
            seen.Add((fading.Invisible, Board.FindTarget(HeroTargetType.Front) == monster, fading.inviModel!.ActiveSelf));
        }

        Assert.Equal(
            [(false, true, false), (true, false, true), (true, false, true), (false, true, false), (false, true, false), (true, false, true)],
            seen);
    }

    [Fact]
    public void A_fading_monster_removed_while_its_fade_is_scheduled_never_fades_afterwards()
    {
        // Online, Disappear leaves the scene object active, as asserted below, so a fade left on
        // the schedule would still have an object to act on.
        Board.online = true;
        var monster = Spawn(TemplateWith<MonsterS6Skill>());
        var fading = (MonsterS6Skill)monster.Behaviour!;
        _battle.Host.RunSeconds(3);

        monster.Disappear();
        // Brings the clock to 15 s, well past the fade that was due at 7 s when the monster was
        // removed.
        _battle.Host.RunSeconds(12);

        Assert.True(monster.SceneObject.ActiveSelf);
        Assert.False(fading.Invisible);
        Assert.True(monster.targetable);
    }

    /// <summary>
    /// The share is rounded, not cut off: 333 / 5 = 66.6 gives 67.
    /// </summary>
    [Theory]
    [InlineData(1000, 200)]
    [InlineData(333, 67)]
    public void A_shielded_monster_spawns_with_a_shield_of_a_fifth_of_its_maximum_hit_points(long maxHp, int shield)
    {
        var monster = Spawn(TemplateWith<MonsterS8Skill>(), maxHp);

        Assert.Equal(shield, monster.data.shield);
        // The points must be held by one shield effect as well as by the data's total, and the two
        // must agree.
        Assert.Equal(shield, Assert.Single(monster.ShieldEffects).PointsLeft);
    }

    [Fact]
    public void A_template_without_a_behaviour_logs_one_error_and_its_monsters_walk_without_a_trait()
    {
        var template = SceneObject.CreateDetached("monster_bare");
        template.AddComponent<MonsterController>();
        PoolSystem.SetObject(template.Name, template);
        using var log = Log.Capture();

        var first = Spawn(template.Name);
        var second = Spawn(template.Name);
        _battle.Host.RunSeconds(1);

        // Two monsters are spawned from the template but a single error is allowed, so the report
        // may not be repeated for each spawn.
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("monster_bare", StringComparison.Ordinal));
        Assert.All([first, second], monster => Assert.True(monster.Distance > 0.5f && monster.Behaviour is null));
    }

    [Fact]
    public void A_mini_mob_takes_its_share_of_the_spawner_and_never_shows_its_bar()
    {
        var spawner = Spawn(TemplateWith<MonsterS8Skill>(), 1001);
        var config = new MiniMobConfig { template = StandInMobs.MiniMob("minion_test", new Color(90, 200, 90)), healScale = 0.5f, speedMultiply = 2 };
        var data = config.DataFor(spawner);
        // Hit points are cut to a whole number, 1001 × 0.5 = 500.5 becoming 500; speed is the
        // spawner's 1 × 2, and a mini mob carries no gold.
        Assert.Equal((500L, 2f, 0), (data.maxHp, data.Speed, data.gold));

        var mini = Assert.IsType<MiniMobController>(Board.SpawnMiniMob(data, 0, 1, online: false));
        // Being shown and being hit are both tried, and neither may open the bar's container; only
        // the model's renderers follow the visibility.
        mini.SetVisible(true);
        mini.TakeDamage(Board, MobFixture.Hit(50));

        Assert.False(mini.hudHeal!.GetComponent<UIMobHUD>()!.container!.ActiveSelf);
        Assert.All(mini.SceneObject.GetComponentsInChildren<Renderer>(), renderer => Assert.True(renderer.Enabled));
        mini.SetVisible(false);
        Assert.All(mini.SceneObject.GetComponentsInChildren<Renderer>(), renderer => Assert.False(renderer.Enabled));
    }

    /// <summary>
    /// Spawns offline on the main board. IsType accepts only the exact class, so a template holding
    /// a derived controller fails here and not later in the test.
    /// </summary>
    private MonsterController Spawn(string key, long maxHp = 1000, float speed = 1)
    {
        var data = MobDataArgs.Create(key, maxHp, 0);
        data.SetSpeed(speed);
        return Assert.IsType<MonsterController>(Board.SpawnMob(data, key, 0, 0, online: false));
    }

    /// <summary>The pool key of the delivered monster whose behaviour is of the kind.</summary>
    private static string TemplateWith<TBehaviour>() where TBehaviour : BaseMonsterBehaviour =>
        GameConfig.Ins!.monsterConfigs.Select(monster => monster.assetRefDetail.assetReference.key)
            .First(key => PoolSystem.GetObject(key)!.GetComponent<TBehaviour>() is not null);
}
