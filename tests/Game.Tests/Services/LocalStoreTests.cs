/*
 * Tests the store service by plain HTTP requests against a host started for each test, with tokens
 * taken straight from the cloud service. A purchase starts open, is delivered again while open,
 * and ends with a finish call; the tests check what is allowed at each of these stages. Options
 * builds the hosts' settings around one database path per test, which lets a second host find the
 * first one's purchases. Send talks to the store, Verify hands a receipt to the backend, and
 * BuyAndFinish takes a purchase through both store calls.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Game.Tests.Framework;
using LocalServices;

namespace Game.Tests.Services;

/// <summary>
/// The local store over loopback: who may buy and finish, its signing key, open purchases across a restart, and what
/// a buyer owns: non-consumables sold once, subscriptions for their period on the store's clock, both restored.
/// </summary>
[ServicesHost]
public sealed class LocalStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the folder and its database are
    /// not shared between tests.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("local-store").FullName;
    private readonly HttpClient _http = new();

    public void Dispose()
    {
        _http.Dispose();
        // The tests' await using has shut their hosts down by now, so the database is no longer in
        // use when its folder goes.
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public async Task Only_a_signed_in_buyer_buys_and_only_the_buyer_finishes_a_purchase()
    {
        await using var host = await LocalServicesHost.StartAsync(Options());
        var buyer = host.Cloud.Tokens.SignInAnonymously();
        var other = host.Cloud.Tokens.SignInAnonymously();

        var anonymous = await Send(host, HttpMethod.Post, "store/purchases", null, new JsonObject { ["productId"] = "igc_small" });
        var unknown = await Send(host, HttpMethod.Post, "store/purchases", buyer.IdToken, new JsonObject { ["productId"] = "no_such_product" });
        var bought = await Send(host, HttpMethod.Post, "store/purchases", buyer.IdToken, new JsonObject { ["productId"] = "igc_small" });
        var id = bought.Answer!["transactionId"]!.GetValue<string>();
        // The same product is refused with a conflict while its first purchase is open; after the
        // finish below, the same request succeeds. Moving the finish call up would take away the
        // case tested here.
        var whileOpen = await Send(host, HttpMethod.Post, "store/purchases", buyer.IdToken, new JsonObject { ["productId"] = "igc_small" });
        // The product id is a number here instead of a string, which must give a bad request and
        // not the conflict of the open purchase.
        var badBody = await Send(host, HttpMethod.Post, "store/purchases", buyer.IdToken, new JsonObject { ["productId"] = 5 });
        // Another user's finish gets the same 404 as a purchase already finished. It must also
        // leave the purchase open, or the buyer's own finish two steps later would fail.
        var stolen = await Send(host, HttpMethod.Post, $"store/purchases/{id}/finish", other.IdToken, new JsonObject());
        var othersOpen = await Send(host, HttpMethod.Get, "store/purchases/open", other.IdToken, null);
        var finished = await Send(host, HttpMethod.Post, $"store/purchases/{id}/finish", buyer.IdToken, new JsonObject());
        var again = await Send(host, HttpMethod.Post, $"store/purchases/{id}/finish", buyer.IdToken, new JsonObject());
        var afterFinish = await Send(host, HttpMethod.Post, "store/purchases", buyer.IdToken, new JsonObject { ["productId"] = "igc_small" });

        Assert.Equal((HttpStatusCode.Unauthorized, HttpStatusCode.NotFound), (anonymous.Status, unknown.Status));
        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.BadRequest, HttpStatusCode.OK), (whileOpen.Status, badBody.Status, afterFinish.Status));
        Assert.Equal((HttpStatusCode.NotFound, HttpStatusCode.OK, HttpStatusCode.NotFound), (stolen.Status, finished.Status, again.Status));
        Assert.Empty(othersOpen.Answer!["purchases"]!.AsArray());
    }

    [Fact]
    public async Task A_configured_key_signs_the_receipts_and_an_open_purchase_verifies_after_a_restart_with_a_new_key()
    {
        using var configured = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        string userId;
        string transactionId;
        byte[] firstKey;
        // The braces end the first host before the second starts. The ids and the public key are
        // copied to outer variables because they are needed after that.
        await using (var first = await LocalServicesHost.StartAsync(Options(Convert.ToBase64String(configured.ExportPkcs8PrivateKey()))))
        {
            var buyer = first.Cloud.Tokens.SignInAnonymously();
            userId = buyer.UserId;
            var bought = await Send(first, HttpMethod.Post, "store/purchases", buyer.IdToken, new JsonObject { ["productId"] = "igc_large" });
            transactionId = bought.Answer!["transactionId"]!.GetValue<string>();
            firstKey = first.Store.PublicKey;
        }
        // Started without the configured key, on the same storage. The check on the two public
        // keys below makes sure that the restart really changed the key, as the test would
        // otherwise show nothing.
        await using var second = await LocalServicesHost.StartAsync(Options());
        // A new session for the same user id: the open purchase is found by its buyer, not by the
        // token it was bought with.
        var session = second.Cloud.Tokens.StartSession(userId);
        // Makes sure the user has an account on the backend, which is where the balance is read
        // after the receipt is verified.
        second.Backend.Accounts.FindOrCreate(userId);

        var open = await Send(second, HttpMethod.Get, "store/purchases/open", session.IdToken, null);
        var delivered = open.Answer!["purchases"]!.AsArray().Single()!;
        var verified = await Verify(second, session.IdToken, delivered);

        // The key is configured as base64 of its PKCS#8 private form, while the store gives out
        // the public half as SubjectPublicKeyInfo bytes, so the two exports differ.
        Assert.Equal(configured.ExportSubjectPublicKeyInfo(), firstKey);
        Assert.NotEqual(firstKey, second.Store.PublicKey);
        Assert.Equal(transactionId, delivered["transactionId"]!.GetValue<string>());
        Assert.Equal(HttpStatusCode.OK, verified);
        Assert.Equal(12000 * 2, second.Backend.Accounts.Find(userId)!.Igc);
    }

    [Fact]
    public async Task A_non_consumable_is_sold_once_a_subscription_again_after_its_period_and_a_restore_delivers_both()
    {
        // The times matter to the millisecond: the pass is bought on 1 March at 12:00 and the
        // subscription on 2 March at 12:00, which puts the end of its 30 days on 1 April at 12:00.
        var clock = new ManualWallClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        await using var host = await LocalServicesHost.StartAsync(Options(clock: clock));
        var buyer = host.Cloud.Tokens.SignInAnonymously().UserId;
        var other = host.Cloud.Tokens.SignInAnonymously();
        // Starts a session per request, so that none depends on a token issued before the clock
        // was moved on by days.
        string Token() => host.Cloud.Tokens.StartSession(buyer).IdToken;
        var pass = await BuyAndFinish(host, Token(), "premium_pass");
        // The pass has already been finished, so this conflict comes from owning it and not from
        // an open purchase.
        var passAgain = await Send(host, HttpMethod.Post, "store/purchases", Token(), new JsonObject { ["productId"] = "premium_pass" });
        clock.Advance(TimeSpan.FromDays(1));
        var club = await BuyAndFinish(host, Token(), "gold_club");
        await BuyAndFinish(host, Token(), "igc_small");
        // This purchase is left open, while igc_small was finished. Neither may appear among the
        // owned purchases, which are expected to be just the pass and the subscription.
        await Send(host, HttpMethod.Post, "store/purchases", Token(), new JsonObject { ["productId"] = "event_premium" });
        // Stops at 1 April 11:59:59.999, the last millisecond in which the subscription runs and a
        // second purchase must be refused.
        clock.Advance(TimeSpan.FromDays(30) - TimeSpan.FromMilliseconds(1));
        var clubWhileRunning = await Send(host, HttpMethod.Post, "store/purchases", Token(), new JsonObject { ["productId"] = "gold_club" });

        var owned = (await Send(host, HttpMethod.Get, "store/purchases/owned", Token(), null)).Answer!;
        var othersOwned = await Send(host, HttpMethod.Get, "store/purchases/owned", host.Cloud.Tokens.StartSession(other.UserId).IdToken, null);
        var anonymous = await Send(host, HttpMethod.Get, "store/purchases/owned", null, null);
        // Reaches 12:00 exactly, where the subscription can be bought again: its end time no
        // longer belongs to the period.
        clock.Advance(TimeSpan.FromMilliseconds(1));
        var renewed = await Send(host, HttpMethod.Post, "store/purchases", Token(), new JsonObject { ["productId"] = "gold_club" });

        var delivered = owned["purchases"]!.AsArray().Select(static purchase => purchase!["transactionId"]!.GetValue<string>());
        // The receipt is JSON text whose payload is again JSON inside a string, hence the two
        // parses. Index 1 is the subscription because the pass was bought first, an order that the
        // next check confirms.
        var clubReceipt = JsonNode.Parse(JsonNode.Parse(owned["purchases"]![1]!["receipt"]!.GetValue<string>())!["payload"]!.GetValue<string>())!;
        Assert.Equal([pass, club], delivered);
        // The owned list was fetched before the last step of the clock, so its time is one
        // millisecond behind the present one.
        Assert.Equal(clock.GetUtcNow().AddMilliseconds(-1).ToUnixTimeMilliseconds(), owned["time"]!.GetValue<long>());
        Assert.Equal(new DateTimeOffset(2026, 4, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds(), clubReceipt["expiresAt"]!.GetValue<long>());
        Assert.Equal((HttpStatusCode.Conflict, HttpStatusCode.Conflict), (passAgain.Status, clubWhileRunning.Status));
        Assert.Equal((HttpStatusCode.Unauthorized, HttpStatusCode.OK), (anonymous.Status, renewed.Status));
        Assert.Empty(othersOwned.Answer!["purchases"]!.AsArray());
    }

    /// <summary>
    /// Buys and finishes with the same token and returns the transaction id. Both answers are
    /// checked here, so a failed setup shows up at once, with the product and the store's answer
    /// for a refused purchase.
    /// </summary>
    private async Task<string> BuyAndFinish(LocalServicesHost host, string token, string productId)
    {
        var bought = await Send(host, HttpMethod.Post, "store/purchases", token, new JsonObject { ["productId"] = productId });
        Assert.True(bought.Status == HttpStatusCode.OK, $"{productId}: {bought.Status} {bought.Answer}");
        var id = bought.Answer!["transactionId"]!.GetValue<string>();
        Assert.Equal(HttpStatusCode.OK, (await Send(host, HttpMethod.Post, $"store/purchases/{id}/finish", token, new JsonObject())).Status);
        return id;
    }

    /// <summary>
    /// Hosts started within one test share services.db, which is what carries purchases over a
    /// restart. Without a clock the services run on system time.
    /// </summary>
    private LocalServicesOptions Options(string signingKey = "", TimeProvider? clock = null)
    {
        var options = new LocalServicesOptions { DatabasePath = Path.Combine(_folder, "services.db") };
        options.Store.SigningKey = signingKey;
        options.Clock = clock ?? TimeProvider.System;
        return TestStorage.Apply(options);
    }

    /// <summary>
    /// Posts the receipt to the backend, not the store, as form fields under the buyer's token, and
    /// returns just the status; what was credited has to be read from the account.
    /// </summary>
    private async Task<HttpStatusCode> Verify(LocalServicesHost host, string token, JsonNode purchase)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(host.BackendUrl, "shop/verify"))
        {
            Content = new FormUrlEncodedContent(new Dictionary<string, string>
            {
                ["receipt"] = purchase["receipt"]!.GetValue<string>(),
                ["productId"] = purchase["productId"]!.GetValue<string>(),
                ["transactionId"] = purchase["transactionId"]!.GetValue<string>(),
                ["packageName"] = host.Store.PackageName,
            }),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var answer = await _http.SendAsync(request);
        return answer.StatusCode;
    }

    /// <summary>
    /// A null token sends no Authorization header, which is how the anonymous cases are made, and a
    /// null body sends no content. The answer is null when the response is empty or its JSON is not
    /// an object, so callers that read fields expect a JSON object; text that is not JSON throws.
    /// </summary>
    private async Task<(HttpStatusCode Status, JsonObject? Answer)> Send(LocalServicesHost host, HttpMethod method, string path, string? token,
        JsonObject? body)
    {
        using var request = new HttpRequestMessage(method, new Uri(host.StoreUrl, path)) { Content = body is null ? null : JsonContent.Create(body) };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        using var answer = await _http.SendAsync(request);
        var text = await answer.Content.ReadAsStringAsync();
        return (answer.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text) as JsonObject);
    }
}
