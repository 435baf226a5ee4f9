/*
 * Starts the complete local services and connects a room client to them, once with a cloud account
 * and once without a token. The HTTP cloud and the room server run side by side, and the room
 * server takes the player's identity from the cloud's token. Each test starts its own services and
 * disposes of them in a finally block, so that a failed assertion leaves no server running.
 */
using Engine;
using Engine.Platform;
using game.network.client;
using Game.Tests.Services;
using LocalServices;

namespace Game.Tests.Network;

[ServicesHost]
public sealed class LocalRoomServiceTests
{
    [Fact]
    public void The_local_services_serve_rooms_beside_the_http_services_to_the_player_signed_in_to_the_cloud()
    {
        using var host = new HeadlessHost();
        var services = host.Wait(LocalServicesHost.StartAsync(TestStorage.Apply(new LocalServicesOptions())));
        try
        {
            // A port other than 0 shows that the room server is really listening.
            Assert.NotEqual(0, services.Rooms.Port);
            CloudBackend.Configure(services.CloudUrl);
            var user = host.Wait(() => CloudBackend.Auth.SignInAnonymouslyAsync());
            var network = Client(services);
            var connected = new TaskCompletionSource();
            network.Connect().SetConnectedToMaster(() => connected.TrySetResult());
            // The connection is reported by a callback, which completes the task; waiting through
            // the host lets the client go on working meanwhile.
            host.Wait(connected.Task, TimeSpan.FromSeconds(30));
            Assert.Equal(ClientState.ConnectedToMaster, network.Client.State);
            // The room server must know the player by the cloud's user id, which shows that the
            // token was used.
            Assert.Equal(user.UserId, network.Client.UserId);
        }
        finally
        {
            // The sign-in is held in the static CloudBackend, so it is undone before the services
            // that issued it go away.
            CloudBackend.Auth.SignOut();
            host.Wait(services.DisposeAsync().AsTask());
        }
    }

    [Fact]
    public void A_player_signed_in_to_no_cloud_account_is_turned_away_for_its_missing_token()
    {
        using var host = new HeadlessHost();
        var services = host.Wait(LocalServicesHost.StartAsync(TestStorage.Apply(new LocalServicesOptions())));
        try
        {
            var network = Client(services);
            // An empty token stands for a player without an account and replaces whatever the
            // client would otherwise send.
            network.Client.IdentityToken = () => Task.FromResult(string.Empty);
            var lost = new TaskCompletionSource<DisconnectCause>();
            var greeted = false;
            network.Connect().SetConnectedToMaster(() => greeted = true).SetDisconnected(cause => lost.TrySetResult(cause));
            Assert.Equal(DisconnectCause.InvalidAuthentication, host.Wait(lost.Task, TimeSpan.FromSeconds(30)));
            // The refusal has to come before the greeting: the client may not be reported as
            // connected first and dropped afterwards.
            Assert.False(greeted);
        }
        finally
        {
            host.Wait(services.DisposeAsync().AsTask());
        }
    }

    /// <summary>
    /// The room server's port is known once the services run, so the client's settings are built
    /// from them and not from a constant.
    /// </summary>
    private static ClientNetwork Client(LocalServicesHost services)
    {
        var network = new SceneObject("client").AddComponent<ClientNetwork>();
        network.Settings = new RoomServiceSettings("127.0.0.1", services.Rooms.Port);
        return network;
    }
}
