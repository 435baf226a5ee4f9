namespace Engine.Platform;

/// <summary>What a Google sign-in asks for.</summary>
public sealed class GoogleSignInConfiguration
{
    public string WebClientId = string.Empty;
    public bool RequestIdToken;
    public bool RequestProfile;
    public bool RequestEmail;
    public bool ForceTokenRefresh;
}

/// <summary>The Google account a sign-in gave: its id, name and ID token.</summary>
public sealed record GoogleSignInUser(string UserId, string DisplayName, string IdToken);

public enum GoogleSignInStatus
{
    Canceled = 1,
    Error = 2,
}

/// <summary>A Google sign-in that did not give an account: the player cancelled it, or it failed.</summary>
public sealed class GoogleSignInException(GoogleSignInStatus status, string message) : Exception(message)
{
    public GoogleSignInStatus Status { get; } = status;
}

/// <summary>
/// Google sign-in on this device, stood in by the cloud stand-in: the default instance exists once a
/// <see cref="Configuration"/> is set, and gives the device's Google identity with an ID token for that configuration.
/// The configuration and the instance belong to the current world.
/// </summary>
public sealed class GoogleSignIn
{
    private const string kProvider = CloudCredential.GoogleProvider;

    private GoogleSignIn()
    {
    }

    public static GoogleSignInConfiguration? Configuration
    {
        get => World.Require().State<Slot>().configuration;
        set => World.Require().State<Slot>().configuration = value;
    }

    /// <summary>The sign-in service; none until it is configured.</summary>
    public static GoogleSignIn? DefaultInstance
    {
        get
        {
            var slot = World.Require().State<Slot>();
            return slot.configuration is null ? null : slot.instance ??= new GoogleSignIn();
        }
    }

    /// <summary>Writes each step of a sign-in to the log.</summary>
    public bool DebugLogging { get; set; }

    /// <summary>The device's Google account; fails with <see cref="GoogleSignInException"/> when the player cancels.</summary>
    public async Task<GoogleSignInUser> SignIn()
    {
        var configuration = Configuration ?? throw new InvalidOperationException("Google sign-in is not configured.");
        Trace($"Google sign-in for client {configuration.WebClientId}");
        var grant = await ProviderSignIn.AuthorizeAsync(kProvider, silent: false)
            ?? throw new GoogleSignInException(GoogleSignInStatus.Canceled, "The player cancelled the Google sign-in.");
        Trace($"Google sign-in gave {grant.DisplayName}");
        return new GoogleSignInUser(grant.Subject, grant.DisplayName, configuration.RequestIdToken ? grant.Token : string.Empty);
    }

    /// <summary>Signs the device out of Google; a failure is logged.</summary>
    public void SignOut() => _ = ProviderSignIn.LogOutAsync(kProvider);

    private void Trace(string line)
    {
        if (DebugLogging)
        {
            Log.Info(line);
        }
    }

    private sealed class Slot
    {
        public GoogleSignInConfiguration? configuration;
        public GoogleSignIn? instance;
    }
}
