/*
 * Runs two hosts, A and B, on one schema and one signing key, and checks that a client may use
 * either as if they were one service. InitializeAsync starts both before each test and
 * DisposeAsync stops them after it. The tests send a request to one host and look for its effect
 * through the other: signed-in players, document fields, watched values and a purchase granted
 * once.
 */
using System.Net;
using System.Text.Json.Nodes;
using LocalServices;
using static Game.Tests.Services.SharedDatabaseInstances;

namespace Game.Tests.Services;

/// <summary>Two service instances in one process on one PostgreSQL database, each with its own HTTP addresses.</summary>
[ServicesHost]
public sealed class TwoInstanceTests : IAsyncLifetime
{
    private const string Collection = "players";
    private readonly HttpClient _http = new() { Timeout = TimeSpan.FromSeconds(30) };
    private LocalServicesHost? _a;
    private LocalServicesHost? _b;

    /// <summary>
    /// Valid only once InitializeAsync has finished, which xUnit awaits before it runs the test.
    /// </summary>
    private LocalServicesHost A => _a!;

    private LocalServicesHost B => _b!;

    public async Task InitializeAsync()
    {
        var storage = TestStorage.NewSchema();
        var key = NewSigningKey();
        _a = await LocalServicesHost.StartAsync(Options(storage, key));
        _b = await LocalServicesHost.StartAsync(Options(storage, key));
    }

    /// <summary>
    /// The hosts are started one after the other, so a start that fails leaves its own field, and
    /// any after it, null.
    /// </summary>
    public async Task DisposeAsync()
    {
        _http.Dispose();
        if (_a is not null)
        {
            await _a.DisposeAsync();
        }
        if (_b is not null)
        {
            await _b.DisposeAsync();
        }
    }

