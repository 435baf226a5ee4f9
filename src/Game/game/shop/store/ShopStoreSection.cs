using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.meta.iap;

namespace game.shop.store;

/// <summary>
/// What the shop page's store tab shows in place of the page: the gold packs of the store catalogue, one drawn card
/// each at the store's price (purchasable first, then free, then sold out), bought through the purchase manager as
/// a gold pack.
/// </summary>
public static class ShopStoreSection
{
    public const int kGoldGroupId = 1;
    public const string kTitle = "Gold packs";

    /// <summary>The section over the parent's area above the tab bar, built hidden; its package list.</summary>
    public static UIIAPPackageGroup Build(Component parent, float bottom)
    {
        var look = UiLook.Default;
        var back = UiFactory.Image(parent, "Store packs", new Color(24, 30, 50));
        back.RectTransform.Fill(bottom: bottom);
        back.SceneObject.SetActive(false);
        back.SceneObject.AddComponent<GoldPackPurchaseKind>();
        var heading = UiFactory.Label(back, kTitle, 40, look.Header);
        heading.bold = true;
        heading.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(500, 56));
        var list = UiFactory.Element(back, "Packages").At(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(IAPPackageCard.kSize.X, 800));
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 24;
        var group = list.SceneObject.AddComponent<UIIAPPackageGroup>();
        group.groupId = kGoldGroupId;
        group.statusSort = true;
        IAPPackageCard.Build(list);
        return group;
    }
}
