using System.Net.Sockets;
using LiteNetLib;

namespace LocalServices.Rooms;

/// <summary>
/// The room service's LiteNetLib manager, with a receive buffer larger than the library's own on its IPv4 socket: with
/// thousands of clients, the datagrams that arrive while the receive thread waits for a core fit in it instead of
/// being dropped by the system (and resent a round trip later). The system may grant less than asked.
/// </summary>
internal sealed class RoomNetManager(INetEventListener listener) : NetManager(listener)
{
    private const int ReceiveBufferBytes = 8 * 1024 * 1024;

    public bool StartWithLargeBuffer(System.Net.IPAddress address, System.Net.IPAddress addressIPv6, int port)
    {
        if (!Start(address, addressIPv6, port))
        {
            return false;
        }
        try
        {
            _udpSocketv4.ReceiveBufferSize = ReceiveBufferBytes;
        }
        catch (SocketException exception)
        {
            Console.Error.WriteLine($"Room service: the socket keeps its receive buffer; the system refused {ReceiveBufferBytes} bytes: {exception.Message}");
        }
        return true;
    }
}
