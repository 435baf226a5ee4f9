using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.status.mob;
using game.units;
using kolra.userdata.heroes;

namespace Game.Tests.Battle;

public sealed class MobQueryTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    /// <summary>
    /// Index 0 is the mob at distance 9 with 10 hit points, index 3 the one at distance 1 with 40.
    /// It is a copy, so it keeps this order whatever the board does later.
    /// </summary>
    private readonly List<MobController> _line = new();

    public MobQueryTests()
    {
        _battle.StartMatch();
        // Launched out of order; in road order the mob nearest the end of its road comes first: distances 9, 6, 3, 1.
        foreach (var (distance, hp) in new[] { (3f, 30L), (9f, 10L), (1f, 40L), (6f, 20L) })
        {
            var mob = Mob(hp);
            Board.LaunchMob(mob, 0, distance);
            mob.Pause();
        }
        _battle.Host.Step();
        Board.RefreshMobOrder();
        // Copied after the refresh, since the mobs were launched at 3, 9, 1 and 6 and the tests
        // rely on road order.
        _line.AddRange(Board.Mobs);
    }

    public void Dispose() => _battle.Dispose();

    private CharacterController Board => _battle.Main;

    /// <summary>
    /// The mob has no speed, so distances stay fixed, and it belongs to no board until it is
    /// launched, which lets a test use it as a stranger.
    /// </summary>
    private static MobController Mob(long hp, bool boss = false)
    {
        var mob = boss ? new SceneObject("Boss").AddComponent<BossMob>() : new SceneObject("Mob").AddComponent<MobController>();
        mob.speed = 0;
        mob.hp = mob.maxHp = hp;
        return mob;
    }

    [Fact]
    public void The_mobs_are_kept_nearest_the_end_of_the_road_first()
    {
        Assert.Equal([10L, 20, 30, 40], _line.Select(mob => mob.hp));
        Assert.Equal([9f, 6, 3, 1], _line.Select(mob => mob.Distance));
    }

    [Fact]
    public void Neighbour_queries_stop_at_both_ends_of_the_line()
    {
        var (first, second, last) = (_line[0], _line[1], _line[3]);

        Assert.Empty(InLine(last, 2, 0));
        Assert.Empty(Board.MobsAhead(first, 2, 0, false));
        Assert.Equal([first], Board.MobsAhead(second, 2, 0, false));
        // The two mobs nearest to the last one are chosen, yet they are listed in road order,
        // front first. The range 0 sets no limit.
        Assert.Equal([_line[1], _line[2]], Board.MobsAhead(last, 2, 0, false));
        Assert.Equal([_line[2], _line[3]], After(second, 2, 0));
        Assert.Null(Board.NextMob(last, false));
        Assert.Null(Board.PreviousMob(first, false));
        Assert.Same(second, Board.NextMob(first, false));
        Assert.Same(_line[2], Board.PreviousMob(last, false));
        // Never launched, so it has no place in the line: the queries answer with nothing instead
        // of failing.
        var stranger = Mob(5);
        Assert.Empty(After(stranger, 2, 0));
        Assert.Null(Board.NextMob(stranger, false));
    }

    [Fact]
    public void Range_filters_keep_near_mobs_and_the_line_drops_immune_ones()
    {
        _line[2].AddStatusEffect(new MobImmuneEffect(0));
        // Just short of the gap between mobs 1 and 3, so mob 3 falls out of range while mob 2,
        // standing between them, stays in.
        var range = Vector3.Distance(_line[1].Transform.Position, _line[3].Transform.Position) - 0.01f;

        Assert.Equal([_line[2]], After(_line[1], 3, range));
        // Mob 2 drops out as immune and mob 3 as too far. With range 0 in the next check both come
        // back, so the immune mob is dropped only when a range is given.
        Assert.Empty(InLine(_line[1], 3, range));
        Assert.Equal([_line[2], _line[3]], InLine(_line[1], 3, 0));
    }

    /// <summary>The mobs after the mob, filled into a list that still holds a mob from an earlier query.</summary>
    private List<MobController> After(MobController mob, int n, float range)
    {
        var into = new List<MobController> { _line[0] };
        Board.MobsAfter(mob, n, range, false, into);
        return into;
    }

    private List<MobController> InLine(MobController mob, int n, float range)
    {
        // Starts with a leftover mob, so a query that did not clear the list would show it as an
        // extra first entry.
        var into = new List<MobController> { _line[0] };
        Board.NextMobsInLine(mob, n, range, false, into);
        return into;
    }

    [Fact]
    public void Targets_follow_the_priority_a_forced_target_wins_and_none_gives_none()
    {
        Assert.Null(Board.FindTarget(HeroTargetType.None));
        Assert.Same(_line[0], Board.FindTarget(HeroTargetType.Front));
        Assert.Same(_line[3], Board.FindTarget(HeroTargetType.Strongest));
        Assert.Same(_line[0], Board.FindTarget(HeroTargetType.Weakest));

        // A forced target overrides Front and even Random, but None still yields no target.
        Board.SetHeroMob(_line[2]);

        Assert.Same(_line[2], Board.FindTarget(HeroTargetType.Front));
        Assert.Same(_line[2], Board.FindTarget(HeroTargetType.Random));
        Assert.Null(Board.FindTarget(HeroTargetType.None));
    }

    [Fact]
    public void Take_and_select_return_the_weakest_and_skip_mobs_with_a_hit_counter()
    {
        var taken = new List<MobController>();
        Board.TakeMobs(4, taken);
        Assert.Equal(_line, taken);
        // With 1 hit point mob 2 becomes the weakest, ahead of mob 0 with 10, so the result
        // follows hit points and not the road.
        _line[2].hp = 1;
        Board.TakeMobs(2, taken);
        Assert.Equal([_line[2], _line[0]], taken);
        Board.TakeMobs(0, taken);
        Assert.Empty(taken);

        // Mob 2 is still the weakest with 1 hit point, so its absence below comes from the hit
        // counter; the picks are the mobs with 10 and 20.
        _line[2].hitCount = 3;
        _line[3].magicShield = 100;

        var selected = new List<MobController> { _line[2] };
        Board.SelectMobs(2, false, selected);
        Assert.Equal([_line[0], _line[1]], selected);
        Board.SelectMobs(10, false, selected);
        Assert.DoesNotContain(_line[2], selected);
    }

    [Fact]
    public void Random_picks_are_distinct_targetable_and_never_bosses_or_copies_when_asked()
    {
        var boss = Mob(100, boss: true);
        Board.LaunchMob(boss, 1, 0);
        _line[0].IsClone = true;
        _line[1].targetable = false;

        // Asks for more than there are: the clone, the untargetable mob and the boss drop out,
        // which leaves mobs 2 and 3. Their order is random, so the check sorts them.
        var nonBoss = Board.GetRandomNonBossMobs(10);
        // Mob 1 is untargetable and mob 2 excluded, so two distinct picks need the boss or the
        // clone: this query does not rule them out.
        var any = Board.RandomMobs(2, [_line[2]]);

        Assert.Equal([_line[2], _line[3]], nonBoss.OrderByDescending(mob => mob.Distance));
        Assert.Equal(2, any.Distinct().Count());
        Assert.All(any, mob => Assert.True(mob.targetable && mob != _line[2]));
    }

    [Fact]
    public void Roads_answer_spline_0_out_of_range_and_points_in_world_space()
    {
        Assert.Same(Board.splines[0], Board.GetSpline(-1));
        Assert.Same(Board.splines[0], Board.GetSpline(2));
        // Moves the board away from the origin, since local and world points could not be told
        // apart there.
        Board.Transform.Position = new Vector3(20, 0, 0);
        var spline = Board.splines[1];

        Assert.Equal(spline.LocalPointAt(2) + new Vector3(20, 0, 0), Board.SplinePoint(1, 2));
        // A distance of 1000 lies past the end of the road and comes back as the road's length.
        Board.GetSplineProgress(spline, 1000, out var index, out var distance);
        Assert.Equal((1, spline.Length), (index, distance));
        var point = Board.RandomSplinePoint(out var randomIndex, out var randomDistance, 1, 2);
        Assert.InRange(randomDistance, 1, 2);
        Assert.Equal(Board.SplinePoint(randomIndex, randomDistance), point);
    }

    private sealed class BossMob : MobController
    {
        public override bool IsBoss => true;
    }
}
