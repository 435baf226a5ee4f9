using LiteNetLib;
using Rooms.Protocol;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    private void HandleInRoom(RoomClientSession session, RoomMessageKind kind, WireReader message)
    {
        if (session.Room is not { } room || session.Player is not { } sender)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"{kind} needs a room.");
            return;
        }
        switch (kind)
        {
            case RoomMessageKind.RoomProperties:
                var roomChanges = message.ReadTable();
                ServerRoom.Merge(room.Properties, roomChanges);
                Begin(RoomMessageKind.RoomProperties).WriteTable(roomChanges);
                SendToRoom(room);
                break;
            case RoomMessageKind.PlayerProperties:
                SetPlayerProperties(session, room, message.ReadInt(), message.ReadTable());
                break;
            case RoomMessageKind.Event:
                var code = message.ReadByte();
                var eventReceivers = (RoomReceivers)message.ReadByte();
                var writer = Begin(RoomMessageKind.Event);
                writer.WriteByte(code);
                writer.WriteInt(sender.Actor);
                writer.WriteRaw(message.ReadRest());
                Deliver(room, sender, eventReceivers);
                break;
            case RoomMessageKind.Call:
                Relay(room, sender, message);
                break;
            case RoomMessageKind.Instantiate:
                Instantiate(session, room, sender, message);
                break;
            case RoomMessageKind.Destroy:
                Destroy(session, room, sender, message.ReadInt());
                break;
            case RoomMessageKind.State:
                var stateView = message.ReadInt();
                var state = Begin(RoomMessageKind.State);
                state.WriteInt(stateView);
                state.WriteInt(sender.Actor);
                state.WriteRaw(message.ReadRest());
                SendToRoom(room, except: sender, DeliveryMethod.Sequenced);
                break;
            default:
                SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"Unknown request {(byte)kind}.");
                break;
        }
    }

    /// <summary>A player changes its own properties only.</summary>
    private void SetPlayerProperties(RoomClientSession session, ServerRoom room, int actor, Dictionary<string, object?> changes)
    {
        if (actor != session.Player!.Actor || !room.Players.TryGetValue(actor, out var target))
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"Actor {session.Player.Actor} cannot change the properties of actor {actor}.");
            return;
        }
        ServerRoom.Merge(target.Properties, changes);
        var writer = Begin(RoomMessageKind.PlayerProperties);
        writer.WriteInt(actor);
        writer.WriteTable(changes);
        SendToRoom(room);
    }

    private void Relay(ServerRoom room, ServerPlayer sender, WireReader message)
    {
        var viewId = message.ReadInt();
        var method = message.ReadString();
        var receivers = (RoomReceivers)message.ReadByte();
        var writer = Begin(RoomMessageKind.Call);
        writer.WriteInt(viewId);
        writer.WriteInt(sender.Actor);
        writer.WriteString(method);
        writer.WriteRaw(message.ReadRest());
        Deliver(room, sender, receivers);
    }

    private void Deliver(ServerRoom room, ServerPlayer sender, RoomReceivers receivers)
    {
        switch (receivers)
        {
            case RoomReceivers.All:
                SendToRoom(room);
                break;
            case RoomReceivers.MasterClient:
                if (room.Players.TryGetValue(room.MasterActor, out var master) && master.IsActive)
                {
                    Send(master.Session!);
                }
                break;
            default:
                SendToRoom(room, except: sender);
                break;
        }
    }

    private void Instantiate(RoomClientSession session, ServerRoom room, ServerPlayer sender, WireReader message)
    {
        var viewId = message.ReadInt();
        if (!ViewIds.BelongsTo(viewId, sender.Actor) || room.Cache.Any(entry => entry.ViewId == viewId))
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"View id {viewId} is in use or not actor {sender.Actor}'s.");
            return;
        }
        var template = message.ReadString();
        var transform = new float[7];
        for (var i = 0; i < transform.Length; i++)
        {
            transform[i] = message.ReadFloat();
        }
        var roomObject = message.ReadBool();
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
        writer.WriteRaw(message.ReadRest());
        room.Cache.Add((viewId, owner, sender.Actor, writer.ToArray()));
        SendToRoom(room, except: sender);
    }

    /// <summary>An object is removed by its owner, or a room object by its creator or the master client.</summary>
    private void Destroy(RoomClientSession session, ServerRoom room, ServerPlayer sender, int viewId)
    {
        var index = room.Cache.FindIndex(entry => entry.ViewId == viewId);
        if (index < 0)
        {
            return;
        }
        var (_, owner, creator, _) = room.Cache[index];
        var allowed = owner == 0 ? creator == sender.Actor || room.MasterActor == sender.Actor : owner == sender.Actor;
        if (!allowed)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, $"Actor {sender.Actor} cannot remove view {viewId}.");
            return;
        }
        room.Cache.RemoveAt(index);
        Begin(RoomMessageKind.Destroy).WriteInt(viewId);
        SendToRoom(room, except: sender);
    }
}
