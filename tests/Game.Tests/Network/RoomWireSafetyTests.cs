/*
 * Sends hand-built malformed messages from a guest in a two-player room and checks three things:
 * the guest gets the fitting failure code, the other player sees nothing of it, and both
 * connections go on working. Each theory case passes a description, which Message turns into
 * bytes. The constructor pairs the two clients anew for each case, so no case inherits another's
 * state.
 */
using Wire;

namespace Game.Tests.Network;

/// <summary>A message that does not follow the wire format is answered with a failure code and changes nothing in the room.</summary>
public sealed class RoomWireSafetyTests : IDisposable
{
    /// <summary>
    /// Event code shared by the malformed events and the valid one sent after them, so only the
    /// content "after" tells a leaked event from the real marker.
    /// </summary>
    private const byte Marker = 42;
    /// <summary>
    /// Owns the service that both clients are paired through; disposing it is the only cleanup this
    /// class does.
    /// </summary>
    private readonly RawRoomService _rooms = new();
    private readonly RawRoomClient _master;
    private readonly RawRoomClient _guest;

    public RoomWireSafetyTests()
    {
        (_master, _guest) = _rooms.Paired(new() { ["C0"] = 1500 });
    }

    public void Dispose() => _rooms.Dispose();

    [Theory]
    [InlineData("a property text that is not UTF-8", RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidMessage)]
    [InlineData("an event whose content is cut short", RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidMessage)]
    [InlineData("an event to receivers that do not exist", RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidMessage)]
    [InlineData("an event longer than the service takes", RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidMessage)]
    [InlineData("a join whose properties claim a million entries", RoomMessageKind.JoinRoomFailed, RoomReturnCodes.InvalidMessage)]
    [InlineData("a room creation with bytes after its end", RoomMessageKind.CreateRoomFailed, RoomReturnCodes.InvalidMessage)]
    [InlineData("a nickname longer than the service takes", RoomMessageKind.JoinRoomFailed, RoomReturnCodes.InvalidMessage)]
    [InlineData("a kind the service does not know", RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation)]
    public void A_malformed_message_is_answered_with_its_failure_and_reaches_nobody(string what, RoomMessageKind failure, short code)
    {
        _guest.Send(Message(what));

        Assert.Equal(code, _guest.Refusal(failure).Code);
        // A valid event from the same guest shows that its connection survived, and gives the
        // master something definite to wait for in place of a fixed delay.
        _guest.RaiseEvent(Marker, "after");
        var marker = _master.Expect(RoomMessageKind.Event);
        Assert.Equal((Marker, _guest.Actor, "after"), (marker.ReadByte(), marker.ReadInt(), marker.ReadValue()));
        // Catches whatever else the bad message may have caused at the master, such as a property
        // change.
        Assert.Empty(_master.Seen());
        // The ping shows that the master's own connection is still answered.
        _master.Send(RoomMessageKind.Ping, writer => writer.WriteLong(1));
        _master.Expect(RoomMessageKind.Pong);
    }

    private static byte[] Message(string what)
    {
        var writer = new WireWriter();
        switch (what)
        {
            case "a property text that is not UTF-8":
                writer.WriteKind(RoomMessageKind.RoomProperties);
                writer.WriteInt(1);
                writer.WriteString("C0");
                // 0xC3 opens a two-byte UTF-8 sequence and needs a following byte from 0x80 to
                // 0xBF. 0x28 is outside that range, so the text can't be decoded.
                writer.WriteRaw([(byte)ValueTag.String, 0, 2, 0xC3, 0x28]);
                break;
            case "an event whose content is cut short":
                writer.WriteKind(RoomMessageKind.Event);
                // The tag announces an int, but only two bytes follow it.
                writer.WriteRaw([Marker, (byte)RoomReceivers.Others, (byte)ValueTag.Int, 0, 1]);
                break;
            case "an event to receivers that do not exist":
                writer.WriteKind(RoomMessageKind.Event);
                // The 9 stands where the receivers go; the rest of the event is well formed, so
                // the refusal can only concern that value.
                writer.WriteRaw([Marker, 9, (byte)ValueTag.Null]);
                break;
            case "an event longer than the service takes":
                writer.WriteKind(RoomMessageKind.Event);
                writer.WriteRaw([Marker, (byte)RoomReceivers.Others]);
                // The content is properly written and fails by size alone.
                writer.WriteValue(new byte[70_000]);
                break;
            case "a join whose properties claim a million entries":
                writer.WriteKind(RoomMessageKind.JoinRoom);
                writer.WriteString("match");
                writer.WriteString("guest");
                // The count of properties is the last thing written, with no entries after it, so
                // the service must refuse the claim without relying on it.
                writer.WriteInt(1_000_000);
                break;
            case "a room creation with bytes after its end":
                writer.WriteKind(RoomMessageKind.CreateRoom);
                writer.WriteString("another");
                new RoomOptionsWire(2, true, true, 0, 0, new(), [], []).Write(writer);
                writer.WriteString("lobby");
                new JoinData("guest", new()).Write(writer);
                // Up to here the message is a complete room creation; this one extra byte is its
                // only defect.
                writer.WriteByte(0);
                break;
            case "a nickname longer than the service takes":
                writer.WriteKind(RoomMessageKind.JoinRoom);
                writer.WriteString("match");
                // The room exists and the format is right, so the 200 characters are what gets
                // refused.
                new JoinData(new string('n', 200), new()).Write(writer);
                break;
            default:
                // A lone byte 99 in the place of the message kind. Any description without a case
                // of its own ends here too, so a mistyped one would send this message.
                writer.WriteByte(99);
                break;
        }
        return writer.ToArray();
    }
}
