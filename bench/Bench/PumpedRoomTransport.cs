using Engine.Platform;
using LiteNetLib;

namespace Bench;

/// <summary>
/// A room transport over LiteNetLib without threads of its own: <see cref="Receive"/> reads the socket and raises the
/// events on the calling thread, <see cref="Flush"/> sends what is queued. Thousands of benchmark clients then share a
/// few threads.
/// </summary>
internal sealed class PumpedRoomTransport : IRoomTransport
{
    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private NetPeer? _peer;

    public PumpedRoomTransport()
    {
        _manager = new NetManager(_listener) { AutoRecycle = true, ChannelsCount = 2, IPv6Enabled = false, DisconnectTimeout = 10_000 };
        _listener.PeerConnectedEvent += _ => Connected?.Invoke();
        _listener.PeerDisconnectedEvent += (_, _) => Disconnected?.Invoke(DisconnectCause.NetworkError);
        _listener.NetworkReceiveEvent += (_, reader, _, _) => Received?.Invoke(reader.GetRemainingBytes());
    }

    public event Action? Connected;

    public event Action<DisconnectCause>? Disconnected;

    public event Action<byte[]>? Received;

    public bool Connect(string host, int port, string key)
    {
        if (!_manager.IsRunning && !_manager.StartInManualMode(0))
        {
            return false;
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
        }
    }

    /// <summary>Takes in what arrived; its events run here.</summary>
    public void Receive() => _manager.PollEvents();

    /// <summary>Sends what is queued, resends what was lost and keeps the connection alive.</summary>
    public void Flush(float elapsedMilliseconds) => _manager.ManualUpdate(elapsedMilliseconds);

    public void Dispose() => _manager.Stop();
}
