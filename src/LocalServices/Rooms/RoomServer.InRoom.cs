/*
 * Handles the requests of a client that sits in a room. HandleInRoom makes sure the session has
 * both a room and a player, reads the simpler messages itself and hands the others to a handler
 * with the reader still at their first field. A handler checks the sender's rights and the limits
 * first, then changes the room, then composes one outgoing message with Begin and sends it. The
 * send calls take no message: they send what was begun last, so nothing may begin another message
 * between composing and sending. Payloads that the server has no use for are relayed as raw bytes.
 */
using LiteNetLib;
using Wire;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    /// <summary>The player property holding a player's order in a tournament lobby, which the room's master hands out.</summary>
    public const string OrderPropertyKey = "order";

    private void HandleInRoom(RoomClientSession session, RoomMessageKind kind, WireReader message)
    {
        // Both are captured here as non-null, and the handlers rely on it: SetPlayerProperties
        // reads the session's player without a check of its own.
        if (session.Room is not { } room || session.Player is not { } sender)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"{kind} needs a room.");
            return;
        }
        switch (kind)
        {
            case RoomMessageKind.RoomProperties:
                var roomChanges = message.ReadTable();
                // The end is checked before the handler runs, so a message with bytes left over
                // changes nothing in the room.
                message.ExpectEnd();
                SetRoomProperties(session, room, sender, roomChanges);
                break;
            case RoomMessageKind.RoomOptions:
                // Tuple elements are evaluated from left to right, so their order here is the
                // order on the wire: two booleans, then two integers. Reordering them would
                // misread the message.
                var options = (Open: message.ReadBool(), Visible: message.ReadBool(), PlayerTtl: message.ReadInt(), EmptyRoomTtl: message.ReadInt());
                message.ExpectEnd();
                SetRoomOptions(session, room, sender, options);
                break;
            case RoomMessageKind.PlayerProperties:
                var actor = message.ReadInt();
                var playerChanges = message.ReadTable();
                message.ExpectEnd();
                SetPlayerProperties(session, room, actor, playerChanges);
                break;
            case RoomMessageKind.Event:
                RaiseEvent(room, sender, message);
                break;
            case RoomMessageKind.Call:
                Relay(session, room, sender, message);
                break;
            case RoomMessageKind.Instantiate:
                Instantiate(session, room, sender, message);
                break;
            case RoomMessageKind.Destroy:
                var destroyed = message.ReadInt();
                message.ExpectEnd();
                Destroy(session, room, sender, destroyed);
                break;
            case RoomMessageKind.State:
                StreamState(session, room, sender, message);
                break;
            default:
                SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"Unknown request {(byte)kind}.");
                break;
        }
    }

    /// <summary>The master client changes any room property, the others only the keys the room's creator opened to all.</summary>
    private void SetRoomProperties(RoomClientSession session, ServerRoom room, ServerPlayer sender, Dictionary<string, object?> changes)
    {
        // One closed key refuses the whole table: with only "a" open, a change of "a" and "b"
        // finds "b" and merges neither. When every key is open, or the table is empty, the search
        // gives null and the pattern does not match.
        if (!room.IsMaster(sender) && changes.Keys.FirstOrDefault(key => !room.OpenKeys.Contains(key)) is { } closed)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"Only the master client changes the room property {closed}.");
            return;
        }
        // Checked before the merge, because the bound applies to the table as it would be
        // afterwards, not to the changes alone.
        if (!WithinBound(session, RoomMessageKind.RequestFailed, RoomProperties, "A room", room.Properties, changes))
        {
            return;
        }
        // Merging comes before publishing, since the directory entry is built from the room as it
        // stands at that moment.
        ServerRoom.Merge(room.Properties, changes);
        Publish(room);
        // Only the changes travel, not the whole table, and they go to the sender too, which thus
        // sees them in the same way as the others.
        Begin(RoomMessageKind.RoomProperties).WriteTable(changes);
        SendToRoom(room);
    }

    /// <summary>The master client opens or closes the room, shows or hides it in its lobby and sets both times-to-live.</summary>
    private void SetRoomOptions(RoomClientSession session, ServerRoom room, ServerPlayer sender, (bool Open, bool Visible, int PlayerTtl, int EmptyRoomTtl) options)
    {
        if (!room.IsMaster(sender))
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, "Only the master client changes the room's options.");
            return;
        }
        // Zero is accepted for both; one negative value refuses all four options, so the room
        // never takes over a part of them.
        if (options.PlayerTtl < 0 || options.EmptyRoomTtl < 0)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidMessage, "A room's time-to-live is not below zero.");
            return;
        }
        (room.IsOpen, room.IsVisible, room.PlayerTtl, room.EmptyRoomTtl) = options;
        Publish(room);
        var writer = Begin(RoomMessageKind.RoomOptions);
        writer.WriteBool(options.Open);
        writer.WriteBool(options.Visible);
        writer.WriteInt(options.PlayerTtl);
        writer.WriteInt(options.EmptyRoomTtl);
        SendToRoom(room);
    }

    /// <summary>
    /// A player changes its own properties; the master client may also set the tournament order
    /// (<see cref="OrderPropertyKey"/>) of another player of its room, and nothing else of it.
    /// </summary>
    private void SetPlayerProperties(RoomClientSession session, ServerRoom room, int actor, Dictionary<string, object?> changes)
    {
        // The count matters as much as the key: a master client may send another player "order"
        // alone, but "order" together with a second key is refused. For its own actor number any
        // keys pass.
        var allowed = actor == session.Player!.Actor
            || (room.IsMaster(session.Player) && changes.Count == 1 && changes.ContainsKey(OrderPropertyKey));
        // An actor that is not in the room gets the same refusal as a forbidden change. Past this
        // check the target is set.
        if (!allowed || !room.Players.TryGetValue(actor, out var target))
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"Actor {session.Player.Actor} cannot change the properties of actor {actor}.");
            return;
        }
        if (!WithinBound(session, RoomMessageKind.RequestFailed, PlayerProperties, "A player", target.Properties, changes))
        {
            return;
        }
        // Nothing is published here, because a room's directory entry carries its players' user
        // ids but not their properties.
        ServerRoom.Merge(target.Properties, changes);
        var writer = Begin(RoomMessageKind.PlayerProperties);
        writer.WriteInt(actor);
        writer.WriteTable(changes);
        SendToRoom(room);
    }

    /// <summary>
    /// Relays an event to the receivers the sender chose, without decoding its content. The actor
    /// number sent along is the seated player's own, not one read from the message, so a client
    /// cannot raise an event in another's name.
    /// </summary>
    private void RaiseEvent(ServerRoom room, ServerPlayer sender, WireReader message)
    {
        var code = message.ReadByte();
        var receivers = ReadReceivers(message);
        // Taken before the skip, which moves the reader past it. The skip and the end check then
        // prove that these bytes are exactly one value with nothing behind it.
        var content = message.Remaining;
        message.SkipValue();
        message.ExpectEnd();
        var writer = Begin(RoomMessageKind.Event);
        writer.WriteByte(code);
        writer.WriteInt(sender.Actor);
        writer.WriteRaw(content.Span);
        Deliver(room, sender, receivers);
    }

    /// <summary>A call on a player's object comes from its owner only; a room object belongs to every player of the room.</summary>
    private void Relay(RoomClientSession session, ServerRoom room, ServerPlayer sender, WireReader message)
    {
        var viewId = message.ReadInt();
        var method = message.ReadString();
        var receivers = ReadReceivers(message);
        // As with an event's content, the bytes are captured first and then shown to be one array
        // that ends the message.
        var arguments = message.Remaining;
        message.SkipArray();
        message.ExpectEnd();
        var target = room.Cache.Find(viewId);
        if (target is null || !(target.IsRoomObject || target.Owner == sender.Actor))
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation,
                target is null ? $"No object with view id {viewId} to call {method} on." : $"Actor {sender.Actor} does not own view {viewId}.");
            return;
        }
        var writer = Begin(RoomMessageKind.Call);
        writer.WriteInt(viewId);
        writer.WriteInt(sender.Actor);
        writer.WriteString(method);
        writer.WriteRaw(arguments.Span);
        Deliver(room, sender, receivers);
    }

    /// <summary>
    /// A state stream comes from the client that controls the object: its owner, for a room object the master client.
    /// A state for an object that is gone (overtaken by its removal) is dropped without an answer. A state travels
    /// unreliably in one packet: one that, as relayed, is longer than a packet to any receiver is relayed to none and
    /// refused to its sender, and the service logs the first such state of each client.
    /// </summary>
    private void StreamState(RoomClientSession session, ServerRoom room, ServerPlayer sender, WireReader message)
    {
        var viewId = message.ReadInt();
        var target = room.Cache.Find(viewId);
        if (target is null)
        {
            return;
        }
        // The master actor is looked up for each state, so control of the room objects moves as
        // soon as the room has another master client.
        var controller = target.IsRoomObject ? room.MasterActor : target.Owner;
        if (controller != sender.Actor)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"Actor {sender.Actor} does not control view {viewId}.");
            return;
        }
        // Composed before the size check because the relayed form is what counts: it adds the
        // sender's actor number, so a state that arrived in one packet may be too long to leave in
        // one.
        var state = Begin(RoomMessageKind.State);
        state.WriteInt(viewId);
        state.WriteInt(sender.Actor);
        state.WriteRaw(message.Remaining.Span);
        // The "is var" pattern always matches; it only names the packet size so that the refusal
        // can report it.
        if (SmallestStatePacket(room, sender) is var packet && state.Length > packet)
        {
            RefuseOversizedState(session, viewId, state.Length, packet);
            return;
        }
        // Sequenced delivery does not resend a lost state and drops one that arrives after a newer
        // one.
        SendToRoom(room, except: sender, DeliveryMethod.Sequenced);
    }

    /// <summary>The longest state that travels in one packet to every active player of the room but the sender.</summary>
    private static int SmallestStatePacket(ServerRoom room, ServerPlayer sender)
    {
        // Stays at the maximum when nobody else is connected, so no state is refused then. Packet
        // sizes differ by connection: with receivers at 1000 and 1400 bytes, the result is 1000.
        var smallest = int.MaxValue;
        foreach (var player in room.Players)
        {
            // A player without a session keeps its place in the room but has no connection to
            // measure.
            if (player != sender && player.Session is { } receiver)
            {
                smallest = Math.Min(smallest, receiver.Peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced));
            }
        }
        return smallest;
    }

    /// <summary>
    /// Counts each oversized state but logs only when the count reaches one, so a client that
    /// streams them cannot flood the log; the refusal itself is sent every time.
    /// </summary>
    private void RefuseOversizedState(RoomClientSession session, int viewId, int length, int packet)
    {
        if (++session.OversizedStates == 1)
        {
            Console.Error.WriteLine($"Room service: client {session.Name} sent a state of view {viewId} that takes {length} bytes as relayed, more than one packet holds ({packet}); such states are refused.");
        }
        SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.LimitExceeded,
            $"The state of view {viewId} takes {length} bytes as relayed, more than one packet holds ({packet}); it was not relayed.");
    }

    private static RoomReceivers ReadReceivers(WireReader message)
    {
        var receivers = (RoomReceivers)message.ReadByte();
        // The cast accepts any byte, and Deliver treats whatever it does not name as "everyone but
        // the sender", so an undefined number has to stop here.
        if (!Enum.IsDefined(receivers))
        {
            throw new WireFormatException($"Unknown receivers {(byte)receivers}.");
        }
        return receivers;
    }

    /// <summary>
    /// Sends the message begun last to the chosen receivers; the caller must have finished writing
    /// it.
    /// </summary>
    private void Deliver(ServerRoom room, ServerPlayer sender, RoomReceivers receivers)
    {
        switch (receivers)
        {
            case RoomReceivers.All:
                SendToRoom(room);
                break;
            case RoomReceivers.MasterClient:
                // A master client that is itself the sender gets its own message back. If the
                // master has no session, the message goes to nobody.
                if (room.Players.TryGetValue(room.MasterActor, out var master) && master.Session is { } masterSession)
                {
                    Send(masterSession);
                }
                break;
            default:
                SendToRoom(room, except: sender);
                break;
        }
    }

    /// <summary>
    /// Registers a new networked object and announces it to the other players. The whole message is
    /// read before the checks, and the object enters the cache only once all of them have passed.
    /// </summary>
    private void Instantiate(RoomClientSession session, ServerRoom room, ServerPlayer sender, WireReader message)
    {
        var viewId = message.ReadInt();
        var template = message.ReadString();
        // The length fixes how many floats are read; the boolean after them would be misread if
        // the client wrote another number.
        var transform = new float[7];
        for (var i = 0; i < transform.Length; i++)
        {
            transform[i] = message.ReadFloat();
        }
        var roomObject = message.ReadBool();
        var data = message.Remaining;
        message.SkipArray();
        message.ExpectEnd();
        // The id must come from the sender's own range even for a room object. An id in use must
        // not reach the cache: its Add appends to the creation order before the dictionary throws
        // on the duplicate key.
        if (!ViewIds.BelongsTo(viewId, sender.Actor) || room.Cache.Contains(viewId))
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"View id {viewId} is in use or not actor {sender.Actor}'s.");
            return;
        }
        if (room.Cache.Count >= _options.MaxCachedObjects)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.LimitExceeded, $"A room keeps at most {_options.MaxCachedObjects} networked objects.");
            return;
        }
        // Owner 0 marks a room object. The creator is kept beside it, as Destroy still needs to
        // know who made it.
        var owner = roomObject ? 0 : sender.Actor;
        var writer = Begin(RoomMessageKind.Instantiate);
        writer.WriteInt(viewId);
        writer.WriteInt(owner);
        writer.WriteInt(sender.Actor);
        writer.WriteString(template);
        foreach (var value in transform)
        {
            writer.WriteFloat(value);
        }
        writer.WriteRaw(data.Span);
        // The cache keeps the message just as it is relayed, so players who join later can be
        // given the same one.
        room.Cache.Add(new CachedObject(viewId, owner, sender.Actor, writer.ToArray()));
        SendToRoom(room, except: sender);
    }

    /// <summary>An object is removed by its owner, or a room object by its creator or the master client.</summary>
    private void Destroy(RoomClientSession session, ServerRoom room, ServerPlayer sender, int viewId)
    {
        // Two removals of one object can cross, say by its creator and the master client; the
        // second finds nothing and ends without an answer.
        if (room.Cache.Find(viewId) is not { } target)
        {
            return;
        }
        // For a room object made by actor 3 while actor 1 is master, 3 and 1 may remove it and 2
        // may not. An object owned by actor 3 is removed by 3 alone; being master gives no right
        // to it.
        var allowed = target.IsRoomObject ? target.Creator == sender.Actor || room.IsMaster(sender) : target.Owner == sender.Actor;
        if (!allowed)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"Actor {sender.Actor} cannot remove view {viewId}.");
            return;
        }
        room.Cache.Remove(viewId);
        Begin(RoomMessageKind.Destroy).WriteInt(viewId);
        SendToRoom(room, except: sender);
    }
}
