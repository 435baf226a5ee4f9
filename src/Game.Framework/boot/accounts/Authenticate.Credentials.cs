using Engine;
using Engine.Platform;

namespace kolra.boot.accounts;

public static partial class Authenticate
{
    public const string kGoogleSignInFailed = "The Google sign-in failed: ";

    /// <summary>The read permissions a social network log-in asks for.</summary>
    public static readonly IReadOnlyList<string> kReadPermissions = ["public_profile", "email"];

    /// <summary>The operations that get each provider's credential; the anonymous method has none.</summary>
    public static readonly IReadOnlyDictionary<AuthType, Func<Task<CloudCredential?>>> credentialCreators =
        new Dictionary<AuthType, Func<Task<CloudCredential?>>>
        {
            [AuthType.Google] = GetGoogleCredential,
            [AuthType.PlayGames] = GetPlayGamesCredential,
            [AuthType.Facebook] = GetFacebookCredential,
            [AuthType.Apple] = GetAppleCredential,
            [AuthType.GameCenter] = GetGameCenterCredential,
        };

    /// <summary>Logs in to the social network (initialising its SDK first when needed) and gives its access token's credential.</summary>
    public static Task<CloudCredential?> GetFacebookCredential()
    {
        var pending = Pending();
        void LogIn()
        {
            FacebookSdk.ActivateApp();
            FacebookSdk.LogInWithReadPermissions(kReadPermissions, result => pending.TrySetResult(
                FacebookSdk.IsLoggedIn && result.AccessToken is { } token ? CloudCredential.Facebook(token.TokenString) : null));
        }
        if (FacebookSdk.IsInitialized)
        {
            LogIn();
        }
        else
        {
            FacebookSdk.Init(LogIn);
        }
        return pending.Task;
    }

    /// <summary>Signs in to Google for an ID token of the game's web client; a refused sign-in is logged and gives none.</summary>
    public static async Task<CloudCredential?> GetGoogleCredential()
    {
        GoogleSignIn.Configuration = new GoogleSignInConfiguration
        {
            WebClientId = GlobalConfig.Ins?.googleWebClientId ?? GlobalConfig.kDefaultGoogleWebClientId,
            RequestIdToken = true,
            RequestProfile = true,
            RequestEmail = true,
            ForceTokenRefresh = true,
        };
        var google = GoogleSignIn.DefaultInstance!;
        google.DebugLogging = GlobalConfig.DebugLog;
        try
        {
            var account = await google.SignIn();
            return CloudCredential.Google(account.IdToken, null);
        }
        catch (GoogleSignInException failure)
        {
            Log.Error($"{kGoogleSignInFailed}{(int)failure.Status} {failure.Message}");
            return null;
        }
    }

    /// <summary>Signs in to the store's game service and gives the credential of a new server authorisation code.</summary>
    public static Task<CloudCredential?> GetPlayGamesCredential()
    {
        var pending = Pending();
        PlayGamesPlatform.Activate();
        SocialPlatform.Active.AuthenticateLocalUser(success =>
        {
            if (!success)
            {
                pending.TrySetResult(null);
                return;
            }
            PlayGamesPlatform.Instance.RequestServerSideAccess(true,
                code => pending.TrySetResult(code is null ? null : CloudCredential.PlayGames(code)));
        });
        return pending.Task;
    }

    /// <summary>Signs in the active platform game service's player and gives the Apple game service's credential.</summary>
    public static Task<CloudCredential?> GetGameCenterCredential()
    {
        var pending = Pending();
        SocialPlatform.Active.AuthenticateLocalUser(async success =>
        {
            if (!success)
            {
                pending.TrySetResult(null);
                return;
            }
            try
            {
                pending.TrySetResult(await GameCenterPlatform.GetCredentialAsync());
            }
            catch (CloudBackendException failure)
            {
                Log.Warning(kSignInFailed + failure.Message);
                pending.TrySetResult(null);
            }
        });
        return pending.Task;
    }

    public static Task<CloudCredential?> GetAppleCredential() => SignInWithAppleHelper.GetCredential();

    private static TaskCompletionSource<CloudCredential?> Pending() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
