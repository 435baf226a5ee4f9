/*
 * Posts reports to the tracking service's SDK routes over HTTP and then reads the service's own
 * records to see what was kept. Post sends a body to a route, and Sdk.Records gives the reports
 * stored for that same route. Purchase tests first call Buy, which gets a signed receipt from the
 * store, and pass it to Report with the token of whoever claims it. Each test has its own backend,
 * so the records begin empty.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using LocalServices.Tracking;

namespace Game.Tests.Services;

/// <summary>
/// The analytics SDKs' routes of the tracking service over loopback: reports it keeps with their typed values, bad
/// input it refuses without storing anything, and purchases it counts once for the receipt's own buyer.
/// </summary>
[ServicesHost]
public sealed class TrackingSdkRoutesTests : IDisposable
{
    private readonly LocalBackend _backend = new();
    private readonly RawCalls _calls;

    public TrackingSdkRoutesTests() => _calls = new RawCalls(_backend);

    /// <summary>
    /// The calls are built on the backend, so they are disposed before it.
    /// </summary>
    public void Dispose()
    {
        _calls.Dispose();
        _backend.Dispose();
    }

    private TrackingSdkRoutes Sdk => _backend.Services.Platform.TrackingSdk;

    private (HttpStatusCode Status, string Body) Post(string route, string json, string? token = null) =>
        _calls.Platform(HttpMethod.Post, "tracking/sdk/" + route, new StringContent(json, Encoding.UTF8, "application/json"), token);

    /// <summary>
    /// Builds a JSON object with the given number of keys: Parameters(2) gives {"k0":"v","k1":"v"}.
    /// The value is inserted as raw JSON, so a string has to bring its own quotes.
    /// </summary>
    private static string Parameters(int count, string value = "\"v\"") =>
        "{" + string.Join(",", Enumerable.Range(0, count).Select(i => $"\"k{i}\":{value}")) + "}";

    [Fact]
    public void An_event_is_kept_with_its_parameters_in_order_and_their_types()
    {
        var (status, _) = Post(TrackingSdkRoutes.Events, """
            {"sdk":"cloud","device":"dev-1","name":"level_end","parameters":{"level":4,"score":12.5,"won":true,"mode":"pvp"}}
            """);

        Assert.Equal(HttpStatusCode.OK, status);
        var record = Assert.Single(Sdk.Records(TrackingSdkRoutes.Events));
        Assert.Equal(("cloud", "dev-1", "level_end"), (record.Sdk, record.Device, record.Name));
        // Compares the keys as a sequence, so parameters that were kept but reordered would fail.
        Assert.Equal(["level", "score", "won", "mode"], record.Data.Select(static pair => pair.Key));
        // GetValue throws when the stored value can't be read as the type asked for, so a number
        // or flag kept as text would fail here.
        Assert.Equal(4, record.Data["level"]!.GetValue<long>());
        Assert.Equal(12.5, record.Data["score"]!.GetValue<double>());
        Assert.True(record.Data["won"]!.GetValue<bool>());
        Assert.Equal("pvp", record.Data["mode"]!.GetValue<string>());
    }

    [Fact]
    public void An_event_at_its_bounds_is_kept()
    {
        // Sits right on three limits at once: a name of 40 characters, 25 parameters and values of
        // 100 characters. The refused reports below go one past each, with 41, 26 and 101.
        var name = new string('e', 40);
        var (status, _) = Post(TrackingSdkRoutes.Events,
            $$"""{"sdk":"social","device":"dev-1","name":"{{name}}","parameters":{{Parameters(25, "\"" + new string('v', 100) + "\"")}}}""");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(25, Assert.Single(Sdk.Records(TrackingSdkRoutes.Events)).Data.Count);
    }

    /// <summary>
    /// Each row is a route and a body that it has to refuse. The event rows cover names with a
    /// hyphen, empty or too long, too many parameters, a value that is too long or nested, a key
    /// with a space, a missing device, parameters given as an array, and text that is not JSON. The
    /// others include an unknown progression status, a session without the debug field, a negative
    /// revenue and a currency in lower case.
    /// </summary>
    public static TheoryData<string, string> RefusedReports => new()
    {
        { TrackingSdkRoutes.Events, """{"sdk":"cloud","device":"d","name":"level-end"}""" },
        { TrackingSdkRoutes.Events, """{"sdk":"cloud","device":"d","name":""}""" },
        { TrackingSdkRoutes.Events, $$"""{"sdk":"cloud","device":"d","name":"{{new string('e', 41)}}"}""" },
        { TrackingSdkRoutes.Events, $$"""{"sdk":"cloud","device":"d","name":"e","parameters":{{Parameters(26)}}}""" },
        { TrackingSdkRoutes.Events, "{\"sdk\":\"cloud\",\"device\":\"d\",\"name\":\"e\",\"parameters\":{\"k\":\"" + new string('v', 101) + "\"}}" },
        { TrackingSdkRoutes.Events, """{"sdk":"cloud","device":"d","name":"e","parameters":{"k":{"nested":1}}}""" },
        { TrackingSdkRoutes.Events, """{"sdk":"cloud","device":"d","name":"e","parameters":{"bad key":1}}""" },
        { TrackingSdkRoutes.Events, """{"sdk":"cloud","name":"e"}""" },
        { TrackingSdkRoutes.Events, """{"sdk":"cloud","device":"d","name":"e","parameters":[1]}""" },
        { TrackingSdkRoutes.Events, "not json" },
        { TrackingSdkRoutes.UserProperties, $$"""{"sdk":"cloud","device":"d","name":"store","value":"{{new string('v', 101)}}"}""" },
        { TrackingSdkRoutes.Progressions, """{"sdk":"game_analytics","device":"d","name":"play","status":"paused"}""" },
        { TrackingSdkRoutes.Sessions, """{"sdk":"attribution","device":"d","app":"0000000000"}""" },
        { TrackingSdkRoutes.Sessions, """{"sdk":"attribution","device":"d","app":"not an id","debug":false}""" },
        { TrackingSdkRoutes.AdRevenue, """{"sdk":"attribution","device":"d","network":"net","mediation":"max","revenue":-1,"currency":"USD"}""" },
        { TrackingSdkRoutes.AdRevenue, """{"sdk":"attribution","device":"d","network":"net","mediation":"max","revenue":1,"currency":"usd"}""" },
    };

    [Theory]
    [MemberData(nameof(RefusedReports))]
    public void A_report_beyond_its_bounds_is_refused_with_400_and_nothing_is_stored(string route, string json)
    {
        var (status, answer) = Post(route, json);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("\"error\":", answer);
        // Each row runs on a new backend, so an empty list shows that this report left nothing
        // behind, even in part.
        Assert.Empty(Sdk.Records(route));
    }

    [Fact]
    public void User_properties_progressions_and_ad_revenue_are_kept()
    {
        // Each report goes to a different route, and the checks below find exactly one record
        // under each, so the routes keep their records apart.
        var statuses = new[]
        {
            Post(TrackingSdkRoutes.UserProperties, """{"sdk":"cloud","device":"d","name":"store","value":"gplay"}""").Status,
            Post(TrackingSdkRoutes.Progressions, """{"sdk":"game_analytics","device":"d","name":"play","status":"complete"}""").Status,
            Post(TrackingSdkRoutes.AdRevenue,
                """{"sdk":"attribution","device":"d","network":"unity","mediation":"applovin_max","revenue":0.0015,"currency":"USD"}""").Status,
        };

        Assert.All(statuses, static status => Assert.Equal(HttpStatusCode.OK, status));
        Assert.Equal("gplay", Assert.Single(Sdk.Records(TrackingSdkRoutes.UserProperties)).Data["value"]!.GetValue<string>());
        Assert.Equal("complete", Assert.Single(Sdk.Records(TrackingSdkRoutes.Progressions)).Data["status"]!.GetValue<string>());
        var revenue = Assert.Single(Sdk.Records(TrackingSdkRoutes.AdRevenue));
        // The ad network is kept as the record's name, and the small revenue comes back as the
        // same number, not rounded to cents.
        Assert.Equal(("unity", 0.0015), (revenue.Name, revenue.Data["revenue"]!.GetValue<double>()));
    }

    [Fact]
    public void A_purchase_is_counted_once_for_its_buyer_at_the_catalogue_price_and_a_reused_or_foreign_receipt_is_refused()
    {
        var token = _backend.IdToken();
        var own = Report(Buy(token, "igc_small"), token);
        // Has to come before the other account's purchase: reuseLast gives whatever Buy stored
        // last, and the next call replaces it.
        var reused = Report(Buy(token, "igc_small", reuseLast: true), token);
        var other = _backend.Services.Cloud.Tokens.SignInAnonymously();
        // The receipt is genuine and unused but was bought by another account, so the only fault
        // is the buyer, and the answer is Forbidden.
        var foreign = Report(Buy(other.IdToken, "igc_large"), token);
        // A fresh receipt sent without a token, so Unauthorized can't come from reuse or a wrong
        // buyer.
        var anonymous = Report(Buy(token, "igc_medium"), null);

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.Conflict), (own.Status, reused.Status));
        Assert.Equal((HttpStatusCode.Forbidden, HttpStatusCode.Unauthorized), (foreign.Status, anonymous.Status));
        // Of the four reports only the first is stored; the refused ones add no record.
        var purchase = Assert.Single(Sdk.Records(TrackingSdkRoutes.Purchases));
        // The report carries a currency but no price field of its own, so the price has to come
        // from elsewhere than the caller's claim.
        Assert.Equal(("igc_small", "$0.99"), (purchase.Name, purchase.Data["price"]!.GetValue<string>()));
        Assert.Equal(_backend.User.UserId, purchase.Data["userId"]!.GetValue<string>());
    }

    [Fact]
    public void A_purchase_whose_signed_data_was_changed_is_refused()
    {
        var token = _backend.IdToken();
        var (data, signature) = Buy(token, "igc_small");
        // Changes the product inside the signed text and keeps the old signature, which then no
        // longer fits the data.
        var (status, _) = Report((data.Replace("igc_small", "igc_large"), signature), token);

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Empty(Sdk.Records(TrackingSdkRoutes.Purchases));
    }

    /// <summary>
    /// The result of the latest purchase made by Buy, whichever account made it. It holds nulls
    /// until the first purchase, so reuseLast is of use only after one.
    /// </summary>
    private (string Data, string Signature) _last;

    /// <summary>The signed data and signature of a new store purchase by the token's account, or of the last one again.</summary>
    private (string Data, string Signature) Buy(string token, string productId, bool reuseLast = false)
    {
        if (reuseLast)
        {
            return _last;
        }
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(_backend.Services.StoreUrl, "store/purchases"))
        {
            Content = new StringContent($$"""{"productId":"{{productId}}"}""", Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new("Bearer", token);
        var answer = _backend.Run(async () => await (await http.SendAsync(request)).Content.ReadAsStringAsync());
        // The receipt is a JSON text inside the JSON answer, hence the two parses. Its payload is
        // a text again and is handed on unparsed, because the signature belongs to exactly those
        // characters and writing the JSON anew could change them.
        var receipt = JsonNode.Parse(JsonNode.Parse(answer)!["receipt"]!.GetValue<string>())!;
        _last = (receipt["payload"]!.GetValue<string>(), receipt["signature"]!.GetValue<string>());
        return _last;
    }

    /// <summary>
    /// Sends the receipt's data and signature as they are given, with the token apart from them, so
    /// a test can pair a receipt with another account's token or with none.
    /// </summary>
    private (HttpStatusCode Status, string Body) Report((string Data, string Signature) receipt, string? token) =>
        Post(TrackingSdkRoutes.Purchases, new JsonObject
        {
            ["sdk"] = "attribution",
            ["device"] = "dev-1",
            ["purchaseData"] = receipt.Data,
            ["signature"] = receipt.Signature,
            ["currency"] = "USD",
        }.ToJsonString(), token);
}
