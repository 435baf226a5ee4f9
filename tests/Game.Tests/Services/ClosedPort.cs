using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Services;

/// <summary>
/// A loopback TCP port that refuses connections for as long as this lives: a socket holds it bound without listening
/// and without address reuse, so meanwhile no other socket binds it (another test's services, say) and no outgoing
/// connection is given it.
/// </summary>
public sealed class ClosedPort : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public ClosedPort()
    {
        _socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, false);
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)_socket.LocalEndPoint!).Port;
    }

    public int Port { get; }

    /// <summary>The port's HTTP base URL, ending in "/".</summary>
    public string Url => $"http://127.0.0.1:{Port}/";

    public void Dispose() => _socket.Dispose();
}
