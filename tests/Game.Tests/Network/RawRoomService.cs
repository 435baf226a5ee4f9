using System.Net;
using LocalServices.Cloud;
using LocalServices.Rooms;
using LocalServices.Storage;
using Wire;

namespace Game.Tests.Network;

/// <summary>
/// A room server on a free loopback port with cloud accounts of its own in memory, on a hand-moved clock, and the raw
/// clients a test connects to it; all of it goes when the test ends.
/// </summary>
internal sealed class RawRoomService : IDisposable
{
    private readonly ServiceDatabase _accounts = new SqliteServiceDatabase(null);
    private readonly List<RawRoomClient> _clients = new();

    public RawRoomService(RoomServerOptions? options = null, RoomClock? clock = null)
    {
        Clock = clock ?? new RoomClock();
        Tokens = new IdentityTokens(_accounts, new CloudOptions(), Clock);
        Server = RoomServer.Start(IPAddress.Loopback, Tokens, options ?? new RoomServerOptions(), Clock);
    }

    public RoomClock Clock { get; }

    public IdentityTokens Tokens { get; }

    public RoomServer Server { get; }

    public CloudSession NewUser() => Tokens.SignInAnonymously();

    /// <summary>Waits until the condition on the server's state holds; fails after a bound.</summary>
    public static void Until(Func<bool> condition, string what)
    {
        if (!SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(15)))
        {
            throw new TimeoutException($"{what} did not happen within 15 s.");
        }
    }

    /// <summary>A greeted client of a new user.</summary>
    public RawRoomClient Greeted() => Greeted(NewUser());

    /// <summary>A greeted client of the user.</summary>
    public RawRoomClient Greeted(CloudSession user)
    {
        var client = Track(RawRoomClient.Greeted(Server.Port, user.IdToken, out var named));
        Assert.Equal(user.UserId, named);
        return client;
    }

    /// <summary>Two greeted clients in one match room: the master, who created it with the properties and open keys, and the guest.</summary>
    public (RawRoomClient Master, RawRoomClient Guest) Paired(Dictionary<string, object?> properties, string[]? openKeys = null)
    {
        var master = Greeted();
        master.Create("match", properties: properties, openKeys: openKeys);
        var guest = Greeted();
        guest.Join("match");
        master.Expect(RoomMessageKind.PlayerEntered);
        return (master, guest);
    }

    /// <summary>A connected client that has not greeted yet.</summary>
    public RawRoomClient Connected()
    {
        var client = Track(new RawRoomClient(Server.Port));
        client.WaitConnected();
        return client;
    }

    public void Dispose()
    {
        foreach (var client in _clients)
        {
            client.Dispose();
        }
        Server.Dispose();
        _accounts.Dispose();
    }

    private RawRoomClient Track(RawRoomClient client)
    {
        _clients.Add(client);
        return client;
    }
}
