using Engine;
using Engine.Platform;
using game.boot;
using game.core;
using game.lobby.popups;
using game_service;
using kolra;
using kolra.ads;
using kolra.leaderboard;
using LocalServices;
using LocalServices.Backend;
using LocalServices.Backend.Catalogue;
using LocalServices.Backend.Tournaments;
using LocalServices.Cloud.Accounts;
using Wire;

namespace Desktop;

/// <summary>
/// The Local environment: the game's remote services are the local stand-ins. By default they start in-process on
/// free loopback ports; when HERODEFENCE_BACKEND_URL and HERODEFENCE_CLOUD_URL name a local services server started
/// on its own (dotnet run --project src/LocalServices), the game uses that one, so that several clients share it (and
/// its local store when HERODEFENCE_STORE_URL names it).
/// The game backend stand-in is the default backend address of every profile, serves the live profile's server list
/// and answers the connection watcher's pings and health checks; the platform services take the tracking posts, the
/// device's local notifications (delivered ones are logged), the analytics SDKs' reports, the ad networks' ads and the store page (HERODEFENCE_PLATFORM_URL, else the
/// shipped tracking server address, with a server of its own). Services started in-process can be stopped and started
/// again from the game (<see cref="LocalServiceSwitch"/>); the leaderboard web service and the store's game-score
/// service, which the game's profiles and its game-score client are pointed at, keep serving meanwhile (a local
/// services server started on its own serves them on port 5301). The link of each account mail the in-process cloud
/// stand-in sends is written to the log.
/// </summary>
internal sealed class LocalEnvironment : IDisposable
{
    private const string BackendUrlVariable = "HERODEFENCE_BACKEND_URL";
    private const string CloudUrlVariable = "HERODEFENCE_CLOUD_URL";
    private const string RoomsPortVariable = "HERODEFENCE_ROOMS_PORT";
    private const string StoreUrlVariable = "HERODEFENCE_STORE_URL";
    private const string PlatformUrlVariable = "HERODEFENCE_PLATFORM_URL";
    private const string StorePagePath = "store/";
    private const int StandaloneRoomsPort = 5182;
    private const string DatabaseFileName = "localservices.db";
    private const string ServerListPath = "server/list/";
    private const string CountryLookupPath = "geo/country/";
    private const int PictureDelayMilliseconds = 1000;

    /// <summary>How long a mail sent from the game stays in the mailbox.</summary>
    private static readonly TimeSpan s_mailLifetime = TimeSpan.FromDays(30);

    /// <summary>The in-process services' start; none with a local services server started on its own.</summary>
    private readonly Task<LocalServicesHost>? _starting;

    private LocalEnvironment(Task<LocalServicesHost>? starting) => _starting = starting;

    /// <summary>
    /// Connects the backend client and the cloud client to the local services; their state is kept in the data
    /// folder, or in memory for this run when there is none. Services started in-process are running on return.
    /// </summary>
    public static LocalEnvironment Connect(string? dataFolder)
    {
        if (ConnectStandalone() is { } standalone)
        {
            return standalone;
        }
        var options = Options(dataFolder);
        var starting = StartHost(options);
        var host = starting.GetAwaiter().GetResult();
        ConnectTo(host, options);
        return new LocalEnvironment(starting);
    }

    /// <summary>
    /// As <see cref="Connect"/>, but services started in-process start meanwhile: the frames run while they do, and
    /// the connection (with the first load of the configurations it writes into) is made on the world's main thread
    /// once they run, which ends <see cref="ServiceConnection.Ready"/>.
    /// When they cannot start, the error is logged, the ready task fails with it and <paramref name="failed"/> runs.
    /// </summary>
    public static LocalEnvironment Start(string? dataFolder, Action failed)
    {
        if (ConnectStandalone() is { } standalone)
        {
            return standalone;
        }
        var options = Options(dataFolder);
        var starting = Task.Run(() => LocalServicesHost.StartAsync(options));
        var main = World.Require().MainContext;
        var ready = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ServiceConnection.Ready = ready.Task;
        starting.ContinueWith(start => main.Post(_ =>
        {
            if (start.IsCompletedSuccessfully)
            {
                ConnectTo(start.Result, options);
                ready.SetResult();
                return;
            }
            var failure = start.Exception?.GetBaseException() ?? new OperationCanceledException("The local services' start was cancelled.");
            Log.Error($"The local services could not start: {failure}");
            ready.SetException(failure);
            failed();
        }, null), TaskScheduler.Default);
        return new LocalEnvironment(starting);
    }

