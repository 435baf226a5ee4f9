using System.Security.Cryptography;
using LocalServices.Storage;
using LocalServices.Wire;

namespace LocalServices.Store;

/// <summary>
/// The one check of a store receipt, with the store's public key alone, that every verification of a purchase makes:
/// the signature must hold, the signed product, transaction and package must be the claimed ones and the buyer the
/// caller, and an item the caller claims must be the one the game wrote into the signed developer payload. A
/// transaction is redeemed once, for one account, inside the unit of work of what it gives.
/// </summary>
public sealed class ReceiptCheck
{
    /// <summary>Separates the purchase kind from the item id in the developer payload the game writes.</summary>
    public const char PayloadSeparator = ':';

    private readonly ServiceDatabase _database;
    private readonly ECDsa _storeKey;

    public ReceiptCheck(ServiceDatabase database, byte[] storePublicKey)
    {
        _database = database;
        _storeKey = ECDsa.Create();
        _storeKey.ImportSubjectPublicKeyInfo(storePublicKey, out _);
        _database.EnsureSchema("verified_purchases", """
            CREATE TABLE IF NOT EXISTS verified_purchases (transaction_id TEXT PRIMARY KEY, user_id TEXT NOT NULL);
            """);
    }

    /// <summary>
    /// The receipt's payload when it is the caller's receipt of the claimed purchase; else refused: 400 for a forged
    /// or mismatched receipt, 403 for another account's.
    /// </summary>
    public ReceiptPayload Check(string? receipt, string? productId, string? transactionId, string? packageName, string callerId,
        string? claimedItem = null)
    {
        var payload = StoreReceipt.Verified(receipt, _storeKey)
            ?? throw CallRefusedException.BadInput("the receipt is not signed by the store");
        if (payload.ProductId != productId || payload.TransactionId != transactionId || payload.PackageName != packageName)
        {
            throw CallRefusedException.BadInput("the receipt is not the one of this purchase");
        }
        if (payload.Buyer != callerId)
        {
            throw new CallRefusedException(StatusCodes.Status403Forbidden, "the receipt is another account's");
        }
        if (claimedItem is not null && SignedItem(payload) is { } signed && signed != claimedItem)
        {
            throw CallRefusedException.BadInput("the purchase claims another item than its receipt names");
        }
        return payload;
    }

    /// <summary>
    /// Redeems the checked transaction for the caller in one unit of work: the first time <paramref name="grant"/>
    /// runs and the transaction is recorded; the caller's repeat answers <paramref name="repeat"/> and grants nothing;
    /// another account's claim is refused (409).
    /// </summary>
    public T Redeem<T>(ReceiptPayload payload, string callerId, Func<T> grant, Func<T> repeat) => _database.InTransaction(() =>
    {
        if (RedeemedFor(payload.TransactionId) is { } owner)
        {
            return owner == callerId ? repeat() : throw CallRefusedException.Conflict("the transaction was verified for another account");
        }
        var answer = grant();
        _database.Execute("INSERT INTO verified_purchases (transaction_id, user_id) VALUES ($id, $user)",
            ("$id", payload.TransactionId), ("$user", callerId));
        return answer;
    });

    /// <summary>The item id the game wrote after the kind in the developer payload; none when it wrote none.</summary>
    private static string? SignedItem(ReceiptPayload payload) =>
        payload.DeveloperPayload is { } text && text.IndexOf(PayloadSeparator) is >= 0 and var at && at + 1 < text.Length
            ? text[(at + 1)..]
            : null;

    private string? RedeemedFor(string transactionId) =>
        _database.QuerySingle("SELECT user_id FROM verified_purchases WHERE transaction_id = $id", reader => reader.GetString(0),
            ("$id", transactionId));
}
