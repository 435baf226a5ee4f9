/*
 * Checks rules that round bosses share, with bosses spawned through BossFixture and their skill
 * numbers set by a callback. Some tests read a single answer, such as an interval or a pick of
 * heroes; others run the host until a skill falls due or the boss leaves the road. Picks are
 * random, so they are compared as sets, or in order only after the same seed has been set again.
 */
using Engine;
using game.effects.status;
using game.effects.status.mob;
using game.network.packages;
using game.units.bosses;
using game.units.heroes;
using game.units.mobs;

namespace Game.Tests.Units.Bosses;

/// <summary>What every round boss shares: its hearts, its refusals, its skill timer and its picks.</summary>
public sealed class BossControllerTests : IDisposable
{
    private readonly BossFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The interval is 10 - (level - 1), held at 4 or more: level 5 gives 6, level 9 would give 2
    /// and is raised to 4, and level 0 gives 10 as level 1 does.
    /// </summary>
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(5, 6f)]
    [InlineData(9, 4f)]
    [InlineData(0, 10f)]
    public void The_interval_shrinks_by_its_growth_per_level_down_to_its_floor_and_level_0_counts_as_1(int level, float expected)
    {
        var behaviour = new SceneObject("Boss").AddComponent<OrcController>();
        behaviour.skillInterval = new ValueGrowable(10, -1);
        behaviour.minSkillInterval = 4;
        behaviour.Level = level;
        Assert.Equal(expected, behaviour.SkillIntervalAtLevel);
    }

    [Fact]
    public void A_pick_truncates_the_target_count_and_returns_every_hero_when_fewer_stand()
    {
        var heroes = _fixture.PlaceHeroes(4);
        // 2.9 becomes 2, where rounding would give 3; the cap of 5 is not reached.
        var boss = _fixture.Spawn(BossKind.Orc, skill => (skill.amountTarget, skill.maxTarget) = (new ValueGrowable(2.9f, 0), 5));
        var picked = boss.Behaviour!.PickTargetHeroes(new());
        Assert.Equal(2, picked.Count);
        Assert.All(picked, hero => Assert.Contains(hero, heroes));

        // Nine are wanted and four stand, so the pick is everyone, or the other three when one
        // hero is excluded.
        var all = _fixture.Spawn(BossKind.Orc, skill => (skill.amountTarget, skill.maxTarget) = (new ValueGrowable(9, 0), 9));
        Assert.Equal(heroes.ToHashSet(), all.Behaviour!.PickTargetHeroes(new()).ToHashSet());
        Assert.Equal(heroes.Skip(1).ToHashSet(), all.Behaviour.PickTargetHeroes(new(), [heroes[0]]).ToHashSet());
    }

    [Fact]
    public void A_pick_into_a_kept_list_holds_only_its_own_heroes_in_the_order_a_new_list_gets_from_the_same_draws()
    {
        var heroes = _fixture.PlaceHeroes(4);
        var boss = _fixture.Spawn(BossKind.Orc, skill => (skill.amountTarget, skill.maxTarget) = (new ValueGrowable(9, 0), 9));
        // The kept list starts with four heroes, so any that the next pick failed to clear would
        // show in its count of 3.
        var kept = boss.Behaviour!.PickTargetHeroes(new());
        Assert.Equal(4, kept.Count);

        // The same seed is set before each pick, so both draw the same numbers and a difference in
        // order could only come from reusing the list.
        boss.Behaviour.Side!.UseRandom(new SeededRandom(7));
        var fresh = boss.Behaviour.PickTargetHeroes(new(), [heroes[0]]);
        boss.Behaviour.Side.UseRandom(new SeededRandom(7));

        Assert.Same(kept, boss.Behaviour.PickTargetHeroes(kept, [heroes[0]]));
        Assert.Equal(3, kept.Count);
        Assert.DoesNotContain(heroes[0], kept);
        Assert.Equal(fresh, kept);
    }

    [Fact]
    public void A_boss_at_the_road_s_end_costs_two_hearts_and_refuses_hard_control_but_takes_slows()
    {
        var boss = _fixture.Spawn(BossKind.Orc);
        // The stun and the root are refused while the slow is taken; the boss carries Tenacity
        // without the test adding it.
        boss.AddStatusEffect(new MobStunEffect(2));
        boss.AddStatusEffect(new MobRootedEffect(2));
        boss.AddStatusEffect(new MobSlowEffect(0.3f, 2));
        Assert.False(boss.HasEffect(StatusEffectType.Stun) || boss.HasEffect(StatusEffectType.Rooted));
        Assert.True(boss.HasEffect(StatusEffectType.Slow));
        Assert.True(boss.HasEffect(StatusEffectType.Tenacity));

        var hearts = _fixture.Board.Hearts;
        // Placed just short of the end, the boss leaves within a few frames; the limit of 600 only
        // stops a run that goes wrong.
        boss.SetPathPosition(boss.Spline!.Length - 0.01f);
        _fixture.Host.RunUntil(() => !boss.active, 600);
        Assert.Equal(hearts - 2, _fixture.Board.Hearts);
        Assert.False(boss.HasEffect(StatusEffectType.Tenacity));
    }

    [Fact]
    public void A_silenced_or_paused_boss_keeps_its_due_skill_and_casts_it_on_the_first_frame_after()
    {
        _fixture.PlaceHeroes(3);
        var boss = _fixture.Spawn(BossKind.Dragon, skill => skill.skillInterval = new ValueGrowable(5, 0));
        var dragon = BossFixture.Kind<DragonController>(boss);
        // The first skill is due 3 seconds after the spawn, not after the interval of 5, which
        // counts only from a cast.
        Assert.Equal(Time.Now + 3, dragon.nextSkillTime, 2);

        // Four seconds of silence outlast the three to the first skill, so it falls due while the
        // boss cannot cast.
        var silence = new MobSilenceEffect(4);
        boss.AddStatusEffect(silence);
        _fixture.RunToSkill(boss);
        Assert.Equal(MovementType.Fly, boss.MovementType);
        Assert.True(dragon.SkillReady);

        boss.RemoveEffect(silence);
        // One frame is enough: the skill was held ready, not put off by another interval. The cast
        // brings the dragon down to walk and sets the next time 5 seconds ahead.
        _fixture.Host.Step();
        Assert.Equal(MovementType.Walk, boss.MovementType);
        Assert.Equal(Time.Now + 5, dragon.nextSkillTime, 1);

        boss.Pause();
        _fixture.RunToSkill(boss);
        var due = dragon.nextSkillTime;
        // A pause differs from a silence in that the skill does not even report ready, yet the
        // first frame after resuming casts it and moves the due time on.
        Assert.False(dragon.SkillReady);
        boss.Resume();
        _fixture.Host.Step();
        Assert.True(dragon.nextSkillTime > due);
    }

    [Fact]
    public void A_world_boss_takes_hits_at_0_hit_points_and_carries_immuneable_instead_of_tenacity()
    {
        _fixture.Battle.Root.SetGameMode(_fixture.Battle.Root.worldBossMode!);
        var boss = _fixture.Spawn(BossKind.Orc);
        // The field is written directly, so the boss stands at 0 without going through a death.
        boss.hp = 0;
        Assert.True(boss.CanTakeHit());
        Assert.True(boss.HasEffect(StatusEffectType.Immuneable));
        Assert.False(boss.HasEffect(StatusEffectType.Tenacity));
    }

    [Theory]
    [InlineData(BossKind.Psycho)]
    [InlineData(BossKind.Dakula)]
    [InlineData(BossKind.Orc)]
    [InlineData(BossKind.Snake)]
    [InlineData(BossKind.Dragon)]
    [InlineData(BossKind.SpiderKing)]
    [InlineData(BossKind.GrimReaper)]
    public void Every_kind_casting_often_past_a_full_board_still_leaves_the_road(BossKind kind)
    {
        _fixture.PlaceHeroes(8, star: 2);
        // The first cast comes after half a second and the next ones every 1.5 seconds, each at up
        // to three heroes, so skills follow one another closely for the whole walk.
        var boss = _fixture.Spawn(kind, skill =>
        {
            (skill.initSkillTime, skill.skillInterval, skill.amountTarget, skill.maxTarget) = (0.5f, new ValueGrowable(1.5f, 0), new ValueGrowable(3, 0), 3);
            skill.minions = [.. Enumerable.Range(0, 3).Select(_ => new BossMinionConfig { key = "minimob/test-minion", healScale = 0.01f })];
        }, speed: 1.5f);
        // Dakula is cut to a quarter of his health after two seconds, so his run also covers a
        // badly hurt boss.
        if (kind == BossKind.Dakula)
        {
            _fixture.Host.RunSeconds(2);
            boss.hp = boss.MaxHp / 4;
        }
        // 60 * 120 is 7200 frames, two minutes at 60 frames a second. Reaching that number means
        // the boss never left.
        var frames = _fixture.Host.RunUntil(() => !boss.active, 60 * 120);
        Assert.True(frames < 60 * 120, $"The {kind} boss still walks after two minutes.");
        // Hero merging must be allowed again once the boss has gone, whatever its skills did to it
        // on the way.
        Assert.True(_fixture.Board.AllowHeroMerge);
    }

    [Fact]
    public void The_spawn_package_of_a_boss_has_its_sixteen_bytes()
    {
        var package = BossPackage.Create(1000, 1.5f, 0.3f, 1f, 300, 7, 1, 2);
        // The numbers are written high byte first: 1000 opens the package as 000003E8, and 1.5
        // follows as its float bits, 3FC00000. The 32 hex digits make the sixteen bytes, so a
        // changed field width or order fails here.
        Assert.Equal("000003E83FC00000012C000000020701", Convert.ToHexString(package.ToBytes()));
    }
}
