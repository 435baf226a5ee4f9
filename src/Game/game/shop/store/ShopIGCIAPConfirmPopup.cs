using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using kolra;
using kolra.iap;
using kolra.ui.meta.iap;
using kolra.ui.popups;
using kolra.userdata;

namespace game.shop.store;

/// <summary>
/// The confirmation of a gold pack bought in the store: the pack's gold (doubled while its first purchase pays
/// double), a close button and the package's buy button, which starts the store purchase. Showing it makes the
/// pending purchase a gold pack. While the purchase runs both buttons are hidden; a completed purchase of this pack
/// reports the gold it brought, reads the doubling list again, publishes <see cref="ShopMessages.GoldPackBought"/>,
/// hides the popup and raises the currency purchase; a failed one shows the failure and hides the popup.
/// </summary>
public sealed class ShopIGCIAPConfirmPopup : BasePopup
{
    public const string kPopupName = "shop/gold-pack-confirm";

    private static readonly Vector2 s_size = new(560, 420);

    public UIIAPPackage uiPackage = null!;
    public TextLabel valueTxt = null!;
    public SceneObject x2Obj = null!;
    public Button closeBtn = null!;
    public Button buyBtn = null!;
    public int iapID = -1;
    public int igcValue;

    private readonly ShopWork _work = new();

    /// <summary>Completes when the purchase steps the popup started have ended.</summary>
    public Task Settled => _work.Settled;

    /// <summary>The gold the pack brings: twice its amount while the doubling badge shows.</summary>
    public int GoldBrought => x2Obj.ActiveSelf ? 2 * igcValue : igcValue;

    public static ShopIGCIAPConfirmPopup Show(int packageId, int gold)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return ShowWithParamsAndMethod<ShopIGCIAPConfirmPopup>(kPopupName, PopupShowMethod.NO_QUEUE, packageId, gold)!;
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        iapID = (int)parameters[0]!;
        igcValue = (int)parameters[1]!;
    }

    public void OnClose() => Hide();

    public void BuyIGC() => HideButtons();

    public void CheckX2() => ShopIGCIAPManger.ShowDoubling(uiPackage, igcValue, x2Obj, valueTxt);

    protected override void OnShow()
    {
        base.OnShow();
        GameGlobals.PendingPurchaseKind = PurchaseKind.ShopIGC;
        uiPackage.packageId = iapID;
        if (UserStore.Ins.Find(iapID) is { } package)
        {
            uiPackage.SetData(package);
            uiPackage.UpdateUI();
        }
        closeBtn.SceneObject.SetActive(true);
        buyBtn.SceneObject.SetActive(true);
        CheckX2();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StorePurchaseMessages.Subscribe(ShopMessages.IAPPurchaseBegan, PurchaseBegin);
        StorePurchaseMessages.Subscribe(ShopMessages.IAPPurchaseCompleted, PurchaseCompleted);
        StorePurchaseMessages.Subscribe(ShopMessages.IAPPurchaseFailed, PurchaseFailed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StorePurchaseMessages.Unsubscribe(ShopMessages.IAPPurchaseBegan, PurchaseBegin);
        StorePurchaseMessages.Unsubscribe(ShopMessages.IAPPurchaseCompleted, PurchaseCompleted);
        StorePurchaseMessages.Unsubscribe(ShopMessages.IAPPurchaseFailed, PurchaseFailed);
    }

    private void PurchaseBegin(StorePurchaseOutcome outcome)
    {
        if (Mine(outcome))
        {
            HideButtons();
        }
    }

    private void PurchaseCompleted(StorePurchaseOutcome outcome)
    {
        if (Mine(outcome))
        {
            _work.Track(Complete());
        }
    }

    private void PurchaseFailed(StorePurchaseOutcome outcome)
    {
        if (Mine(outcome))
        {
            ShopDialogs.Failure();
            Hide();
        }
    }

    private async Task Complete()
    {
        CoreHandler.DoAction(GameActionIds.ShopIAPPurchase(), GoldBrought);
        await global::game_service.GameService.GetFirstX2Purchase();
        ShopMessages.Publish(ShopMessages.GoldPackBought);
        Hide();
        GameGlobals.RaiseBuyCurrencySuccess();
    }

    private bool Mine(StorePurchaseOutcome outcome) => outcome.Kind == PurchaseKind.ShopIGC && StorePriceFace.Sells(uiPackage, outcome.ProductId);

    private void HideButtons()
    {
        closeBtn.SceneObject.SetActive(false);
        buyBtn.SceneObject.SetActive(false);
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, s_size, look);
        popup.hideOnBack = false;
        var view = root.AddComponent<ShopIGCIAPConfirmPopup>();
        var title = UiFactory.Label(panel, "Gold pack", 34, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(400, 46));
        ItemIcon.Draw(UiFactory.Element(panel, "Gold").At(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(110, 110)), ItemType.IGC, 110);
        view.valueTxt = UiFactory.Label(panel, string.Empty, 30, look.Text, name: "Value");
        view.valueTxt.bold = true;
        view.valueTxt.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -214), new Vector2(400, 40));
        view.x2Obj = ShopFaces.DoublingBadge(panel, new Vector2(-180, -100), new Vector2(70, 38), 24);
        view.buyBtn = UiFactory.Button(panel, "Buy", string.Empty, look.Button, look);
        view.buyBtn.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(240, 70));
        view.uiPackage = StorePriceFace.Build(view.buyBtn, 28);
        view.uiPackage.purchaseButton = view.buyBtn;
        view.buyBtn.Clicked += view.BuyIGC;
        view.closeBtn = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        view.closeBtn.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-40, -40), new Vector2(60, 60));
        view.closeBtn.Clicked += view.OnClose;
    }
}
