using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.lobby.popups;
using game.shop.store;
using kolra;
using kolra.ui.meta.iap;
using kolra.ui.popups;
using kolra.util;

namespace game.shop.offers;

/// <summary>
/// The stamina offer: a title and a text telling whether the player ran out of stamina, and the store price of the
/// stamina pack set where the popup is placed. Its buy button buys the pack in the store as a stamina purchase, which
/// the backend verifies and grants. A completed purchase shows the success message and hides the popup, which then
/// runs the callback it was shown with; a failed one shows the failure and hides it without the callback.
/// </summary>
public sealed class StaminaOfferPopup : BasePopup
{
    public const string kPopupName = "shop/stamina-offer";
    public const string kPackProduct = "stamina_refill";
    public const string kOutOfStaminaTitle = "shop.stamina.out.title";
    public const string kStaminaTitle = "shop.stamina.title";
    public const string kOutOfStaminaText = "shop.stamina.out.text";
    public const string kStaminaText = "shop.stamina.text";
    public const string kSuccessTitle = "shop.stamina.success.title";
    public const string kSuccessText = "shop.stamina.success.text";

    private static readonly Vector2 s_size = new(560, 400);

    public TextLabel outOfStaminaText = null!;
    public TextLabel staminaTitle = null!;
    public Button IAPPurchaseBtn = null!;
    public UIIAPPackage uIIAPPackage = null!;
    public bool purchased;

    private StorePurchaseWait? _store;

    /// <summary>Whether the last offer was shown for a player out of stamina.</summary>
    public static bool outStamina { get => State.OutStamina; set => State.OutStamina = value; }

    /// <summary>The callback of the last offer shown, run after a completed purchase.</summary>
    public static Action? callBack { get => State.CallBack; set => State.CallBack = value; }

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(PurchaseCompleted, PurchaseFailed);

    /// <summary>Remembers both arguments and queues the popup.</summary>
    public static StaminaOfferPopup Show(bool outStamina, Action? callBack)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        StaminaOfferPopup.outStamina = outStamina;
        StaminaOfferPopup.callBack = callBack;
        return Show<StaminaOfferPopup>(kPopupName, PopupShowMethod.QUEUE)!;
    }

    /// <summary>Buys the pack in the store as a stamina purchase.</summary>
    public void Buy() => Store.Start(uIIAPPackage, PurchaseKind.Stamina, string.Empty, static () => { });

    protected override void OnShow()
    {
        base.OnShow();
        staminaTitle.text = Translate(outStamina ? kOutOfStaminaTitle : kStaminaTitle).ToUpperInvariant();
        outOfStaminaText.text = Translate(outStamina ? kOutOfStaminaText : kStaminaText);
        StorePriceFace.Bind(uIIAPPackage, kPackProduct);
        IAPPurchaseBtn.Clicked += Buy;
    }

    protected override void OnHide()
    {
        if (purchased)
        {
            callBack?.Invoke();
        }
        purchased = false;
        IAPPurchaseBtn.Clicked -= Buy;
        _store?.Stop();
        base.OnHide();
    }

    private void PurchaseCompleted()
    {
        _store?.Stop();
        ConfirmationPopup.ShowInfo(Translate(kSuccessTitle), Translate(kSuccessText), Translate(ScriptTerms.TXT_OK), null);
        purchased = true;
        Hide();
    }

    /// <summary>The store wait has shown the failure message; the popup hides without the callback.</summary>
    private void PurchaseFailed() => Hide();

    private static string Translate(string term) => TextHelpers.Translate(term, false);

    private static OfferState State => World.Require().State<OfferState>();

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, s_size, look);
        popup.hideOnBack = true;
        var view = root.AddComponent<StaminaOfferPopup>();
        view.staminaTitle = UiFactory.Label(panel, string.Empty, 32, look.Header, name: "Title");
        view.staminaTitle.bold = true;
        view.staminaTitle.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(480, 44));
        ItemIcon.Draw(UiFactory.Element(panel, "Stamina").At(new Vector2(0.5f, 1), new Vector2(0, -86), new Vector2(96, 96)), ItemType.Stamina, 96);
        view.outOfStaminaText = UiFactory.Label(panel, string.Empty, 22, look.Text, name: "Text");
        view.outOfStaminaText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -196), new Vector2(480, 60));
        view.IAPPurchaseBtn = UiFactory.Button(panel, "Buy", string.Empty, look.Button, look);
        view.IAPPurchaseBtn.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(240, 70));
        view.uIIAPPackage = StorePriceFace.Build(view.IAPPurchaseBtn, 28);
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(60, 60));
        close.Clicked += view.Hide;
    }

    /// <summary>One world's arguments of the last offer shown.</summary>
    private sealed class OfferState
    {
        public bool OutStamina { get; set; }

        public Action? CallBack { get; set; }
    }
}
