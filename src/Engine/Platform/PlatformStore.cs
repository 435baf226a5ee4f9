using System.Text.Json.Nodes;

namespace Engine.Platform;

/// <summary>
/// The game's client of the platform store: its products, a purchase by the signed-in cloud user (answered with the
/// transaction and its receipt), the purchases the store still holds open, the finish of one and the purchases a
/// restore delivers again. <see cref="Configure"/>
/// points it at a store before first use; the client belongs to the current world. Failures become a
/// <see cref="CloudBackendException"/>.
/// </summary>
public static class PlatformStore
{
    private const double TimeoutSeconds = 15;

    public static bool IsConfigured => World.Current?.State<Client>().baseUrl is not null;

    private static Client Current => World.CurrentState<Client>();

    public static void Configure(Uri baseUrl) =>
        Current.baseUrl = baseUrl.AbsoluteUri.EndsWith('/') ? baseUrl : new Uri(baseUrl.AbsoluteUri + "/");

    public static async Task<List<StoreProductInfo>> ProductsAsync()
    {
        var answer = await Send(HttpMethod.Get, "store/products", null, null);
        return [.. Items(answer, "products").Select(static product => new StoreProductInfo(
            Text(product, "productId"), Text(product, "title"), Text(product, "price"),
            product["type"] is JsonValue type && type.TryGetValue<int>(out var kind) ? kind : 0))];
    }

    /// <summary>Buys the product for the signed-in user; the developer payload travels with the purchase.</summary>
    public static async Task<PurchasedProduct> PurchaseAsync(string productId, string payload) =>
        Purchase(await Send(HttpMethod.Post, "store/purchases", new JsonObject { ["productId"] = productId, ["payload"] = payload }, await Token()));

    /// <summary>The signed-in user's purchases the store delivered but nobody finished, each with a fresh receipt.</summary>
    public static async Task<List<PurchasedProduct>> OpenPurchasesAsync() =>
        [.. Items(await Send(HttpMethod.Get, "store/purchases/open", null, await Token()), "purchases").Select(Purchase)];

    /// <summary>
    /// The signed-in user's non-consumables and last purchase of each subscription, each with a fresh receipt, and the
    /// store's clock at the answer.
    /// </summary>
    public static async Task<OwnedPurchases> OwnedPurchasesAsync()
    {
        var answer = await Send(HttpMethod.Get, "store/purchases/owned", null, await Token());
        var time = answer["time"] is JsonValue value && value.TryGetValue<long>(out var milliseconds)
            ? DateTimeOffset.FromUnixTimeMilliseconds(milliseconds)
            : throw new CloudBackendException("store: time is missing");
        return new OwnedPurchases([.. Items(answer, "purchases").Select(Purchase)], time);
    }

    /// <summary>Tells the store the purchase was delivered, so that it is not delivered again.</summary>
    public static async Task FinishAsync(string transactionId) =>
        await Send(HttpMethod.Post, "store/purchases/" + Uri.EscapeDataString(transactionId) + "/finish", new JsonObject(), await Token());

    private static async Task<string> Token() =>
        CloudBackend.IsConfigured && CloudBackend.Auth.CurrentUser is { } user
            ? await user.TokenAsync(false)
            : throw new CloudBackendException("store: nobody is signed in");

    private static async Task<JsonObject> Send(HttpMethod method, string path, JsonObject? body, string? bearer)
    {
        var url = new Uri(Current.baseUrl ?? throw new InvalidOperationException("The store is not configured."), path);
        var (status, answer) = await PlatformHttp.SendJsonAsync(method, url, body, bearer, TimeoutSeconds);
        return status is >= 200 and < 300 && answer is not null ? answer : throw PlatformHttp.Failure(url, status, answer);
    }

    private static PurchasedProduct Purchase(JsonObject purchase) =>
        new(Text(purchase, "productId"), Text(purchase, "transactionId"), Text(purchase, "receipt"));

    private static IEnumerable<JsonObject> Items(JsonObject answer, string field) =>
        (answer[field] as JsonArray ?? throw new CloudBackendException($"store: the answer holds no {field}")).OfType<JsonObject>();

    private static string Text(JsonObject item, string field) =>
        item[field] is JsonValue value && value.TryGetValue<string>(out var text) ? text : throw new CloudBackendException($"store: {field} is missing");

    private sealed class Client
    {
        public Uri? baseUrl;
    }
}
