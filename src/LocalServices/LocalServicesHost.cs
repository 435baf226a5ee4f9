using System.Net;
using LocalServices.Backend;
using LocalServices.Cloud;
using LocalServices.Hosting;
using LocalServices.Storage;

namespace LocalServices;

/// <summary>
/// Stand-ins of the game's remote services, served over HTTP on local ports with their state in SQLite.
/// Start it in-process with <see cref="StartAsync"/>; the URLs say where each service listens.
/// </summary>
public sealed class LocalServicesHost : IAsyncDisposable
{
    private readonly ServiceDatabase _database;
    private readonly List<ServiceApp> _apps;

    private LocalServicesHost(ServiceDatabase database, CloudService cloud, BackendService backend, List<ServiceApp> apps)
    {
        _database = database;
        Cloud = cloud;
        Backend = backend;
        _apps = apps;
    }

    public CloudService Cloud { get; }

    public BackendService Backend { get; }

    /// <summary>Base URL of the game backend stand-in, ending in "/".</summary>
    public Uri BackendUrl => _apps[1].Url;

    /// <summary>Base URL of the cloud backend stand-in, ending in "/".</summary>
    public Uri CloudUrl => _apps[0].Url;

    public static async Task<LocalServicesHost> StartAsync(LocalServicesOptions? options = null, CancellationToken cancellation = default)
    {
        options ??= new LocalServicesOptions();
        var address = IPAddress.Parse(options.Address);
        var clock = TimeProvider.System;
        var database = new ServiceDatabase(options.DatabasePath);
        var cloud = new CloudService(database, options.Cloud, clock);
        var backend = new BackendService(database, options.Backend, cloud, clock);
        var apps = new List<ServiceApp>();
        try
        {
            apps.Add(await ServiceApp.StartAsync(address, options.Cloud.Port, options.LogToConsole, cloud.Map, cancellation));
            apps.Add(await ServiceApp.StartAsync(address, options.Backend.Port, options.LogToConsole, backend.Map, cancellation));
        }
        catch
        {
            foreach (var app in apps)
            {
                await app.DisposeAsync();
            }
            database.Dispose();
            throw;
        }
        return new LocalServicesHost(database, cloud, backend, apps);
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var app in _apps)
        {
            await app.DisposeAsync();
        }
        _database.Dispose();
    }
}
