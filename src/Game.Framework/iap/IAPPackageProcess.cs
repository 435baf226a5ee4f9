using System.Globalization;
using Engine;
using Engine.Platform;
using kolra.meta.rewards;
using kolra.tracking;

namespace kolra.iap;

/// <summary>
/// Turns a delivered store transaction into the player's package: verified online first where the player's data is
/// stored remotely (by <see cref="paymentVerifier"/>, the cloud's verification until the backend sign-in installs the
/// backend's), then granted (twice on the first purchase of a package of a group that doubles first buys) and
/// recorded with its transaction in <see cref="UserStore"/>. A verifier whose server grants leaves the game only the
/// record; a transaction the store recorded already is only confirmed. Holds no state beyond the world's verifier.
/// </summary>
public static class IAPPackageProcess
{
    /// <summary>The verifier of the current world.</summary>
    public static PaymentVerifier paymentVerifier
    {
        get => World.Require().State<Holder>().verifier;
        set => World.Require().State<Holder>().verifier = value;
    }

    /// <summary>Purchases are verified online: the catalogue's switch is on and the player's data is stored remotely.</summary>
    public static bool VerifiesOnline => GlobalConfig.Ins?.verifyPurchasingOnline == true && GlobalConfig.StoreRemoteData;

    /// <summary>
    /// Processes the transaction; the answer for the store is complete once it was consumed without online
    /// verification (or was recorded before), else pending: the manager confirms it after <paramref name="onSuccessed"/>.
    /// </summary>
    public static PurchaseProcessingResult ProcessPurchase(PurchasedProduct purchase, IAPProduct product, InStorePackage? inStorePackage,
        Action<PurchaseProcessingResult> onSuccessed, Action<PurchaseFailureReason> onFailed)
    {
        Log.Info("Processing the purchase of " + purchase.ProductId);
        if (UserStore.Ins.HasProcessed(purchase.TransactionId))
        {
            Log.Info($"The transaction {purchase.TransactionId} was recorded before; it is only confirmed.");
            onSuccessed(PurchaseProcessingResult.Complete);
            return PurchaseProcessingResult.Complete;
        }
        if (VerifiesOnline)
        {
            var verifier = paymentVerifier;
            verifier.Verify(purchase, _ =>
            {
                SendTrackingPurchasing(product, purchase);
                if (ConsumeProduct(purchase, product, inStorePackage, onFailed, !verifier.GrantsOnServer))
                {
                    onSuccessed(PurchaseProcessingResult.Pending);
                }
            }, onFailed);
            return PurchaseProcessingResult.Pending;
        }
        SendTrackingPurchasing(product, purchase);
        if (!ConsumeProduct(purchase, product, inStorePackage, onFailed, true))
        {
            return PurchaseProcessingResult.Pending;
        }
        onSuccessed(PurchaseProcessingResult.Complete);
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>
    /// Consumes the bought package: the given one, else the player's package of the catalogue package that sells the
    /// product; false, after <paramref name="onFailed"/> with product unavailable, when there is none.
    /// </summary>
    public static bool ConsumeProduct(PurchasedProduct purchase, IAPProduct product, InStorePackage? inStorePackage,
        Action<PurchaseFailureReason> onFailed, bool grant)
    {
        var productId = inStorePackage?.AvailableProductId ?? purchase.ProductId;
        if (IAPPackageAsset.Ins?.Find(productId) is not { } detail)
        {
            Log.Error("No store package sells the product " + productId);
            onFailed(PurchaseFailureReason.ProductUnavailable);
            return false;
        }
        if ((inStorePackage ?? UserStore.Ins.Find(detail.id)) is not { } package)
        {
            Log.Error("The player holds no store package of the product " + productId);
            onFailed(PurchaseFailureReason.ProductUnavailable);
            return false;
        }
        ConsumePackage(package, product.Type, grant, purchase.TransactionId);
        return true;
    }

    /// <summary>Grants and records one purchase of the package, as a free package taken from its view is.</summary>
    public static void ConsumePackage(InStorePackage inStorePackage, IAPProductType productType) =>
        ConsumePackage(inStorePackage, productType, true, null);

    /// <summary>
    /// Records one purchase of the package with its transaction and, when <paramref name="grant"/>, first grants its
    /// rewards (twice when the purchase doubles); the purchase that makes the total 1 is reported as the first.
    /// </summary>
    public static void ConsumePackage(InStorePackage inStorePackage, IAPProductType productType, bool grant, string? transactionId)
    {
        if (grant && productType is IAPProductType.Consumable or IAPProductType.NonConsumable or IAPProductType.Subscription)
        {
            Log.Info($"Granting the {productType} package {inStorePackage.Detail?.name} ({inStorePackage.AvailableProductId})");
            RewardConsumer.ConsumeIAPPackage(inStorePackage, inStorePackage.DoublesNextBuy ? 2 : 1);
        }
        UserStore.Ins.UpdateBuyPackage(inStorePackage, transactionId);
        if (UserStore.Ins.TotalBuy == 1)
        {
            TrackingManager.OnFirstIAPPurchased();
        }
    }

    /// <summary>Reports a paid purchase with the price the store showed.</summary>
    public static void SendTrackingPurchasing(IAPProduct product, PurchasedProduct purchase)
    {
        var digits = new string(product.PriceText.Where(static c => char.IsAsciiDigit(c) || c == '.').ToArray());
        var price = decimal.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
        var currency = product.PriceText.StartsWith('$') ? "USD" : string.Empty;
        TrackingManager.OnIAPPurchased(price, currency, 1, purchase.ProductId, purchase.TransactionId);
        AppsFlyerTracking.TrackingPurchasing(product, purchase, price, currency);
    }

    private sealed class Holder
    {
        public PaymentVerifier verifier = new CloudFunctionVerifier();
    }
}
