using System.Net;
using LocalServices.Backend;
using LocalServices.Cloud;
using LocalServices.Hosting;
using LocalServices.Rooms;
using LocalServices.Storage;

namespace LocalServices;

/// <summary>
/// Stand-ins of the game's remote services, served over HTTP on local ports with their state in SQLite.
/// Start it in-process with <see cref="StartAsync"/>; the URLs say where each service listens.
/// </summary>
public sealed class LocalServicesHost : IAsyncDisposable
{
    private readonly ServiceDatabase _database;
    private readonly ServiceApp _cloudApp;
    private readonly ServiceApp _backendApp;

    private LocalServicesHost(ServiceDatabase database, CloudService cloud, BackendService backend, ServiceApp cloudApp, ServiceApp backendApp, RoomServer rooms)
    {
        Rooms = rooms;
        _database = database;
        Cloud = cloud;
        Backend = backend;
        _cloudApp = cloudApp;
        _backendApp = backendApp;
    }

    public CloudService Cloud { get; }

    public BackendService Backend { get; }

    /// <summary>The realtime room service, on a UDP port of the same address.</summary>
    public RoomServer Rooms { get; }

    /// <summary>Base URL of the game backend stand-in, ending in "/".</summary>
    public Uri BackendUrl => _backendApp.Url;

    /// <summary>Base URL of the cloud backend stand-in, ending in "/".</summary>
    public Uri CloudUrl => _cloudApp.Url;

    public static async Task<LocalServicesHost> StartAsync(LocalServicesOptions? options = null, CancellationToken cancellation = default)
    {
        options ??= new LocalServicesOptions();
        var address = IPAddress.Parse(options.Address);
        var clock = options.Clock;
        var database = new ServiceDatabase(options.DatabasePath);
        var cloud = new CloudService(database, options.Cloud, clock);
        var backend = new BackendService(database, options.Backend, cloud, clock);
        var apps = new List<ServiceApp>();
        RoomServer? rooms = null;
        try
        {
            apps.Add(await ServiceApp.StartAsync(address, options.Cloud.Port, options.LogToConsole, cloud.Map, cancellation));
            apps.Add(await ServiceApp.StartAsync(address, options.Backend.Port, options.LogToConsole, backend.Map, cancellation));
            rooms = RoomServer.Start(address, cloud.Tokens, options.Rooms, clock);
        }
        catch
        {
            rooms?.Dispose();
            foreach (var app in apps)
            {
                await app.DisposeAsync();
            }
            database.Dispose();
            throw;
        }
        return new LocalServicesHost(database, cloud, backend, apps[0], apps[1], rooms);
    }

    public async ValueTask DisposeAsync()
    {
        Rooms.Dispose();
        await _backendApp.DisposeAsync();
        await _cloudApp.DisposeAsync();
        _database.Dispose();
    }
}
