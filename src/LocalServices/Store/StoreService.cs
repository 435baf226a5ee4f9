using System.Security.Cryptography;
using LocalServices.Cloud;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Store;

/// <summary>
/// The local store, standing in for the platform store: it lists its products, sells one to a signed-in caller (the
/// bearer token is an identity token of the cloud stand-in) and answers the transaction with a receipt signed by the
/// store's key. A purchase stays open until its buyer finishes it; open purchases are delivered again, each receipt
/// signed anew, so they verify after a restart with a new key. The private key is never written anywhere.
/// </summary>
public sealed class StoreService : IDisposable
{
    private const long MaxBodyBytes = 4 * 1024;
    private const int MaxPayloadLength = 256;

    private readonly ServiceDatabase _database;
    private readonly IdentityTokens _tokens;
    private readonly StoreOptions _options;
    private readonly TimeProvider _clock;
    private readonly ECDsa _key;

    internal StoreService(ServiceDatabase database, IdentityTokens tokens, StoreOptions options, TimeProvider clock)
    {
        _database = database;
        _tokens = tokens;
        _options = options;
        _clock = clock;
        _key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        if (options.SigningKey.Length > 0)
        {
            _key.ImportPkcs8PrivateKey(Convert.FromBase64String(options.SigningKey), out _);
        }
        _database.EnsureSchema("store_purchases", """
            CREATE TABLE IF NOT EXISTS store_purchases (transaction_id TEXT PRIMARY KEY, buyer TEXT NOT NULL, product_id TEXT NOT NULL,
                payload TEXT NOT NULL, bought_at INTEGER NOT NULL, finished INTEGER NOT NULL);
            """);
    }

    public StoreCatalogue Catalogue { get; } = StoreCatalogue.Shipped();

    /// <summary>The public half of the signing key, as a SubjectPublicKeyInfo: all a verifier of receipts needs.</summary>
    public byte[] PublicKey => _key.ExportSubjectPublicKeyInfo();

    public string PackageName => _options.PackageName;

    public void Dispose() => _key.Dispose();

    internal void Map(WebApplication app)
    {
        var routes = app.MapGroup("/store").AddEndpointFilter(async (context, next) =>
        {
            try
            {
                return await next(context);
            }
            catch (CallRefusedException refused)
            {
                return CloudRequest.Error(refused.Status, refused.Message, refused.Code);
            }
        });
        routes.MapGet("/products", () => Results.Json(new
        {
            products = Catalogue.Products.Select(product => new { productId = product.Id, title = product.Title, price = product.Price, type = product.Type }),
        }));
        routes.MapPost("/purchases", Buy);
        routes.MapGet("/purchases/open", (HttpRequest request) => Results.Json(new { purchases = Open(Buyer(request)) }));
        routes.MapGet("/purchases/owned", (HttpRequest request) => Results.Json(new
        {
            time = _clock.GetUtcNow().ToUnixTimeMilliseconds(),
            purchases = Owned(Buyer(request)),
        }));
        routes.MapPost("/purchases/{id}/finish", (HttpRequest request, string id) =>
            Finish(Buyer(request), id) ? Results.Json(new { finished = true }) : CloudRequest.Error(StatusCodes.Status404NotFound, "no such open purchase"));
    }

