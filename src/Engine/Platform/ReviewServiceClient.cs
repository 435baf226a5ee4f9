/*
 * Runs a review in two JSON posts that carry the device id. The request step yields a string, and
 * the caller passes it to the launch step unchanged. A failed exchange in either step surfaces as
 * CloudBackendException.
 */
using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>The in-app review flow of one device, kept by a review service over HTTP under the device's id.</summary>
public sealed class ReviewServiceClient(Uri serviceUrl, string deviceId) : IInAppReview
{
    private const double TimeoutSeconds = 10;

    private readonly string _root = serviceUrl.AbsoluteUri.EndsWith('/') ? serviceUrl.AbsoluteUri : serviceUrl.AbsoluteUri + "/";

    public async Task<string> RequestReviewFlowAsync()
    {
        var answer = await Post("review/request", new JsonObject()).ConfigureAwait(false);
        return answer["reviewInfo"] is JsonValue value && value.TryGetValue<string>(out var info)
            ? info
            : throw new CloudBackendException("the review service gave no review information");
    }

    /// <summary>
    /// The answer's content is ignored, yet it must be a JSON object: PostJsonAsync throws on an
    /// empty body even with status 200.
    /// </summary>
    public async Task LaunchReviewFlowAsync(string reviewInfo) =>
        await Post("review/launch", new JsonObject { ["reviewInfo"] = reviewInfo }).ConfigureAwait(false);

    private Task<JsonObject> Post(string path, JsonObject body)
    {
        body["device"] = deviceId;
        return PlatformHttp.PostJsonAsync(new Uri(_root + path), body, null, TimeoutSeconds);
    }
}
