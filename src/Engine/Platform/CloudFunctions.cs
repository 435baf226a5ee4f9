/*
 * Calls a server function by posting its named values as JSON and returning the text under
 * "result", with the user's identity token only when somebody is signed in.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>Server functions of the cloud backend, called by name with named values; each answers a text.</summary>
public sealed class CloudFunctions
{
    internal CloudFunctions()
    {
    }

    public async Task<string> CallAsync(string name, IReadOnlyDictionary<string, object?> data)
    {
        var user = CloudBackend.Auth.CurrentUser;
        // A token close to expiry is renewed here first, so a failed renewal ends the call before
        // the function is posted.
        var token = user is null ? null : await user.TokenAsync(false).ConfigureAwait(false);
        var body = new JsonObject { ["data"] = JsonSerializer.SerializeToNode(data) };
        // Escaping keeps the name one path segment: "a/b" becomes "a%2Fb".
        var answer = await PlatformHttp.PostJsonAsync(CloudBackend.Endpoint("functions/" + Uri.EscapeDataString(name)), body, token,
            CloudBackend.RequestTimeoutSeconds).ConfigureAwait(false);
        // A number, object or null under "result" throws as a missing one does; an empty text is
        // returned.
        return answer["result"] is JsonValue result && result.TryGetValue<string>(out var text)
            ? text
            : throw new CloudBackendException($"function {name} answered no result");
    }
}
