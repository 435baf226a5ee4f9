using System.Collections.Concurrent;
using LiteNetLib;
using Wire;

namespace Game.Tests.Network;

/// <summary>
/// A client that speaks the room wire format byte by byte over LiteNetLib, as any program could: it sends what a
/// test writes and keeps every message the service sends, in order. Its own thread pumps the transport and can be
/// paused, so that the client takes nothing in and acknowledges nothing. Waits are bounded.
/// </summary>
internal sealed class RawRoomClient : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(15);
    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private readonly BlockingCollection<byte[]> _inbox = new();
    private readonly List<byte[]> _passed = new();
    private readonly TaskCompletionSource _connected = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<(DisconnectReason Reason, byte[] Message)> _disconnected = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Thread _pump;
    private readonly NetPeer _peer;
    private volatile bool _running = true;

    public RawRoomClient(int port, string key = RoomConnectionKey.Current)
    {
        _manager = new NetManager(_listener) { AutoRecycle = true, ChannelsCount = 2, IPv6Enabled = false };
        _listener.PeerConnectedEvent += _ => _connected.TrySetResult();
        _listener.NetworkReceiveEvent += (_, reader, _, _) => _inbox.Add(reader.GetRemainingBytes());
        _listener.PeerDisconnectedEvent += (_, info) => _disconnected.TrySetResult((info.Reason, info.AdditionalData.GetRemainingBytes()));
        _manager.StartInManualMode(0);
        _peer = _manager.Connect("127.0.0.1", port, key);
        _pump = new Thread(Pump) { IsBackground = true, Name = "Raw room client" };
        _pump.Start();
    }

    /// <summary>While set, the client neither reads the socket nor sends anything, acknowledgements included.</summary>
    public volatile bool Paused;

    public int Actor { get; private set; }

    /// <summary>The longest unreliable message that travels to the service in one packet now.</summary>
    public int MaxUnreliableBytes => _peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced);

    /// <summary>A client connected and greeted with the token; the service's welcome named <paramref name="userId"/>.</summary>
    public static RawRoomClient Greeted(int port, string token, out string userId, string nickName = "raw")
    {
        var client = new RawRoomClient(port);
        client.WaitConnected();
        userId = client.Greet(token, nickName);
        return client;
    }

    /// <summary>Greets with the token; gives the user id the service's welcome named.</summary>
    public string Greet(string token, string nickName = "raw")
    {
        Send(RoomMessageKind.Hello, writer =>
        {
            writer.WriteString(token);
            writer.WriteString(nickName);
            writer.WriteString("");
        });
        return Expect(RoomMessageKind.Welcome).ReadString();
    }

    public void WaitConnected()
    {
        if (!_connected.Task.Wait(Bound))
        {
            throw new TimeoutException("The raw client did not connect.");
        }
    }

    public void Send(RoomMessageKind kind, Action<WireWriter> body, bool reliable = true)
    {
        var writer = new WireWriter();
        writer.WriteKind(kind);
        body(writer);
        Send(writer.ToArray(), reliable);
    }

    public void Send(byte[] message, bool reliable = true)
    {
        lock (_manager)
        {
            _peer.Send(message, reliable ? (byte)0 : (byte)1, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
        }
    }

    /// <summary>The next message of the kind, positioned after its kind byte; messages of other kinds on the way are kept.</summary>
    public WireReader Expect(RoomMessageKind kind)
    {
        while (true)
        {
            if (!_inbox.TryTake(out var message, Bound))
            {
                throw new TimeoutException($"No {kind} came within {Bound.TotalSeconds} s; kinds seen: {string.Join(", ", Seen())}.");
            }
            if (message.Length > 0 && (RoomMessageKind)message[0] == kind)
            {
                var reader = new WireReader(message);
                reader.ReadKind();
                return reader;
            }
            _passed.Add(message);
        }
    }

    /// <summary>The code and text of the next refusal of the kind (a failure message).</summary>
    public (short Code, string Message) Refusal(RoomMessageKind failure = RoomMessageKind.RequestFailed)
    {
        var reader = Expect(failure);
        return (reader.ReadShort(), reader.ReadString());
    }

    /// <summary>The kinds of the messages taken in so far and not yet expected.</summary>
    public List<RoomMessageKind> Seen() => [.. _passed.Concat(_inbox.ToArray()).Select(message => (RoomMessageKind)message[0])];

    /// <summary>How the connection ended, and the reason the service gave with it (its Closed message), if any.</summary>
    public (DisconnectReason Reason, byte[] Message) Disconnection()
    {
        if (!_disconnected.Task.Wait(Bound))
        {
            throw new TimeoutException("The raw client was not disconnected.");
        }
        return _disconnected.Task.Result;
    }

    /// <summary>The return code of the Closed message the service ended the connection with.</summary>
    public short ClosedWith()
    {
        var (_, message) = Disconnection();
        var reader = new WireReader(message);
        Assert.Equal(RoomMessageKind.Closed, reader.ReadKind());
        return reader.ReadShort();
    }

    public bool IsDisconnected => _disconnected.Task.IsCompleted;

    /// <summary>Creates the room and waits until it is in it; the room's options beyond those given are the defaults of a match room.</summary>
    public void Create(string room, byte maxPlayers = 2, int playerTtl = 20000, Dictionary<string, object?>? properties = null,
        string[]? openKeys = null, Dictionary<string, object?>? playerProperties = null)
    {
        Send(RoomMessageKind.CreateRoom, writer =>
        {
            writer.WriteString(room);
            new RoomOptionsWire(maxPlayers, true, true, playerTtl, 0, properties ?? new(), [], openKeys ?? []).Write(writer);
            writer.WriteString("lobby");
            new JoinData("raw", playerProperties ?? new()).Write(writer);
        });
        ReadJoined();
    }

    /// <summary>The return code with which the service refuses to create the named room.</summary>
    public short RefusedCreate(string room)
    {
        Send(RoomMessageKind.CreateRoom, writer =>
        {
            writer.WriteString(room);
            new RoomOptionsWire(2, true, true, 0, 0, new(), [], []).Write(writer);
            writer.WriteString("lobby");
            new JoinData("raw", new()).Write(writer);
        });
        return Refusal(RoomMessageKind.CreateRoomFailed).Code;
    }

    public void Join(string room)
    {
        Send(RoomMessageKind.JoinRoom, writer =>
        {
            writer.WriteString(room);
            new JoinData("raw", new()).Write(writer);
        });
        ReadJoined();
    }

    /// <summary>Reads the JoinedRoom snapshot up to its properties, which it gives back, and keeps the local actor.</summary>
    public Dictionary<string, object?> ReadJoined()
    {
        var reader = Expect(RoomMessageKind.JoinedRoom);
        reader.ReadString();
        reader.ReadByte();
        reader.ReadBool();
        reader.ReadBool();
        reader.ReadInt();
        reader.ReadInt();
        var properties = reader.ReadTable();
        reader.ReadInt();
        Actor = reader.ReadInt();
        return properties;
    }

    /// <summary>Creates a networked object of this client (a room object when asked) and gives back its view id.</summary>
    public int Instantiate(int count, bool roomObject = false)
    {
        var viewId = Actor * ViewIds.PerActor + count;
        Send(RoomMessageKind.Instantiate, writer =>
        {
            writer.WriteInt(viewId);
            writer.WriteString("unit");
            for (var i = 0; i < 7; i++)
            {
                writer.WriteFloat(0);
            }
            writer.WriteBool(roomObject);
            writer.WriteArray([]);
        });
        return viewId;
    }

    public void RaiseEvent(byte code, object? content, RoomReceivers receivers = RoomReceivers.Others) =>
        Send(RoomMessageKind.Event, writer =>
        {
            writer.WriteByte(code);
            writer.WriteByte((byte)receivers);
            writer.WriteValue(content);
        });

    public void Dispose()
    {
        _running = false;
        _pump.Join();
        _manager.Stop();
        _inbox.Dispose();
    }

    private void Pump()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (_running)
        {
            if (!Paused)
            {
                lock (_manager)
                {
                    _manager.PollEvents();
                    _manager.ManualUpdate((float)clock.Elapsed.TotalMilliseconds);
                }
                clock.Restart();
            }
            Thread.Sleep(1);
        }
    }
}
