namespace Engine.Platform;

/// <summary>
/// The store's game service, stood in by the cloud stand-in: its local player is the device's identity there, and a
/// signed-in player's server authorisation code is a one-use code the authentication checks. One per world.
/// </summary>
public sealed class PlayGamesPlatform : ISocialPlatform
{
    private const string kProvider = CloudCredential.PlayGamesProvider;

    private PlayGamesPlatform()
    {
    }

    public static PlayGamesPlatform Instance => World.Require().State<Slot>().instance ??= new PlayGamesPlatform();

    public bool LocalUserAuthenticated { get; private set; }

    /// <summary>Makes the store's game service the active platform game service.</summary>
    public static void Activate() => SocialPlatform.Active = Instance;

    public void AuthenticateLocalUser(Action<bool> callback) => SocialPlatform.Authenticate(kProvider, grant =>
    {
        LocalUserAuthenticated = grant is not null;
        callback(LocalUserAuthenticated);
    });

    /// <summary>A new server authorisation code of the signed-in player; none when nobody is signed in or the request fails.</summary>
    public async void RequestServerSideAccess(bool forceRefresh, Action<string?> callback)
    {
        ProviderGrant? grant = null;
        if (LocalUserAuthenticated)
        {
            try
            {
                grant = await ProviderSignIn.AuthorizeAsync(kProvider, silent: true);
            }
            catch (CloudBackendException failure)
            {
                Log.Warning($"The server access request of {kProvider} failed: {failure.Message}");
            }
        }
        callback(grant?.Code);
    }

    private sealed class Slot
    {
        public PlayGamesPlatform? instance;
    }
}