    [PostgresFact]
    public async Task A_player_signed_in_through_one_instance_writes_reads_and_watches_through_the_other()
    {
        var (user, token) = await SignInAsync(_http, A.CloudUrl);
        var document = $"documents/{Collection}/{user}";

        // The token comes from A and is used on B. The patch through A then has to build on the
        // document B wrote, and the read through B has to show both fields: the name kept and the
        // level added.
        Assert.Equal(HttpStatusCode.OK, await SendAsync(_http, HttpMethod.Put, B.CloudUrl, document, token,
            new JsonObject { ["fields"] = new JsonObject { ["name"] = "first" } }));
        Assert.Equal(HttpStatusCode.OK, await SendAsync(_http, HttpMethod.Patch, A.CloudUrl, document, token,
            new JsonObject { ["updates"] = new JsonObject { ["level"] = 2 } }));
        var read = await ReadAsync(_http, B.CloudUrl, document, token);

        Assert.Equal("first", read["name"]!.GetValue<string>());
        Assert.Equal(2, read["level"]!.GetValue<int>());

        var node = A.Cloud.SessionPath(user);
        using var watching = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(B.CloudUrl, $"db/{node}?watch=1"));
        request.Headers.Authorization = new("Bearer", token);
        // Returns as soon as the headers are there. The body of a watch stays open, so waiting for
        // all of it would last until the time-out.
        using var answer = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watching.Token);
        using var events = new StreamReader(await answer.Content.ReadAsStreamAsync(watching.Token));
        // The first event is the node's present value, null as nothing has been set. Awaiting it
        // before the first Set makes sure that the watch is running; otherwise s1 could arrive as
        // the starting value.
        var heard = new List<string> { await NextEventAsync(events, watching.Token) };
        foreach (var value in new[] { "s1", "s2", "s3" })
        {
            A.Cloud.Database.Set(node, JsonValue.Create(value));
        }
        // Four events are the starting value and the three sets. The token ends the wait after 30
        // seconds if one is missing.
        while (heard.Count < 4)
        {
            heard.Add(await NextEventAsync(events, watching.Token));
        }

        // The events are compared as JSON text, so strings keep their quotes.
        Assert.Equal(["null", "\"s1\"", "\"s2\"", "\"s3\""], heard);
    }

    [PostgresFact]
    public async Task Fifty_concurrent_writers_of_one_document_split_over_both_instances_keep_every_field()
    {
        var (user, token) = await SignInAsync(_http, B.CloudUrl);
        var document = $"documents/{Collection}/{user}";
        Assert.Equal(HttpStatusCode.OK, await SendAsync(_http, HttpMethod.Put, A.CloudUrl, document, token,
            new JsonObject { ["fields"] = new JsonObject() }));

        // WhenAll starts all 50 requests before it waits for any. Each writes a field of its own,
        // so a patch that overwrote the document from a stale read would drop another writer's
        // field.
        var answers = await Task.WhenAll(Enumerable.Range(0, 50).Select(writer => SendAsync(_http, HttpMethod.Patch,
            writer % 2 == 0 ? A.CloudUrl : B.CloudUrl, document, token,
            new JsonObject { ["updates"] = new JsonObject { [$"w{writer}"] = writer } })));

        Assert.All(answers, status => Assert.Equal(HttpStatusCode.OK, status));
        var stored = await ReadAsync(_http, A.CloudUrl, document, token);
        // Both sides are sorted as text, where w10 comes before w2, so the order in which the
        // fields were stored does not matter.
        Assert.Equal(Enumerable.Range(0, 50).Select(writer => $"w{writer}").Order(), stored.Select(field => field.Key).Order());
        Assert.All(Enumerable.Range(0, 50), writer => Assert.Equal(writer, stored[$"w{writer}"]!.GetValue<int>()));
    }

    /// <summary>
    /// One gold pack's receipt sent to both instances all at once is granted once, and every answer carries the gold
    /// the account holds after the grant.
    /// </summary>
    [PostgresFact]
    public async Task Repeats_of_one_receipt_split_over_both_instances_grant_once_and_each_answers_the_gold_after_it()
    {
        var (user, token) = await SignInAsync(_http, A.CloudUrl);
        var login = await ConcurrentReceipts.PostAllAtOnceAsync(_http, [A.BackendUrl], "user/login",
            new Dictionary<string, string> { ["deviceId"] = "device" }, token, 1);
        // Looked up only after the login, since the lookup takes the account to exist. The gold is
        // read through A here and through B after the purchases.
        var before = A.Backend.Accounts.Find(user)!.Igc;
        var form = await ConcurrentReceipts.BuyAsync(_http, A.StoreUrl, token, "igc_small");

        // The same form goes to both backends, so the instances have to agree through the database
        // on which request makes the grant.
        var answers = await ConcurrentReceipts.PostAllAtOnceAsync(_http, [A.BackendUrl, B.BackendUrl], "shop/verify", form, token, 40);

        var gold = B.Backend.Accounts.Find(user)!.Igc;
        Assert.Equal(HttpStatusCode.OK, Assert.Single(login).Status);
        Assert.Equal(before + 2 * 1000, gold);
        // A repeat is not an error: it gets OK and the gold after the grant, the same as the
        // request that made it.
        Assert.All(answers, answer => Assert.Equal((HttpStatusCode.OK, gold), (answer.Status, answer.Igc)));
    }

    /// <summary>
    /// Gives the text after the prefix of the next data line and skips the others, so the line
    /// data: "s1" yields "s1" with its quotes. A stream that ends throws, so a closed watch fails
    /// the test at once.
    /// </summary>
    private static async Task<string> NextEventAsync(StreamReader events, CancellationToken cancellation)
    {
        while (await events.ReadLineAsync(cancellation) is { } line)
        {
            if (line.StartsWith("data: ", StringComparison.Ordinal))
            {
                return line["data: ".Length..];
            }
        }
        throw new EndOfStreamException("The watch ended.");
    }
}
