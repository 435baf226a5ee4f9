/*
 * Checks how the room server ties a connection to a cloud user, using raw clients that write each
 * message by hand and so can send what a regular client would not. A test takes users from the
 * RawRoomService, greets the server with their tokens, then reads the replies or the code the
 * connection closed with. Greeting again as the same user ends that user's earlier connection, and
 * several tests use this to find out whom a connection speaks for.
 */
using LiteNetLib;
using Wire;

namespace Game.Tests.Network;

/// <summary>Who a room service client is: the user its cloud identity token names, one connection at a time, and never what it says of itself.</summary>
public sealed class RoomIdentityTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets a service of
    /// its own, which Dispose shuts down.
    /// </summary>
    private readonly RawRoomService _rooms = new();

    public void Dispose() => _rooms.Dispose();

    [Theory]
    [InlineData("", RoomReturnCodes.InvalidAuthentication)]
    [InlineData("made-up-token", RoomReturnCodes.InvalidAuthentication)]
    [InlineData("expired", RoomReturnCodes.AuthenticationExpired)]
    public void A_greeting_without_a_valid_identity_token_ends_the_connection_with_its_reason(string token, short code)
    {
        // Attribute arguments must be constants, so "expired" is only a marker here. It is swapped
        // for the real token of a user whose tokens have just been expired.
        if (token == "expired")
        {
            var user = _rooms.NewUser();
            _rooms.Tokens.ExpireTokensOf(user.UserId);
            token = user.IdToken;
        }
        var client = _rooms.Connected();
        client.Send(RoomMessageKind.Hello, writer =>
        {
            writer.WriteString(token);
            writer.WriteString("someone");
            writer.WriteString("");
        });

        Assert.Equal(code, client.ClosedWith());
        Assert.Equal(DisconnectReason.RemoteConnectionClose, client.Disconnection().Reason);
        Assert.DoesNotContain(RoomMessageKind.Welcome, client.Seen());
    }

    [Fact]
    public void Nobody_but_the_seat_owner_takes_an_inactive_seat_back_and_the_owner_still_does()
    {
        var owner = _rooms.NewUser();
        var first = _rooms.Greeted(owner);
        // With room for one player, the owner's seat fills the room even while it is inactive.
        first.Create("duel", maxPlayers: 1, playerProperties: new() { ["deck"] = "owner's deck" });
        // The true asks to leave but keep the seat, which stays in the room as inactive.
        first.Send(RoomMessageKind.LeaveRoom, writer => writer.WriteBool(true));
        first.Expect(RoomMessageKind.LeftRoom);

        var other = _rooms.Greeted();
        other.Send(RoomMessageKind.JoinRoom, writer =>
        {
            writer.WriteString("duel");
            new JoinData("impostor", new()).Write(writer);
        });
        Assert.Equal(RoomReturnCodes.RoomFull, other.Refusal(RoomMessageKind.JoinRoomFailed).Code);
        other.Send(RoomMessageKind.RejoinRoom, writer => writer.WriteString("duel"));
        // A stranger's rejoin is answered as if the room were not there, while a plain join is
        // told that it is full.
        Assert.Equal(RoomReturnCodes.RoomDoesNotExist, other.Refusal(RoomMessageKind.JoinRoomFailed).Code);

        var back = _rooms.Greeted(owner);
        back.Send(RoomMessageKind.RejoinRoom, writer => writer.WriteString("duel"));
        back.ReadJoined();
        Assert.Equal(1, back.Actor);
    }

    [Fact]
    public void A_second_greeting_is_refused_and_leaves_the_connection_speaking_for_its_first_user()
    {
        var mine = _rooms.NewUser();
        var client = _rooms.Greeted(mine);
        var stranger = _rooms.NewUser();
        client.Send(RoomMessageKind.Hello, writer =>
        {
            writer.WriteString(stranger.IdToken);
            writer.WriteString("stranger");
            writer.WriteString("");
        });
        Assert.Equal(RoomReturnCodes.InvalidOperation, client.Refusal().Code);

        // Would close the client's connection if the refused greeting had turned it into the
        // stranger's. The ping answered with the same 7 shows that it is still open.
        _rooms.Greeted(stranger);
        client.Send(RoomMessageKind.Ping, writer => writer.WriteLong(7));
        Assert.Equal(7, client.Expect(RoomMessageKind.Pong).ReadLong());
        // The opposite check: a new connection of the first user does end the client, so it still
        // belonged to that user.
        _rooms.Greeted(mine);
        Assert.Equal(RoomReturnCodes.SessionReplaced, client.ClosedWith());
    }

    [Fact]
    public void A_new_connection_of_a_user_ends_its_old_one_whose_seat_turns_inactive_for_the_new_one_to_take()
    {
        var user = _rooms.NewUser();
        var first = _rooms.Greeted(user);
        first.Create("match");
        var opponent = _rooms.Greeted();
        opponent.Join("match");

        var second = _rooms.Greeted(user);

        Assert.Equal(RoomReturnCodes.SessionReplaced, first.ClosedWith());
        var left = opponent.Expect(RoomMessageKind.PlayerLeft);
        // PlayerLeft carries the actor number and then whether the seat is kept as inactive, here
        // true.
        Assert.Equal((first.Actor, true), (left.ReadInt(), left.ReadBool()));
        second.Send(RoomMessageKind.RejoinRoom, writer => writer.WriteString("match"));
        second.ReadJoined();
        Assert.Equal(first.Actor, second.Actor);
    }

    /// <summary>
    /// Uses a freshly started service and creates all 1000 users up front, so the loop does nothing
    /// but connect. Each client is disposed before the next one greets.
    /// </summary>
    [Fact]
    public void A_thousand_first_connections_one_after_another_after_a_start_are_all_greeted()
    {
        using var restarted = new RawRoomService();
        var users = Enumerable.Range(0, 1000).Select(_ => restarted.NewUser()).ToList();
        foreach (var user in users)
        {
            using var client = RawRoomClient.Greeted(restarted.Server.Port, user.IdToken, out var named);
            Assert.Equal(user.UserId, named);
        }
    }
}
