/*
 * Turns what the transport reports into client state and callbacks. A connection to the master
 * asks for an identity token, sends Hello and is complete at Welcome; a connection that holds a
 * ticket enters the game server instead. Messages go from OnMessage to Handle, which passes the
 * kinds it does not know to HandleInRoom. Answers to room requests are matched with _pending,
 * oldest request first. Fields have no names on the wire, so each read must stay in its place:
 * moving one changes what the later ones return.
 */
using System.Numerics;
using Wire;

namespace Engine.Platform;

public sealed partial class RoomClient
{
    /// <summary>
    /// Runs for the master and for a game server alike; the ticket that MoveToGameServer stores
    /// before it connects tells the two apart.
    /// </summary>
    private void OnTransportConnected()
    {
        if (_ticket is not null)
        {
            EnterGameServer();
            return;
        }
        State = ClientState.Authenticating;
        Callbacks.OnConnected();
        // Remembers which connection asked for the token. MoveToGameServer raises _connection, so
        // a token that arrives after such a move no longer matches and Greet drops it.
        var connection = _connection;
        Task<string> token;
        try
        {
            token = IdentityToken();
        }
        catch (Exception exception)
        {
            // IdentityToken may also throw before it returns a task. Wrapping that exception in a
            // failed task sends both kinds of failure through Greet.
            token = Task.FromException<string>(exception);
        }
        // The token may complete on another thread, so the greeting is posted to the main context,
        // where the state it checks is used.
        token.ContinueWith(asked => _mainContext.Post(_ => Greet(connection, asked), null), TaskScheduler.Default);
    }

    /// <summary>Greets the service with the player's identity token, unless the connection was lost while the token came.</summary>
    private void Greet(int connection, Task<string> asked)
    {
        if (connection != _connection || State != ClientState.Authenticating)
        {
            return;
        }
        // A missing token does not stop the greeting: Hello still goes out and the service
        // decides. A cancelled task has no exception, so the logged reason is then blank.
        if (!asked.IsCompletedSuccessfully)
        {
            Log.Warning($"Room client: no identity token for the room service: {asked.Exception?.GetBaseException().Message}");
        }
        var writer = Begin(RoomMessageKind.Hello);
        writer.WriteString(asked.IsCompletedSuccessfully ? asked.Result : string.Empty);
        writer.WriteString(LocalPlayer.NickName);
        writer.WriteString(AppVersion);
        Send();
    }

    /// <summary>
    /// Resets the connection's state before telling the user, so OnDisconnected sees no room, lobby
    /// or pending request. _lastRoomName and _rejoinOnWelcome are left alone, which lets a later
    /// Welcome still rejoin the room.
    /// </summary>
    private void OnTransportDisconnected(DisconnectCause cause)
    {
        // A second report for a connection already given up must not raise OnDisconnected again.
        if (State == ClientState.Disconnected)
        {
            return;
        }
        // A Closed message arrives ahead of the disconnection and knows more than the transport
        // does. For example, the transport reports DisconnectByServer, but a stored ServerFull
        // code turns the cause into DisconnectCause.ServerFull.
        if (_closedBy is { } closed)
        {
            cause = closed.Code switch
            {
                RoomReturnCodes.InvalidAuthentication or RoomReturnCodes.AuthenticationExpired => DisconnectCause.InvalidAuthentication,
                RoomReturnCodes.ServerFull => DisconnectCause.ServerFull,
                _ => DisconnectCause.DisconnectByServer,
            };
        }
        State = ClientState.Disconnected;
        IsOnGameServer = false;
        _ticket = null;
        InLobby = false;
        CurrentRoom = null;
        _pending.Clear();
        Callbacks.OnDisconnected(cause);
    }

    /// <summary>
    /// A malformed message costs only itself: it is logged and the connection goes on. Other
    /// exceptions, such as those a callback throws, pass through to the caller.
    /// </summary>
    private void OnMessage(byte[] message)
    {
        try
        {
            Handle(new WireReader(message));
        }
        catch (WireFormatException exception)
        {
            Log.Warning($"Room client: dropped a message from the room service: {exception.Message}");
        }
    }

