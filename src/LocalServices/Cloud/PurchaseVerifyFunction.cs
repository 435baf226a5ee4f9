using System.Text.Json;
using LocalServices.Store;
using LocalServices.Wire;

namespace LocalServices.Cloud;

/// <summary>
/// The cloud's purchase verification for signed-in callers (<see cref="Name"/>): it takes the seven values the game
/// sends, checks the receipt through the store's <see cref="ReceiptCheck"/> and redeems the transaction for the
/// caller, answering a JSON text whose <see cref="ResultKey"/> is true (also for the caller's repeat). It grants
/// nothing itself: the game grants the package. A receipt that fails the check is refused with its 4xx.
/// </summary>
public sealed class PurchaseVerifyFunction(ReceiptCheck receipts)
{
    public const string Name = "verifyPurchase";
    public const string ProfileIdKey = "profileId";
    public const string UserNameKey = "userName";
    public const string ProductKey = "productId";
    public const string TransactionKey = "transactionId";
    public const string ApplicationKey = "applicationId";
    public const string ReceiptKey = "receipt";
    public const string ProductTypeKey = "productType";
    public const string ResultKey = "result";

    private const int MaxIdLength = 128;
    private const int MaxReceiptLength = 4096;

    public void Register(ServerFunctions functions) => functions.Register(Name, Verify);

    private string Verify(FunctionCall call)
    {
        var userId = call.SignedInUser;
        JsonFields.Int(call.Data, ProductTypeKey, 0, 2);
        var payload = receipts.Check(JsonFields.Text(call.Data, ReceiptKey, MaxReceiptLength), JsonFields.Text(call.Data, ProductKey, MaxIdLength),
            JsonFields.Text(call.Data, TransactionKey, MaxIdLength), JsonFields.Text(call.Data, ApplicationKey, MaxIdLength), userId);
        var answer = JsonSerializer.Serialize(new Dictionary<string, object> { [ResultKey] = true });
        return receipts.Redeem(payload, userId, () => answer, () => answer);
    }
}
