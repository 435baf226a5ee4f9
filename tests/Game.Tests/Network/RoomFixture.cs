using System.Net;
using Engine;
using Engine.Platform;
using LocalServices.Rooms;

namespace Game.Tests.Network;

/// <summary>
/// A headless host, a room server on a free loopback port driven by a hand-moved clock, and as many realtime clients
/// as a test asks for, each a <see cref="ClientNetwork"/> of its own in the host's world. Waits pump the main thread
/// while the real I/O runs, bounded in time.
/// </summary>
internal sealed class RoomFixture : IDisposable
{
    private static readonly TimeSpan WaitBound = TimeSpan.FromSeconds(30);
    private readonly List<ClientNetwork> _clients = new();

    public RoomFixture()
    {
        Host = new HeadlessHost();
        Server = RoomServer.Start(IPAddress.Loopback, new RoomServerOptions(), Clock);
    }

    public HeadlessHost Host { get; }

    public RoomClock Clock { get; } = new();

    public RoomServer Server { get; }

    /// <summary>
    /// A client connected to the master server under the nickname, saying hello with the application version. An
    /// attempt the transport gives up on (its connection requests unanswered on a heavily loaded machine) is made again,
    /// as a player's client would, within the bound.
    /// </summary>
    public ClientNetwork Connect(string name, string appVersion = "")
    {
        var network = new SceneObject("client " + name).AddComponent<ClientNetwork>();
        network.Settings = new RoomServiceSettings("127.0.0.1", Server.Port);
        network.Client.AppVersion = appVersion;
        network.TemplatePool = new TestTemplatePool();
        network.Client.LocalPlayer.NickName = name;
        _clients.Add(network);
        var connected = false;
        var failures = new List<DisconnectCause>();
        void Attempt() => network.Connect().SetConnectedToMaster(() => connected = true).SetDisconnected(failures.Add);
        Attempt();
        var attempts = 1;
        WaitFor(() =>
        {
            if (!connected && failures.Count == attempts)
            {
                attempts++;
                Attempt();
            }
            return connected;
        }, $"{name} connected");
        return network;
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
        Server.Dispose();
        Host.Dispose();
    }
}