    /// <summary>
    /// Sells the product to the buyer: a new open transaction and its signed receipt, which carries the developer
    /// payload and a subscription's end. An unknown product is refused (404), and so is one whose last purchase by the
    /// buyer is still open, a non-consumable the buyer owns and a subscription of the buyer's that still runs (409); a
    /// refusal stores nothing.
    /// </summary>
    internal object Purchase(string buyer, string productId, string? developerPayload = null)
    {
        var product = Catalogue.Find(productId)
            ?? throw new CallRefusedException(StatusCodes.Status404NotFound, "the store sells no such product");
        return _database.InTransaction(() =>
        {
            if (_database.QuerySingle("""
                    SELECT 1 FROM store_purchases WHERE buyer = $buyer AND product_id = $product AND finished = 0 LIMIT 1
                    """, reader => reader.GetInt32(0), ("$buyer", buyer), ("$product", product.Id)) == 1)
            {
                throw CallRefusedException.Conflict("the buyer's last purchase of this product is still open");
            }
            var now = _clock.GetUtcNow();
            if (Latest(buyer, product.Id) is { } owned && (product.Type == StoreProduct.NonConsumable || Runs(owned, now)))
            {
                throw CallRefusedException.Conflict("the buyer owns this product");
            }
            var transactionId = "LS." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
            var payload = new ReceiptPayload(product.Id, transactionId, _options.PackageName, buyer, now.ToUnixTimeMilliseconds(), developerPayload,
                product.Type == StoreProduct.Subscription ? now.AddDays(product.PeriodDays).ToUnixTimeMilliseconds() : null);
            _database.Execute("""
                INSERT INTO store_purchases (transaction_id, buyer, product_id, payload, bought_at, finished)
                    VALUES ($id, $buyer, $product, $payload, $at, 0)
                """, ("$id", transactionId), ("$buyer", buyer), ("$product", product.Id),
                ("$payload", System.Text.Json.JsonSerializer.Serialize(payload)), ("$at", payload.Time));
            return Delivery(payload);
        });
    }

    /// <summary>The buyer's open purchases, oldest first, each with a receipt signed now.</summary>
    internal List<object> Open(string buyer) => _database.Query("""
            SELECT payload FROM store_purchases WHERE buyer = $buyer AND finished = 0 ORDER BY bought_at, transaction_id
            """, reader => System.Text.Json.JsonSerializer.Deserialize<ReceiptPayload>(reader.GetString(0))!, ("$buyer", buyer))
        .Select(Delivery).ToList();

    /// <summary>
    /// What a restore delivers again: the buyer's finished non-consumables and the last finished purchase of each of
    /// the buyer's subscriptions, oldest first, each with a receipt signed now (open purchases are delivered by
    /// <see cref="Open"/>).
    /// </summary>
    internal List<object> Owned(string buyer) => [.. Catalogue.Products
        .Where(static product => product.Type is StoreProduct.NonConsumable or StoreProduct.Subscription)
        .Select(product => Latest(buyer, product.Id, finishedOnly: true))
        .OfType<ReceiptPayload>()
        .OrderBy(static payload => payload.Time)
        .Select(Delivery)];

    /// <summary>Closes the buyer's own open purchase; false for an unknown, finished or another buyer's one.</summary>
    internal bool Finish(string buyer, string transactionId) =>
        _database.QuerySingle("""
            UPDATE store_purchases SET finished = 1 WHERE transaction_id = $id AND buyer = $buyer AND finished = 0 RETURNING 1
            """, reader => reader.GetInt32(0), ("$id", transactionId), ("$buyer", buyer)) == 1;

    /// <summary>The buyer's last purchase of the product (a finished one only when asked); none when there is none.</summary>
    private ReceiptPayload? Latest(string buyer, string productId, bool finishedOnly = false) => _database.QuerySingle("""
            SELECT payload FROM store_purchases WHERE buyer = $buyer AND product_id = $product AND finished >= $finished
                ORDER BY bought_at DESC, transaction_id DESC LIMIT 1
            """, reader => System.Text.Json.JsonSerializer.Deserialize<ReceiptPayload>(reader.GetString(0)),
        ("$buyer", buyer), ("$product", productId), ("$finished", finishedOnly ? 1 : 0));

    private static bool Runs(ReceiptPayload subscription, DateTimeOffset now) => subscription.ExpiresAt > now.ToUnixTimeMilliseconds();

    private async Task<IResult> Buy(HttpRequest request)
    {
        var buyer = Buyer(request);
        var body = await RequestBody.ReadObject(request, MaxBodyBytes);
        var productId = JsonFields.Text(body, "productId", 64);
        var developerPayload = JsonFields.OptionalText(body, "payload", MaxPayloadLength);
        return Results.Json(Purchase(buyer, productId, developerPayload));
    }

    private object Delivery(ReceiptPayload payload) => new
    {
        transactionId = payload.TransactionId,
        productId = payload.ProductId,
        receipt = StoreReceipt.Sign(payload, _key).ToJson(),
    };

    private string Buyer(HttpRequest request)
    {
        var check = _tokens.Check(BearerToken.From(request));
        return check.Status == TokenStatus.Valid ? check.UserId! : throw CallRefusedException.Unauthorised("sign in to buy");
    }
}
