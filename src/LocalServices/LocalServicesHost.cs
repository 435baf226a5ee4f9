using System.Net;
using LocalServices.Backend;
using LocalServices.Cloud;
using LocalServices.GameScores;
using LocalServices.Hosting;
using LocalServices.Leaderboards;
using LocalServices.Platform;
using LocalServices.Rooms;
using LocalServices.Storage;
using LocalServices.Store;

namespace LocalServices;

/// <summary>
/// Stand-ins of the game's remote services, served over HTTP on local ports with their state in SQLite.
/// Start it in-process with <see cref="StartAsync"/>; the URLs say where each service listens. The HTTP services can
/// stop answering (<see cref="StopServingAsync"/>: connections are refused) and start again on the same addresses
/// (<see cref="StartServingAsync"/>) with their state kept; the room service and the leaderboard services (the
/// leaderboard web service and the store's game-score service, on one port) keep running meanwhile. Each HTTP service's
/// port stays held by the host from its start to its disposal (<see cref="ServicePort"/>), so no one else is handed it
/// while the service is stopped.
/// </summary>
public sealed class LocalServicesHost : IAsyncDisposable
{
    /// <summary>The path, below each HTTP service's URL, of its public health check; it touches no state.</summary>
    public const string HealthPath = ServiceApp.HealthPath;

    private readonly ServiceDatabase _database;
    private readonly LocalServicesOptions _options;
    private readonly SemaphoreSlim _switching = new(1, 1);
    private readonly HeldPorts _ports;
    private ServiceApp? _cloudApp;
    private ServiceApp? _backendApp;
    private ServiceApp? _storeApp;
    private ServiceApp? _platformApp;
    private readonly ServiceApp _leaderboardApp;

    private LocalServicesHost(LocalServicesOptions options, ServiceDatabase database, CloudService cloud, BackendService backend,
        StoreService store, ServiceApp cloudApp, ServiceApp backendApp, ServiceApp storeApp, RoomServer rooms,
        LeaderboardService leaderboards, GameScoreService gameScores, ServiceApp leaderboardApp, PlatformServices platform,
        ServiceApp platformApp, HeldPorts ports)
    {
        _ports = ports;
        Leaderboards = leaderboards;
        GameScores = gameScores;
        _leaderboardApp = leaderboardApp;
        LeaderboardUrl = leaderboardApp.Url;
        Platform = platform;
        _platformApp = platformApp;
        PlatformUrl = platformApp.Url;
        _options = options;
        Rooms = rooms;
        _database = database;
        Cloud = cloud;
        Backend = backend;
        _cloudApp = cloudApp;
        _backendApp = backendApp;
        Store = store;
        _storeApp = storeApp;
        CloudUrl = cloudApp.Url;
        BackendUrl = backendApp.Url;
        StoreUrl = storeApp.Url;
    }

    /// <summary>Where the services keep their state: the SQLite file (or memory), or the PostgreSQL database and schema.</summary>
    public string StateDescription => _database.Description;

    public CloudService Cloud { get; }

    public BackendService Backend { get; }

    /// <summary>The realtime room service, on a UDP port of the same address.</summary>
    public RoomServer Rooms { get; }

    public LeaderboardService Leaderboards { get; }

    public GameScoreService GameScores { get; }

    /// <summary>Base URL of the leaderboard services, ending in "/": each serves below its own path.</summary>
    public Uri LeaderboardUrl { get; }

    /// <summary>Base URL of the game backend stand-in, ending in "/".</summary>
    public Uri BackendUrl { get; }

    /// <summary>Base URL of the cloud backend stand-in, ending in "/".</summary>
    public Uri CloudUrl { get; }

    /// <summary>The local store, which sells the store's products with signed receipts.</summary>
    public StoreService Store { get; }

    /// <summary>Base URL of the local store, ending in "/".</summary>
    public Uri StoreUrl { get; }

    /// <summary>The device platform's services: tracking, local notifications and store pages.</summary>
    public PlatformServices Platform { get; }

    /// <summary>Base URL of the platform services, ending in "/".</summary>
    public Uri PlatformUrl { get; }

    /// <summary>Whether the HTTP services answer.</summary>
    public bool Serving => _backendApp is not null;

