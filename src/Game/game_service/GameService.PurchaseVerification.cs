/*
 * Sends store receipts to the payment verification route and returns its answer. The public
 * methods differ only in the values they hand to the private Verify overloads: the item id, mostly
 * taken from a pending selection in GameGlobals, and the shop code. One overload appends those two
 * pairs to the receipt pairs, and the other builds the form and posts it through Call. The
 * selection must therefore be set in GameGlobals before a verification starts, because it is read
 * at that moment and not passed in.
 */
using Backend.Contract;
using Backend.Contract.Records;
using Backend.Contract.Routes;
using Engine.Platform;
using game.core;
using game_service.records;
using kolra.web;

namespace game_service;

/// <summary>
/// The verification of store purchases: one path and one form for every kind of purchase, which differ only in the
/// item id and the shop code they add (the gold pack adds neither). Nothing is stored; the payment verifier decides.
/// </summary>
public static partial class GameService
{

    /// <summary>The item id the premium, event premium and stamina purchases send.</summary>
    private const int NoItemId = -1;

    /// <summary>
    /// Passing the bare pairs selects the array overload, so the form ends after the package name
    /// and has neither an IdBuy nor a ShopID key.
    /// </summary>
    public static Task<ShopVerify> GetShopIGCVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetShopIGCVerify), ReceiptPairs(purchasedProduct));

    /// <summary>
    /// PendingHeroId also serves the event, custom event, premium and offer hero purchases, so only
    /// the shop code tells the backend which of the five was bought: 0 here, then 2, 5, 4 and 1.
    /// </summary>
    public static Task<ShopVerify> GetShopHeroVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetShopHeroVerify), purchasedProduct, GameGlobals.PendingHeroId, 0);

    public static Task<ShopVerify> GetEventHeroVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetEventHeroVerify), purchasedProduct, GameGlobals.PendingHeroId, 2);

    public static Task<ShopVerify> GetCustomEventHeroVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetCustomEventHeroVerify), purchasedProduct, GameGlobals.PendingHeroId, 5);

    public static Task<ShopVerify> GetShopPremiumHeroVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetShopPremiumHeroVerify), purchasedProduct, GameGlobals.PendingHeroId, 4);

    public static Task<ShopVerify> GetOfferHeroVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetOfferHeroVerify), purchasedProduct, GameGlobals.PendingHeroId, 1);

    public static Task<ShopVerify> GetEmojiVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetEmojiVerify), purchasedProduct, GameGlobals.PendingEmojiId, 3);

    public static Task<ShopVerify> GetMapSkinIAPVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetMapSkinIAPVerify), purchasedProduct, GameGlobals.PendingMapSkinId, 6);

    public static Task<ShopVerify> GetHeroSkinIAPVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetHeroSkinIAPVerify), purchasedProduct, GameGlobals.PendingHeroSkinId, 8);

    /// <summary>
    /// The id slot carries the pending bundle name here; the object-typed parameter of Verify lets
    /// it travel under the same IdBuy key as the numeric ids.
    /// </summary>
    public static Task<ShopVerify> GetShopEventBundleVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetShopEventBundleVerify), purchasedProduct, GameGlobals.PendingEventBundleName, 9);

    /// <summary>
    /// IdBuy is still sent, as -1, because a pair without a value would stop the form from being
    /// built.
    /// </summary>
    public static Task<ShopVerify> GetUserPremiumVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetUserPremiumVerify), purchasedProduct, NoItemId, 7);

    public static Task<ShopVerify> GetEventUserPremiumVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetEventUserPremiumVerify), purchasedProduct, NoItemId, 12);

    public static Task<ShopVerify> GetStaminaVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetStaminaVerify), purchasedProduct, NoItemId, 10);

    public static Task<ShopVerify> GetHalloweenItemVerify(PurchasedProduct purchasedProduct) =>
        Verify(nameof(GetHalloweenItemVerify), purchasedProduct, GameGlobals.PendingShopItemId, 11);

    public static Task<ShopVerify> VerifyOfferShop(PurchasedProduct purchasedProduct) =>
        Verify(nameof(VerifyOfferShop), purchasedProduct, GameGlobals.PendingOfferShopId, 13);

    public static Task<ShopVerify> VerifyItemDaily(PurchasedProduct purchasedProduct) =>
        Verify(nameof(VerifyItemDaily), purchasedProduct, GameGlobals.PendingDailyItemId, 14);

    public static Task<ShopVerify> VerifyItemCurrency(PurchasedProduct purchasedProduct) =>
        Verify(nameof(VerifyItemCurrency), purchasedProduct, GameGlobals.PendingCurrencyItemId, 15);

    public static Task<ShopVerify> VerifyIGCHeroShop(PurchasedProduct purchasedProduct) =>
        Verify(nameof(VerifyIGCHeroShop), purchasedProduct, GameGlobals.PendingIgcHeroShopId, 16);

    public static Task<ShopVerify> VerifyIAPHeroShop(PurchasedProduct purchasedProduct) =>
        Verify(nameof(VerifyIAPHeroShop), purchasedProduct, GameGlobals.PendingIapHeroShopId, 17);

    /// <summary>
    /// Keys and values alternate in one flat array, so an entry must be added as a key followed by
    /// its value; a lone element would shift each pair after it.
    /// </summary>
    private static object?[] ReceiptPairs(PurchasedProduct product) =>
        [FormFields.Receipt, product.Receipt, FormFields.ProductId, product.ProductId, FormFields.TransactionId, product.TransactionId, FormFields.PackageName, AppInfo.Identifier];

    /// <summary>
    /// Extends the four receipt pairs to six: an emoji purchase ends with IdBuy, PendingEmojiId,
    /// ShopID, 3. The codes 0 to 17 are each used by one purchase kind, so a new kind needs an
    /// unused one.
    /// </summary>
    private static Task<ShopVerify> Verify(string name, PurchasedProduct product, object? itemId, int shopCode) =>
        Verify(name, [.. ReceiptPairs(product), FormFields.IdBuy, itemId, FormFields.ShopID, shopCode]);

    /// <summary>
    /// The verification with the form's pairs, built when the call is made; a pair without a value leaves the form
    /// unbuilt and the request unsent, answered as a failure.
    /// </summary>
    private static Task<ShopVerify> Verify(string name, object?[] pairs)
    {
        WebForm? form = null;
        FormBuildException? unbuilt = null;
        try
        {
            form = WebRequestBuilder.BuilForm(pairs);
        }
        catch (FormBuildException exception)
        {
            // Kept rather than left to escape, since this method is not async and would otherwise
            // throw straight at its caller instead of returning a task.
            unbuilt = exception;
        }
        // Rethrowing inside the delegate lets Call treat an unbuilt form like a failed request;
        // form is null only when unbuilt is set, so Post never receives a null form.
        return Call(name, () => unbuilt is null ? GameServiceAPI.Post<ShopVerify>(ShopRoutes.Verify, form) : throw unbuilt);
    }
}