    private void Handle(WireReader message)
    {
        var kind = message.ReadKind();
        switch (kind)
        {
            case RoomMessageKind.Welcome:
                LocalPlayer.UserId = message.ReadString();
                // On a game server the room request has already followed the ticket, so Welcome
                // only refreshes the user id. Running OnWelcome there would set the state to
                // ConnectedToMaster in the middle of a join.
                if (!IsOnGameServer)
                {
                    OnWelcome();
                }
                break;
            case RoomMessageKind.GameServer:
                // Arguments are evaluated from left to right, so host, port and ticket are read in
                // wire order.
                MoveToGameServer(message.ReadString(), message.ReadInt(), message.ReadBytes());
                break;
            case RoomMessageKind.Closed:
                // Only stored here; OnTransportDisconnected turns the code into the cause once the
                // connection really ends.
                _closedBy = (message.ReadShort(), message.ReadString());
                Log.Warning($"Room client: the room service ends the connection ({_closedBy.Value.Code}): {_closedBy.Value.Message}");
                break;
            case RoomMessageKind.Pong:
                // The message carries an earlier reading of the same clock. With a frequency of
                // 10,000,000 and a difference of 500,000 ticks this gives 500,000 * 1000 /
                // 10,000,000 = 50 ms; dividing first would round to 0.
                RoundTripTime = (int)Math.Max(0, (_roundTripClock.ElapsedTicks - message.ReadLong()) * 1000 / System.Diagnostics.Stopwatch.Frequency);
                HasRoundTrip = true;
                break;
            case RoomMessageKind.JoinedLobby:
                InLobby = true;
                Callbacks.OnJoinedLobby();
                break;
            case RoomMessageKind.RoomList:
                Callbacks.OnRoomListUpdate(ReadRoomList(message));
                break;
            case RoomMessageKind.Statistics:
                OnStatistics(message);
                break;
            case RoomMessageKind.JoinedRoom:
                OnJoinedRoom(message);
                break;
            case RoomMessageKind.CreateRoomFailed:
            case RoomMessageKind.JoinRoomFailed:
                OnRoomRequestFailed(message.ReadShort(), message.ReadString());
                break;
            case RoomMessageKind.RequestFailed:
                var code = message.ReadShort();
                var text = message.ReadString();
                Log.Warning($"Room client: the room service refused a request ({code}): {text}");
                Callbacks.OnRequestFailed(code, text);
                break;
            case RoomMessageKind.LeftRoom:
                CurrentRoom = null;
                // Forgetting the name keeps a later Welcome from rejoining a room that was left on
                // purpose.
                _lastRoomName = null;
                if (IsOnGameServer)
                {
                    // The way back needs a new connection, so OnConnectedToMaster is not raised
                    // here but by OnWelcome, when the master greets the client.
                    ReturnToMaster();
                    Callbacks.OnLeftRoom();
                    break;
                }
                State = ClientState.ConnectedToMaster;
                Callbacks.OnLeftRoom();
                Callbacks.OnConnectedToMaster();
                break;
            default:
                HandleInRoom(kind, message);
                break;
        }
    }

    private void OnWelcome()
    {
        State = ClientState.ConnectedToMaster;
        // A rejoin takes the place of the usual arrival: neither the statistics request nor
        // OnConnectedToMaster follows, and the user next hears whether the room was joined. The
        // flag is cleared first so that one reconnection makes one attempt.
        if (_rejoinOnWelcome && _lastRoomName is not null)
        {
            _rejoinOnWelcome = false;
            Begin(RoomMessageKind.RejoinRoom).WriteString(_lastRoomName);
            SendRoomRequest(PendingRoomRequest.Rejoin);
            return;
        }
        if (_settings?.EnableLobbyStatistics == true)
        {
            RequestStatistics();
        }
        Callbacks.OnConnectedToMaster();
    }

    /// <summary>
    /// Both callbacks wait until the whole message is read, so a read that throws reports neither
    /// half.
    /// </summary>
    private void OnStatistics(WireReader message)
    {
        var app = new AppStatistics(message.ReadInt(), message.ReadInt(), message.ReadInt());
        var count = message.ReadInt();
        var lobbies = new List<LobbyStatistics>();
        for (var i = 0; i < count; i++)
        {
            lobbies.Add(new LobbyStatistics(message.ReadString(), message.ReadInt(), message.ReadInt()));
        }
        message.ExpectEnd();
        Callbacks.OnAppStatistics(app);
        Callbacks.OnLobbyStatisticsUpdate(lobbies);
    }

    private List<RoomInfo> ReadRoomList(WireReader message)
    {
        RoomListTotal = message.ReadInt();
        // The value is not used, but it must be read to reach the room count behind it.
        message.ReadInt();
        var count = message.ReadCount();
        var rooms = new List<RoomInfo>(count);
        for (var i = 0; i < count; i++)
        {
            var name = message.ReadString();
            var players = message.ReadByte();
            var max = message.ReadByte();
            var open = message.ReadBool();
            rooms.Add(new RoomInfo(name, players, max, open, Codec.FromWire(message.ReadTable())));
        }
        return rooms;
    }

