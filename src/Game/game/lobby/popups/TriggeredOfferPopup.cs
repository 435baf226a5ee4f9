using System.Numerics;
using Engine;
using Engine.UI;
using game.shop.store;
using kolra.iap;
using kolra.ui.meta.iap;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>
/// The package an offer trigger chose, on its package card with its buy button, under a title and beside a close
/// button. A package the player's store does not hold shows the empty card.
/// </summary>
public sealed class TriggeredOfferPopup : BasePopup
{
    public const string kPopupName = "lobby/triggered-offer";
    public const string kTitle = "Special offer";

    private static readonly Vector2 s_size = new(700, 420);

    public UIIAPPackage uiPackage = null!;
    public IAPPackageId packageId = new(-1);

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
        view.uiPackage.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0.5f), new Vector2(0, -30), IAPPackageCard.kSize);
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-18, -18), new Vector2(64, 64));
        close.SceneObject.AddComponent<PopupCloseButton>();
    }
}
