using System.Buffers;
using System.Diagnostics;
using System.Net;
using LiteNetLib;
using LocalServices.Cloud;
using Wire;

namespace LocalServices.Rooms;

/// <summary>
/// The realtime room service over LiteNetLib: lobbies, rooms with players, properties, events, remote calls and
/// networked objects. A client greets with its cloud identity token, which the cloud stand-in's token rules check in
/// process: the user id comes from the token, and one user holds one connection at a time. The transport's threads
/// admit each connection as its request arrives, before they read the client's next datagram, and queue everything
/// else; one thread handles the queue in order, sweeps the time-to-live of inactive players and memberless rooms, and
/// so alone changes the rooms. Every bound is a setting of <see cref="RoomServerOptions"/>. Times come from the clock.
/// </summary>
public sealed partial class RoomServer : IDisposable
{
    /// <summary>Reassembly of a fragmented message takes a table of this many slots at most (about 1 MB of message).</summary>
    private const ushort MaxFragments = 1024;

    /// <summary>
    /// How long the transport's receive thread waits for a datagram before it looks again, in microseconds: it wakes
    /// as soon as one arrives, so this only bounds how long stopping the service waits for that thread.
    /// </summary>
    private const int ReceivePollingMicroseconds = 5000;

    /// <summary>
    /// Packets the transport keeps for reuse. Thousands of clients keep thousands of packets in flight, and a burst
    /// (the receive thread waiting for a core) more; beyond the pool every packet would be a new allocation.
    /// </summary>
    private const int PacketPoolSize = 16_384;

    /// <summary>The longest the room thread sleeps with nothing arriving, so that a time-to-live running out is seen.</summary>
    private static readonly TimeSpan SweepInterval = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan FlushInterval = TimeSpan.FromMilliseconds(1);

    /// <summary>How long without a message before the room thread sleeps until one comes.</summary>
    private static readonly TimeSpan QuietAfter = TimeSpan.FromMilliseconds(100);

    private readonly RoomTransport _transport;
    private readonly EventBasedNetListener _listener = new();
    private readonly TimeProvider _clock;
    private readonly RoomServerOptions _options;
    private readonly IdentityTokens? _tokens;
    private readonly RoomSplit? _split;
    private readonly ConnectionAdmission _admission;
    private readonly InputQueue _inputs = new();
    private readonly AutoResetEvent _arrived = new(false);
    private readonly Dictionary<string, RoomClientSession> _sessionsByUser = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ServerRoom> _rooms = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _roomsByCreator = new(StringComparer.Ordinal);
    /// <summary>The clients to disconnect once the message at hand is handled, with the reason they get.</summary>
    private readonly List<(RoomClientSession Session, short Code, string Message)> _toClose = new();
    private readonly WireWriter _writer = new(256);
    private readonly WireWriter _scratch = new(256);

    /// <summary>
    /// The buffers that carry messages from the transport's threads to the room thread: rented on one thread and given
    /// back on another, so a pool of shared buckets rather than the per-thread caches of the shared pool.
    /// </summary>
    private readonly ArrayPool<byte> _buffers = ArrayPool<byte>.Create(1024 * 1024, 4096);

    /// <summary>The one reader of the room thread, which reads each message in turn.</summary>
    private readonly WireReader _reader = new(ReadOnlyMemory<byte>.Empty);
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _stopped = new(false);
    private volatile bool _running = true;
    private long _roomOrder;
    private long _droppedMessages;
    private int _sleeping;

    /// <summary>
    /// The IPv6 address the service listens on beside its IPv4 address: the IPv6 loopback beside the loopback, every
    /// interface beside the any address, and none beside one particular address, so the service is never reachable
    /// on more interfaces than its setting names.
    /// </summary>
    public static IPAddress? IPv6Twin(IPAddress address) =>
        IPAddress.IsLoopback(address) ? IPAddress.IPv6Loopback
        : address.Equals(IPAddress.Any) ? IPAddress.IPv6Any
        : null;

