/*
 * Builds the hero property editor's scene objects in code and registers the builder under the
 * popup's name, which ChangeHeroPropertyPopup.Show does before showing it. Build places nine
 * choice lists through Choice and stores each in the view's matching field. The lists start empty:
 * the view fills them and selects the hero's current values each time it is shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.popups;

/// <summary>The hero property editor in the default look: a title, three rows of labelled choice lists, the change, reset and close buttons.</summary>
public static class ChangeHeroPropertyPopupLook
{
    private const float kColumnWidth = 204;
    private const float kRowGap = 150;

    public static void EnsureRegistered()
    {
        // Registers once; later calls find the name and do nothing.
        if (!PopupDatabase.Contains(ChangeHeroPropertyPopup.kPopupName))
        {
            PopupDatabase.Register(ChangeHeroPropertyPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(700, 680), look);
        // A tap outside does not run Change, so the choices made are not written to the card.
        popup.hideOnTapOutside = true;
        var title = UiFactory.Label(panel, "Hero properties", 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -45), new Vector2(560, 60));
        var view = root.AddComponent<ChangeHeroPropertyPopup>();
        // Arguments are column, then row, both from 0. Each field stands for one property or slot
        // of the hero, so pairing a caption with another field would make Change write to the
        // wrong slot.
        view.classDropdown = Choice(panel, "Class", 0, 0, look);
        view.originDropdown = Choice(panel, "Origin", 1, 0, look);
        view.targetTypeDropdown = Choice(panel, "Target", 2, 0, look);
        view.runeDropdown1 = Choice(panel, "Rune 1", 0, 1, look);
        view.runeDropdown2 = Choice(panel, "Rune 2", 1, 1, look);
        view.runeDropdown3 = Choice(panel, "Rune 3", 2, 1, look);
        view.itemDropdown1 = Choice(panel, "Equipment 1", 0, 2, look);
        view.itemDropdown2 = Choice(panel, "Equipment 2", 1, 2, look);
        view.itemDropdown3 = Choice(panel, "Equipment 3", 2, 2, look);
        view.changeButton = UiFactory.Button(panel, "Change", "Change", look.Button, look);
        // Centres 300 apart at 240 wide leave 60 units between Change and Reset.
        view.changeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(150, 60), new Vector2(240, 84));
        view.resetButton = UiFactory.Button(panel, "Reset", "Reset", look.SecondaryButton, look);
        view.resetButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-150, 60), new Vector2(240, 84));
        var close = UiFactory.Button(panel, "Close", "×", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-44, -44), new Vector2(60, 60));
        close.SceneObject.AddComponent<PopupCloseButton>();
    }

    /// <summary>A caption over a choice list in the column and row of the grid.</summary>
    private static Dropdown Choice(Image panel, string caption, int column, int row, UiLook look)
    {
        // Column 1 is the middle one: columns 0, 1 and 2 give x = -220, 0 and 220. The grid is 644
        // wide, inside the 700-wide panel.
        var x = (column - 1) * (kColumnWidth + 16);
        // Measured down from the panel's top: rows 0, 1 and 2 give -130, -280 and -430, with each
        // list 55 below its caption.
        var y = -130 - row * kRowGap;
        var label = UiFactory.Label(panel, caption, 26, look.Text, name: caption + " caption");
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(x, y), new Vector2(kColumnWidth, 40));
        var list = UiFactory.Dropdown(panel, caption, [], look);
        list.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(x, y - 55), new Vector2(kColumnWidth, 64));
        return list;
    }
}
