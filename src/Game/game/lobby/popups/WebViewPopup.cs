/*
 * Gives an open web page a close control of its own, without opening the page itself. Show
 * registers Build on first use, and the button Build creates leads to OnClose, which closes the
 * page through the web view manager and then hides the bar.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.settings;
using kolra.ui.popups;

namespace game.lobby.popups;

/// <summary>A small bar with a close button over an open web page; closing it hides the page and the bar.</summary>
public sealed class WebViewPopup : BasePopup
{
    public const string kPopupName = "lobby/web-view";

    public static WebViewPopup Show()
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            PopupDatabase.Register(kPopupName, Build);
        }
        return Show<WebViewPopup>(kPopupName)!;
    }

    public void OnClose()
    {
        WebViewManager.Ins.Close(false);
        Hide();
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(300, 90), look);
        // Moves the panel to the bottom edge, keeping its size.
        panel.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(300, 90));
        var view = root.AddComponent<WebViewPopup>();
        var close = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.Fill(10, 10, 10, 10);
        // Uses OnClose because hiding the popup alone would not close the page.
        close.Clicked += view.OnClose;
    }
}