    private RoomServer(IPAddress address, IdentityTokens? tokens, RoomServerOptions options, TimeProvider clock, RoomSplit? split)
    {
        _options = options;
        _split = split;
        _directoryWriter = split is { Role: RoomRole.Game } ? new DirectoryWriter(split.Directory, split.ServerId, split.DirectoryClock) : null;
        _clock = clock;
        _tokens = tokens;
        _admission = new ConnectionAdmission(options.MaxConnections, options.MaxConnectionsPerAddress, options.MaxUngreetedConnectionsPerAddress);
        _listener.ConnectionRequestEvent += OnConnectionRequest;
        _listener.PeerConnectedEvent += peer => Queue(new ServerInput(ServerInputKind.Connected, peer));
        _listener.PeerDisconnectedEvent += OnPeerDisconnected;
        _listener.NetworkReceiveEvent += OnReceive;
        _transport = RoomTransport.Start(_listener, manager =>
        {
            manager.DisconnectTimeout = options.DisconnectTimeoutMs;
            manager.AutoRecycle = true;
            manager.ChannelsCount = 2;
            manager.ReceivePollingTime = ReceivePollingMicroseconds;
            manager.UnsyncedEvents = true;
            manager.MaxFragmentsCount = MaxFragments;
            manager.PacketPoolSize = PacketPoolSize;
        }, address, IPv6Twin(address), options.Port, options.Sockets);
        _thread = new Thread(Run) { IsBackground = true, Name = "Room server" };
        _thread.Start();
    }

    /// <summary>The UDP port the service listens on.</summary>
    public int Port => _transport.Port;

    /// <summary>Messages dropped because their sender was over its rate, since the service started.</summary>
    public long DroppedMessages => Interlocked.Read(ref _droppedMessages);

    /// <summary>A game server's id in the directory; empty for a master or a server that stands alone.</summary>
    public string ServerId => Role == RoomRole.Game ? _split!.ServerId : string.Empty;

    /// <summary>What this server does; <see cref="RoomRole.Both"/> when it stands alone.</summary>
    public RoomRole Role => _split?.Role ?? RoomRole.Both;

    /// <summary>A room server that signs players in and holds its rooms itself.</summary>
    public static RoomServer Start(IPAddress address, IdentityTokens tokens, RoomServerOptions? options = null, TimeProvider? clock = null) =>
        new(address, tokens, options ?? new RoomServerOptions(), clock ?? TimeProvider.System, split: null);

    /// <summary>A master server: it signs players in and sends their room requests to the game servers of the directory with a ticket.</summary>
    public static RoomServer StartMaster(IPAddress address, IdentityTokens tokens, IRoomDirectory directory, RoomTickets tickets,
        RoomServerOptions? options = null, TimeProvider? clock = null, TimeProvider? directoryClock = null) =>
        new(address, tokens, options ?? new RoomServerOptions(), clock ?? TimeProvider.System,
            new RoomSplit(RoomRole.Master, directory, tickets, "master", string.Empty, directoryClock ?? clock ?? TimeProvider.System));

    /// <summary>
    /// A game server under the id, reached by clients at the host: it registers with the directory once it listens, and
    /// seats only players with a ticket of the master for it.
    /// </summary>
    public static RoomServer StartGame(IPAddress address, string serverId, string publicHost, IRoomDirectory directory, RoomTickets tickets,
        RoomServerOptions? options = null, TimeProvider? clock = null, TimeProvider? directoryClock = null)
    {
        options ??= new RoomServerOptions();
        var split = new RoomSplit(RoomRole.Game, directory, tickets, serverId, publicHost, directoryClock ?? clock ?? TimeProvider.System);
        var server = new RoomServer(address, tokens: null, options, clock ?? TimeProvider.System, split);
        var entry = new GameServerEntry(serverId, publicHost, server.Port, options.MaxRooms);
        directory.Register(entry, split.DirectoryClock.GetUtcNow());
        server._directoryEntry = entry;
        server.StartHeartbeat();
        return server;
    }

    public void Dispose()
    {
        if (_split is { Role: RoomRole.Game } split)
        {
            _heartbeat?.Dispose();
            _directoryWriter!.Dispose();
            split.Directory.Unregister(split.ServerId);
        }
        _running = false;
        _arrived.Set();
        _stopped.Wait(TimeSpan.FromSeconds(5));
        _transport.Dispose();
        _arrived.Dispose();
        _ownedDirectory?.Dispose();
    }

    /// <summary>
    /// Handles what arrives, sweeps and lets the sends leave. While messages come the thread looks again every
    /// millisecond, so the transport's threads only queue; once nothing has come for a while it sleeps until the next
    /// message wakes it or a time-to-live may run out.
    /// </summary>
    private void Run()
    {
        try
        {
            var sinceFlush = Stopwatch.StartNew();
            var sinceInput = Stopwatch.StartNew();
            var unflushed = false;
            while (_running)
            {
                SweepTimeToLive();
                KeepDirectory();
                CloseMarked();
                foreach (var input in _inputs.TakeAll())
                {
                    Handle(input);
                    CloseMarked();
                    unflushed = true;
                    sinceInput.Restart();
                }
                // Sends leave with the transport's next update, which visits every peer; waking it at most once per
                // flush interval keeps a busy service from spending a core on those visits, while a message after a
                // quiet spell still leaves at once.
                if (unflushed && sinceFlush.Elapsed >= FlushInterval)
                {
                    _transport.TriggerUpdate();
                    sinceFlush.Restart();
                    unflushed = false;
                }
                if (unflushed || sinceInput.Elapsed < QuietAfter)
                {
                    Thread.Sleep(1);
                }
                else
                {
                    Interlocked.Exchange(ref _sleeping, 1);
                    if (_inputs.IsEmpty)
                    {
                        _arrived.WaitOne(SweepInterval);
                    }
                    Interlocked.Exchange(ref _sleeping, 0);
                }
            }
        }
        finally
        {
            _stopped.Set();
        }
    }

