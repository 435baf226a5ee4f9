using System.Net.Sockets;
using LiteNetLib;

namespace Engine.Platform;

/// <summary>
/// The room transport over LiteNetLib: reliable ordered messages on channel 0, sequenced ones on channel 1. Each send
/// wakes the transport's thread, so a message leaves at once rather than at the next update tick. A message the service
/// sent with the disconnection (why it ended the connection) is received before the disconnection. A pumped transport
/// has no threads of its own (and no IPv6 socket): its owner calls <see cref="Receive"/> and <see cref="Flush"/>, and
/// the events are raised there; thousands of clients of one process then share a few threads.
/// </summary>
public sealed class LiteNetRoomTransport : IRoomTransport
{
    /// <summary>
    /// How long a silent connection lasts before it counts as lost. With the transport's one-second pings and its
    /// update tick, a server that dies is reported lost within five seconds.
    /// </summary>
    public const int DefaultDisconnectTimeoutMs = 4000;

    private readonly EventBasedNetListener _listener = new();
    private readonly SocketManager _manager;
    private readonly bool _pumped;
    private NetPeer? _peer;

    /// <summary>The connection left behind when the transport moved to another server; its events are not raised.</summary>
    private volatile NetPeer? _retired;

    public LiteNetRoomTransport(int disconnectTimeoutMs = DefaultDisconnectTimeoutMs, bool pumped = false)
    {
        _pumped = pumped;
        _manager = new SocketManager(_listener)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            ChannelsCount = 2,
            DisconnectTimeout = disconnectTimeoutMs,
            IPv6Enabled = !pumped,
        };
        _listener.PeerConnectedEvent += peer =>
        {
            if (peer != _retired)
            {
                Connected?.Invoke();
            }
        };
        _listener.PeerDisconnectedEvent += (peer, info) =>
        {
            if (peer == _retired)
            {
                return;
            }
            if (info.AdditionalData is { AvailableBytes: > 0 } reason)
            {
                Received?.Invoke(reason.GetRemainingBytes());
            }
            Disconnected?.Invoke(CauseOf(info.Reason));
        };
        _listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            if (peer != _retired)
            {
                Received?.Invoke(reader.GetRemainingBytes());
            }
        };
    }

    public event Action? Connected;

    public event Action<DisconnectCause>? Disconnected;

    public event Action<byte[]>? Received;

    public bool Connect(string host, int port, string key)
    {
        if (!_manager.IsRunning && !(_pumped ? _manager.StartInManualMode(0) : _manager.Start()))
        {
            return false;
        }
        if (_peer is { ConnectionState: not ConnectionState.Disconnected } current)
        {
            _retired = current;
            _manager.DisconnectPeer(current);
        }
        _peer = _manager.Connect(host, port, key);
        return _peer is not null;
    }

    public void Disconnect()
    {
        if (_peer is not null)
        {
            _manager.DisconnectPeer(_peer);
        }
    }

    public void Send(ReadOnlySpan<byte> message, bool reliable)
    {
        if (_peer is { ConnectionState: ConnectionState.Connected } peer)
        {
            peer.Send(message, reliable ? (byte)0 : (byte)1, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
            _manager.TriggerUpdate();
        }
    }

    public int MaxUnreliableBytes =>
        _peer is { ConnectionState: ConnectionState.Connected } peer ? peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced) : 0;

    /// <summary>
    /// The socket a pumped transport reads once it connects, for an owner of many to wait on them all at once
    /// (<see cref="Socket.Select"/>) and receive only on those with data waiting.
    /// </summary>
    public Socket? Socket => _manager.IsRunning ? _manager.Socket : null;

    /// <summary>A pumped transport takes in what arrived; its events are raised on the calling thread.</summary>
    public void Receive() => _manager.PollEvents();

    /// <summary>A pumped transport sends what is queued, resends what was lost and keeps the connection alive.</summary>
    public void Flush(float elapsedMilliseconds) => _manager.ManualUpdate(elapsedMilliseconds);

    public void Dispose() => _manager.Stop();

    /// <summary>The manager, with its IPv4 socket in reach.</summary>
    private sealed class SocketManager(INetEventListener listener) : NetManager(listener)
    {
        public Socket Socket => _udpSocketv4;
    }

    private static DisconnectCause CauseOf(DisconnectReason reason) => reason switch
    {
        DisconnectReason.DisconnectPeerCalled => DisconnectCause.DisconnectByClient,
        DisconnectReason.RemoteConnectionClose => DisconnectCause.DisconnectByServer,
        DisconnectReason.Timeout => DisconnectCause.Timeout,
        DisconnectReason.ConnectionRejected or DisconnectReason.ConnectionFailed => DisconnectCause.ConnectionRefused,
        _ => DisconnectCause.NetworkError,
    };
}
