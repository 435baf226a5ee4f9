using System.Numerics;
using Wire;

namespace Engine.Platform;

/// <summary>
/// The client of the realtime room service: connection, lobbies, rooms, properties, events, remote calls and networked
/// objects. The transport's messages are handed to the main-thread context given at creation, so every callback of
/// <see cref="Callbacks"/> runs on the main thread, in the order the service sent them. A message that cannot be read
/// (cut short, a payload of the wrong size) is dropped with a warning. The client greets the service with the identity
/// token <see cref="IdentityToken"/> gives; the service names the user from it. A master may answer a room request
/// with a game server's address and a ticket: the client moves its connection there, enters with the ticket and makes
/// the same request, staying in <see cref="ClientState.Joining"/>; once it leaves the room (or the game server refuses
/// the request) it connects to the master again, through <see cref="ClientState.ConnectingToMaster"/> and a greeting.
/// </summary>
public sealed partial class RoomClient : IDisposable
{
    /// <summary>What the service adds to a state as it relays it: the sender's actor number.</summary>
    private const int RelayedStateExtraBytes = sizeof(int);

    private readonly IRoomTransport _transport;
    private readonly SynchronizationContext _mainContext;
    private readonly WireWriter _writer = new(256);
    private readonly System.Diagnostics.Stopwatch _roundTripClock = System.Diagnostics.Stopwatch.StartNew();
    private RoomServiceSettings? _settings;
    private readonly Queue<PendingRoomRequest> _pending = new();
    private bool _rejoinOnWelcome;
    private string? _lastRoomName;
    private int _lastViewId;
    private int _connection;
    private (short Code, string Message)? _closedBy;
    private byte[]? _roomRequest;
    private byte[]? _ticket;

    public RoomClient(IRoomTransport transport, SynchronizationContext mainContext)
    {
        _transport = transport;
        _mainContext = mainContext;
        LocalPlayer = new RoomPlayer(this, -1, string.Empty, string.Empty, isLocal: true);
        _transport.Connected += () => _mainContext.Post(_ => OnTransportConnected(), null);
        _transport.Disconnected += cause => _mainContext.Post(_ => OnTransportDisconnected(cause), null);
        _transport.Received += message => _mainContext.Post(_ => OnMessage(message), null);
    }

    public IRoomCallbacks Callbacks { get; set; } = new NoRoomCallbacks();

    public RoomValueCodec Codec { get; } = new();

    public ClientState State { get; private set; } = ClientState.Disconnected;

    public bool IsConnected => State != ClientState.Disconnected;

    /// <summary>Whether the connection is to a game server the master sent the client to, rather than to the master.</summary>
    public bool IsOnGameServer { get; private set; }

    /// <summary>Whether the client is in the lobby part of the service rather than in a room.</summary>
    public bool IsOnMasterServer => State is ClientState.ConnectingToMaster or ClientState.Authenticating or ClientState.ConnectedToMaster;

    public bool InLobby { get; private set; }

    public TypedLobby? CurrentLobby { get; private set; }

    public Room? CurrentRoom { get; private set; }

    /// <summary>Whether the service has greeted the client: it answers pings and requests.</summary>
    public bool IsGreeted => State is ClientState.ConnectedToMaster or ClientState.Joining or ClientState.Joined or ClientState.Leaving;

    /// <summary>The last measured round trip to the service in milliseconds; 0 until a ping has come back.</summary>
    public int RoundTripTime { get; private set; }

    /// <summary>Whether a ping has come back since the client was made.</summary>
    public bool HasRoundTrip { get; private set; }

    /// <summary>Sends a ping stamped with the client's clock; its answer sets <see cref="RoundTripTime"/>. False when not greeted.</summary>
    public bool SendPing()
    {
        if (!IsGreeted)
        {
            return false;
        }
        Begin(RoomMessageKind.Ping).WriteLong(_roundTripClock.ElapsedTicks);
        return Send();
    }

    /// <summary>Asks the service for its room, player and lobby counts; false when not greeted.</summary>
    public bool RequestStatistics()
    {
        if (!IsGreeted)
        {
            return false;
        }
        Begin(RoomMessageKind.GetStatistics);
        return Send();
    }

    public bool InRoom => State == ClientState.Joined && CurrentRoom is not null;

    /// <summary>The local player: its user id, nickname and the properties it brings into the next room.</summary>
    public RoomPlayer LocalPlayer { get; private set; }

    /// <summary>The user the service's welcome named from the identity token; empty before the first welcome.</summary>
    public string UserId => LocalPlayer.UserId;

    /// <summary>The cloud identity token of the signed-in player, asked for at each connection; empty when there is none.</summary>
    public Func<Task<string>> IdentityToken { get; set; } = static () => Task.FromResult(string.Empty);

    /// <summary>How many rooms matched the last room list request; its answer holds one page of them.</summary>
    public int RoomListTotal { get; private set; }

    public RoomServiceSettings? Settings => _settings;

