using Engine;
using Engine.Platform;

namespace kolra.iap;

/// <summary>
/// The purchase service over the local store (<see cref="PlatformStore"/>): at start it lists the store's products
/// among those asked for, delivers again every transaction the store still holds open for the signed-in player and
/// only then reports itself ready, so no purchase can start while that list is read and none is delivered twice; a
/// purchase is asked on the store's purchase sheet (held by the world; Decline is offered in the developer's mode of
/// the simulated store), bought with the developer payload and delivered; a transaction the game answers complete or
/// confirms later is finished with the store, and a purchase answered on the sheet is bought only once the finishes
/// asked before it have ended. A restore delivers again the player's finished non-consumables and subscriptions,
/// which stay finished. It keeps the last receipt of each product and the store's clock of its last answer. Results
/// reach the listener on the main thread.
/// </summary>
public sealed class LocalStoreService : IStoreService
{
    private IStoreListener? _listener;
    private readonly Dictionary<string, IAPProduct> _products = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PurchasedProduct> _receipts = new(StringComparer.Ordinal);
    private readonly HashSet<string> _finished = new(StringComparer.Ordinal);

    // The finishes of the transactions confirmed so far, one after another; a purchase starts once they have ended,
    // since the store refuses a product's purchase while the buyer's last one of it is still open.
    private Task _finishing = Task.CompletedTask;

    public FakeStoreMode FakeStoreMode { get; set; }

    public bool IsAvailable => PlatformStore.IsConfigured;

    public bool CanRestore => true;

    public DateTimeOffset StoreTime { get; private set; }

    public PurchasedProduct? ReceiptOf(string productId) => _receipts.GetValueOrDefault(productId);

    /// <summary>The world's purchase sheet, made on first use.</summary>
    public static StoreConfirmationPanel Sheet
    {
        get
        {
            var slot = World.Require().State<SheetSlot>();
            if (!slot.sheet.IsAlive())
            {
                slot.sheet = StoreConfirmationPanel.Build();
            }
            return slot.sheet;
        }
    }

    public void Initialize(IReadOnlyList<(string productId, IAPProductType type)> products, IStoreListener listener)
    {
        _listener = listener;
        Start(products, listener);
    }

    public void Purchase(IAPProduct product, string developerPayload) =>
        Sheet.Ask(new StoreProductInfo(product.Id, product.Title, product.PriceText, (int)product.Type), FakeStoreMode == FakeStoreMode.DeveloperUser,
            answer =>
            {
                switch (answer)
                {
                    case StoreSheetAnswer.Buy:
                        Buy(product, developerPayload);
                        break;
                    case StoreSheetAnswer.Decline:
                        _listener?.OnPurchaseFailed(product, PurchaseFailureReason.PaymentDeclined);
                        break;
                    default:
                        _listener?.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
                        break;
                }
            });

    public void ConfirmPendingPurchase(PurchasedProduct purchase)
    {
        if (_finished.Contains(purchase.TransactionId))
        {
            return;
        }
        _finishing = FinishAfter(_finishing, purchase.TransactionId);
    }

    /// <summary>Finishes the transaction with the store once the finishes asked before it have ended.</summary>
    private static async Task FinishAfter(Task earlier, string transactionId)
    {
        await earlier;
        try
        {
            await PlatformStore.FinishAsync(transactionId);
        }
        catch (CloudBackendException exception)
        {
            Log.Error($"The store did not finish the transaction {transactionId}: {exception.Message}");
        }
    }

    private async void Start(IReadOnlyList<(string productId, IAPProductType type)> products, IStoreListener listener)
    {
        List<StoreProductInfo> listed;
        try
        {
            listed = await PlatformStore.ProductsAsync();
        }
        catch (Exception exception) when (exception is CloudBackendException or InvalidOperationException)
        {
            listener.OnStoreSetupFailed(exception.Message);
            return;
        }
        foreach (var (productId, type) in products)
        {
            if (listed.Find(info => info.ProductId == productId) is { } info)
            {
                _products[productId] = new IAPProduct(productId, type, info.Title, info.Price);
            }
        }
        await DeliverOpen(listener);
        if (await Owned() is { } owned)
        {
            foreach (var purchase in owned)
            {
                Keep(purchase);
            }
        }
        listener.OnStoreReady([.. _products.Values]);
    }

