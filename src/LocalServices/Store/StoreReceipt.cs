using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LocalServices.Store;

/// <summary>
/// The receipt of a store purchase: JSON text of the store's name, the signed payload text and its ECDSA P-256
/// SHA-256 signature in base64. The payload names the product, the transaction, the application's package, the
/// buyer, the time of the purchase and the game's developer payload.
/// </summary>
public sealed record StoreReceipt(string Store, string Payload, string Signature)
{
    public const string StoreName = "LocalStore";

    /// <summary>The receipt as the store hands it to the buyer.</summary>
    public string ToJson() => JsonSerializer.Serialize(new { store = Store, payload = Payload, signature = Signature });

    /// <summary>A receipt of the payload signed with the key.</summary>
    public static StoreReceipt Sign(ReceiptPayload payload, ECDsa key)
    {
        var text = JsonSerializer.Serialize(payload);
        return new StoreReceipt(StoreName, text, Convert.ToBase64String(key.SignData(Encoding.UTF8.GetBytes(text), HashAlgorithmName.SHA256)));
    }

    /// <summary>
    /// The payload of the receipt text when the text is a receipt of this store whose signature the public key
    /// verifies; none otherwise.
    /// </summary>
    public static ReceiptPayload? Verified(string? text, ECDsa publicKey)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("store", out var store) || store.ValueKind != JsonValueKind.String || store.GetString() != StoreName
                || !root.TryGetProperty("payload", out var payload) || payload.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("signature", out var signature) || signature.ValueKind != JsonValueKind.String)
            {
                return null;
            }
            var payloadText = payload.GetString()!;
            if (!publicKey.VerifyData(Encoding.UTF8.GetBytes(payloadText), Convert.FromBase64String(signature.GetString()!), HashAlgorithmName.SHA256))
            {
                return null;
            }
            return JsonSerializer.Deserialize<ReceiptPayload>(payloadText);
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            return null;
        }
    }
}

/// <summary>
/// What a receipt's signature covers; <see cref="DeveloperPayload"/> is the text the buyer's game sent with the
/// purchase (none on purchases made without one) and <see cref="ExpiresAt"/> the end of a subscription's period in
/// Unix milliseconds on the store's clock (none for other products).
/// </summary>
public sealed record ReceiptPayload(
    [property: JsonPropertyName("productId")] string ProductId,
    [property: JsonPropertyName("transactionId")] string TransactionId,
    [property: JsonPropertyName("packageName")] string PackageName,
    [property: JsonPropertyName("buyer")] string Buyer,
    [property: JsonPropertyName("time")] long Time,
    [property: JsonPropertyName("developerPayload")] string? DeveloperPayload = null,
    [property: JsonPropertyName("expiresAt"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] long? ExpiresAt = null);
