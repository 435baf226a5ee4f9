/*
 * Checks the life of mobs on a board, from launch through walking, sharing and death to removal,
 * along with the limits on gold and hearts. The constructor starts a match and then writes the
 * main board's events into one journal, so tests can assert both which events fire and in what
 * order. Launch makes a bare mob whose speed and view id the test picks. The later tests add a
 * fake room and run the host's clock, since a networked mob is removed by requests that the board
 * repeats until its object is destroyed.
 */
using Engine;
using game.battle.board;
using game.battle.standins;
using game.battle.waves;
using game.core;
using game.network.client;
using game.units;
using game.units.mobs;

namespace Game.Tests.Battle;

public sealed class BoardMobTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    /// <summary>
    /// Journal of the main board's events in the order they were raised; the other board writes
    /// nothing into it.
    /// </summary>
    private readonly List<string> _events = new();

    public BoardMobTests()
    {
        _battle.StartMatch();
        Board.onMobDead += _ => _events.Add("dead");
        Board.onMobEndPath += _ => _events.Add("end");
        Board.onMobDisappeared += _ => _events.Add("gone");
        Board.onLoseHeart += _ => _events.Add("heart");
        Board.onLose += _ => _events.Add("lose");
    }

    public void Dispose() => _battle.Dispose();

    private CharacterController Board => _battle.Main;

    /// <summary>
    /// A speed of 0 keeps the mob where it was launched, for tests that are not about walking. A
    /// view id other than 0 is given where the mob must be found as a room object.
    /// </summary>
    private MobController Launch(float speed = 0, int viewId = 0)
    {
        var mob = new SceneObject("Mob").AddComponent<MobController>();
        mob.speed = speed;
        mob.viewId = viewId;
        Board.LaunchMob(mob, 0, 0);
        return mob;
    }

    [Fact]
    public void A_mob_at_the_end_of_its_road_is_reported_there_and_gone_but_not_dead()
    {
        var mob = Launch(speed: 20);

        _battle.Host.RunUntil(() => !Board.Mobs.Contains(mob), 600, "the mob reaches the gate");

        // The heart is lost before the end of the path is reported, and the mob disappears last.
        // No "dead" entry appears, so reaching the gate does not count as a kill.
        Assert.Equal(["heart", "end", "gone"], _events);
        Assert.False(mob.active);
        Assert.False(mob.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_killed_mob_is_reported_dead_and_gone_and_leaves_every_list()
    {
        var mob = Launch();
        _battle.Other.AddSharedMob(mob);

        mob.Die();

        Assert.Equal(["dead", "gone"], _events);
        Assert.DoesNotContain(mob, Board.Mobs);
        Assert.DoesNotContain(mob, Board.OwnMobs);
        Assert.False(mob.active);
    }

    [Fact]
    public void A_mob_launched_on_a_paused_side_stands_still_until_it_resumes()
    {
        Board.Pause();
        var mob = Launch(speed: 2);
        _battle.Host.RunSeconds(1);
        // The pause came before the launch, so the mob has to take over the board's paused state;
        // after resuming it covers about 2 units in one second at speed 2.
        Assert.Equal(0, mob.Distance);

        Board.Resume();
        _battle.Host.RunSeconds(1);

        Assert.InRange(mob.Distance, 1.9f, 2.1f);
    }

    [Fact]
    public void A_shared_mob_leaves_the_partner_side_but_stays_on_its_own()
    {
        var mob = Launch();
        var partner = _battle.Other;
        partner.AddSharedMob(mob);
        // Sharing the same mob twice must leave one entry in the partner's list.
        partner.AddSharedMob(mob);
        Assert.Single(partner.Mobs);

        partner.RemoveSharedMob(mob);
        // Called on the side that launched the mob, this has no effect: the mob belongs there and
        // is not a guest.
        Board.RemoveSharedMob(mob);

        Assert.Empty(partner.Mobs);
        Assert.Contains(mob, Board.Mobs);
    }

    [Fact]
    public void Mobs_launched_in_turn_lift_their_bars_by_one_of_three_rows_and_a_hero_mob_keeps_its_lift_in_its_row()
    {
        var mobs = Enumerable.Range(0, 4).Select(_ =>
        {
            var mob = MobModel.Create("Mob");
            Board.LaunchMob(mob, 0, 0);
            return mob;
        }).ToList();

        // The row cycles through 0, 1 and 2 with each launch, so the fourth mob is back at row 0
        // and bars of neighbouring mobs do not overlap.
        Assert.Equal([0, 1, 2, 0], mobs.Select(mob => mob.BarRow));
        var heights = mobs.Select(mob => mob.hudHeal!.Transform.LocalPosition.Y - mob.hudHeal.InitialLocalPosition.Y).ToList();
        Assert.Equal([0, MobController.kBarRowStep, 2 * MobController.kBarRowStep, 0], heights, new FloatTolerance(1e-4f));

        StandInMobs.Register(GameConfig.Ins!);
        _battle.Host.Wait(() => StandInHeroes.RegisterRosterAsync());
        var record = HeroMobDataBuilder.FromIngameHero(Board.Deck!.Cards.First(), 0);
        var heroMob = Board.SpawnHeroMobDirect(record, online: false)!;
        // The hero mob is the fifth launch and so gets row 1. Its bar is raised by its own lift
        // plus one row step, not by one in place of the other.
        Assert.Equal(1, heroMob.BarRow);
        Assert.Equal(HeroMobController.kHudLift + MobController.kBarRowStep,
            heroMob.hudHeal!.Transform.LocalPosition.Y - heroMob.hudHeal.InitialLocalPosition.Y, 4);
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so a
        /// constant is returned.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    /// <summary>
    /// The board starts with 65: 65 + 30 = 95 fits, 65 + 400 = 465 is cut to 450, and 65 - 70 = -5
    /// is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(30, 95)]
    [InlineData(400, 450)]
    [InlineData(-70, 0)]
    public void Gold_stays_within_0_and_the_cap(int amount, int expected)
    {
        Board.AddGold(amount);

        Assert.Equal(expected, Board.Gold);
    }

    [Fact]
    public void A_world_boss_board_keeps_its_start_gold_after_a_kill_reward()
    {
        _battle.Root.EnterWorldBossMode();
        // The mode has to be entered first, because Prepare deals the start gold of the current
        // mode.
        Board.Prepare();
        var start = Board.Gold;
        Assert.True(start > _battle.Root.Economy.maxGold);

        Board.AddGold(_battle.Root.Economy.mobGold);

        // The start gold lies above the cap, so the reward is not added, but the gold is not cut
        // down to the cap either.
        Assert.Equal(start, Board.Gold);
    }

    [Fact]
    public void The_last_heart_raises_the_loss_once_and_later_changes_do_nothing()
    {
        // A change of 0 raises no event. From three hearts, -1 leaves two icons lit, and -5 then
        // stops at 0 and adds one "heart" and one "lose". The two calls after that, including the
        // gain of 2, come after the loss and are ignored.
        Board.AddHearts(0);
        Assert.Empty(_events);

        Board.AddHearts(-1);
        Assert.Equal(["heart"], _events);
        Assert.Equal([true, true, false], Board.hearts.Select(icon => icon.ActiveSelf));

        Board.AddHearts(-5);
        Board.AddHearts(-1);
        Board.AddHearts(2);

        Assert.Equal(["heart", "heart", "lose"], _events);
        Assert.Equal(0, Board.Hearts);
        Assert.All(Board.hearts, icon => Assert.False(icon.ActiveSelf));
    }

    [Fact]
    public void A_peer_that_is_not_master_asks_every_half_second_of_board_clock_until_the_object_is_destroyed()
    {
        // A peer that is not master cannot destroy the object itself; it marks the mob and keeps
        // asking by view id.
        var room = new FakeRoom { IsMasterClient = false };
        _battle.Root.UseRoom(room);
        Board.online = true;
        var mob = Launch(viewId: 77);

        Board.RemoveMob(mob, fromNetwork: false);
        Assert.Empty(room.Sent);
        _battle.Host.RunSeconds(1.6);
        var sent = room.Sent.Count;
        _battle.Host.RunSeconds(1);

        // The first second and a half may hold two or three half-second ticks, depending on where
        // the clock stood. The following full second adds exactly two.
        Assert.InRange(sent, 2, 3);
        Assert.Equal(sent + 2, room.Sent.Count);
        Assert.All(room.Sent, entry => Assert.Equal((RoomEventCodes.Code9, (object?)77), entry));
        Assert.Same(mob, Board.FindMarkedMob(77));

        // Destroying the object ends the repetition and drops the mark, so two more seconds send
        // nothing.
        room.Destroy(77);
        _battle.Host.RunSeconds(2);

        Assert.Equal(sent + 2, room.Sent.Count);
        Assert.Null(Board.FindMarkedMob(77));
    }

    [Fact]
    public void A_paused_or_disabled_board_sends_no_removal_requests()
    {
        var room = new FakeRoom { IsMasterClient = false };
        _battle.Root.UseRoom(room);
        Board.MarkMobRemoved(Launch(viewId: 5));

        Board.Enabled = false;
        // Two seconds would be four requests on a running board; the disabled one lets none out.
        _battle.Host.RunSeconds(2);

        Assert.Empty(room.Sent);
    }

    [Fact]
    public void The_master_destroys_a_released_mob_at_once_and_every_requested_mob_at_its_next_check()
    {
        // Destructions are noted at once but reported back later, which separates the master's
        // order from the board's own clean-up.
        var room = new FakeRoom { IsMasterClient = true, HoldDestroyed = true };
        _battle.Root.UseRoom(room);
        Board.online = true;
        var (released, first, second) = (Launch(viewId: 1), Launch(viewId: 2), Launch(viewId: 3));

        Board.RemoveMob(released, fromNetwork: false);
        Board.MarkMobRemoved(first);
        Board.MarkMobRemoved(second);
        Assert.Equal([1], room.Destroyed);

        _battle.Host.RunSeconds(0.6);

        // The released mob went immediately and the two marked ones at the half-second check.
        // Sorting the ids keeps the test independent of the order within that check.
        Assert.Equal([1, 2, 3], room.Destroyed.Order());
        room.DeliverDestroyed();
        Assert.Empty(Board.Mobs);
    }

    [Fact]
    public void A_removal_request_reaching_the_master_destroys_the_mob_it_still_knows()
    {
        var room = new FakeRoom { IsMasterClient = true };
        _battle.Root.UseRoom(room);
        var mob = Launch(viewId: 9);

        room.RaiseEventAll(RoomEventCodes.Code9, 9);
        // No mob has view id 10, so this request must not lead to a destruction; the list below
        // holds just 9.
        room.RaiseEventAll(RoomEventCodes.Code9, 10);

        _battle.Host.Step();

        Assert.Equal([9], room.Destroyed);
        Assert.DoesNotContain(mob, Board.Mobs);
        Assert.False(mob.IsAlive());
    }

    [Fact]
    public void A_cached_mob_is_taken_once_by_its_view_id()
    {
        var mob = Launch(viewId: 4);
        mob.hp = 33;
        mob.RevivesLeft = 0;

        Board.CacheMobData(mob);

        // Taking the data also removes it, so a second attempt with the same id finds nothing. The
        // stored hit points are the 33 set above.
        Assert.True(Board.TakeCachedMobData(4, out var data));
        Assert.Equal(new CachedMobData(4, 0, 0, 33, false, 0), data);
        Assert.False(Board.TakeCachedMobData(4, out _));
    }
}
