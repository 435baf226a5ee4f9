/*
 * Tests the obstacle trap: whom it stops, when it closes and what it leaves behind. A touching mob
 * is caught, a blocked one is also counted in the static HoldCounts, and it may walk again once
 * its count is gone. The first touch schedules the close after the hold time, while the lifetime
 * closes the obstacle in any case. TrapFixture supplies the board, the road, mobs and obstacles,
 * and the tests advance time through its host.
 */
using System.Numerics;
using Engine;
using game.battle.board;
using game.effects.traps;
using game.units.mobs;

namespace Game.Tests.Battle;

public sealed class ObstacleTests : IDisposable
{
    private readonly TrapFixture _f = new();

    public void Dispose() => _f.Dispose();

    private HeadlessHost Host => _f.Host;

    private CharacterController Board => _f.Board;

    [Fact]
    public void A_walking_mob_stops_at_the_obstacle_and_walks_on_when_it_closes_after_its_hold_time()
    {
        // At speed 2 the mob would reach the obstacle's centre after 2 seconds but touches its box
        // earlier, at about 1.5. With a hold of 1.5 the obstacle is still open at 2.5 seconds and
        // closed at 3.5.
        var mob = _f.Mob(0, speed: 2);
        var obstacle = _f.Obstacle(4, hold: 1.5f);

        Host.RunSeconds(2);
        var stopped = mob.Distance;
        Assert.InRange(stopped, 2.5f, 3.5f);
        Assert.False(mob.CanMove);
        Host.RunSeconds(0.5);
        Assert.Equal(stopped, mob.Distance);
        Assert.True(obstacle.IsOpen);

        Host.RunSeconds(1);
        Assert.False(obstacle.IsOpen);
        Assert.True(mob.CanMove);
        Assert.True(mob.Distance > stopped);
        Assert.DoesNotContain(obstacle, Board.Traps);
        Assert.Empty(Obstacle.HoldCounts);
        // Closing frees the mob and takes the trap off the board at once, but the scene object
        // stays active until the deactivation delay has passed.
        Assert.True(obstacle.SceneObject.ActiveSelf);
        Host.RunSeconds(BaseTrap.kDeactivateDelay);
        Assert.False(obstacle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_mob_inside_two_obstacles_stays_blocked_until_both_have_released_it()
    {
        var mob = _f.Mob(4);
        var (first, second) = (_f.Obstacle(4, hold: 60), _f.Obstacle(4, hold: 60));
        Host.Step(2);
        // Both obstacles count on the same entry, so closing one lowers it to 1 and the mob stays
        // blocked; the second close removes the entry.
        Assert.Equal(2, Obstacle.HoldCounts[mob]);

        first.Close();
        Assert.False(mob.CanMove);
        Assert.Equal(1, Obstacle.HoldCounts[mob]);

        second.Close();
        Assert.True(mob.CanMove);
        Assert.False(Obstacle.HoldCounts.ContainsKey(mob));
    }

    /// <summary>
    /// Flying wins over the tag: a flyer neither is blocked nor starts the close. A walking mob
    /// with the pass tag is not blocked, yet its touch still starts the hold time.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Walk, "Untagged", true, true)]
    [InlineData(MovementType.Fly, "Untagged", false, false)]
    [InlineData(MovementType.Walk, Obstacle.kPassTag, false, true)]
    [InlineData(MovementType.Fly, Obstacle.kPassTag, false, false)]
    public void Flying_mobs_pass_without_a_trace_and_tagged_ones_pass_but_start_the_close(
        MovementType movement, string tag, bool blocked, bool closes)
    {
        var mob = _f.Mob(4, movement: movement, tag: tag);
        var obstacle = _f.Obstacle(4, hold: 1);
        Host.Step(2);

        Assert.Equal((blocked, blocked), (!mob.CanMove, obstacle.BlockedMobs.Contains(mob)));
        Host.RunSeconds(1.1);
        Assert.Equal(closes, !obstacle.IsOpen);
    }

    [Fact]
    public void A_flying_mob_walks_through_an_open_obstacle()
    {
        var mob = _f.Mob(0, speed: 3, movement: MovementType.Fly);
        var obstacle = _f.Obstacle(3, hold: 0.5f);

        // At speed 3 the mob covers about 9 in this time, far past the obstacle at 3. Had it
        // counted as a touch, the hold of 0.5 would have closed the obstacle.
        Host.RunSeconds(3);

        Assert.True(mob.Distance > 8);
        Assert.True(obstacle.IsOpen);
        Assert.Empty(obstacle.CaughtMobs);
    }

    /// <summary>
    /// The earlier limit wins: untouched, the lifetime of 2 counts and the hold of 0.5 does not;
    /// touched, a hold of 1 beats a lifetime of 10, and a lifetime of 1 beats a hold of 3.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 0.5f, 2f)]
    [InlineData(true, 10f, 1f, 1f)]
    [InlineData(true, 1f, 3f, 1f)]
    public void An_untouched_obstacle_closes_at_its_lifetime_and_a_touched_one_hold_time_after_the_touch_at_the_latest(
        bool touched, float lifetime, float hold, float closesAt)
    {
        if (touched)
        {
            _f.Mob(4);
        }
        var obstacle = _f.Obstacle(4, hold, lifetime);

        Host.RunSeconds(closesAt - 0.1);
        Assert.True(obstacle.IsOpen);
        Host.RunSeconds(0.2);
        Assert.False(obstacle.IsOpen);
    }

    [Fact]
    public void A_later_touch_does_not_put_off_the_close_that_the_first_touch_scheduled()
    {
        _f.Mob(4);
        var obstacle = _f.Obstacle(4, hold: 2);
        Host.RunSeconds(1.5);
        // Called directly, as this mob stands far away. If the second touch restarted the hold,
        // the close would move to 3.5 seconds, but at 2.1 the obstacle is closed.
        obstacle.TouchMob(_f.Mob(20));

        Host.RunSeconds(0.6);

        Assert.False(obstacle.IsOpen);
    }

    [Fact]
    public void A_held_mob_that_disappears_leaves_the_count_and_the_obstacle_and_the_close_leaves_it_alone()
    {
        var mob = _f.Mob(4);
        var obstacle = _f.Obstacle(4, hold: 60);
        Host.Step(2);

        mob.Disappear();

        Assert.False(Obstacle.HoldCounts.ContainsKey(mob));
        Assert.Empty(obstacle.BlockedMobs);
        Assert.Empty(obstacle.CaughtMobs);
        // The mob's entry is already gone, so the close must neither fail on it nor bring it back.
        obstacle.Close();
        Assert.Empty(Obstacle.HoldCounts);
    }

    [Fact]
    public void A_closed_obstacle_blocks_no_mob_that_touches_it()
    {
        var obstacle = _f.Obstacle(4);
        obstacle.Close();
        var mob = _f.Mob(20);

        obstacle.TouchMob(mob);

        Assert.True(mob.CanMove);
        Assert.Empty(Obstacle.HoldCounts);
    }

    [Fact]
    public void A_breaker_closes_the_open_obstacles_in_its_box_once_and_leaves_other_colliders_alone()
    {
        var inside = _f.Obstacle(4, hold: 60);
        var outside = _f.Obstacle(12, hold: 60);
        // It has a collider inside the breaker's box too, and it flies so that the obstacle does
        // not hold it.
        var walker = _f.Mob(4, movement: MovementType.Fly);
        var closes = 0;
        // Counts the closes, because the breaker stays over the spot for several steps and must
        // not close the obstacle twice.
        inside.onClosed += _ => closes++;
        var breaker = new SceneObject("Breaker");
        // A box of edge 2 centred at road distance 4 reaches about 1 to each side, far from the
        // obstacle at 12.
        breaker.AddComponent<BoxCollider>().size = new Vector3(2);
        breaker.AddComponent<DestroyObstacle>();
        breaker.Transform.Position = _f.Road.WorldPointAt(4);

        Host.RunSeconds(0.3);

        Assert.Equal((false, 1), (inside.IsOpen, closes));
        Assert.True(outside.IsOpen);
        Assert.True(walker.active);
        Assert.Equal([outside], Board.Traps);
    }

    [Fact]
    public void Clearing_the_board_puts_its_traps_away()
    {
        var obstacle = _f.Obstacle(4);

        Board.Clear();

        Assert.Empty(Board.Traps);
        // Clear switches the scene object off at once, without the delay that follows a normal
        // close.
        Assert.False(obstacle.SceneObject.ActiveSelf);
        Assert.False(obstacle.Box.Enabled);
    }
}
