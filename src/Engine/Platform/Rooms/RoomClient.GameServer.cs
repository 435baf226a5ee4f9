using Wire;

namespace Engine.Platform;

public sealed partial class RoomClient
{
    /// <summary>
    /// Moves the connection to the game server the master named, keeping the pending request; when the move cannot
    /// start, the request fails and the client connects to the master again.
    /// </summary>
    private void MoveToGameServer(string host, int port, byte[] ticket)
    {
        _connection++;
        _closedBy = null;
        _ticket = ticket;
        IsOnGameServer = true;
        if (!_transport.Connect(host, port, _settings!.ConnectionKey))
        {
            OnRoomRequestFailed(RoomReturnCodes.ServerFull, $"The game server at {host}:{port} cannot be reached.");
        }
    }

    /// <summary>Enters the game server with the master's ticket, then makes the room request the ticket was given for.</summary>
    private void EnterGameServer()
    {
        Begin(RoomMessageKind.EnterGameServer).WriteBytes(_ticket!);
        _ticket = null;
        Send();
        if (_roomRequest is { } request)
        {
            _transport.Send(request, reliable: true);
        }
    }

    /// <summary>Leaves the game server for the master, which greets the client again before it is back on the master server.</summary>
    private void ReturnToMaster()
    {
        _rejoinOnWelcome = false;
        StartConnecting();
    }
}
