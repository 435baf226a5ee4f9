using System.Net;
using LocalServices.Rooms;

namespace Game.Tests.Network;

/// <summary>The IPv6 side of the room service listens on no more interfaces than its IPv4 setting names.</summary>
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
}
