using Engine;
using Engine.Platform;
using kolra.tracking;

namespace kolra.iap;

/// <summary>
/// The single door between the game and the purchase service (<see cref="IStoreService"/>, by default the local
/// store): it registers the catalogue's products, starts purchases, hands every delivered transaction to
/// <see cref="IAPPackageProcess"/>, confirms a transaction with the store only once it was processed, restores the
/// player's purchases where the service can, keeps the player's subscriptions as their receipts tell them, and tells
/// its listeners what happens. One per world; only one purchase is under way at a time.
/// </summary>
public sealed class IAPManager : IStoreListener
{
    private readonly Dictionary<string, IAPProduct> _products = new(StringComparer.Ordinal);
    private readonly List<IPurchaseListener> _listeners = [];
    private List<SubscriptionInfo> _subscriptions = [];
    private bool _started;

    /// <summary>The purchase service; replace it before <see cref="Init"/>.</summary>
    public IStoreService storeService = new LocalStoreService();

    /// <summary>
    /// Writes the developer payload a purchase is bought with; the game registers its own when its module loads, and
    /// a purchase carries an empty payload without one.
    /// </summary>
    public static Func<string> DeveloperPayload { get; set; } = static () => string.Empty;

    /// <summary>The player's package of the purchase started by <see cref="DoPurchase(InStorePackage)"/>; none otherwise.</summary>
    public InStorePackage? processingPackage;

    public bool purchaseInProgress;

    public static IAPManager Ins => SingletonInstance<IAPManager>.Get(static () => new IAPManager());

    public bool InitializationComplete { get; private set; }

    public bool PurchaseRestoring { get; private set; }

    public int RestoredTransactionCount { get; private set; }

    public event Action onInitialized = static () => { };

    /// <summary>
    /// Starts the purchase service once, with every product of the catalogue (a package's promotion product too);
    /// nothing starts with an empty catalogue or without a reachable service.
    /// </summary>
    public void Init()
    {
        if (_started)
        {
            return;
        }
        if (!storeService.IsAvailable)
        {
            Log.Info("In-app purchases: no purchase service is reachable, so none is started.");
            return;
        }
        storeService.FakeStoreMode = GlobalConfig.Ins?.fakeStoreMode ?? FakeStoreMode.Default;
        var products = new List<(string, IAPProductType)>();
        foreach (var package in IAPPackageAsset.Ins?.Packages ?? [])
        {
            if (!string.IsNullOrEmpty(package.productId))
            {
                products.Add((package.productId, package.type));
            }
            if (package.HasPromotionProduct)
            {
                products.Add((package.promotionProductId, package.type));
            }
        }
        if (products.Count == 0)
        {
            return;
        }
        _started = true;
        storeService.Initialize(products, this);
    }

    public void AddListener(IPurchaseListener listener) => _listeners.Add(listener);

    public void RemoveListener(IPurchaseListener listener) => _listeners.Remove(listener);

    /// <summary>The service's product of the id; none before the service is up or for an empty id.</summary>
    public IAPProduct? GetProduct(string? productId) =>
        InitializationComplete && !string.IsNullOrEmpty(productId) ? _products.GetValueOrDefault(productId) : null;

    /// <summary>
    /// Buys the package's product sold now (its promotion product while the promotion runs); whether the purchase
    /// started. Refused while a purchase is under way or when the store does not sell the product.
    /// </summary>
    public bool DoPurchase(InStorePackage package)
    {
        if (purchaseInProgress)
        {
            Log.Info($"In-app purchases: a purchase is under way, so {package.AvailableProductId} is not bought.");
            return false;
        }
        processingPackage = package;
        return Start(package.AvailableProductId);
    }

    /// <summary>Buys a product no package of the player's stands for; whether the purchase started, refused as above.</summary>
    public bool DoPurchase(string productId)
    {
        if (purchaseInProgress)
        {
            Log.Info($"In-app purchases: a purchase is under way, so {productId} is not bought.");
            return false;
        }
        processingPackage = null;
        return Start(productId);
    }

    /// <summary>The player's subscription of the product as its last receipt tells it; none without one.</summary>
    public SubscriptionInfo? GetSubscriptionInfo(string productId) => _subscriptions.Find(subscription => subscription.ProductId == productId);

