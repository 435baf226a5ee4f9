using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServices.Cloud;
using LocalServices.Storage;
using LocalServices.Store;
using LocalServices.Wire;

namespace LocalServices.Tracking;

/// <summary>
/// The analytics SDKs' routes of the tracking service, JSON posts below <c>tracking/sdk/</c>, each naming its SDK and
/// device: <c>events</c> (a name of [A-Za-z0-9_]{1,40} and at most 25 parameters, each a text of at most 100
/// characters, a number or a truth value, kept with its type), <c>user-properties</c>, <c>progressions</c> (start or
/// complete), <c>sessions</c> (an SDK's start for an app id, with whether its debug output is on), <c>ad-revenue</c> and
/// <c>purchases</c>. A purchase is reported by a signed-in caller (a bearer identity
/// token of the cloud stand-in) with the store receipt's signed data and signature: the local store's receipt check
/// must pass for the caller, and each transaction is counted once, at the store catalogue's price; another account's
/// receipt is refused (403), a reused one too (409). Bad input is refused with 400 and nothing is stored.
/// </summary>
public sealed class TrackingSdkRoutes
{
    public const string Events = "events";
    public const string UserProperties = "user-properties";
    public const string Progressions = "progressions";
    public const string Sessions = "sessions";
    public const string AdRevenue = "ad-revenue";
    public const string Purchases = "purchases";

    private const long MaxBodyBytes = 8 * 1024;
    private const int MaxReceiptPartLength = 4096;
    private static readonly string[] s_progressionStatuses = ["start", "complete"];

    private readonly ServiceDatabase _database;
    private readonly IdentityTokens _tokens;
    private readonly ReceiptCheck _receipts;
    private readonly StoreCatalogue _catalogue;
    private readonly string _packageName;
    private readonly TimeProvider _clock;

    internal TrackingSdkRoutes(ServiceDatabase database, IdentityTokens tokens, ReceiptCheck receipts, StoreCatalogue catalogue, string packageName,
        TimeProvider clock)
    {
        _database = database;
        _tokens = tokens;
        _receipts = receipts;
        _catalogue = catalogue;
        _packageName = packageName;
        _clock = clock;
        _database.EnsureSchema("tracking_sdk_records", """
            CREATE TABLE IF NOT EXISTS tracking_sdk_records (id INTEGER PRIMARY KEY AUTOINCREMENT, kind TEXT NOT NULL, sdk TEXT NOT NULL,
                device TEXT NOT NULL, name TEXT NOT NULL, data TEXT NOT NULL, received_at INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS tracking_sdk_purchases (transaction_id TEXT PRIMARY KEY, user_id TEXT NOT NULL);
            """);
    }

