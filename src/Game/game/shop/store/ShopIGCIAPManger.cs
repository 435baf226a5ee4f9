using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle;
using game.core;
using game_service;
using kolra.iap;
using kolra.ui.meta.iap;

namespace game.shop.store;

/// <summary>
/// A gold pack card: the gold it brings (the scene's amount, or when that is 0 the backend configuration's gold pack
/// at <see cref="index"/>), doubled in its text with the doubling badge while the pack's product still pays double,
/// and a click that opens the pack's confirmation. The text keeps its earlier content while the doubling list has
/// not been read.
/// </summary>
public sealed class ShopIGCIAPManger : Component
{
    public const string kPlainFormat = "{0:N0} gold";
    public const string kDoubledFormat = "{0:N0} gold x2";

    public static readonly Vector2 kSize = new(166, 150);

    /// <summary>The shop's gold pack cards: their places in the configuration's gold pack list and their packages.</summary>
    public static readonly IReadOnlyList<(int Index, int PackageId)> kShopCards = [(0, 101), (1, 102), (2, 103)];

    public int index;
    public UIIAPPackage uIIAPPackage = null!;
    public TextLabel rewardTxt = null!;
    public SceneObject x2Obj = null!;
    public Button buyButton = null!;
    public int igcValue;

    public static ShopIGCIAPManger Build(Component parent, Vector2 topLeft, int index, int packageId)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Gold pack card", new Color(70, 60, 30), 16);
        back.RectTransform.At(new Vector2(0, 1), topLeft, kSize);
        var card = back.SceneObject.AddComponent<ShopIGCIAPManger>();
        card.index = index;
        ItemIcon.Draw(UiFactory.Element(back, "Gold").At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(48, 48)), ItemType.IGC, 48);
        card.rewardTxt = UiFactory.Label(back, string.Empty, 20, look.Header);
        card.rewardTxt.bold = true;
        card.rewardTxt.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(156, 26));
        card.x2Obj = ShopFaces.DoublingBadge(back, new Vector2(-8, -8), new Vector2(52, 30), 20);
        card.buyButton = UiFactory.Button(back, "Open", string.Empty, look.Button, look);
        card.buyButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 40));
        card.uIIAPPackage = StorePriceFace.Build(card.buyButton, 22);
        card.uIIAPPackage.packageId = packageId;
        card.buyButton.Clicked += card.BuyIGC;
        card.CheckX2();
        return card;
    }

    /// <summary>Binds the player's package, takes the configured amount when the card has none and shows whether it doubles.</summary>
    public void CheckX2()
    {
        if (uIIAPPackage.InStorePackage is null && UserStore.Ins.Find(uIIAPPackage.packageId) is { } package)
        {
            uIIAPPackage.SetData(package);
            uIIAPPackage.UpdateUI();
        }
        if (igcValue == 0 && GameService.ConfigData?.igcPackage is { } amounts && index >= 0 && index < amounts.Count)
        {
            igcValue = amounts[index];
        }
        ShowDoubling(uIIAPPackage, igcValue, x2Obj, rewardTxt);
    }

    /// <summary>The same check, in the broker handler form.</summary>
    public void CheckX2IGCPackage(GameManager sender) => CheckX2();

    public void BuyIGC() => ShopIGCIAPConfirmPopup.Show(uIIAPPackage.packageId, igcValue);

    /// <summary>
    /// The doubling badge and the amount text of a gold pack: doubled while the package's product is on the doubling
    /// list; nothing changes while the list has not been read.
    /// </summary>
    public static void ShowDoubling(UIIAPPackage view, int gold, SceneObject badge, TextLabel text)
    {
        if (GameService.X2IGCPackageData is not { } doubling)
        {
            return;
        }
        var doubled = view.InStorePackage is { } package && doubling.Contains(package.OriginProductId);
        badge.SetActive(doubled);
        text.text = string.Format(CultureInfo.InvariantCulture, doubled ? kDoubledFormat : kPlainFormat, gold);
    }

    /// <summary>A card built in code has no package view yet when it is first enabled; its builder checks it once the view is in place.</summary>
    protected override void OnEnable()
    {
        if (uIIAPPackage is not null)
        {
            CheckX2();
        }
    }
}
