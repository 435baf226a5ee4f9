using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The platform's one-button alert: a modal over everything else (its dimmed backdrop takes every touch) with a
/// title, a message and one button. Closing it quits the application (<see cref="World.Quit"/>).
/// </summary>
public sealed class NativeAlert : Component
{
    /// <summary>Above the popups' canvas.</summary>
    public const int CanvasSortingOrder = PopupManager.CanvasSortingOrder + 1000;

    public TextLabel? titleText;
    public TextLabel? messageText;
    public Button? closeButton;

    /// <summary>Shows the alert in the active scene at once.</summary>
    public static NativeAlert Show(string title, string message, string buttonText)
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Native alert", CanvasSortingOrder);
        var alert = canvas.AddComponent<NativeAlert>();
        UiFactory.Image(canvas, "Backdrop", look.Overlay).RectTransform.Fill();
        var panel = UiFactory.Image(canvas, "Panel", look.Panel, look.Radius);
        panel.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 360));
        alert.titleText = UiFactory.Label(panel, title, 40, look.Header, name: "Title");
        alert.titleText.bold = true;
        alert.titleText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(560, 60));
        alert.messageText = UiFactory.Label(panel, message, 28, look.Text, name: "Message");
        alert.messageText.wrap = true;
        alert.messageText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(540, 140));
        alert.closeButton = UiFactory.Button(panel, "Close", buttonText, look.Button, look);
        alert.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(260, 84));
        alert.closeButton.Clicked += alert.Close;
        return alert;
    }

    /// <summary>Closes the alert and quits.</summary>
    public void Close()
    {
        World.Destroy(SceneObject);
        World.Require().Quit();
    }
}
