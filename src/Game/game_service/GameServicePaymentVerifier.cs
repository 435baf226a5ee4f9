using Backend.Contract;
using Backend.Contract.Records;
using Engine;
using Engine.Platform;
using game.core;
using game.shop.currencies;
using game_service.records;
using kolra.iap;

namespace game_service;

/// <summary>
/// The game's payment verifier: it sends the store receipt to the backend through the verification call of the
/// purchase kind, and reports the answer. The kind and item are the ones the receipt's developer payload names (so a
/// transaction delivered again verifies as what it was bought for), else the ones the purchasing screen recorded. A
/// kind without a call fails at once; a gold pack moves the local gold to the backend's amount. The backend grants
/// what a verified purchase gives. It holds no state.
/// </summary>
public sealed class GameServicePaymentVerifier : PaymentVerifier
{
    public override bool GrantsOnServer => true;

    public override void Verify(PurchasedProduct purchasedProduct, Action<PurchaseProcessingResult> onSuccessed,
        Action<PurchaseFailureReason> onFailed)
    {
        PurchasePayload.Apply(purchasedProduct.Receipt);
        var kind = GameGlobals.PendingPurchaseKind;
        if (CallOf(kind) is not { } call)
        {
            onFailed(PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        Task<ShopVerify> request;
        try
        {
            request = call(purchasedProduct);
        }
        catch (Exception exception)
        {
            Log.Error("The purchase verification could not start: " + exception.Message);
            onFailed(PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        Report(kind, request, onSuccessed, onFailed);
    }

    /// <summary>The verification call of the kind; none for a kind that has no call.</summary>
    public static Func<PurchasedProduct, Task<ShopVerify>>? CallOf(PurchaseKind kind) => kind switch
    {
        PurchaseKind.ShopIGC => GameService.GetShopIGCVerify,
        PurchaseKind.ShopHero => GameService.GetShopHeroVerify,
        PurchaseKind.EventHero => GameService.GetEventHeroVerify,
        PurchaseKind.CustomEventHero => GameService.GetCustomEventHeroVerify,
        PurchaseKind.ShopPremiumHero => GameService.GetShopPremiumHeroVerify,
        PurchaseKind.OfferHero => GameService.GetOfferHeroVerify,
        PurchaseKind.Emoji => GameService.GetEmojiVerify,
        PurchaseKind.MapSkin => GameService.GetMapSkinIAPVerify,
        PurchaseKind.HeroSkin => GameService.GetHeroSkinIAPVerify,
        PurchaseKind.ShopEventBundle => GameService.GetShopEventBundleVerify,
        PurchaseKind.UserPremium => GameService.GetUserPremiumVerify,
        PurchaseKind.EventUserPremium => GameService.GetEventUserPremiumVerify,
        PurchaseKind.Stamina => GameService.GetStaminaVerify,
        PurchaseKind.HalloweenItem => GameService.GetHalloweenItemVerify,
        PurchaseKind.OfferShop => GameService.VerifyOfferShop,
        PurchaseKind.ItemDaily => GameService.VerifyItemDaily,
        PurchaseKind.ItemCurrency => GameService.VerifyItemCurrency,
        PurchaseKind.IGCHeroShop => GameService.VerifyIGCHeroShop,
        PurchaseKind.HeroShopIAP => GameService.VerifyIAPHeroShop,
        _ => null,
    };

    /// <summary>Reports the verification's outcome once it arrives; a callback that throws fails on the main thread, never silently.</summary>
    private static async void Report(PurchaseKind kind, Task<ShopVerify> request, Action<PurchaseProcessingResult> onSuccessed,
        Action<PurchaseFailureReason> onFailed)
    {
        ShopVerify? record;
        try
        {
            record = await request;
        }
        catch (Exception exception)
        {
            Log.Error("The purchase verification failed: " + exception.Message);
            record = null;
        }
        if (record is not { code: ResponseCode.SUCCESS })
        {
            onFailed(PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        if (kind == PurchaseKind.ShopIGC)
        {
            IGC.Add(record.igc - IGC.Value, true);
        }
        onSuccessed(PurchaseProcessingResult.Pending);
    }
}
