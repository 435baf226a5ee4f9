/*
 * Checks where the room service listens and who may hold its port. One test compares pure address
 * mapping, while the others start real services on loopback and try to take a port in use. Ports
 * are handed out by the system and then read back, so the order matters: the first holder must be
 * bound before a second service is aimed at its port.
 */
using System.Net;
using System.Net.Sockets;
using LocalServices.Rooms;

namespace Game.Tests.Network;

/// <summary>
/// Where the room service listens: the IPv6 side on no more interfaces than its IPv4 setting names, and its port, which
/// its sockets share among themselves only, held by nobody else and free again once the service stops.
/// </summary>
public sealed class RoomListeningTests
{
    [Theory]
    [InlineData("127.0.0.1", "::1")]
    [InlineData("127.0.0.2", "::1")]
    [InlineData("0.0.0.0", "::")]
    [InlineData("192.168.1.20", null)]
    public void The_ipv6_address_follows_the_ipv4_setting(string address, string? expected)
    {
        Assert.Equal(expected, RoomServer.IPv6Twin(IPAddress.Parse(address))?.ToString());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_second_service_on_a_running_services_port_does_not_start_and_the_first_goes_on_greeting(int sockets)
    {
        using var rooms = new RawRoomService(new RoomServerOptions { Sockets = sockets });

        Assert.Throws<IOException>(() => RoomServer.Start(IPAddress.Loopback, rooms.Tokens, new RoomServerOptions { Port = rooms.Server.Port, Sockets = sockets }));

        // One greeting could reach the first service by chance even if a second one shared its
        // port, so twenty clients in turn must be answered.
        for (var i = 0; i < 20; i++)
        {
            rooms.Greeted();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_port_another_socket_holds_is_refused(int sockets)
    {
        using var holder = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Port 0 lets the system choose a free port, which LocalEndPoint reports once the socket
        // is bound.
        holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var rooms = new RawRoomService();

        Assert.Throws<IOException>(() => RoomServer.Start(IPAddress.Loopback, rooms.Tokens, new RoomServerOptions { Port = ((IPEndPoint)holder.LocalEndPoint!).Port, Sockets = sockets }));
    }

    [Fact]
    public void A_stopped_service_leaves_its_port_free_for_the_next_one()
    {
        // This service only lends its tokens; the two services under test are started beside it.
        using var rooms = new RawRoomService();
        var first = RoomServer.Start(IPAddress.Loopback, rooms.Tokens, new RoomServerOptions { Sockets = 3 });
        var freed = first.Port;
        first.Dispose();

        using var next = RoomServer.Start(IPAddress.Loopback, rooms.Tokens, new RoomServerOptions { Port = freed, Sockets = 3 });

        Assert.Equal(freed, next.Port);
        // A greeting on the reused port shows that the new service answers there, not merely that
        // it could bind.
        using var client = RawRoomClient.Greeted(freed, rooms.NewUser().IdToken, out _);
    }
}