    /// <summary>The services of a local services server started on its own, when the environment names one.</summary>
    private static LocalEnvironment? ConnectStandalone()
    {
        var backendUrl = Environment.GetEnvironmentVariable(BackendUrlVariable);
        var cloudUrl = Environment.GetEnvironmentVariable(CloudUrlVariable);
        if (string.IsNullOrEmpty(backendUrl) || string.IsNullOrEmpty(cloudUrl))
        {
            return null;
        }
        var roomsPort = int.TryParse(Environment.GetEnvironmentVariable(RoomsPortVariable), out var port) ? port : StandaloneRoomsPort;
        var platformUrl = Environment.GetEnvironmentVariable(PlatformUrlVariable) is { Length: > 0 } given
            ? given
            : GlobalConfig.Ins?.trackingServer ?? GlobalConfig.kDefaultTrackingServer;
        Use(new Uri(backendUrl), new Uri(cloudUrl), roomsPort, new Uri(ProfileConfig.kDefaultLeaderboardUrl), new Uri(platformUrl));
        if (Environment.GetEnvironmentVariable(StoreUrlVariable) is { Length: > 0 } storeUrl)
        {
            PlatformStore.Configure(new Uri(storeUrl));
        }
        Log.Info($"Local services server in use: game backend {backendUrl}, cloud backend {cloudUrl}, room service port {roomsPort}, "
            + $"platform services {platformUrl}");
        return new LocalEnvironment(null);
    }

    private static LocalServicesOptions Options(string? dataFolder)
    {
        if (dataFolder is not null)
        {
            Directory.CreateDirectory(dataFolder);
        }
        var options = new LocalServicesOptions
        {
            DatabasePath = dataFolder is null ? null : Path.Combine(dataFolder, DatabaseFileName),
        };
        options.Backend.XxteaKey = GameService.Settings.XxteaKey;
        options.Cloud.SessionRootPath = GameService.Settings.SessionRootPath;
        options.Leaderboards.XxteaKey = LeaderboardRestAPI.Settings.XxteaKey;
        options.Leaderboards.Path = LeaderboardRestAPI.Settings.Path;
        options.Leaderboards.GameId = GlobalConfig.Ins?.gameId ?? GlobalConfig.kDefaultGameId;
        // Pictures come a second after their profiles, as from a picture host slower than the score service.
        options.GameScores.PictureDelayMilliseconds = PictureDelayMilliseconds;
        return options;
    }

    /// <summary>
    /// Starts the services off the game's main-thread context, whose queue is only pumped by frames; meanwhile this
    /// thread loads the configurations the connection writes the services' addresses into.
    /// </summary>
    private static Task<LocalServicesHost> StartHost(LocalServicesOptions options)
    {
        var starting = Task.Run(() => LocalServicesHost.StartAsync(options));
        LoadConfigurations();
        return starting;
    }