    private void OnJoinedRoom(WireReader message)
    {
        // Initializer members are assigned in the order written, which makes this list the wire
        // order; sorting the properties would mix up their values.
        var room = new Room(this, message.ReadString())
        {
            MaxPlayers = message.ReadByte(),
            IsOpen = message.ReadBool(),
            IsVisible = message.ReadBool(),
            PlayerTtl = message.ReadInt(),
            EmptyRoomTtl = message.ReadInt(),
        };
        Merge(room.CustomProperties, Codec.FromWire(message.ReadTable()));
        room.MasterClientId = message.ReadInt();
        var localActor = message.ReadInt();
        var count = message.ReadCount();
        // Must be set before the loop: ReadPlayer returns LocalPlayer itself without setting its
        // number, and the loop files it under ActorNumber. A number left from an earlier room
        // would put it under the wrong key.
        LocalPlayer.ActorNumber = localActor;
        for (var i = 0; i < count; i++)
        {
            var player = ReadPlayer(message, localActor);
            room.Players[player.ActorNumber] = player;
        }
        // This answer settles the oldest request. Only a Create adds OnCreatedRoom, raised ahead
        // of OnJoinedRoom; with nothing pending the room counts as joined.
        var created = _pending.TryDequeue(out var pending) && pending == PendingRoomRequest.Create;
        CurrentRoom = room;
        _lastRoomName = room.Name;
        State = ClientState.Joined;
        InLobby = false;
        if (created)
        {
            Callbacks.OnCreatedRoom();
        }
        Callbacks.OnJoinedRoom();
    }

    /// <summary>A player record; the local actor's record is the local player itself, refreshed from the service.</summary>
    private RoomPlayer ReadPlayer(WireReader message, int localActor)
    {
        var actor = message.ReadInt();
        var userId = message.ReadString();
        var nickName = message.ReadString();
        var inactive = message.ReadBool();
        var properties = Codec.FromWire(message.ReadTable());
        var player = actor == localActor ? LocalPlayer : new RoomPlayer(this, actor, userId, nickName, isLocal: false);
        // The constructor sets the name only for a new player, while LocalPlayer is reused and
        // needs it assigned. Its properties are cleared for the same reason: a record holds the
        // full set, not changes.
        player.NickName = nickName;
        player.IsInactive = inactive;
        player.CustomProperties.Clear();
        Merge(player.CustomProperties, properties);
        return player;
    }

    /// <summary>
    /// Reached from a refusal by the service and from MoveToGameServer when connecting cannot
    /// start.
    /// </summary>
    private void OnRoomRequestFailed(short code, string text)
    {
        _pending.TryDequeue(out var pending);
        // Without a room there is nothing to stay for on the game server. The failure callback
        // comes at once, OnConnectedToMaster only after the master's next Welcome.
        if (IsOnGameServer && CurrentRoom is null)
        {
            ReturnToMaster();
        }
        else if (CurrentRoom is null)
        {
            // With two requests waiting, the first failure leaves one in the queue and the state
            // at Joining; the second brings it back to ConnectedToMaster.
            State = _pending.Count > 0 ? ClientState.Joining : ClientState.ConnectedToMaster;
        }
        switch (pending)
        {
            case PendingRoomRequest.Create:
                Callbacks.OnCreateRoomFailed(code, text);
                break;
            case PendingRoomRequest.JoinRandom:
                Callbacks.OnJoinRandomFailed(code, text);
                break;
            // Join and Rejoin share this callback.
            default:
                Callbacks.OnJoinRoomFailed(code, text);
                break;
        }
    }

