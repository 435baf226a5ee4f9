using Wire;

namespace LocalServices.Rooms;

public sealed partial class RoomServer
{
    /// <summary>The tickets this game server took, oldest first, kept until they expire so that none is taken twice.</summary>
    private readonly Queue<(Guid Nonce, long ExpiresAtMs)> _takenTickets = new();
    private readonly HashSet<Guid> _takenNonces = new();

    /// <summary>
    /// On a game server: the ticket names the user, as the master signed it in; a ticket that is forged, expired, for
    /// another game server or taken before ends the connection.
    /// </summary>
    private void EnterWithTicket(RoomClientSession session, WireReader message)
    {
        var bytes = message.ReadBytes();
        message.ExpectEnd();
        var ticket = _split!.Tickets.Check(bytes, out var code, out var refusal);
        ForgetExpiredTickets();
        if (ticket is null || ticket.ServerId != _split.ServerId)
        {
            Close(session, code, ticket is null ? refusal : "The room ticket is for another game server.");
            return;
        }
        if (!_takenNonces.Add(ticket.Nonce))
        {
            Close(session, RoomReturnCodes.InvalidAuthentication, "The room ticket was taken before.");
            return;
        }
        _takenTickets.Enqueue((ticket.Nonce, ticket.ExpiresAtMs));
        session.Ticket = ticket;
        Welcome(session, ticket.UserId, ticket.NickName, ticket.AppVersion);
    }

    private void ForgetExpiredTickets()
    {
        var now = _clock.GetUtcNow().ToUnixTimeMilliseconds();
        while (_takenTickets.TryPeek(out var taken) && taken.ExpiresAtMs <= now)
        {
            _takenTickets.Dequeue();
            _takenNonces.Remove(taken.Nonce);
        }
    }

    /// <summary>
    /// On a game server: the room request the ticket was given for, once. It must name the ticket's room (a request for
    /// a room the server names, or a random one, gets the ticket's room), and only a ticket to create creates.
    /// </summary>
    private void TakeTicketedRequest(RoomClientSession session, RoomRequest request)
    {
        var ticket = session.Ticket;
        session.Ticket = null;
        var creates = request.Kind is RoomMessageKind.CreateRoom || (request.Kind is RoomMessageKind.JoinOrCreateRoom && ticket?.Creates == true);
        var refusal = ticket is null ? "A room ticket seats once; ask the master server for another."
            : request.Name.Length > 0 && request.Name != ticket.RoomName ? "The room ticket is for another room."
            : creates != ticket.Creates ? "The room ticket does not create a room."
            : null;
        if (refusal is not null)
        {
            SendFailure(session, request.Failure, RoomReturnCodes.InvalidOperation, refusal);
            return;
        }
        var room = ticket!.RoomName;
        switch (request.Kind)
        {
            case RoomMessageKind.CreateRoom or RoomMessageKind.JoinOrCreateRoom when creates:
                CreateRoom(session, room, request.Options!, request.Lobby, request.Join!);
                break;
            case RoomMessageKind.RejoinRoom:
                RejoinRoom(session, room);
                break;
            default:
                JoinRoom(session, room, request.Join!);
                break;
        }
    }
}