    /// <summary>Points the game's clients at the started services and lets the game switch and seed them (main thread).</summary>
    private static void ConnectTo(LocalServicesHost host, LocalServicesOptions options)
    {
        Use(host.BackendUrl, host.CloudUrl, host.Rooms.Port, host.LeaderboardUrl, host.PlatformUrl);
        PlatformStore.Configure(host.StoreUrl);
        LocalServiceSwitch.Handler = serving => Task.Run(() => serving ? host.StartServingAsync() : host.StopServingAsync());
        LocalServiceSwitch.MaintenanceHandler = on => host.Backend.Options.UnderMaintenance = on;
        LocalServiceSwitch.DeveloperCallsHandler = on => host.Backend.Options.DeveloperCalls = on;
        if (GlobalConfig.SelectedProfile is { } selected)
        {
            // The boot selected its profile before the connection: the backend answers developer calls as it allows.
            LocalServiceSwitch.AllowDeveloperCalls(selected.cheatEnabled);
        }
        LocalServiceSwitch.MailHandler = (userId, title, message, gifts) => host.Backend.Mail.Send(userId, title, message,
            [.. gifts.Select(gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))], s_mailLifetime);
        LocalServiceSwitch.RankedPlayersHandler = (count, seed) => RankedPlayerSeed.Seed(host.Backend, count, seed);
        LocalServiceSwitch.QuestGoalHandler = (userId, goal, amount) => host.Backend.Quests.Count(userId, goal, amount);
        LocalServiceSwitch.TournamentHandler = names => TournamentSeed.Open(host.Backend, names);
        LocalServiceSwitch.LoginCalendarLeadHandler = days => host.Backend.Options.LoginCalendarLeadDays = days;
        host.Cloud.Outbox.MailSent += static mail => Log.Info(MailNotice.Describe(mail));
        var main = World.Require().MainContext;
        var device = DeviceInfo.UniqueIdentifier;
        host.Platform.Notifications.Delivered += notification =>
        {
            Log.Info("Delivered " + notification);
            if (notification.DeviceId == device)
            {
                main.Post(_ => NotificationBanner.Show(notification.Title, notification.Body), null);
            }
        };
        Log.Info($"Local services started in-process: game backend {host.BackendUrl}, cloud backend {host.CloudUrl}, store {host.StoreUrl}, "
            + $"room service udp {options.Address}:{host.Rooms.Port}, leaderboard services {host.LeaderboardUrl}, "
            + $"platform services {host.PlatformUrl}, "
            + $"state {host.StateDescription}");
    }

    public void Dispose()
    {
        if (LocalNotifications.Service is NotificationServiceClient notifications)
        {
            // The reminders scheduled at quit reach the service before it stops.
            Task.Run(() => notifications.Idle).Wait(TimeSpan.FromMilliseconds(500));
        }
        if (_starting is { } starting)
        {
            // A start still running is waited for, so that the services it starts are stopped too.
            Task.Run(async () =>
            {
                if (await Task.WhenAny(starting) == starting && starting.IsCompletedSuccessfully)
                {
                    await starting.Result.DisposeAsync();
                }
            }).GetAwaiter().GetResult();
        }
    }

    /// <summary>Loads the configurations <see cref="Use"/> writes into.</summary>
    private static void LoadConfigurations()
    {
        _ = Profiles.Ins;
        _ = GameConfig.Ins;
        _ = ThirdPartyConfig.Ins;
    }

    private static void Use(Uri backendUrl, Uri cloudUrl, int roomsPort, Uri leaderboardUrl, Uri platformUrl)
    {
        foreach (var profile in Profiles.Ins?.profiles ?? [])
        {
            profile.leaderboardUrl = leaderboardUrl.AbsoluteUri;
            profile.countryLookupUrl = backendUrl.AbsoluteUri + CountryLookupPath;
        }
        SocialWrapper.Service = new GameScoreServiceClient(leaderboardUrl.AbsoluteUri + LeaderboardWire.GameScorePath,
            static async () => CloudBackend.Auth.CurrentUser is { } user ? await user.TokenAsync(false) : null,
            static () => global::kolra.userdata.UserData.UserName, SystemBrowser.Open);
        var backend = backendUrl.AbsoluteUri;
        GameService.GameServiceURL = backend;
        var game = GameConfig.Ins ?? throw new InvalidOperationException("The GameConfig asset is missing.");
        game.hostConfigs.Clear();
        game.gameServiceURL = backend;
        game.serverListURL = backend + ServerListPath;
        var config = GlobalConfig.Ins ?? throw new InvalidOperationException("The GlobalConfig asset is missing.");
        config.connectionCheckURL = backend + UpdateServerNames.kProbePath;
        config.trackingServer = platformUrl.AbsoluteUri;
        config.storePageURL = platformUrl.AbsoluteUri + StorePagePath;
        LocalNotifications.Service = new NotificationServiceClient(platformUrl, DeviceInfo.UniqueIdentifier);
        InAppReview.Service = new ReviewServiceClient(platformUrl, DeviceInfo.UniqueIdentifier);
        AdSdks.AppLovin = new AppLovinServiceSdk(platformUrl, DeviceInfo.UniqueIdentifier);
        AdSdks.IronSource = new IronSourceServiceSdk(platformUrl, DeviceInfo.UniqueIdentifier);
        var admob = ThirdPartyConfig.Ins?.adsConfig.FindAdsNetwork(AdsNetworkID.ADMOB)?.android.sdkKey ?? string.Empty;
        AdSdks.NativeAdmob = new NativeAdServiceModule(platformUrl, DeviceInfo.UniqueIdentifier, admob);
        AnalyticsSdks.Attribution = new AttributionServiceSdk(platformUrl, DeviceInfo.UniqueIdentifier);
        AnalyticsSdks.SocialAppEvents = new SocialAppEventsServiceSdk(platformUrl, DeviceInfo.UniqueIdentifier);
        AnalyticsSdks.GameAnalytics = new GameAnalyticsServiceSdk(platformUrl, DeviceInfo.UniqueIdentifier);
        AnalyticsSdks.CloudAnalytics = new CloudAnalyticsServiceSdk(platformUrl, DeviceInfo.UniqueIdentifier);
        CloudBackend.Configure(cloudUrl);
        RoomService.Settings = new RoomServiceSettings(backendUrl.Host, roomsPort);
    }
}
