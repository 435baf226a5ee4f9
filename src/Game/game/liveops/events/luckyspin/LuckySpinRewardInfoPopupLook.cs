/*
 * Builds the wheel's prize list and registers it on first use, before the popup is queued. Build
 * creates the frame and a column holding a single template row, and gives the column's transform
 * to the popup. On show, the popup turns the wheel configuration into items and passes them with
 * that transform to its list container.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.liveops.events.luckyspin;

/// <summary>Builds the prize list: a title, a column of rows (the prize's icon, name, amount and chance) and a close button.</summary>
public static class LuckySpinRewardInfoPopupLook
{
    public const string kTitle = "PRIZES AND CHANCES";

    /// <summary>
    /// The column has no scroll view, so this height limits the row count: 800 - 84 - 20 leaves
    /// 696, which holds 12 rows with gaps of 6 (666) but not 13 (722).
    /// </summary>
    private const float kRowHeight = 50;
    private static readonly Vector2 s_size = new(560, 800);
    private static readonly Color s_chance = new(255, 214, 90);

    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(LuckySpinRewardInfoPopup.kPopupName))
        {
            PopupDatabase.Register(LuckySpinRewardInfoPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, s_size, look);
        var popup = root.AddComponent<LuckySpinRewardInfoPopup>();
        var title = UiFactory.Label(panel, kTitle, 32, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(s_size.X - 100, 50));
        var close = UiFactory.Button(panel, "Close", "X", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-12, -14), new Vector2(48, 48));
        // The popup has no field for this button, so its click is connected here.
        close.Clicked += popup.Hide;
        // The top inset of 84 keeps the rows below the title, which ends at 70.
        var rows = UiFactory.Element(panel, "Rows").Fill(20, 20, 84, 20);
        var layout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.spacing, layout.childControlWidth, layout.childForceExpandWidth, layout.childControlHeight) = (6, true, true, true);
        popup.luckySpinTrans = rows.Transform;
        Row(rows, look);
    }

    /// <summary>The row template: the icon at the left, the name beside it, the amount and the chance at the right.</summary>
    private static void Row(RectTransform rows, UiLook look)
    {
        var row = UiFactory.Image(rows, "Prize", look.Row, 12);
        // Takes effect because the column controls child heights.
        row.SceneObject.AddComponent<LayoutElement>().preferredHeight = kRowHeight;
        // Must be the row type that the popup's listContainer is declared with.
        var item = row.SceneObject.AddComponent<SpinRewardItem>();
        item.itemIcon = UiFactory.Image(row, "Icon", Color.White);
        item.itemIcon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(40, 40));
        // Shares its place and size with the drawn art below, so it starts hidden to keep the two
        // from covering each other.
        item.itemIcon.SceneObject.SetActive(false);
        item.itemArt = UiFactory.Element(row, "Art").At(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(40, 40));
        item.itemName = UiFactory.Label(row, string.Empty, 24, look.Text, TextAnchor.MiddleLeft, "Name");
        item.itemName.RectTransform.At(new Vector2(0, 0.5f), new Vector2(64, 0), new Vector2(250, 40));
        item.itemAmount = UiFactory.Label(row, string.Empty, 24, look.Text, TextAnchor.MiddleRight, "Amount");
        // Measured from the right edge: in a row 520 wide the amount spans 300 to 390 and the
        // chance 398 to 508, so widening one means moving the other.
        item.itemAmount.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-130, 0), new Vector2(90, 40));
        item.itemPropability = UiFactory.Label(row, string.Empty, 24, s_chance, TextAnchor.MiddleRight, "Chance");
        item.itemPropability.bold = true;
        item.itemPropability.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(110, 40));
    }
}
