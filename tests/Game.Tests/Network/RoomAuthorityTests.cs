/*
 * Sends permitted and forbidden requests from two raw clients in one room and checks who hears
 * what. A forbidden request must come back to its sender as InvalidOperation and must not reach
 * the other player; a permitted one must arrive there. Most tests wait for the refusal before the
 * next send, which fixes the order in which the service handled the two.
 */
using Wire;

namespace Game.Tests.Network;

/// <summary>
/// Who may speak for what in a room: an object's state comes from the client that controls it, calls on a player's
/// object from its owner, room properties from the master client but for the keys the creator opened to all, and a
/// player's properties from that player but for the order the master hands out.
/// </summary>
public sealed class RoomAuthorityTests : IDisposable
{
    /// <summary>
    /// Code of the event the guest raises once the state traffic is over, which gives the master a
    /// reliable message to wait for.
    /// </summary>
    private const byte Marker = 42;
    private readonly RawRoomService _rooms = new();
    private readonly RawRoomClient _master;
    private readonly RawRoomClient _guest;

    /// <summary>
    /// Runs anew for each test case, so every case has its own service and room. C0 is left to the
    /// master, while Loser is opened to both players.
    /// </summary>
    public RoomAuthorityTests()
    {
        (_master, _guest) = _rooms.Paired(new() { ["C0"] = 1500 }, openKeys: ["Loser"]);
    }

    public void Dispose() => _rooms.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_state_stream_is_relayed_only_from_the_client_that_controls_the_object(bool roomObject)
    {
        var view = _master.Instantiate(1, roomObject);
        _guest.Expect(RoomMessageKind.Instantiate);

        // The guest controls neither kind of object here, since the master created both. Its value
        // 9 differs from the master's 1, so a wrongly relayed state could be told apart.
        _guest.Send(RoomMessageKind.State, writer => State(writer, view, 9), reliable: false);
        Assert.Equal(RoomReturnCodes.InvalidOperation, _guest.Refusal().Code);
        _master.Send(RoomMessageKind.State, writer => State(writer, view, 1), reliable: false);

        var relayed = _guest.Expect(RoomMessageKind.State);
        // The relayed state carries the sender's actor number between the view id and the payload.
        Assert.Equal((view, _master.Actor, (byte)1), (relayed.ReadInt(), relayed.ReadInt(), relayed.ReadRest()[0]));
        _guest.RaiseEvent(Marker, null);
        _master.Expect(RoomMessageKind.Event);
        // Seen lists what Expect passed over while it looked for the event, so a state relayed to
        // the master by then would show up here.
        Assert.DoesNotContain(RoomMessageKind.State, _master.Seen());
    }

    [Fact]
    public void A_call_on_a_players_object_comes_from_its_owner_only_and_on_a_room_object_from_either_player()
    {
        var hero = _master.Instantiate(1);
        var mob = _master.Instantiate(2, roomObject: true);
        _guest.Expect(RoomMessageKind.Instantiate);
        _guest.Expect(RoomMessageKind.Instantiate);

        _guest.Send(RoomMessageKind.Call, writer => Call(writer, hero, "SetBlindRPC"));
        Assert.Equal(RoomReturnCodes.InvalidOperation, _guest.Refusal().Code);
        _guest.Send(RoomMessageKind.Call, writer => Call(writer, mob, "SetFinalDamageRPC"));

        // Calls travel in order, so had the hero call been relayed, it would be the first one
        // found here instead of the mob's.
        var call = _master.Expect(RoomMessageKind.Call);
        Assert.Equal((mob, _guest.Actor, "SetFinalDamageRPC"), (call.ReadInt(), call.ReadInt(), call.ReadString()));
        Assert.DoesNotContain(RoomMessageKind.Call, _master.Seen());
    }

    [Fact]
    public void Only_the_master_changes_a_room_property_but_either_player_records_an_open_key()
    {
        _guest.Send(RoomMessageKind.RoomProperties, writer => writer.WriteTable(new Dictionary<string, object?> { ["C0"] = 3000 }));
        Assert.Equal(RoomReturnCodes.InvalidOperation, _guest.Refusal().Code);
        _guest.Send(RoomMessageKind.RoomProperties, writer => writer.WriteTable(new Dictionary<string, object?> { ["Loser"] = 77 }));
        Assert.Equal(new Dictionary<string, object?> { ["Loser"] = 77 }, _master.Expect(RoomMessageKind.RoomProperties).ReadTable());

        // The room takes two players, so the guest has to leave before a third client can join and
        // read the stored properties.
        _guest.Send(RoomMessageKind.LeaveRoom, writer => writer.WriteBool(false));
        _guest.Expect(RoomMessageKind.LeftRoom);
        var late = _rooms.Greeted();
        late.Send(RoomMessageKind.JoinRoom, writer =>
        {
            writer.WriteString("match");
            new JoinData("late", new()).Write(writer);
        });
        // The snapshot shows what the service stored: C0 is still 1500, so the refused 3000 left
        // no trace, and Loser outlived the guest who wrote it.
        Assert.Equal(new Dictionary<string, object?> { ["C0"] = 1500, ["Loser"] = 77 }, late.ReadJoined());
        _master.Send(RoomMessageKind.RoomProperties, writer => writer.WriteTable(new Dictionary<string, object?> { ["C0"] = 1600 }));
        Assert.Equal(1600, late.Expect(RoomMessageKind.RoomProperties).ReadTable()["C0"]);
    }

    [Fact]
    public void The_master_sets_another_players_order_and_nothing_else_of_it_while_a_guest_changes_only_its_own_properties()
    {
        void Change(RawRoomClient sender, int actor, Dictionary<string, object?> changes) =>
            sender.Send(RoomMessageKind.PlayerProperties, writer =>
            {
                writer.WriteInt(actor);
                writer.WriteTable(changes);
            });

        // A request is refused as a whole if it holds any key besides order: order with ready
        // fails just as ready alone does, and only order by itself gets through.
        Change(_master, _guest.Actor, new() { ["order"] = 1, ["ready"] = true });
        Assert.Equal(RoomReturnCodes.InvalidOperation, _master.Refusal().Code);
        Change(_master, _guest.Actor, new() { ["ready"] = true });
        Assert.Equal(RoomReturnCodes.InvalidOperation, _master.Refusal().Code);
        Change(_guest, _master.Actor, new() { ["order"] = 0 });
        Assert.Equal(RoomReturnCodes.InvalidOperation, _guest.Refusal().Code);
        Change(_master, _guest.Actor, new() { ["order"] = 1 });

        var changed = _guest.Expect(RoomMessageKind.PlayerProperties);
        Assert.Equal((_guest.Actor, 1), (changed.ReadInt(), changed.ReadTable()["order"]));
    }

    /// <summary>
    /// Writes the body of a state message: the view id, then the payload as raw bytes without a
    /// length, which is why the receiver takes it with ReadRest.
    /// </summary>
    private static void State(WireWriter writer, int view, byte value)
    {
        writer.WriteInt(view);
        writer.WriteRaw([value]);
    }

    /// <summary>
    /// Writes the body of a call: view id, method name, receivers and arguments, in the order the
    /// service reads them. The relayed copy has the caller's actor number after the view id.
    /// </summary>
    private static void Call(WireWriter writer, int view, string method)
    {
        writer.WriteInt(view);
        writer.WriteString(method);
        writer.WriteByte((byte)RoomReceivers.Others);
        writer.WriteArray([true]);
    }
}
