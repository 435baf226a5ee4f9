using System.Globalization;
using Engine;
using Engine.Platform;

namespace kolra.boot.accounts;

public static partial class Authenticate
{
    public const string kPasswordChanged = "Your password is changed.";
    public const string kPasswordNotChanged = "The password could not be changed.";
    public const string kAppleCodeMissing = "Apple gave no authorisation code: the account's Apple token was not revoked.";
    public const string kLinkAnonymous = "An anonymous sign-in cannot be linked to an account.";
    public const string kNobodySignedIn = "Nobody is signed in.";

    /// <summary>Creates the e-mail account and sends its address the verification mail; gives the new account's user.</summary>
    public static async Task<CloudUser> CreateUserWithEmailAndPassword(string email, string password)
    {
        var user = await CloudBackend.Auth.CreateUserWithEmailAndPasswordAsync(email, password);
        await user.SendEmailVerificationAsync();
        return user;
    }

    public static Task SendPasswordResetEmail(string email) => CloudBackend.Auth.SendPasswordResetEmailAsync(email);

    /// <summary>Proves the signed-in user's e-mail and this password again; a wrong password fails.</summary>
    public static async Task ReauthenticateWithPassword(string password)
    {
        var user = CurrentUser ?? throw new InvalidOperationException(kNobodySignedIn);
        await user.ReauthenticateAsync(CloudCredential.EmailAndPassword(user.Email, password));
    }

    /// <summary>Changes the signed-in user's password; never fails, the result says what came of it.</summary>
    public static async Task<UpdatePasswordResult> UpdatePasswordAsync(string password)
    {
        try
        {
            var user = CurrentUser ?? throw new InvalidOperationException(kNobodySignedIn);
            await user.UpdatePasswordAsync(password);
            return new UpdatePasswordResult(true, kPasswordChanged);
        }
        catch (CloudBackendException failure) when (failure.ErrorCode != 0)
        {
            return new UpdatePasswordResult(false, failure.ErrorCode.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception failure) when (failure is CloudBackendException or InvalidOperationException)
        {
            return new UpdatePasswordResult(false, kPasswordNotChanged);
        }
    }

    /// <summary>Gives a user without a display name the name and picture of its first sign-in method.</summary>
    public static async Task UpdateUserProfile(CloudUser user)
    {
        if (user.DisplayName.Length > 0 || user.ProviderData.Count == 0)
        {
            return;
        }
        var first = user.ProviderData[0];
        await user.UpdateUserProfileAsync(new CloudUserProfile(first.DisplayName, first.PhotoUrl));
    }

    /// <summary>Signs out of Google sign-in (when it is set up) and of the authentication service; raises nothing.</summary>
    public static void Logout()
    {
        GoogleSignIn.DefaultInstance?.SignOut();
        CloudBackend.Auth.SignOut();
    }

    /// <summary>
    /// Deletes the signed-in account with all its data on the services and gives true. An account linked to Apple first
    /// has its Apple refresh token, exchanged for Apple's authorisation code, revoked. Fails when nobody is signed in
    /// and when the service refuses; the player then stays signed in.
    /// </summary>
    public static async Task<bool> DeleteAccount()
    {
        var user = CurrentUser ?? throw new InvalidOperationException(kNobodySignedIn);
        if (user.ProviderData.Any(static provider => provider.ProviderId == CloudCredential.AppleProvider))
        {
            await RevokeAppleToken();
        }
        await user.DeleteAsync();
        return true;
    }

    private static async Task RevokeAppleToken()
    {
        if (await SignInWithAppleHelper.GetAuthorizationCode() is not { } code)
        {
            Log.Warning(kAppleCodeMissing);
            return;
        }
        if (await AuthTokenFunctions.GetRefreshToken(code) is { } token)
        {
            await AuthTokenFunctions.RevokeToken(token);
        }
    }

    /// <summary>
    /// Links a provider credential to the signed-in account and raises <see cref="linkAccountSuccess"/> with it, or
    /// <see cref="linkAccountFailed"/> when no credential came. Does nothing while a link runs; fails for the anonymous
    /// method, when nobody is signed in and when the link itself fails.
    /// </summary>
    public static async Task LinkAccount(AuthType type)
    {
        var state = State;
        if (state.linking)
        {
            return;
        }
        if (type == AuthType.Anonymous)
        {
            throw new InvalidOperationException(kLinkAnonymous);
        }
        var user = CurrentUser ?? throw new InvalidOperationException(kNobodySignedIn);
        state.linking = true;
        CloudUser? linked;
        try
        {
            linked = await LinkedUser(type, user);
        }
        finally
        {
            state.linking = false;
        }
        if (linked is null)
        {
            state.linkAccountFailed(user);
            return;
        }
        state.linkAccountSuccess(linked);
    }

    private static async Task<CloudUser?> LinkedUser(AuthType type, CloudUser user)
    {
        if (!credentialCreators.TryGetValue(type, out var creator))
        {
            Log.Error(kNoCredentialCreator + type);
            return null;
        }
        if (await creator() is not { } credential)
        {
            return null;
        }
        var linked = await user.LinkWithCredentialAsync(credential);
        await UpdateUserProfile(linked);
        return linked;
    }
}
