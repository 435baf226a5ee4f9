using game.core;
using game.lobby.popups;
using kolra;
using kolra.util;

namespace game.shop;

/// <summary>The shop's message boxes, with their translation terms: failure, success, not enough currency and the buy confirmation.</summary>
public static class ShopDialogs
{
    public const string kErrorTitle = "shop.error.title";
    public const string kPurchaseFailed = "shop.purchase.failed";
    public const string kSuccessTitle = "shop.purchase.success.title";
    public const string kSuccessText = "shop.purchase.success.text";
    public const string kConfirmTitle = "shop.confirm.title";
    public const string kConfirmText = "shop.confirm.text";

    /// <summary>The error title with the purchase-failed text.</summary>
    public static ConfirmationPopup Failure() => ConfirmationPopup.ShowInfo(Translate(kErrorTitle), Translate(kPurchaseFailed));

    /// <summary>The error title with the not-enough text of the currency <see cref="GameGlobals.HasEnoughCurrency"/> last checked.</summary>
    public static ConfirmationPopup NotEnough() => NotEnough(GameGlobals.NotEnoughCurrencyKey);

    /// <summary>The error title with the not-enough text of the term.</summary>
    public static ConfirmationPopup NotEnough(string term) => ConfirmationPopup.ShowInfo(Translate(kErrorTitle), Translate(term));

    public static ConfirmationPopup Success() =>
        ConfirmationPopup.ShowInfo(Translate(kSuccessTitle), Translate(kSuccessText), Translate(ScriptTerms.TXT_OK), null);

    /// <summary>The two-button buy confirmation, queued; yes runs the purchase, no does nothing.</summary>
    public static ConfirmationPopup Confirm(Action onYes) =>
        ConfirmationPopup.ShowTwoBtn(Translate(kConfirmTitle), Translate(kConfirmText), Translate(ScriptTerms.TXT_YES), onYes,
            Translate(ScriptTerms.TXT_NO), null);

    private static string Translate(string term) => TextHelpers.Translate(term, false);
}
