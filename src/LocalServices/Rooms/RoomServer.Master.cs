using Wire;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    /// <summary>
    /// The rooms the master sent a creator to make, in the order it sent them, with their game server and until when
    /// the ticket holds, and how many each game server has on their way: they count towards its load until the
    /// directory has them or the ticket ran out (looked at from the oldest on, as creators mostly arrive in order).
    /// </summary>
    private readonly Queue<(string Name, string ServerId, DateTimeOffset Until)> _comingRooms = new();
    private readonly Dictionary<string, int> _comingByServer = new(StringComparer.Ordinal);

    private Dictionary<string, int> ComingRooms()
    {
        var now = _clock.GetUtcNow();
        while (_comingRooms.TryPeek(out var coming) && (coming.Until <= now || _split!.Directory.Find(coming.Name) is not null))
        {
            _comingRooms.Dequeue();
            _comingByServer[coming.ServerId]--;
        }
        return _comingByServer;
    }

    /// <summary>
    /// On the master: checks the room request against the directory as a server holding the room would, then sends the
    /// player to the room's game server (for a new room, the least loaded one) with a ticket for that room.
    /// </summary>
    private void SendToGameServer(RoomClientSession session, RoomRequest request)
    {
        if (request.Join is { } join && !Admits(session, request.Failure, join))
        {
            return;
        }
        var directory = _split!.Directory;
        switch (request.Kind)
        {
            case RoomMessageKind.CreateRoom:
                SendToNewRoom(session, request);
                break;
            case RoomMessageKind.JoinOrCreateRoom when request.Name.Length == 0 || directory.Find(request.Name) is null:
                SendToNewRoom(session, request);
                break;
            case RoomMessageKind.JoinRoom or RoomMessageKind.JoinOrCreateRoom:
                SendToKnownRoom(session, request, directory.Find(request.Name));
                break;
            case RoomMessageKind.JoinRandomRoom:
                if (!LobbyFilter.TryParse(request.Filter, out var filter, out var error))
                {
                    SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.InvalidFilter, $"Bad lobby filter: {error}");
                }
                else if (MatchRandomRoom(session, request.Lobby, request.ExpectedMaxPlayers, filter) is { } matched)
                {
                    Redirect(session, request, matched.ServerId, matched.Name, creates: false);
                }
                break;
            default:
                var known = directory.Find(request.Name);
                if (known is null || !known.Users.Contains(session.UserId!))
                {
                    SendFailure(session, RoomMessageKind.JoinRoomFailed, RoomReturnCodes.RoomDoesNotExist, $"No place of this user in a room named {request.Name}.");
                    return;
                }
                Redirect(session, request, known.ServerId, known.Name, creates: false);
                break;
        }
    }

    private void SendToNewRoom(RoomClientSession session, RoomRequest request)
    {
        var directory = _split!.Directory;
        var name = request.Name.Length == 0 ? Guid.NewGuid().ToString("N") : request.Name;
        var creator = session.UserId!;
        var server = directory.LeastLoaded(ComingRooms());
        var refusal = !RoomNames.IsWellFormed(name) ? (RoomReturnCodes.InvalidRoomName, RoomNames.kRefusal)
            : directory.Find(name) is not null ? (RoomReturnCodes.RoomNameTaken, $"A room named {name} exists.")
            : directory.Rooms().Count(room => room.CreatorUserId == creator) >= _options.MaxRoomsPerClient
                ? (RoomReturnCodes.TooManyRooms, $"A player may have at most {_options.MaxRoomsPerClient} rooms of its own.")
            : !FitsRoomOptions(request.Options!) ? (RoomReturnCodes.LimitExceeded, RoomProperties.Describe("A room"))
            : server is null ? (RoomReturnCodes.ServerFull, "No game server takes another room.")
            : ((short Code, string Message)?)null;
        if (refusal is { } refused)
        {
            SendFailure(session, request.Failure, refused.Code, refused.Message);
            return;
        }
        if (Redirect(session, request, server!.Id, name, creates: true))
        {
            _comingRooms.Enqueue((name, server.Id, _clock.GetUtcNow() + RoomTickets.Lifetime));
            _comingByServer[server.Id] = _comingByServer.GetValueOrDefault(server.Id) + 1;
        }
    }

    /// <summary>A new seat only in an open room with a free place; the user's own seat is the game server's to give back.</summary>
    private void SendToKnownRoom(RoomClientSession session, RoomRequest request, DirectoryRoom? room)
    {
        var refusal = room is null || room.AppVersion != session.AppVersion ? (RoomReturnCodes.RoomDoesNotExist, $"No room named {request.Name}.")
            : room.Users.Contains(session.UserId!) ? ((short Code, string Message)?)null
            : !room.IsOpen ? (RoomReturnCodes.RoomClosed, $"Room {request.Name} is closed.")
            : room.IsFull ? (RoomReturnCodes.RoomFull, $"Room {request.Name} is full.")
            : null;
        if (refusal is { } refused)
        {
            SendFailure(session, RoomMessageKind.JoinRoomFailed, refused.Code, refused.Message);
            return;
        }
        Redirect(session, request, room!.ServerId, room.Name, creates: false);
    }

    /// <summary>Tells the client the game server's address and gives it a ticket for the room there, in the name of its signed-in user.</summary>
    private bool Redirect(RoomClientSession session, RoomRequest request, string serverId, string roomName, bool creates)
    {
        if (_split!.Directory.Server(serverId) is not { } server)
        {
            SendFailure(session, request.Failure, RoomReturnCodes.RoomDoesNotExist, $"The game server of room {roomName} is gone.");
            return false;
        }
        var ticket = _split.Tickets.Issue(session.UserId!, session.NickName, session.AppVersion, server.Id, roomName, creates);
        var writer = Begin(RoomMessageKind.GameServer);
        writer.WriteString(server.Host);
        writer.WriteInt(server.Port);
        writer.WriteBytes(ticket);
        Send(session);
        return true;
    }
}
