using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Services;

/// <summary>
/// A loopback address that refuses every connection for as long as this lives: a socket holds the port bound without
/// listening (and without address reuse, so no other socket can bind it beside), and no other server of the run can
/// take the port while the test expects the connection to be refused.
/// </summary>
internal sealed class ClosedPort : IDisposable
{
    private readonly Socket _holder = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public ClosedPort()
    {
        _holder.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, false);
        _holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Url = $"http://127.0.0.1:{((IPEndPoint)_holder.LocalEndPoint!).Port}/";
    }

    public string Url { get; }

    public void Dispose() => _holder.Dispose();
}
