/*
 * Exercises the review endpoints in two ways: through the game's client for the normal flow, and
 * through raw HTTP calls where the exact status code matters. A request yields review information
 * tied to a device, and a launch spends it. The launch counter per device on the service side
 * shows whether a refused call left any trace.
 */
using System.Net;
using System.Net.Http.Json;
using Engine.Platform;

namespace Game.Tests.Services;

/// <summary>The store's in-app review flow over loopback: one launch per review information, refusals that change nothing.</summary>
[ServicesHost]
public sealed class ReviewServiceTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly RawCalls _calls;
    private readonly ReviewServiceClient _device;

    public ReviewServiceTests()
    {
        _calls = new RawCalls(_backend);
        _device = new ReviewServiceClient(_backend.Services.PlatformUrl, "device-a");
    }

    public void Dispose()
    {
        // The raw calls were built on the backend, so they are released before it.
        _calls.Dispose();
        _backend.Dispose();
    }

    private LocalServices.Review.ReviewService Review => _backend.Services.Platform.Review;

    /// <summary>
    /// Goes round the client to return the bare status, so a refusal can be compared as a code
    /// instead of caught as an exception.
    /// </summary>
    private HttpStatusCode Launch(string device, string reviewInfo) =>
        _calls.Platform(HttpMethod.Post, "review/launch", JsonContent.Create(new { device, reviewInfo })).Status;

    [Fact]
    public void Review_information_launches_the_flow_once_and_only_for_its_own_device()
    {
        var info = _backend.Run(_device.RequestReviewFlowAsync);

        // The wrong device gets the same NotFound as an unknown ticket, and the attempt does not
        // use the information up: its own device can still launch below.
        Assert.Equal(HttpStatusCode.NotFound, Launch("device-b", info));
        Assert.Equal(HttpStatusCode.NotFound, Launch("device-a", "unknown-ticket"));
        Assert.Equal(0, Review.Launches("device-a"));
        _backend.Run(() => _device.LaunchReviewFlowAsync(info));
        // A second launch of spent information is a Conflict, not NotFound, and the counter stays
        // at 1.
        Assert.Equal(HttpStatusCode.Conflict, Launch("device-a", info));
        Assert.Equal(1, Review.Launches("device-a"));
        Assert.Equal(0, Review.Launches("device-b"));
    }

    /// <summary>
    /// The cases are a device name with a space, no device, no review information, and review
    /// information shaped like a path.
    /// </summary>
    [Theory]
    [InlineData("review/request", """{"device":"bad device"}""")]
    [InlineData("review/request", """{}""")]
    [InlineData("review/launch", """{"device":"device-a"}""")]
    [InlineData("review/launch", """{"device":"device-a","reviewInfo":"../x"}""")]
    public void Bad_input_is_refused_with_400(string path, string json)
    {
        var content = new StringContent(json, System.Text.Encoding.UTF8, "application/json");
        Assert.Equal(HttpStatusCode.BadRequest, _calls.Platform(HttpMethod.Post, path, content).Status);
        Assert.Equal(0, Review.Launches("device-a"));
    }

    [Fact]
    public void While_the_store_offers_no_flow_a_request_fails()
    {
        Review.Available = false;

        // The refusal reaches the client as an exception whose message carries the service's
        // reason.
        var failure = Assert.ThrowsAny<CloudBackendException>(() => _backend.Run(_device.RequestReviewFlowAsync));
        Assert.Contains("no review flow", failure.Message);
    }
}
