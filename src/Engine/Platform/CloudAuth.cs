using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// Sign-in to the cloud backend; the signed-in user holds the identity token that other services accept. With a
/// <see cref="SessionStore"/> the signed-in user's refresh token is kept on the device, and <see cref="RestoreAsync"/>
/// signs that user in again at the next start; signing out forgets it and ends the session at the service. The
/// sign-ins and calls resume on the caller's thread; a refused one fails with the service's error code.
/// </summary>
public sealed class CloudAuth
{
    internal CloudAuth()
    {
    }

    public CloudUser? CurrentUser { get; private set; }

    /// <summary>Where the signed-in user's refresh token is kept between runs; none keeps nothing.</summary>
    public ICloudSessionStore? SessionStore { get; set; }

    public Task<CloudUser> SignInAnonymouslyAsync() => SignInAsync("auth/anonymous", new JsonObject());

    public Task<CloudUser> SignInWithEmailAndPasswordAsync(string email, string password) =>
        SignInAsync("auth/signin", new JsonObject { ["email"] = email, ["password"] = password });

    /// <summary>Creates an e-mail account, whose address is not verified yet, and signs it in.</summary>
    public Task<CloudUser> CreateUserWithEmailAndPasswordAsync(string email, string password) =>
        SignInAsync("auth/signup", new JsonObject { ["email"] = email, ["password"] = password });

    /// <summary>Signs in with the credential's identity: the account it is linked to, or a new account linked to it.</summary>
    public Task<CloudUser> SignInWithCredentialAsync(CloudCredential credential) => credential.Provider == CloudCredential.PasswordProvider
        ? SignInWithEmailAndPasswordAsync(credential.Email ?? string.Empty, credential.Token)
        : SignInAsync("auth/credential", CredentialBody(credential));

    /// <summary>Asks the service to mail the address a link that sets a new password; an unknown address fails.</summary>
    public Task SendPasswordResetEmailAsync(string email) =>
        PlatformHttp.PostJsonAsync(CloudBackend.Endpoint("auth/reset"), new JsonObject { ["email"] = email }, null, CloudBackend.RequestTimeoutSeconds);

    /// <summary>
    /// Signs in again the user whose refresh token the store keeps, unless somebody is signed in already. A token the
    /// service no longer knows is forgotten; when the service cannot be reached the token stays kept for the next start.
    /// Gives back the signed-in user, none when nobody is.
    /// </summary>
    public async Task<CloudUser?> RestoreAsync()
    {
        if (CurrentUser is not null || SessionStore?.Read() is not { } refreshToken)
        {
            return CurrentUser;
        }
        try
        {
            var (status, answer) = await PlatformHttp.SendJsonAsync(HttpMethod.Post, CloudBackend.Endpoint("auth/refresh"),
                new JsonObject { ["refreshToken"] = refreshToken }, null, CloudBackend.RequestTimeoutSeconds);
            if (status is >= 200 and < 300 && answer is not null)
            {
                CurrentUser ??= CloudUser.FromAnswer(answer);
            }
            else if (status == 401)
            {
                Log.Warning("The kept sign-in has ended at the service; it is forgotten.");
                SessionStore.Write(null);
            }
            else
            {
                Log.Warning($"The kept sign-in could not be renewed (HTTP {status}); it is kept for the next start.");
            }
        }
        catch (CloudBackendException failure)
        {
            Log.Warning($"The kept sign-in could not be renewed; it is kept for the next start: {failure.Message}");
        }
        return CurrentUser;
    }

    /// <summary>Signs out at once: the kept token is forgotten and the session is ended at the service.</summary>
    public void SignOut()
    {
        if (CurrentUser is not { } user)
        {
            return;
        }
        CurrentUser = null;
        SessionStore?.Write(null);
        _ = EndSessionAsync(user.RefreshToken);
    }

    internal static JsonObject CredentialBody(CloudCredential credential) => new()
    {
        ["providerId"] = credential.Provider,
        ["token"] = credential.Token,
        ["rawNonce"] = credential.RawNonce,
    };

    private async Task<CloudUser> SignInAsync(string path, JsonObject body)
    {
        var answer = await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint(path), body, null, CloudBackend.RequestTimeoutSeconds);
        var user = CloudUser.FromAnswer(answer);
        CurrentUser = user;
        SessionStore?.Write(user.RefreshToken);
        return user;
    }

    private static async Task EndSessionAsync(string refreshToken)
    {
        try
        {
            await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint("auth/signout"), new JsonObject { ["refreshToken"] = refreshToken }, null,
                CloudBackend.RequestTimeoutSeconds).ConfigureAwait(false);
        }
        catch (CloudBackendException failure)
        {
            Log.Warning($"The session could not be ended at the service: {failure.Message}");
        }
    }
}
