using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.loading;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>
/// The look of the blocking spinners: a small panel with a text over three dots that take turns, over the dimmed
/// screen. It does not close on the back key or a tap outside; its caller hides it.
/// </summary>
public static class LoadingPopupLook
{
    public static void Register<TPopup>(string popupName, string text) where TPopup : BasePopup, new() =>
        PopupDatabase.Register(popupName, root => Build<TPopup>(root, text));

    private static void Build<TPopup>(SceneObject root, string text) where TPopup : BasePopup, new()
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(360, 140), look);
        popup.hideOnBack = false;
        root.AddComponent<TPopup>();
        UiFactory.Label(panel, text, 36, look.Text, name: "Text").RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(320, 50));
        LoadingDots.AddTo(panel, new Vector2(0, -34), look.Header);
    }
}
