/*
 * Builds the map-skin page in code: a panel, a grid in it and one entry under the grid. Build
 * hands the grid to the MapSkinGroup as its container and switches the entry off, while Entry
 * wires the parts that MapSkinItem later fills and toggles.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.heroes.mapskins;

/// <summary>The collection's map-skin page: a grid of entries, each the skin's icon and name with its buy or use button or the in-use marker.</summary>
public static class MapSkinGroupLook
{
    public const string kMapSkinsTab = "Map skins";
    public const string kBuyText = "Buy";
    public const string kUseText = "Use";
    public const string kInUseText = "In use";

    private static readonly Color s_list = new(16, 20, 36);
    private static readonly Color s_inUse = new(90, 200, 120);

    /// <summary>The page filling the root below <paramref name="listTop"/>; its entry template stays inactive under the grid.</summary>
    public static (RectTransform Page, MapSkinGroup Group) Build(Component root, float listTop)
    {
        var look = UiLook.Default;
        var page = UiFactory.Image(root, kMapSkinsTab, s_list);
        page.RectTransform.Fill(top: listTop);
        var grid = UiFactory.Element(page, "Map skins").Fill(20, 20, 20, 20);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        (layout.cellSize, layout.spacing) = (new Vector2(220, 280), new Vector2(16, 16));
        var group = page.SceneObject.AddComponent<MapSkinGroup>();
        group.mapskinContainer = grid.Transform;
        Entry(grid, look).SceneObject.SetActive(false);
        // Registration skips a popup name that is already known, so building another page does no
        // harm.
        MapskinBuyConfirmPopupLook.Register();
        return (page.RectTransform, group);
    }

    private static MapSkinItem Entry(RectTransform grid, UiLook look)
    {
        var cell = UiFactory.Image(grid, "Map skin", look.Row, 16);
        var item = cell.SceneObject.AddComponent<MapSkinItem>();
        item.icon = UiFactory.Image(cell, "Icon", Color.White, 12);
        item.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(160, 160));
        item.nameText = UiFactory.Label(cell, string.Empty, 22, look.Text, name: "Name");
        // The icon spans 12 to 172 from the top of the 280-high cell, so the name at 178 starts 6
        // below it and ends at 208.
        item.nameText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -178), new Vector2(200, 30));
        // Buy, use and marker share one spot, which works because MapSkinItem.SetData shows at
        // most one of them: buy when not owned, use at status 0, the marker at status 1.
        item.buyButton = Button(cell, kBuyText, look.Button, look);
        item.useButton = Button(cell, kUseText, look.Row, look);
        var marker = UiFactory.Label(cell, kInUseText, 24, s_inUse, name: "In use");
        marker.bold = true;
        marker.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(180, 52));
        item.inUseMarker = marker.SceneObject;
        return item;
    }

    private static Button Button(Component cell, string text, Color color, UiLook look)
    {
        var button = UiFactory.Button(cell, text, text, color, look);
        // Offset 14 plus height 52 reaches 66 from the bottom, 214 from the top, just clear of the
        // name. The in-use marker repeats these numbers, so change both together.
        button.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(180, 52));
        return button;
    }
}