    private void Queue(ServerInput input)
    {
        _inputs.Add(input);
        if (Volatile.Read(ref _sleeping) == 1)
        {
            _arrived.Set();
        }
    }

    /// <summary>Runs on the transport's receive thread: the connection is admitted or refused before its next datagram is read.</summary>
    private void OnConnectionRequest(ConnectionRequest request)
    {
        var address = request.RemoteEndPoint.Address;
        if (!_admission.TryAdmit(address))
        {
            request.Reject(ClosedMessage(RoomReturnCodes.ServerFull, "The room service takes no more connections from this address or in all."));
            return;
        }
        if (request.AcceptIfKey(_options.ConnectionKey) is { } peer)
        {
            _admission.Accepted(peer);
        }
        else
        {
            _admission.Release(address);
        }
    }

    private void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        _admission.Release(peer);
        Queue(new ServerInput(ServerInputKind.Disconnected, peer));
    }

    /// <summary>Copies the message into a pooled buffer, which the room thread gives back once it has handled it.</summary>
    private void OnReceive(NetPeer peer, NetPacketReader packet, byte channel, DeliveryMethod delivery)
    {
        var tooLong = packet.AvailableBytes > _options.MaxMessageBytes;
        var length = tooLong ? Math.Min(1, packet.AvailableBytes) : packet.AvailableBytes;
        var buffer = _buffers.Rent(Math.Max(1, length));
        packet.GetBytes(buffer, length);
        Queue(new ServerInput(ServerInputKind.Received, peer, buffer, length, tooLong));
    }

    private void Handle(ServerInput input)
    {
        try
        {
            Take(input);
        }
        finally
        {
            if (input.Buffer is { } buffer)
            {
                _buffers.Return(buffer);
            }
        }
    }

    private void Take(ServerInput input)
    {
        switch (input.Kind)
        {
            case ServerInputKind.Connected:
                input.Peer.Tag = new RoomClientSession(input.Peer, _options, _clock);
                break;
            case ServerInputKind.Received when input.Peer.Tag is RoomClientSession { Closing: false } session:
                Receive(session, input.Buffer.AsMemory(0, input.Length), input.TooLong);
                break;
            case ServerInputKind.Disconnected when input.Peer.Tag is RoomClientSession session:
                input.Peer.Tag = null;
                if (!session.Closing)
                {
                    End(session);
                }
                break;
        }
    }

    private void Receive(RoomClientSession session, ReadOnlyMemory<byte> message, bool tooLong)
    {
        if (message.Length == 0)
        {
            SendFailure(session, RoomMessageKind.RequestFailed, RoomReturnCodes.InvalidMessage, "An empty message has no kind.");
            return;
        }
        var kind = (RoomMessageKind)message.Span[0];
        var allowance = kind == RoomMessageKind.State ? session.States : session.Events;
        if (!allowance.TryTake())
        {
            CountDropped(session, allowance, kind);
            return;
        }
        if (tooLong)
        {
            Refuse(session, kind, RoomReturnCodes.InvalidMessage, $"A message is longer than {_options.MaxMessageBytes} bytes.");
            return;
        }
        try
        {
            _reader.Reset(message);
            Handle(session, _reader);
        }
        catch (WireFormatException exception)
        {
            Refuse(session, kind, RoomReturnCodes.InvalidMessage, exception.Message);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"Room service: a {kind} message of client {session.Name} failed: {exception}");
            Refuse(session, kind, RoomReturnCodes.InvalidOperation, "The service could not handle the request.");
        }
    }

    private void CountDropped(RoomClientSession session, MessageRate allowance, RoomMessageKind kind)
    {
        Interlocked.Increment(ref _droppedMessages);
        if (allowance.Dropped == 1)
        {
            Console.Error.WriteLine($"Room service: client {session.Name} sends more {kind} messages than its rate allows; the excess is dropped.");
        }
    }

    /// <summary>Answers a request the service will not carry out; a refused greeting ends the connection.</summary>
    private void Refuse(RoomClientSession session, RoomMessageKind kind, short code, string message)
    {
        if (kind == RoomMessageKind.Hello && !session.Greeted)
        {
            Close(session, code, message);
            return;
        }
        var failure = kind switch
        {
            RoomMessageKind.CreateRoom => RoomMessageKind.CreateRoomFailed,
            RoomMessageKind.JoinRoom or RoomMessageKind.JoinOrCreateRoom or RoomMessageKind.JoinRandomRoom or RoomMessageKind.RejoinRoom => RoomMessageKind.JoinRoomFailed,
            _ => RoomMessageKind.RequestFailed,
        };
        SendFailure(session, failure, code, message);
    }

    /// <summary>Ends the connection with the reason it travels with; the player's seat stays as an inactive one.</summary>
    private void Close(RoomClientSession session, short code, string message)
    {
        if (session.Closing)
        {
            return;
        }
        session.Closing = true;
        End(session);
        session.Peer.Disconnect(ClosedMessage(code, message));
    }

    /// <summary>What a connection leaves behind as it ends: its seat turns inactive and its user is free to connect again.</summary>
    private void End(RoomClientSession session)
    {
        if (session.Room is not null)
        {
            Leave(session, becomeInactive: true, tellLeaver: false);
        }
        if (session.UserId is { } user && _sessionsByUser.GetValueOrDefault(user) == session)
        {
            _sessionsByUser.Remove(user);
        }
        var dropped = session.Events.Dropped + session.States.Dropped;
        if (dropped > 0)
        {
            Console.Error.WriteLine($"Room service: client {session.Name} left after {dropped} of its messages were dropped for its rate.");
        }
    }

    private void CloseMarked()
    {
        for (var i = 0; i < _toClose.Count; i++)
        {
            Close(_toClose[i].Session, _toClose[i].Code, _toClose[i].Message);
        }
        _toClose.Clear();
    }

    /// <summary>Marks the client to be disconnected once the message at hand is handled; it gets nothing more till then.</summary>
    private void MarkForClosing(RoomClientSession session, short code, string message)
    {
        if (!IsMarkedForClosing(session))
        {
            _toClose.Add((session, code, message));
        }
    }

    private bool IsMarkedForClosing(RoomClientSession session)
    {
        foreach (var marked in _toClose)
        {
            if (marked.Session == session)
            {
                return true;
            }
        }
        return false;
    }

    private static byte[] ClosedMessage(short code, string message)
    {
        var writer = new WireWriter();
        writer.WriteKind(RoomMessageKind.Closed);
        writer.WriteShort(code);
        writer.WriteString(message);
        return writer.ToArray();
    }

    private void Send(RoomClientSession session, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) =>
        Send(session, _writer.Written, delivery);

    /// <summary>
    /// Sends to the client unless it is being disconnected; a client whose reliable queue is past the bound, or to whom a
    /// message cannot go, gets nothing more and is disconnected once the current message is handled.
    /// </summary>
    private void Send(RoomClientSession session, ReadOnlySpan<byte> message, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        if (session.Closing)
        {
            return;
        }
        var reliable = delivery == DeliveryMethod.ReliableOrdered;
        if (IsMarkedForClosing(session))
        {
            return;
        }
        if (reliable && session.Peer.GetPacketsCountInReliableQueue(0, true) >= _options.MaxSendQueue)
        {
            MarkForClosing(session, RoomReturnCodes.SendQueueFull, "The client did not take its messages in as fast as they came.");
            return;
        }
        try
        {
            session.Peer.Send(message, reliable ? (byte)0 : (byte)1, delivery);
        }
        catch (TooBigPacketException exception)
        {
            Console.Error.WriteLine($"Room service: a message of {message.Length} bytes for client {session.Name} cannot be sent: {exception.Message}");
            MarkForClosing(session, RoomReturnCodes.LimitExceeded, "The service could not send the client what it asked for.");
        }
    }

    private WireWriter Begin(RoomMessageKind kind)
    {
        _writer.Reset();
        _writer.WriteKind(kind);
        return _writer;
    }

    private void SendFailure(RoomClientSession session, RoomMessageKind kind, short code, string message)
    {
        var writer = Begin(kind);
        writer.WriteShort(code);
        writer.WriteString(message);
        Send(session);
    }

    /// <summary>Sends what the writer holds to the room's active players, but the one left out.</summary>
    private void SendToRoom(ServerRoom room, ServerPlayer? except = null, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered)
    {
        foreach (var player in room.Players)
        {
            if (player != except && player.Session is { } session)
            {
                Send(session, delivery);
            }
        }
    }
}