    public static async Task<LocalServicesHost> StartAsync(LocalServicesOptions? options = null, CancellationToken cancellation = default)
    {
        options ??= new LocalServicesOptions();
        var clock = options.Clock;
        var database = ServiceDatabase.Open(options.Storage, options.DatabasePath);
        var cloud = new CloudService(database, options.Cloud, clock);
        var store = new StoreService(database, cloud.Tokens, options.Store, clock);
        var backend = new BackendService(database, options.Backend, cloud, store.PublicKey, clock, options.BackendFilters);
        new PurchaseVerifyFunction(new ReceiptCheck(database, store.PublicKey)).Register(cloud.Functions);
        var leaderboards = new LeaderboardService(database, options.Leaderboards, clock);
        var gameScores = new GameScoreService(database, options.GameScores, cloud.Tokens, clock);
        var platform = new PlatformServices(database, options.Platform, cloud.Tokens, store, clock);
        RoomServer? rooms = null;
        HeldPorts? ports = null;
        Task<ServiceApp>[] starts = [];
        try
        {
            ports = HeldPorts.Hold(IPAddress.Parse(options.Address), options);
            // Each service is an application of its own on a port already held: they start side by side.
            starts =
            [
                Task.Run(() => ServiceApp.StartAsync(ports.Cloud, options.LogToConsole, cloud.Map, cancellation), cancellation),
                Task.Run(() => ServiceApp.StartAsync(ports.Backend, options.LogToConsole, backend.Map, cancellation, backend.Register), cancellation),
                Task.Run(() => ServiceApp.StartAsync(ports.Store, options.LogToConsole, store.Map, cancellation), cancellation),
                Task.Run(() => ServiceApp.StartAsync(ports.Leaderboards, options.LogToConsole, app =>
                {
                    leaderboards.Map(app);
                    gameScores.Map(app);
                }, cancellation), cancellation),
                Task.Run(() => ServiceApp.StartAsync(ports.Platform, options.LogToConsole, platform.Map, cancellation), cancellation),
            ];
            await Task.WhenAll(starts);
            rooms = RoomServer.StartForRole(IPAddress.Parse(options.Address), cloud.Tokens, options.Rooms, clock);
        }
        catch
        {
            rooms?.Dispose();
            // Waits for every start to end, failed or not; the services that did start are stopped.
            await Task.WhenAny(Task.WhenAll(starts));
            foreach (var started in starts.Where(static start => start.IsCompletedSuccessfully))
            {
                await started.Result.DisposeAsync();
            }
            ports?.Dispose();
            store.Dispose();
            database.Dispose();
            throw;
        }
        var apps = starts.Select(static start => start.Result).ToList();
        platform.Notifications.StartDelivering();
        return new LocalServicesHost(options, database, cloud, backend, store, apps[0], apps[1], apps[2], rooms, leaderboards, gameScores,
            apps[3], platform, apps[4], ports);
    }

    /// <summary>Stops the HTTP services; requests to them are refused until they start again. Nothing when they are stopped.</summary>
    public async Task StopServingAsync()
    {
        await _switching.WaitAsync();
        try
        {
            await StopApps();
        }
        finally
        {
            _switching.Release();
        }
    }

    /// <summary>Starts the HTTP services again on the addresses they had, with the state they kept. Nothing when they serve.</summary>
    public async Task StartServingAsync(CancellationToken cancellation = default)
    {
        await _switching.WaitAsync(cancellation);
        try
        {
            if (Serving)
            {
                return;
            }
            var cloud = await ServiceApp.StartAsync(_ports.Cloud, _options.LogToConsole, Cloud.Map, cancellation);
            ServiceApp? backend = null;
            try
            {
                backend = await ServiceApp.StartAsync(_ports.Backend, _options.LogToConsole, Backend.Map, cancellation, Backend.Register);
                _storeApp = await ServiceApp.StartAsync(_ports.Store, _options.LogToConsole, Store.Map, cancellation);
            }
            catch
            {
                if (backend is not null)
                {
                    await backend.DisposeAsync();
                }
                await cloud.DisposeAsync();
                throw;
            }
            _backendApp = backend;
            _cloudApp = cloud;
            _platformApp = await ServiceApp.StartAsync(_ports.Platform, _options.LogToConsole, Platform.Map, cancellation);
            Platform.Notifications.StartDelivering();
        }
        finally
        {
            _switching.Release();
        }
    }

    public async ValueTask DisposeAsync()
    {
        Rooms.Dispose();
        await _switching.WaitAsync();
        await StopApps();
        await _leaderboardApp.DisposeAsync();
        _ports.Dispose();
        Store.Dispose();
        _database.Dispose();
    }

    /// <summary>The ports of the HTTP services, held from the host's start to its disposal.</summary>
    private sealed class HeldPorts : IDisposable
    {
        private HeldPorts(IReadOnlyList<ServicePort> ports)
        {
            All = ports;
        }

        private IReadOnlyList<ServicePort> All { get; }

        public ServicePort Cloud => All[0];

        public ServicePort Backend => All[1];

        public ServicePort Store => All[2];

        public ServicePort Leaderboards => All[3];

        public ServicePort Platform => All[4];

        public static HeldPorts Hold(IPAddress address, LocalServicesOptions options)
        {
            var ports = new List<ServicePort>();
            try
            {
                foreach (var port in new[] { options.Cloud.Port, options.Backend.Port, options.Store.Port, options.Leaderboards.Port,
                             options.Platform.Port })
                {
                    ports.Add(ServicePort.Hold(address, port));
                }
            }
            catch
            {
                ports.ForEach(held => held.Dispose());
                throw;
            }
            return new HeldPorts(ports);
        }

        public void Dispose()
        {
            foreach (var port in All)
            {
                port.Dispose();
            }
        }
    }

    private async Task StopApps()
    {
        Platform.Notifications.StopDelivering();
        if (_platformApp is { } platform)
        {
            _platformApp = null;
            await platform.DisposeAsync();
        }
        if (_storeApp is { } store)
        {
            _storeApp = null;
            await store.DisposeAsync();
        }
        if (_backendApp is { } backend)
        {
            _backendApp = null;
            await backend.DisposeAsync();
        }
        if (_cloudApp is { } cloud)
        {
            _cloudApp = null;
            await cloud.DisposeAsync();
        }
    }
}
