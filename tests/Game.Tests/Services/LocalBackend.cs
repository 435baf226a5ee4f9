using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game_service;
using game_service.records;
using kolra.remotedata;
using LocalServices;

namespace Game.Tests.Services;

/// <summary>
/// A headless host and the local services on loopback, with the backend client, the cloud client, the store client and the connection
/// watcher's reachability check pointed at them and a signed-in cloud user. The session handlers of the client are recorded; expired tokens are refreshed
/// through the cloud user as the backend authentication step does it. With a clock given, the services and the game's wall
/// clock both read it.
/// </summary>
internal sealed class LocalBackend : IDisposable
{
    private readonly List<string> _events = [];

    public LocalBackend(Action<LocalServicesOptions>? configure = null, bool refreshTokens = true, TimeProvider? clock = null)
    {
        Host = new HeadlessHost();
        var options = new LocalServicesOptions();
        if (clock is not null)
        {
            options.Clock = clock;
            Host.World.Clock.Wall = clock;
        }
        configure?.Invoke(options);
        Services = Host.Wait(LocalServicesHost.StartAsync(TestStorage.Apply(options)));
        PointAt(Services, options);
        User = Host.Wait(() => CloudBackend.Auth.SignInAnonymouslyAsync());
        GameService.OnInvalidSession += InvalidSession;
        GameService.OnLoginOtherDevice += LoginOtherDevice;
        GameService.OnRequireClientUpdate += RequireClientUpdate;
        GameService.OnServerUnderMaintenance += ServerUnderMaintenance;
        if (refreshTokens)
        {
            GameService.OnTokenExpired += RefreshToken;
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>Points the current world's backend, cloud and store clients and the service switch at the services.</summary>
    public static void PointAt(LocalServicesHost services, LocalServicesOptions options)
    {
        CloudBackend.Configure(services.CloudUrl);
        PlatformStore.Configure(services.StoreUrl);
        LocalServiceSwitch.MaintenanceHandler = on => services.Backend.Options.UnderMaintenance = on;
        GameService.Settings = new GameServiceSettings
        {
            XxteaKey = options.Backend.XxteaKey,
            SessionRootPath = options.Cloud.SessionRootPath,
            TokenRefreshTimeoutSeconds = 5,
        };
        GameService.GameServiceURL = services.BackendUrl.AbsoluteUri;
        GameService.GameVersion = 7;
        GameService.Platform = "Desktop";
    }

    public LocalServicesHost Services { get; }

    public CloudUser User { get; }

    /// <summary>The session events raised so far, by name, and each token refresh asked for ("OnTokenExpired").</summary>
    public IReadOnlyList<string> Events => _events;

    public T Run<T>(Func<Task<T>> call) => Host.Wait(call);

    public void Run(Func<Task> call) => Host.Wait(call);

    public string IdToken() => Run(() => User.TokenAsync(false));

    public LoginResult Login()
    {
        var token = IdToken();
        var result = Run(() => GameService.Login(token));
        Assert.Equal(ResponseCode.SUCCESS, result.code);
        return result;
    }

    public int Calls(string route) => Services.Backend.CallCount(route);

    /// <summary>Waits out the record's send under way, sends what it queued and waits for that send too.</summary>
    public void Send(BaseFirestoreData record)
    {
        Host.Wait(record.Sending);
        RemoteDataManager.Update();
        Host.Wait(record.Sending);
    }

    public void Dispose()
    {
        Host.Enter();
        GameService.OnInvalidSession -= InvalidSession;
        GameService.OnLoginOtherDevice -= LoginOtherDevice;
        GameService.OnRequireClientUpdate -= RequireClientUpdate;
        GameService.OnServerUnderMaintenance -= ServerUnderMaintenance;
        GameService.OnTokenExpired -= RefreshToken;
        GameService.OnLogout();
        Host.Wait(Services.DisposeAsync().AsTask());
        Host.Dispose();
    }

    private void InvalidSession() => _events.Add(nameof(GameService.OnInvalidSession));

    private void LoginOtherDevice() => _events.Add(nameof(GameService.OnLoginOtherDevice));

    private void RequireClientUpdate() => _events.Add(nameof(GameService.OnRequireClientUpdate));

    private void ServerUnderMaintenance() => _events.Add(nameof(GameService.OnServerUnderMaintenance));

    private async void RefreshToken(TaskCompletionSource<bool> source)
    {
        _events.Add(nameof(GameService.OnTokenExpired));
        try
        {
            var token = await User.TokenAsync(true);
            var result = await GameService.RefreshToken(token);
            source.TrySetResult(result.code == ResponseCode.SUCCESS);
        }
        catch (CloudBackendException)
        {
            source.TrySetResult(false);
        }
    }
}