    public async void RestoreTransactions()
    {
        if (_listener is not { } listener)
        {
            return;
        }
        if (await Owned() is not { } owned)
        {
            listener.OnTransactionsRestored(false);
            return;
        }
        foreach (var purchase in owned)
        {
            Deliver(listener, purchase);
        }
        listener.OnTransactionsRestored(true);
    }

    /// <summary>The player's finished non-consumables and subscriptions, marked finished; none when the store cannot tell.</summary>
    private async Task<List<PurchasedProduct>?> Owned()
    {
        if (!CloudBackend.IsConfigured || CloudBackend.Auth.CurrentUser is null)
        {
            return null;
        }
        OwnedPurchases owned;
        try
        {
            owned = await PlatformStore.OwnedPurchasesAsync();
        }
        catch (CloudBackendException exception)
        {
            Log.Error("The store's owned purchases could not be read: " + exception.Message);
            return null;
        }
        StoreTime = owned.StoreTime;
        foreach (var purchase in owned.Purchases)
        {
            _finished.Add(purchase.TransactionId);
        }
        return owned.Purchases;
    }

    /// <summary>Delivers again each transaction the store holds open for the signed-in player, oldest first.</summary>
    private async Task DeliverOpen(IStoreListener listener)
    {
        if (!CloudBackend.IsConfigured || CloudBackend.Auth.CurrentUser is null)
        {
            return;
        }
        List<PurchasedProduct> open;
        try
        {
            open = await PlatformStore.OpenPurchasesAsync();
        }
        catch (CloudBackendException exception)
        {
            Log.Error("The store's open transactions could not be read: " + exception.Message);
            return;
        }
        foreach (var purchase in open)
        {
            Deliver(listener, purchase);
        }
    }

    private async void Buy(IAPProduct product, string developerPayload)
    {
        PurchasedProduct purchase;
        try
        {
            await _finishing;
            purchase = await PlatformStore.PurchaseAsync(product.Id, developerPayload);
        }
        catch (CloudBackendException exception)
        {
            Log.Error($"The store refused the purchase of {product.Id}: {exception.Message}");
            _listener?.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        if (_listener is { } listener)
        {
            Deliver(listener, purchase);
        }
    }

    private void Deliver(IStoreListener listener, PurchasedProduct purchase)
    {
        Keep(purchase);
        var product = _products.GetValueOrDefault(purchase.ProductId) ?? new IAPProduct(purchase.ProductId, IAPProductType.Consumable, purchase.ProductId, string.Empty);
        if (listener.OnStoreTransaction(product, purchase) == PurchaseProcessingResult.Complete)
        {
            ConfirmPendingPurchase(purchase);
        }
    }

    /// <summary>
    /// Keeps the purchase as its product's last receipt, unless it is a subscription's purchase older than the kept
    /// one; a subscription's purchase moves the store's clock on to its time.
    /// </summary>
    private void Keep(PurchasedProduct purchase)
    {
        var bought = SubscriptionInfo.Read(purchase.Receipt, StoreTime)?.PurchaseDate;
        if (bought > StoreTime)
        {
            StoreTime = bought.Value;
        }
        if (_receipts.GetValueOrDefault(purchase.ProductId) is not { } kept || bought is null
            || bought >= SubscriptionInfo.Read(kept.Receipt, StoreTime)?.PurchaseDate)
        {
            _receipts[purchase.ProductId] = purchase;
        }
    }

    private sealed class SheetSlot
    {
        public StoreConfirmationPanel? sheet;
    }
}
