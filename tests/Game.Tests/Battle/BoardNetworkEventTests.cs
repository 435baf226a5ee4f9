namespace Game.Tests.Battle;

public sealed class BoardNetworkEventTests : IDisposable
{
    private readonly BattleFixture _battle = new();
    private readonly FakeRoom _room = new();

    public BoardNetworkEventTests()
    {
        _battle.Root.Economy.maxHeart = 10;
        _battle.Root.Economy.compensationGold = 10;
        _battle.Root.Economy.maxGold = 1000;
        _battle.StartMatch();
        _battle.Root.UseRoom(_room);
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void Hearts_lost_on_the_own_side_pay_growing_compensation_and_on_the_other_side_none()
    {
        var main = _battle.Main;
        main.AddHearts(-5);
        var gold = main.Gold;

        _room.Receive(RoomEventCodes.Code6, new object[] { true, 2 }, FakeRoom.OtherActor);
        _room.Receive(RoomEventCodes.Code6, new object[] { false, 1 }, FakeRoom.OtherActor);

        Assert.Equal((3, gold + 60 + 70), (main.Hearts, main.Gold));
        Assert.Equal(9, _battle.Other.Hearts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_hearts_lost_event_without_a_positive_count_is_dropped(int count)
    {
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

        Assert.Equal([(answer, (object?)404)], _room.Sent);
        Assert.Empty(_room.Destroyed);
    }
}
