namespace Engine.Platform;

/// <summary>
/// The game's client of the cloud backend: authentication with identity tokens, the realtime database,
/// server functions, the document store, push messaging and remote configuration. <see cref="Configure"/> points it
/// at a service before first use. The client belongs to the current world: each game has its own service address,
/// signed-in user, watched nodes and remote values.
/// </summary>
public static class CloudBackend
{
    /// <summary>Time-out of every cloud request but the realtime database's value streams, in seconds.</summary>
    public static double RequestTimeoutSeconds { get => Current.requestTimeoutSeconds; set => Current.requestTimeoutSeconds = value; }

    public static CloudAuth Auth => Current.auth;

    public static CloudDatabase Database => Current.database;

    public static CloudFunctions Functions => Current.functions;

    public static CloudDocuments Documents => Current.documents;

    public static CloudRemoteConfig RemoteConfig => Current.remoteConfig;

    public static CloudMessaging Messaging => Current.messaging;

    public static bool IsConfigured => World.Current?.State<Client>().baseUrl is not null;

    private static Client Current => World.CurrentState<Client>();

    /// <summary>Connects the client to the service at the given base URL, signed out, with no node watched and no remote values.</summary>
    public static void Configure(Uri baseUrl)
    {
        var client = Current;
        client.database.StopAll();
        client.baseUrl = baseUrl.AbsoluteUri.EndsWith('/') ? baseUrl : new Uri(baseUrl.AbsoluteUri + "/");
        client.auth = new CloudAuth();
        client.database = new CloudDatabase();
        client.remoteConfig = new CloudRemoteConfig();
    }

    internal static Uri Endpoint(string relative) =>
        new(Current.baseUrl ?? throw new InvalidOperationException("The cloud backend is not configured."), relative);

    /// <summary>One world's cloud client.</summary>
    private sealed class Client
    {
        public readonly CloudFunctions functions = new();
        public readonly CloudDocuments documents = new();
        public readonly CloudMessaging messaging = new();
        public Uri? baseUrl;
        public double requestTimeoutSeconds = 30;
        public CloudAuth auth = new();
        public CloudDatabase database = new();
        public CloudRemoteConfig remoteConfig = new();
    }
}
