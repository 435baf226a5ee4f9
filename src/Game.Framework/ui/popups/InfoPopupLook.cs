using System.Numerics;
using Engine;
using Engine.UI;

namespace kolra.ui.popups;

/// <summary>The info popup in the default look, registered in the popup database: a message over an OK button that hides it.</summary>
public static class InfoPopupLook
{
    public const string kOkText = "OK";

    public static void Register() => PopupDatabase.Register(InfoPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(560, 300), look);
        popup.hideOnTapOutside = true;
        var view = root.AddComponent<InfoPopup>();
        view.infoText = UiFactory.Label(panel, "", 30, look.Text, name: "Info");
        view.infoText.wrap = true;
        view.infoText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(500, 140));
        var ok = UiFactory.Button(panel, "OK", kOkText, look.Button, look);
        ok.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(220, 84));
        ok.SceneObject.AddComponent<PopupCloseButton>();
    }
}
