/*
 * Supplies the widget tree for the find-by-id popup, which `FindOpponentIDPopup.Show` requests by
 * name. `Show` calls `EnsureRegistered` first, so the name already maps to `Build` when the popup
 * is asked for. `Build` lays out the controls and hands both input fields to the popup component,
 * whose `Confirm` reads their text.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.cheats;

/// <summary>The find-by-id popup in the default look: the play button first, a title, the player id and range fields and a close button.</summary>
public static class FindOpponentIDPopupLook
{
    public static void EnsureRegistered()
    {
        // Every `Show` comes through here, so the check keeps later calls from registering the
        // name again.
        if (!PopupDatabase.Contains(FindOpponentIDPopup.kPopupName))
        {
            PopupDatabase.Register(FindOpponentIDPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(600, 460), look);
        popup.hideOnTapOutside = true;
        // Must stay the first button created: the popup's `Start` wires the first button among its
        // children to `Confirm`, so a close button placed earlier would start the search.
        var play = UiFactory.Button(panel, "Play", "Play", look.Button, look);
        play.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(260, 84));
        var title = UiFactory.Label(panel, "Play a player's record", 36, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(540, 60));
        var profile = UiFactory.InputField(panel, "Player id", "Player id", look);
        profile.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(500, 80));
        var range = UiFactory.InputField(panel, "Range", "Range", look);
        range.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(500, 80));
        var close = UiFactory.Button(panel, "Close", "×", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-44, -44), new Vector2(60, 60));
        close.SceneObject.AddComponent<PopupCloseButton>();
        var view = root.AddComponent<FindOpponentIDPopup>();
        (view.profileInputField, view.rangeInputField) = (profile, range);
    }
}
