using System.Numerics;
using Engine;
using Engine.UI;
using game.shop.bundles;

namespace game.shop.cosmetics;

/// <summary>The shop page's map skin, emoji and event bundle sections: titled panels holding the map skin shop's entries, the emoji shop's entries (the shown ones packed from the first cell on) and the bundle slots.</summary>
public static class ShopCosmeticsSections
{
    public const int kMapSkins = 4;
    public const int kMapSkinColumns = 3;
    public const int kEmoji = 8;
    public const int kEmojiColumns = 4;
    public const int kBundles = 2;
    public const string kNoBundles = "No event bundle is on sale.";

    /// <summary>The map skin section below <paramref name="top"/>, which moves past it.</summary>
    public static ShopMapSkinGroup BuildMapSkins(RectTransform content, ref float top)
    {
        var height = ShopManager.Rows(kMapSkins, kMapSkinColumns, ShopMapSkinItem.kSize);
        var panel = ShopSectionLook.Panel(content, "Map skins", top, height, new Color(80, 190, 200));
        panel.SceneObject.SetActive(false);
        var group = panel.SceneObject.AddComponent<ShopMapSkinGroup>();
        group.itemTrans = ShopManager.Grid(panel, kMapSkins, kMapSkinColumns, ShopMapSkinItem.kSize, static (area, at) => ShopMapSkinItem.Build(area, at));
        top -= height + 12;
        panel.SceneObject.SetActive(true);
        return group;
    }

    /// <summary>The emoji section below <paramref name="top"/>, which moves past it, under its section switch.</summary>
    public static (EmojisShopManager Switch, ShopEmojisGroup Group) BuildEmoji(RectTransform content, ref float top)
    {
        var height = ShopManager.Rows(kEmoji, kEmojiColumns, ShopEmojiItemsLook.kSize);
        var holder = UiFactory.Element(content, "Emoji section").At(new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(ShopSectionLook.kWidth, height));
        var manager = holder.SceneObject.AddComponent<EmojisShopManager>();
        var panel = ShopSectionLook.Panel(holder, "Emoji", 0, height, new Color(250, 200, 70));
        panel.SceneObject.SetActive(false);
        manager.shops.Add(panel.SceneObject);
        var group = panel.SceneObject.AddComponent<ShopEmojisGroup>();
        group.emojisShopTrans = ShopManager.Grid(panel, kEmoji, kEmojiColumns, ShopEmojiItemsLook.kSize, static (area, at) => ShopEmojiItemsLook.Build(area, at));
        // Bought emoji hide themselves; the grid closes the gaps they leave.
        var grid = group.emojisShopTrans.SceneObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = ShopEmojiItemsLook.kSize;
        grid.spacing = new Vector2(ShopSectionLook.kGap, ShopSectionLook.kGap);
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = kEmojiColumns;
        top -= height + 12;
        panel.SceneObject.SetActive(true);
        return (manager, group);
    }

    /// <summary>The event bundle section below <paramref name="top"/>, which moves past it.</summary>
    public static ShopEventBundleGroup BuildBundles(RectTransform content, ref float top)
    {
        var height = ShopManager.Rows(kBundles, 1, ShopEventBundleItemLook.kSize);
        var panel = ShopSectionLook.Panel(content, "Event bundles", top, height, new Color(240, 120, 160));
        panel.SceneObject.SetActive(false);
        var group = panel.SceneObject.AddComponent<ShopEventBundleGroup>();
        group.itemTrans = ShopManager.Grid(panel, kBundles, 1, ShopEventBundleItemLook.kSize, static (area, at) => ShopEventBundleItemLook.Build(area, at));
        group.noEventText = UiFactory.Label(panel, kNoBundles, 24, UiLook.Default.Text, name: "No bundle");
        group.noEventText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -ShopSectionLook.kHeaderHeight - 20), new Vector2(600, 40));
        top -= height + 12;
        panel.SceneObject.SetActive(true);
        return group;
    }
}
