using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using game.shop.store;
using game_service;
using kolra.iap;
using kolra.ui.meta.iap;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>
/// The package an offer trigger chose, on its package card with its buy button, under a title and beside a close
/// button. A package the player's store does not hold shows the empty card. The buy button buys the package in the
/// store as the best offer the backend sells for its product (a package no best offer sells shows the failure); once
/// the backend granted it the popup shows the success, moves the balances to the backend's and hides.
/// </summary>
public sealed class TriggeredOfferPopup : BasePopup
{
    public const string kPopupName = "lobby/triggered-offer";
    public const string kTitle = "Special offer";

    private static readonly Vector2 s_size = new(700, 420);

    public UIIAPPackage uiPackage = null!;
    public Button buyButton = null!;
    public IAPPackageId packageId = new(-1);

    private readonly ShopWork _work = new();
    private StorePurchaseWait? _store;

    /// <summary>Completes when every purchase step this popup started has ended.</summary>
    public Task Settled => _work.Settled;

    private StorePurchaseWait Store => _store ??= new StorePurchaseWait(() => _work.Track(PurchaseCompleted()));

    /// <summary>Queues the popup for the package (registering its look on first use).</summary>
    public static TriggeredOfferPopup Show(IAPPackageId packageId)
    {
        RegisterOnce();
        return ShowWithParams<TriggeredOfferPopup>(kPopupName, packageId)!;
    }

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        packageId = (IAPPackageId)parameters[0]!;
    }

    /// <summary>The buy button: the store purchase of the package as the best offer sold for its product.</summary>
    public void Buy()
    {
        var package = uiPackage.InStorePackage;
        if (package is null || GameService.OfferShopDatas?.Find(pack => pack.packageID == package.OriginProductId) is not { } offer)
        {
            ShopDialogs.Failure();
            return;
        }
        Store.Start(uiPackage, PurchaseKind.OfferShop, offer._id, () => GameGlobals.PendingOfferShopId = offer._id);
    }

    protected override void Awake()
    {
        base.Awake();
        buyButton?.Clicked += Buy;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _store?.Stop();
    }

    protected override void OnShow()
    {
        base.OnShow();
        uiPackage.packageId = packageId.id;
        if (UserStore.Ins.Find(packageId.id) is { } package)
        {
            uiPackage.SetData(package);
            uiPackage.UpdateUI();
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, s_size, look);
        popup.hideOnTapOutside = true;
        var view = root.AddComponent<TriggeredOfferPopup>();
        var title = UiFactory.Label(panel, kTitle, 38, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(500, 50));
        view.uiPackage = IAPPackageCard.Build(panel);
        view.buyButton = view.uiPackage.purchaseButton!;
        view.uiPackage.purchaseButton = null;
        view.uiPackage.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), new Vector2(0, -30), IAPPackageCard.kSize);
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-18, -18), new Vector2(64, 64));
        close.SceneObject.AddComponent<PopupCloseButton>();
    }

    private async Task PurchaseCompleted()
    {
        _store?.Stop();
        ShopDialogs.Success();
        await GameService.GetOfferShop();
        await ShopBalanceCorrection.ShopRefresh.Run();
        Hide();
    }
}