    /// <summary>The stored reports of one kind, oldest first.</summary>
    public IReadOnlyList<SdkRecord> Records(string kind) => _database.Query(
        "SELECT id, kind, sdk, device, name, data, received_at FROM tracking_sdk_records WHERE kind = $kind ORDER BY id",
        static reader => new SdkRecord(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4),
            JsonNode.Parse(reader.GetString(5))!.AsObject(), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(6))),
        ("$kind", kind));

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/tracking/sdk/" + Events, (HttpRequest request) => Take(request, Events,
            static body => (SdkFields.CheckedName(body, "name"), SdkFields.Parameters(body))));
        routes.MapPost("/tracking/sdk/" + UserProperties, (HttpRequest request) => Take(request, UserProperties,
            static body => (SdkFields.CheckedName(body, "name"), new JsonObject { ["value"] = JsonFields.Text(body, "value", SdkFields.MaxTextLength) })));
        routes.MapPost("/tracking/sdk/" + Progressions, (HttpRequest request) => Take(request, Progressions, static body =>
        {
            var status = JsonFields.Text(body, "status", 16);
            return s_progressionStatuses.Contains(status)
                ? (SdkFields.CheckedName(body, "name"), new JsonObject { ["status"] = status })
                : throw CallRefusedException.BadInput("status is start or complete");
        }));
        routes.MapPost("/tracking/sdk/" + Sessions, (HttpRequest request) => Take(request, Sessions, static body =>
            (SdkFields.CheckedName(body, "app"), new JsonObject
            {
                ["debug"] = body["debug"] is JsonValue debug && debug.TryGetValue<bool>(out var on)
                    ? on
                    : throw CallRefusedException.BadInput("debug is true or false"),
            })));
        routes.MapPost("/tracking/sdk/" + AdRevenue, (HttpRequest request) => Take(request, AdRevenue, static body =>
            (SdkFields.CheckedName(body, "network"), new JsonObject
            {
                ["mediation"] = SdkFields.CheckedName(body, "mediation"),
                ["revenue"] = SdkFields.Amount(body, "revenue"),
                ["currency"] = SdkFields.CheckedCurrency(body, "currency"),
            })));
        routes.MapPost("/tracking/sdk/" + Purchases, TakePurchase);
    }

    private async Task<IResult> Take(HttpRequest request, string kind, Func<JsonObject, (string Name, JsonObject Data)> read)
    {
        var body = await RequestBody.ReadObject(request, MaxBodyBytes);
        var (sdk, device) = Sender(body);
        var (name, data) = read(body);
        Store(kind, sdk, device, name, data);
        return Results.Json(new { message = "ok" });
    }

    private async Task<IResult> TakePurchase(HttpRequest request)
    {
        var check = _tokens.Check(BearerToken.From(request));
        var caller = check.Status == TokenStatus.Valid ? check.UserId! : throw CallRefusedException.Unauthorised("sign in to report a purchase");
        var body = await RequestBody.ReadObject(request, MaxBodyBytes);
        var (sdk, device) = Sender(body);
        var purchaseData = JsonFields.Text(body, "purchaseData", MaxReceiptPartLength);
        var signature = JsonFields.Text(body, "signature", MaxReceiptPartLength);
        var currency = SdkFields.CheckedCurrency(body, "currency");
        var claimed = Claimed(purchaseData);
        var receipt = new StoreReceipt(StoreReceipt.StoreName, purchaseData, signature).ToJson();
        var payload = _receipts.Check(receipt, claimed.ProductId, claimed.TransactionId, _packageName, caller);
        var product = _catalogue.Find(payload.ProductId) ?? throw CallRefusedException.BadInput("the store sells no such product");
        _database.InTransaction(() =>
        {
            if (_database.QuerySingle("SELECT 1 FROM tracking_sdk_purchases WHERE transaction_id = $id", static reader => reader.GetInt32(0),
                    ("$id", payload.TransactionId)) == 1)
            {
                throw CallRefusedException.Conflict("the purchase was reported before");
            }
            _database.Execute("INSERT INTO tracking_sdk_purchases (transaction_id, user_id) VALUES ($id, $user)",
                ("$id", payload.TransactionId), ("$user", caller));
            Store(Purchases, sdk, device, product.Id, new JsonObject
            {
                ["transactionId"] = payload.TransactionId,
                ["userId"] = caller,
                ["price"] = product.Price,
                ["currency"] = currency,
            });
            return 0;
        });
        return Results.Json(new { message = "ok" });
    }

    /// <summary>The product and transaction the signed data names; the receipt check then holds them to the signature.</summary>
    private static ReceiptPayload Claimed(string purchaseData)
    {
        try
        {
            return JsonSerializer.Deserialize<ReceiptPayload>(purchaseData) is { ProductId: not null, TransactionId: not null } payload
                ? payload
                : throw CallRefusedException.BadInput("the purchase data names no product and transaction");
        }
        catch (JsonException)
        {
            throw CallRefusedException.BadInput("the purchase data is not JSON");
        }
    }

    private static (string Sdk, string Device) Sender(JsonObject body) =>
        (SdkFields.CheckedName(body, "sdk"), JsonFields.Text(body, "device", SdkFields.MaxDeviceLength) is { Length: > 0 } device
            ? device
            : throw CallRefusedException.BadInput("device is empty"));

    private void Store(string kind, string sdk, string device, string name, JsonObject data) => _database.Execute("""
        INSERT INTO tracking_sdk_records (kind, sdk, device, name, data, received_at) VALUES ($kind, $sdk, $device, $name, $data, $at)
        """, ("$kind", kind), ("$sdk", sdk), ("$device", device), ("$name", name), ("$data", data.ToJsonString()),
        ("$at", _clock.GetUtcNow().ToUnixTimeMilliseconds()));
}
