using System.Net;
using System.Net.Sockets;

namespace LocalServices.Hosting;

/// <summary>
/// The TCP address of one service, kept for as long as its host lives. On Linux a socket stays bound to it, without
/// listening and with the address reusable: the service's listener binds and listens beside it, connections to it are
/// refused while the service is stopped, and meanwhile the port is given neither to a bind to port 0 nor to the local
/// end of an outgoing connection, so the service starts again on it. Elsewhere nothing holds the port while the service
/// is stopped.
/// </summary>
internal sealed class ServicePort : IDisposable
{
    private const int SocketLevel = 1;
    private const int ReuseAddressOption = 2;

    private readonly Socket? _socket;

    private ServicePort(IPAddress address, int port, Socket? socket)
    {
        Address = address;
        Port = port;
        _socket = socket;
    }

    public IPAddress Address { get; }

    /// <summary>The port; 0 until the first listener was given one when nothing holds it and 0 was asked for.</summary>
    public int Port { get; private set; }

    /// <summary>Holds <paramref name="port"/> on <paramref name="address"/> (0: a free port the system picks).</summary>
    public static ServicePort Hold(IPAddress address, int port)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new ServicePort(address, port, null);
        }
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // SO_REUSEADDR alone (not the option .NET maps to SO_REUSEADDR and SO_REUSEPORT together): another
            // socket with it may bind beside this one and listen, which is how the service's listener binds.
            socket.SetRawSocketOption(SocketLevel, ReuseAddressOption, BitConverter.GetBytes(1));
            if (address.Equals(IPAddress.IPv6Any))
            {
                socket.DualMode = true;
            }
            socket.Bind(new IPEndPoint(address, port));
            return new ServicePort(address, ((IPEndPoint)socket.LocalEndPoint!).Port, socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Records the port a listener was given, when 0 was asked for and nothing holds the port.</summary>
    public void Listened(int port)
    {
        if (Port == 0)
        {
            Port = port;
        }
    }

    public void Dispose() => _socket?.Dispose();
}
