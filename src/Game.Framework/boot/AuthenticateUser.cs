using Engine;
using Engine.Platform;
using kolra.boot.accounts;
using kolra.services;
using kolra.tracking;
using kolra.userdata;
using kolra.util;

namespace kolra.boot;

/// <summary>
/// The boot step that makes sure a player identity exists before the player's data is loaded. With remote player
/// data it waits for the cloud backend, then takes the account the authentication service holds (unless it is an
/// e-mail account whose address is not verified yet), or else raises <see cref="requireAuthEvent"/> for the scene to
/// sign the player in and waits for the first sign-in. With device-only
/// data it makes up an identity once (a 12-character user id, a 6-letter profile id) and completes at once.
/// </summary>
public sealed class AuthenticateUser : BootStep
{
    public const int kUserIdLength = 12;

    /// <summary>Real seconds before the step goes on, and before it asks for a sign-in.</summary>
    public const float kWaitSeconds = 0.2f;

    private const string kDisplayName = "Authenticate user";

    /// <summary>Raised when the player must choose a sign-in method.</summary>
    public event Action requireAuthEvent = static () => { };

    public override void OnStep()
    {
        if (!GlobalConfig.StoreRemoteData)
        {
            MakeOfflineIdentity();
            Complete();
            return;
        }
        StartDelayedCall(kWaitSeconds, WaitForCloud, realTime: true);
    }

    public override string ToString() => kDisplayName;

    /// <summary>A stored id is never replaced.</summary>
    private static void MakeOfflineIdentity()
    {
        if (UserData.UserId.Length > 0)
        {
            return;
        }
        UserData.UserId = TextHelpers.RandomId(kUserIdLength);
        UserData.ProfileId = TextHelpers.RandomProfileCode(UserData.kProfileIdLength);
    }

    private void WaitForCloud()
    {
        if (FirebaseManager.Initialized)
        {
            AwaitSignIn();
        }
        else
        {
            FirebaseManager.onInitialized += AwaitSignIn;
        }
    }

    private void AwaitSignIn()
    {
        Authenticate.authenticateSuccess += OnAuthenticated;
        if (Authenticate.CurrentUser is { } user && Authenticate.IsAdmitted(user))
        {
            OnAuthenticated(user);
            return;
        }
        StartDelayedCall(kWaitSeconds, () =>
        {
            TrackingManager.OnAuthRequired();
            requireAuthEvent();
        }, realTime: true);
    }

    /// <summary>Takes the first sign-in after the step subscribed; a different account replaces the stored identity.</summary>
    private void OnAuthenticated(CloudUser user)
    {
        if (GlobalConfig.VerboseLog)
        {
            Log.Info("Signed in as " + user.UserId);
        }
        Authenticate.authenticateSuccess -= OnAuthenticated;
        if (UserData.UserId != user.UserId)
        {
            UserData.UserId = user.UserId;
            UserData.Linked = !user.IsAnonymous;
            UserData.UserName = user.DisplayName;
        }
        TrackingManager.OnAuthSuccess();
        TrackingManager.OnUserLogin(user.UserId);
        Complete();
    }
}
