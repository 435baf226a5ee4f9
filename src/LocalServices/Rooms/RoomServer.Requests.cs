using System.Text;
using LocalServices.Cloud;
using Wire;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    private PropertyBound RoomProperties => new(_options.MaxRoomPropertyKeys, _options.MaxRoomPropertyBytes);

    private PropertyBound PlayerProperties => new(_options.MaxPlayerPropertyKeys, _options.MaxPlayerPropertyBytes);

    private void Handle(RoomClientSession session, WireReader message)
    {
        var kind = message.ReadKind();
        if (kind is RoomMessageKind.Hello or RoomMessageKind.EnterGameServer)
        {
            Arrive(session, kind, message);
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
                var sentAt = message.ReadLong();
                message.ExpectEnd();
                Begin(RoomMessageKind.Pong).WriteLong(sentAt);
                Send(session);
                break;
            case RoomMessageKind.JoinLobby:
                var lobby = ReadName(message, "lobby name");
                message.ExpectEnd();
                session.Lobby = lobby;
                Send(session, [(byte)RoomMessageKind.JoinedLobby]);
                break;
            case RoomMessageKind.LeaveLobby:
                message.ExpectEnd();
                session.Lobby = string.Empty;
                break;
            case RoomMessageKind.GetRoomList:
                var listed = message.ReadString();
                var filter = message.ReadString();
                var first = message.ReadInt();
                message.ExpectEnd();
                SendRoomList(session, listed, filter, first);
                break;
            case RoomMessageKind.GetStatistics:
                message.ExpectEnd();
                SendStatistics(session);
                break;
            case RoomMessageKind.CreateRoom:
            case RoomMessageKind.JoinRoom:
            case RoomMessageKind.JoinOrCreateRoom:
            case RoomMessageKind.JoinRandomRoom:
            case RoomMessageKind.RejoinRoom:
                var request = ReadRoomRequest(kind, message);
                switch (Role)
                {
                    case RoomRole.Master:
                        SendToGameServer(session, request);
                        break;
                    case RoomRole.Game:
                        TakeTicketedRequest(session, request);
                        break;
                    default:
                        TakeRequest(session, request);
                        break;
                }
                break;
            case RoomMessageKind.LeaveRoom:
                var inactive = message.ReadBool();
                message.ExpectEnd();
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

    /// <summary>
    /// A client greets once: with its identity token on a master or a server that stands alone, with a room ticket on a
    /// game server, which signs nobody in.
    /// </summary>
    private void Arrive(RoomClientSession session, RoomMessageKind kind, WireReader message)
    {
        if (session.Greeted)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, "This connection has greeted already.");
        }
        else if ((kind == RoomMessageKind.EnterGameServer) != (Role == RoomRole.Game))
        {
            Close(session, RoomReturnCodes.InvalidAuthentication, Role == RoomRole.Game
                ? "A game server takes room tickets of the master server only."
                : "Only a game server takes room tickets.");
        }
        else if (kind == RoomMessageKind.Hello)
        {
            Greet(session, message);
        }
        else
        {
            EnterWithTicket(session, message);
        }
    }

    /// <summary>
    /// Takes the user id from the identity token, never from the client; a second connection of the same user ends the
    /// first, whose seat turns inactive.
    /// </summary>
    private void Greet(RoomClientSession session, WireReader message)
    {
        var token = message.ReadString();
        var nickName = ReadName(message, "nickname");
        var appVersion = ReadName(message, "application version");
        message.ExpectEnd();
        var check = _tokens!.Check(token);
        switch (check.Status)
        {
            case TokenStatus.Unknown:
                Close(session, RoomReturnCodes.InvalidAuthentication, "The identity token is not valid.");
                return;
            case TokenStatus.Expired:
                Close(session, RoomReturnCodes.AuthenticationExpired, "The identity token has expired.");
                return;
        }
        Welcome(session, check.UserId!, nickName, appVersion);
    }

    /// <summary>Names the connection's user; a second connection of the same user ends the first, whose seat turns inactive.</summary>
    private void Welcome(RoomClientSession session, string userId, string nickName, string appVersion)
    {
        if (_sessionsByUser.TryGetValue(userId, out var earlier))
        {
            Close(earlier, RoomReturnCodes.SessionReplaced, "A newer connection of this user took over.");
        }
        session.UserId = userId;
        session.NickName = nickName;
        session.AppVersion = appVersion;
        _sessionsByUser[userId] = session;
        _admission.Greeted(session.Peer);
        Begin(RoomMessageKind.Welcome).WriteString(userId);
        Send(session);
    }

    /// <summary>A text that names something (a nickname, a room, a lobby): at most the service's bound in bytes.</summary>
    private string ReadName(WireReader message, string what)
    {
        var name = message.ReadString();
        if (Encoding.UTF8.GetByteCount(name) > _options.MaxNameBytes)
        {
            throw new WireFormatException($"A {what} is longer than {_options.MaxNameBytes} bytes.");
        }
        return name;
    }

    private JoinData ReadJoin(WireReader message) => new(ReadName(message, "nickname"), message.ReadTable());

    /// <summary>A request to create, join or rejoin a room, as it travels (the texts that name things within their bound).</summary>
    private RoomRequest ReadRoomRequest(RoomMessageKind kind, WireReader message)
    {
        RoomRequest request;
        switch (kind)
        {
            case RoomMessageKind.CreateRoom or RoomMessageKind.JoinOrCreateRoom:
                var name = ReadName(message, "room name");
                var options = RoomOptionsWire.Read(message);
                request = new RoomRequest(kind, name, ReadName(message, "lobby name"), ReadJoin(message)) { Options = options };
                break;
            case RoomMessageKind.JoinRoom:
                request = new RoomRequest(kind, ReadName(message, "room name"), string.Empty, ReadJoin(message));
                break;
            case RoomMessageKind.JoinRandomRoom:
                var lobby = message.ReadString();
                var expectedMaxPlayers = message.ReadByte();
                var filter = message.ReadString();
                request = new RoomRequest(kind, string.Empty, lobby, ReadJoin(message)) { ExpectedMaxPlayers = expectedMaxPlayers, Filter = filter };
                break;
            default:
                request = new RoomRequest(kind, message.ReadString(), string.Empty, null);
                break;
        }
        message.ExpectEnd();
        return request;
    }

    /// <summary>Carries out the room request on this server, which holds its rooms.</summary>
    private void TakeRequest(RoomClientSession session, RoomRequest request)
    {
        switch (request.Kind)
        {
            case RoomMessageKind.CreateRoom:
                CreateRoom(session, request.Name, request.Options!, request.Lobby, request.Join!);
                break;
            case RoomMessageKind.JoinRoom:
                JoinRoom(session, request.Name, request.Join!);
                break;
            case RoomMessageKind.JoinOrCreateRoom:
                JoinOrCreateRoom(session, request.Name, request.Options!, request.Lobby, request.Join!);
                break;
            case RoomMessageKind.JoinRandomRoom:
                JoinRandomRoom(session, request.Lobby, request.ExpectedMaxPlayers, request.Filter, request.Join!);
                break;
            default:
                RejoinRoom(session, request.Name);
                break;
        }
    }

    /// <summary>One page of the lobby's visible rooms with active players that the filter matches, in creation order.</summary>
    private void SendRoomList(RoomClientSession session, string lobby, string filterText, int first)
    {
        if (!LobbyFilter.TryParse(filterText, out var filter, out var error))
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidFilter, $"Bad lobby filter: {error}");
            return;
        }
        if (first < 0)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidOperation, "A room list starts at room 0 or later.");
            return;
        }
        var rooms = KnownRooms()
            .Where(room => room.Lobby == lobby && room.AppVersion == session.AppVersion && room.IsVisible && room.ActiveCount > 0 && filter.Matches(room.Listed))
            .ToList();
        var page = rooms.Skip(first).Take(_options.RoomListPageSize).ToList();
        var writer = Begin(RoomMessageKind.RoomList);
        writer.WriteInt(rooms.Count);
        writer.WriteInt(first);
        writer.WriteInt(page.Count);
        foreach (var room in page)
        {
            writer.WriteString(room.Name);
            writer.WriteByte((byte)Math.Min(room.ActiveCount, byte.MaxValue));
            writer.WriteByte(room.MaxPlayers);
            writer.WriteBool(room.IsOpen);
            writer.WriteTable(room.Listed);
        }
        Send(session);
    }

    /// <summary>
    /// Counts the rooms and greeted clients of the asker's application version, in all and per lobby (ordered by name):
    /// a lobby's players are those in it on the master server and the active players of its rooms. No player data leaves.
    /// </summary>
    private void SendStatistics(RoomClientSession session)
    {
        var rooms = KnownRooms().Where(room => room.AppVersion == session.AppVersion).ToList();
        var onMaster = _sessionsByUser.Values.Where(client => client.AppVersion == session.AppVersion && !client.Closing && client.Room is null).ToList();
        var lobbies = rooms.Select(room => room.Lobby)
            .Concat(onMaster.Where(client => client.Lobby.Length > 0).Select(client => client.Lobby))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToList();
        var writer = Begin(RoomMessageKind.Statistics);
        writer.WriteInt(rooms.Count);
        writer.WriteInt(rooms.Sum(room => room.ActiveCount));
        writer.WriteInt(onMaster.Count);
        writer.WriteInt(lobbies.Count);
        foreach (var lobby in lobbies)
        {
            writer.WriteString(lobby);
            writer.WriteInt(onMaster.Count(client => client.Lobby == lobby) + rooms.Where(room => room.Lobby == lobby).Sum(room => room.ActiveCount));
            writer.WriteInt(rooms.Count(room => room.Lobby == lobby));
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
        if (RefuseWhileInRoom(session, RoomMessageKind.CreateRoomFailed) || !Admits(session, RoomMessageKind.CreateRoomFailed, join))
        {
            return;
        }
        if (name.Length == 0)
        {
            name = Guid.NewGuid().ToString("N");
        }
        var creator = session.UserId!;
        var refusal = !RoomNames.IsWellFormed(name) ? (RoomReturnCodes.InvalidRoomName, RoomNames.kRefusal)
            : _rooms.ContainsKey(name) ? (RoomReturnCodes.RoomNameTaken, $"A room named {name} exists.")
            : _rooms.Count >= _options.MaxRooms ? (RoomReturnCodes.ServerFull, "The room service holds as many rooms as it takes.")
            : _roomsByCreator.GetValueOrDefault(creator) >= _options.MaxRoomsPerClient
                ? (RoomReturnCodes.TooManyRooms, $"A player may have at most {_options.MaxRoomsPerClient} rooms of its own.")
            : !FitsRoomOptions(options) ? (RoomReturnCodes.LimitExceeded, RoomProperties.Describe("A room"))
            : ((short Code, string Message)?)null;
        if (refusal is { } refused)
        {
            SendFailure(session, RoomMessageKind.CreateRoomFailed, refused.Code, refused.Message);
            return;
        }
        if (NewRoom(name, lobby, session, options, join) is not var (room, player))
        {
            SendFailure(session, RoomMessageKind.CreateRoomFailed, RoomReturnCodes.RoomNameTaken, $"A room named {name} exists.");
            return;
        }
        _rooms[name] = room;
        _roomsByCreator[creator] = _roomsByCreator.GetValueOrDefault(creator) + 1;
        Seat(session, room, player, listed: true);
    }

    private bool FitsRoomOptions(RoomOptionsWire options) =>
        options.LobbyProperties.Length <= _options.MaxRoomPropertyKeys
        && options.OpenProperties.Length <= _options.MaxRoomPropertyKeys
        && RoomProperties.Fits(new Dictionary<string, object?>(), options.Properties, _scratch);

    /// <summary>Whether the joining player's properties are within the player bound; refuses the request when not.</summary>
    private bool Admits(RoomClientSession session, RoomMessageKind failure, JoinData join) =>
        WithinBound(session, failure, PlayerProperties, "A player", new Dictionary<string, object?>(), join.Properties);

    /// <summary>Whether the table with the changes merged in stays within the bound; refuses the request with the bound when not.</summary>
    private bool WithinBound(RoomClientSession session, RoomMessageKind failure, PropertyBound bound, string owner,
        IReadOnlyDictionary<string, object?> table, IReadOnlyDictionary<string, object?> changes)
    {
        if (bound.Fits(table, changes, _scratch))
        {
            return true;
        }
        SendFailure(session, failure, RoomReturnCodes.LimitExceeded, bound.Describe(owner));
        return false;
    }

    private void JoinOrCreateRoom(RoomClientSession session, string name, RoomOptionsWire options, string lobby, JoinData join)
    {
        if (name.Length > 0 && _rooms.ContainsKey(name))
        {
            JoinRoom(session, name, join);
        }
        else
        {
            CreateRoom(session, name, options, lobby, join);
        }
    }

    /// <summary>
    /// Seats the player in the named room: the signed-in user's own inactive seat is taken back as it was; a new seat
    /// only in an open room with a free place.
    /// </summary>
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
        var known = room.FindByUser(session.UserId!);
        if (known is not null)
        {
            TakeSeatBack(session, room, known);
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
        if (Admits(session, RoomMessageKind.JoinRoomFailed, join))
        {
            Enter(session, room, join);
        }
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
        if (!Admits(session, RoomMessageKind.JoinRoomFailed, join))
        {
            return;
        }
        if (MatchRandomRoom(session, lobby, expectedMaxPlayers, filter) is { } room)
        {
            Enter(session, _rooms[room.Name], join);
        }
    }

    /// <summary>The oldest open, visible room with a free place, an active player and not this user, that the filter matches; refuses the request when none.</summary>
    private DirectoryRoom? MatchRandomRoom(RoomClientSession session, string lobby, byte expectedMaxPlayers, LobbyFilter filter)
    {
        var room = KnownRooms().FirstOrDefault(candidate => candidate.Lobby == lobby && candidate.AppVersion == session.AppVersion
            && candidate.IsOpen && candidate.IsVisible && !candidate.IsFull && candidate.ActiveCount > 0
            && (expectedMaxPlayers == 0 || candidate.MaxPlayers == expectedMaxPlayers)
            && !candidate.Users.Contains(session.UserId!)
            && filter.Matches(candidate.Listed));
        if (room is null)
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.NoRandomMatchFound, "No room matches.");
        }
        return room;
    }

    private void RejoinRoom(RoomClientSession session, string name)
    {
        if (RefuseWhileInRoom(session, RoomMessageKind.JoinRoomFailed))
        {
            return;
        }
        var player = _rooms.TryGetValue(name, out var room) ? room.FindByUser(session.UserId!) : null;
        if (room is null || player is null)
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.RoomDoesNotExist, $"No place of this user in a room named {name}.");
            return;
        }
        TakeSeatBack(session, room, player);
    }

    private void TakeSeatBack(RoomClientSession session, ServerRoom room, ServerPlayer player)
    {
        if (player.IsActive)
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.AlreadyActive, "This user is already active in the room.");
            return;
        }
        player.Session = session;
        Seat(session, room, player);
    }

    private void Enter(RoomClientSession session, ServerRoom room, JoinData join)
    {
        var player = room.AddPlayer(session, join);
        Seat(session, room, player);
    }

    /// <summary>
    /// Tells the player the room, the others the new player, hands the master role on when none is active, and replays
    /// the cache; the directory gets the seat first unless it holds it already (a new room is added with its creator in).
    /// </summary>
    private void Seat(RoomClientSession session, ServerRoom room, ServerPlayer player, bool listed = false)
    {
        session.Room = room;
        session.Player = player;
        var masterChanged = !(room.Players.TryGetValue(room.MasterActor, out var master) && master.IsActive);
        if (masterChanged)
        {
            room.MasterActor = player.Actor;
        }
        // The directory holds the seat before the player hears of it, so what the player does next finds the room as it is.
        if (!listed)
        {
            PublishPlayers(room);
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
        foreach (var entry in room.Cache.InCreationOrder)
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
            var next = room.FirstActivePlayer();
            if (next is not null)
            {
                room.MasterActor = next.Actor;
                SendMasterSwitched(room);
            }
        }
        var now = _clock.GetUtcNow();
        if (room.ActiveCount == 0)
        {
            room.MemberlessSince = now;
        }
        SweepRoom(room, now);
        PublishPlayers(room);
    }
}