    /// <summary>The application version the client says hello with; the service keeps clients of different versions apart.</summary>
    public string AppVersion { get; set; } = string.Empty;

    public bool ConnectUsingSettings(RoomServiceSettings settings)
    {
        if (IsConnected)
        {
            return false;
        }
        _settings = settings;
        _rejoinOnWelcome = false;
        return StartConnecting();
    }

    /// <summary>Connects again after a lost connection and rejoins the last room as the same actor; false when there is none to rejoin.</summary>
    public bool ReconnectAndRejoin()
    {
        if (IsConnected || _settings is null || _lastRoomName is null)
        {
            return false;
        }
        _rejoinOnWelcome = true;
        return StartConnecting();
    }

    public void Disconnect()
    {
        if (!IsConnected)
        {
            return;
        }
        State = ClientState.Disconnecting;
        _transport.Disconnect();
    }

    public bool JoinLobby(TypedLobby lobby)
    {
        if (!Greeted())
        {
            return false;
        }
        CurrentLobby = lobby;
        Begin(RoomMessageKind.JoinLobby).WriteString(lobby.Name);
        return Send();
    }

    /// <summary>Asks for the page of the lobby's rooms matching the filter that starts at the given match.</summary>
    public bool GetCustomRoomList(TypedLobby lobby, string filter, int first = 0)
    {
        if (!Greeted())
        {
            return false;
        }
        var writer = Begin(RoomMessageKind.GetRoomList);
        writer.WriteString(lobby.Name);
        writer.WriteString(filter);
        writer.WriteInt(first);
        return Send();
    }

    public bool CreateRoom(string? name, RoomOptions options, TypedLobby? lobby) =>
        RoomRequest(RoomMessageKind.CreateRoom, PendingRoomRequest.Create, writer =>
        {
            writer.WriteString(name ?? string.Empty);
            WriteOptions(writer, options);
            writer.WriteString((lobby ?? CurrentLobby ?? TypedLobby.Default).Name);
        });

    public bool JoinRoom(string name) =>
        RoomRequest(RoomMessageKind.JoinRoom, PendingRoomRequest.Join, writer => writer.WriteString(name));

    public bool JoinOrCreateRoom(string name, RoomOptions options, TypedLobby? lobby) =>
        RoomRequest(RoomMessageKind.JoinOrCreateRoom, PendingRoomRequest.Join, writer =>
        {
            writer.WriteString(name);
            WriteOptions(writer, options);
            writer.WriteString((lobby ?? CurrentLobby ?? TypedLobby.Default).Name);
        });

    public bool JoinRandomRoom(TypedLobby? lobby, byte expectedMaxPlayers, string filter) =>
        RoomRequest(RoomMessageKind.JoinRandomRoom, PendingRoomRequest.JoinRandom, writer =>
        {
            writer.WriteString((lobby ?? CurrentLobby ?? TypedLobby.Default).Name);
            writer.WriteByte(expectedMaxPlayers);
            writer.WriteString(filter);
        });

    /// <summary>Leaves the room; an inactive player keeps its place for the room's player time-to-live.</summary>
    public bool LeaveRoom(bool becomeInactive = true)
    {
        if (!InRoom)
        {
            return false;
        }
        State = ClientState.Leaving;
        Begin(RoomMessageKind.LeaveRoom).WriteBool(becomeInactive);
        return Send();
    }

    public bool SetRoomProperties(IReadOnlyDictionary<string, object?> changes)
    {
        if (!InRoom)
        {
            return false;
        }
        Begin(RoomMessageKind.RoomProperties).WriteTable(Codec.ToWire(changes));
        return Send();
    }

    /// <summary>Asks the service, as the master client, to open or close the room, show or hide it and set both times-to-live (milliseconds).</summary>
    public bool SetRoomOptions(bool isOpen, bool isVisible, int playerTtl, int emptyRoomTtl)
    {
        if (!InRoom)
        {
            return false;
        }
        var writer = Begin(RoomMessageKind.RoomOptions);
        writer.WriteBool(isOpen);
        writer.WriteBool(isVisible);
        writer.WriteInt(playerTtl);
        writer.WriteInt(emptyRoomTtl);
        return Send();
    }

    public bool SetPlayerProperties(int actorNumber, IReadOnlyDictionary<string, object?> changes)
    {
        if (!InRoom)
        {
            return false;
        }
        var writer = Begin(RoomMessageKind.PlayerProperties);
        writer.WriteInt(actorNumber);
        writer.WriteTable(Codec.ToWire(changes));
        return Send();
    }

    /// <summary>Raises an event in the room; with <see cref="RoomReceivers.All"/> the sender gets it back through the service.</summary>
    public bool RaiseEvent(byte code, object? content, RoomReceivers receivers)
    {
        if (!InRoom)
        {
            return false;
        }
        var writer = Begin(RoomMessageKind.Event);
        writer.WriteByte(code);
        writer.WriteByte((byte)receivers);
        writer.WriteValue(Codec.ToWire(content));
        return Send();
    }