    /// <summary>
    /// Asks the service to deliver the player's purchases again: only where the service restores and once it is up;
    /// the listeners hear of the restore's beginning and, from <see cref="OnTransactionsRestored"/>, of its end.
    /// </summary>
    public void RestoreTransaction()
    {
        if (!storeService.CanRestore)
        {
            Log.Warning($"In-app purchases: {Environment.OSVersion.Platform} has no restore of purchases.");
            return;
        }
        if (!InitializationComplete || PurchaseRestoring)
        {
            return;
        }
        RestoredTransactionCount = 0;
        PurchaseRestoring = true;
        foreach (var listener in _listeners.ToList())
        {
            listener.OnRestorePurchaseBegin();
        }
        storeService.RestoreTransactions();
    }

    public void OnTransactionsRestored(bool success)
    {
        Log.Info($"In-app purchases: the restore {(success ? "ended" : "failed")} after {RestoredTransactionCount} transactions.");
        PurchaseRestoring = false;
        RebuildSubscriptions();
        foreach (var listener in _listeners.ToList())
        {
            if (success)
            {
                listener.OnRestorePurchaseSuccess(RestoredTransactionCount);
            }
            else
            {
                listener.OnRestorePurchaseFailed();
            }
        }
    }

    public void OnStoreSetupFailed(string reason) => Log.Error("In-app purchases: the purchase service did not start: " + reason);

    public void OnStoreReady(IReadOnlyList<IAPProduct> products)
    {
        foreach (var product in products)
        {
            _products[product.Id] = product;
        }
        InitializationComplete = true;
        RebuildSubscriptions();
        onInitialized();
    }

    /// <summary>
    /// Processes a delivered transaction with the package of the purchase under way when it is that package's product,
    /// else with the player's package of the product. During a restore every transaction is counted, and only a
    /// non-consumable is processed: the others are answered complete at once.
    /// </summary>
    public PurchaseProcessingResult OnStoreTransaction(IAPProduct product, PurchasedProduct purchase)
    {
        Log.Info("In-app purchases: transaction of " + purchase.ProductId);
        var package = processingPackage;
        processingPackage = null;
        if (package?.Detail is not { } detail || (detail.productId != purchase.ProductId && detail.promotionProductId != purchase.ProductId))
        {
            package = null;
        }
        if (PurchaseRestoring)
        {
            RestoredTransactionCount++;
            if (product.Type != IAPProductType.NonConsumable)
            {
                return PurchaseProcessingResult.Complete;
            }
        }
        return IAPPackageProcess.ProcessPurchase(purchase, product, package, result =>
        {
            if (product.Type == IAPProductType.Subscription)
            {
                RebuildSubscriptions();
            }
            foreach (var listener in _listeners.ToList())
            {
                listener.OnPurchaseCompleted(product, purchase);
            }
            purchaseInProgress = false;
            if (result == PurchaseProcessingResult.Pending)
            {
                storeService.ConfirmPendingPurchase(purchase);
            }
        }, reason => OnPurchaseFailed(product, reason));
    }

    public void OnPurchaseFailed(IAPProduct product, PurchaseFailureReason reason)
    {
        Log.Warning($"In-app purchases: the purchase of {product.Id} failed: {reason}");
        TrackingManager.OnIAPPurchaseFailed(product.Id);
        foreach (var listener in _listeners.ToList())
        {
            listener.OnPurchaseFailed(product, reason);
        }
        purchaseInProgress = false;
        processingPackage = null;
    }

    /// <summary>The subscriptions of the registered products whose receipt the service holds, at the store's clock.</summary>
    private void RebuildSubscriptions() => _subscriptions = [.. _products.Values
        .Where(static product => product.Type == IAPProductType.Subscription)
        .Select(product => SubscriptionInfo.Read(storeService.ReceiptOf(product.Id)?.Receipt, storeService.StoreTime))
        .OfType<SubscriptionInfo>()];

    private bool Start(string productId)
    {
        if (GetProduct(productId) is not { } product)
        {
            Log.Error("In-app purchases: the store sells no product " + productId);
            processingPackage = null;
            return false;
        }
        purchaseInProgress = true;
        foreach (var listener in _listeners.ToList())
        {
            listener.OnPurchaseBegin();
        }
        storeService.Purchase(product, DeveloperPayload());
        TrackingManager.OnIAPPurchaseStart(productId);
        return true;
    }
}
