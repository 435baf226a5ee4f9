using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace LocalServices.Rooms;

/// <summary>
/// The room service's transport: one or more LiteNetLib managers listening on one UDP port. Each manager has a thread
/// of its own that receives and one that sends, and each send update visits every peer of its manager, so with
/// thousands of clients one manager's update thread alone sets the delay of every message. On Linux several managers
/// share the port (the system spreads the clients over their sockets by address, so a client always reaches the same
/// manager), each serving its share of the clients; elsewhere one manager serves them all.
/// </summary>
internal sealed class RoomTransport : IDisposable
{
    private readonly RoomNetManager[] _managers;

    private RoomTransport(RoomNetManager[] managers) => _managers = managers;

    /// <summary>The UDP port the managers listen on.</summary>
    public int Port => _managers[0].LocalPort;

    /// <summary>
    /// Listens on the address and port (0 picks a free one) with as many managers as <paramref name="sockets"/> asks
    /// for (0: one per four cores, two at least and four at most; one off Linux), each set up by
    /// <paramref name="configure"/> and telling <paramref name="listener"/> what happens; throws when the port is taken.
    /// </summary>
    public static RoomTransport Start(INetEventListener listener, Action<RoomNetManager> configure, IPAddress address, IPAddress? addressIPv6, int port, int sockets)
    {
        var count = !OperatingSystem.IsLinux() ? 1 : sockets > 0 ? sockets : Math.Clamp(Environment.ProcessorCount / 4, 2, 4);
        if (count > 1)
        {
            port = ReservePort(address, port);
        }
        var managers = new List<RoomNetManager>(count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var manager = new RoomNetManager(listener) { ReuseAddress = count > 1 };
                configure(manager);
                manager.IPv6Enabled = addressIPv6 is not null;
                if (!manager.StartWithLargeBuffer(address, addressIPv6 ?? IPAddress.IPv6None, port))
                {
                    throw new IOException($"The room service cannot listen on {address}:{port}.");
                }
                managers.Add(manager);
                port = manager.LocalPort;
            }
        }
        catch
        {
            managers.ForEach(manager => manager.Stop());
            throw;
        }
        return new RoomTransport([.. managers]);
    }

    /// <summary>
    /// Binds the port alone for a moment, as one manager would: fails as one manager would when anything holds the
    /// port, and picks a port nothing holds when none is named, so the managers that then share it share it with no one.
    /// </summary>
    private static int ReservePort(IPAddress address, int port)
    {
        using var probe = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            probe.Bind(new IPEndPoint(address, port));
        }
        catch (SocketException exception)
        {
            throw new IOException($"The room service cannot listen on {address}:{port}: {exception.SocketErrorCode}.", exception);
        }
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>Lets what was sent leave with each manager's next update.</summary>
    public void TriggerUpdate()
    {
        foreach (var manager in _managers)
        {
            manager.TriggerUpdate();
        }
    }

    public void Dispose()
    {
        foreach (var manager in _managers)
        {
            manager.Stop();
        }
    }
}
