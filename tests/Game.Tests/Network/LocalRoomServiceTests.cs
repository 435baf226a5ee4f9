using Engine;
using Engine.Platform;
using LocalServices;

namespace Game.Tests.Network;

public sealed class LocalRoomServiceTests
{
    [Fact]
    public void The_local_services_serve_rooms_on_a_loopback_port_beside_the_http_services()
    {
        using var host = new HeadlessHost();
        var services = host.Wait(LocalServicesHost.StartAsync(new LocalServicesOptions()));
        try
        {
            Assert.NotEqual(0, services.Rooms.Port);
            var network = new SceneObject("client").AddComponent<ClientNetwork>();
            network.Settings = new RoomServiceSettings("127.0.0.1", services.Rooms.Port);
            var connected = new TaskCompletionSource();
            network.Connect().SetConnectedToMaster(() => connected.TrySetResult());
            host.Wait(connected.Task, TimeSpan.FromSeconds(30));
            Assert.Equal(ClientState.ConnectedToMaster, network.Client.State);
        }
        finally
        {
            host.Wait(services.DisposeAsync().AsTask());
        }
    }
}
