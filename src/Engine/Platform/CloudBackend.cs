namespace Engine.Platform;

/// <summary>
/// The game's client of the cloud backend: authentication with identity tokens, the realtime database and
/// server functions. <see cref="Configure"/> points it at a service before first use.
/// </summary>
public static class CloudBackend
{
    private static Uri? _baseUrl;

    /// <summary>Time-out of every cloud request but the realtime database's value streams, in seconds.</summary>
    public static double RequestTimeoutSeconds { get; set; } = 30;

    public static CloudAuth Auth { get; private set; } = new();

    public static CloudDatabase Database { get; private set; } = new();

    public static CloudFunctions Functions { get; } = new();

    public static bool IsConfigured => _baseUrl is not null;

    /// <summary>Connects the client to the service at the given base URL, signed out and with no node watched.</summary>
    public static void Configure(Uri baseUrl)
    {
        Database.StopAll();
        _baseUrl = baseUrl.AbsoluteUri.EndsWith('/') ? baseUrl : new Uri(baseUrl.AbsoluteUri + "/");
        Auth = new CloudAuth();
        Database = new CloudDatabase();
    }

    internal static Uri Endpoint(string relative) =>
        new(_baseUrl ?? throw new InvalidOperationException("The cloud backend is not configured."), relative);
}