    private void HandleInRoom(RoomMessageKind kind, WireReader message)
    {
        // Messages still on their way when the room was left are dropped unread.
        if (CurrentRoom is not { } room)
        {
            return;
        }
        switch (kind)
        {
            case RoomMessageKind.PlayerEntered:
                // For anyone but the local player this builds a new RoomPlayer. When a known actor
                // number enters again, the new object replaces the old one, and references kept to
                // the old one are no longer updated.
                var entered = ReadPlayer(message, LocalPlayer.ActorNumber);
                room.Players[entered.ActorNumber] = entered;
                Callbacks.OnPlayerEnteredRoom(entered);
                break;
            case RoomMessageKind.PlayerLeft:
                OnPlayerLeft(room, message.ReadInt(), message.ReadBool());
                break;
            case RoomMessageKind.MasterSwitched:
                room.MasterClientId = message.ReadInt();
                // The new id is kept even if that player is not in the room; only the callback
                // needs the player.
                if (room.GetPlayer(room.MasterClientId) is { } master)
                {
                    Callbacks.OnMasterClientSwitched(master);
                }
                break;
            case RoomMessageKind.RoomProperties:
                var roomChanges = Codec.FromWire(message.ReadTable());
                Merge(room.CustomProperties, roomChanges);
                // The callback gets the changes and not the merged set, so a removed key shows up
                // with a null value.
                Callbacks.OnRoomPropertiesUpdate(roomChanges);
                break;
            // Options change silently: no callback is raised for them.
            case RoomMessageKind.RoomOptions:
                room.IsOpen = message.ReadBool();
                room.IsVisible = message.ReadBool();
                room.PlayerTtl = message.ReadInt();
                room.EmptyRoomTtl = message.ReadInt();
                break;
            case RoomMessageKind.PlayerProperties:
                var actor = message.ReadInt();
                var playerChanges = Codec.FromWire(message.ReadTable());
                if (room.GetPlayer(actor) is { } changed)
                {
                    Merge(changed.CustomProperties, playerChanges);
                    Callbacks.OnPlayerPropertiesUpdate(changed, playerChanges);
                }
                break;
            case RoomMessageKind.Event:
                var code = message.ReadByte();
                var sender = message.ReadInt();
                // The sender travels before the content but comes last in RoomEvent, hence the
                // reads into locals.
                Callbacks.OnEvent(new RoomEvent(code, Codec.FromWire(message.ReadValue()), sender));
                break;
            case RoomMessageKind.Call:
                var viewId = message.ReadInt();
                // Null when the sender is not among the room's players; the call is delivered all
                // the same.
                var caller = room.GetPlayer(message.ReadInt());
                var method = message.ReadString();
                var arguments = (object?[])Codec.FromWire(message.ReadArray())!;
                Callbacks.OnRemoteCall(new RemoteCall(viewId, method, arguments, caller));
                break;
            case RoomMessageKind.Instantiate:
                Callbacks.OnInstantiate(ReadInstantiation(message));
                break;
            case RoomMessageKind.Destroy:
                Callbacks.OnDestroyed(message.ReadInt());
                break;
            case RoomMessageKind.State:
                var stateView = message.ReadInt();
                var stateSender = room.GetPlayer(message.ReadInt());
                // The rest of the message is the object's state, handed on undecoded.
                Callbacks.OnState(stateView, stateSender, message.ReadRest());
                break;
            default:
                // OnMessage catches this, so an unknown kind is logged and skipped.
                throw new WireFormatException($"Unknown message kind {(byte)kind}.");
        }
    }

    private void OnPlayerLeft(Room room, int actor, bool inactive)
    {
        if (room.GetPlayer(actor) is not { } player)
        {
            return;
        }
        player.IsInactive = inactive;
        // An inactive player stays in Players, still counts in PlayerCount and can be found by
        // number; only a final departure removes the entry. The callback is raised for both, and
        // IsInactive tells them apart.
        if (!inactive)
        {
            room.Players.Remove(actor);
        }
        Callbacks.OnPlayerLeftRoom(player);
    }

    private NetworkInstantiation ReadInstantiation(WireReader message)
    {
        var viewId = message.ReadInt();
        var owner = message.ReadInt();
        var creator = message.ReadInt();
        var template = message.ReadString();
        var position = new Vector3(message.ReadFloat(), message.ReadFloat(), message.ReadFloat());
        var rotation = new Quaternion(message.ReadFloat(), message.ReadFloat(), message.ReadFloat(), message.ReadFloat());
        var data = (object?[])Codec.FromWire(message.ReadArray())!;
        // Keeps the view id counter at or above the numbers this client has already used. For
        // creator 2, a view id of 2 * PerActor + 7 gives 7: a counter at 4 rises to 7, one at 9
        // stays.
        if (LocalPlayer.ActorNumber == creator)
        {
            _lastViewId = Math.Max(_lastViewId, viewId - creator * ViewIds.PerActor);
        }
        return new NetworkInstantiation(viewId, owner, creator, template, position, rotation, data);
    }

    /// <summary>
    /// Applies changes in place: a null value removes its key, and keys not mentioned keep their
    /// values. Merging {a: null, b: 2} into {a: 1, c: 3} leaves {b: 2, c: 3}.
    /// </summary>
    private static void Merge(Dictionary<string, object?> target, IReadOnlyDictionary<string, object?> changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                target.Remove(key);
            }
            else
            {
                target[key] = value;
            }
        }
    }
}
