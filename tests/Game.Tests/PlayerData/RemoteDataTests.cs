/*
 * Runs the remote player-data layer end to end: owners register their handlers, a record is opened
 * from the document store, changes queue up as requests, and a tick sends them. Owners must be
 * called before Open, since the handlers run while the record is being opened. After that, a test
 * alternates Tick, which starts a send, with Settle, which waits for it, and then reads the store
 * directly to see what arrived. Faults are armed on single routes to make a read or an update
 * fail. The last tests call the map converters and the HTTP routes without a record.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Game.Tests.Services;
using kolra.remotedata;
using kolra.userdata;
using LocalServices.Backend;
using LocalServices.Cloud.Documents;

namespace Game.Tests.PlayerData;

/// <summary>The remote player-data layer against the document store of the cloud stand-in over loopback.</summary>
[ServicesHost]
public sealed class RemoteDataTests : IDisposable
{
    private const string kCollection = "users";

    private readonly LocalBackend _backend;

    /// <summary>
    /// The backend is created first, and the factory must be set before GetOrCreate is asked for a
    /// FirestoreUserData.
    /// </summary>
    public RemoteDataTests()
    {
        _backend = new LocalBackend();
        RemoteDataManager.SetFactory<FirestoreUserData>(new Firestore());
    }

    public void Dispose()
    {
        _backend.Dispose();
    }

    private string UserId => _backend.User.UserId;

    private DocumentStore Store => _backend.Services.Cloud.Documents;

    private BackendFaults Faults => _backend.Services.Cloud.DocumentRoutes.Faults;

    /// <summary>
    /// The currency owner registers before the profile owner. Tests that skip this helper get a
    /// record with no handlers from these two owners, so only their own requests are queued.
    /// </summary>
    private (CurrencyOwner Currency, ProfileOwner Profile) Owners()
    {
        var currency = LocalData.Get<CurrencyOwner>()!;
        var profile = LocalData.Get<ProfileOwner>()!;
        currency.CreateRemoteUpdater();
        profile.CreateRemoteUpdater();
        return (currency, profile);
    }

    private FirestoreUserData Open() => _backend.Run(() => RemoteDataManager.GetOrCreate<FirestoreUserData>(kCollection, UserId));

    /// <summary>
    /// Waits for the send that is current at the moment of the call, so it belongs after the Tick
    /// whose result is to be checked.
    /// </summary>
    private void Settle(FirestoreUserData record) => _backend.Host.Wait(record.Sending);

    /// <summary>The manager's upload tick, run under the game's main-thread context as the game runs it, so a send's end waits for the next pump.</summary>
    private void Tick()
    {
        _backend.Host.Enter();
        RemoteDataManager.Update();
    }

    private JsonObject Stored() => Store.Get(kCollection, UserId) ?? throw new InvalidOperationException("no document");

    [Fact]
    public void A_new_document_runs_every_created_handler_in_order_before_key_and_id_are_set_and_is_written_at_once()
    {
        var (currency, profile) = Owners();

        var record = Open();
        Settle(record);

        // The handler noted the default text as the id, which proves that it ran before the real
        // id was assigned.
        Assert.Equal(["currency created:" + BaseRemoteData.kDefaultText], currency.journal);
        Assert.Equal(["profile created"], profile.journal);
        Assert.Equal((kCollection, UserId), (record.key, record.id));
        // ProfileOwner sets the field on the record itself, so the value is already in the first
        // write. CurrencyOwner only queues requests, and its balances therefore need the tick
        // below.
        Assert.Equal("local-profile", Stored()["ProfileId"]!.GetValue<string>());

        Tick();
        Settle(record);
        Assert.Equal(4.5, Stored()["Currencies"]!["-3"]!.GetValue<double>());
        // A second open returns the existing record and must not run the created handlers again.
        Assert.Same(record, Open());
        Assert.Single(currency.journal);
    }

    [Fact]
    public void A_found_document_missing_one_owners_field_runs_that_owners_created_handling_while_the_other_syncs()
    {
        // Currencies is left out on purpose. CurrencyOwner's sync handler sees an empty map and
        // hands over to its created handler, so the journal shows "currency created" and no
        // "currency sync".
        Store.Set(kCollection, UserId, new JsonObject { ["ProfileId"] = "stored-profile", ["LoginDay"] = 9 });
        var (currency, profile) = Owners();

        var record = Open();
        Tick();
        Settle(record);

        Assert.Equal(["currency created:" + BaseRemoteData.kDefaultText], currency.journal);
        Assert.Equal(["profile sync"], profile.journal);
        Assert.Equal("stored-profile", profile.profileId);
        var stored = Stored();
        // The missing balances were added, while LoginDay, which neither owner touches, keeps its
        // 9.
        Assert.Equal((10.0, 9), (stored["Currencies"]!["1"]!.GetValue<double>(), stored["LoginDay"]!.GetValue<int>()));
    }

    [Fact]
    public void Two_changes_of_one_path_in_one_tick_leave_as_one_update_carrying_the_last_value_and_an_idle_tick_sends_nothing()
    {
        Owners();
        var record = Open();
        Settle(record);
        // This first round flushes what the created handlers queued, so that the requests counted
        // below are the test's own.
        Tick();
        Settle(record);

        record.AddRequest(nameof(FirestoreUserData.Currencies), 1, 11.0);
        record.AddRequest(nameof(FirestoreUserData.Currencies), 1, 12.0);
        Assert.Single(record.requests);
        // Kept for an identity check: a tick with work replaces the Sending task, and one without
        // leaves the same object in place.
        var idle = record.Sending;
        Tick();

        // The tick started one send with the batch, however fast the loopback answers it.
        Assert.NotSame(idle, record.Sending);
        Assert.Empty(record.requests);
        Settle(record);
        Assert.Equal(12.0, Stored()["Currencies"]!["1"]!.GetValue<double>());
        // Entry -3 was not in the batch and must survive, since the update addresses a single map
        // entry.
        Assert.Equal(4.5, Stored()["Currencies"]!["-3"]!.GetValue<double>());

        var settled = record.Sending;
        Tick();
        Assert.Same(settled, record.Sending);
        Assert.False(record.IsSending);
    }

    [Fact]
    public void A_failed_update_goes_back_to_the_queue_and_is_sent_again_at_the_next_tick()
    {
        Owners();
        var record = Open();
        Settle(record);
        Tick();
        Settle(record);
        // The fault hits the first update only; the later tick goes through without it being
        // disarmed.
        Faults.Arm(DocumentRoutes.UpdateRoute, BackendFault.Status(503));

        record.AddRequest(nameof(FirestoreUserData.LoginDay), 3);
        Tick();
        Settle(record);

        Assert.Equal(0, Stored()["LoginDay"]!.GetValue<int>());
        // The store still holds the 0 from creation, and the value 3 is back under its field name,
        // ready for the next tick.
        Assert.Equal(3, record.requests[nameof(FirestoreUserData.LoginDay)]);

        Tick();
        Settle(record);
        Assert.Equal(3, Stored()["LoginDay"]!.GetValue<int>());
        Assert.Empty(record.requests);
    }

    [Fact]
    public void A_failed_read_fails_the_open_and_creates_nothing_over_the_stored_document()
    {
        Store.Set(kCollection, UserId, new JsonObject { ["ProfileId"] = "kept" });
        var (currency, profile) = Owners();
        Faults.Arm(DocumentRoutes.GetRoute, BackendFault.Status(503));

        Assert.Throws<RemoteDataReadException>(Open);

        // Treating the failed read as a missing document would have overwritten the player's data
        // with defaults. The single stored field, the empty journals and the failing Get show that
        // nothing was written, no handler ran and no record was registered.
        Assert.Equal("kept", Stored()["ProfileId"]!.GetValue<string>());
        Assert.Single(Stored());
        Assert.Empty(currency.journal.Concat(profile.journal));
        Assert.Throws<ArgumentException>(RemoteDataManager.Get<FirestoreUserData>);
    }

    [Fact]
    public void A_stored_document_that_does_not_convert_is_a_failed_read_too()
    {
        // The key "one" cannot become an integer, so conversion fails after the read itself
        // succeeded, and the stored map must stay as it was.
        Store.Set(kCollection, UserId, new JsonObject { ["Currencies"] = new JsonObject { ["one"] = 1 } });
        Owners();

        Assert.Throws<RemoteDataReadException>(Open);
        Assert.Equal(1, Stored()["Currencies"]!["one"]!.GetValue<int>());
    }

    [Fact]
    public void Integer_keyed_maps_round_trip_negative_keys_and_empty_maps()
    {
        var record = new FirestoreUserData
        {
            Currencies = new() { [-7] = 1.5, [2] = 3 },
            Attributes = new() { [-1] = "red" },
        };
        var item = new RemoteItem { Stats = new() { [-2] = -40, [5] = 6 } };

        var document = DocumentFields.ToDocument(record);
        var back = (FirestoreUserData)DocumentFields.FromDocument(document, typeof(FirestoreUserData));
        var itemBack = System.Text.Json.JsonSerializer.Deserialize<RemoteItem>(
            System.Text.Json.JsonSerializer.Serialize(item, DocumentFields.Options), DocumentFields.Options)!;

        Assert.Equal(1.5, document["Currencies"]!["-7"]!.GetValue<double>());
        Assert.Equal(record.Currencies, back.Currencies);
        Assert.Equal(record.Attributes, back.Attributes);
        // Stats was never filled: it is written as an empty object and comes back as an empty map.
        Assert.Empty(back.Stats);
        Assert.Equal("{}", document["Stats"]!.ToJsonString());
        Assert.Equal(item.Stats, itemBack.Stats);
    }

    /// <summary>
    /// The cases are a key that is no number, a key one above the largest 32-bit integer, and an
    /// array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData("""{"x": 1}""")]
    [InlineData("""{"2147483648": 1}""")]
    [InlineData("""[1]""")]
    public void A_stored_map_with_a_bad_key_or_shape_fails_to_convert(string stored)
    {
        Assert.Throws<FormatException>(() => new IntMapConverter().FromFirestore(JsonNode.Parse(stored)));
    }

    [Fact]
    public void An_int_map_value_outside_32_bits_fails_and_a_double_map_reads_integers()
    {
        // 4294967296 is 2 to the power of 32; cutting it down to 32 bits would silently give 0, so
        // the converter has to throw.
        Assert.Throws<FormatException>(() => new IntMapConverter().FromFirestore(JsonNode.Parse("""{"1": 4294967296}""")));
        Assert.Equal(new Dictionary<int, double> { [1] = 4, [-2] = 0.5 },
            new IntDoubleMapConverter().FromFirestore(JsonNode.Parse("""{"1": 4, "-2": 0.5}""")));
    }

    [Fact]
    public void A_partial_update_of_one_map_entry_keeps_the_other_entries()
    {
        Store.Set(kCollection, UserId, new JsonObject { ["Currencies"] = new JsonObject { ["-3"] = 1, ["4"] = 2 } });
        // No owners are registered, so the request for entry -3 is the only change sent.
        var record = Open();

        record.AddRequest(nameof(FirestoreUserData.Currencies), -3, 9.0);
        Tick();
        Settle(record);

        Assert.Equal("""{"-3":9,"4":2}""", Stored()["Currencies"]!.ToJsonString());
    }

    /// <summary>
    /// Without a token the answer is 401, with another user's token 403. The owner gets past both
    /// checks and receives 404, because no document was stored.
    /// </summary>
    [Theory]
    [InlineData(null, HttpStatusCode.Unauthorized)]
    [InlineData("other", HttpStatusCode.Forbidden)]
    [InlineData("own", HttpStatusCode.NotFound)]
    public void The_store_answers_only_a_signed_in_user_and_only_for_their_own_documents(string? who, HttpStatusCode expected)
    {
        var other = _backend.Services.Cloud.Tokens.SignInAnonymously();
        var token = who switch { null => null, "other" => other.IdToken, _ => _backend.IdToken() };
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(_backend.Services.CloudUrl, $"documents/{kCollection}/{UserId}"));
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        var answer = _backend.Run(() => http.SendAsync(request));

        Assert.Equal(expected, answer.StatusCode);
    }

    /// <summary>
    /// The refused bodies are invalid JSON, a path with an empty segment and a repeated "updates"
    /// key. The last body is well formed and fails only because the document does not exist.
    /// </summary>
    [Theory]
    [InlineData("not json", HttpStatusCode.BadRequest)]
    [InlineData("""{"updates": {"a..b": 1}}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"updates": {"a": 1}, "updates": {"b": 2}}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"updates": {"a": 1}}""", HttpStatusCode.NotFound)]
    public void Bad_update_bodies_are_refused_and_an_update_of_a_missing_document_creates_nothing(string body, HttpStatusCode expected)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Patch, new Uri(_backend.Services.CloudUrl, $"documents/{kCollection}/{UserId}"))
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
            Headers = { Authorization = new AuthenticationHeaderValue("Bearer", _backend.IdToken()) },
        };

        var answer = _backend.Run(() => http.SendAsync(request));

        Assert.Equal(expected, answer.StatusCode);
        Assert.Null(Store.Get(kCollection, UserId));
    }

    [Fact]
    public void A_document_larger_than_the_limit_is_refused()
    {
        var record = Open();
        // The text alone is as long as the byte limit, so the field names and other values push
        // the document over it. The store keeps the default text and the refused request stays
        // queued.
        record.AddRequest(nameof(FirestoreUserData.ProfileId), new string('x', _backend.Services.Cloud.Options.MaxDocumentBytes));

        Tick();
        Settle(record);

        Assert.Equal(BaseRemoteData.kDefaultText, Stored()["ProfileId"]!.GetValue<string>());
        Assert.Single(record.requests);
    }
}
