using Engine;
using Engine.Platform;
using Engine.UI;
using game.lobby.popups;
using kolra.iap;

namespace game.lobby.settings;

/// <summary>
/// Tells the player how a restore of purchases started from the settings ended: how many purchases the store
/// delivered again, or that it could not restore them. Purchases themselves are left to the screens that sell.
/// </summary>
public sealed class RestorePurchasesNotice : BaseIAPPurchaseHandler
{
    public const string kTitleTerm = "TXT_RESTORE_PURCHASES";
    public const string kRestoredTerm = "TXT_RESTORE_DONE";
    public const string kFailedTerm = "TXT_RESTORE_FAILED";

    public override void OnPurchaseBegin()
    {
    }

    public override void OnPurchaseFailed(IAPProduct product, PurchaseFailureReason reason)
    {
    }

    public override void OnPurchaseCompleted(IAPProduct product, PurchasedProduct purchase)
    {
    }

    public override void OnRestorePurchaseSuccess(int restoredTransactionCount) =>
        ConfirmationPopup.ShowInfo(Localization.Get(kTitleTerm), string.Format(Localization.Get(kRestoredTerm), restoredTransactionCount));

    public override void OnRestorePurchaseFailed() => ConfirmationPopup.ShowInfo(Localization.Get(kTitleTerm), Localization.Get(kFailedTerm));
}
