using Engine;
using Engine.Platform;

namespace kolra;

/// <summary>
/// The framework's sign-in service over the cloud backend's authentication, which keeps the signed-in user. Outcomes
/// are reported through <see cref="authenticateSuccess"/>, whose listeners belong to the current world. Only the
/// anonymous sign-in is offered: this platform has no outside sign-in providers.
/// </summary>
public static class Authenticate
{
    public static event AuthenicateEvent authenticateSuccess
    {
        add => State.authenticateSuccess += value;
        remove => State.authenticateSuccess = (State.authenticateSuccess - value)!;
    }

    /// <summary>The user the authentication service holds, none while nobody is signed in.</summary>
    public static CloudUser? CurrentUser => CloudBackend.Auth.CurrentUser;

    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>Signs in with the method; a method without a provider here is logged and starts nothing.</summary>
    public static async void Login(AuthType type)
    {
        if (type != AuthType.Anonymous)
        {
            Log.Error($"There is no sign-in provider for {type}.");
            return;
        }
        var state = State;
        try
        {
            var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
            state.authenticateSuccess(user);
        }
        catch (Exception failure) when (failure is CloudBackendException or InvalidOperationException)
        {
            Log.Error($"The anonymous sign-in failed: {failure.Message}");
        }
    }

    /// <summary>One world's sign-in listeners.</summary>
    private sealed class WorldState
    {
        public AuthenicateEvent authenticateSuccess = static _ => { };
    }
}
