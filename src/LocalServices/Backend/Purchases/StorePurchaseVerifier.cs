using System.Security.Cryptography;
using LocalServices.Backend.Handlers;
using LocalServices.Backend.Shops;
using LocalServices.Storage;
using LocalServices.Store;
using LocalServices.Wire;

namespace LocalServices.Backend.Purchases;

/// <summary>
/// Verifies store purchases from their receipts with the store's public key alone: the signature must hold, and the
/// signed product, transaction and package must be the ones the form names and the buyer the caller. What the
/// purchase gives is granted through the grant registered for the form's shop code (none for a gold pack), in one
/// unit of work with the record of the transaction, so a transaction grants once: the buyer's repeat is answered
/// success again with the gold the account holds now (never the first answer's stale amount), another account is
/// refused.
/// </summary>
public sealed class StorePurchaseVerifier
{
    public const string ReceiptKey = "receipt";
    public const string ProductKey = "productId";
    public const string TransactionKey = "transactionId";
    public const string PackageKey = "packageName";

    /// <summary>The registry's code of a purchase whose form names no shop: a gold pack.</summary>
    private const int GoldPack = -1;

    private const int MaxReceiptLength = 4096;
    private const int MaxIdLength = 128;

    private readonly ServiceDatabase _database;
    private readonly ECDsa _storeKey;
    private readonly Dictionary<int, IPurchaseGrant> _grants = [];

    internal StorePurchaseVerifier(ServiceDatabase database, byte[] storePublicKey, BackendService backend)
    {
        _database = database;
        _storeKey = ECDsa.Create();
        _storeKey.ImportSubjectPublicKeyInfo(storePublicKey, out _);
        _database.Execute("""
            CREATE TABLE IF NOT EXISTS verified_purchases (transaction_id TEXT PRIMARY KEY, user_id TEXT NOT NULL);
            """);
        _grants[GoldPack] = new GoldPackGrant(backend);
        _grants[0] = new HeroPurchaseGrant(backend, HeroShopList.Drawn);
        _grants[2] = new HeroPurchaseGrant(backend, HeroShopList.FlashSale);
        _grants[4] = new HeroPurchaseGrant(backend, HeroShopList.Premium);
        _grants[10] = new StaminaGrant(backend);
        _grants[11] = new EventItemGrant(backend);
        _grants[12] = new EventPremiumGrant(backend);
        _grants[16] = new HeroPurchaseGrant(backend, HeroShopList.Daily);
        _grants[17] = new HeroPurchaseGrant(backend, HeroShopList.Soulstone);
    }

    internal BackendAnswer Verify(BackendCall call)
    {
        var payload = StoreReceipt.Verified(call.FormValue(ReceiptKey, MaxReceiptLength), _storeKey)
            ?? throw CallRefusedException.BadInput("the receipt is not signed by the store");
        var productId = call.FormValue(ProductKey, MaxIdLength);
        var transactionId = call.FormValue(TransactionKey, MaxIdLength);
        if (payload.ProductId != productId || payload.TransactionId != transactionId || payload.PackageName != call.FormValue(PackageKey, MaxIdLength))
        {
            throw CallRefusedException.BadInput("the receipt is not the one of this purchase");
        }
        if (payload.Buyer != call.UserId)
        {
            throw new CallRefusedException(StatusCodes.Status403Forbidden, "the receipt is another account's");
        }
        var shopCode = call.FormValue(HeroShopHandlers.ShopIdKey) is null
            ? GoldPack
            : call.FormNumber(HeroShopHandlers.ShopIdKey, int.MinValue, int.MaxValue);
        var grant = _grants.GetValueOrDefault(shopCode) ?? throw CallRefusedException.BadInput("store purchases of that shop are not sold");
        return _database.InTransaction(() =>
        {
            if (VerifiedFor(transactionId!) is { } owner)
            {
                return owner == call.UserId
                    ? BackendAnswer.Ok(new { code = ResultCodes.Success, igc = call.Account!.Igc })
                    : throw CallRefusedException.Conflict("the transaction was verified for another account");
            }
            var answer = grant.Grant(call, productId!);
            _database.Execute("INSERT INTO verified_purchases (transaction_id, user_id) VALUES ($id, $user)",
                ("$id", transactionId), ("$user", call.UserId));
            return answer;
        });
    }

    /// <summary>The account a transaction was verified for; none for a transaction never verified.</summary>
    private string? VerifiedFor(string transactionId) =>
        _database.QuerySingle("SELECT user_id FROM verified_purchases WHERE transaction_id = $id", reader => reader.GetString(0),
            ("$id", transactionId));
}
