using System.Net;
using LiteNetLib;
using Rooms.Protocol;

namespace LocalServices.Rooms;

/// <summary>
/// The realtime room service over LiteNetLib: lobbies, rooms with players, properties, events, remote calls and
/// networked objects. One thread polls the transport, handles every request and sweeps the time-to-live of inactive
/// players and empty rooms, so each room's state is changed by that thread alone. Times come from the given clock.
/// </summary>
public sealed partial class RoomServer : IDisposable
{
    private readonly NetManager _manager;
    private readonly EventBasedNetListener _listener = new();
    private readonly TimeProvider _clock;
    private readonly RoomServerOptions _options;
    private readonly Dictionary<int, RoomClientSession> _sessions = new();
    private readonly Dictionary<string, ServerRoom> _rooms = new(StringComparer.Ordinal);
    private readonly WireWriter _writer = new(256);
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _stopped = new(false);
    private volatile bool _running = true;
    private long _roomOrder;

    private RoomServer(IPAddress address, RoomServerOptions options, TimeProvider clock)
    {
        _options = options;
        _clock = clock;
        _manager = new NetManager(_listener)
        {
            DisconnectTimeout = options.DisconnectTimeoutMs,
            AutoRecycle = true,
            ChannelsCount = 2,
            ReceivePollingTime = 5,
        };
        _listener.ConnectionRequestEvent += request => request.AcceptIfKey(_options.ConnectionKey);
        _listener.PeerConnectedEvent += peer => _sessions[peer.Id] = new RoomClientSession(peer);
        _listener.PeerDisconnectedEvent += OnPeerDisconnected;
        _listener.NetworkReceiveEvent += OnReceive;
        if (!_manager.Start(address, IPAddress.IPv6Any, options.Port))
        {
            throw new IOException($"The room service cannot listen on {address}:{options.Port}.");
        }
        _thread = new Thread(Run) { IsBackground = true, Name = "Room server" };
        _thread.Start();
    }

    /// <summary>The UDP port the service listens on.</summary>
    public int Port => _manager.LocalPort;

    public static RoomServer Start(IPAddress address, RoomServerOptions? options = null, TimeProvider? clock = null) =>
        new(address, options ?? new RoomServerOptions(), clock ?? TimeProvider.System);

    public void Dispose()
    {
        _running = false;
        _stopped.Wait(TimeSpan.FromSeconds(5));
        _manager.Stop();
    }

    private void Run()
    {
        try
        {
            while (_running)
            {
                _manager.PollEvents();
                SweepTimeToLive();
                _manager.TriggerUpdate();
                Thread.Sleep(1);
            }
        }
        finally
        {
            _stopped.Set();
        }
    }

    private void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (!_sessions.Remove(peer.Id, out var session))
        {
            return;
        }
        if (session.Room is not null)
        {
            Leave(session, becomeInactive: true, tellLeaver: false);
        }
    }

    private void OnReceive(NetPeer peer, NetPacketReader packet, byte channel, DeliveryMethod delivery)
    {
        if (!_sessions.TryGetValue(peer.Id, out var session))
        {
            return;
        }
        var message = new WireReader(packet.GetRemainingBytes());
        try
        {
            Handle(session, message);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"Room service: dropped a message from client {peer.Id} that it cannot handle: {exception.Message}");
        }
    }

    private void Send(RoomClientSession session, DeliveryMethod delivery = DeliveryMethod.ReliableOrdered) =>
        session.Peer.Send(_writer.Written, delivery == DeliveryMethod.ReliableOrdered ? (byte)0 : (byte)1, delivery);

    private void Send(RoomClientSession session, byte[] message) => session.Peer.Send(message, 0, DeliveryMethod.ReliableOrdered);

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
        foreach (var player in room.ActivePlayers)
        {
            if (player != except)
            {
                Send(player.Session!, delivery);
            }
        }
    }
}
