using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>Sign-in to the cloud backend; the signed-in user holds the identity token that other services accept.</summary>
public sealed class CloudAuth
{
    internal CloudAuth()
    {
    }

    public CloudUser? CurrentUser { get; private set; }

    public async Task<CloudUser> SignInAnonymouslyAsync()
    {
        var answer = await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint("auth/anonymous"), new JsonObject(), null,
            CloudBackend.RequestTimeoutSeconds).ConfigureAwait(false);
        CurrentUser = CloudUser.FromAnswer(answer, isAnonymous: true);
        return CurrentUser;
    }

    public void SignOut() => CurrentUser = null;
}
