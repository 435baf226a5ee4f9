/*
 * Drives the ad service over HTTP as a device would: start with a network key, load an ad, show
 * it, then complete the view. Post is the one path to the service, and Start, Load and Show build
 * on it, each taking an id from the answer before. A device has to be started before it can load.
 * Time moves only when a test advances the shared manual clock, and impression counts are read
 * directly from the running service rather than through a request.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Game.Tests.Framework;
using LocalServices.Ads;

namespace Game.Tests.Services;

/// <summary>The ad network service over loopback: start-up keys, fills, and views opened once and completed once.</summary>
[ServicesHost]
public sealed class AdServiceTests : IDisposable
{
    private const string Unit = "hd-applovin-rewarded";

    /// <summary>
    /// The backend reads this same instance, so a view ages only by the seconds a test advances and
    /// no test has to wait.
    /// </summary>
    private readonly ManualWallClock _clock = new(new DateTimeOffset(2026, 5, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly LocalBackend _backend;
    private readonly RawCalls _calls;

    public AdServiceTests()
    {
        _backend = new LocalBackend(options => options.Clock = _clock);
        _calls = new RawCalls(_backend);
    }

    public void Dispose()
    {
        // The caller goes before the backend it sends requests to, the reverse of the order in
        // which the constructor made them.
        _calls.Dispose();
        _backend.Dispose();
    }

    private AdService Ads => _backend.Services.Platform.Ads;

    /// <summary>
    /// An empty body gives a null answer, and so does JSON that is not an object, because of the
    /// cast. Text that is not JSON throws while it is parsed.
    /// </summary>
    private (HttpStatusCode Status, JsonObject? Answer) Post(string path, object body)
    {
        var (status, text) = _calls.Platform(HttpMethod.Post, "ads/" + path, JsonContent.Create(body));
        return (status, text.Length == 0 ? null : JsonNode.Parse(text) as JsonObject);
    }

    private void Start(string device = "device-a") =>
        Assert.Equal(HttpStatusCode.OK, Post("init", new { device, network = "APPLOVIN", sdkKey = "local-applovin-sdk-key" }).Status);

    /// <summary>
    /// Usable only where the load is filled: without an adId in the answer this throws, which ends
    /// the test before its own assertions.
    /// </summary>
    private string Load(string device = "device-a") =>
        Post("load", new { device, network = "APPLOVIN", format = "REWARDED", unit = Unit }).Answer!["adId"]!.GetValue<string>();

    private string Show(string adId, string device = "device-a") => Post("show", new { device, adId }).Answer!["viewId"]!.GetValue<string>();

    [Fact]
    public void A_view_is_rewarded_only_after_its_minimum_seconds_and_once()
    {
        Start();
        var view = Show(Load());
        Assert.Equal(1, Ads.Impressions("device-a"));

        // Four seconds are too few and a fifth is enough, so the minimum lies above 4 and at most
        // at 5. The early refusal does not use up the view, since the same id completes
        // afterwards.
        _clock.Advance(TimeSpan.FromSeconds(4));
        Assert.Equal(HttpStatusCode.Conflict, Post("complete", new { device = "device-a", viewId = view }).Status);
        _clock.Advance(TimeSpan.FromSeconds(1));
        var completed = Post("complete", new { device = "device-a", viewId = view });
        var again = Post("complete", new { device = "device-a", viewId = view });

        Assert.Equal((HttpStatusCode.OK, true), (completed.Status, completed.Answer!["rewarded"]!.GetValue<bool>()));
        Assert.Equal(HttpStatusCode.Conflict, again.Status);
    }

    [Fact]
    public void An_ad_opens_one_view_of_its_own_device_only()
    {
        Start();
        Start("device-b");
        var adId = Load();

        // The other device is refused before the owner opens the ad, so the successful Show that
        // follows also proves that the refused attempt did not use the ad up.
        Assert.Equal(HttpStatusCode.NotFound, Post("show", new { device = "device-b", adId }).Status);
        var view = Show(adId);
        Assert.Equal(HttpStatusCode.Conflict, Post("show", new { device = "device-a", adId }).Status);
        // Ten seconds is past the minimum, which leaves the wrong device as the reason for the
        // refusal rather than a view that is too young.
        _clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(HttpStatusCode.NotFound, Post("complete", new { device = "device-b", viewId = view }).Status);

        Assert.Equal(1, Ads.Impressions("device-a"));
        Assert.Equal(0, Ads.Impressions("device-b"));
    }

    [Theory]
    [InlineData(AdFill.NoFill, HttpStatusCode.OK, false)]
    [InlineData(AdFill.Fail, HttpStatusCode.ServiceUnavailable, null)]
    [InlineData(AdFill.Fill, HttpStatusCode.OK, true)]
    public void A_load_answers_by_the_units_setting(AdFill fill, HttpStatusCode status, bool? filled)
    {
        Start();
        Assert.True(Ads.SetFill(Unit, fill));

        var (answerStatus, answer) = Post("load", new { device = "device-a", network = "APPLOVIN", format = "REWARDED", unit = Unit });

        Assert.Equal(status, answerStatus);
        // For Fail the expected value is null, which matches both a missing body and a body
        // without the filled field.
        Assert.Equal(filled, answer?["filled"]?.GetValue<bool>());
    }

    [Fact]
    public void Bad_keys_unknown_units_and_bad_input_are_refused_and_change_nothing()
    {
        Assert.Equal(HttpStatusCode.Forbidden, Post("init", new { device = "device-a", network = "APPLOVIN", sdkKey = "guessed" }).Status);
        // The load is refused because the wrong key just above did not start the device; the same
        // device gets past this check once Start has run.
        Assert.Equal(HttpStatusCode.Forbidden, Post("load", new { device = "device-a", network = "APPLOVIN", format = "REWARDED", unit = Unit }).Status);
        Start();
        Assert.Equal(HttpStatusCode.NotFound, Post("load", new { device = "device-a", network = "APPLOVIN", format = "REWARDED", unit = "nope" }).Status);
        Assert.Equal(HttpStatusCode.NotFound, Post("load", new { device = "device-a", network = "IRONSRC", format = "REWARDED", unit = Unit }).Status);
        Assert.Equal(HttpStatusCode.BadRequest, Post("load", new { device = "device-a", network = "APPLOVIN", format = "BANNER", unit = Unit }).Status);
        Assert.Equal(HttpStatusCode.BadRequest, Post("show", new { device = "device a'--", adId = "x" }).Status);
        Assert.Equal(HttpStatusCode.BadRequest, Post("complete", new { device = "device-a" }).Status);
        Assert.Equal(HttpStatusCode.NotFound, Post("complete", new { device = "device-a", viewId = "unknown" }).Status);

        Assert.Equal(0, Ads.Impressions("device-a"));
    }
}
