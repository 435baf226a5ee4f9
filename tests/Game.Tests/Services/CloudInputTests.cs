/*
 * Sends raw JSON to a local cloud service and checks the status, the body and what was stored
 * afterwards. Each test starts its own backend and a RawCalls over it, so nothing stored by one
 * case is visible to another. Malformed, unauthorised and out-of-range calls share one
 * table-driven test, while batch size, body size and an internal failure have their own. Stored
 * values are read back through the timeStampGets function, whose result is JSON text inside a JSON
 * string.
 */
using System.Net;

namespace Game.Tests.Services;

/// <summary>The cloud stand-in under input a client should never send: refused with a clear status, nothing stored.</summary>
[ServicesHost]
public class CloudInputTests
{
    /// <summary>
    /// Marks a row as signed in. The text itself is not sent: the test swaps any non-null value for
    /// a real identity token of its backend.
    /// </summary>
    private const string Token = "token";

    /// <summary>
    /// Each row holds the path, the body, the token marker and the expected status. Bodies include
    /// repeated property names, lone surrogates, id and value lists of unequal length, fractions
    /// and strings where whole numbers belong. The 613566757 weeks come to 4294967299 days, which
    /// wraps to 3 in 32-bit arithmetic, so an unchecked multiplication would accept it as a short
    /// period. Rows with a null marker have otherwise plausible data and must stop at the identity
    /// check with 401.
    /// </summary>
    public static TheoryData<string, string, string?, HttpStatusCode> RefusedCalls => new()
    {
        { "auth/refresh", """{"refreshToken":"a","refreshToken":"b"}""", null, HttpStatusCode.BadRequest },
        { "auth/refresh", """{"refreshToken":"\ud800"}""", null, HttpStatusCode.BadRequest },
        { "auth/refresh", """{"refreshToken":"unknown"}""", null, HttpStatusCode.Unauthorized },
        { "functions/timeStampPushSeconds", """{"data":{"key":"k","ids":[1],"values":[5]},"data":{"key":"k","ids":[2],"values":[5]}}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampPushSeconds", """{"data":{"key":"\ud800","ids":[1],"values":[5]}}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampPushSeconds", """{"data":{"key":"k","ids":[1],"values":[5]}}""", null, HttpStatusCode.Unauthorized },
        { "functions/verifyPurchase", """{"data":{"productId":"igc_small","transactionId":"t","applicationId":"a","receipt":"r","productType":0}}""", null, HttpStatusCode.Unauthorized },
        { "functions/verifyPurchase", """{"data":{"productId":"igc_small","transactionId":"t","applicationId":"a","receipt":"{}","productType":0}}""", Token, HttpStatusCode.BadRequest },
        { "functions/verifyPurchase", """{"data":{"productId":"igc_small","transactionId":"t","applicationId":"a","receipt":"r","productType":7}}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampPushSeconds", """{"data":{"key":"k","ids":[1,2],"values":[5]}}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampPushSeconds", """{"data":{"key":"k","ids":[1],"values":[5.5]}}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampPushSeconds", "{\"data\":{\"key\":\"" + new string('k', 129) + "\",\"ids\":[1],\"values\":[5]}}", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampPushSeconds", """{"data":5}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampPushWeek", """{"data":{"key":"k","id":1,"weeks":613566757}}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampPushWeek", """{"data":{"key":"k","id":"1","weeks":1}}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampPushMonth", """{"data":{"key":"k","id":1,"months":2147483647}}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampPushDays", """{"data":{"key":"k","ids":[1,2],"values":[1,2147483647]}}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampGet", """{"data":{"key":"k","id":"1"}}""", Token, HttpStatusCode.BadRequest },
        { "functions/timeStampGet", """{"data":{"key":"k","id":1}}""", null, HttpStatusCode.Unauthorized },
    };

    [Theory]
    [MemberData(nameof(RefusedCalls))]
    public void Input_that_cannot_be_used_is_refused_with_a_short_message_and_stores_nothing(string path, string body,
        string? token, HttpStatusCode expected)
    {
        using var backend = new LocalBackend();
        using var calls = new RawCalls(backend);
        // A row without a token sends no identity at all, which is different from sending a bad
        // one.
        var idToken = token is null ? null : backend.IdToken();

        var (status, answer) = calls.PostJson(path, body, idToken);

        Assert.Equal(expected, status);
        Assert.Contains("\"error\":", answer);
        // An exception's type name in the answer would reveal internals to the client, so the word
        // itself is barred.
        Assert.DoesNotContain("Exception", answer);
        // Reads back key "k", which most timestamp rows try to write, with a real token even where
        // the row had none. An empty object shows that no part of a refused call was kept, for
        // example id 1 of a batch whose second value was out of range.
        Assert.Equal("{\"result\":\"{}\"}", calls.PostJson("functions/timeStampGets", """{"data":{"key":"k"}}""", backend.IdToken()).Body);
    }

    [Fact]
    public void A_batch_up_to_its_limit_is_kept_whole_and_one_beyond_is_refused()
    {
        using var backend = new LocalBackend();
        using var calls = new RawCalls(backend);
        var token = backend.IdToken();

        // 256 entries are the largest batch accepted. The two batches use separate keys, so the
        // count under "over" shows whether the refused batch was stored in part.
        var full = calls.PostJson("functions/timeStampPushSeconds", Batch("full", 256), token);
        var over = calls.PostJson("functions/timeStampPushSeconds", Batch("over", 257), token);

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.BadRequest), (full.Status, over.Status));
        Assert.Equal(256, Stored(calls, token, "full"));
        Assert.Equal(0, Stored(calls, token, "over"));
    }

    [Fact]
    public void A_body_beyond_the_route_limit_is_refused_unread()
    {
        using var backend = new LocalBackend();
        using var calls = new RawCalls(backend);

        // The body comes to 5019 bytes, all of it well-formed JSON, so only its size can cause the
        // refusal. No token is needed to reach this check.
        var (status, _) = calls.PostJson("auth/refresh", "{\"refreshToken\":\"" + new string('a', 5000) + "\"}", null);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status);
    }

    [Fact]
    public void A_failure_of_the_service_answers_a_bare_500()
    {
        using var backend = new LocalBackend();
        using var calls = new RawCalls(backend);
        // The message holds a type name and a file path on purpose: the empty body asserted below
        // proves that neither reaches the caller.
        backend.Services.Cloud.Functions.Register("broken",
            _ => throw new InvalidOperationException("LocalServices.Cloud.Secret failed at /srv/state/services.db"));

        var (status, answer) = calls.PostJson("functions/broken", "{}", backend.IdToken());

        Assert.Equal((HttpStatusCode.InternalServerError, string.Empty), (status, answer));
    }

    /// <summary>
    /// Builds a push of ids 1 to count, each with the value 60. Batch("full", 2) gives
    /// {"data":{"key":"full","ids":[1,2],"values":[60,60]}}. The ids are distinct, so each stored
    /// entry has its own property and can be counted.
    /// </summary>
    private static string Batch(string key, int count)
    {
        var ids = string.Join(',', Enumerable.Range(1, count));
        var values = string.Join(',', Enumerable.Repeat(60, count));
        return $"{{\"data\":{{\"key\":\"{key}\",\"ids\":[{ids}],\"values\":[{values}]}}}}";
    }

    /// <summary>
    /// Parses twice, because the answer's "result" is a string that itself holds a JSON object. An
    /// answer of {"result":"{}"} therefore counts as 0.
    /// </summary>
    private static int Stored(RawCalls calls, string token, string key)
    {
        var body = calls.PostJson("functions/timeStampGets", $"{{\"data\":{{\"key\":\"{key}\"}}}}", token).Body;
        var result = System.Text.Json.JsonDocument.Parse(body).RootElement.GetProperty("result").GetString()!;
        return System.Text.Json.JsonDocument.Parse(result).RootElement.EnumerateObject().Count();
    }
}
