namespace Engine.Platform;

/// <summary>A platform game service with a local player who signs in to it.</summary>
public interface ISocialPlatform
{
    /// <summary>The local player is signed in to the service.</summary>
    bool LocalUserAuthenticated { get; }

    /// <summary>Signs the local player in; the callback hears on the caller's thread whether that worked.</summary>
    void AuthenticateLocalUser(Action<bool> callback);
}

/// <summary>The active platform game service of the current world: the Apple game service unless another is activated.</summary>
public static class SocialPlatform
{
    public static ISocialPlatform Active
    {
        get => World.Require().State<Slot>().active ??= GameCenterPlatform.Instance;
        set => World.Require().State<Slot>().active = value;
    }

    /// <summary>Signs the device's player in to the provider; the callback hears on the caller's thread whether that worked.</summary>
    internal static async void Authenticate(string provider, Action<ProviderGrant?> callback)
    {
        ProviderGrant? grant;
        try
        {
            grant = await ProviderSignIn.AuthorizeAsync(provider);
        }
        catch (CloudBackendException failure)
        {
            Log.Warning($"Signing in to {provider} failed: {failure.Message}");
            grant = null;
        }
        callback(grant);
    }

    private sealed class Slot
    {
        public ISocialPlatform? active;
    }
}