    public bool SendRemoteCall(int viewId, string method, RoomReceivers receivers, object?[] arguments)
    {
        if (!InRoom)
        {
            return false;
        }
        var writer = Begin(RoomMessageKind.Call);
        writer.WriteInt(viewId);
        writer.WriteString(method);
        writer.WriteByte((byte)receivers);
        writer.WriteArray((object?[])Codec.ToWire(arguments)!);
        return Send();
    }

    /// <summary>A view id no other player of the room uses: the local actor's range, counted on.</summary>
    public int AllocateViewId() => LocalPlayer.ActorNumber * ViewIds.PerActor + ++_lastViewId;

    /// <summary>Tells the room of a networked object created here; the service keeps it for players who join later.</summary>
    public bool SendInstantiate(NetworkInstantiation instantiation, bool roomObject)
    {
        if (!InRoom)
        {
            return false;
        }
        var writer = Begin(RoomMessageKind.Instantiate);
        writer.WriteInt(instantiation.ViewId);
        writer.WriteString(instantiation.Template);
        WriteVector(writer, instantiation.Position);
        writer.WriteFloat(instantiation.Rotation.X);
        writer.WriteFloat(instantiation.Rotation.Y);
        writer.WriteFloat(instantiation.Rotation.Z);
        writer.WriteFloat(instantiation.Rotation.W);
        writer.WriteBool(roomObject);
        writer.WriteArray((object?[])Codec.ToWire(instantiation.Data)!);
        return Send();
    }

    public bool SendDestroy(int viewId)
    {
        if (!InRoom)
        {
            return false;
        }
        Begin(RoomMessageKind.Destroy).WriteInt(viewId);
        return Send();
    }

    /// <summary>
    /// Sends a unit's state to the other players unreliably: a later state overtakes an earlier lost one. A state
    /// travels in one packet, to the service and as the service relays it (with the sender's actor number); a longer
    /// one is not sent, logged as a warning and answered false.
    /// </summary>
    public bool SendState(int viewId, ReadOnlySpan<byte> state)
    {
        if (!InRoom)
        {
            return false;
        }
        var writer = Begin(RoomMessageKind.State);
        writer.WriteInt(viewId);
        writer.WriteRaw(state);
        var relayed = writer.Written.Length + RelayedStateExtraBytes;
        if (_transport.MaxUnreliableBytes is > 0 and var packet && relayed > packet)
        {
            Log.Warning($"Room client: the state of view {viewId} takes {relayed} bytes as relayed, more than one packet holds ({packet}); it is not sent.");
            return false;
        }
        return Send(reliable: false);
    }

    public void Dispose() => _transport.Dispose();

    private bool StartConnecting()
    {
        var settings = _settings!;
        IsOnGameServer = false;
        _ticket = null;
        State = ClientState.ConnectingToMaster;
        _connection++;
        _closedBy = null;
        if (_transport.Connect(settings.Host, settings.Port, settings.ConnectionKey))
        {
            return true;
        }
        State = ClientState.Disconnected;
        return false;
    }

    private bool Greeted() => State is ClientState.ConnectedToMaster or ClientState.Joined;

    private bool RoomRequest(RoomMessageKind kind, PendingRoomRequest pending, Action<WireWriter> writeRequest)
    {
        if (State is not (ClientState.ConnectedToMaster or ClientState.Joining))
        {
            return false;
        }
        var writer = Begin(kind);
        writeRequest(writer);
        writer.WriteString(LocalPlayer.NickName);
        writer.WriteTable(Codec.ToWire(LocalPlayer.CustomProperties));
        return SendRoomRequest(pending);
    }

    private void WriteOptions(WireWriter writer, RoomOptions options) =>
        new RoomOptionsWire(options.MaxPlayers, options.IsVisible, options.IsOpen, options.PlayerTtl, options.EmptyRoomTtl,
            Codec.ToWire(options.CustomRoomProperties), options.CustomRoomPropertiesForLobby, options.CustomRoomPropertiesOpenToAll).Write(writer);

    private static void WriteVector(WireWriter writer, Vector3 vector)
    {
        writer.WriteFloat(vector.X);
        writer.WriteFloat(vector.Y);
        writer.WriteFloat(vector.Z);
    }

    private WireWriter Begin(RoomMessageKind kind)
    {
        _writer.Reset();
        _writer.WriteKind(kind);
        return _writer;
    }

    /// <summary>Sends the room request the writer holds and keeps it, to make again on the game server the master may send the client to.</summary>
    private bool SendRoomRequest(PendingRoomRequest pending)
    {
        _pending.Enqueue(pending);
        State = ClientState.Joining;
        _roomRequest = _writer.Written.ToArray();
        return Send();
    }

    private bool Send(bool reliable = true)
    {
        _transport.Send(_writer.Written, reliable);
        return true;
    }

    private sealed class NoRoomCallbacks : IRoomCallbacks;
}
