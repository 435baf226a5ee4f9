using System.Net;
using Engine;
using Engine.Platform;
using game.network.client;
using LocalServices.Cloud;
using LocalServices.Rooms;
using LocalServices.Storage;

namespace Game.Tests.Network;

/// <summary>
/// A headless host, a master room server and its game servers on free loopback ports driven by a hand-moved clock,
/// the master checking identity tokens of its own in-memory cloud accounts, and as many realtime clients as a test asks
/// for, each a <see cref="ClientNetwork"/> of its own in the host's world signed in as a user of its own. Waits pump the
/// main thread while the real I/O runs, bounded in time.
/// </summary>
internal sealed class RoomFixture : IDisposable
{
    private static readonly TimeSpan WaitBound = TimeSpan.FromSeconds(30);
    private readonly List<ClientNetwork> _clients = new();
    private readonly ServiceDatabase _accounts = new SqliteServiceDatabase(null);

    public RoomFixture(RoomServerOptions? options = null, int gameServers = 1, IRoomDirectory? directory = null)
    {
        Host = new HeadlessHost();
        Tokens = new IdentityTokens(_accounts, new CloudOptions(), Clock);
        Servers = RoomServers.Start(IPAddress.Loopback, Tokens, gameServers, options, Clock, directory: directory, directoryClock: DirectoryClock);
    }

    public HeadlessHost Host { get; }

    public RoomClock Clock { get; } = new();

    /// <summary>The clock of the room directory's heartbeats, apart from the rooms' clock so that moving one leaves the other.</summary>
    public RoomClock DirectoryClock { get; } = new();

    /// <summary>The cloud accounts whose identity tokens the server takes.</summary>
    public IdentityTokens Tokens { get; }

    public RoomServers Servers { get; }

    /// <summary>
    /// A client signed in as a new user and connected to the master server under the nickname, saying hello with the
    /// application version; given a statistics listener, it turns lobby statistics on and the listener hears from the start.
    /// </summary>
    public ClientNetwork Connect(string name, string appVersion = "", IRoomCallbacks? statisticsListener = null)
    {
        var network = new SceneObject("client " + name).AddComponent<ClientNetwork>();
        network.Settings = new RoomServiceSettings("127.0.0.1", Servers.Master.Port) { EnableLobbyStatistics = statisticsListener is not null };
        if (statisticsListener is not null)
        {
            network.AddCallbackTarget(statisticsListener);
        }
        network.Client.AppVersion = appVersion;
        network.TemplatePool = new TestTemplatePool();
        network.Client.LocalPlayer.NickName = name;
        SignIn(network);
        _clients.Add(network);
        DisconnectCause? lost = null;
        var connected = false;
        network.Connect().SetConnectedToMaster(() => connected = true).SetDisconnected(cause => lost = cause);
        WaitFor(() => connected || lost is not null, $"{name} connected");
        Assert.True(connected, $"{name} lost its first connection: {lost}");
        return network;
    }

    /// <summary>Gives the client the identity token of a new cloud user, which it greets the server with at each connection.</summary>
    public CloudSession SignIn(ClientNetwork network)
    {
        var user = Tokens.SignInAnonymously();
        network.Client.IdentityToken = () => Task.FromResult(user.IdToken);
        return user;
    }

    /// <summary>Runs the main thread's work as the I/O brings it until the condition holds; fails after the bound.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        try
        {
            Host.Wait(async () =>
            {
                while (!condition())
                {
                    await Task.Delay(1);
                }
            }, WaitBound);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"{what} did not happen within {WaitBound.TotalSeconds} s.");
        }
    }

    /// <summary>Joins the room through the request and waits until it is in.</summary>
    public void Joined(ClientNetwork network, Func<JoinRoomResult> request)
    {
        var failure = string.Empty;
        request().SetFailed((code, message) => failure = $"{code} {message}").SetCreateRoomFailed((code, message) => failure = $"{code} {message}");
        WaitFor(() => network.Client.InRoom || failure.Length > 0, "the join");
        Assert.True(network.Client.InRoom, failure);
    }

    /// <summary>The return code with which the room request fails.</summary>
    public short Refused(Func<JoinRoomResult> request)
    {
        short? code = null;
        var joined = false;
        request().SetFailed((returned, _) => code = returned).SetCreateRoomFailed((returned, _) => code = returned).SetJoinedRoom(() => joined = true);
        WaitFor(() => code is not null || joined, "the answer to the room request");
        Assert.False(joined);
        return code!.Value;
    }

    public void Dispose()
    {
        foreach (var client in _clients)
        {
            client.Client.Dispose();
        }
        Servers.Dispose();
        _accounts.Dispose();
        Host.Dispose();
    }
}
