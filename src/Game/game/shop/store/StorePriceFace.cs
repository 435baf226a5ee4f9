using Engine;
using Engine.UI;
using kolra.iap;
using kolra.ui.meta.iap;

namespace game.shop.store;

/// <summary>
/// The store price face of a shop entry: a package view showing the price of the player's package sold for a store
/// product. Binding it to a product sets the view's package id and gives it the player's package at once, so a reused
/// face always buys the package of the record it shows.
/// </summary>
public static class StorePriceFace
{
    /// <summary>A package view with a price label filling the parent.</summary>
    public static UIIAPPackage Build(Component parent, float fontSize)
    {
        var holder = UiFactory.Element(parent, "Store price");
        holder.Fill();
        var view = holder.SceneObject.AddComponent<UIIAPPackage>();
        view.hideWhenUnavailable = false;
        view.priceText = UiFactory.Label(holder, string.Empty, fontSize, Color.White);
        view.priceText.bold = true;
        view.priceText.RectTransform.Fill();
        return view;
    }

    /// <summary>
    /// Binds the view to the catalogue package sold for the product and to the player's package of that id; false,
    /// leaving the view unbound (package id -1), when no package is sold for the product.
    /// </summary>
    public static bool Bind(UIIAPPackage view, string productId)
    {
        if (IAPPackageAsset.Ins?.Find(productId) is not { } detail)
        {
            view.packageId = -1;
            return false;
        }
        view.packageId = detail.id;
        if (UserStore.Ins.Find(detail.id) is { } package)
        {
            view.SetData(package);
            view.UpdateUI();
        }
        return true;
    }

    /// <summary>
    /// Binds the view to the package id and to the player's package of that id; false when the player holds no package
    /// of that id, the view then keeping the id with no package.
    /// </summary>
    public static bool Bind(UIIAPPackage view, IAPPackageId packageId)
    {
        view.packageId = packageId.id;
        if (UserStore.Ins.Find(packageId.id) is not { } package)
        {
            return false;
        }
        view.SetData(package);
        view.UpdateUI();
        return true;
    }

    /// <summary>Whether the product is the one the view's package sells now or regularly.</summary>
    public static bool Sells(UIIAPPackage view, string productId) =>
        view.InStorePackage is { } package && (package.AvailableProductId == productId || package.OriginProductId == productId);
}
