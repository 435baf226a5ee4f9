namespace Engine.Platform;

/// <summary>
/// The game's client of the cloud backend: authentication with identity tokens, the realtime database,
/// server functions, the document store and remote configuration. <see cref="Configure"/> points it at a service before first use.
/// </summary>
public static class CloudBackend
{
    private static Uri? _baseUrl;

    /// <summary>Time-out of every cloud request but the realtime database's value streams, in seconds.</summary>
    public static double RequestTimeoutSeconds { get; set; } = 30;

    public static CloudAuth Auth { get; private set; } = new();

    public static CloudDatabase Database { get; private set; } = new();

    public static CloudFunctions Functions { get; } = new();

    public static CloudDocuments Documents { get; } = new();

    public static CloudRemoteConfig RemoteConfig { get; private set; } = new();

    /// <summary>Raised after <see cref="Configure"/> has pointed the client at a service.</summary>
    public static event Action? Configured;

    public static bool IsConfigured => _baseUrl is not null;

    /// <summary>Connects the client to the service at the given base URL, signed out, with no node watched and no remote values.</summary>
    public static void Configure(Uri baseUrl)
    {
        Database.StopAll();
        _baseUrl = baseUrl.AbsoluteUri.EndsWith('/') ? baseUrl : new Uri(baseUrl.AbsoluteUri + "/");
        Auth = new CloudAuth();
        Database = new CloudDatabase();
        RemoteConfig = new CloudRemoteConfig();
        Configured?.Invoke();
    }

    internal static Uri Endpoint(string relative) =>
        new(_baseUrl ?? throw new InvalidOperationException("The cloud backend is not configured."), relative);
}
