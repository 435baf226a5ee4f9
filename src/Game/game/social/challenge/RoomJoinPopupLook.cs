using System.Numerics;
using Engine;
using Engine.UI;

namespace game.social.challenge;

/// <summary>The look of the room-code popup: a title, the code field, and the paste, join and close buttons.</summary>
public static class RoomJoinPopupLook
{
    public static void Register(string popupName) => PopupDatabase.Register(popupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(560, 320), look);
        var popup = root.AddComponent<RoomJoinPopup>();
        var title = UiFactory.Label(panel, "ROOM CODE", 36, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(500, 50));
        popup.roomNameInput = UiFactory.InputField(panel, "Code", "ENTER CODE", look);
        popup.roomNameInput.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(-60, -96), new Vector2(380, 76));
        popup.pasteButton = UiFactory.Button(panel, "Paste", "PASTE", look.Row, look with { FontSize = 24 });
        popup.pasteButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(200, -96), new Vector2(120, 76));
        popup.joinButton = UiFactory.Button(panel, "Join", "JOIN", look.Button, look);
        popup.joinButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(-110, 28), new Vector2(200, 76));
        popup.closeButton = UiFactory.Button(panel, "Close", "CLOSE", look.SecondaryButton, look);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(110, 28), new Vector2(200, 76));
    }
}
