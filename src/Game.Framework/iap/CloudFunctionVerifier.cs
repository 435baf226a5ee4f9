using System.Text.Json;
using Engine;
using Engine.Platform;
using kolra.userdata;

namespace kolra.iap;

/// <summary>
/// Verifies a purchase through the cloud's server function <see cref="kFunctionName"/>: it sends the player's profile
/// id and name, the product and transaction ids, the application's identifier, the receipt and the catalogue's product type, and
/// succeeds (pending) only when the answer is a JSON map whose result is true. Any other answer, and any failure,
/// fails with purchasing unavailable. The game grants the package.
/// </summary>
public sealed class CloudFunctionVerifier : PaymentVerifier
{
    public const string kFunctionName = "verifyPurchase";
    public const string kResultKey = "result";

    public override async void Verify(PurchasedProduct purchasedProduct, Action<PurchaseProcessingResult> onSuccessed,
        Action<PurchaseFailureReason> onFailed)
    {
        var type = IAPPackageAsset.Ins?.Find(purchasedProduct.ProductId)?.type ?? IAPProductType.Consumable;
        bool verified;
        try
        {
            var answer = await CloudBackend.Functions.CallAsync(kFunctionName, new Dictionary<string, object?>
            {
                ["profileId"] = UserData.ProfileId,
                ["userName"] = UserData.UserName,
                ["productId"] = purchasedProduct.ProductId,
                ["transactionId"] = purchasedProduct.TransactionId,
                ["applicationId"] = AppInfo.Identifier,
                ["receipt"] = purchasedProduct.Receipt,
                ["productType"] = (int)type,
            });
            using var document = JsonDocument.Parse(answer);
            verified = document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(kResultKey, out var result) && result.ValueKind == JsonValueKind.True;
        }
        catch (Exception exception) when (exception is CloudBackendException or JsonException or InvalidOperationException or HttpRequestException)
        {
            Log.Error("The cloud did not verify the purchase: " + exception.Message);
            verified = false;
        }
        if (verified)
        {
            onSuccessed(PurchaseProcessingResult.Pending);
        }
        else
        {
            onFailed(PurchaseFailureReason.PurchasingUnavailable);
        }
    }
}
