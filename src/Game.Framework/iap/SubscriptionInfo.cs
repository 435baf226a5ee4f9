using System.Text.Json;

namespace kolra.iap;

/// <summary>
/// A subscription as its receipt and the store's clock tell it: the product, when it was bought, when its period ends
/// and whether it still ran when the store last answered.
/// </summary>
public sealed record SubscriptionInfo(string ProductId, DateTimeOffset PurchaseDate, DateTimeOffset ExpireDate, DateTimeOffset StoreTime)
{
    /// <summary>The store name of the receipts of the local store, the only store whose subscriptions are read.</summary>
    public const string LocalStoreName = "LocalStore";

    public bool IsSubscribed => ExpireDate > StoreTime;

    public bool IsExpired => !IsSubscribed;

    /// <summary>What is left of the period at the store's time; zero once it ran out.</summary>
    public TimeSpan RemainingTime => IsSubscribed ? ExpireDate - StoreTime : TimeSpan.Zero;

    /// <summary>
    /// The subscription a receipt names: the receipt must be JSON with the store's name and a payload, of the local
    /// store, whose payload names the product, the purchase time and the end of the period; none otherwise.
    /// </summary>
    public static SubscriptionInfo? Read(string? receipt, DateTimeOffset storeTime)
    {
        if (string.IsNullOrEmpty(receipt))
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(receipt);
            if (document.RootElement is not { ValueKind: JsonValueKind.Object } root
                || !root.TryGetProperty("store", out var store) || store.ValueKind != JsonValueKind.String || store.GetString() != LocalStoreName
                || !root.TryGetProperty("payload", out var payload) || payload.ValueKind != JsonValueKind.String)
            {
                return null;
            }
            using var signed = JsonDocument.Parse(payload.GetString()!);
            var fields = signed.RootElement;
            return fields.ValueKind == JsonValueKind.Object
                && fields.TryGetProperty("productId", out var product) && product.ValueKind == JsonValueKind.String
                && fields.TryGetProperty("time", out var time) && time.TryGetInt64(out var bought)
                && fields.TryGetProperty("expiresAt", out var expires) && expires.TryGetInt64(out var end)
                ? new SubscriptionInfo(product.GetString()!, DateTimeOffset.FromUnixTimeMilliseconds(bought), DateTimeOffset.FromUnixTimeMilliseconds(end),
                    storeTime)
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
