/*
 * Checks which room names are accepted, on two routes. The first goes through a full client, the
 * master and the directory; the second sends raw requests to a single room server. Both look for
 * the same refusal codes, so a change to the name rule has to hold on either route.
 */
using Backend.Contract.Records;
using game.network.client;
using game_service.records;
using Wire;

namespace Game.Tests.Network;

/// <summary>
/// The room names a client chooses: letters, digits, '-', '_' and '.' make a room, any other character and a name in
/// use are refused with their codes, through the master as on a lone room server.
/// </summary>
public sealed class RoomNameTests
{
    [Theory]
    [InlineData("ABC234", 0)]
    [InlineData("tournament_0_eCGC", 0)]
    [InlineData("room-1.b", 0)]
    [InlineData("TWO WORDS", RoomReturnCodes.InvalidRoomName)]
    [InlineData("ÄRGER", RoomReturnCodes.InvalidRoomName)]
    [InlineData("A';--", RoomReturnCodes.InvalidRoomName)]
    [InlineData("TAB\t", RoomReturnCodes.InvalidRoomName)]
    [InlineData("../ROOM", RoomReturnCodes.InvalidRoomName)]
    public void The_master_creates_a_room_of_a_well_formed_name_and_refuses_any_other_and_a_taken_one(string name, short refusal)
    {
        using var rooms = new RoomFixture();
        var first = rooms.Connect("first");
        // Refusal 0 marks a name that must work. For the others the directory is searched too, so
        // a refused request may not leave a room behind.
        if (refusal != 0)
        {
            Assert.Equal(refusal, rooms.Refused(() => Create(first, name)));
            Assert.Null(rooms.Servers.Directory.Find(name));
            return;
        }
        rooms.Joined(first, () => Create(first, name));
        Assert.Equal(name, first.Client.CurrentRoom!.Name);

        // A second player asks, so the refusal comes from the name and not from the first client
        // already being in a room.
        var second = rooms.Connect("second");
        Assert.Equal(RoomReturnCodes.RoomNameTaken, rooms.Refused(() => Create(second, name)));
    }

    [Fact]
    public void A_lone_room_server_refuses_a_badly_formed_name_and_a_taken_one_and_still_names_a_room_asked_without_one()
    {
        using var rooms = new RawRoomService();
        var owner = rooms.Greeted();
        owner.Create("ABC234");

        // Each attempt uses a freshly greeted client while the owner stays connected, which keeps
        // "ABC234" in use.
        Assert.Equal(RoomReturnCodes.RoomNameTaken, rooms.Greeted().RefusedCreate("ABC234"));
        Assert.Equal(RoomReturnCodes.InvalidRoomName, rooms.Greeted().RefusedCreate("ABC 234"));
        rooms.Greeted().Create(string.Empty);
    }

    /// <summary>
    /// Everything but the name is fixed, so a differing outcome can only come from the name.
    /// </summary>
    private static JoinRoomResult Create(ClientNetwork network, string name) =>
        network.CreateChallengeRoom("match", 50, BetCurrency.IGC, DeckMode.Normal, null, [], name);
}
