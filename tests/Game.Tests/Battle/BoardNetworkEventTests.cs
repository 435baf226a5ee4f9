/*
 * Feeds room events to a running player-versus-player match and checks how the two boards answer.
 * The constructor raises the economy limits, starts the match, gives each player an id and then
 * connects the fake room, in that order. Tests deliver events as if sent by the other actor or,
 * through CreateMob, report a mob object the room has created. Most events are judged by the board
 * they change and the rest by what the room was asked to send.
 */
using Engine;
using game.battle.board;
using game.network;
using game.network.client;
using game.network.packages;
using game.units;

namespace Game.Tests.Battle;

public sealed class BoardNetworkEventTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly FakeRoom _room = new();

    public BoardNetworkEventTests()
    {
        // The limits must be set before StartMatch, which deals hearts and gold from them. Ten
        // hearts leave room for several losses, and the high gold cap keeps the compensation from
        // being cut.
        _battle.Root.Economy.maxHeart = 10;
        _battle.Root.Economy.compensationGold = 10;
        _battle.Root.Economy.maxGold = 1000;
        _battle.StartMatch();
        // A board's owner key is derived from its user id, so two different ids are needed to tell
        // the sides apart.
        _battle.Main.UserId = "main-player";
        _battle.Other.UserId = "other-player";
        _battle.Root.UseRoom(_room);
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void Hearts_lost_on_the_own_side_pay_growing_compensation_and_on_the_other_side_none()
    {
        var main = _battle.Main;
        main.AddHearts(-5);
        // Read after the first five hearts are gone, so that just the payment for the next two is
        // measured.
        var gold = main.Gold;

        _room.Receive(RoomEventCodes.Code6, new object[] { true, 2 }, FakeRoom.OtherActor);
        _room.Receive(RoomEventCodes.Code6, new object[] { false, 1 }, FakeRoom.OtherActor);

        // Each lost heart pays 10 times the number lost so far. The sixth pays 60 and the seventh
        // 70, while hearts go from 5 to 3. The event with false takes one heart from the other
        // board and adds no gold to this one.
        Assert.Equal((3, gold + 60 + 70), (main.Hearts, main.Gold));
        Assert.Equal(9, _battle.Other.Hearts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_hearts_lost_event_without_a_positive_count_is_dropped(int count)
    {
        // A count of -2 would otherwise add hearts, so both zero and negative counts leave the ten
        // untouched.
        _room.Receive(RoomEventCodes.Code6, new object[] { true, count }, FakeRoom.OtherActor);

        Assert.Equal(10, _battle.Main.Hearts);
    }

    [Fact]
    public void A_side_lost_event_loses_the_side_it_names()
    {
        var lost = new List<CharacterController>();
        _battle.Other.onLose += lost.Add;

        _room.Receive(RoomEventCodes.Code8, new object[] { false }, FakeRoom.OtherActor);

        Assert.Equal([_battle.Other], lost);
    }

    [Theory]
    [InlineData(true, RoomEventCodes.Code10)]
    [InlineData(false, RoomEventCodes.Code11)]
    public void A_removal_request_for_an_unknown_mob_is_answered_by_the_master_and_forwarded_by_another_peer(bool master, byte answer)
    {
        _room.IsMasterClient = master;

        _room.Receive(RoomEventCodes.Code9, 404, FakeRoom.OtherActor);

        // Neither kind of peer knows mob 404, and both pass the id on: the master with Code10,
        // another peer with Code11. Nothing is destroyed.
        Assert.Equal([(answer, (object?)404)], _room.Sent);
        Assert.Empty(_room.Destroyed);
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_created_wave_mob_walks_the_side_of_its_owner_key_with_the_packages_hit_points_speed_and_gold(bool mainKey)
    {
        var side = mainKey ? _battle.Main : _battle.Other;

        var mob = CreateMob(7, MobPackage.Create(900, 2f, 12, 1, side.ownerKey));

        Assert.Same(side, mob.side);
        Assert.Contains(mob, side.Mobs);
        // Hit points 900, speed 2 and gold 12 come straight from the package, and at this speed
        // the minimum is 0.4.
        Assert.Equal((7, 900L, 12, 2f, 0.4f), (mob.viewId, mob.Hp, mob.data.gold, mob.data.Speed, mob.data.minSpeed));
        Assert.True(mob.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_created_mob_of_an_unknown_owner_key_or_after_the_match_ended_is_deactivated()
    {
        // The sum of both keys plus 1 equals one of them only if the other is -1, so it serves as
        // a key neither board owns.
        var stray = CreateMob(7, MobPackage.Create(900, 2f, 12, 0, _battle.Main.ownerKey + _battle.Other.ownerKey + 1));
        _battle.Root.pvpMode!.StopPlay();
        // This package carries a valid key; it is refused because play has stopped.
        var late = CreateMob(8, MobPackage.Create(900, 2f, 12, 0, _battle.Main.ownerKey));

        Assert.All(new[] { stray, late }, mob => Assert.False(mob.SceneObject.ActiveSelf));
        Assert.Empty(_battle.Main.Mobs);
    }

    [Fact]
    public void A_mob_lost_with_the_connection_comes_back_under_its_view_id_where_it_was_with_its_hit_points()
    {
        var first = CreateMob(7, MobPackage.Create(900, 2f, 12, 0, _battle.Other.ownerKey));
        first.GetComponent<SplineFollower>()!.SetDistance(3.5f);
        first.SetHealth(400, showBar: false);

        // Losing the object takes the mob off the board and stores its distance and hit points
        // under its view id.
        _room.onObjectLost(7);
        Assert.Empty(_battle.Other.Mobs);
        var again = CreateMob(7, MobPackage.Create(900, 2f, 12, 0, _battle.Other.ownerKey));

        // The package again says 900, but the stored 400 and the distance 3.5 win. The stored
        // entry is used up by this, so it cannot be applied to a later mob.
        Assert.Equal((3.5f, 400L), (again.Distance, again.Hp));
        Assert.False(_battle.Other.TakeCachedMobData(7, out _));
    }

    [Fact]
    public void After_the_match_ended_gold_and_removal_events_do_nothing()
    {
        _battle.Root.pvpMode!.StopPlay();
        var gold = _battle.Main.Gold;

        // Both events would have an effect during play: the first pays 5 gold and the second is
        // answered with a message.
        _room.Receive(RoomEventCodes.Code12, new object[] { _battle.Main.ownerKey, 5 }, FakeRoom.OtherActor);
        _room.Receive(RoomEventCodes.Code9, 404, FakeRoom.OtherActor);

        Assert.Equal(gold, _battle.Main.Gold);
        Assert.Empty(_room.Sent);
    }

    /// <summary>
    /// Imitates what the room does for a new mob object: the package travels as the single piece of
    /// instantiation data on a view, and the room's callback hands both to the game.
    /// </summary>
    private MobController CreateMob(int viewId, object package)
    {
        var mob = new SceneObject("Mob").AddComponent<MobController>();
        var view = mob.AddComponent<NetworkView>();
        view.ViewId = viewId;
        view.InstantiationData = [package];
        _room.onMonsterMobCreated(new NetworkMessageInfo(null, view), mob);
        return mob;
    }
}
