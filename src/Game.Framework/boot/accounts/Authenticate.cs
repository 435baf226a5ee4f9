using Engine;
using Engine.Platform;

namespace kolra.boot.accounts;

/// <summary>
/// The framework's sign-in service over the cloud backend's authentication, which keeps the signed-in user: sign-in
/// anonymously, with an e-mail address and password, or with a credential of an outside provider (Google, the store's
/// game service, the social network, Apple, the Apple game service); account creation, reset mails,
/// reauthentication, password change, profile fill-in, sign-out and linking. Sign-in outcomes are reported through
/// <see cref="authenticateSuccess"/> and <see cref="authenticateFailed"/> (with the service's error code, 0 when it
/// gave none), links through <see cref="linkAccountSuccess"/> and <see cref="linkAccountFailed"/>. The listeners and
/// the <see cref="Linking"/> flag belong to the current world.
/// </summary>
public static partial class Authenticate
{
    /// <summary>The error code of an e-mail sign-in refused because the address is not verified.</summary>
    public const int kUnverifiedEmailCode = 74;

    public const string kNoCredentialCreator = "There is no sign-in provider for ";
    public const string kSignInFailed = "The sign-in failed: ";

    public static event AuthenicateEvent authenticateSuccess
    {
        add => State.authenticateSuccess += value;
        remove => State.authenticateSuccess = (State.authenticateSuccess - value)!;
    }

    public static event Action<int> authenticateFailed
    {
        add => State.authenticateFailed += value;
        remove => State.authenticateFailed = (State.authenticateFailed - value)!;
    }

    public static event AuthenicateEvent linkAccountSuccess
    {
        add => State.linkAccountSuccess += value;
        remove => State.linkAccountSuccess = (State.linkAccountSuccess - value)!;
    }

    public static event AuthenicateEvent linkAccountFailed
    {
        add => State.linkAccountFailed += value;
        remove => State.linkAccountFailed = (State.linkAccountFailed - value)!;
    }

    /// <summary>A link runs.</summary>
    public static bool Linking => State.linking;

    /// <summary>The user the authentication service holds, none while nobody is signed in.</summary>
    public static CloudUser? CurrentUser => CloudBackend.Auth.CurrentUser;

    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>
    /// Whether the boot takes a held account: every one but an e-mail account whose address is not verified yet.
    /// </summary>
    public static bool IsAdmitted(CloudUser user) =>
        user.IsEmailVerified || !user.ProviderData.Any(static entry => entry.ProviderId == CloudCredential.PasswordProvider);

    /// <summary>Signs in with the method; raises <see cref="authenticateSuccess"/> or <see cref="authenticateFailed"/>.</summary>
    public static async void Login(AuthType type)
    {
        var state = State;
        if (type == AuthType.Anonymous)
        {
            await Report(state, async () => await CloudBackend.Auth.SignInAnonymouslyAsync());
            return;
        }
        if (!credentialCreators.TryGetValue(type, out var creator))
        {
            Log.Error(kNoCredentialCreator + type);
            return;
        }
        await Report(state, async () =>
        {
            if (await creator() is not { } credential)
            {
                return null;
            }
            var user = await CloudBackend.Auth.SignInWithCredentialAsync(credential);
            await UpdateUserProfile(user);
            return user;
        });
    }

    /// <summary>
    /// Signs in with the address and password. An account whose address is not verified is signed out again and
    /// reported with <see cref="kUnverifiedEmailCode"/>; a sign-in that gives no user record is reported with 0.
    /// </summary>
    public static async void LoginWithEmail(string email, string password)
    {
        var state = State;
        var unverified = false;
        await Report(state, async () =>
        {
            var user = await CloudBackend.Auth.SignInWithEmailAndPasswordAsync(email, password);
            if (!user.IsEmailVerified)
            {
                Logout();
                unverified = true;
                return null;
            }
            await UpdateUserProfile(user);
            return user;
        }, () => unverified ? kUnverifiedEmailCode : 0);
    }

    /// <summary>
    /// Runs a sign-in and raises its outcome outside it: success with its user, else failure with its code. The outcome
    /// comes on a later turn of the main thread, never inside the call that started the sign-in, even when the service's
    /// answer was already there.
    /// </summary>
    private static async Task Report(WorldState state, Func<Task<CloudUser?>> signIn, Func<int>? codeWithoutUser = null)
    {
        CloudUser? user;
        int code;
        try
        {
            user = await signIn();
            code = codeWithoutUser?.Invoke() ?? 0;
        }
        catch (Exception failure)
        {
            Log.Warning(kSignInFailed + failure.Message);
            user = null;
            code = failure is CloudBackendException service ? service.ErrorCode : 0;
        }
        await Task.Yield();
        if (user is null)
        {
            state.authenticateFailed(code);
            return;
        }
        state.authenticateSuccess(user);
    }

    /// <summary>One world's sign-in listeners and link flag.</summary>
    private sealed class WorldState
    {
        public AuthenicateEvent authenticateSuccess = static _ => { };
        public Action<int> authenticateFailed = static _ => { };
        public AuthenicateEvent linkAccountSuccess = static _ => { };
        public AuthenicateEvent linkAccountFailed = static _ => { };
        public bool linking;
    }
}
