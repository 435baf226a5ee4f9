using Rooms.Protocol;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    private void Handle(RoomClientSession session, WireReader message)
    {
        var kind = message.ReadKind();
        if (kind == RoomMessageKind.Hello)
        {
            Greet(session, message);
            return;
        }
        if (!session.Greeted)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, "Say hello first.");
            return;
        }
        switch (kind)
        {
            case RoomMessageKind.Ping:
                var pong = Begin(RoomMessageKind.Pong);
                pong.WriteLong(message.ReadLong());
                Send(session);
                break;
            case RoomMessageKind.JoinLobby:
                session.Lobby = message.ReadString();
                Send(session, [(byte)RoomMessageKind.JoinedLobby]);
                break;
            case RoomMessageKind.LeaveLobby:
                session.Lobby = string.Empty;
                break;
            case RoomMessageKind.GetRoomList:
                SendRoomList(session, message.ReadString(), message.ReadString());
                break;
            case RoomMessageKind.CreateRoom:
                CreateRoom(session, message.ReadString(), RoomOptionsWire.Read(message), message.ReadString(), JoinData.Read(message));
                break;
            case RoomMessageKind.JoinRoom:
                JoinRoom(session, message.ReadString(), JoinData.Read(message));
                break;
            case RoomMessageKind.JoinOrCreateRoom:
                JoinOrCreateRoom(session, message);
                break;
            case RoomMessageKind.JoinRandomRoom:
                JoinRandomRoom(session, message.ReadString(), message.ReadByte(), message.ReadString(), JoinData.Read(message));
                break;
            case RoomMessageKind.RejoinRoom:
                RejoinRoom(session, message.ReadString());
                break;
            case RoomMessageKind.LeaveRoom:
                var inactive = message.ReadBool();
                if (session.Room is not null)
                {
                    Leave(session, inactive, tellLeaver: true);
                }
                break;
            default:
                HandleInRoom(session, kind, message);
                break;
        }
    }

    private void Greet(RoomClientSession session, WireReader message)
    {
        var userId = message.ReadString();
        session.UserId = userId.Length > 0 ? userId : Guid.NewGuid().ToString("N");
        session.NickName = message.ReadString();
        session.AppVersion = message.ReadString();
        session.Greeted = true;
        Send(session, [(byte)RoomMessageKind.Welcome]);
    }

    private void SendRoomList(RoomClientSession session, string lobby, string filterText)
    {
        if (!LobbyFilter.TryParse(filterText, out var filter, out var error))
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidFilter, $"Bad lobby filter: {error}");
            return;
        }
        var rooms = _rooms.Values
            .Where(room => room.Lobby == lobby && SameApp(session, room) && room.IsVisible && room.ActiveCount > 0)
            .Select(room => (Room: room, Listed: room.ListedProperties()))
            .Where(entry => filter.Matches(entry.Listed))
            .OrderBy(entry => entry.Room.Order)
            .ToList();
        var writer = Begin(RoomMessageKind.RoomList);
        writer.WriteInt(rooms.Count);
        foreach (var (room, listed) in rooms)
        {
            writer.WriteString(room.Name);
            writer.WriteByte((byte)Math.Min(room.ActiveCount, byte.MaxValue));
            writer.WriteByte(room.MaxPlayers);
            writer.WriteBool(room.IsOpen);
            writer.WriteTable(listed);
        }
        Send(session);
    }

    /// <summary>Clients of different application versions never list, find or join each other's rooms.</summary>
    private static bool SameApp(RoomClientSession session, ServerRoom room) => room.AppVersion == session.AppVersion;

    private bool RefuseWhileInRoom(RoomClientSession session, RoomMessageKind failure)
    {
        if (session.Room is null)
        {
            return false;
        }
        SendFailure(session, failure, RoomReturnCodes.InvalidOperation, "Leave the current room first.");
        return true;
    }

    private void CreateRoom(RoomClientSession session, string name, RoomOptionsWire options, string lobby, JoinData join)
    {
        if (RefuseWhileInRoom(session, RoomMessageKind.CreateRoomFailed))
        {
            return;
        }
        if (name.Length == 0)
        {
            name = Guid.NewGuid().ToString("N");
        }
        if (_rooms.ContainsKey(name))
        {
            SendFailure(session, RoomMessageKind.CreateRoomFailed, RoomReturnCodes.RoomNameTaken, $"A room named {name} exists.");
            return;
        }
        var room = new ServerRoom(name, lobby, options, ++_roomOrder) { AppVersion = session.AppVersion };
        _rooms[name] = room;
        Enter(session, room, join);
    }

    private void JoinOrCreateRoom(RoomClientSession session, WireReader message)
    {
        var name = message.ReadString();
        var options = RoomOptionsWire.Read(message);
        var lobby = message.ReadString();
        var join = JoinData.Read(message);
        if (name.Length > 0 && _rooms.ContainsKey(name))
        {
            JoinRoom(session, name, join);
        }
        else
        {
            CreateRoom(session, name, options, lobby, join);
        }
    }

    private void JoinRoom(RoomClientSession session, string name, JoinData join)
    {
        if (RefuseWhileInRoom(session, RoomMessageKind.JoinRoomFailed))
        {
            return;
        }
        if (!_rooms.TryGetValue(name, out var room) || !SameApp(session, room))
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.RoomDoesNotExist, $"No room named {name}.");
            return;
        }
        var known = room.FindByUser(session.UserId);
        if (known is not null)
        {
            if (known.IsActive)
            {
                SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.AlreadyActive, "This user is already active in the room.");
                return;
            }
            Reactivate(session, room, known);
            return;
        }
        if (!room.IsOpen)
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.RoomClosed, $"Room {name} is closed.");
            return;
        }
        if (room.IsFull)
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.RoomFull, $"Room {name} is full.");
            return;
        }
        Enter(session, room, join);
    }

    private void JoinRandomRoom(RoomClientSession session, string lobby, byte expectedMaxPlayers, string filterText, JoinData join)
    {
        if (RefuseWhileInRoom(session, RoomMessageKind.JoinRoomFailed))
        {
            return;
        }
        if (!LobbyFilter.TryParse(filterText, out var filter, out var error))
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.InvalidFilter, $"Bad lobby filter: {error}");
            return;
        }
        var room = _rooms.Values
            .Where(candidate => candidate.Lobby == lobby && SameApp(session, candidate) && candidate.IsOpen && candidate.IsVisible && !candidate.IsFull
                && candidate.ActiveCount > 0
                && (expectedMaxPlayers == 0 || candidate.MaxPlayers == expectedMaxPlayers)
                && candidate.FindByUser(session.UserId) is null
                && filter.Matches(candidate.ListedProperties()))
            .OrderBy(candidate => candidate.Order)
            .FirstOrDefault();
        if (room is null)
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.NoRandomMatchFound, "No room matches.");
            return;
        }
        Enter(session, room, join);
    }

    private void RejoinRoom(RoomClientSession session, string name)
    {
        if (RefuseWhileInRoom(session, RoomMessageKind.JoinRoomFailed))
        {
            return;
        }
        var player = _rooms.TryGetValue(name, out var room) ? room.FindByUser(session.UserId) : null;
        if (room is null || player is null)
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.RoomDoesNotExist, $"No place of this user in a room named {name}.");
            return;
        }
        if (player.IsActive)
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.AlreadyActive, "This user is already active in the room.");
            return;
        }
        Reactivate(session, room, player);
    }

    private void Enter(RoomClientSession session, ServerRoom room, JoinData join)
    {
        var player = room.AddPlayer(session, join);
        Seat(session, room, player);
    }

    private void Reactivate(RoomClientSession session, ServerRoom room, ServerPlayer player)
    {
        player.Session = session;
        Seat(session, room, player);
    }

    /// <summary>Tells the player the room, the others the new player, hands the master role on when none is active, and replays the cache.</summary>
    private void Seat(RoomClientSession session, ServerRoom room, ServerPlayer player)
    {
        session.Room = room;
        session.Player = player;
        var masterChanged = !(room.Players.TryGetValue(room.MasterActor, out var master) && master.IsActive);
        if (masterChanged)
        {
            room.MasterActor = player.Actor;
        }
        var writer = Begin(RoomMessageKind.JoinedRoom);
        room.WriteSnapshot(writer, player.Actor);
        Send(session);
        writer = Begin(RoomMessageKind.PlayerEntered);
        player.Write(writer);
        SendToRoom(room, except: player);
        if (masterChanged && room.Players.Count > 1)
        {
            SendMasterSwitched(room, except: player);
        }
        foreach (var entry in room.Cache)
        {
            Send(session, entry.Message);
        }
    }

    private void SendMasterSwitched(ServerRoom room, ServerPlayer? except = null)
    {
        Begin(RoomMessageKind.MasterSwitched).WriteInt(room.MasterActor);
        SendToRoom(room, except);
    }

    private void Leave(RoomClientSession session, bool becomeInactive, bool tellLeaver)
    {
        var room = session.Room!;
        var player = session.Player!;
        session.Room = null;
        session.Player = null;
        if (tellLeaver)
        {
            Send(session, [(byte)RoomMessageKind.LeftRoom]);
        }
        var keepsPlace = becomeInactive && room.PlayerTtl != 0;
        player.Session = null;
        if (keepsPlace)
        {
            player.InactiveSince = _clock.GetUtcNow();
        }
        else
        {
            room.Players.Remove(player.Actor);
        }
        var writer = Begin(RoomMessageKind.PlayerLeft);
        writer.WriteInt(player.Actor);
        writer.WriteBool(keepsPlace);
        SendToRoom(room);
        if (room.MasterActor == player.Actor)
        {
            var next = room.ActivePlayers.FirstOrDefault();
            if (next is not null)
            {
                room.MasterActor = next.Actor;
                SendMasterSwitched(room);
            }
        }
        if (room.ActiveCount == 0)
        {
            room.EmptySince = _clock.GetUtcNow();
            SweepRoom(room, _clock.GetUtcNow());
        }
    }

    private void SweepTimeToLive()
    {
        if (_rooms.Count == 0)
        {
            return;
        }
        var now = _clock.GetUtcNow();
        foreach (var room in _rooms.Values.ToList())
        {
            SweepRoom(room, now);
        }
    }

    /// <summary>Drops the inactive players whose time-to-live ran out, then the room when nobody is left and its empty time-to-live ran out.</summary>
    private void SweepRoom(ServerRoom room, DateTimeOffset now)
    {
        if (room.PlayerTtl > 0)
        {
            foreach (var player in room.Players.Values.Where(player => !player.IsActive).ToList())
            {
                if (now - player.InactiveSince >= TimeSpan.FromMilliseconds(room.PlayerTtl))
                {
                    room.Players.Remove(player.Actor);
                    var writer = Begin(RoomMessageKind.PlayerLeft);
                    writer.WriteInt(player.Actor);
                    writer.WriteBool(false);
                    SendToRoom(room);
                }
            }
        }
        if (room.Players.Count == 0 && now - room.EmptySince >= TimeSpan.FromMilliseconds(Math.Max(0, room.EmptyRoomTtl)))
        {
            _rooms.Remove(room.Name);
        }
    }
}
