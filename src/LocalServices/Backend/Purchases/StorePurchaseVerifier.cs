using Backend.Contract;
using Backend.Contract.Records;
using LocalServices.Backend.Handlers;
using LocalServices.Backend.Shops;
using LocalServices.Storage;
using LocalServices.Store;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// Verifies store purchases from their receipts through the store's <see cref="ReceiptCheck"/> (signature, claimed
/// product, transaction and package, the caller as buyer, and the claimed item as the receipt's). What the purchase
/// gives is granted through the grant registered for the form's shop code (none for a gold pack), in one unit of work
/// with the record of the transaction, so a transaction grants once: the buyer's repeat, concurrent or later, on this
/// instance or another, is answered success again with the gold read inside the repeat's own unit of work, another
/// account is refused.
/// </summary>
public sealed class StorePurchaseVerifier
{
    public const string ReceiptKey = FormFields.Receipt;
    public const string ProductKey = FormFields.ProductId;
    public const string TransactionKey = FormFields.TransactionId;
    public const string PackageKey = FormFields.PackageName;

    /// <summary>The form key of the item a purchase claims.</summary>
    private const string ItemIdKey = FormFields.IdBuy;

    /// <summary>The registry's code of a purchase whose form names no shop: a gold pack.</summary>
    private const int GoldPack = -1;

    private const int MaxReceiptLength = 4096;
    private const int MaxIdLength = 128;

    private readonly ReceiptCheck _receipts;
    private readonly AccountStore _accounts;
    private readonly Dictionary<int, IPurchaseGrant> _grants = [];

    internal StorePurchaseVerifier(ServiceDatabase database, byte[] storePublicKey, BackendService backend)
    {
        _receipts = new ReceiptCheck(database, storePublicKey);
        _accounts = backend.Accounts;
        _grants[GoldPack] = CurrencyPackGrant.GoldPackOfProduct(backend);
        _grants[0] = new HeroPurchaseGrant(backend, HeroShopList.Drawn);
        _grants[1] = new OfferHeroGrant(backend);
        _grants[2] = new HeroPurchaseGrant(backend, HeroShopList.FlashSale);
        _grants[3] = new CosmeticPurchaseGrant(backend, CosmeticKinds.Emoji.StorePaid);
        _grants[4] = new HeroPurchaseGrant(backend, HeroShopList.Premium);
        _grants[6] = new CosmeticPurchaseGrant(backend, CosmeticKinds.MapSkin.StorePaid);
        _grants[7] = new LevelPremiumGrant(backend);
        _grants[8] = new CosmeticPurchaseGrant(backend, CosmeticKinds.HeroSkin.StorePaid);
        _grants[9] = new BundleEventGrant(backend);
        _grants[10] = new StaminaGrant(backend);
        _grants[11] = new EventItemGrant(backend);
        _grants[12] = new EventPremiumGrant(backend);
        _grants[13] = ShopEntryGrant.BestOffer(backend);
        _grants[16] = new HeroPurchaseGrant(backend, HeroShopList.Daily);
        _grants[14] = ShopEntryGrant.Daily(backend);
        _grants[15] = CurrencyPackGrant.NamedPack(backend);
        _grants[17] = new HeroPurchaseGrant(backend, HeroShopList.Soulstone);
    }

    internal BackendAnswer Verify(BackendCall call)
    {
        var productId = call.FormValue(ProductKey, MaxIdLength);
        var payload = _receipts.Check(call.FormValue(ReceiptKey, MaxReceiptLength), productId, call.FormValue(TransactionKey, MaxIdLength),
            call.FormValue(PackageKey, MaxIdLength), call.UserId, call.FormValue(ItemIdKey, MaxIdLength));
        var shopCode = call.FormValue(HeroShopHandlers.ShopIdKey) is null
            ? GoldPack
            : call.FormNumber(HeroShopHandlers.ShopIdKey, int.MinValue, int.MaxValue);
        var grant = _grants.GetValueOrDefault(shopCode) ?? throw CallRefusedException.BadInput("store purchases of that shop are not sold");
        return _receipts.Redeem(payload, call.UserId, () => grant.Grant(call, productId!),
            () => BackendAnswer.Ok(new ShopVerify { igc = Gold(call.UserId) }));
    }

    /// <summary>The gold the account holds, read inside the caller's unit of work.</summary>
    private int Gold(string userId) => (_accounts.Find(userId) ?? throw new InvalidOperationException($"no account {userId}")).Igc;
}
