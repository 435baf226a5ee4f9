namespace Engine.Platform;

/// <summary>
/// The Apple game service, stood in by the cloud stand-in: its local player is the device's identity there, whose
/// token the authentication checks. One per world.
/// </summary>
public sealed class GameCenterPlatform : ISocialPlatform
{
    private const string kProvider = CloudCredential.GameCenterProvider;

    private GameCenterPlatform()
    {
    }

    public static GameCenterPlatform Instance => World.Require().State<Slot>().instance ??= new GameCenterPlatform();

    public bool LocalUserAuthenticated { get; private set; }

    public void AuthenticateLocalUser(Action<bool> callback) => SocialPlatform.Authenticate(kProvider, grant =>
    {
        LocalUserAuthenticated = grant is not null;
        callback(LocalUserAuthenticated);
    });

    /// <summary>The sign-in credential of the Apple game service's signed-in player; none when nobody is signed in there.</summary>
    public static async Task<CloudCredential?> GetCredentialAsync()
    {
        var grant = await ProviderSignIn.AuthorizeAsync(kProvider, silent: true);
        return grant is null ? null : CloudCredential.GameCenter(grant.Token);
    }

    private sealed class Slot
    {
        public GameCenterPlatform? instance;
    }
}
